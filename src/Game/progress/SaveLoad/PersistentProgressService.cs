using Data;

namespace Infrastructure.Services.PersistentProgress;

/// <summary>The live progress record; every service and scene object works on this one instance.</summary>
public class PersistentProgressService : IPersistentProgressService
{
    public PlayerProgress Progress { get; set; } = null!;
}
