using Infrastructure.Services.PersistentProgress;

namespace HomeBuild;

/// <summary>The home scene's rooms holder as level loading sees it: it collects its rooms, then reads and writes progress.</summary>
public interface IRoomsHolder : ISavedProgress
{
    void GetRooms();
}
