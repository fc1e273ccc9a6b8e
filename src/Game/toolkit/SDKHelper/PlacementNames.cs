namespace Infrastructure.Services.SDKHelper;

/// <summary>The placement strings reported to the ad providers.</summary>
public static class PlacementNames
{
    /// <summary>The placement string of <paramref name="id"/>; empty for <see cref="PlacementID.None"/> and unknown values.</summary>
    public static string Get(PlacementID id) => id switch
    {
        PlacementID.BetweenLevels => "between_levels",
        PlacementID.ReturnToMenu => "return_to_menu",
        PlacementID.OpenPopup => "open_ingame_popup",
        PlacementID.Reward => "reward",
        _ => "",
    };
}
