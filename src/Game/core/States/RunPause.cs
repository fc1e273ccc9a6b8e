using Engine.Audio;
using Engine.Core;
using Engine.Tweening;

namespace Infrastructure.States;

/// <summary>
/// Stops a run under the pause card: game time stands still (the runners, the camera, animations and effects that go by
/// game time), every tween and delayed call alive now is held, real-time ones included, and every sound playing now is
/// paused, music too. What the card itself starts (its show, its clicks) runs as usual. Resuming puts all of it back.
/// </summary>
public sealed class RunPause
{
    private readonly World _world;
    private float _timeScale = 1f;
    private int _resumedFrame = -1;

    public RunPause(World world) => _world = world;

    public bool IsPaused { get; private set; }

    /// <summary>Resumed during this frame: the press that resumed must not pause again (screens read it in any order).</summary>
    public bool JustResumed => _world.Time.FrameCount == _resumedFrame;

    public void Pause()
    {
        if (IsPaused)
            return;
        IsPaused = true;
        _timeScale = _world.Time.TimeScale;
        _world.Time.TimeScale = 0f;
        Tweens.Of(_world).PauseAll();
        AudioSystem.Of(_world).PauseAll();
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        _resumedFrame = _world.Time.FrameCount;
        _world.Time.TimeScale = _timeScale;
        Tweens.Of(_world).PlayAll();
        AudioSystem.Of(_world).ResumeAll();
    }
}
