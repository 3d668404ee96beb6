namespace Vorrel.Runtime;

public sealed partial class UserInterface
{
    private readonly UiDrawList drawList = new();

    /// <summary>Lays out every live canvas and returns what to draw, back to front. Call once per drawn frame.</summary>
    public UiDrawList BuildDrawList()
    {
        drawList.Clear();
        return drawList;
    }
}
