using System.Numerics;
using Content.Levels;
using Engine.Core;
using Engine.Physics;
using Engine.Splines;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Runner.Level;
using Runner.RoadElements;
using SO.LevelBuilder;
using SO.Locations;

namespace Game.Tools.Levels;

/// <summary>
/// Checks that an assembled level is fair and whole: every object's kind and template exist and every garment a
/// gate names is in the outfits (the pet's in pet-dressing levels), and the goal outfit, the pet and the location exist; no object stands off the road or on another; the player can steer from the start
/// to the finish past every kill obstacle; and in rated levels every goal criterion has a right gate on her side
/// that she can reach.
/// </summary>
public sealed class LevelValidator
{
    private const float Touch = 0.01f;
    private readonly World _world;
    private readonly ValidationData _data;
    private readonly RunnerReach _reach;
    private readonly Dictionary<string, KillZone?> _killZones = new(StringComparer.Ordinal);

    public LevelValidator(World world, ValidationData data, RunnerReach reach)
    {
        _world = world;
        _data = data;
        _reach = reach;
    }

    /// <summary>How far a kill obstacle's deadly parts reach from where it stands: across and along the road.</summary>
    private readonly record struct KillZone(float Left, float Right, float Back, float Ahead);

    private readonly record struct Spot(int Index, PlacedObject Placed, float Lateral);

    /// <summary>Assembles a recipe and checks the result; a recipe the assembler refuses or leaves kinds out of is a problem too.</summary>
    public List<LevelProblem> ValidateRecipe(LevelBuilder builder, LevelAssembler assembler)
    {
        var problems = Assemble(builder, assembler, out var level);
        if (level is not null)
            problems.AddRange(Validate(builder.template, level));
        return problems;
    }

    /// <summary>Assembles a recipe; the problems say why it was refused (then <paramref name="level"/> is null) or which kinds it left out.</summary>
    public static List<LevelProblem> Assemble(LevelBuilder builder, LevelAssembler assembler, out AssembledLevel? level, bool refuseFaults = true)
    {
        level = null;
        try
        {
            level = assembler.Assemble(builder, refuseFaults);
        }
        catch (LevelRecipeException refused)
        {
            return [new LevelProblem(builder.template, LevelRule.Places, "recipe", refused.Message, refused.Entries)];
        }
        catch (InvalidOperationException broken)
        {
            return [new LevelProblem(builder.template, LevelRule.Names, "track", broken.Message)];
        }

        var problems = new List<LevelProblem>();
        foreach (var skipped in assembler.Skipped)
            problems.Add(new LevelProblem(builder.template, LevelRule.Names, "recipe", $"names the object kind {skipped}, which has no template; it was left out"));
        return problems;
    }

    /// <summary>The running time at full speed every runner level keeps to, and the nearer bound of the first levels.</summary>
    public const float ShortestRun = 30f;
    public const float LongestRun = 60f;
    public const float LongestFirstRun = 40f;

    /// <summary>How many levels at the catalogue's start keep nearer the shortest run.</summary>
    public const int FirstLevels = 3;

    /// <param name="catalogueIndex">The level's place in the catalogue; the first <see cref="FirstLevels"/> keep to <see cref="LongestFirstRun"/>.</param>
    public List<LevelProblem> Validate(string name, AssembledLevel level, int catalogueIndex = int.MaxValue)
    {
        var problems = new List<LevelProblem>();
        if (level.path.Count < 2)
        {
            problems.Add(new LevelProblem(name, LevelRule.Road, "track", "has fewer than two points, so there is no road to the finish"));
            return problems;
        }

        var scratch = _world.CreateObject("Validation Track");
        try
        {
            var path = scratch.AddComponent<SplinePath>();
            path.SetPoints(level.path.ConvertAll(static p => p.ToPathPoint()));
            var spots = Spots(name, level, path, problems);
            CheckMeta(name, level.builder.metaData, problems);
            CheckPlaces(name, level, path.Length, spots, problems);
            var sweep = new RoadSweep(_reach);
            CheckRoad(name, path.Length, spots, sweep, problems);
            CheckCriteria(name, level.builder.metaData, spots, sweep, problems);
            CheckPacing(name, level.builder.metaData, path.Length, catalogueIndex, problems);
        }
        finally
        {
            _world.DestroyImmediate(scratch);
        }

        return problems;
    }

