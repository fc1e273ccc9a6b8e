/*
 * Builds the editor's screen controls once, in the constructor, and then carries data both ways
 * between them and their owner. Clicks and edits leave as events; values come in through the Show
 * methods, which write to the controls without touching the document. Setting a control can fire
 * its own change handler, so Show and ShowScrub raise a shared flag that the field and slider
 * handlers check before passing anything on. Inspector rows are kept as tuples of field and
 * control, made by Row and later written by Fill.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tools.Editor.Document;
using SO.LevelBuilder;
using UI.Style;

namespace Game.Tools.Editor.View;

/// <summary>
/// The editor's interface over the 3D view: the tool bar, the palette of object kinds, the inspector with the level's
/// and the picked entry's fields (drop-downs of names, never raw numbers), the scrub slider along the track, the status
/// line of the level rules, and the help card of shortcuts. It says what the designer asked for through its events
/// and shows what it is told; the editing itself is the view's.
/// </summary>
public sealed class EditorPanels
{
    /// <summary>
    /// Text for the help card only; no key is bound here, so a changed shortcut has to be changed
    /// in this list too. The card's height follows the number of entries.
    /// </summary>
    public static readonly IReadOnlyList<(string Keys, string What)> Shortcuts =
    [
        ("Click a kind, then the road", "place it (snapped to the recipe's steps and the lane's places)"),
        ("Click an object / drag it", "pick it / move it along or across the road"),
        ("Delete, Ctrl+D", "delete / duplicate the picked object"),
        ("Ctrl+Z, Ctrl+Y", "undo / redo"),
        ("Ctrl+S", "save the recipe and assemble the level file"),
        ("Mouse wheel, Page Up/Down", "scrub along the track (Home, End: start, finish)"),
        ("Tab", "top view / runner's view"),
        ("P, Shift+P", "play by hand from the scrubbed point / from the start"),
        ("O", "watch the bot play from the scrubbed point"),
        ("B", "the bot over ten seeds: wins, ties, the rival's best"),
        ("Escape", "drop the kind in hand, then the pick"),
        ("F1", "this card"),
    ];

    /// <summary>
    /// Paired with ToolCommands by index: the two arrays need the same length and order, or a
    /// button sends another tool's command.
    /// </summary>
    private static readonly string[] ToolNames = ["Save", "Play here", "From start", "Watch bot", "Bot x10", "Undo", "Redo", "Help"];
    private static readonly string[] ToolCommands = ["save", "play", "play-start", "watch", "trials", "undo", "redo", "help"];

    /// <summary>
    /// The background image of each palette cell by kind, kept so that ShowKind can recolour it.
    /// </summary>
    private readonly Dictionary<ObjectID, Image> _kindFaces = [];
    /// <summary>
    /// In each tuple one of Choice and Entry is set and the other is null, as decided in Row.
    /// </summary>
    private readonly List<(RecipeField Field, Dropdown? Choice, InputField? Entry, IReadOnlyList<string> Options)> _levelRows = [];
    private readonly List<(RecipeField Field, Dropdown? Choice, InputField? Entry, IReadOnlyList<string> Options)> _entryRows = [];
    private readonly Text _title;
    private readonly Text _status;
    private readonly Text _info;
    private readonly Text _entryHeading;
    private readonly Text _entryProblems;
    private readonly Slider _scrub;
    private readonly RectTransform _entryBlock;
    private readonly GameObject _help;
    /// <summary>
    /// True while Show or ShowScrub writes to the controls, so that values being displayed do not
    /// come back to the owner as edits.
    /// </summary>
    private bool _refreshing;

    /// <summary>
    /// Builds and wires the interface but subscribes no owner; until one does, the events are null
    /// and a click does nothing. The track names come from the caller because they fill the
    /// drop-down of one level field.
    /// </summary>
    public EditorPanels(World world, EditorIcons icons, IReadOnlyList<string> tracks)
    {
        var root = world.CreateObject("Editor Interface");
        root.Layer = UiLayers.Ui;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = EditorLook.Reference;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        var screen = canvas.RectTransform;

        var bar = EditorLook.Panel(screen, "Tool Bar", new Vector2(0f, 1f), Vector2.One, new Vector2(8f, -EditorLook.BarHeight), new Vector2(-8f, -6f));
        // The right inset of 900 leaves room for the buttons: their widths and gaps come to 885.5
        // units, plus 12 of padding. Another tool would need a larger inset.
        _title = EditorLook.Line(bar, "Title", "", 12f, 20f, 900f, EditorLook.Ink, EditorLook.HeadingSize);
        var x = -EditorLook.Pad;
        // Runs backwards because buttons are placed from the right edge leftwards, so they read in
        // array order. Help is 24 + 4 × 12.5 = 74 wide at x -12, which puts Redo at -94.
        for (var i = ToolNames.Length - 1; i >= 0; i--)
        {
            // Copied to a local for the click handler: the handler would share the loop variable
            // itself, which is -1 once the loop ends.
            var command = ToolCommands[i];
            var width = 24f + ToolNames[i].Length * 12.5f;
            var primary = i == 0;
            var button = EditorLook.Button(bar, ToolNames[i], ToolNames[i], primary ? UiPalette.Pink : UiPalette.White, primary ? EditorLook.OnPink : EditorLook.Ink,
                new Vector2(1f, 0.5f), new Vector2(x, 0f), width);
            button.OnClick += () => OnCommand?.Invoke(command);
            x -= width + 8f;
        }

        BuildPalette(screen, icons);
        // Anchored to the right edge over the full height and inset by the two bars, so it
        // stretches between them.
        var inspector = EditorLook.Panel(screen, "Inspector", new Vector2(1f, 0f), Vector2.One,
            new Vector2(-EditorLook.InspectorWidth - 8f, EditorLook.BottomHeight + 8f), new Vector2(-8f, -EditorLook.BarHeight - 8f));
        // Running distance from the panel's top; each block adds its own height, so rows inserted
        // here push the later ones down.
        var y = EditorLook.Pad;
        EditorLook.Line(inspector, "Level Heading", "LEVEL", y, 16f, 16f, EditorLook.Ink, EditorLook.HeadingSize);
        y += EditorLook.RowHeight + 4f;
        foreach (var field in RecipeField.Level)
        {
            // The spline template takes its choices from the tracks passed in; the other fields
            // bring their own. An empty list gives a text field instead of a drop-down.
            _levelRows.Add(Row(inspector, field, y, field.Key == "track.splineTemplate" ? tracks : field.Choices));
            y += EditorLook.RowHeight + 2f;
        }

        y += 10f;
        _entryHeading = EditorLook.Line(inspector, "Entry Heading", "", y, 16f, 16f, EditorLook.Ink, EditorLook.HeadingSize);
        y += EditorLook.RowHeight + 4f;
        // A container of its own lets Show hide the entry's fields, buttons and problems in one
        // step. Its top is at y, so the rows inside count from zero again.
        _entryBlock = EditorLook.Place(inspector.CreateChild("Entry"), Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -y));
        var entryY = 0f;
        foreach (var field in RecipeField.Entry)
        {
            _entryRows.Add(Row(_entryBlock, field, entryY, field.Choices));
            entryY += EditorLook.RowHeight + 2f;
        }

        entryY += 8f;
        var duplicate = EditorLook.Button(_entryBlock, "Duplicate", "Duplicate", UiPalette.White, EditorLook.Ink, new Vector2(0f, 1f), new Vector2(16f, -entryY), 150f);
        duplicate.OnClick += () => OnCommand?.Invoke("duplicate");
        var delete = EditorLook.Button(_entryBlock, "Delete", "Delete", UiPalette.Wrong, EditorLook.OnPink, new Vector2(0f, 1f), new Vector2(176f, -entryY), 120f);
        delete.OnClick += () => OnCommand?.Invoke("delete");
        entryY += EditorLook.RowHeight + 16f;
        _entryProblems = UiStyle.Label(_entryBlock, "Problems", "", EditorLook.TextSize * 0.9f, EditorLook.Bad, TextAnchor.UpperLeft);
        // Takes whatever height is left under the buttons; the text shrinks to fit rather than
        // running out of the panel.
        EditorLook.Place(_entryProblems.RectTransform, Vector2.Zero, Vector2.One, new Vector2(16f, EditorLook.Pad), new Vector2(-16f, -entryY));
        _entryProblems.Overflow = TextOverflow.Shrink;

        var bottom = EditorLook.Panel(screen, "Track Bar", Vector2.Zero, new Vector2(1f, 0f), new Vector2(8f, 6f), new Vector2(-8f, EditorLook.BottomHeight));
        var slider = EditorLook.Place(bottom.CreateChild("Scrub"), new Vector2(0f, 1f), Vector2.One, new Vector2(20f, -40f), new Vector2(-20f, -8f));
        _scrub = Scrubber(slider);
        // Attached after Scrubber has set the range, so building the slider raises no OnScrub; the
        // flag then holds back values set by ShowScrub.
        _scrub.OnValueChanged += value =>
        {
            if (!_refreshing)
                OnScrub?.Invoke(value);
        };
        _status = EditorLook.Line(bottom, "Status", "", 40f, 20f, 760f, EditorLook.Good);
        _info = EditorLook.Line(bottom, "Info", "", 40f, 20f, 20f, EditorLook.Muted, alignment: TextAnchor.MiddleRight);
        // The -740 goes with the right-edge anchor set on the next line. The status text stops 760
        // from that edge, which keeps the two lines apart. The old Y is kept so the row does not
        // move.
        _info.RectTransform.OffsetMin = new Vector2(-740f, _info.RectTransform.OffsetMin.Y);
        _info.RectTransform.SetAnchors(new Vector2(1f, 1f), Vector2.One);
        // Built last, which makes it the last child of the screen, after the panels it has to
        // cover.
        _help = BuildHelp(screen);
    }

    /// <summary>A tool was asked for by its button: save, play, play-start, watch, trials, undo, redo, help, duplicate, delete.</summary>
    public event Action<string>? OnCommand;

    /// <summary>A kind of the palette was clicked.</summary>
    public event Action<ObjectID>? OnKind;

    /// <summary>A field was set to a text (a name of a drop-down or what was typed).</summary>
    public event Action<RecipeField, string>? OnField;

    /// <summary>The scrub slider was moved, to a share of the track from its start.</summary>
    public event Action<float>? OnScrub;

    public bool HelpShown => _help.ActiveSelf;

    /// <summary>
    /// Also run by a click on the card's backdrop. The Help button only raises the "help" command,
    /// so the owner must call this in answer.
    /// </summary>
    public void ToggleHelp() => _help.SetActive(!_help.ActiveSelf);

    /// <summary>Shows the document's values in the inspector and its name in the bar.</summary>
    public void Show(LevelDocument document, string title)
    {
        // Raised before the first control is written and lowered after the last, so filling the
        // rows sends no OnField.
        _refreshing = true;
        _title.Value = title;
        // Level fields belong to no entry, so -1 is passed in place of an index.
        foreach (var row in _levelRows)
            Fill(row, document.Level, -1);
        // A negative selection means nothing is picked; otherwise it must be a valid index into
        // the level's objects, since the heading reads that element.
        var entry = document.Selected;
        _entryBlock.GameObject.SetActive(entry >= 0);
        // The number is the zero-based index in the recipe: the third of five objects reads
        // "RECIPE ENTRY 2 OF 0-4".
        _entryHeading.Value = entry >= 0 ? $"RECIPE ENTRY {entry} OF 0-{document.Level.objects.Length - 1}: {ObjectKinds.Label(document.Level.objects[entry].id).ToUpperInvariant()}" : "Click an object to see its fields";
        _entryHeading.Material = entry >= 0 ? EditorLook.Ink : EditorLook.Muted;
        // Entry rows are skipped without a pick, as there is no object to read; they keep their
        // old values while hidden.
        if (entry >= 0)
        {
            foreach (var row in _entryRows)
                Fill(row, document.Level, entry);
        }

        _refreshing = false;
    }

    /// <summary>
    /// Replaces the whole text, so an empty sequence clears it. Show leaves this text alone, so it
    /// has to be set again when the pick or its problems change.
    /// </summary>
    public void ShowProblems(IEnumerable<string> lines) => _entryProblems.Value = string.Join("\n", lines);

    public void ShowStatus(string text, bool good)
    {
        _status.Value = text;
        _status.Material = good ? EditorLook.Good : EditorLook.Bad;
    }

    public void ShowInfo(string text) => _info.Value = text;

    /// <summary>
    /// Moves the handle to a share from 0 to 1 without raising OnScrub, so an owner that scrubs by
    /// other means does not get its own move back.
    /// </summary>
    public void ShowScrub(float share)
    {
        _refreshing = true;
        _scrub.Value = share;
        _refreshing = false;
    }

    /// <summary>Lights the kind in hand; none with null.</summary>
    public void ShowKind(ObjectID? kind)
    {
        // Every cell is repainted, which also clears the previous highlight. A null kind equals no
        // id, so all turn white.
        foreach (var (id, face) in _kindFaces)
            face.Color = id == kind ? UiPalette.Yellow : UiPalette.White;
    }

    private void BuildPalette(RectTransform screen, EditorIcons icons)
    {
        var palette = EditorLook.Panel(screen, "Palette", Vector2.Zero, new Vector2(0f, 1f),
            new Vector2(8f, EditorLook.BottomHeight + 8f), new Vector2(EditorLook.PaletteWidth, -EditorLook.BarHeight - 8f));
        EditorLook.Line(palette, "Heading", "OBJECTS", EditorLook.Pad, 16f, 16f, EditorLook.Ink, EditorLook.HeadingSize);
        // Two columns with three gaps of 8 in a panel 352 wide: (352 - 24) / 2 = 164 per cell.
        var cellWidth = (EditorLook.PaletteWidth - 8f - 3f * 8f) * 0.5f;
        for (var i = 0; i < ObjectKinds.All.Count; i++)
        {
            // Declared inside the loop, so each click handler keeps its own kind.
            var kind = ObjectKinds.All[i];
            var cell = palette.CreateChild(kind.ToString());
            cell.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            cell.Pivot = new Vector2(0f, 1f);
            cell.SizeDelta = new Vector2(cellWidth, EditorLook.RowHeight);
            // Fills left to right, then down; i / 2 is integer division. For i = 5 that is column
            // 1, row 2: x 8 + 172 = 180 and y -(12 + 34 + 8 + 72) = -126.
            cell.AnchoredPosition = new Vector2(8f + i % 2 * (cellWidth + 8f), -EditorLook.Pad - EditorLook.RowHeight - 8f - i / 2 * (EditorLook.RowHeight + 2f));
            var face = cell.GameObject.AddComponent<Image>();
            face.Color = UiPalette.White;
            face.CornerRadius = 8f;
            var button = cell.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick += () => OnKind?.Invoke(kind);
            _kindFaces[kind] = face;
            var disc = cell.CreateChild("Disc");
            disc.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            disc.SizeDelta = new Vector2(EditorLook.RowHeight - 4f);
            disc.AnchoredPosition = new Vector2(EditorLook.RowHeight * 0.5f + 2f, 0f);
            var discImage = disc.GameObject.AddComponent<Image>();
            discImage.Color = GroupColour(ObjectKinds.GroupOf(kind));
            discImage.CornerRadius = (EditorLook.RowHeight - 4f) * 0.5f;
            // Lets the pointer through, so a click on the disc reaches the button of the cell
            // beneath.
            discImage.RaycastTarget = false;
            ScreenKit.Icon(disc, "Icon", icons.Of(kind), EditorLook.RowHeight - 12f, UiPalette.White);
            var label = UiStyle.Label(cell, "Label", ObjectKinds.Label(kind), EditorLook.TextSize * 0.85f, EditorLook.Ink, TextAnchor.MiddleLeft);
            label.RectTransform.Fill(EditorLook.RowHeight + 6f, 0f, 4f, 0f);
        }
    }

    /// <summary>
    /// Groups without an arm of their own share the last colour, so a new group still gets a disc.
    /// </summary>
    private static Color GroupColour(ObjectKinds.Group group) => group switch
    {
        ObjectKinds.Group.Gates => Color.FromHex("#2FBF95"),
        ObjectKinds.Group.Pickups => UiPalette.Pink,
        ObjectKinds.Group.Obstacles => UiPalette.Coral,
        ObjectKinds.Group.Tricks => Color.FromHex("#3A8FD6"),
        _ => Color.FromHex("#E0A100"),
    };

    /// <summary>
    /// The options decide the control: any at all make a drop-down, none a text field. The list is
    /// kept in the returned tuple for Fill and read by the handler, so its order must stay as it
    /// was when the drop-down was built.
    /// </summary>
    private (RecipeField, Dropdown?, InputField?, IReadOnlyList<string>) Row(RectTransform parent, RecipeField field, float y, IReadOnlyList<string> options)
    {
        EditorLook.Line(parent, field.Key + " Label", field.Label, y, 16f, EditorLook.InspectorWidth * 0.52f, EditorLook.Muted);
        var box = EditorLook.Box(parent, field.Key, y, EditorLook.InspectorWidth * 0.46f, 16f);
        if (options.Count > 0)
        {
            var choice = EditorLook.Choice(box, options);
            choice.OnValueChanged += index =>
            {
                // The drop-down reports an index; the event carries the option's text, the same
                // form a typed field sends.
                if (!_refreshing)
                    OnField?.Invoke(field, options[index]);
            };
            return (field, choice, null, options);
        }

        var entry = EditorLook.Entry(box);
        // Sends the text when editing ends, not at each key, so half-typed values do not reach the
        // document.
        entry.OnEndEdit += text =>
        {
            if (!_refreshing)
                OnField?.Invoke(field, text);
        };
        return (field, null, entry, options);
    }

    /// <summary>
    /// Reads the field's text from the level and puts it in whichever control the row has; entry is
    /// -1 for level fields.
    /// </summary>
    private static void Fill((RecipeField Field, Dropdown? Choice, InputField? Entry, IReadOnlyList<string> Options) row, LevelBuilder level, int entry)
    {
        var text = row.Field.Text(level, entry);
        if (row.Choice is { } choice)
        {
            var index = -1;
            // Stops at the first exact match; upper and lower case count as different.
            for (var i = 0; i < row.Options.Count && index < 0; i++)
            {
                if (row.Options[i] == text)
                    index = i;
            }

            // A value missing from the options selects item 0, and the caption is then overwritten
            // with the real text. With options A and B and the value C, the box reads C rather
            // than A, and the document is untouched.
            choice.SetValueWithoutNotify(Math.Max(index, 0));
            if (index < 0 && choice.CaptionText is { } caption)
                caption.Value = text;
        }
        else if (row.Entry is { IsFocused: false } field)
        {
            // Reached only when the field is not focused, so a refresh does not wipe out what is
            // being typed.
            field.SetTextWithoutNotify(text);
        }
    }

    private static Slider Scrubber(RectTransform rect)
    {
        // An invisible image over the whole strip takes the pointer, because the track, fill and
        // handle turn their raycasts off; the area to grab is thus taller than the thin track.
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var track = EditorLook.Place(rect.CreateChild("Track"), new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(12f, -5f), new Vector2(-12f, 5f));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = UiPalette.Track;
        trackImage.CornerRadius = 5f;
        trackImage.RaycastTarget = false;
        var fill = track.CreateChild("Fill");
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = UiPalette.Pink;
        fillImage.CornerRadius = 5f;
        fillImage.RaycastTarget = false;
        fill.SizeDelta = Vector2.Zero;
        // Inset by 12 at both ends like the track, half the handle's width of 24, so the handle
        // can centre on either end of the track without leaving the strip.
        var area = EditorLook.Place(rect.CreateChild("Handle Area"), new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(12f, -12f), new Vector2(-12f, 12f));
        var handle = area.CreateChild("Handle");
        handle.SizeDelta = new Vector2(24f, 0f);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Color = UiPalette.Magenta;
        handleImage.CornerRadius = 12f;
        handleImage.RaycastTarget = false;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // A range of 0 to 1 makes the slider's value the share of the track that OnScrub and
        // ShowScrub use.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }

    private GameObject BuildHelp(RectTransform screen)
    {
        var holder = screen.CreateChild("Help");
        holder.Fill();
        var dim = holder.GameObject.AddComponent<Image>();
        dim.Color = UiPalette.Backdrop;
        var close = holder.GameObject.AddComponent<Button>();
        close.TargetGraphic = dim;
        // The handler uses _help, which is assigned only after this method returns; that works
        // because it runs on a later click.
        close.OnClick += ToggleHelp;
        // Twelve shortcuts give 110 + 12 × 40 = 590; the last row starts at 524 and ends at 558,
        // inside the card.
        var height = 110f + Shortcuts.Count * (EditorLook.RowHeight + 6f);
        var card = UiStyle.Card(holder, "Card", new Vector2(1060f, height)).RectTransform;
        EditorLook.Line(card, "Title", "LEVEL EDITOR KEYS", 24f, 40f, 40f, EditorLook.Ink, EditorLook.HeadingSize * 1.2f);
        for (var i = 0; i < Shortcuts.Count; i++)
        {
            var y = 84f + i * (EditorLook.RowHeight + 6f);
            // On the 1060-wide card the keys run from 40 to 400 and the explanations from 420 to
            // 1020, so the columns do not meet.
            EditorLook.Line(card, "Keys " + i, Shortcuts[i].Keys, y, 40f, 660f, EditorLook.Ink);
            EditorLook.Line(card, "What " + i, Shortcuts[i].What, y, 420f, 40f, EditorLook.Muted);
        }

        // Starts hidden, so the first ToggleHelp opens the card.
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }
}
