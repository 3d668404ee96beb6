using Vorrel.Runtime;

namespace Vorrel.Game.Content;

/// <summary>The synthesised sound set, rendered once for the whole app on first use.</summary>
public static class GameAudio
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(GameSounds.CreateAll);

    /// <summary>One of the <see cref="GameSounds"/> names, or a clear error for any other.</summary>
    public static AudioClip Get(string name) =>
        Clips.Value.TryGetValue(name, out var clip) ? clip : throw new ArgumentException($"No game sound is named '{name}'.", nameof(name));
}