    /// <summary>Every object with its lateral offset from the road's centre; objects of unknown kinds or templates, or naming missing garments, are reported.</summary>
    private List<Spot> Spots(string name, AssembledLevel level, SplinePath path, List<LevelProblem> problems)
    {
        var spots = new List<Spot>(level.objects.Count);
        for (var i = 0; i < level.objects.Count; i++)
        {
            var placed = level.objects[i];
            if (!Enum.IsDefined(placed.id))
                problems.Add(new LevelProblem(name, LevelRule.Names, Subject(i, placed), $"has the object kind {(int)placed.id}, which does not exist", [placed.recipeIndex]));
            else if (!_world.Templates.Has(placed.template))
                problems.Add(new LevelProblem(name, LevelRule.Names, Subject(i, placed), $"names the template \"{placed.template}\", which does not exist", [placed.recipeIndex]));
            else
            {
                CheckGarment(name, level.builder.metaData, i, placed, problems);
                var sample = path.Evaluate(path.PercentAtDistance(0, Math.Clamp(placed.distance, 0f, path.Length)));
                spots.Add(new Spot(i, placed, Vector3.Dot(placed.position - sample.Position, sample.Right)));
            }
        }

        return spots;
    }

    /// <summary>A garment gate's garment must be in its outfit; in pet-dressing levels the pet's outfit has the garment of the gate's kind and index.</summary>
    private void CheckGarment(string name, LevelMetaData meta, int index, PlacedObject placed, List<LevelProblem> problems)
    {
        var gate = placed.gate;
        if (gate.action != ActionType.Change || gate.clothCategory == ClothCategory.Unset)
            return;
        if (meta.IsLevel(LevelType.PetCustomize))
        {
            if (_data.PetOutfits.GetPetSet(meta.petID) is { } pet && pet.GetCloth(gate.clothCategory, gate.indexInCategory) is null)
                problems.Add(new LevelProblem(name, LevelRule.Names, Subject(index, placed), $"gives {gate.clothCategory} {gate.indexInCategory} of the pet {meta.petID}'s outfit, which has no such garment", [placed.recipeIndex]));
            return;
        }

        if (_data.Outfits.GetEntitySet(gate.outfitType) is not { } set)
            problems.Add(new LevelProblem(name, LevelRule.Names, Subject(index, placed), $"gives a garment of the outfit {gate.outfitType}, which does not exist", [placed.recipeIndex]));
        else if (set.GetCloth(gate.clothCategory, 0) is null)
            problems.Add(new LevelProblem(name, LevelRule.Names, Subject(index, placed), $"gives the {gate.clothCategory} of the outfit {gate.outfitType}, which has none", [placed.recipeIndex]));
    }

    private void CheckMeta(string name, LevelMetaData meta, List<LevelProblem> problems)
    {
        if (meta.IsRegularLevel && _data.Outfits.GetEntitySet(meta.goalOutfit) is null)
            problems.Add(new LevelProblem(name, LevelRule.Names, "goal", $"asks for the outfit {meta.goalOutfit}, which does not exist"));
        if (meta.IsPetLevel && _data.Pets.GetPetData(meta.petID) is null)
            problems.Add(new LevelProblem(name, LevelRule.Names, "pet", $"names the pet {meta.petID}, which is not in the pet storage"));
        if (meta.IsLevel(LevelType.PetCustomize) && _data.PetOutfits.GetPetSet(meta.petID) is null)
            problems.Add(new LevelProblem(name, LevelRule.Names, "pet", $"dresses the pet {meta.petID}, which has no outfit"));
        if (meta.locationID == LocationID.Unset)
            return;
        if (_data.Locations.GetData(meta.locationID) is not { } location)
            problems.Add(new LevelProblem(name, LevelRule.Names, "location", $"names the location {meta.locationID}, which is not in the location storage"));
        else if (!_world.Templates.Has(location.template))
            problems.Add(new LevelProblem(name, LevelRule.Names, "location", $"{meta.locationID} names the template \"{location.template}\", which does not exist"));
    }

