using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>Looks at a play of a level as it runs: every frame, and once more when it ends.</summary>
public interface IPlayWatcher
{
    void Frame(Scene scene, int frame);

    void End(Scene scene);
}
