using Engine.Core;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Module.Ui;
using Runner.Pets;
using UI.Widgets;

namespace UI.Screens.PetArrival;

/// <summary>
/// The card greeting a pet won since the last visit, over the home: its model turning on the card and its name. A
/// press on the button greets the next one that arrived, then closes the card.
/// </summary>
public class PetArrivalScreen : AnimatedScreen
{
    public const string TitlePrefix = "NEW PET: ";

    public Text? titleText;
    public ModelPreview? petHolder;
    public Button? helloBtn;

    private readonly List<PetID> _pets = [];
    private int _shown = -1;
    private IStaticDataService? _staticDataService;
    private ISoundsService? _soundsService;

    public override string ScreenKey => ScreenKeys.PetArrival;

    /// <summary>The pet on the card now.</summary>
    public PetID Current => _shown >= 0 && _shown < _pets.Count ? _pets[_shown] : PetID.Unset;

    protected override void Awake()
    {
        _staticDataService = AllServices.Container.Require<IStaticDataService>();
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    protected override void OnDataSet(object? dataToSet)
    {
        if (dataToSet is IReadOnlyList<PetID> pets)
            _pets.AddRange(pets);
    }

    protected override void Start() => ShowNext();

    protected override void InitializeButtons()
    {
        if (helloBtn is not null)
            helloBtn.OnClick += OnHello;
    }

    protected override void DeinitializeButtons()
    {
        if (helloBtn is not null)
            helloBtn.OnClick -= OnHello;
    }

    private void OnHello()
    {
        ClickFeedback.Play(World, _soundsService!);
        if (_shown + 1 < _pets.Count)
            ShowNext();
        else
            HideImmediately();
    }

    private void ShowNext()
    {
        _shown++;
        if (_staticDataService!.ForPet(Current) is not { } data)
        {
            if (_pets.Count > 0)
                HideImmediately();
            return;
        }

        if (titleText is not null)
            titleText.Value = TitlePrefix + data.id.ToString().ToUpperInvariant();
        if (petHolder is not null && World.Templates.Has(data.template))
        {
            var pet = World.Templates.Instantiate(data.template);
            // A picture only: the pet at home is the one in the garden.
            if (pet.GetComponent<Pet>() is { } component)
                component.Enabled = false;
            petHolder.Show(pet);
        }

        _soundsService!.PlaySound(data.soundID, 1f);
    }
}
