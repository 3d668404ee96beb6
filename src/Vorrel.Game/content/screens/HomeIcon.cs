namespace Vorrel.Game.Content.Screens;

/// <summary>The icons of the home screens' buttons beyond the shared kit's set.</summary>
public enum HomeIcon
{
    ArrowLeft,
    ArrowRight,
    Settings,
    Trophy,
    Gift,
    Share,
    Info,
    SoundOn,
    SoundOff,
    MusicOn,
    MusicOff,
    Heart,
    Bell,
    Camera,
    Globe,
    Shield,
    Chat,
}
