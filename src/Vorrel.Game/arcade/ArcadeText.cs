using System.Globalization;

namespace Vorrel.Game.Arcade;

/// <summary>Numbers as the arcade labels print them: floats in their shortest form, as their labels' own buffers write them too.</summary>
public static class ArcadeText
{
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
