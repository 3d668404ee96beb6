namespace Vorrel.Runtime;

/// <summary>Ends a <see cref="Scene.Build"/> scope; the creation calls of its objects run then.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly Scene scene;

    internal BuildScope(Scene scene) => this.scene = scene;

    public void Dispose() => scene.EndBuild();
}
