using Infrastructure.Services;

namespace Runner.Pets;

/// <summary>Where the home greets the pets that arrive on this visit (the pet arrival card).</summary>
public interface IPetArrivalShow : IService
{
    void ShowPetArrival(IReadOnlyList<PetID> pets);
}
