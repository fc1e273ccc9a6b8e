/*
 * Assembles the gate body that GateTemplates turns into the different kinds. Build creates frame,
 * wall, icon, label and collider, then returns a Faces record through which the caller wires its
 * own component to the parts. Panel and icon sizes are derived from the pixel layout in
 * GateSprites, so the icon stays on the painted disc when either side changes. Meshes are shared
 * between gates by name.
 */
using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Entities.Customizers;

namespace Content.RoadElements;

/// <summary>
/// The gate every gate kind shares: a white rounded frame on two feet, a painted panel (background with its shape
/// mark), an icon on the panel's disc and a bold label below it, with a trigger across the opening.
/// </summary>
public static class GateModel
{
    public const float Width = 2.7f;
    public const float Height = 3.4f;
    public const float PanelWidth = 2.36f;
    /// <summary>
    /// Keeps the background's proportions: 2.36 * 288 / 256 = 2.655. The float must come first,
    /// because 288 / 256 on its own is an integer division and gives 1.
    /// </summary>
    public const float PanelHeight = PanelWidth * GateSprites.BackgroundHeight / GateSprites.BackgroundWidth;
    public static readonly Vector3 ColliderSize = new(2.5f, 3f, 0.5f);

    /// <summary>The parts a gate kind fills in.</summary>
    public sealed record Faces(GameObject Root, MeshRenderer Wall, MeshRenderer Icon, GateLabel Label);

    public static Faces Build(World world, string name, string tag)
    {
        var root = world.CreateObject(name);
        root.Tag = tag;
        var t = root.Transform;
        var post = Mesh(world, "Post", () => Primitives.RoundedBox(new Vector3(0.24f, Height, 0.34f), 0.1f));
        // The extra 0.24 is one post width, so the bar ends flush with the posts' outer sides at
        // 1.47 from the centre.
        var bar = Mesh(world, "Bar", () => Primitives.RoundedBox(new Vector3(Width + 0.24f, 0.3f, 0.36f), 0.12f));
        var foot = Mesh(world, "Foot", () => Primitives.RoundedBox(new Vector3(0.5f, 0.14f, 0.7f), 0.06f));
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Part(t, "Post", post, RoadMaterials.Frame, new Vector3(side * Width * 0.5f, Height * 0.5f, 0f));
            ModelKit.Part(t, "Foot", foot, RoadMaterials.Frame, new Vector3(side * Width * 0.5f, 0.07f, 0f)).AddComponent(new BlobShadow { Radius = 0.45f });
        }

        ModelKit.Part(t, "Top Bar", bar, RoadMaterials.Frame, new Vector3(0f, Height, 0f));
        // The panel's top edge is 0.2 below the bar's centre line, which puts its middle at 3.4 -
        // 0.2 - 1.3275 = 1.8725.
        var panelY = Height - 0.2f - PanelHeight * 0.5f;
        var wall = ModelKit.Part(t, "Wall", Mesh(world, "Panel", () => Primitives.Quad(PanelWidth, PanelHeight)), RoadMaterials.Panel, new Vector3(0f, panelY, -0.02f))
            .GetComponent<MeshRenderer>()!;
        // Turns the disc's pixel height into a position on the panel: 178 / 288 - 0.5 = 0.118 of
        // the panel height above its middle, about 2.186.
        var iconCentre = panelY + (GateSprites.IconCentre.Y / GateSprites.BackgroundHeight - 0.5f) * PanelHeight;
        // The icon fills 78% of the disc's diameter: 148 * 0.78 = 115.44 pixels, which is about
        // 1.064 in world units.
        var iconSize = GateSprites.IconDisc * 2f * 0.78f / GateSprites.BackgroundWidth * PanelWidth;
        // Wall and icon have different depths, -0.02 and -0.05, so the flat quads do not share a
        // plane.
        var icon = ModelKit.Part(t, "Icon", Mesh(world, "Icon", () => Primitives.Quad(iconSize, iconSize)), RoadMaterials.Decal, new Vector3(0f, iconCentre, -0.05f))
            .GetComponent<MeshRenderer>()!;
        var labelWidth = PanelWidth * 0.94f;
        var labelObject = ModelKit.Part(t, "Label", Mesh(world, "Label", () => Primitives.Quad(labelWidth, labelWidth * GateLabel.TextureHeight / GateLabel.TextureWidth)),
            RoadMaterials.Decal, new Vector3(0f, panelY - PanelHeight * 0.3f, -0.05f));
        var label = labelObject.AddComponent(new GateLabel { renderer = labelObject.GetComponent<MeshRenderer>() });
        // The label starts hidden; its GateLabel holds this renderer, so it can be switched on
        // later.
        labelObject.GetComponent<MeshRenderer>()!.Enabled = false;
        // Raising the centre by half the height stands the box on the ground, from 0 to 3.
        root.AddComponent(new BoxCollider { Size = ColliderSize, Center = new Vector3(0f, ColliderSize.Y * 0.5f, 0f) });
        return new Faces(root, wall, icon, label);
    }

    /// <summary>
    /// The name is the whole key, so a build function must give the same mesh for every gate, and a
    /// new size needs a new name.
    /// </summary>
    public static Mesh Mesh(World world, string name, Func<Mesh> build) => MeshCache.Get(world, "Gate/" + name, build);
}
