using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// Flying coins: a burst of coins pops out around the middle of the screen and flies one after another to the
/// money counter. The coins are made once with the screen and reused on every play.
/// </summary>
public class CoinParticles : Component
{
    public const float BurstSeconds = 0.3f;
    public const float FlySeconds = 0.6f;
    public const float Stagger = 0.06f;

    /// <summary>The coins, hidden while they rest.</summary>
    public List<RectTransform> coins = [];

    /// <summary>Where the coins fly to (the money counter's coin).</summary>
    public RectTransform? target;

    /// <summary>Canvas units the burst spreads around its centre.</summary>
    public float spread = 220f;

    public bool IsPlaying { get; private set; }

    protected override void Start()
    {
        foreach (var coin in coins)
            coin.GameObject.SetActive(false);
    }

    public void Play()
    {
        if (target is null)
            return;
        IsPlaying = true;
        var centre = Transform.Position;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            var t = coin.Transform;
            t.KillTweens();
            coin.GameObject.SetActive(true);
            t.Position = centre;
            t.LocalScale = Vector3.One;
            var angle = i * 2.39996f;
            var burst = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (spread * (0.4f + 0.6f * ((i * 37) % 10) / 10f));
            var last = i == coins.Count - 1;
            var sequence = Tweens.Of(World).CreateSequence();
            sequence.Append(t.TweenPosition(burst, BurstSeconds).SetEase(Ease.OutBack));
            sequence.AppendInterval(i * Stagger);
            sequence.Append(t.TweenPosition(target.Transform.Position, FlySeconds).SetEase(Ease.InQuad));
            sequence.Insert(BurstSeconds + i * Stagger, t.TweenLocalScale(0.6f, FlySeconds));
            sequence.OnComplete(() =>
            {
                coin.GameObject.SetActive(false);
                if (last)
                    IsPlaying = false;
            });
            sequence.SetUnscaled();
        }
    }
}
