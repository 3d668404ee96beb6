using System.Globalization;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Levels;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Levels;

/// <summary>
/// Makes the level templates "Vorrel/Levels/Set1/Level1" … "Level252" from the pieces of the level files,
/// with the effects their boxes spawn and the boxes' contact sound.
/// </summary>
public static class LevelTemplates
{
    public const string PathPrefix = "Vorrel/Levels/Set1/Level";

    public static void Register(GameRuntime runtime)
    {
        runtime.Templates.RegisterResource(BoxController.CollideClipPath, GameAudio.Get(GameSounds.Knock));
        EffectTemplates.Register(runtime, GameAudio.Get(GameSounds.Boom));
        var builder = Builder(runtime);
        runtime.Templates.AddSource(path => Make(path, builder));
    }

    /// <summary>A builder of level pieces over the effects registered on <paramref name="runtime"/>.</summary>
    internal static LevelBuilder Builder(GameRuntime runtime) => new(
        new PieceArt(),
        runtime.Templates.Load(EffectTemplates.BoxExplosionPath)
        ?? throw new InvalidOperationException("The box explosion is not registered."),
        runtime.Templates.Load(EffectTemplates.TntExplosionPath)
        ?? throw new InvalidOperationException("The TNT explosion is not registered."),
        runtime.Templates.Load(EffectTemplates.SplashPath)
        ?? throw new InvalidOperationException("The splash is not registered."));

    private static ObjectTemplate? Make(string path, LevelBuilder builder)
    {
        if (!path.StartsWith(PathPrefix, StringComparison.Ordinal)
            || !int.TryParse(path.AsSpan(PathPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            || number < 1 || number > LevelsCatalogue.LevelCount
            || path.Length != PathPrefix.Length + number.ToString(CultureInfo.InvariantCulture).Length)
        {
            return null;
        }

        var pieces = LevelsCatalogue.LoadPieces(number);
        return new ObjectTemplate("Level" + number, root => builder.Build(root, pieces));
    }
}
