using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Pages;

/// <summary>
/// The decorations of a level button beyond its tint: the light disc behind the number on open and
/// locked tiles, the veil and padlock on locked ones, and a ring that fades in while the tile is hovered or focused.
/// </summary>
public sealed class LevelTile : Behaviour
{
    private const float FadeSeconds = 0.12f;

    public Button? button;
    public GameObject? face;
    public GameObject? padlock;
    public GameObject? veil;
    public Image? ring;

    private float glow;

    public LevelTileState State { get; private set; } = LevelTileState.Locked;

    public void Show(LevelTileState state)
    {
        State = state;
        face?.SetActive(state != LevelTileState.Completed);
        padlock?.SetActive(state == LevelTileState.Locked);
        veil?.SetActive(state == LevelTileState.Locked);
    }

    protected override void OnFrame()
    {
        if (button is null || ring is null)
        {
            return;
        }

        float target = button.State is SelectionState.Highlighted or SelectionState.Pressed ? 1f : 0f;
        float step = Time.UnscaledDeltaTime / FadeSeconds;
        glow = glow < target ? MathF.Min(target, glow + step) : MathF.Max(target, glow - step);
        ring.Color = ring.Color.WithAlpha(glow);
    }
}
