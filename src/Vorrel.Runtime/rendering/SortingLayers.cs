namespace Vorrel.Runtime;

/// <summary>The fixed sorting layers of world renderers, back to front.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string Effects = "Effects";

    private static readonly string[] Names = [Background, Default, Foreground, Effects];

    public static IReadOnlyList<string> All => Names;

    /// <summary>The layer's place, back to front; an unknown name is an error, not a silent default.</summary>
    public static int IndexOf(string name)
    {
        int index = Array.IndexOf(Names, name);
        return index >= 0
            ? index
            : throw new ArgumentException($"No sorting layer is named '{name}'; the layers are {string.Join(", ", Names)}.", nameof(name));
    }
}
