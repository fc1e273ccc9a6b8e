using Engine.Core;

namespace Entities.Makeup;

/// <summary>One makeup choice at a mirror: colour, texture and icon (by name).</summary>
public sealed class MakeupPreset
{
    public Color color = Color.White;
    public string texture = "";
    public string icon = "";
}
