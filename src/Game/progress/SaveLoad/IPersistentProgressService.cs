using Data;

namespace Infrastructure.Services.PersistentProgress;

/// <summary>Holds the one live progress record of the run.</summary>
public interface IPersistentProgressService : IService
{
    PlayerProgress Progress { get; set; }
}
