namespace Runner.Cameras;

/// <summary>The situations a level has a camera rig for.</summary>
public enum CameraType
{
    None = 0,
    Follow = 1,
    Final = 2,
    Makeup = 3,
    Winner = 4,
    HomeItemFocus = 5,
}
