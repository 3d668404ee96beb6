using System.Numerics;
using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>
/// Plays Bouncing Ball as a player would, through the finger alone: it keeps one finger down and slides it
/// no faster than <see cref="FingerSpeed"/> a frame. At each bounce it looks at the stands and enemies on
/// screen, picks the highest stand it can land on without meeting an enemy on the way (predicting movers),
/// and steers there.
/// </summary>
internal sealed class ClimbBot(GameDriver driver)
{
    /// <summary>How far a finger slides in one frame: a brisk swipe, 18 units (two screen widths) a second.</summary>
    public const float FingerSpeed = 0.3f;

    private const float Gravity = 9.81f * 5f;
    private const float BallRadius = 0.35f;
    private const float PlankHalf = 0.175f;

    /// <summary>The ball must rise this far over a stand's centre to leave its open trigger zone (0.875 + radius) and land.</summary>
    private const float Clearance = 1.4f;

    private const float Frame = 1f / 60f;

    private readonly List<MoveUpStandEffect> stands = [];
    private readonly List<GameObject> enemies = [];
    private readonly List<Mover> movers = [];
    private readonly HashSet<MoveUpStandEffect> doomed = [];
    private float deadlyAhead = float.NegativeInfinity;
    private readonly HashSet<(MoveUpStandEffect From, MoveUpStandEffect To, int Wait)> failed = [];
    private MoveUpStandEffect? bouncedFrom;
    private bool pressed;
    private float fingerX;
    private float lastVelocityY;
    private Plan plan;

    /// <summary>The input of this frame, if the finger does anything.</summary>
    public ReplayEvent? Decide(int frame)
    {
        var ball = driver.Find("Ball");
        var body = ball.Require<Rigidbody>();
        var position = ball.Transform.Position;
        float cameraY = driver.Scene.MainCamera!.Transform.Position.Y;
        if (!pressed)
        {
            pressed = true;
            fingerX = position.X;
            return new ReplayEvent(frame, ReplayAction.Press, new Vector2(Round(fingerX), Round(cameraY)));
        }

        float vy = body.Velocity.Y;
        bool bounced = vy > 15f && vy > lastVelocityY + 5f;
        lastVelocityY = vy;
        if (bounced || plan.Frames <= 0)
        {
            plan = Choose(position, vy, bounced);
        }

        plan.Frames--;
        float wanted = Math.Clamp(plan.MoveAfter > 0 ? position.X : plan.TargetX, -4.1f, 4.1f);
        plan.MoveAfter--;
        float next = fingerX + Math.Clamp(wanted - fingerX, -FingerSpeed, FingerSpeed);
        next = Round(next);
        if (next == fingerX)
        {
            return null;
        }

        fingerX = next;
        return new ReplayEvent(frame, ReplayAction.Drag, new Vector2(fingerX, Round(cameraY)));
    }

