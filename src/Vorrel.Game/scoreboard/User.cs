using System.Text;
using System.Text.Json;

namespace Vorrel.Game.Scoreboard;

/// <summary>
/// The player's record in the scoreboard database. Results are stored negated so that the database's
/// ascending order puts the best first.
/// </summary>
public sealed class User
{
    public string n = "";
    public int b;
    public float k;
    public float l;
    public float f;
    public float o;
    public string i = "";
    public string c = "";
    public float t;

    public User()
    {
    }

    public User(string n, int b, float k, float l, float f, float o, string i, string c, float t)
    {
        this.n = n;
        this.b = b;
        this.k = k;
        this.l = l;
        this.f = f;
        this.o = o;
        this.i = i;
        this.c = c;
        this.t = t;
    }

    /// <summary>One JSON object with the members in declared order: strings, b as an integer, results as numbers.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("n", n);
            json.WriteNumber("b", b);
            json.WriteNumber("k", k);
            json.WriteNumber("l", l);
            json.WriteNumber("f", f);
            json.WriteNumber("o", o);
            json.WriteString("i", i);
            json.WriteString("c", c);
            json.WriteNumber("t", t);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
