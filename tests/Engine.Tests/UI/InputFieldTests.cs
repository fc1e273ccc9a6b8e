/*
 * Types into an InputField through scripted clicks and keys and checks the filtered text, the
 * callbacks, the focus and the caret. CreateField builds the field with its label, and the tests
 * set the content type and listeners before stepping. Focus comes from a click at the field's
 * centre, so each script clicks before it types.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests
{
    private static readonly Vector2 Centre = UiScene.ScreenOf(Vector2.Zero);

    /// <summary>
    /// Builds a 600×100 field at the canvas centre. The label is inset by 20 units on both sides,
    /// so its left edge lies at -300 + 20 = -280, from which the caret position is counted.
    /// </summary>
    private static InputField CreateField(UiScene scene)
    {
        var field = UiScene.Panel(scene.Root, "Field", Vector2.Zero, new Vector2(600f, 100f)).GameObject.AddComponent<InputField>();
        var label = field.RectTransform.CreateChild("Text");
        label.Fill(left: 20f, right: 20f);
        var text = label.GameObject.AddComponent<Text>();
        text.Alignment = Engine.Rendering.TextAnchor.MiddleLeft;
        // Keeps the label out of hit testing, so that a click at the centre lands on the field's
        // own panel.
        text.RaycastTarget = false;
        field.TextComponent = text;
        return field;
    }

    /// <summary>
    /// A minus is kept only at the start and a decimal separator only once, so "-1.5.2,7" becomes
    /// "-1.527". A comma that is accepted as the separator is stored as a dot, turning "3,25" into
    /// "3.25".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, "a1-.x", "a1-.x")]
    [InlineData(InputContentType.IntegerNumber, "-12a-3.4", "-1234")]
    [InlineData(InputContentType.IntegerNumber, "5-", "5")]
    [InlineData(InputContentType.DecimalNumber, "-1.5.2,7", "-1.527")]
    [InlineData(InputContentType.DecimalNumber, "3,25", "3.25")]
    public void Typed_characters_are_kept_only_where_the_content_type_allows(InputContentType type, string typed, string expected)
    {
        using var scene = new UiScene(new InputScript().Click(0.1f, Centre).Type(0.3f, typed));
        var field = CreateField(scene);
        field.ContentType = type;

        scene.Step(30);

        Assert.True(field.IsFocused);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextComponent!.Value);
    }

    [Fact]
    public void Text_set_from_code_is_sanitised_and_limited()
    {
        using var scene = new UiScene();
        var field = CreateField(scene);
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 3;

        // The limit counts the characters that survive the filter: "1x2y3z4" filters to "1234" and
        // is cut to "123". Cutting first would leave "1x2" and give "12".
        field.Text = "1x2y3z4";

        Assert.Equal("123", field.Text);
    }

    [Fact]
    public void Backspace_edits_at_the_caret_and_enter_submits_then_ends_the_edit()
    {
        var script = new InputScript()
            .Click(0.1f, Centre)
            .Type(0.3f, "abc")
            .Tap(0.4f, KeyCode.LeftArrow)
            .Tap(0.5f, KeyCode.Backspace)
            .Tap(0.6f, KeyCode.Return);
        using var scene = new UiScene(script);
        var field = CreateField(scene);
        var log = new List<string>();
        field.OnSubmit += text => log.Add("submit " + text);
        field.OnEndEdit += text => log.Add("end " + text);

        scene.Step(45);

        // The left arrow puts the caret between "b" and "c", so backspace removes "b" rather than
        // the last character.
        Assert.Equal("ac", field.Text);
        Assert.Equal(["submit ac", "end ac"], log);
        Assert.False(field.IsFocused);
        // The caret sat after "a": one 22-unit character (0.55 of size 40) from the label's left edge at -280.
        var caret = field.TextComponent!.Transform.Find("Caret")!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(-258f, caret.AnchoredPosition.X, 3);
        // Once the edit has ended the caret object still exists but is hidden by disabling its
        // image.
        Assert.False(caret.GameObject.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Escape_restores_the_text_and_pressing_elsewhere_ends_the_edit()
    {
        var script = new InputScript()
            .Click(0.1f, Centre)
            .Type(0.3f, "new")
            .Tap(0.4f, KeyCode.Escape)
            .Click(0.6f, Centre)
            .Type(0.8f, "!")
            .Click(1.0f, UiScene.ScreenOf(new Vector2(0f, 600f)));
        using var scene = new UiScene(script);
        var field = CreateField(scene);
        field.Text = "old";
        var ended = new List<string>();
        field.OnEndEdit += ended.Add;

        scene.Step(70);

        // Escape ends the first edit and reports the restored "old", not the typed text. The
        // second edit appends "!" and is ended by the click at y 600, outside the field, which
        // keeps the change.
        Assert.Equal(["old", "old!"], ended);
        Assert.False(field.IsFocused);
    }
}
