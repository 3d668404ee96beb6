using System.Security.Cryptography;

namespace Vorrel.Scoreboard;

/// <summary>Time-ordered 20-character keys for POST, strictly increasing even within one millisecond.</summary>
internal sealed class PushKeys(TimeProvider clock)
{
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";
    private readonly Lock gate = new();
    private readonly int[] randomDigits = new int[12];
    private long lastMilliseconds = -1;

    public string Next()
    {
        lock (gate)
        {
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            if (now == lastMilliseconds)
            {
                Increment();
            }
            else
            {
                for (int i = 0; i < randomDigits.Length; i++)
                {
                    randomDigits[i] = RandomNumberGenerator.GetInt32(64);
                }
            }

            lastMilliseconds = now;
            Span<char> key = stackalloc char[20];
            for (int i = 7; i >= 0; i--)
            {
                key[i] = Alphabet[(int)(now % 64)];
                now /= 64;
            }

            for (int i = 0; i < randomDigits.Length; i++)
            {
                key[8 + i] = Alphabet[randomDigits[i]];
            }

            return new string(key);
        }
    }

    private void Increment()
    {
        int i = randomDigits.Length - 1;
        while (i >= 0 && randomDigits[i] == 63)
        {
            randomDigits[i] = 0;
            i--;
        }

        if (i >= 0)
        {
            randomDigits[i]++;
        }
    }
}
