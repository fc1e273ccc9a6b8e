using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Entities.MorphsBuilder;

namespace Entities.Customizers;

/// <summary>A body gate: a skin colour, a size change of one part, or a part added back.</summary>
public class BodyCustomizer : Customizer, IBodyCustomizer
{
    public bool autoSetup = true;
    public GateLabel? valueText;
    public MeshRenderer? icon;
    public MeshRenderer? wall;

    /// <summary>A 3D part of the gate tinted white when right and red when wrong.</summary>
    public MeshRenderer? renderer;
    private BodyPart _bodyPart;
    private SkinColorType _color;
    private float _value;
    private SexType _sexType;

    public BodyPart BodyPartType
    {
        get => _bodyPart;
        set => _bodyPart = value;
    }

    public float Value
    {
        get => _value;
        set => _value = value;
    }

    public SkinColorType ColorType
    {
        get => _color;
        set => _color = value;
    }

    public SexType SexType
    {
        get => _sexType;
        set => _sexType = value;
    }

    public bool IsValueType => actionType is ActionType.Add or ActionType.Multiply;

    /// <summary>
    /// The sign and amount a value gate shows: "x" or "÷" for a multiply, "+" or "-" for an add, then the absolute
    /// value in its shortest form; empty for other actions.
    /// </summary>
    public static string ValueLabel(ActionType action, float value)
    {
        var sign = action switch
        {
            ActionType.Multiply => value >= 0f ? "x" : "÷",
            ActionType.Add => value >= 0f ? "+" : "-",
            _ => null,
        };
        return sign is null ? "" : sign + MathF.Abs(value).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Whether a gate with this action is right: a removal never is, and an add only when it grows a pet's egg by a
    /// positive amount; any other action keeps the authored flag.
    /// </summary>
    public static bool SettleRight(ActionType action, BodyPart part, float value, bool authored) => action switch
    {
        ActionType.Remove => false,
        ActionType.Add => part == BodyPart.Unset && value > 0f,
        _ => authored,
    };

    public Color GetIconColor()
    {
        var g = right ? 1f : 0f;
        return new Color(1f, g, g, 1f);
    }

    public virtual void InitializeColor(string rightGateBG, string wrongGateBG, Color iconColor)
    {
        SettleRight();
        GateFace.SetSprite(wall, right ? rightGateBG : wrongGateBG);
        if (autoSetup && actionType == ActionType.Color)
            GateFace.SetColor(icon, iconColor);
    }

    public virtual void InitializeScale(string rightGateBG, string wrongGateBG, string iconSprite)
    {
        SettleRight();
        if (wall is not null)
            GateFace.SetSprite(wall, right ? rightGateBG : wrongGateBG);
        if (icon is not null)
        {
            GateFace.SetSprite(icon, iconSprite);
            GateFace.SetColor(icon, GetIconColor());
        }

        if (valueText is not null && IsValueType)
            valueText.Text = ValueLabel(actionType, _value);
    }

    protected override void Start() => SettleRight();

    private void SettleRight()
    {
        right = SettleRight(actionType, _bodyPart, _value, right);
        if (renderer?.Material is { } material)
            material.Color = right ? Color.White : new Color(1f, 0f, 0f, 1f);
    }
}
