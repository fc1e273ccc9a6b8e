using System.Numerics;
using Content;
using Engine.Core;
using Engine.Rendering.Particles;
using Infrastructure.Services.FX;
using Infrastructure.Services.StaticData;

namespace Game.Tools.Showcase;

/// <summary>
/// Every effect of the effects table side by side, all started on the first frame, each named under its place, so a
/// screenshot shows how each looks a moment in.
/// </summary>
public static class EffectsShowcase
{
    public const string Name = "Effects";
    private const int Columns = 6;
    private const float CellWidth = 3f;
    private const float CellHeight = 3.2f;

    public static void Register(World world)
    {
        GameContent.RegisterAssets(world);
        world.Scenes.Register(Name, Build);
    }

    private static void Build(World world)
    {
        var names = world.Resources.Load<FxSettings>(AssetPath.FXSettings).fxDatas.Select(d => d.template).Where(t => t.Length > 0).ToList();
        var rows = (names.Count + Columns - 1) / Columns;
        var height = rows * CellHeight;
        var labels = ShowcaseStage.Build(world, Color.FromHex("#3A2340"), Color.FromHex("#6B4A7A"), Color.FromHex("#2A1830"), height * 0.5f, 24f, height * 0.6f);
        for (var i = 0; i < names.Count; i++)
        {
            var at = new Vector3((i % Columns - (Columns - 1) * 0.5f) * CellWidth, height - (i / Columns + 0.5f) * CellHeight, 0f);
            var effect = world.Templates.Instantiate(names[i], at, Quaternion.Identity);
            effect.GetComponent<ParticleSystem>()?.Play();
            labels.Add(at + new Vector3(0f, -CellHeight * 0.42f, 0f), names[i]["FX/".Length..]);
        }
    }
}
