using System.Numerics;
using Engine.Core;
using Engine.UI;
using Infrastructure;
using Runner.Level;

namespace UI.Screens.InGame;

/// <summary>
/// The bar under the level label: the road from the start to the finish, with a marker for her and one for her rival
/// (hidden in a level without one), each at the share of the level's path the runner has covered.
/// </summary>
public class RunProgress : Component
{
    public RectTransform? track;
    public RectTransform? playerMarker;
    public RectTransform? opponentMarker;

    private Transform? _player;
    private Transform? _opponent;
    private LevelSetup? _level;

    protected override void LateUpdate()
    {
        var control = GameSceneControl.Instance;
        if (control is null || track is null)
            return;
        if (!ReferenceEquals(control.CurrentLevel, _level) || _player is null)
        {
            _level = control.CurrentLevel;
            _player = control.Player?.Transform;
            _opponent = control.Opponent?.Transform;
            opponentMarker?.GameObject.SetActive(_opponent is not null);
        }

        Place(playerMarker, _player);
        Place(opponentMarker, _opponent);
    }

    private void Place(RectTransform? marker, Transform? runner)
    {
        if (marker is null || runner is null || _level?.levelSpline is not { PointCount: > 1 } path)
            return;
        var share = (float)Math.Clamp(path.Project(runner.Position).Percent, 0.0, 1.0);
        var width = track!.SizeDelta.X;
        marker.AnchoredPosition = new Vector2((share - 0.5f) * width, marker.AnchoredPosition.Y);
    }
}
