/*
 * Turns the scenery entries of the content file into world templates. Register has Read check the
 * entries and convert them to styles, then registers one template per style, whose callback runs
 * Build. Read takes the material names and the effect lookup as arguments, so it needs no world of
 * its own. The materials must already be in the world's library when Register runs, because a
 * ground is checked against the names found there.
 */
using System.Numerics;
using Content.Effects;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Particles;
using Engine.Storage;
using Infrastructure.AssetManagement;
using Runner.Locations;
using SO.Locations;

namespace Content.Locations;

/// <summary>The location scenery templates ("Locations/&lt;name&gt;") of the content file (<see cref="SceneriesFile"/>), each with its sky, ground, props and ambience.</summary>
public static class LocationTemplates
{
    public const string Prefix = "Locations/";

    /// <summary>Registers the template of every good scenery of the content file; bad ones are reported and left out.</summary>
    public static void Register(World world)
    {
        var problems = new List<ContentProblem>();
        var styles = Read(world.Resources, problems, AssetLibrary<Material>.Of(world).Names, name => EffectTemplates.Recipe(world, name));
        // The callback captures the finished style, so building a location does not read the
        // content file again.
        foreach (var style in styles)
            world.Templates.Register(Prefix + style.Name, w => Build(w, style));
        ContentAsset.Report(world.Log, problems);
    }

    /// <summary>
    /// The good sceneries of the content file, their grounds among <paramref name="materials"/> and their ambiences
    /// found by <paramref name="effects"/>; the bad ones are added to <paramref name="problems"/>, as is a second one of a location.
    /// </summary>
    public static List<LocationStyle> Read(Resources resources, List<ContentProblem> problems, IReadOnlyCollection<string> materials, Func<string, EffectRecipe?> effects)
    {
        // Shared by the callback's runs for all entries, which is how a second entry for a
        // location is noticed. An entry claims its location even when one of its later checks
        // fails.
        var locations = new HashSet<LocationID>();
        return ContentAsset.Read<SceneriesFile, SceneryEntry, LocationStyle>(
            resources,
            SceneriesFile.Path,
            static f => f.sceneries,
            static e => e.name,
            (entry, check) =>
            {
                var id = check.Named("id", entry.id, LocationID.Unset);
                // "Unset" is a real enum name, so it needs a test of its own. Comparing the text
                // keeps it apart from an unknown name, which falls back to the same value.
                if (entry.id == nameof(LocationID.Unset))
                    check.Fail("id", "Unset dresses no location");
                else if (id != LocationID.Unset && !locations.Add(id))
                    check.Fail("id", $"{id} is dressed by an earlier entry too");
                check.OneOf("ground", entry.ground, materials, "material");
                check.Within("fogStart", entry.fogStart, 0f, 2000f);
                // The lower bound is the entry's own fogStart: a start of 80 with an end of 60
                // fails.
                check.Within("fogEnd", entry.fogEnd, entry.fogStart, 2000f);
                // SceneryScatter picks a random index into this array for each prop, so it must
                // not be empty.
                if (entry.props.Length == 0)
                    check.Fail("props", "a scenery needs at least one prop");
                var props = new PropBuilder[entry.props.Length];
                for (var i = 0; i < props.Length; i++)
                {
                    // An unknown name leaves a null here; the failed check below keeps such an
                    // entry out of the result.
                    props[i] = SceneryProps.Named(entry.props[i])!;
                    if (props[i] is null)
                        check.Fail($"props[{i}]", $"\"{entry.props[i]}\" is no prop; the props are {string.Join(", ", SceneryProps.Names)}");
                }

                EffectRecipe? ambience = null;
                // Empty text means no ambience and skips the lookup. Otherwise the assignment
                // inside the condition keeps the recipe that was found.
                if (entry.ambience.Length > 0 && (ambience = effects(entry.ambience)) is null)
                    check.Fail("ambience", $"\"{entry.ambience}\" is no effect of {EffectsFile.Path}");
                return new LocationStyle(
                    id, entry.name, entry.ground, check.Colour("skyTop", entry.skyTop), check.Colour("skyHorizon", entry.skyHorizon),
                    check.Colour("skyBottom", entry.skyBottom), entry.fogStart, entry.fogEnd, props, ambience);
            },
            problems);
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
        if (style.Ambience is { } ambience)
        {
            var effect = EffectTemplates.Build(world, ambience);
            effect.Transform.SetParent(root.Transform, worldPositionStays: false);
            effect.Transform.LocalPosition = new Vector3(0f, 4f, 12f);
            var system = effect.GetComponent<ParticleSystem>()!;
            system.BoxSize = new Vector3(24f, 8f, 30f);
            system.PlayOnAwake = true;
            system.Play();
            location.ambientFX = system;
        }

        // The style is set before the component is added, since its Awake lays nothing without
        // one. The seed depends on the location alone (an id of 2 gives 1002), so rebuilding draws
        // the same numbers.
        root.AddComponent(new SceneryScatter { style = style, seed = 1000 + (int)style.Id });
        return root;
    }
}