    /// <summary>Objects off their lane's road or its length, and any two on one lane whose footprints meet (the coins of one row excepted).</summary>
    private static void CheckPlaces(string name, AssembledLevel level, float length, List<Spot> spots, List<LevelProblem> problems)
    {
        var half = level.roadWidth * 0.5f + Touch;
        for (var i = 0; i < spots.Count; i++)
        {
            var a = spots[i];
            var fa = Footprints.Of(a.Placed.id);
            var across = a.Lateral - (a.Placed.opponentSide ? ObjectSpawner.opponentOffset.X : 0f);
            if (MathF.Abs(across) + fa.HalfWidth > half || a.Placed.distance - fa.Back < -Touch || a.Placed.distance + fa.Ahead > length + Touch)
                problems.Add(new LevelProblem(name, LevelRule.Places, Subject(a.Index, a.Placed), $"stands off the road ({across:0.##} across its lane, {a.Placed.distance:0.#} along a {length:0.#} track)", [a.Placed.recipeIndex]));
            for (var j = i + 1; j < spots.Count; j++)
            {
                var b = spots[j];
                if (b.Placed.opponentSide != a.Placed.opponentSide || (a.Placed.id == ObjectID.Money && b.Placed.id == ObjectID.Money && a.Placed.recipeIndex == b.Placed.recipeIndex))
                    continue;
                var fb = Footprints.Of(b.Placed.id);
                var meetAcross = MathF.Abs(a.Lateral - b.Lateral) < fa.HalfWidth + fb.HalfWidth - Touch;
                var meetAlong = a.Placed.distance - fa.Back < b.Placed.distance + fb.Ahead - Touch && b.Placed.distance - fb.Back < a.Placed.distance + fa.Ahead - Touch;
                if (meetAcross && meetAlong)
                    problems.Add(new LevelProblem(name, LevelRule.Places, Subject(a.Index, a.Placed), $"overlaps {Subject(b.Index, b.Placed)} at {a.Placed.distance:0.#} along the track", [a.Placed.recipeIndex, b.Placed.recipeIndex]));
            }
        }
    }

    /// <summary>Sweeps the player's lane from the start; where kill obstacles close it, the finish cannot be reached.</summary>
    private void CheckRoad(string name, float length, List<Spot> spots, RoadSweep sweep, List<LevelProblem> problems)
    {
        var blocks = new List<RoadSweep.Block>();
        foreach (var spot in spots)
        {
            if (spot.Placed.opponentSide || KillZoneOf(spot.Placed) is not { } zone)
                continue;
            blocks.Add(new RoadSweep.Block(
                spot.Index,
                spot.Placed.distance - zone.Back - _reach.HalfDepth, spot.Placed.distance + zone.Ahead + _reach.HalfDepth,
                spot.Lateral + zone.Left - _reach.HalfWidth, spot.Lateral + zone.Right + _reach.HalfWidth));
        }

        if (sweep.Run(length, blocks) is not { } closed)
            return;
        var names = string.Join(", ", closed.Blocks.Select(b => Subject(b.Index, spots.Find(s => s.Index == b.Index).Placed)));
        problems.Add(new LevelProblem(name, LevelRule.Road, "finish", $"cannot be reached: kill obstacles close the road at {closed.Distance:0.#} along the track ({names})", [.. closed.Blocks.Select(b => spots.Find(s => s.Index == b.Index).Placed.recipeIndex)]));
    }

    /// <summary>
    /// In a rated level every garment of the goal outfit, its skin colour when it is not the default and every body
    /// part she starts without need a right gate on her side that she can steer into; an egg level needs a right
    /// gate that grows the egg.
    /// </summary>
    private void CheckCriteria(string name, LevelMetaData meta, List<Spot> spots, RoadSweep sweep, List<LevelProblem> problems)
    {
        if (meta.IsLevel(LevelType.PetGrow))
        {
            Criterion(name, "the egg's growth", spots, sweep, problems, static g => g.action == ActionType.Add && g.value > 0f);
            return;
        }

        if (!meta.IsOpponentLevel || _data.Outfits.GetEntitySet(meta.goalOutfit) is not { } goal)
            return;
        var criteria = new List<(string Name, Func<GateSetup, bool> Meets)>();
        foreach (var garment in goal.clothes)
            criteria.Add(($"goal garment \"{garment.id}\" ({garment.category})", g => g.action == ActionType.Change && g.outfitType == goal.type && g.clothCategory == garment.category));
        if (goal.skinColorType is not (SkinColorType.Unset or SkinColorType.Default))
            criteria.Add(($"goal skin colour {goal.skinColorType}", g => g.action == ActionType.Color && g.color == goal.skinColorType));
        foreach (var part in meta.bodySetup?.missingParts ?? [])
            criteria.Add(($"missing body part {part}", g => g.action == ActionType.PartAdd && g.bodyPart == part && (part != BodyPart.Torso || g.sexType == SexType.Woman)));
        foreach (var (criterion, meets) in criteria)
            Criterion(name, criterion, spots, sweep, problems, meets);

        // Whatever the rival draws, she misses a criterion her lane never offers, so a perfect run always wins.
        if (criteria.TrueForAll(c => spots.Exists(s => s.Placed.opponentSide && s.Placed.gate.right && c.Meets(s.Placed.gate))))
            problems.Add(new LevelProblem(name, LevelRule.Rival, "goal", "the rival's lane has a right gate for every goal criterion, so her best look ties a perfect run; stand one on the player's lane only (playerLaneOnly)"));
    }

