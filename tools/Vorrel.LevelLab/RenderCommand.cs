namespace Vorrel.LevelLab;

public static class RenderCommand
{
    public static int Run(IEnumerable<int> levels, string output, int columns) => 0;
}
