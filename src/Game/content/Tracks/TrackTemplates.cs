/*
 * Registers one world template per track shape read from the world's resources; creating it yields
 * an object whose SplinePath holds that shape's points.
 */
using Engine.Core;
using Engine.Splines;
using Infrastructure.AssetManagement;

namespace Content.Tracks;

/// <summary>The spline path templates levels name as their track ("Tracks/&lt;shape&gt;").</summary>
public static class TrackTemplates
{
    public const string Prefix = "Tracks/";

    public static void Register(World world)
    {
        var problems = new List<ContentProblem>();
        var shapes = TrackShapes.Read(world.Resources, problems);
        ContentAsset.Report(world.Log, problems);
        foreach (var (shape, wayPoints) in shapes)
        {
            // Smoothed once at registration; the lambda captures the result, so each track of this
            // shape sets its path from the same points.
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
