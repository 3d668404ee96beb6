namespace Vorrel.Game.Content.Ui;

/// <summary>The icons buttons and counters carry; each is drawn from code by <see cref="UiIcons"/>.</summary>
public enum UiIcon
{
    None,
    Play,
    Pause,
    Replay,
    Levels,
    Next,
    Close,
    Video,
    Coin,
    Star,
    Lock,
    Check,
    Skip,
    Home,
}
