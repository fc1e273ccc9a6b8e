using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Runner.Companion;

namespace Content.Characters;

/// <summary>The companion's template: his rigged body with the animator, his clips and his wardrobe.</summary>
public static class BeauTemplate
{
    public const string Name = Beau.Template;

    public static void Register(World world) => world.Templates.Register(Name, Build);

    /// <summary>
    /// Places him at <paramref name="localPosition"/> under <paramref name="parent"/> (the finish), facing back along
    /// the track, with his dialogue point set so that turning for the dialogue faces <paramref name="faceTowards"/>.
    /// </summary>
    public static Beau Spawn(World world, Transform parent, Vector3 localPosition, Vector3 faceTowards)
    {
        var beau = world.Templates.Instantiate(Name, parent).GetComponent<Beau>()!;
        beau.Transform.LocalPosition = localPosition;
        beau.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var away = 2f * localPosition - faceTowards;
        beau.dialogPoint = Models.ModelKit.Point(parent, "Beau Dialog Point", away with { Y = localPosition.Y });
        return beau;
    }

    private static GameObject Build(World world)
    {
        var root = BeauModel.Build(world, "Beau");
        var animator = root.AddComponent<Animator>();
        animator.Controller = BeauClips.Controller;
        var beauAnimator = root.AddComponent(new BeauAnimator { _animator = animator });
        root.AddComponent(new Beau { animator = beauAnimator, wardrobe = Dress });
        return root;
    }

    private static void Dress(Transform root, string outfit) => BeauOutfits.Dress(root, outfit.Length == 0 ? BeauOutfits.Casual : outfit);
}
