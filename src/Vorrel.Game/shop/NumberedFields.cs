namespace Vorrel.Game.Shop;

/// <summary>Picks one of the numbered fields balls and trails are kept in, "ballImage1" to "ballImage8".</summary>
public static class NumberedFields
{
    /// <summary>The field of that number, counting from 1; any number outside the others gives the last.</summary>
    public static T? Pick<T>(int number, params ReadOnlySpan<T?> fields) where T : class =>
        number >= 1 && number < fields.Length ? fields[number - 1] : fields[^1];
}
