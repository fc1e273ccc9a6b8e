using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Game.Bench;

/// <summary>
/// 1,000 tweens running at once: 600 endless ones on 200 transforms (position back and forth, an incremental spin
/// that keeps its turns, a scale pulse), 200 endless float tweens, 50 endless two-leg sequences and 100 short
/// tweens that are replaced by a new one each time they complete, so creation through the pools is measured too.
/// </summary>
internal sealed class TweensScenario : IBenchScenario
{
    private const int Transforms = 200;
    private const int Floats = 200;
    private const int Sequences = 50;
    private const int Churning = 100;

    public string Name => "tweens-1000";

    public EngineHost Build()
    {
        var world = new World(seed: 7);
        var tweens = Tweens.Of(world);
        for (var i = 0; i < Transforms; i++)
        {
            var transform = world.CreateObject($"mover {i}").Transform;
            var duration = 0.5f + (i % 7) * 0.25f;
            transform.TweenLocalPosition(new Vector3(i % 10, 1, i / 10), duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.BackAndForth);
            transform.TweenLocalRotation(new Vector3(0, 90, 0), duration, RotationMode.KeepTurns).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
            transform.TweenLocalScale(1.2f, duration * 0.5f).SetLoops(-1, LoopType.BackAndForth);
        }

        for (var i = 0; i < Floats; i++)
        {
            var cell = new Cell();
            tweens.Animate(cell, Cell.Get, Cell.Set, 1f, 0.3f + (i % 5) * 0.1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.BackAndForth);
        }

        for (var i = 0; i < Sequences; i++)
        {
            var cell = new Cell();
            tweens.CreateSequence()
                .Append(tweens.Animate(cell, Cell.Get, Cell.Set, 1f, 0.4f))
                .Append(tweens.Animate(cell, Cell.Get, Cell.Set, 0f, 0.4f))
                .SetLoops(-1);
        }

        for (var i = 0; i < Churning; i++)
            new ChurningCell(tweens, 0.2f + (i % 4) * 0.1f).Restart();

        return new EngineHost(world, new HeadlessBackend());
    }

    private class Cell
    {
        public static readonly Func<Cell, float> Get = static c => c.Value;
        public static readonly Action<Cell, float> Set = static (c, v) => c.Value = v;

        public float Value { get; set; }
    }

    /// <summary>Starts a fresh tween each time its last one completes.</summary>
    private sealed class ChurningCell : Cell
    {
        private readonly TweenEngine _tweens;
        private readonly float _duration;
        private readonly Action _restart;

        public ChurningCell(TweenEngine tweens, float duration)
        {
            _tweens = tweens;
            _duration = duration;
            _restart = Restart;
        }

        public void Restart() =>
            _tweens.Animate(this, Get, Set, Value > 0.5f ? 0f : 1f, _duration).SetEase(Ease.OutQuad).OnComplete(_restart);
    }
}
