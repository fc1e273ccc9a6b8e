using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// Types a line into a label letter by letter over a fixed time. The line's beginnings are made once when typing
/// starts, so the frames of the typing allocate nothing.
/// </summary>
public sealed class TypedText : Component
{
    public Text? label;

    private string[] _prefixes = [];
    private int _shown = -1;
    private Tween _typing;

    /// <summary>Clears the label and types <paramref name="line"/> into it over <paramref name="duration"/> seconds.</summary>
    public Tween Type(string line, float duration)
    {
        _typing.Kill();
        _prefixes = new string[line.Length + 1];
        for (var i = 0; i <= line.Length; i++)
            _prefixes[i] = line[..i];
        _shown = -1;
        Write(0f);
        _typing = Tweens.Of(World)
            .Animate(this, static t => 0f, static (t, v) => t.Write(v), line.Length, duration)
            .From(0f)
            .SetEase(Ease.Linear);
        return _typing;
    }

    protected override void Awake() => label ??= GetComponent<Text>();

    protected override void OnDestroy()
    {
        _typing.Kill();
        base.OnDestroy();
    }

    private void Write(float letters)
    {
        var count = Math.Clamp((int)letters, 0, _prefixes.Length - 1);
        if (count == _shown || label is null)
            return;
        _shown = count;
        label.Value = _prefixes[count];
    }
}
