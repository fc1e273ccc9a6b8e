using Content.Effects;
using Engine.Core;
using SO.Locations;

namespace Content.Locations;

/// <summary>Builds one scenery prop under a parent; the random source varies its size and colour.</summary>
public delegate GameObject PropBuilder(Transform parent, Rand random);

/// <summary>The look of one location: ground, sky and fog, the props scattered beside the track and its ambience.</summary>
public sealed record LocationStyle(
    LocationID Id,
    string Name,
    string Ground,
    Color SkyTop,
    Color SkyHorizon,
    Color SkyBottom,
    float FogStart,
    float FogEnd,
    PropBuilder[] Props,
    EffectRecipe? Ambience);
