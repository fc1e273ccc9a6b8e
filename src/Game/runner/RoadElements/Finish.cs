using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Runner.Level;
using SO.Locations;

namespace Runner.RoadElements;

/// <summary>The finish platform at the end of the track: where the runners land and the winner stands.</summary>
public class Finish : Component
{
    public const float WinFxHeight = 5f;

    public Transform? playerPoint;
    public Transform? opponentPoint;
    public Transform? winnerPoint;
    public Transform? dialogPoint;
    public MeshRenderer[] platformRenderers = [];
    public MeshRenderer[] platformAccentRenderers = [];

    /// <summary>Only z is used: how far past the last point of the track the finish stands.</summary>
    public Vector3 offsetFromRoad;

    private IFXService? _fxService;

    /// <summary>Stands at the track's last point, facing along its final direction, <see cref="offsetFromRoad"/> further on.</summary>
    public virtual void Initialize(LevelSetup levelSetup)
    {
        _fxService = AllServices.Container.Single<IFXService>();
        var path = levelSetup.levelSpline;
        if (path is null || path.PointCount == 0)
            return;
        var last = path.GetPoint(path.PointCount - 1);
        var direction = last.OutHandle - last.Position;
        if (direction.LengthSquared() < 1e-8f)
            direction = last.Position - last.InHandle;
        Transform.Position = last.Position;
        if (direction.LengthSquared() > 1e-8f)
            Transform.LookAt(last.Position + direction);
        Transform.Position += Transform.Forward * offsetFromRoad.Z;
    }

    public virtual void ChangeAfterLocation(LocationChangeData changeData)
    {
        var materials = AssetLibrary<Material>.Of(World);
        if (materials.Get(changeData.finishPlatformMaterial) is { } platform)
        {
            foreach (var renderer in platformRenderers)
                renderer.Material = platform;
        }

        if (materials.Get(changeData.finishAccentMaterial) is { } accent)
        {
            foreach (var renderer in platformAccentRenderers)
                renderer.Material = accent;
        }
    }

    public virtual void Shift(float distanceOnZ) => Transform.Position += new Vector3(0f, 0f, distanceOnZ);

    public virtual void PlayWinFX()
    {
        var point = dialogPoint ?? Transform;
        _fxService?.SpawnForeignFX(FxEnum.FinishConfetti, point.Position + Vector3.UnitY * WinFxHeight);
    }
}
