using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>The colours of one world the levels are played in; the sky, hills, clouds and floor are drawn from them.</summary>
public sealed record LevelTheme(
    string Name,
    Color SkyTop,
    Color SkyBottom,
    Color FarHill,
    Color NearHill,
    Color Cloud,
    Color Sun,
    Color GroundTop,
    Color Soil,
    Color SoilDeep,
    bool Stars = false)
{
    private Lazy<Sprite>? sky;
    private Lazy<Sprite>? hills;
    private Lazy<Sprite>? clouds;
    private Lazy<Sprite>? floor;

    /// <summary>The sky layer: gradient, sun or moon and, at night, stars.</summary>
    public Lazy<Sprite> Sky => sky ??= new(() => LevelScenery.BuildSky(this));

    /// <summary>The distant hills or dunes, drawn to tile sideways so they can drift.</summary>
    public Lazy<Sprite> Hills => hills ??= new(() => LevelScenery.BuildHills(this));

    /// <summary>The clouds, drawn to tile sideways so they can drift faster than the hills.</summary>
    public Lazy<Sprite> Clouds => clouds ??= new(() => LevelScenery.BuildClouds(this));

    public Lazy<Sprite> Floor => floor ??= new(() => LevelScenery.BuildFloor(this));

}
