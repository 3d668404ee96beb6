using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// The root of a UI tree. Its reference resolution is the screen's (1280×720 or 720×1280); the window host
/// scales it with the letterboxed screen. Canvases draw above the world, lowest <see cref="SortOrder"/> first.
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (IsCreated)
            {
                Runtime.Interface.MarkCanvasOrderChanged();
            }
        }
    }

    public Vector2 ReferenceResolution => Runtime.Screen.Size;

    internal long LiveSequence { get; set; }

    internal override void OnEnabledInternal() => Runtime.Interface.AddCanvas(this);

    internal override void OnDisabledInternal() => Runtime.Interface.RemoveCanvas(this);
}
