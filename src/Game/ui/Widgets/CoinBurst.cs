using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// Flying coins on a screen: the coins burst out around this object and fly to <see cref="target"/> (the money
/// counter), one after another; <see cref="OnStopped"/> is raised once the last one has arrived. The coins are made
/// once by the template and reused.
/// </summary>
public sealed class CoinBurst : Component
{
    public const float SpreadSeconds = 0.25f;
    public const float FlySeconds = 0.6f;
    public const float Stagger = 0.06f;
    public const float SpreadRadius = 160f;

    /// <summary>Where the coins fly to.</summary>
    public RectTransform? target;

    public List<RectTransform> coins = [];

    private int _flying;
    private bool _playing;

    /// <summary>Raised once per play, when the last coin has reached the target.</summary>
    public event Action? OnStopped;

    public void Play()
    {
        if (_playing)
            return;
        _playing = true;
        _flying = coins.Count;
        if (_flying == 0)
        {
            Stop();
            return;
        }

        var end = target is null ? new Vector3(0f, 600f, 0f) : Transform.InverseTransformPoint(target.Transform.Position);
        var random = World.Random;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            coin.Transform.KillTweens();
            coin.AnchoredPosition = Vector2.Zero;
            coin.LocalScale = Vector3.One;
            coin.GameObject.SetActive(true);
            var angle = random.Range(0f, MathF.Tau);
            var spread = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * random.Range(0.4f, 1f) * SpreadRadius;
            var sequence = Tweens.Of(World).CreateSequence();
            sequence.Append(coin.Transform.TweenLocalPosition(spread, SpreadSeconds).SetEase(Ease.OutQuad))
                .AppendInterval(Stagger * i)
                .Append(coin.Transform.TweenLocalPosition(end, FlySeconds).SetEase(Ease.InCubic))
                .Insert(SpreadSeconds + Stagger * i + FlySeconds * 0.6f, coin.Transform.TweenLocalScale(0.6f, FlySeconds * 0.4f))
                .OnComplete(() => Arrived(coin));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var coin in coins)
            coin.Transform.KillTweens();
        base.OnDestroy();
    }

    private void Arrived(RectTransform coin)
    {
        coin.GameObject.SetActive(false);
        if (--_flying <= 0)
            Stop();
    }

    private void Stop()
    {
        _playing = false;
        OnStopped?.Invoke();
    }
}
