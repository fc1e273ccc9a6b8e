using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Sounds;
using Runner.Rating;
using UI.Widgets;
using Zarno.ZarnoToolKit.Runtime;

namespace UI.Screens.Win;

/// <summary>
/// The win screen's camera: a portrait photo (<see cref="PhotoWidth"/> × <see cref="PhotoHeight"/>) of her on the podium
/// as she finished, with the level and her rating on a frame and the screen's own buttons left out, saved to the
/// pictures folder (<see cref="PhotoAlbum"/>); a short toast says where, or why not.
/// </summary>
public class PhotoBooth : Component
{
    public const int PhotoWidth = 1080;
    public const int PhotoHeight = 1920;
    public const float ToastSeconds = 4f;

    public Button? photoBtn;

    /// <summary>The screen's content, left out of the photo.</summary>
    public GameObject? screenContent;

    /// <summary>The photo's frame, shown only while it is taken.</summary>
    public GameObject? frame;

    public Text? levelLabel;
    /// <summary>Her rating, on a pill (its parent) hidden when the level was not rated.</summary>
    public Text? ratingLabel;
    public Text? toast;

    private ILevelLoadService? _levelLoad;
    private IRatingSystem? _rating;
    private ISoundsService? _soundsService;
    private Tween _toastTimer;
    private bool _contentWasShown;

    /// <summary>The toast's text, once one was shown.</summary>
    public string Toast => toast?.Value ?? "";

    /// <summary>Where the last photo was saved, or null.</summary>
    public string? LastPhoto { get; private set; }

    protected override void Awake()
    {
        var services = AllServices.Container;
        _levelLoad = services.Require<ILevelLoadService>();
        _rating = services.Require<IRatingSystem>();
        _soundsService = services.Require<ISoundsService>();
    }

    protected override void Start()
    {
        frame?.SetActive(false);
        toast?.GameObject.SetActive(false);
        if (photoBtn is not null)
            photoBtn.OnClick += TakePhoto;
    }

    protected override void OnDestroy()
    {
        if (photoBtn is not null)
            photoBtn.OnClick -= TakePhoto;
    }

    public void TakePhoto()
    {
        var pictures = PictureRequests.Of(World);
        if (pictures.IsPending)
            return;
        ClickFeedback.Play(World, _soundsService!);
        var level = _levelLoad!.LevelLoopIndex;
        if (levelLabel is not null)
            levelLabel.Value = MainMenu.MainMenuScreen.LevelPrefix + level;
        // A level won without being rated (a free choice, a pet level) shows no rating.
        var rated = _rating!.PlayerRating.criterias.Count > 0;
        if (ratingLabel is not null)
        {
            ratingLabel.Value = $"RATING {MathF.Round(_rating.PlayerRating.total):0}%";
            ratingLabel.RectTransform.Parent?.GameObject.SetActive(rated);
        }
        _contentWasShown = screenContent is { ActiveSelf: true };
        screenContent?.SetActive(false);
        photoBtn?.GameObject.SetActive(false);
        frame?.SetActive(true);
        pictures.Request(PhotoWidth, PhotoHeight, (png, problem) => Taken(level, png, problem));
    }

    private void Taken(int level, byte[]? png, string problem)
    {
        if (IsDestroyed)
            return;
        frame?.SetActive(false);
        photoBtn?.GameObject.SetActive(true);
        if (_contentWasShown)
            screenContent?.SetActive(true);
        var path = png is null ? null : PhotoAlbum.Save(World.Platform.PicturesDirectory, level, png, SystemClock.Instance.UtcNow, out problem);
        LastPhoto = path ?? LastPhoto;
        ShowToast(path is null ? $"The photo was not saved: {problem}." : $"Photo saved to {path}");
        if (path is not null)
            World.Log.Info($"Saved the photo {path}.");
        else
            World.Log.Warning($"The photo was not saved: {problem}.");
    }

    private void ShowToast(string message)
    {
        if (toast is null)
            return;
        toast.Value = message;
        toast.GameObject.SetActive(true);
        _toastTimer.Kill();
        var shown = toast.GameObject;
        _toastTimer = Tweens.Of(World).DelayedCall(ToastSeconds, () => shown.SetActive(false)).BindTo(shown);
    }
}
