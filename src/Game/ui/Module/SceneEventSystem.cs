using Engine.Core;
using Engine.UI;

namespace Module.Ui;

/// <summary>
/// The scene's input event system: while this component is enabled on an active object, the world's UI event
/// system delivers pointer events; disabled, inactive or destroyed, it blocks them. <see cref="UiEventSystem"/>
/// switches it off while screens animate.
/// </summary>
public sealed class SceneEventSystem : Component
{
    private bool _blocking;

    protected override void OnEnable()
    {
        if (!_blocking)
            return;
        _blocking = false;
        EventSystem.Of(World).RemoveBlocker(this);
    }

    protected override void OnDisable()
    {
        if (_blocking)
            return;
        _blocking = true;
        EventSystem.Of(World).AddBlocker(this);
    }

    protected override void OnDestroy()
    {
        if (!_blocking)
            return;
        _blocking = false;
        EventSystem.Of(World).RemoveBlocker(this);
    }
}
