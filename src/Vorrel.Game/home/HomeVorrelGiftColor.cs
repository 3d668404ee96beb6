/*
 * Repeats ColorChange every 0.3 s from the first frame, and each call schedules ResetColor 0.15 s
 * later, before the next flash.
 */
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>Makes the gift button's image flash <see cref="changeColor"/> for 0.15 s in every 0.3 s.</summary>
public sealed class HomeVorrelGiftColor : Behaviour
{
    public Color changeColor = Color.White;
    private Color originalColor;
    private Image? image;

    public void ColorChange()
    {
        if (image is not null)
        {
            image.Color = changeColor;
        }

        Invoke(nameof(ResetColor), 0.15f);
    }

    public void ResetColor()
    {
        if (image is not null)
        {
            image.Color = originalColor;
        }
    }

    protected override void OnFirstFrame()
    {
        image = GameObject.GetComponent<Image>();
        // Read before the first flash, since a later read could take changeColor as the colour to
        // restore.
        originalColor = image?.Color ?? Color.White;
        InvokeRepeating(nameof(ColorChange), 0.3f, 0.3f);
    }
}
