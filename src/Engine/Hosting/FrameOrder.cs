using Engine.Animation;
using Engine.Audio;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering.Particles;
using Engine.Splines;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// The engine modules of each frame stage in the order <see cref="EngineHost"/> runs them, whenever they were first
/// used: tweens move things before animators pose them, followers move along paths before particles emit from where
/// things now are, and the camera settles before audio hears from it. A module type not listed here runs after the
/// listed ones of its stage, in the order it was added.
/// </summary>
public static class FrameOrder
{
    private static readonly Type[] BeforeUpdate = [typeof(EventSystem)];

    private static readonly Type[] AfterUpdate = [typeof(TweenEngine), typeof(AnimatorSystem), typeof(PathFollowerSystem), typeof(ParticleSimulation)];

    private static readonly Type[] AfterLateUpdate = [typeof(CameraRig), typeof(AudioSystem)];

    /// <summary>The listed modules of <paramref name="stage"/>, first to run first.</summary>
    public static IReadOnlyList<Type> Of(FrameStage stage) => stage switch
    {
        FrameStage.BeforeUpdate => BeforeUpdate,
        FrameStage.AfterUpdate => AfterUpdate,
        _ => AfterLateUpdate,
    };

    /// <summary>Where a module of <paramref name="type"/> runs within <paramref name="stage"/>: its place in the list, unlisted ones last.</summary>
    public static int RankOf(Type type, FrameStage stage)
    {
        var index = Array.IndexOf((Type[])Of(stage), type);
        return index < 0 ? int.MaxValue : index;
    }
}
