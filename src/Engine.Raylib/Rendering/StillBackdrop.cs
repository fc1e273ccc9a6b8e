using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>What a view does with its still picture this frame.</summary>
internal enum BackdropPlan
{
    /// <summary>No picture: every draw and the sky are drawn as usual.</summary>
    None,

    /// <summary>The picture is laid down and only the draws outside it are drawn.</summary>
    Lay,

    /// <summary>The still draws and the sky are drawn into a new picture first, then it is laid down.</summary>
    Build,
}

/// <summary>
/// Decides which of a view's opaque draws are kept in its still picture (colour and depth, the sky included; see
/// <see cref="BackdropPicture"/>). A camera that stands still over a level, as behind the main menu, sees hundreds
/// of trees, gates and road pieces that never change and a few figures and coins that move: the picture holds the
/// first so only the second are drawn each frame. Opaque draws compose by depth in any order, so the frame looks
/// the same. Any change of the view (camera, window size, lighting, fog, sky) drops the picture; so does a draw in
/// it that changes or leaves the view, and the next picture leaves that draw out until it has been still again.
/// </summary>
internal sealed class StillBackdrop : IDisposable
{
    /// <summary>A draw joins the picture once it has looked the same for this many frames in a row.</summary>
    public const int StillFrames = 30;

    /// <summary>A picture for fewer still triangles than this saves less than drawing it costs.</summary>
    public const int MinimumTriangles = 3000;

    /// <summary>Frames between two pictures, so draws that start moving one after another do not redraw it every frame.</summary>
    public const int RebuildInterval = 30;

    /// <summary>
    /// A camera that eases into place keeps moving by ever smaller steps; while it stays within this fraction of a
    /// pixel of the view it settled at, that view is drawn instead (see <see cref="Steady"/>).
    /// </summary>
    public const float SteadyPixels = 0.05f;

    /// <summary>Depth, in world units, at which a camera's move is measured: nearer objects than this are rare.</summary>
    private const float NearestDepth = 1f;

    private readonly Dictionary<TrackKey, Track> _tracks = [];
    private BackdropView _view;
    private bool _hasView;
    private ViewInfo _steady;
    private bool _hasSteady;
    private bool _valid;
    private bool _disabled;
    private int _builtFrame = int.MinValue / 2;

    public BackdropPicture Picture { get; } = new();

    /// <summary>How many pictures were drawn so far.</summary>
    public int Builds { get; private set; }

    /// <summary>
    /// The view to draw this frame with: the one last returned while <paramref name="view"/> lies within
    /// <see cref="SteadyPixels"/> of it (by its turn and by its move seen at <see cref="NearestDepth"/>,
    /// for a window whose <paramref name="focalPixels"/> are given), else <paramref name="view"/> itself. Drawing the
    /// whole frame from one view keeps the picture and what moves over it in register.
    /// </summary>
    public ViewInfo Steady(in ViewInfo view, float focalPixels)
    {
        if (_hasSteady && view.Projection == _steady.Projection)
        {
            var turn = MathF.Max(Vector3.Distance(view.Forward, _steady.Forward), Vector3.Distance(view.Up, _steady.Up));
            var move = Vector3.Distance(view.CameraPosition, _steady.CameraPosition) / NearestDepth;
            if ((turn + move) * focalPixels <= SteadyPixels)
                return _steady;
        }

        _steady = view;
        _hasSteady = true;
        return view;
    }

    /// <summary>
    /// Compares this frame's opaque draws with the last frames' and sets <see cref="DrawItem.Still"/> and
    /// <see cref="DrawItem.InBackdrop"/> on each; <see cref="BackdropPlan.Build"/> means the caller draws every
    /// draw marked in the backdrop into <see cref="Picture"/> before laying it down.
    /// </summary>
    public BackdropPlan Plan(Span<DrawItem> items, in BackdropView view, int frame)
    {
        if (_disabled || !_hasView || !view.Equals(_view))
        {
            // A moving camera changes the view every frame: nothing is tracked until it stands still.
            _view = view;
            _hasView = true;
            _valid = false;
            _tracks.Clear();
            foreach (ref var item in items)
                item.Still = item.InBackdrop = false;
            return BackdropPlan.None;
        }

        var broken = false;
        var stillTriangles = 0;
        var stillOutside = 0;
        foreach (ref var item in items)
        {
            item.Still = item.InBackdrop = false;
            if (item.Source is null)
                continue;
            ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracks, new TrackKey(item.Source, item.SubMesh), out var known);
            if (known && track.Seen != frame && track.Item.LooksLike(item))
            {
                track.Frames = Math.Min(track.Frames + 1, StillFrames);
            }
            else
            {
                broken |= track.InPicture;
                track = new Track { Item = item };
            }

            track.Seen = frame;
            item.InBackdrop = track.InPicture;
            item.Still = track.Frames >= StillFrames;
            if (item.Still)
            {
                stillTriangles += item.Triangles;
                if (!track.InPicture)
                    stillOutside += item.Triangles;
            }
        }

        foreach (var (key, track) in _tracks)
        {
            if (track.Seen == frame)
                continue;
            broken |= track.InPicture;
            _tracks.Remove(key);
        }

        if (_valid && broken)
            Drop();
        var due = frame - _builtFrame >= RebuildInterval;
        var plan = _valid
            ? due && stillOutside >= MinimumTriangles ? BackdropPlan.Build : BackdropPlan.Lay
            : due && stillTriangles >= MinimumTriangles ? BackdropPlan.Build : BackdropPlan.None;
        switch (plan)
        {
            case BackdropPlan.None:
                foreach (ref var item in items)
                    item.InBackdrop = false;
                break;
            case BackdropPlan.Build:
                foreach (ref var item in items)
                    item.InBackdrop = item.Still;
                foreach (var key in _tracks.Keys)
                {
                    ref var track = ref CollectionsMarshal.GetValueRefOrNullRef(_tracks, key);
                    track.InPicture = track.Frames >= StillFrames;
                }

                _valid = true;
                _builtFrame = frame;
                Builds++;
                break;
        }

        return plan;
    }

    /// <summary>Gives up pictures for good (the GL could not make one); every later plan is <see cref="BackdropPlan.None"/>.</summary>
    public void Disable()
    {
        _disabled = true;
        _valid = false;
        _tracks.Clear();
    }

    public void Dispose() => Picture.Dispose();

    private void Drop()
    {
        _valid = false;
        foreach (var key in _tracks.Keys)
            CollectionsMarshal.GetValueRefOrNullRef(_tracks, key).InPicture = false;
    }

    private readonly record struct TrackKey(object Source, int SubMesh);

    private struct Track
    {
        public DrawItem Item;
        public int Frames;
        public int Seen;
        public bool InPicture;
    }
}
