using System.Globalization;

namespace Vorrel.Game.Arcade;

/// <summary>Numbers as the arcade labels print them: decimal integers, floats in their shortest form.</summary>
public static class ArcadeText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
