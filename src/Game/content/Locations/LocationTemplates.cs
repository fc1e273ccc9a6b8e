/*
 * Keeps the look of each location in a table and registers a template for each row. Register only
 * stores a builder under the prefixed name; when a template is instantiated, Build creates the
 * root with its sky and fog values, the finish marker and, if the style has one, a running
 * particle effect. It ends by attaching a SceneryScatter with the style and a seed. The props
 * appear in the table as references to SceneryProps methods and are not called here.
 */
using System.Numerics;
using Content.Effects;
using Engine.Core;
using Engine.Rendering.Particles;
using Runner.Locations;
using SO.Locations;
using UI.Style;

namespace Content.Locations;

/// <summary>The six location scenery templates ("Locations/&lt;name&gt;"), each with its sky, ground, props and ambience.</summary>
public static class LocationTemplates
{
    public const string Prefix = "Locations/";

    /// <summary>
    /// The Name of a row is also the end of its template name, so changing it changes what callers
    /// must ask for. A prop listed twice fills two of the three places in its array. The two
    /// numbers after the colours are the fog's start and end, and a null last value means no
    /// ambience.
    /// </summary>
    public static readonly LocationStyle[] Styles =
    [
        new(LocationID.WinterForest, "Winter Forest", "Ground/Snow", Color.FromHex("#8FB8F0"), Color.FromHex("#E8F4FF"), Color.FromHex("#FFFFFF"), 35f, 140f,
            [SceneryProps.SnowyPine, SceneryProps.SnowyPine, SceneryProps.IceCrystal],
            new("Snowfall", UiPalette.White, Color.FromHex("#DDEEFF"), 0, new(0.2f, 0.6f), new(0.06f, 0.14f), new(3f, 5f))
            { Loop = true, Rate = 40f, Shape = ParticleShape.Box, Gravity = new(0f, -1.2f, 0f) }),
        new(LocationID.LightForest, "Light Forest", "Ground/Meadow", Color.FromHex("#6DB8F2"), Color.FromHex("#DDF0FF"), Color.FromHex("#FCE9F3"), 40f, 150f,
            [SceneryProps.RoundTree, SceneryProps.RoundTree, SceneryProps.Flowers], null),
        new(LocationID.Clouds, "Clouds", "Ground/Cloud", Color.FromHex("#B69CFF"), Color.FromHex("#F1E9FF"), Color.FromHex("#FFE9F6"), 30f, 130f,
            [SceneryProps.CloudPuff], null),
        new(LocationID.Stones, "Stones", "Ground/Sand", Color.FromHex("#7FB6E8"), Color.FromHex("#FBE7C6"), Color.FromHex("#F6D7A7"), 40f, 150f,
            [SceneryProps.Boulder, SceneryProps.Boulder, SceneryProps.Flowers], null),
        new(LocationID.Lava, "Lava", "Ground/Rock", Color.FromHex("#2E1F2A"), Color.FromHex("#FF9E5E"), Color.FromHex("#5A2A2A"), 30f, 120f,
            [SceneryProps.LavaRock, SceneryProps.LavaRock, SceneryProps.LavaPool],
            new("Embers", UiPalette.Coral, UiPalette.Yellow, 0, new(0.3f, 1f), new(0.05f, 0.12f), new(2f, 3f))
            { Loop = true, Rate = 25f, Shape = ParticleShape.Box, Gravity = new(0f, 0.8f, 0f), Additive = true }),
        new(LocationID.Underwater, "Underwater", "Ground/Seabed", Color.FromHex("#0F6E8C"), Color.FromHex("#4FC3C9"), Color.FromHex("#2A9D9A"), 20f, 100f,
            [SceneryProps.Coral, SceneryProps.Coral, SceneryProps.Kelp],
            new("Bubbles", Color.FromHex("#E8FBFF"), UiPalette.White, 0, new(0.3f, 0.8f), new(0.08f, 0.2f), new(3f, 5f))
            { Loop = true, Rate = 30f, Shape = ParticleShape.Box, Gravity = new(0f, 1f, 0f) }),
    ];

    public static void Register(World world)
    {
        // Each lambda captures its own style, and nothing is built until the template is used.
        foreach (var style in Styles)
            world.Templates.Register(Prefix + style.Name, w => Build(w, style));
    }

    public static GameObject Build(World world, LocationStyle style)
    {
        var root = world.CreateObject(style.Name);
        root.AddComponent(new LocationAtmosphere
        {
            skyTop = style.SkyTop,
            skyHorizon = style.SkyHorizon,
            skyBottom = style.SkyBottom,
            fogStart = style.FogStart,
            fogEnd = style.FogEnd,
        });
        var location = root.AddComponent<Location>();
        location.finishPart = Content.Models.ModelKit.Point(root.Transform, "Finish Part", Vector3.Zero);
        // Without ambience, ambientFX is left unassigned, so code reading it has to allow for
        // that.
        if (style.Ambience is { } ambience)
        {
            var effect = EffectTemplates.Build(world, ambience);
            // Parented without keeping the world position, then placed by local coordinates, so
            // the effect moves with the location's root.
            effect.Transform.SetParent(root.Transform, worldPositionStays: false);
            effect.Transform.LocalPosition = new Vector3(0f, 4f, 12f);
            var system = effect.GetComponent<ParticleSystem>()!;
            // The box is sized before Play so that the first particles already use it. Around the
            // local position it covers 24 across, 8 up and 30 along the track.
            system.BoxSize = new Vector3(24f, 8f, 30f);
            system.PlayOnAwake = true;
            system.Play();
            location.ambientFX = system;
        }

        // The seed depends only on the location, so rebuilding the same one passes the same seed:
        // an id with the value 3 gives 1003.
        root.AddComponent(new SceneryScatter { style = style, seed = 1000 + (int)style.Id });
        return root;
    }
}
