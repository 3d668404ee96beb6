namespace Vorrel.Runtime;

/// <summary>
/// A world render component: drawn by the window host while enabled on an active object, back to front by
/// sorting layer, then order, then the order in which renderers went live.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string sortingLayerName = SortingLayers.Default;
    private int sortingOrder;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            SortingLayer = SortingLayers.IndexOf(value);
            sortingLayerName = value;
            MarkOrderChanged();
        }
    }

    /// <summary>Index of <see cref="SortingLayerName"/> in <see cref="SortingLayers.All"/>.</summary>
    public int SortingLayer { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            MarkOrderChanged();
        }
    }

    internal long LiveSequence { get; set; }

    internal override void OnEnabledInternal() => Runtime.Presentation.Add(this);

    internal override void OnDisabledInternal() => Runtime.Presentation.Remove(this);

    private void MarkOrderChanged()
    {
        if (IsCreated)
        {
            Runtime.Presentation.MarkOrderChanged();
        }
    }
}
