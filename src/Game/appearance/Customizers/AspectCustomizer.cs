using Engine.Rendering;
using Entities.MorphsBuilder;

namespace Entities.Customizers;

/// <summary>A gate or obstacle that washes the runner, or makes her dirty, smelly or perfumed.</summary>
public class AspectCustomizer : Customizer, IAspectCustomizer
{
    public MeshRenderer? icon;
    public MeshRenderer? wall;
    public GateLabel? label;
    private AspectType _aspectType;

    public AspectType AspectType
    {
        get => _aspectType;
        set => _aspectType = value;
    }

    /// <summary>Background by right or wrong, and the icon.</summary>
    public virtual void Initialize(string rightGateBG, string wrongGateBG, string iconSprite)
    {
        GateFace.SetSprite(wall, right ? rightGateBG : wrongGateBG);
        GateFace.SetSprite(icon, iconSprite);
    }
}
