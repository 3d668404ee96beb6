namespace Vorrel.Runtime;

/// <summary>One drawing step of a <see cref="Sprite"/>, in sprite pixels. An outline width of 0 means filled.</summary>
public abstract record ShapeCommand;
