using System.Numerics;
using Engine.Core;
using Engine.Rendering.Particles;
using UI.Style;

namespace Content.Effects;

/// <summary>The particle effect templates the effects table names ("FX/&lt;effect&gt;"), plus the locations' ambiences.</summary>
public static class EffectTemplates
{
    public const string Prefix = "FX/";

    private static readonly Vector3 Fall = new(0f, -6f, 0f);

    public static readonly EffectRecipe[] Recipes =
    [
        // Opaque, so a death reads against the pastel road: hot orange flashing to smoke.
        new("BombExplosion", Color.FromHex("#FF7A1A"), Color.FromHex("#4A3F55"), 70, new(4f, 9f), new(0.35f, 0.9f), new(0.5f, 1f)),
        new("Stink", Color.FromHex("#9BC53D"), Color.FromHex("#6B8E23"), 0, new(0.3f, 0.8f), new(0.3f, 0.6f), new(1f, 1.6f)) { Loop = true, Rate = 8f, Shape = ParticleShape.Cone, Gravity = new(0f, 0.6f, 0f) },
        new("Dirt", Color.FromHex("#8B5E3C"), Color.FromHex("#5C3A21"), 24, new(2f, 4f), new(0.12f, 0.25f), new(0.5f, 0.9f)) { Gravity = Fall },
        new("FairyAttack", UiPalette.Lilac, UiPalette.White, 30, new(2f, 5f), new(0.1f, 0.25f), new(0.4f, 0.7f)) { Additive = true },
        new("MoneyCollect", UiPalette.Yellow, UiPalette.White, 14, new(2f, 4f), new(0.1f, 0.22f), new(0.3f, 0.6f)) { Additive = true, Gravity = new(0f, -3f, 0f) },
        new("EggCollect", UiPalette.Mint, UiPalette.Yellow, 20, new(2f, 4f), new(0.12f, 0.25f), new(0.4f, 0.7f)) { Additive = true },
        new("GateCollect", UiPalette.Mint, UiPalette.White, 24, new(2.5f, 5f), new(0.12f, 0.28f), new(0.4f, 0.7f)) { Additive = true },
        new("Item3dCollect", UiPalette.Pink, UiPalette.Yellow, 24, new(2f, 4f), new(0.12f, 0.25f), new(0.4f, 0.7f)) { Additive = true },
        new("GateExplosion", UiPalette.Wrong, UiPalette.Coral, 30, new(3f, 6f), new(0.15f, 0.35f), new(0.4f, 0.7f)) { Gravity = Fall },
        new("PoolStart", UiPalette.Sky, UiPalette.White, 36, new(3f, 6f), new(0.12f, 0.3f), new(0.5f, 0.9f)) { Shape = ParticleShape.Cone, Gravity = new(0f, -9f, 0f) },
        new("Swim", UiPalette.Sky, UiPalette.White, 0, new(0.5f, 1.2f), new(0.1f, 0.22f), new(0.4f, 0.8f)) { Loop = true, Rate = 18f, Shape = ParticleShape.Cone },
        new("SmileEmoji", UiPalette.Yellow, UiPalette.Pink, 6, new(1f, 2f), new(0.3f, 0.45f), new(0.8f, 1.2f)) { Shape = ParticleShape.Cone, Gravity = new(0f, 1f, 0f) },
        new("FinishConfetti", UiPalette.Pink, UiPalette.Sky, 90, new(5f, 10f), new(0.12f, 0.25f), new(1.5f, 2.5f)) { Shape = ParticleShape.Cone, Radius = 1f, Gravity = new(0f, -4f, 0f), Spin = 360f },
        new("SummerUpgrade", UiPalette.Yellow, UiPalette.Coral, 40, new(2f, 4f), new(0.12f, 0.3f), new(0.6f, 1f)) { Additive = true },
        new("VampireUpgrade", UiPalette.Magenta, UiPalette.Ink, 40, new(2f, 4f), new(0.12f, 0.3f), new(0.6f, 1f)),
        new("MedusaUpgrade", UiPalette.Mint, Color.FromHex("#3E9E86"), 40, new(2f, 4f), new(0.12f, 0.3f), new(0.6f, 1f)) { Additive = true },
        new("OfficeUpgrade", UiPalette.Sky, UiPalette.White, 40, new(2f, 4f), new(0.12f, 0.3f), new(0.6f, 1f)) { Additive = true },
        new("CocktailUpgrade", UiPalette.Coral, UiPalette.Pink, 40, new(2f, 4f), new(0.12f, 0.3f), new(0.6f, 1f)) { Additive = true },
        new("TrickBurst", UiPalette.Sky, UiPalette.Yellow, 28, new(3f, 6f), new(0.14f, 0.3f), new(0.35f, 0.6f)) { Shape = ParticleShape.Cone, Spin = 360f },
        new("FlightSparkle", UiPalette.Lilac, UiPalette.White, 50, new(2f, 5f), new(0.12f, 0.28f), new(0.8f, 1.4f)) { Additive = true, Radius = 1f, Gravity = new(0f, -1f, 0f) },
        new("TurtleSwim", UiPalette.Mint, UiPalette.Sky, 0, new(0.5f, 1.2f), new(0.1f, 0.2f), new(0.5f, 0.9f)) { Loop = true, Rate = 14f, Shape = ParticleShape.Cone },
    ];

    public static void Register(World world)
    {
        foreach (var recipe in Recipes)
            world.Templates.Register(Prefix + recipe.Name, w => Build(w, recipe));
    }

    /// <summary>A root object with the recipe's particle system, stopped until someone plays it.</summary>
    public static GameObject Build(World world, EffectRecipe recipe)
    {
        var root = world.CreateObject(recipe.Name);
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
        if (recipe.Burst > 0)
            system.Bursts.Add(new ParticleBurst(0f, recipe.Burst));
        root.AddComponent(system);
        return root;
    }
}
