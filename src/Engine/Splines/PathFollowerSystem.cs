using Engine.Core;

namespace Engine.Splines;

/// <summary>
/// Steps a world's enabled path followers once per frame at <see cref="FrameStage.AfterUpdate"/>, in the order
/// they were enabled. Followers enabled during a step start moving the next frame; followers disabled during a
/// step (an end handler disabling itself) are skipped at once.
/// </summary>
internal sealed class PathFollowerSystem : IFrameSystem
{
    private readonly List<PathFollower?> _followers = [];
    private bool _stepping;
    private bool _hasGaps;

    public static PathFollowerSystem Of(World world) =>
        world.Systems.GetOrAdd(static () => new PathFollowerSystem(), FrameStage.AfterUpdate);

    public void Add(PathFollower follower) => _followers.Add(follower);

    public void Remove(PathFollower follower)
    {
        var index = _followers.IndexOf(follower);
        if (index < 0)
            return;
        if (_stepping)
        {
            _followers[index] = null;
            _hasGaps = true;
        }
        else
        {
            _followers.RemoveAt(index);
        }
    }

    public void Step(World world)
    {
        var deltaTime = world.Time.DeltaTime;
        _stepping = true;
        try
        {
            var count = _followers.Count;
            for (var i = 0; i < count; i++)
                _followers[i]?.Step(deltaTime);
        }
        finally
        {
            _stepping = false;
        }

        if (_hasGaps)
        {
            _followers.RemoveAll(static f => f is null);
            _hasGaps = false;
        }
    }
}
