using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Main;

/// <summary>
/// One layer a <see cref="ParallaxDrift"/> slides and its speed. A type of this assembly rather than a tuple, so that
/// the list holding them is precompiled with the assembly instead of compiled at a process's first level screen.
/// </summary>
internal readonly record struct DriftLayer(Transform Layer, float Speed);
