namespace Vorrel.Runtime;

/// <summary>Turns a held editing key into repeated presses: first after 0.5 s, then every 0.05 s of unscaled time.</summary>
internal sealed class KeyRepeat
{
    private const float FirstDelay = 0.5f;
    private const float Interval = 0.05f;

    private Key held = Key.None;
    private float nextAt;

    /// <summary>True in the frame <paramref name="key"/> goes down and at each repeat while it stays down.</summary>
    public bool Fires(InputState input, Key key, float now)
    {
        if (input.GetKeyDown(key))
        {
            held = key;
            nextAt = now + FirstDelay;
            return true;
        }

        if (held != key)
        {
            return false;
        }

        if (!input.GetKey(key))
        {
            held = Key.None;
            return false;
        }

        if (now < nextAt)
        {
            return false;
        }

        nextAt += Interval;
        return true;
    }
}
