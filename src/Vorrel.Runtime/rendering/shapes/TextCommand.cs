using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>One line of text centred on <paramref name="Center"/>, in the UI font at a pixel size.</summary>
public sealed record TextCommand(string Text, Vector2 Center, float FontSize, Color Color, bool Bold = false) : ShapeCommand;
