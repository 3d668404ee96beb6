using System.Security.Cryptography;

namespace Vorrel.Platform.Database;

/// <summary>
/// Makes the database's time-ordered child keys on the client: 8 digits of milliseconds since the epoch,
/// then 12 random digits. Within one millisecond (or if the clock steps back) the random part counts up
/// by one, so keys from one generator strictly increase.
/// </summary>
public sealed class PushKeyGenerator(TimeProvider clock)
{
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";
    private const int TimeDigits = 8;
    private const int RandomDigits = 12;

    private readonly int[] random = new int[RandomDigits];
    private readonly Lock gate = new();
    private long lastTime = long.MinValue;

    public string Next()
    {
        lock (gate)
        {
            long now = Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), lastTime);
            if (now != lastTime || !Increment())
            {
                now = now == lastTime ? now + 1 : now;
                for (int i = 0; i < RandomDigits; i++)
                {
                    random[i] = RandomNumberGenerator.GetInt32(Alphabet.Length);
                }
            }

            lastTime = now;
            return Format(now);
        }
    }

    /// <summary>Adds one to the random digits; false when they were all at the top.</summary>
    private bool Increment()
    {
        for (int i = RandomDigits - 1; i >= 0; i--)
        {
            if (random[i] < Alphabet.Length - 1)
            {
                random[i]++;
                return true;
            }

            random[i] = 0;
        }

        return false;
    }

    private string Format(long time)
    {
        Span<char> key = stackalloc char[TimeDigits + RandomDigits];
        for (int i = TimeDigits - 1; i >= 0; i--)
        {
            key[i] = Alphabet[(int)(time % Alphabet.Length)];
            time /= Alphabet.Length;
        }

        for (int i = 0; i < RandomDigits; i++)
        {
            key[TimeDigits + i] = Alphabet[random[i]];
        }

        return new string(key);
    }
}
