namespace Engine.UI;

/// <summary>
/// What a layout element asks for along one axis, in canvas units. A negative value means "no opinion", so
/// another element on the same object (or the default of 0) decides.
/// </summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    public static readonly LayoutSizes Unset = new(-1f, -1f, -1f);
}
