using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Cameras;

/// <summary>
/// The world's camera brain, stepped at <see cref="FrameStage.AfterLateUpdate"/> (after every LateUpdate, so
/// targets have moved): it evaluates the live <see cref="RigCamera"/>, blends from the previous one while a blend
/// runs, and writes the resulting position, rotation and field of view to the output camera — by default the
/// world's main camera (<see cref="Camera.Main"/>), looked up again after a scene load or when the one in use goes
/// away. A camera going live while a blend runs blends from the pose shown at that moment. The outgoing camera
/// keeps following its targets until the blend ends, even when it was disabled. With no live camera the output
/// camera is left alone. While the platform asks for reduced motion, blends that start take
/// <see cref="GentleBlendStretch"/> times longer and always ease in and out; cuts stay cuts.
/// </summary>
public sealed class CameraRig : IFrameSystem
{
    /// <summary>How much longer a blend takes under reduced motion.</summary>
    public const float GentleBlendStretch = 1.5f;

    private readonly World _world;
    private readonly List<RigCamera> _enabled = [];
    private RigCamera? _current;
    private RigCamera? _from;
    private CameraPose _fromPose;
    private CameraPose _output;
    private bool _hasOutput;
    private bool _blending;
    private float _blendElapsed;
    private float _blendTime;
    private CameraBlendEase _blendEase;
    private Camera? _mainCamera;
    private bool _mainStale = true;

    private CameraRig(World world)
    {
        _world = world;
        SceneManager.Of(world).OnSceneLoaded += _ => _mainStale = true;
    }

    /// <summary>The camera rig of <paramref name="world"/>, created on first use.</summary>
    public static CameraRig Of(World world) => world.Systems.Find<CameraRig>() ?? Create(world);

    /// <summary>Raised in the rig's step when another camera takes over (previous, next; either may be null).</summary>
    public event Action<RigCamera?, RigCamera?>? OnLiveCameraChanged;

    /// <summary>Raised when a camera is fully shown: at the end of its blend, or at once after a cut.</summary>
    public event Action<RigCamera>? OnBlendCompleted;

    /// <summary>The camera shown or blended towards: the most recently enabled camera still enabled.</summary>
    public RigCamera? Live => _enabled.Count > 0 ? _enabled[^1] : null;

    public bool IsBlending => _blending;

    /// <summary>Eased share of the running blend (1 when none runs).</summary>
    public float BlendProgress => _blending ? Ease(_blendElapsed / _blendTime) : 1f;

    /// <summary>The pose written by the last step.</summary>
    public CameraPose Output => _output;

    /// <summary>Camera that receives the pose instead of the main camera; null uses the main camera.</summary>
    public Camera? OutputCamera { get; set; }

    /// <summary>Runs damping and blends in real time, ignoring the world's time scale.</summary>
    public bool IgnoreTimeScale { get; set; }

    public void Step(World world)
    {
        var deltaTime = IgnoreTimeScale ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime;
        var live = Live;
        var completed = false;
        if (live != _current)
            completed = Switch(live);
        if (_current is null)
            return;

        var pose = Evaluate(_current, deltaTime);
        if (_blending)
        {
            if (_from is { IsDestroyed: false } from)
                _fromPose = Evaluate(from, deltaTime);
            _blendElapsed += deltaTime;
            var t = Math.Clamp(_blendElapsed / _blendTime, 0f, 1f);
            // Rounding must not leave a blend of whole frames one frame short.
            if (t >= 1f - 1e-5f)
            {
                _blending = false;
                _from = null;
                completed = true;
            }
            else
            {
                pose = CameraPose.Lerp(_fromPose, pose, Ease(t));
            }
        }

        _output = pose;
        _hasOutput = true;
        if (ResolveOutput() is { } camera)
        {
            camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            camera.FieldOfView = pose.FieldOfView;
        }

        if (completed)
            OnBlendCompleted?.Invoke(_current);
    }

    /// <summary>Drops any blend: the camera live at the next step is shown in full at once (a scene that starts afresh).</summary>
    public void Cut()
    {
        _blending = false;
        _from = null;
        _hasOutput = false;
    }

    internal void Register(RigCamera camera)
    {
        _enabled.Remove(camera);
        _enabled.Add(camera);
    }

    internal void Unregister(RigCamera camera) => _enabled.Remove(camera);

    /// <summary>Makes <paramref name="next"/> the shown camera; returns whether it is shown in full at once (a cut).</summary>
    private bool Switch(RigCamera? next)
    {
        var previous = _current;
        _current = next;
        var cut = next is not null && (next.BlendTime <= 0f || !_hasOutput);
        if (next is null || cut)
        {
            _blending = false;
            _from = null;
        }
        else
        {
            if (_blending || previous is null || previous.IsDestroyed)
            {
                _fromPose = _output;
                _from = null;
            }
            else
            {
                _from = previous;
            }

            _blending = true;
            _blendElapsed = 0f;
            var gentle = PlatformServices.Of(_world).ReducedMotion;
            _blendTime = gentle ? next.BlendTime * GentleBlendStretch : next.BlendTime;
            _blendEase = gentle ? CameraBlendEase.EaseInOut : next.BlendEase;
        }

        OnLiveCameraChanged?.Invoke(previous, next);
        return cut;
    }

    // Kept apart from Of: a lambda capturing the world would allocate its closure on every call.
    private static CameraRig Create(World world) => world.Systems.GetOrAdd(() => new CameraRig(world), FrameStage.AfterLateUpdate);

    private CameraPose Evaluate(RigCamera camera, float deltaTime)
    {
        var frame = _world.Time.FrameCount;
        var rigid = camera.LastEvaluatedFrame != frame - 1;
        camera.LastEvaluatedFrame = frame;
        return camera.Evaluate(deltaTime, rigid);
    }

    private float Ease(float t) => _blendEase == CameraBlendEase.Linear ? t : t * t * (3f - 2f * t);

    private Camera? ResolveOutput()
    {
        if (OutputCamera is { IsDestroyed: false } chosen)
            return chosen;
        if (_mainStale || _mainCamera is null || !_mainCamera.IsActiveAndEnabled || _mainCamera.IsUiCamera)
        {
            _mainCamera = Camera.Main(_world);
            _mainStale = false;
        }

        return _mainCamera;
    }
}
