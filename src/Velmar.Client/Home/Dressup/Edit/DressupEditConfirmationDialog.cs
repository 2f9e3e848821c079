/*
 * Shows the dress-up settings before and after a change and reports whether the player accepts
 * them. The dialog model makes one DressupEditSettingViewModel for each record, both over the same
 * icon repositories, whose lists must be filled by then. Prepare turns the ids of both records
 * into icons and waits for the assets. A presenter receives its side through Initialize and shows
 * it in Run. Execute and Cancel send their event and then close the dialog.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Units;

namespace Velmar.DressupEdit;

/// <summary>One side of the confirmation: the Arv, pilot and background, or the scene card; and the tune.</summary>
public sealed class DressupEditSettingViewModel(DressupEditUnitListRepository repository, DressupData data)
{
    /// <summary>
    /// Both places take the same card id: 12 gives 2D/Scenecard/12/scene_card_12_l.
    /// </summary>
    public const string SceneCardPath = "2D/Scenecard/{0}/scene_card_{0}_l";

    /// <summary>
    /// Null until the picture has loaded, and it stays null when the card is not among the lists.
    /// </summary>
    readonly ReactiveProperty<Sprite?> sceneCardSprite = new();

    public ReadOnlyReactiveProperty<Sprite?> SceneCardSprite => sceneCardSprite;
    /// <summary>
    /// The three icon models are null until Prepare has run, although their types do not say so.
    /// </summary>
    public ArvIconModel ArvIconModel { get; private set; } = null!;
    public PilotIconModel PilotIconModel { get; private set; } = null!;
    public BackGroundIconModel BackGroundIconModel { get; private set; } = null!;
    public SceneCardIconData? SceneCardIconData { get; private set; }
    public BgmIconData? BgmIconData { get; private set; }
    public int HomeDisplayType => data.HomeDisplayType;

    public void Prepare(IAssetManager assetManager)
    {
        // The server lists every stored favourite among the choices.
        ArvIconModel = new((ArvIconData)repository.ArvIconRepository.GetIconData(data.ArvId));
        PilotIconModel = new((PilotIconData)repository.PilotIconRepository.GetIconData(data.CharacterId));
        // Background, card and tune are searched for with Find, so one that is not listed ends as
        // null: an empty background, no card picture or no tune name.
        BackGroundIconModel = new(Find(repository.BackgroundIconRepository, data.BackgroundId) as BackGroundIconData);
        SceneCardIconData = Find(repository.SceneCardIconRepository, data.ScenecardId) as SceneCardIconData;
        BgmIconData = Find(repository.BgmIconRepository, data.BgmId) as BgmIconData;
        // These two models are made directly and not through a factory's CreateIconModel, which
        // would have hidden the marks already.
        SetHideFlags(ArvIconModel);
        SetHideFlags(PilotIconModel);
        ArvIconModel.Prepare(assetManager);
        PilotIconModel.Prepare(assetManager);
        BackGroundIconModel.Prepare(assetManager);
        // The picture is delivered to a callback, so the sprite can be set later than the other
        // values. Without a card nothing is loaded.
        if (SceneCardIconData is { } card)
            assetManager.Load<Sprite>(
                string.Format(SceneCardPath, card.SceneCardId),
                sprite => sceneCardSprite.Value = sprite
            );
    }

    /// <summary>
    /// Of all the marks of a unit's icon only the awakening count is kept: the dress-up lists show what a unit looks
    /// like, not how far it has grown or where it stands.
    /// </summary>
    public static T SetHideFlags<T>(T icon)
        where T : UnitIconModelBase
    {
        icon.SetHideFlags((UnitIconModelBase.IconDecorHideFlags)494);
        // The flags are not enough by themselves: the new mark and the rarity text are switched
        // off by calls of their own.
        icon.HideNewIcon();
        icon.RarityModel.SetShowRarityTextIcon(false);
        // Returns the same object, so that a call can be wrapped around the making of an icon, as
        // the factories do.
        return icon;
    }

    /// <summary>A side whose choice is not among the lists shows it empty rather than failing to open.</summary>
    static IconDataBase? Find(IIconRepository icons, int id) =>
        Array.Find(icons.GetAllIconData(), data => data.Id == id);
}

/// <summary>The settings before and after a change. It stores nothing: it says which button was pressed.</summary>
public sealed class DressupEditConfirmationDialogModel : DialogModelBase
{
    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onCancel = new();

    /// <summary>
    /// Each side keeps the record itself and reads its ids in Prepare, so a change made to a record
    /// before then is still shown.
    /// </summary>
    public DressupEditConfirmationDialogModel(
        DressupEditUnitListRepository repository,
        DressupData before,
        DressupData after
    )
        : base(shouldBackgroundClose: true) =>
        (BeforeSettingViewModels, AfterSettingViewModels) = (new(repository, before), new(repository, after));

    public Observable<Unit> OnExecute => onExecute;
    public Observable<Unit> OnCancel => onCancel;
    public DressupEditSettingViewModel BeforeSettingViewModels { get; }
    public DressupEditSettingViewModel AfterSettingViewModels { get; }

    public async Task Prepare()
    {
        // Both sides ask for their assets first and share the one Wait, so neither holds up the
        // start of the other's loading.
        BeforeSettingViewModels.Prepare(AssetManager);
        AfterSettingViewModels.Prepare(AssetManager);
        await AssetManager.Wait();
    }

    public void Execute()
    {
        // Subscribers run during OnNext, so they are told of the choice before the dialog closes.
        onExecute.OnNext(Unit.Default);
        Close();
    }

    public void Cancel()
    {
        // Keeps the order of Execute: the event first, then the closing.
        onCancel.OnNext(Unit.Default);
        Close();
    }
}

/// <summary>One side's view.</summary>
public sealed class DressupEditSettingViewPresenter : RectComponent
{
    readonly Label bgmText;
    readonly UnitIconPresenter arvIcon;
    readonly UnitIconPresenter pilotIcon;
    readonly BackGroundIconPresenter backGroundIcon;
    readonly Image sceneCardImage;
    readonly RectNode sprocketHole;
    readonly RectNode icons;
    /// <summary>
    /// Set by Initialize, which has to be called before Run.
    /// </summary>
    DressupEditSettingViewModel model = null!;

    /// <param name="captionKey">The dress-up text that heads the side.</param>
    public DressupEditSettingViewPresenter(string captionKey) =>
        Build(
            Column(
                    Line(TextOf<DressupText>(captionKey), TextLook.Strong with { Color = Theme.Amber }),
                    Box(
                            Row(Embed(out arvIcon), Embed(out pilotIcon), Embed(out backGroundIcon))
                                .Gap(Theme.Unit)
                                .As(out icons),
                            // The picture alone, at its own shape, so that a movie's film holes lie on its edges.
                            Box(
                                    Box(
                                            SpriteImage(out sceneCardImage, ImageFit.Cover).Fill(),
                                            SceneCardIconPresenter.Film().Fill().As(out sprocketHole)
                                        )
                                        .Clipped()
                                        .Size(Theme.IconSize * 16 / 9, Theme.IconSize)
                                        .At(Anchor.Center)
                                )
                                .Size(330, Theme.IconSize)
                        )
                        .Size(330, Theme.IconSize),
                    Row(Glyph(Glyphs.Speaker, Theme.Dim, 20), Line(out bgmText, TextLook.Quiet))
                        .Gap(6)
                        .Aligned(Anchor.Center)
                )
                .Gap(12)
                .Aligned(Anchor.Center)
                .Padded(16)
                .On(Surface.Well)
        );

    public void Initialize(DressupEditSettingViewModel side) => model = side;

    /// <summary>
    /// Needs a side whose Prepare has run, since the icon models are handed to their views as they
    /// are.
    /// </summary>
    public void Run()
    {
        arvIcon.UpdateContent(model.ArvIconModel);
        pilotIcon.UpdateContent(model.PilotIconModel);
        backGroundIcon.UpdateContent(model.BackGroundIconModel);
        bgmText.Text = model.BgmIconData?.Name ?? "";
        // Runs at once with the present sprite and again when it changes, so a picture that
        // arrives late still appears.
        model
            .SceneCardSprite.Subscribe(sprite =>
            {
                sceneCardImage.Sprite = sprite;
                // Without a card the comparison is null with true, which gives false, so the film
                // holes stay hidden.
                sprocketHole.IsActive = model.SceneCardIconData?.HasMovie == true;
            })
            .AddTo(this);
        var isArvPilot = model.HomeDisplayType == (int)HomeDisplayType.ArvPilot;
        // Shows either the icons or the card, and only for these two display types; with any other
        // value both keep the state they were built with.
        if (model.HomeDisplayType is (int)HomeDisplayType.ArvPilot or (int)HomeDisplayType.SceneCard)
        {
            icons.IsActive = isArvPilot;
            // The parent is the box that holds the picture and the film holes, so both appear and
            // disappear together.
            sceneCardImage.Node.Parent!.IsActive = !isArvPilot;
        }
    }
}
