/*
 * Sets up a headless world with a single canvas and leaves it unchanged, so that each frame
 * repeats the same layout, hit-testing and drawing work. Build adds the scroll list, grid, slider
 * and text field under the canvas root, then registers DrawEveryFrame, which collects the draw
 * commands that a headless run would otherwise not ask for. The input script places the pointer
 * once at time zero and never moves it again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Game.Bench;

/// <summary>
/// A shop-sized screen held still with the pointer resting on a button: a scroll list of 40 rows (panel, label,
/// button), a 30-cell grid, a slider, toggles and a text field, laid out, hit-tested and drawn every frame.
/// Steady state should allocate nothing.
/// </summary>
internal sealed class UiScreenScenario : IBenchScenario
{
    public string Name => "UiScreen";

    public EngineHost Build()
    {
        var world = new World(1);
        var pointer = new Vector2(270f, 700f);
        var host = new EngineHost(world, new HeadlessBackend(script: new InputScript().Move(0f, pointer)));
        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddComponent<CanvasScaler>();
        var root = canvasObject.AddComponent<Canvas>().RectTransform;

        var scroll = root.CreateChild("List");
        // The list takes the anchor range from 0.5 to 1 in y and the grid below takes 0 to 0.5, so
        // the two do not compete for space.
        scroll.SetAnchors(new Vector2(0f, 0.5f), Vector2.One);
        scroll.Fill(40f, 0f, 40f, 40f);
        scroll.GameObject.AddComponent<Image>().CornerRadius = 30f;
        scroll.GameObject.AddComponent<RectMask>();
        var scrollRect = scroll.GameObject.AddComponent<ScrollRect>();
        var content = scroll.CreateChild("Content");
        // Both y anchors and the pivot are at 1, so the content stays fixed at that edge and grows
        // away from it as the fitter changes its height.
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        var vertical = content.GameObject.AddComponent<VerticalLayoutGroup>();
        vertical.ChildControlWidth = true;
        vertical.ChildForceExpandHeight = false;
        vertical.Spacing = 12f;
        // Takes the height from the layout group: 40 rows of 120 plus 39 gaps of 12 make 5268
        // units, which gives the list something to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scrollRect.Content = content;
        scrollRect.Horizontal = false;
        for (var i = 0; i < 40; i++)
        {
            var row = content.CreateChild($"Row {i}");
            // Only the height matters here; the width is left at zero because the layout group
            // controls it.
            row.SizeDelta = new Vector2(0f, 120f);
            var panel = row.GameObject.AddComponent<Image>();
            panel.CornerRadius = 24f;
            row.GameObject.AddComponent<Shadow>();
            row.GameObject.AddComponent<Button>();
            var label = row.CreateChild("Label");
            label.Fill(30f, 0f, 30f, 0f);
            var text = label.GameObject.AddComponent<Text>();
            text.Value = $"Item number {i}";
            text.Overflow = TextOverflow.Shrink;
            // The label lies over the row, so it must not catch the pointer; the hit goes to the
            // row's own image and its button.
            text.RaycastTarget = false;
        }

        var grid = root.CreateChild("Grid");
        grid.SetAnchors(Vector2.Zero, new Vector2(1f, 0.5f));
        grid.Fill(40f, 300f, 40f, 40f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Cells repeat every 200 units, so a row of five needs 5 * 180 + 4 * 20 = 980.
        layout.CellSize = new Vector2(180f, 180f);
        layout.Spacing = new Vector2(20f, 20f);
        for (var i = 0; i < 30; i++)
        {
            var cell = grid.CreateChild($"Cell {i}");
            cell.GameObject.AddComponent<Image>().CornerRadius = 20f;
            cell.GameObject.AddComponent<Toggle>();
        }

        var slider = root.CreateChild("Slider");
        // The anchors span 80 percent of the parent's width, to which a SizeDelta of 0 adds
        // nothing. In y they coincide, so the height is just the 60 units given.
        slider.SetAnchors(new Vector2(0.1f, 0f), new Vector2(0.9f, 0f));
        slider.SizeDelta = new Vector2(0f, 60f);
        slider.AnchoredPosition = new Vector2(0f, 200f);
        slider.GameObject.AddComponent<Image>();
        var fill = slider.CreateChild("Fill");
        fill.Fill();
        fill.GameObject.AddComponent<Image>();
        // This is the UI control; the Slider component nested in SyntheticLevelScenario is private
        // there and unrelated.
        var sliderControl = slider.GameObject.AddComponent<Slider>();
        sliderControl.FillRect = fill;
        sliderControl.Value = 0.4f;

        var field = root.CreateChild("Field");
        field.SetAnchors(new Vector2(0.1f, 0f), new Vector2(0.9f, 0f));
        field.SizeDelta = new Vector2(0f, 90f);
        field.AnchoredPosition = new Vector2(0f, 100f);
        field.GameObject.AddComponent<Image>();
        var fieldText = field.CreateChild("Text");
        fieldText.Fill(20f, 0f, 20f, 0f);
        var input = field.GameObject.AddComponent<InputField>();
        // The typed text is shown by the child, inset from the field, whose own Image is the
        // background.
        input.TextComponent = fieldText.GameObject.AddComponent<Text>();
        input.Text = "Player";

        // Runs after the late updates, so drawing sees what the components have done in this
        // frame.
        world.Systems.GetOrAdd(() => new DrawEveryFrame(), FrameStage.AfterLateUpdate);
        return host;
    }

    /// <summary>Stands in for the desktop renderer, which reads the draw list every frame.</summary>
    private sealed class DrawEveryFrame : IFrameSystem
    {
        /// <summary>
        /// Kept for the life of the system, so that no new list has to be allocated per frame.
        /// </summary>
        private readonly UiDrawList _list = new();

        public void Step(World world) => UiDrawSources.Of(world).Draw(_list);
    }
}
