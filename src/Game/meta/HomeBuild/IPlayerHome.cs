namespace HomeBuild;

/// <summary>The player's home-walking component, given the rooms holder when a home level is built.</summary>
public interface IPlayerHome
{
    void SetRoomsHolder(IRoomsHolder roomsHolder);
}
