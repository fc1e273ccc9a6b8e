using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.UI;
using HomeBuild;
using Runner.Player;
using UI.Style;
using UI.Widgets;

namespace Content.Home;

/// <summary>
/// The floor marker of a home item: a soft disc with a pink progress ring, the item's icon tilted towards the
/// camera, a glow while the player stands on it, and a label with the item's name and what is left to pay (or the
/// advert mark). The room-opening marker is the same with the new-room icon.
/// </summary>
public static class FillItemTemplate
{
    public const string Name = "Home/Fill Item";
    public const string RoomMarker = "Home/Room Marker";
    /// <summary>Radius of the marker's disc and of its drawn progress ring's outer edge; the trigger is as wide.</summary>
    public const float Radius = 0.8f;

    /// <summary>How high above the marker its label floats.</summary>
    public const float LabelHeight = 1.55f;

    public static void Register(World world)
    {
        world.Templates.Register(Name, static w => Build(w));
        world.Templates.Register(RoomMarker, static w =>
        {
            var root = Build(w);
            // Relies on Build having added FillItem with nameText and icon set; the null-forgiving
            // operators would otherwise fail here.
            var marker = root.GetComponent<FillItem>()!;
            marker.nameText!.Value = "NEW ROOM";
            // When the sprite is not in the library the icon keeps the texture it was built with,
            // and the marker still works.
            if (AssetLibrary<Sprite>.Of(w).Get(HomeIcons.NewRoom) is { } sprite)
                marker.icon!.Material!.MainTexture = sprite.Texture;
            return root;
        });
    }

    private static GameObject Build(World world)
    {
        var root = world.CreateObject("Fill Item");
        root.Tag = PlayerHome.FillItemTag;
        // Centred on the floor, the sphere meets her contact post exactly where her feet cross the ring.
        root.AddComponent(new SphereCollider { Radius = Radius });
        var t = root.Transform;
        ModelKit.Part(t, "Base", MeshCache.Get(world, "Home/Marker Base", static () => Primitives.Cylinder(Radius, 0.02f, 32)), HomeMaterials.Marker, new Vector3(0f, 0.02f, 0f));
        var presence = ModelKit.Part(t, "Presence", MeshCache.Get(world, "Home/Marker Presence", static () => Primitives.Cylinder(Radius * 1.15f, 0.015f, 32)), HomeMaterials.MarkerHighlight, new Vector3(0f, 0.012f, 0f));
        var quad = MeshCache.Get(world, "Home/Marker Quad", static () => Primitives.Quad());
        var bar = ModelKit.Part(t, "Bar", quad, HomeMaterials.MarkerRing, new Vector3(0f, 0.04f, 0f), new Vector3(90f, 0f, 0f), new Vector3(Radius * 2.1f));
        var barRenderer = bar.GetComponent<MeshRenderer>()!;
        barRenderer.Material!.MainTexture = AssetLibrary<Sprite>.Of(world).Get(HomeIcons.Ring)?.Texture;
        var progress = root.AddComponent(new Sprite2DProgressBar { barFill = barRenderer, autoInitialize = false });

        var iconHolder = ModelKit.Point(t, "Icon Holder", new Vector3(0f, 0.75f, 0f));
        iconHolder.LocalRotation = MathUtil.Euler(new Vector3(40f, 0f, 0f));
        var icon = ModelKit.Part(iconHolder, "Icon", quad, HomeMaterials.Marker, Vector3.Zero).GetComponent<MeshRenderer>()!;
        icon.Material!.Color = Color.White;

        var (canvas, label) = LabelCanvas(world, root);
        var name = UiStyle.Label(label, "Name", "", 25f, UiStyle.OnCard);
        name.RectTransform.Fill(10f, 42f, 10f, 4f);
        var buy = label.CreateChild("Buy");
        buy.Fill(0f, 0f, 0f, 40f);
        var coin = UiStyle.Coin(buy, "Coin", 36f);
        coin.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        coin.AnchoredPosition = new Vector2(42f, 0f);
        var price = UiStyle.Label(buy, "Price", "0", 29f, UiStyle.OnCard);
        price.RectTransform.Fill(64f, 2f, 16f, 2f);
        var rv = label.CreateChild("Advert");
        rv.Fill(0f, 0f, 0f, 40f);
        var rvPill = UiStyle.Pill(rv, "Pill", new Vector2(160f, 40f), UiPalette.Yellow);
        rvPill.RaycastTarget = false;
        var play = rvPill.RectTransform.CreateChild("Play");
        play.SizeDelta = new Vector2(22f, 22f);
        play.AnchoredPosition = new Vector2(-48f, 0f);
        var mark = play.GameObject.AddComponent<Image>();
        mark.Sprite = UiIcons.Play;
        mark.Color = UiPalette.Ink;
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        var free = UiStyle.Label(rvPill.RectTransform, "Free", "FREE", 26f, UiStyle.OnCard);
        free.RectTransform.Fill(50f, 0f, 12f, 0f);

        root.AddComponent(new WorldLabel { canvas = canvas, label = label, offset = new Vector3(0f, LabelHeight, 0f) });
        root.AddComponent(new FillItem
        {
            presenceImg = presence,
            icon = icon,
            nameText = name,
            progressBar = progress,
            buyHolder = buy.GameObject,
            priceText = price,
            rvHolder = rv.GameObject,
            rvText = free,
        });
        return root;
    }

    private static (Canvas Canvas, RectTransform Label) LabelCanvas(World world, GameObject owner)
    {
        var root = world.CreateObject("Marker Label", owner.Transform);
        root.Layer = UiLayers.Ui;
        root.AddComponent<CanvasScaler>();
        var canvas = root.AddComponent<Canvas>();
        // The negative order draws the label beneath canvases that have a higher one.
        canvas.SortingOrder = -10;
        var label = UiStyle.Card(canvas.RectTransform, "Label", new Vector2(196f, 84f), UiPalette.White.WithAlpha(0.92f));
        label.RaycastTarget = false;
        return (canvas, label.RectTransform);
    }
}
