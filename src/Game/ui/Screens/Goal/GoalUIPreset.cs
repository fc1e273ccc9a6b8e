using System.Numerics;
using Engine.Core;
using Engine.UI;
using SO.LevelBuilder;

namespace UI.Screens.Goal;

/// <summary>One way of showing a level's goal: its own holder, background, texts, icons and (for outfits) a preview.</summary>
public sealed class GoalUIPreset
{
    public GoalType type;
    public RectTransform? holder;
    public Image? bg;

    /// <summary>Shown on the main menu.</summary>
    public GameObject? menuContent;

    /// <summary>Shown during the run.</summary>
    public GameObject? inGameContent;

    /// <summary>The holder's size in the corner during the run.</summary>
    public Vector2 inCornerSize;

    public PlayerGoalUI? playerGoal;

    /// <summary>Scale of the preview in the corner.</summary>
    public float modelInCornerSize = 1f;

    public Text? description;
    public Text? theme;
    public Text? title;
    public Image[] icons = [];
}
