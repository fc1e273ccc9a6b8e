using Engine.Core;
using Engine.Tweening;

namespace Runner.RoadElements;

/// <summary>Swings a row of targets side to side between ±<see cref="resetPoint"/>, each <see cref="interval"/> behind the one before.</summary>
public class InARowMovers : Component
{
    public List<Transform> targets = [];
    public float resetPoint = -2.8f;
    public float duration = 2.5f;
    public float interval = 0.5f;

    protected override void Start()
    {
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            t.LocalPosition = t.LocalPosition with { X = resetPoint };
            t.TweenLocalPositionX(-resetPoint, duration).SetEase(Ease.InOutSine).SetDelay(i * interval).SetLoops(-1, LoopType.BackAndForth);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var t in targets)
            t.KillTweens();
    }
}
