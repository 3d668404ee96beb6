/*
 * Holds an immutable colour in four bytes, built from 0..1 floats or hex text, and blends or tints
 * it channel by channel, alpha included, into a new value.
 */
using System.Globalization;

namespace Vorrel.Runtime;

/// <summary>An sRGB colour with alpha, 0..255 per channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// Its hidden colour is black, so a Lerp from White to this turns grey as it fades.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From channels in 0..1, as tints are usually written.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8))
        {
            throw new FormatException($"'{hex}' is not a #RRGGBB colour.");
        }

        byte Channel(int at) => byte.Parse(digits.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(Channel(0), Channel(2), Channel(4), digits.Length == 8 ? Channel(6) : (byte)255);
    }

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The difference is an int and may be negative: 200 to 100 at 0.25 gives 175.
        byte Mix(byte a, byte b) => (byte)MathF.Round(a + ((b - a) * t));
        return new Color(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B), Mix(from.A, to.A));
    }

    /// <summary>Channel-wise product, as a tint applies to a picture.</summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// Integer division drops the fraction, so 128 times 128 gives 64; White leaves the other
    /// colour unchanged.
    /// </summary>
    public static Color Multiply(Color a, Color b) => a * b;

    /// <summary>
    /// Clamping first keeps the result within a byte; halves round to even, so 0.5 gives 127.5,
    /// then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
