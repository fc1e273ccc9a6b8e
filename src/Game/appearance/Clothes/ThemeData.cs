using Engine.Core;

namespace Entities.Clothes;

/// <summary>How an outfit is shown on goal screens: name, colour, icons and text material by name.</summary>
public sealed class ThemeData
{
    public string name = "";
    public Color color = Color.White;
    public string[] icons = [];
    public string textPreset = "";
}
