using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>
/// Runs the figure at the end of a label's text towards each new value on unscaled time, landing on it exactly.
/// Only the drawing counts: the label's text holds the value throughout. The figure in place on the first frame
/// shown is taken as it is, or counted from zero if asked; each later change counts from the figure last drawn.
/// A rising figure chimes once when it starts. It reads the label's characters rather than its text, and keeps
/// its own copy of them, so counting allocates nothing once the label is built.
/// </summary>
public sealed class CountUp : Behaviour
{
    public Label label = null!;
    public bool fromZeroOnShow;
    public float delay;
    public float duration = 0.6f;
    public AudioClip? chime;

    private const int RoomForText = 64;

    private AudioSource source = null!;
    private char[] target = new char[RoomForText];
    private int targetLength;
    private int prefixLength;
    private int from;
    private int to;
    private int drawn;
    private float startsAt;
    private bool counting;
    private bool chimed;
    private bool settled;
    private bool showing;

    /// <summary>Counts the label's figure; set the fields on what this returns.</summary>
    public static CountUp Attach(Label label)
    {
        // The sound source and the label's room for figures are made with the label, not when it is first shown.
        var count = label.GameObject.AddComponent<CountUp>();
        count.label = label;
        count.source = label.GameObject.AddComponent<AudioSource>();
        label.ReserveText(RoomForText);
        return count;
    }

    protected override void OnEnabled()
    {
        settled = false;
        Settle();
    }

    protected override void OnFrame()
    {
        if (!settled)
        {
            settled = true;
            Settle();
        }
        else if (!label.TextSpan.SequenceEqual(Target))
        {
            Remember(label.TextSpan);
            if (TrailingFigure(Target, out prefixLength, out to) && to != drawn)
            {
                Start(drawn, 0f);
            }
            else
            {
                Finish();
            }
        }

        if (counting)
        {
            Advance();
        }
    }

    // Shown on the object's enabling and again on its first frame, so a figure filled in by a first-frame call
    // is taken as well, and the panel never draws its final figure before counting.
    private void Settle()
    {
        Remember(label.TextSpan);
        counting = false;
        ShowText();
        if (fromZeroOnShow && TrailingFigure(Target, out prefixLength, out to) && to > 0)
        {
            Start(0, delay);
        }
        else
        {
            TrailingFigure(Target, out _, out drawn);
        }
    }

    private void Start(int start, float wait)
    {
        from = start;
        startsAt = Runtime.Time.UnscaledTime + wait;
        counting = true;
        chimed = to <= from;
        Show(start);
    }

    private void Advance()
    {
        float t = (Runtime.Time.UnscaledTime - startsAt) / duration;
        if (t < 0f)
        {
            return;
        }

        if (!chimed)
        {
            chimed = true;
            if (chime is not null && GameConstants.IS_AUDIO_ENABLED)
            {
                source.PlayOneShot(chime);
            }
        }

        if (t >= 1f)
        {
            Finish();
            return;
        }

        float eased = 1f - ((1f - t) * (1f - t));
        Show(from + (int)MathF.Round((to - from) * eased));
    }

    private void Show(int value)
    {
        if (value != drawn || !showing)
        {
            drawn = value;
            showing = true;
            label.SetShownText($"{Target[..prefixLength]}{value}");
        }
    }

    private void ShowText()
    {
        showing = false;
        label.ShownText = null;
    }

    private void Finish()
    {
        counting = false;
        ShowText();
        TrailingFigure(Target, out _, out drawn);
    }

    private ReadOnlySpan<char> Target => target.AsSpan(0, targetLength);

    private void Remember(ReadOnlySpan<char> text)
    {
        if (text.Length > target.Length)
        {
            target = new char[text.Length];
        }

        text.CopyTo(target);
        targetLength = text.Length;
    }

    /// <summary>Splits "Coins 25" into the length of "Coins " and 25; false where the text does not end in a figure.</summary>
    private static bool TrailingFigure(ReadOnlySpan<char> text, out int headLength, out int value)
    {
        int start = text.Length;
        while (start > 0 && char.IsAsciiDigit(text[start - 1]))
        {
            start--;
        }

        headLength = start;
        value = 0;
        return (start == 0 || text[start - 1] != '.') && int.TryParse(text[start..], NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
