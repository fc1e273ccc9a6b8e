using Infrastructure.Services.FX;
using Infrastructure.Services.Sounds;

namespace Runner.Pets;

/// <summary>One pet: its sprites and templates by name, the rider's move, its sound and effect.</summary>
public sealed class PetData
{
    public PetID id;
    public string icon = "";
    public string template = "";
    public string eggIcon = "";
    public string eggTemplate = "";
    public int riderAnimIndex = 1;
    public SoundID soundID;
    public FxEnum fxID;
    public string homeHolderTemplate = "";
}
