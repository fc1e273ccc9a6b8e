using Engine.Core;
using Runner.Animation;
using Runner.Movement;

namespace Runner.Pets;

/// <summary>Seats the runner on a pet or mount and takes her off again.</summary>
public interface IPetRider
{
    void Initialize(EntityMovement movement, EntityAnimator? animator);

    /// <summary>The runner sits on <paramref name="mount"/> (the bonus road's winged mount, or her level's pet).</summary>
    void RidePet(GameObject? mount);

    /// <summary>The runner gets off the pet she rides.</summary>
    void DeactivatePet();
}
