using System.Globalization;
using System.Text;
using Vorrel.Game.Content.Bouncing;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>
/// Lays out one chunk in its band's style: a path of stands from the entry stand at (0, 0.5) to a last
/// stand within a bounce of the next chunk's entry at 30.5, with side stands, coins, and the band's
/// vanishing, shrinking or moving stands and enemies. Deterministic for a chunk and seed.
/// </summary>
internal sealed class ChunkGenerator(int index, int seed)
{
    /// <summary>The entry stand every chunk starts on, so any chunk may follow any other.</summary>
    public const float EntryY = 0.5f;

    /// <summary>The last stand must be this high, within a bounce of the next chunk's entry stand.</summary>
    private const float TopY = 27.7f;

    private const float Side = 3.3f;

    private readonly Random random = new(HashCode.Combine(index, seed, 7919));
    private readonly List<string> pieces = [];
    private readonly List<(float X, float Y, float W)> standsLaid = [];
    private readonly List<(float X, float Y, float From, float To, float Speed, bool StartLeft)> pendingEnemies = [];
    private readonly string band = ChunkBands.NameOf(index);

    public string Generate()
    {
        Add(ChunkPieceKinds.Stand, 0f, EntryY, w: 3f, coin: index < 5);
        float y = EntryY;
        float x = 0f;
        int step = 0;
        while (y < TopY)
        {
            step++;
            bool spring = band is not ("opening" or "vanishing") && Chance(band == "easy" ? 0.1 : 0.14) && y < TopY - 6f;
            float gap = band switch
            {
                "opening" => Between(2.3f, 2.7f),
                "easy" => Between(2.5f, 3.0f),
                _ => Between(2.7f, 3.1f),
            };
            float reach = band switch
            {
                "opening" => 2f,
                "easy" => 3f,
                _ => 4.2f,
            };
            x = Math.Clamp(x + (Between(1f, reach) * (Chance(0.5) ? 1f : -1f)), -Side, Side);
            y = MathF.Min(y + gap, TopY + 0.3f);
            if (y > TopY - 0.4f)
            {
                y = MathF.Max(y, TopY);
                x = Math.Clamp(x, -2f, 2f);
            }

            PathStand(x, y, step, spring && y < TopY);
            if (spring && y < TopY)
            {
                // The spring throws the ball about 8 up: leave a gap it bridges.
                y += Between(2.5f, 3.4f);
            }

            Extras(x, y, step);
        }

        foreach (var enemy in pendingEnemies)
        {
            if (ClearOfBounces(enemy.From, enemy.To, enemy.Y))
            {
                Add(ChunkPieceKinds.Enemy, enemy.X, enemy.Y, null, move: enemy.Speed, left: -enemy.From, right: enemy.To, startLeft: enemy.StartLeft);
            }
        }

        var text = new StringBuilder();
        text.Append("{\n  \"band\": \"").Append(band).Append("\",\n  \"pieces\": [\n");
        text.AppendJoin(",\n", pieces);
        text.Append("\n  ]\n}\n");
        return text.ToString();
    }

    private void PathStand(float x, float y, int step, bool spring)
    {
        float width = band switch
        {
            "opening" => 3f,
            "easy" => Between(2.2f, 2.6f),
            "hardest" => Between(1.6f, 2.0f),
            _ => Between(1.9f, 2.4f),
        };
        bool moving = band == "moving" ? step % 3 != 0 : band is "middle" or "hardest" && Chance(band == "hardest" ? 0.3 : 0.12);
        bool vanish = band == "vanishing" || (band == "hardest" && Chance(0.3));
        bool shrink = !vanish && (band == "shrinking-enemies" ? step % 2 == 1 : band == "hardest" && Chance(0.2));
        if (spring)
        {
            moving = false;
            vanish = false;
            shrink = false;
        }

        if (moving)
        {
            float speed = band == "hardest" ? Between(1.8f, 2.6f) : Between(1.2f, 2.2f);
            float span = Between(1.2f, 2.2f);
            float left = Math.Clamp(x - span, -Side, Side);
            float right = Math.Clamp(x + span, -Side, Side);
            Add(ChunkPieceKinds.Stand, x, y, width, vanish: vanish, shrink: shrink, move: speed, left: -left, right: right, startLeft: Chance(0.5));
        }
        else
        {
            Add(spring ? ChunkPieceKinds.Spring : ChunkPieceKinds.Stand, x, y, width, vanish: vanish, shrink: shrink, coin: Chance(0.15));
        }
    }

