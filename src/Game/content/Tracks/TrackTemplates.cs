/*
 * Registers a template per entry of TrackShapes.WayPoints, which builds an object whose SplinePath
 * runs through that shape's smoothed points.
 */
using Engine.Core;
using Engine.Splines;

namespace Content.Tracks;

/// <summary>The spline path templates levels name as their track ("Tracks/&lt;shape&gt;").</summary>
public static class TrackTemplates
{
    public const string Prefix = "Tracks/";

    public static void Register(World world)
    {
        foreach (var (shape, wayPoints) in TrackShapes.WayPoints)
        {
            // Smoothed once at registration; tracks built later from this template are handed the
            // same list.
            var points = TrackShapes.Smooth(wayPoints);
            world.Templates.Register(Prefix + shape, w =>
            {
                var track = w.CreateObject("Track " + shape);
                track.AddComponent<SplinePath>().SetPoints(points);
                return track;
            });
        }
    }
}