    private Plan Choose(Vector2 ball, float vy, bool bounced)
    {
        Gather();
        if (bounced)
        {
            NoteDoomedStandUnder(ball);
            var under = StandUnder(ball);
            if (plan.Target is { } missed && under != missed && plan.Origin is { } origin && ball.Y < plan.OriginY - 0.3f)
            {
                // That way down was a fall: a player would not try it again the same way.
                failed.Add((origin, missed, plan.MoveAfterAtStart));
            }

            bouncedFrom = under;
        }

        float apex = ball.Y + (vy > 0f ? vy * vy / (2f * Gravity) : 0f);
        var best = new Plan(ball.X, 0, 20);
        float bestScore = float.NegativeInfinity;
        foreach (var stand in stands)
        {
            var platform = stand.platformCollider;
            float centre = stand.Transform.Position.Y;
            float rest = centre + PlankHalf + BallRadius;
            // From below, the ball must rise clear of the stand's open trigger zone before it can land on it.
            bool below = ball.Y < rest - 0.05f;
            if ((below && centre > apex - Clearance) || rest < ball.Y - 12f || rest < deadlyAhead + 0.8f)
            {
                continue;
            }

            float fall = MathF.Max(0f, apex - rest);
            float time = (MathF.Max(vy, 0f) / Gravity) + MathF.Sqrt(2f * fall / Gravity);
            int frames = (int)(time / Frame);
            float half = platform.Size.X * stand.Transform.LossyScale.X / 2f;
            float standX = Predict(stand.GameObject, frames);
            foreach (int wait in (ReadOnlySpan<int>)[0, frames / 6, frames / 3, frames / 2])
            {
                if (bouncedFrom is not null && failed.Contains((bouncedFrom, stand, wait)))
                {
                    continue;
                }

                float reachable = FingerSpeed * MathF.Max(0, frames - wait - 2);
                if (MathF.Abs(standX - ball.X) > reachable + half - 0.3f)
                {
                    continue;
                }

                float target = MathF.Abs(standX - ball.X) <= reachable ? standX : ball.X + (MathF.Sign(standX - ball.X) * reachable);
                if (!Safe(ball, vy, target, wait, frames + 6))
                {
                    continue;
                }

                float score = rest - (stand.destroyAfterJump || stand.decreaseStandSizeAfterJump ? 0.5f : 0f) - (0.05f * MathF.Abs(target - ball.X)) - (wait * 0.001f);
                if (rest < ball.Y - 0.6f)
                {
                    score -= 20f;
                }

                if (score > bestScore)
                {
                    bestScore = score;
                    best = new Plan(target, wait, bounced ? frames + 4 : frames) { Target = stand, Origin = bouncedFrom, OriginY = ball.Y, MoveAfterAtStart = wait };
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Walks the ball's flight with the finger's path, frame by frame, against every enemy's path and every
    /// stand: the ball must not meet an enemy or the destroyer, nor run into a plank from the side or below
    /// before that stand's trigger zone has let it through.
    /// </summary>
    private bool Safe(Vector2 ball, float vy, float target, int wait, int frames)
    {
        PrepareMovers();
        float x = ball.X;
        float y = ball.Y;
        float v = vy;
        float deadly = deadlyAhead;
        for (int f = 1; f <= frames; f++)
        {
            if (f > wait)
            {
                x += Math.Clamp(target - x, -FingerSpeed, FingerSpeed);
            }

            float before = y;
            v -= Gravity * Frame;
            y += v * Frame;
            if (deadly > y - BallRadius - 0.2f)
            {
                return false;
            }

            for (int i = 0; i < movers.Count; i++)
            {
                var mover = movers[i];
                mover.Step();
                if (mover.Enemy)
                {
                    float reach = mover.Size + BallRadius + 0.35f;
                    if (Vector2.DistanceSquared(new Vector2(mover.X, mover.Y), new Vector2(x, y)) < reach * reach)
                    {
                        return false;
                    }
                }
                else
                {
                    switch (mover.Meet(x, before, y))
                    {
                        case Meeting.Struck:
                            return false;
                        case Meeting.Landed:
                            return true;
                    }
                }

                movers[i] = mover;
            }
        }

        return true;
    }

    private void PrepareMovers()
    {
        movers.Clear();
        foreach (var stand in stands)
        {
            var p = stand.Transform.Position;
            movers.Add(new Mover(stand.GameObject, p.X, p.Y, stand.platformCollider.Size.X * stand.Transform.LossyScale.X / 2f, enemy: false));
        }

        foreach (var enemy in enemies)
        {
            var p = enemy.Transform.Position;
            movers.Add(new Mover(enemy, p.X, p.Y, enemy.GetComponent<CircleCollider>()?.Radius ?? 0.5f, enemy: true));
        }
    }


    /// <summary>Where a mover will be after <paramref name="frames"/> frames, stepping it as the game does.</summary>
    private static float Predict(GameObject target, int frames)
    {
        float x = target.Transform.Position.X;
        if (target.GetComponent<MovingSides>() is not { } mover)
        {
            return x;
        }

        bool right = mover.moveRight;
        for (int i = 0; i < frames; i++)
        {
            if (x > mover.right)
            {
                right = false;
            }

            bool towards = x < -mover.left || right;
            if (x < -mover.left)
            {
                right = true;
            }

            x += (towards ? 1f : -1f) * mover.moveSpeed * Frame;
        }

        return x;
    }

    /// <summary>
    /// A vanishing or shrinking stand the ball has just left will go, and the destroyer will come up to just
    /// under it: from now on the climb must stay above that.
    /// </summary>
    private MoveUpStandEffect? StandUnder(Vector2 ball)
    {
        foreach (var stand in stands)
        {
            var p = stand.Transform.Position;
            float half = stand.platformCollider.Size.X * stand.Transform.LossyScale.X / 2f;
            if (MathF.Abs(ball.X - p.X) < half + BallRadius && MathF.Abs(ball.Y - (p.Y + PlankHalf + BallRadius)) < 0.5f)
            {
                return stand;
            }
        }

        return null;
    }

    private void NoteDoomedStandUnder(Vector2 ball)
    {
        foreach (var stand in stands)
        {
            var p = stand.Transform.Position;
            float half = stand.platformCollider.Size.X * stand.Transform.LossyScale.X / 2f;
            if (doomed.Contains(stand) && MathF.Abs(ball.X - p.X) < half + BallRadius && MathF.Abs(ball.Y - (p.Y + PlankHalf + BallRadius)) < 0.5f)
            {
                deadlyAhead = MathF.Max(deadlyAhead, p.Y + 8f - DestroyerReach);
            }
        }
    }

    private void Gather()
    {
        stands.Clear();
        enemies.Clear();
        driver.Scene.FindAll(stands);
        deadlyAhead = MathF.Max(deadlyAhead, driver.Find("Destroyer").Transform.Position.Y - DestroyerReach);
        foreach (var stand in stands)
        {
            if (stand.destroyAfterJump || stand.decreaseStandSizeAfterJump)
            {
                doomed.Add(stand);
            }
        }

        driver.Scene.FindAllWithTag("Enemy", enemies);
        enemies.RemoveAll(enemy => enemy.Name == "Destroyer");
    }

    private static float Round(float value) => MathF.Round(value, 2);

    private const float DestroyerReach = MoveUpMainSceneScreen.DestroyerReach;

    /// <summary>A stand or enemy stepped along as the game moves it; a stand also tracks whether it lets the ball through.</summary>
    private struct Mover(GameObject target, float x, float y, float size, bool enemy)
    {
        private readonly MovingSides? sides = target.GetComponent<MovingSides>();
        private bool right = target.GetComponent<MovingSides>()?.moveRight ?? false;
        private bool open;
        private bool entered;

        public float X = x;
        public readonly float Y = y;
        public readonly float Size = size;
        public readonly bool Enemy = enemy;

        public void Step()
        {
            if (sides is null)
            {
                return;
            }

            if (X > sides.right)
            {
                right = false;
            }

            bool towards = X < -sides.left || right;
            if (X < -sides.left)
            {
                right = true;
            }

            X += (towards ? 1f : -1f) * sides.moveSpeed * Frame;
        }

        /// <summary>What the ball, going from <paramref name="fromY"/> to <paramref name="ballY"/>, does at this stand.</summary>
        public Meeting Meet(float ballX, float fromY, float ballY)
        {
            bool over = MathF.Abs(ballX - X) < Size + BallRadius - 0.1f;
            float rest = Y + PlankHalf + BallRadius;
            if (!open && over && fromY >= rest - 0.02f && ballY < rest)
            {
                return Meeting.Landed;
            }

            bool touchesPlank = MathF.Abs(ballX - X) < Size + BallRadius + 0.05f && MathF.Abs(ballY - Y) < PlankHalf + BallRadius + 0.05f;
            if (touchesPlank && !open && fromY < rest - 0.02f)
            {
                return Meeting.Struck;
            }

            // The game lets the ball through a frame after it enters the zone; a ball coming in from the side
            // within reach of the plank strikes its corner first.
            bool acrossZone = MathF.Abs(ballX - X) < Size + BallRadius;
            bool wide = open || entered;
            float zoneTop = wide ? Y + 0.875f : Y - PlankHalf;
            float zoneBottom = wide ? Y - 2.225f : Y - PlankHalf - 1f;
            bool inZone = acrossZone && ballY - BallRadius < zoneTop && ballY + BallRadius > zoneBottom;
            open = entered && inZone;
            entered = inZone;
            return Meeting.None;
        }
    }

    private enum Meeting
    {
        None,
        Landed,
        Struck,
    }

    private struct Plan(float targetX, int moveAfter, int frames)
    {
        public float TargetX = targetX;
        public int MoveAfter = moveAfter;
        public int Frames = frames;
        public MoveUpStandEffect? Target;
        public MoveUpStandEffect? Origin;
        public float OriginY;
        public int MoveAfterAtStart;
    }
}