    /// <summary>A runner level takes <see cref="ShortestRun"/> to <see cref="LongestRun"/> s from the start to the finish at her full speed.</summary>
    private void CheckPacing(string name, LevelMetaData meta, float length, int catalogueIndex, List<LevelProblem> problems)
    {
        if (!LevelMetaData.IsRunnerLevel(meta.levelType))
            return;
        var seconds = length / _reach.ForwardSpeed;
        var longest = catalogueIndex < FirstLevels ? LongestFirstRun : LongestRun;
        if (seconds < ShortestRun || seconds > longest)
            problems.Add(new LevelProblem(name, LevelRule.Pacing, "track", $"takes {seconds:0.#} s at full speed ({length:0.#} units at {_reach.ForwardSpeed:0.#} per second); a level takes {ShortestRun:0} to {longest:0} s"));
    }

    private void Criterion(string name, string criterion, List<Spot> spots, RoadSweep sweep, List<LevelProblem> problems, Func<GateSetup, bool> meets)
    {
        var gates = spots.FindAll(s => !s.Placed.opponentSide && s.Placed.gate.right && meets(s.Placed.gate));
        if (gates.Count == 0)
        {
            problems.Add(new LevelProblem(name, LevelRule.Goal, "goal", $"{criterion} is given by no right gate on the player's side"));
            return;
        }

        foreach (var gate in gates)
        {
            var footprint = Footprints.Of(gate.Placed.id);
            if (sweep.Reaches(gate.Placed.distance - footprint.Back, gate.Placed.distance + footprint.Ahead,
                    gate.Lateral - footprint.HalfWidth - _reach.HalfWidth, gate.Lateral + footprint.HalfWidth + _reach.HalfWidth))
                return;
        }

        problems.Add(new LevelProblem(name, LevelRule.Goal, "goal", $"{criterion} is given only by gates the player cannot reach ({string.Join(", ", gates.Select(g => Subject(g.Index, g.Placed)))})", [.. gates.Select(g => g.Placed.recipeIndex)]));
    }

    /// <summary>The reach of the parts of a template that end the run on contact, read from their colliders once per template; null when none do.</summary>
    private KillZone? KillZoneOf(PlacedObject placed)
    {
        if (_killZones.TryGetValue(placed.template, out var known))
            return known;
        var instance = _world.Templates.Instantiate(placed.template);
        try
        {
            KillZone? zone = null;
            foreach (var obstacle in instance.GetComponentsInChildren<Obstacle>(includeInactive: true))
            {
                if (!obstacle.Kills)
                    continue;
                var colliders = obstacle.GameObject.GetComponents<Collider>();
                if (colliders.Count == 0)
                {
                    var f = Footprints.Of(placed.id);
                    zone = Merge(zone, new KillZone(-f.HalfWidth, f.HalfWidth, f.Back, f.Ahead));
                }

                foreach (var collider in colliders)
                    zone = Merge(zone, Extent(collider));
            }

            _killZones[placed.template] = zone;
            return zone;
        }
        finally
        {
            _world.DestroyImmediate(instance);
        }
    }

    private static KillZone Extent(Collider collider)
    {
        var transform = collider.Transform;
        var centre = transform.TransformPoint(collider.Center);
        var scale = Vector3.Abs(transform.LossyScale);
        var half = collider switch
        {
            SphereCollider sphere => new Vector3(sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))),
            BoxCollider box => box.Size * scale * 0.5f,
            _ => scale * 0.5f,
        };
        return new KillZone(centre.X - half.X, centre.X + half.X, half.Z - centre.Z, centre.Z + half.Z);
    }

    private static KillZone? Merge(KillZone? a, KillZone b) => a is not { } k ? b
        : new KillZone(MathF.Min(k.Left, b.Left), MathF.Max(k.Right, b.Right), MathF.Max(k.Back, b.Back), MathF.Max(k.Ahead, b.Ahead));

    private static string Subject(int index, PlacedObject placed) => $"object {index} ({placed.id}, recipe entry {placed.recipeIndex})";
}
