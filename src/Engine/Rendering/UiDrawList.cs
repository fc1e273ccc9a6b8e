using Engine.Core;

namespace Engine.Rendering;

/// <summary>A reusable, growing buffer of UI draw commands, filled front to back in drawing order each frame.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];

    public int Count { get; private set; }

    public ref UiDrawCommand this[int index] => ref _commands[index];

    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Appends a blank command of <paramref name="kind"/> and returns it for filling in.</summary>
    public ref UiDrawCommand Add(UiDrawKind kind)
    {
        if (Count == _commands.Length)
            Array.Resize(ref _commands, _commands.Length * 2);
        ref var command = ref _commands[Count++];
        command = default;
        command.Kind = kind;
        command.Color = Color.White;
        command.FillAmount = 1f;
        return ref command;
    }

    public void Rectangle(Rect rect, Color color, float cornerRadius = 0f, float softness = 0f)
    {
        ref var c = ref Add(UiDrawKind.Rectangle);
        c.Rect = rect;
        c.Color = color;
        c.CornerRadius = cornerRadius;
        c.Softness = softness;
    }

    public void PushClip(Rect rect) => Add(UiDrawKind.PushClip).Rect = rect;

    public void PopClip() => Add(UiDrawKind.PopClip);
}
