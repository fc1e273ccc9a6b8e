namespace Engine.Rendering;

/// <summary>Something that draws UI over the 3D view (a canvas). Sources draw in ascending <see cref="SortingOrder"/>.</summary>
public interface IUiDrawSource
{
    int SortingOrder { get; }

    /// <summary>Appends this frame's commands.</summary>
    void Draw(UiDrawList list);
}
