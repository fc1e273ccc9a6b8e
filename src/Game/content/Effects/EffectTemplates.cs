/*
 * Turns the effect entries of the content file into recipes and the recipes into particle objects.
 * Read passes each entry through Make, which checks its fields and yields an EffectRecipe.
 * Register stores each good recipe twice, in the world's asset library and as a template whose
 * factory calls Build. Recipe looks only in that library, so it finds nothing until Register has
 * run for the same world. Read needs no world, which lets the content check run the same
 * validation without registering anything.
 */
using Engine.Core;
using Engine.Rendering.Particles;
using Engine.Storage;
using Infrastructure.AssetManagement;

namespace Content.Effects;

/// <summary>The particle effects of the content file (<see cref="EffectsFile"/>): templates the effects table names ("FX/&lt;effect&gt;"), the locations' ambiences and her tears.</summary>
public static class EffectTemplates
{
    public const string Prefix = "FX/";

    /// <summary>Registers every good effect of the content file as a template and a recipe others can name; bad ones are reported and left out.</summary>
    public static void Register(World world)
    {
        var problems = new List<ContentProblem>();
        var recipes = AssetLibrary<EffectRecipe>.Of(world);
        foreach (var recipe in Read(world.Resources, problems))
        {
            // The library key is the bare name, while the template key carries the prefix: an
            // effect called "Dust" is found by Recipe as "Dust" but spawned as "FX/Dust".
            recipes.Add(recipe.Name, recipe);
            world.Templates.Register(Prefix + recipe.Name, w => Build(w, recipe));
        }

        ContentAsset.Report(world.Log, problems);
    }

    /// <summary>The good effects of the content file; the bad ones are added to <paramref name="problems"/>.</summary>
    public static List<EffectRecipe> Read(Resources resources, List<ContentProblem> problems) =>
        ContentAsset.Read<EffectsFile, EffectEntry, EffectRecipe>(resources, EffectsFile.Path, static f => f.effects, static e => e.name, Make, problems);

    /// <summary>The registered recipe of <paramref name="name"/>, or null when the content has none by that name.</summary>
    public static EffectRecipe? Recipe(World world, string name) => AssetLibrary<EffectRecipe>.Of(world).Get(name);

    /// <summary>A root object with the recipe's particle system, stopped until someone plays it.</summary>
    public static GameObject Build(World world, EffectRecipe recipe)
    {
        var root = world.CreateObject(recipe.Name);
        // MaxParticles leaves room for two full bursts but never drops below 64: a burst of 20
        // gives 64, a burst of 100 gives 200. Spin is one number in the recipe and becomes a
        // symmetric range, so 90 means anything from -90 to 90.
        var system = new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = recipe.Loop,
            Duration = recipe.Loop ? 1f : 0.2f,
            RateOverTime = recipe.Rate,
            StartSpeed = recipe.Speed,
            StartSize = recipe.Size,
            StartLifetime = recipe.Lifetime,
            StartColor = recipe.Color,
            StartColorAlternative = recipe.Alternative,
            StartSpin = new FloatRange(-recipe.Spin, recipe.Spin),
            Gravity = recipe.Gravity,
            Drag = 0.6f,
            Shape = recipe.Shape,
            ShapeRadius = recipe.Radius,
            Additive = recipe.Additive,
            ColorOverLifetime = ColorGradient.FadeOut(),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.4f),
            MaxParticles = Math.Max(64, recipe.Burst * 2),
        };
        // A purely streaming effect has a burst of 0 and gets no burst entry; its dots come from
        // RateOverTime alone.
        if (recipe.Burst > 0)
            system.Bursts.Add(new ParticleBurst(0f, recipe.Burst));
        root.AddComponent(system);
        return root;
    }

    /// <summary>
    /// Failures are noted on the check and the method carries on, so one pass can report several
    /// bad fields of an entry. A recipe is returned even then; dropping it is left to
    /// ContentAsset.Read.
    /// </summary>
    private static EffectRecipe Make(EffectEntry entry, EntryCheck check)
    {
        var colour = check.Colour("colour", entry.colour);
        var alternative = check.Colour("alternative", entry.alternative);
        if (entry.burst is < 0 or > 1000)
            check.Fail("burst", $"{entry.burst} is outside 0 to 1000");
        var speed = Range(check, "speed", entry.speed, 0f, 100f);
        var size = Range(check, "size", entry.size, 0f, 10f);
        var lifetime = Range(check, "lifetime", entry.lifetime, 0.01f, 60f);
        var shape = check.Named("shape", entry.shape, ParticleShape.Sphere);
        check.Within("radius", entry.radius, 0f, 50f);
        check.Within("rate", entry.rate, 0f, 1000f);
        check.Within("spin", entry.spin, -3600f, 3600f);
        check.Within("gravity.x", entry.gravity.X, -100f, 100f);
        check.Within("gravity.y", entry.gravity.Y, -100f, 100f);
        check.Within("gravity.z", entry.gravity.Z, -100f, 100f);
        // With no burst, both loop and a positive rate are needed: burst 0 with rate 20 but no
        // loop fails, and so does a loop with rate 0. A burst of 12 passes whatever the other two
        // say.
        if (entry.burst == 0 && !(entry.loop && entry.rate > 0f))
            check.Fail("burst", "an effect bursts (burst above 0) or streams (loop with a rate above 0); this one shows nothing");
        return new EffectRecipe(entry.name, colour, alternative, entry.burst, speed, size, lifetime)
        {
            Shape = shape,
            Radius = entry.radius,
            Gravity = entry.gravity,
            Loop = entry.loop,
            Rate = entry.rate,
            Additive = entry.additive,
            Spin = entry.spin,
        };
    }

    private static FloatRange Range(EntryCheck check, string field, float[] values, float min, float max)
    {
        // The length is checked before any indexing. The min-to-min range returned here only lets
        // Make finish; the entry has already failed.
        if (values.Length != 2)
        {
            check.Fail(field, $"needs two numbers, from and to ({min} to {max}); it has {values.Length}");
            return new FloatRange(min, min);
        }

        check.Within(field + "[0]", values[0], min, max);
        check.Within(field + "[1]", values[1], min, max);
        // Equal ends are allowed and give a fixed value: [2, 2] passes, [5, 2] fails.
        if (values[1] < values[0])
            check.Fail(field, $"runs backwards, from {values[0]} to {values[1]}");
        return new FloatRange(values[0], values[1]);
    }
}
