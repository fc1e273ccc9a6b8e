using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tools.Showcase;

/// <summary>The stage of a grid showcase: a three-tone sky without fog, a camera looking +Z at the grid, a key light and the labels under the cells.</summary>
internal static class ShowcaseStage
{
    /// <summary>The stage; the camera stands <paramref name="distance"/> back at <paramref name="cameraHeight"/> and sees <paramref name="halfHeight"/> above and below its eye line.</summary>
    public static WardrobeLabels Build(World world, Color skyTop, Color skyHorizon, Color skyBottom, float cameraHeight, float distance, float halfHeight)
    {
        var settings = RenderSettings.Of(world);
        settings.SetSky(skyTop, skyHorizon, skyBottom);
        settings.FogStart = 200f;
        settings.FogEnd = 400f;
        var camera = world.CreateObject("Main Camera", new Vector3(0f, cameraHeight, -distance), Quaternion.Identity);
        camera.Tag = "MainCamera";
        camera.AddComponent(new Camera { FieldOfView = 2f * MathF.Atan(halfHeight / distance) * 180f / MathF.PI, NearClip = 0.5f, FarClip = 100f });
        world.CreateObject("Key Light", Vector3.Zero, MathUtil.Euler(40f, 30f, 0f)).AddComponent(new Light { Intensity = 0.8f });
        return world.CreateObject("Labels").AddComponent(new WardrobeLabels());
    }
}
