using Infrastructure.Services.Sounds;

namespace SO.GlobalSettings;

/// <summary>The clip of one sound, by clip name.</summary>
public sealed class SoundData
{
    public SoundID id;
    public string audioClip = "";
}
