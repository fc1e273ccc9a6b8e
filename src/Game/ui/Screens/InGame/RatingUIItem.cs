using System.Numerics;
using Engine.UI;

namespace UI.Screens.InGame;

/// <summary>One runner's column of the rating panel: her name, her running total and the criterion card that flies to it.</summary>
public sealed class RatingUIItem
{
    public CanvasGroup? criteriaCanvasGroup;
    public Text? name;
    public Text? resultText;
    public RectTransform? criteriaDisplay;
    public Text? criteriaName;
    public Image? criteriaResultImg;

    /// <summary>The card's local position at set-up, where each criterion starts.</summary>
    public Vector3 startPos;
}
