/*
 * Joins the edited document to what the designer sees and does. Panel buttons, keys and the
 * pointer end up as calls on the document, whose change event runs Refresh: it checks the recipe
 * anew, hands the result to the stage and the panels, and holds the camera distance inside the
 * track. Each Update first picks up finished games and bot trials, then reads keys, wheel and
 * pointer, and places the camera last. The latest check is shared by nearly every step, so Create
 * must run Refresh before the view is used. Games and trials run on written copies of the level,
 * which this view disposes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Tools.Editor.Document;
using Game.Tools.Editor.Play;
using Game.Tools.Levels;
using Runner.Level;
using SO.LevelBuilder;

namespace Game.Tools.Editor.View;

/// <summary>
/// The level editor at work: turns the designer's clicks, drags and keys into edits of the document, keeps the stage,
/// the inspector and the status line in step with every edit and its check, moves the camera along the track, and
/// starts the game on the level (by hand or with the bot) and the bot's trials, coming back to where it was.
/// </summary>
public sealed class LevelEditorView : Component
{
    /// <summary>
    /// Track distance for one unit of wheel scroll; the page keys move five times as far, 30.
    /// </summary>
    private const float ScrubStep = 6f;
    /// <summary>
    /// Camera offsets in the track's own frame, not the world's: PlaceCamera turns them by the
    /// track's rotation at the current distance. This eye sits 4.6 above the road and 7.5 behind
    /// the point, looking 7 ahead of it.
    /// </summary>
    private static readonly Vector3 RunnerEye = new(0f, 4.6f, -7.5f);
    private static readonly Vector3 RunnerLook = new(0f, 1.4f, 7f);
    private static readonly Vector3 TopEye = new(0f, 34f, -10f);
    private static readonly Vector3 TopLook = new(0f, 0f, 12f);

    private EditorWorkspace _workspace = null!;
    private LevelDocument _document = null!;
    private EditorStage _stage = null!;
    private EditorPanels _panels = null!;
    /// <summary>
    /// Set only by Refresh, and read by scrubbing, placing, moving and the status line.
    /// </summary>
    private LevelCheck _check = null!;
    private float _distance;
    /// <summary>
    /// The kind a click on the road places; null when clicks pick and drag instead.
    /// </summary>
    private ObjectID? _kind;
    /// <summary>
    /// Recipe index of the entry under a held pointer; −1 when nothing is dragged.
    /// </summary>
    private int _dragged = -1;
    private Vector2 _pressedAt;
    /// <summary>
    /// Turns true once the pointer has strayed far enough from the press, and stays true until the
    /// next press on the road.
    /// </summary>
    private bool _moved;
    /// <summary>
    /// While not empty, takes the place of the check's status in the status line.
    /// </summary>
    private string _message = "";
    private Process? _game;
    private PlayCopy? _gameCopy;
    private Task<BotTrials.Result>? _trials;
    private PlayCopy? _trialsCopy;
    /// <summary>
    /// Progress or outcome of the last trials; it stays beside the distance until the next trials
    /// replace it.
    /// </summary>
    private string _trialsText = "";

    public static LevelEditorView Create(World world, EditorWorkspace workspace, LevelDocument document)
    {
        var view = world.CreateObject("Level Editor").AddComponent(new LevelEditorView());
        view._workspace = workspace;
        view._document = document;
        view._stage = new EditorStage(world);
        view._panels = new EditorPanels(world, new EditorIcons(world), workspace.Tracks);
        view._panels.OnCommand += view.Command;
        view._panels.OnKind += kind => view.Arm(kind);
        view._panels.OnField += view.SetField;
        // The slider reports a share from 0 to 1 of the track; the check is read at the time of
        // the call, so the length is that of the latest edit.
        view._panels.OnScrub += share => view.ScrubTo(share * view._check.TrackLength);
        document.OnChanged += view.Refresh;
        // Fills the check and builds the stage before anything can ask for them.
        view.Refresh();
        return view;
    }

    /// <summary>The document edited; the editor's commands act on it as the keys and the mouse do.</summary>
    public LevelDocument Document => _document;

    /// <summary>The check of the recipe as it stands.</summary>
    public LevelCheck Check => _check;

    /// <summary>Looking down on the road from above; otherwise from where the runner's camera follows her.</summary>
    public bool TopView { get; set; } = true;

    /// <summary>Distance along the track the camera stands at, and plays start from.</summary>
    public float Distance => _distance;

    protected override void Update()
    {
        var input = World.Input;
        // Comes before the keys, so a game that has just closed is cleared away before a key asks
        // for another.
        WatchRuns();
        // Skipped while a text field has focus; otherwise Backspace in a field would delete the
        // picked object.
        if (!Typing())
            Keys(input);
        // Scrolling by −1 moves 6 forward along the track. Over a panel the wheel does not move
        // the view.
        if (input.ScrollDelta != 0f && !EventSystem.Of(World).IsPointerOverUI())
            ScrubTo(_distance - input.ScrollDelta * ScrubStep);
        Pointer(input);
        PlaceCamera();
    }

    protected override void OnDestroy()
    {
        // The document is handed in from outside and may outlive this view, so it must not keep
        // calling Refresh on it.
        _document.OnChanged -= Refresh;
        _gameCopy?.Dispose();
        _trialsCopy?.Dispose();
    }

    /// <summary>
    /// At most one action a frame: the first match in the chain wins, with the control combinations
    /// tested first.
    /// </summary>
    private void Keys(InputState input)
    {
        var control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (control && input.GetKeyDown(KeyCode.Z))
            Command(shift ? "redo" : "undo");
        else if (control && input.GetKeyDown(KeyCode.Y))
            Command("redo");
        else if (control && input.GetKeyDown(KeyCode.S))
            Command("save");
        else if (control && input.GetKeyDown(KeyCode.D))
            Command("duplicate");
        else if (input.GetKeyDown(KeyCode.Delete) || input.GetKeyDown(KeyCode.Backspace))
            Command("delete");
        else if (input.GetKeyDown(KeyCode.P))
            Command(shift ? "play-start" : "play");
        else if (input.GetKeyDown(KeyCode.O))
            Command("watch");
        else if (input.GetKeyDown(KeyCode.B))
            Command("trials");
        else if (input.GetKeyDown(KeyCode.F1))
            Command("help");
        else if (input.GetKeyDown(KeyCode.Tab))
            TopView = !TopView;
        else if (input.GetKeyDown(KeyCode.Escape))
            Escape();
        else if (input.GetKeyDown(KeyCode.PageDown))
            ScrubTo(_distance + ScrubStep * 5f);
        else if (input.GetKeyDown(KeyCode.PageUp))
            ScrubTo(_distance - ScrubStep * 5f);
        else if (input.GetKeyDown(KeyCode.Home))
            ScrubTo(0f);
        else if (input.GetKeyDown(KeyCode.End))
            ScrubTo(_check.TrackLength);
    }

    /// <summary>Runs one of the editor's commands, by its name (the buttons' and the keys' shared vocabulary).</summary>
    public void Command(string command)
    {
        // Drops the previous message, so that a refresh caused by the command shows the check's
        // status again.
        _message = "";
        switch (command)
        {
            case "undo":
                Say(_document.Undo() ? "" : "Nothing to undo.");
                break;
            case "redo":
                Say(_document.Redo() ? "" : "Nothing to redo.");
                break;
            case "save":
                Save();
                break;
            case "duplicate" when _document.Selected >= 0:
                _document.Duplicate(_document.Selected);
                break;
            case "delete" when _document.Selected >= 0:
                _document.Delete(_document.Selected);
                break;
            // Reached only when the guarded cases above fail, that is, with nothing selected; it
            // must stay below them.
            case "duplicate" or "delete":
                Say("Pick an object first.");
                break;
            case "play":
                Play(_distance, bot: false);
                break;
            case "play-start":
                Play(0f, bot: false);
                break;
            case "watch":
                Play(_distance, bot: true);
                break;
            case "trials":
                Trials();
                break;
            case "help":
                _panels.ToggleHelp();
                break;
        }
    }

    /// <summary>
    /// Backs out one layer per press: the help, then the armed kind, then the selection.
    /// </summary>
    private void Escape()
    {
        if (_panels.HelpShown)
            _panels.ToggleHelp();
        else if (_kind is not null)
            Arm(null);
        else
            _document.Select(-1);
    }

    private void Arm(ObjectID? kind)
    {
        // Arming the kind that is already armed disarms it, so a second click on the same button
        // returns to picking.
        _kind = kind == _kind ? null : kind;
        _panels.ShowKind(_kind);
        Say(_kind is { } armed ? $"Click the road to place a {ObjectKinds.Label(armed).ToLowerInvariant()}." : "");
    }

    private void SetField(RecipeField field, string text)
    {
        try
        {
            _document.Set(field, _document.Selected, text);
        }
        catch (FormatException refused)
        {
            // The document refused the text. Refresh shows the panels again from the document's
            // own values and leaves the message standing, since it never clears it.
            Say(refused.Message);
            Refresh();
        }
    }

    private void Pointer(InputState input)
    {
        var events = EventSystem.Of(World);
        var road = RoadPoint(input.PointerPosition);
        if (input.PointerDown && !events.IsPointerOverUI() && road is { } pressed)
        {
            _pressedAt = input.PointerPosition;
            _moved = false;
            // With a kind armed, a press places an object and starts no drag. The kind stays
            // armed, so further clicks place more.
            if (_kind is { } kind)
            {
                var count = _document.Level.objects.Length;
                var slots = RecipeSlots.Of(_document.Level, _check.TrackLength);
                // The slot is worked out for the recipe as it will be with the new object: with 10
                // objects the count passed is 11, while a move passes 10.
                _document.Place(kind, slots.SlotAt(pressed.Distance, count + 1), RecipeSlots.PlaceAt(pressed.Lateral));
                return;
            }

            // A press on bare road gives −1, which clears the selection and starts no drag.
            var hit = _stage.EntryAt(pressed.Point);
            _document.Select(hit);
            _dragged = hit;
        }

        if (_dragged >= 0 && input.PointerHeld)
        {
            // Once past 8 units the drag counts even if the pointer returns to its start; a
            // shorter wobble stays a plain click and leaves the recipe alone.
            _moved |= Vector2.Distance(_pressedAt, input.PointerPosition) > 8f;
            _stage.Ghost(_moved && road is { } over ? over.Point : null);
        }
        else if (_kind is not null && !events.IsPointerOverUI())
        {
            _stage.Ghost(road?.Point);
        }
        else
        {
            _stage.Ghost(null);
        }

        if (_dragged >= 0 && input.PointerUp)
        {
            var entry = _dragged;
            // Ends the drag before the edit and whatever the outcome: a release off the road, or
            // without real movement, moves nothing.
            _dragged = -1;
            _stage.Ghost(null);
            if (_moved && road is { } released)
            {
                var spawn = _document.Level.objects[entry].positionType;
                var slots = RecipeSlots.Of(_document.Level, _check.TrackLength);
                // An entry placed as Double stays Double and only changes slot; others also take
                // their place across the lane from where they were dropped.
                _document.Move(entry, slots.SlotAt(released.Distance, _document.Level.objects.Length),
                    spawn == SpawnType.Double ? SpawnType.Double : RecipeSlots.PlaceAt(released.Lateral));
            }
        }
    }

    /// <summary>Where the pointer meets the ground: the point, its distance along the track, and its offset across the lane it is over.</summary>
    private (Vector3 Point, float Distance, float Lateral)? RoadPoint(Vector2 pointer)
    {
        if (Camera.Main(World) is not { } camera || _stage.Path is not { } path)
            return null;
        var (origin, direction) = camera.ScreenPointToRay(pointer, World.Screen);
        // A ray that is level or points upward never meets the ground ahead; this also keeps the
        // division below away from zero.
        if (direction.Y > -1e-4f)
            return null;
        // Follows the ray down to height 0: from 34 up with a direction Y of −0.5, that is 68
        // along the ray.
        var point = origin + direction * (-origin.Y / direction.Y);
        var projection = path.Project(point);
        var across = Vector3.Dot(point - projection.Position, projection.Right);
        var rival = ObjectSpawner.opponentOffset.X;
        // On opponent levels the nearer lane centre wins, and a tie goes to the runner's lane. If
        // the rival lane lay at 8, a point at 6 would be 2 from it and become −2 across that lane.
        var onRivalLane = _document.Level.metaData.IsOpponentLevel && MathF.Abs(across - rival) < MathF.Abs(across);
        return (point, projection.Sample.Distance, onRivalLane ? across - rival : across);
    }

    /// <summary>Moves the view to <paramref name="distance"/> along the track (held inside it).</summary>
    public void ScrubTo(float distance)
    {
        // The upper bound is kept at zero or more because Math.Clamp throws when the maximum is
        // below the minimum.
        _distance = Math.Clamp(distance, 0f, MathF.Max(_check.TrackLength, 0f));
        // Sent to the slider as a share: 50 along a track of 200 gives 0.25. An empty track gives
        // 0 instead of dividing by zero.
        _panels.ShowScrub(_check.TrackLength > 0f ? _distance / _check.TrackLength : 0f);
        ShowInfo();
    }

    private void PlaceCamera()
    {
        if (Camera.Main(World) is not { } camera || _stage.Path is not { } path)
            return;
        var sample = path.Evaluate(path.PercentAtDistance(0, _distance));
        var frame = Matrix4x4.CreateFromQuaternion(sample.Rotation);
        var eye = TopView ? TopEye : RunnerEye;
        var look = TopView ? TopLook : RunnerLook;
        camera.Transform.Position = sample.Position + Vector3.Transform(eye, frame);
        camera.Transform.LookAt(sample.Position + Vector3.Transform(look, frame));
    }

    private void Refresh()
    {
        // Must come first, as the stage, the problem list and the scrub below all read this check.
        // If the level could not be assembled, the stage keeps the last one and only recolours its
        // markers.
        _check = _workspace.Check(_document.Level, _document.CatalogueIndex);
        _stage.Show(_check.Level, _check, _document.Selected);
        var title = $"{_document.Level.template}{(_document.CatalogueIndex >= _workspace.File.Count ? " (new)" : "")}{(_document.Dirty ? "  - not saved" : "")}";
        _panels.Show(_document, title);
        _panels.ShowProblems(_document.Selected >= 0 ? _check.Of(_document.Selected).Select(p => p.Message) : []);
        // An edit may have shortened the track, so the distance is clamped again; this also
        // redraws the status line.
        ScrubTo(_distance);
    }

    private void ShowInfo()
    {
        // The flag is true only when the check's own status is shown and the check holds, never
        // for a message.
        _panels.ShowStatus(_message.Length > 0 ? _message : _check.Status, _message.Length == 0 && _check.Holds);
        var at = string.Create(CultureInfo.InvariantCulture, $"{_distance:0} of {_check.TrackLength:0} m; a run of {_check.RunningSeconds:0.#} s");
        _panels.ShowInfo(_trialsText.Length > 0 ? at + "   |   " + _trialsText : at);
    }

    private void Say(string message)
    {
        _message = message;
        ShowInfo();
    }

    private void Save()
    {
        try
        {
            _workspace.Save(_document);
            // Run again after saving because the title depends on the document's unsaved state and
            // on the number of catalogue entries.
            Refresh();
            Say($"Saved {_document.Level.template} and the catalogue.");
        }
        catch (Exception refused) when (refused is LevelRecipeException or IOException or UnauthorizedAccessException)
        {
            Say("Not saved: " + refused.Message);
        }
    }

    private void Play(float from, bool bot)
    {
        // One game at a time: starting another would dispose the copy the open game was started
        // on.
        if (_game is { HasExited: false })
        {
            Say("The game is still open; close it to play again.");
            return;
        }

        if (PlayerProgram.Locate(out var why) is not { } program)
        {
            Say(why);
            return;
        }

        try
        {
            _gameCopy?.Dispose();
            // The copy is made from the document in memory, so unsaved edits are played too.
            _gameCopy = PlayCopy.Write(_workspace, _document.Level, from);
            List<string> arguments = ["--resources", _gameCopy.Resources, "--data-dir", _gameCopy.Data];
            if (bot)
                arguments.Add("--autoplay");
            _game = Process.Start(PlayerProgram.Start(program, arguments, redirect: false));
            Say(string.Create(CultureInfo.InvariantCulture, $"Playing from {from:0} m{(bot ? " with the bot" : "")}; close the game's window to come back."));
        }
        catch (Exception failed) when (failed is LevelRecipeException or IOException or System.ComponentModel.Win32Exception)
        {
            Say("Cannot play: " + failed.Message);
        }
    }

    private void Trials()
    {
        // A second request is ignored while trials run, since their copy is still in use.
        if (_trials is { IsCompleted: false })
            return;
        if (PlayerProgram.Locate(out var why) is not { } program)
        {
            Say(why);
            return;
        }

        try
        {
            _trialsCopy?.Dispose();
            // The background task captures this local, not the field, so later changes to the
            // field cannot reach it.
            var copy = _trialsCopy = PlayCopy.Write(_workspace, _document.Level, 0f);
            _trials = Task.Run(() => BotTrials.Run(program, copy, BotTrials.Seeds));
            _trialsText = $"the bot is playing {BotTrials.Seeds.Count} seeds...";
            ShowInfo();
        }
        catch (Exception failed) when (failed is LevelRecipeException or IOException)
        {
            Say("Cannot run the bot: " + failed.Message);
        }
    }

    /// <summary>
    /// Polled every frame, so the outcome of the process and of the background task is handled
    /// within Update.
    /// </summary>
    private void WatchRuns()
    {
        if (_game is { HasExited: true })
        {
            _game.Dispose();
            _game = null;
            _gameCopy?.Dispose();
            _gameCopy = null;
            Say("Back from the game.");
        }

        if (_trials is { IsCompleted: true } done)
        {
            // Cleared so that the outcome is taken only once. Reading the result below cannot
            // block, as the task has completed, and the base exception gives the real cause
            // instead of the task's wrapper.
            _trials = null;
            _trialsText = done.IsCompletedSuccessfully ? done.Result.Summary : "the bot's trials failed: " + done.Exception?.GetBaseException().Message;
            _trialsCopy?.Dispose();
            _trialsCopy = null;
            ShowInfo();
        }
    }

    private bool Typing() => EventSystem.Of(World).CurrentSelected?.GetComponent<InputField>() is { IsFocused: true };
}
