namespace Engine.UI;

/// <summary>Where a filled image starts to fill: left or right for horizontal fills, bottom or top for vertical ones.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
