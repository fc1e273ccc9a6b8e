using Engine.Core;
using Engine.Splines;

namespace SO.GlobalSettings;

/// <summary>A level's track: the spline path template the road is built along, laid <see cref="tilesCount"/> times end to end.</summary>
public sealed class TrackData
{
    public string splineTemplate = "";
    public int tilesCount = 1;

    /// <summary>The control points of <see cref="splineTemplate"/> in world space (the template built at the origin).</summary>
    /// <exception cref="InvalidOperationException">The template is not registered or has no path.</exception>
    public List<PathPoint> GetPoints(World world)
    {
        if (!world.Templates.Has(splineTemplate))
            throw new InvalidOperationException($"No spline template \"{splineTemplate}\" is registered.");
        var template = world.Templates.Instantiate(splineTemplate);
        try
        {
            var path = template.GetComponentInChildren<SplinePath>()
                ?? throw new InvalidOperationException($"Spline template \"{splineTemplate}\" has no spline path.");
            var points = new List<PathPoint>();
            path.GetPoints(points);
            return points;
        }
        finally
        {
            world.DestroyImmediate(template);
        }
    }
}