    /// <summary>Side stands to choose between, and the enemies of the later bands, kept off the path.</summary>
    private void Extras(float x, float y, int step)
    {
        if (band is "opening" or "easy" && Chance(0.35) || band == "middle" && Chance(0.25))
        {
            float other = x > 0 ? x - Between(3.4f, 4.4f) : x + Between(3.4f, 4.4f);
            if (MathF.Abs(other) <= Side)
            {
                Add(ChunkPieceKinds.Stand, other, y + Between(-0.4f, 0.4f), band == "opening" ? 2.6f : 2.2f);
            }
        }

        bool enemies = band switch
        {
            "shrinking-enemies" => step % 2 == 0,
            "hardest" => Chance(0.4),
            "middle" => Chance(0.12),
            _ => false,
        };
        if (enemies && y < 24f)
        {
            // Beside the path, at a height the ball passes through on its way to the next stand.
            float ex = x > 0 ? x - Between(2.4f, 3.2f) : x + Between(2.4f, 3.2f);
            ex = Math.Clamp(ex, -3.9f, 3.9f);
            float ey = y + Between(1.2f, 1.8f);
            bool moving = band == "hardest" || Chance(0.35);
            float span = moving ? Between(0.6f, 1.2f) : 0f;
            pendingEnemies.Add((ex, ey, ex - span, ex + span, moving ? Between(0.8f, 1.6f) : 0f, Chance(0.5)));
        }
    }

    /// <summary>
    /// An enemy may not hang over any stand it could be bounced into from below: enemies flank the ways
    /// between stands, they never block a stand's own bounce.
    /// </summary>
    private bool ClearOfBounces(float from, float to, float y)
    {
        foreach (var (x, standY, w) in standsLaid)
        {
            float clearance = (w / 2f) + 1.05f;
            if (standY < y && y - standY < 5.5f && to > x - clearance && from < x + clearance)
            {
                return false;
            }
        }

        return true;
    }

    private void Add(string kind, float x, float y, float? w, bool vanish = false, bool shrink = false, bool coin = false,
        float move = 0f, float left = 0f, float right = 0f, bool startLeft = false)
    {
        if (kind != ChunkPieceKinds.Enemy)
        {
            // Movers sweep their whole span.
            float from = move != 0f ? -left : x;
            float to = move != 0f ? right : x;
            standsLaid.Add(((from + to) / 2f, y, (w ?? ChunkPieceKinds.StandWidth) + (to - from)));
        }

        var piece = new StringBuilder();
        piece.Append("    {\"kind\": \"").Append(kind).Append("\", \"x\": ").Append(F(x)).Append(", \"y\": ").Append(F(y));
        if (w is { } width)
        {
            piece.Append(", \"w\": ").Append(F(width));
        }

        if (vanish)
        {
            piece.Append(", \"vanish\": true");
        }

        if (shrink)
        {
            piece.Append(", \"shrink\": true");
        }

        if (coin)
        {
            piece.Append(", \"coin\": true");
        }

        if (move != 0f)
        {
            piece.Append(", \"move\": ").Append(F(move)).Append(", \"left\": ").Append(F(left)).Append(", \"right\": ").Append(F(right));
            if (startLeft)
            {
                piece.Append(", \"startLeft\": true");
            }
        }

        piece.Append('}');
        pieces.Add(piece.ToString());
    }

    private bool Chance(double p) => random.NextDouble() < p;

    private float Between(float from, float to) => from + ((float)random.NextDouble() * (to - from));

    private static string F(float value) => MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture);
}
