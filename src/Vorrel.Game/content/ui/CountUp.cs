using System.Globalization;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Ui;

/// <summary>
/// Runs the figure at the end of a label's text towards each new value on unscaled time, landing on it exactly.
/// Only the drawing counts: the label's text holds the value throughout. The figure in place on the first frame
/// shown is taken as it is, or counted from zero if asked; each later change counts from the figure last drawn.
/// A rising figure chimes once when it starts.
/// </summary>
public sealed class CountUp : Behaviour
{
    public Label label = null!;
    public bool fromZeroOnShow;
    public float delay;
    public float duration = 0.6f;
    public AudioClip? chime;

    private AudioSource source = null!;
    private string target = string.Empty;
    private string prefix = string.Empty;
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
        var count = label.GameObject.AddComponent<CountUp>();
        count.label = label;
        return count;
    }

    protected override void OnCreate() => source = GameObject.AddComponent<AudioSource>();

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
        else if (!string.Equals(label.Text, target, StringComparison.Ordinal))
        {
            target = label.Text;
            if (TrailingFigure(target, out prefix, out to) && to != drawn)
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
        target = label.Text;
        counting = false;
        ShowText();
        if (fromZeroOnShow && TrailingFigure(target, out prefix, out to) && to > 0)
        {
            Start(0, delay);
        }
        else
        {
            TrailingFigure(target, out _, out drawn);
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
            label.SetShownText($"{prefix}{value}");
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
        TrailingFigure(target, out _, out drawn);
    }

    /// <summary>Splits "Coins 25" into "Coins " and 25; false where the text does not end in a figure.</summary>
    private static bool TrailingFigure(string text, out string head, out int value)
    {
        int start = text.Length;
        while (start > 0 && char.IsAsciiDigit(text[start - 1]))
        {
            start--;
        }

        head = text[..start];
        value = 0;
        return (start == 0 || text[start - 1] != '.') && int.TryParse(text.AsSpan(start), NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
