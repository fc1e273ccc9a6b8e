using Engine.Core;
using Engine.Rendering;

namespace Runner.Locations;

/// <summary>The sky gradient and the matching distance fog of a location, applied when its scenery is created.</summary>
public class LocationAtmosphere : Component
{
    public Color skyTop = Color.FromHex("#5FB4F5");
    public Color skyHorizon = Color.FromHex("#CDEBFF");
    public Color skyBottom = Color.FromHex("#F4E6F5");
    public float fogStart = 40f;
    public float fogEnd = 150f;

    protected override void Awake()
    {
        var settings = RenderSettings.Of(World);
        settings.SetSky(skyTop, skyHorizon, skyBottom);
        settings.FogEnabled = true;
        settings.FogColor = skyHorizon;
        settings.FogStart = fogStart;
        settings.FogEnd = fogEnd;
    }
}
