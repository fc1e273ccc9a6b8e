using System.Numerics;
using Engine.Core;
using Runner.Animation;
using Runner.Movement;

namespace Runner.Pets;

/// <summary>
/// Seats the runner on a pet (her level's pet, or the bonus road's winged mount): the pet goes under her steered
/// body, her hips onto the pet's saddle, and she takes the pet's riding move. The pet trots while she moves.
/// </summary>
public class PetRider : Component, IPetRider
{
    /// <summary>Where a ridden pet is attached: the steered body, so the pet steers with her.</summary>
    public Transform? model;

    /// <summary>The part of her that sits on the pet: her hips, with everything hanging from them.</summary>
    public Transform? riderTarget;

    private EntityMovement? _movement;
    private EntityAnimator? _animator;
    private Pet? _currentPet;
    private Transform? _startRiderParent;
    private Vector3 _startRiderPosition;

    public Pet? CurrentPet => _currentPet;

    public void Initialize(EntityMovement movement, EntityAnimator? animator)
    {
        if (_movement is not null)
            _movement.OnStateChange -= OnStateChange;
        _movement = movement;
        _animator = animator;
        movement.OnStateChange += OnStateChange;
    }

    protected override void Start()
    {
        if (riderTarget is null)
            return;
        _startRiderParent = riderTarget.Parent;
        _startRiderPosition = riderTarget.LocalPosition;
    }

    protected override void OnDestroy()
    {
        if (_movement is not null)
            _movement.OnStateChange -= OnStateChange;
    }

    public virtual void RidePet(GameObject? mount)
    {
        if (mount?.GetComponent<Pet>() is not { } pet)
            return;
        if (riderTarget is not null && _startRiderParent is null)
        {
            _startRiderParent = riderTarget.Parent;
            _startRiderPosition = riderTarget.LocalPosition;
        }

        _currentPet = pet;
        pet.GameObject.SetActive(true);
        pet.SetParent(model ?? Transform);
        if (riderTarget is not null)
        {
            // The pet's rider holder stands where her feet would be, so her hips keep their height above it.
            riderTarget.SetParent(pet.RiderHolder, worldPositionStays: false);
            riderTarget.LocalPosition = _startRiderPosition;
            riderTarget.LocalRotation = Quaternion.Identity;
        }

        _animator?.ChangeMoveIndex(pet.RiderAnimIndex);
        _animator?.PlayMove(true);
        pet.ToggleMove(_movement?.IsMoving ?? false);
    }

    /// <summary>The pet goes away and she is back on her own feet, running.</summary>
    public virtual void DeactivatePet()
    {
        if (_currentPet is null)
            return;
        _currentPet.GameObject.SetActive(false);
        _currentPet = null;
        if (riderTarget is not null && _startRiderParent is not null)
        {
            riderTarget.SetParent(_startRiderParent, worldPositionStays: false);
            riderTarget.LocalPosition = _startRiderPosition;
            riderTarget.LocalRotation = Quaternion.Identity;
        }

        _animator?.ChangeMoveIndex(0);
    }

    private void OnStateChange(bool on) => _currentPet?.ToggleMove(on);
}
