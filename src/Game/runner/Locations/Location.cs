using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Particles;

namespace Runner.Locations;

/// <summary>A level's scenery: a piece that belongs at the finish, and an ambience that follows the view.</summary>
public class Location : Component
{
    public Transform? finishPart;
    public ParticleSystem? ambientFX;

    public virtual void Initialize(Transform? finish)
    {
        if (finishPart is not null && finish is not null)
            finishPart.Position = finish.Position;
        if (ambientFX is not null && Camera.Main(World) is { } camera)
            ambientFX.Transform.SetParent(camera.Transform, worldPositionStays: false);
    }
}
