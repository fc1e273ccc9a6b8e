using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Shop;

namespace UI.Screens.Shop;

/// <summary>
/// The shop's preview character, drawn by the UI camera: the runner dancing the chosen dance, or Beau in the chosen
/// outfit. Both show the shop's selection by themselves and change with it. Canvas units are not world units, so the
/// character stays out of the canvas and every frame stands on the bottom edge of this rectangle, as tall as it,
/// turning slowly.
/// </summary>
public class ShopEntityHolder : Component
{
    /// <summary>Distance of the character in front of the UI camera.</summary>
    public const float Depth = 12f;

    public string playerTemplate = "";
    public string beauTemplate = "";

    /// <summary>Height of the characters at scale 1, in world units.</summary>
    public float modelHeight = 2f;

    public float turnSpeed = 25f;

    /// <summary>The 3D stage on the UI layer: a "Wall" child filling the view behind and a "Podium" child under the feet.</summary>
    public GameObject? stage;

    private GameObject? _currentEntity;
    private ShopCategory _category;
    private RectTransform? _rect;
    private IShopService? _shopService;
    private bool _relayer;

    public GameObject? CurrentEntity => _currentEntity;

    public ShopCategory Category => _category;

    public void SpawnEntity(ShopCategory category)
    {
        if (_currentEntity is { IsDestroyed: false })
            World.Destroy(_currentEntity);
        _currentEntity = null;
        _category = category;
        var template = category == ShopCategory.Beau ? beauTemplate : playerTemplate;
        if (template.Length == 0 || !World.Templates.Has(template))
        {
            World.Log.Error($"The shop preview \"{template}\" is not registered; the page shows no preview.");
            return;
        }

        _currentEntity = World.Templates.Instantiate(template);
        _currentEntity.SetLayerRecursively(UiLayers.Ui);
        Place();
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _shopService = AllServices.Container.Single<IShopService>();
        if (_shopService is not null)
            _shopService.OnSelectItem += OnSelectItem;
    }

    protected override void LateUpdate()
    {
        if (_relayer)
        {
            // A new outfit's garments must be drawn by the UI camera too.
            _relayer = false;
            _currentEntity?.SetLayerRecursively(UiLayers.Ui);
        }

        Place();
    }

    protected override void OnDestroy()
    {
        if (_shopService is not null)
            _shopService.OnSelectItem -= OnSelectItem;
        if (_currentEntity is { IsDestroyed: false })
            World.Destroy(_currentEntity);
        if (stage is { IsDestroyed: false })
            World.Destroy(stage);
    }

    private void OnSelectItem(ShopCategory category, int index) => _relayer = true;

    private void Place()
    {
        if (_rect is null || Camera.Ui(World) is not { } camera)
            return;
        var screen = World.Screen;
        var area = _rect.ScreenRect();
        var tanHalf = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var aspect = (float)screen.Width / Math.Max(1, screen.Height);
        var ndcX = area.Center.X / Math.Max(1, screen.Width) * 2f - 1f;
        var ndcY = area.Y / Math.Max(1, screen.Height) * 2f - 1f;
        var feet = new Vector3(ndcX * tanHalf * aspect * Depth, ndcY * tanHalf * Depth, Depth);
        var scale = area.Height / Math.Max(1, screen.Height) * 2f * Depth * tanHalf / modelHeight;
        var facing = camera.Transform.Rotation;
        PlaceStage(camera, feet, scale, tanHalf, aspect);
        if (_currentEntity is not { IsDestroyed: false } entity)
            return;
        var turn = 20f * MathF.Sin((float)World.Time.RealtimeSinceStartup * turnSpeed * MathUtil.Deg2Rad);
        entity.Transform.SetPositionAndRotation(camera.Transform.TransformPoint(feet), facing * MathUtil.Euler(0f, 180f + turn, 0f));
        entity.Transform.LocalScale = new Vector3(scale);
    }

    private void PlaceStage(Camera camera, Vector3 feet, float scale, float tanHalf, float aspect)
    {
        if (stage is not { IsDestroyed: false })
            return;
        var facing = camera.Transform.Rotation;
        if (stage.Transform.Find("Wall") is { } wall)
        {
            const float wallDepth = 40f;
            var height = 2f * wallDepth * tanHalf;
            wall.SetPositionAndRotation(camera.Transform.TransformPoint(new Vector3(0f, 0f, wallDepth)), facing);
            wall.LocalScale = new Vector3(height * aspect * 1.1f, height * 1.1f, 1f);
        }

        if (stage.Transform.Find("Podium") is { } podium)
        {
            // Tipped towards the camera so its top shows.
            podium.SetPositionAndRotation(camera.Transform.TransformPoint(feet - new Vector3(0f, 0.08f * scale, 0f)), facing * MathUtil.Euler(-18f, 0f, 0f));
            podium.LocalScale = new Vector3(scale);
        }
    }
}
