using Stowmere;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Sounds;
using Velmar.Tutorials;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>The screen after a draw: its opening, each drawn unit's cut-in, and the list of all that came.</summary>
public sealed class PulvoResultScene : SceneBase<PulvoResultPresenter, PulvoResultModel>
{
    readonly PulvoResultPerformer performer;
    readonly TutorialPulvoResult tutorialPulvoResult = new();

    /// <summary>Entered forward and not left since: coming back from a unit's details plays nothing again.</summary>
    bool fromPreviouse;

    public PulvoResultScene()
    {
        performer = presenter.Performer;
        Node.Add(tutorialPulvoResult);
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
        fromPreviouse = true;
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        if (fromPreviouse)
            presenter.OnScene();
        else
            presenter.OnReturn();
    }

    public override void OffScene()
    {
        base.OffScene();
        presenter.OffScene();
        fromPreviouse = false;
    }

    public override Task ToNext()
    {
        Assets.SimpleDownloader.IsConfirm = true;
        return base.ToNext();
    }

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        var data =
            sceneData as PulvoResultSceneData ?? throw new ArgumentException("a draw's result", nameof(sceneData));
        IPulvoResultRepository results = TutorialManager.Instance.IsPlaying
            ? new TutorialPulvoResultRepository()
            : new PulvoResultRepository();
        model = new(assetManager, data, results);
        presenter.Initialize(performer, model, results);
        performer.Initialize(results);
        if (TutorialManager.Instance.IsPlaying)
            tutorialPulvoResult.Initialize(model);
    }

    /// <summary>What the result downloads while the loading screen is up is not asked about.</summary>
    protected override async Task PrepareCore()
    {
        Assets.SimpleDownloader.IsConfirm = false;
        await base.PrepareCore();
        model.Prepare(assetManager);
        await presenter.Prepare(assetManager);
        performer.Prepare([.. model.pulvoResultCardIconModels.Select(card => card.IconModel)]);
        await assetManager.Wait();
    }
}

/// <summary>The drawn contents as the screen shows them, the opening movie, and the draw again.</summary>
public sealed class PulvoResultModel : SceneModelBase
{
    const int TopRarity = 4;

    readonly IPulvoResultRepository results;
    IAssetManager assetManager;
    readonly ContentModelFactory icons = new(UnitDetailType.InitialStatus, ReferenceType.Master);

    // The cards show the very units that the draw gave, by the unique id of an Arv or scene card where the draw named
    // one; pilots are one a character.
    readonly ArvIconFactory userArvIconFactory = new(ReferenceType.User, isSmallSize: false);
    readonly ArvIconFactory masterArvIconFactory = new(ReferenceType.Master, isSmallSize: false);
    readonly PilotIconFactory pilotIconFactory = new(ReferenceType.User, isSmallSize: false);
    readonly SceneCardIconFactory userSceneCardIconFactory = new(ReferenceType.User, IconSize.Medium);
    readonly SceneCardIconFactory masterSceneCardIconFactory = new(ReferenceType.Master, IconSize.Medium);

    /// <summary>The player's pilot pieces, whose icons stand on a pilot's card for a copy drawn again.</summary>
    readonly IconRepository pilotPieceIconRepository = new(
        new MaterialIconFactory(ReferenceType.User, MaterialCategory.CharacterPiece, isDisplay: true)
    );

    /// <summary>The draw again goes through a top repository of its own, over the app's requests.</summary>
    public PulvoResultModel(IAssetManager assetManager, PulvoResultSceneData data, IPulvoResultRepository results)
    {
        (this.results, this.assetManager) = (results, assetManager);
        ButtonGroupModel = new(new PulvoTopRepository(RequestFactory.Instance), assetManager);
        PulvoData = data;
    }

    public override bool IsViewCommonHeader => false;

    public override bool IsViewMainMenu => false;

    public override bool IsViewBackButton => false;

    public override string SceneName => GetText<PulvoText>(PulvoText.PulvoResult);

    public override SceneDefine BackSceneId => SceneDefine.Pulvo;

    public PulvoResultSceneData PulvoData { get; private set; } = null!;

    public PulvoButtonGroupModel ButtonGroupModel { get; }

    /// <summary>What a drawn pilot's cut-in shows, and its end.</summary>
    public PilotIndividualCutModel PilotIndividualCutModel { get; } = new();

    public bool IsArv => PulvoData.Categories.FirstOrDefault() == ContentCategory.Arv;

    public bool IsPilotAndSceneCard => !IsArv;

    readonly Subject<Unit> onPulvoResultSequenceEnd = new();

    /// <summary>The presentation has reached the list.</summary>
    public Observable<Unit> OnPulvoResultSequenceEnd => onPulvoResultSequenceEnd;

    /// <summary>What the draw brought besides its units, once the list is shown: the server's notices of favourite
    /// series and of missions cleared.</summary>
    public async Task ShowNotification()
    {
        NoticeQueue.Instance.OrganizeFavoritesBySeriesId();
        await NoticeQueue.Instance.DelayedShowNotice(assetManager, NoticeType.Favorite);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.MissionClear);
    }

    /// <summary>
    /// The end of the presentation: the draw's own sounds and voices are let go, the cards count up what they brought and
    /// light up, and from here on the back key leads to the gacha screen.
    /// </summary>
    public void PulvoResultSequenceEnd()
    {
        onPulvoResultSequenceEnd.OnNext(Unit.Default);
        SoundManager.Instance.ReleasePulvoDrawSoundBundle(assetManager);
        foreach (var card in PulvoResultCards.Select(item => item.Card).OfType<PulvoResultLergeIcon>())
        {
            card.PlayPointCountAnimation();
            card.PlayCardHilightEffect(1);
        }
        AndroidBackKeyManager.Instance.SetBackKeyAction(BackKeyAction = BackToPulvoTop);
    }

    /// <summary>The back key's action from the end of the presentation on; none before it.</summary>
    public Func<Task<bool>>? BackKeyAction { get; private set; }

    /// <summary>Spends the key: the common back must not follow on the gacha screen.</summary>
    async Task<bool> BackToPulvoTop()
    {
        await TransitionPulvoTop();
        return false;
    }

    /// <summary>The drawn units' cards, one appended as each large card is filled, in card order.</summary>
    public IReadOnlyList<PulvoResultItem> PulvoResultCards => pulvoResultCards;

    readonly List<PulvoResultItem> pulvoResultCards = [];

    /// <summary>What was drawn of each unit, in card order, from which its card is made when it is filled.</summary>
    IReadOnlyList<PulvoResultItem> drawnCards = [];

    public IReadOnlyList<PulvoResultCardData> PulvoResultCardData => pulvoResultCardData;

    /// <summary>Only a gacha with a point exchange gives points, so a draw that gave none shows no points.</summary>
    public bool IsDisplayPoints => PulvoData.Points > 0;

    /// <summary>The points before the draw; none where no points are shown.</summary>
    public string? CurrentPoints => IsDisplayPoints ? Formats.Count(PulvoData.OldPoints) : null;

    /// <summary>The points after the draw, as its answer gives them; none where no points are shown.</summary>
    public string? PlusPoints => IsDisplayPoints ? Formats.Count(PulvoData.Points) : null;

    public int BestRarity => drawnCards.Count == 0 ? 0 : drawnCards.Max(item => item.Rarity);

    public IPulvoResultRepository Results => results;

    /// <summary>The screen's own background, which it orders with the rest; the screen draws the draw's own.</summary>
    public Sprite? Background { get; private set; }

    /// <summary>The drawn items and materials, which are no cards but icons of the list, in draw order.</summary>
    public IReadOnlyList<IconModelBase> ItemIconModels { get; private set; } = [];

    /// <summary>Holdings when the result was prepared: paid stones, free stones and the drawn gacha's tickets.</summary>
    public int HavePaidStoreQuantity { get; private set; }

    public int HaveFreeStoreQuantity { get; private set; }

    public int HaveTicketQuantity { get; private set; }

    /// <summary>Units become cards, items and materials icons of the list; nothing else can be drawn.</summary>
    void BuildCards(PulvoResultSceneData data)
    {
        List<PulvoResultUnitIconModel> cardIcons = [];
        (arvCategory, arvNumber, originalWeaponId) = ([], [], []);
        List<PulvoResultItem> cards = [];
        List<IconModelBase> items = [];
        for (var index = 0; index < data.Categories.Length; index++)
        {
            var category = data.Categories[index];
            var isItem = category is ContentCategory.Item or ContentCategory.Material;
            var content = Game.ContentFactory.GetContent(
                category,
                data.ContentIds[index],
                isItem ? data.ContentQuantity.ElementAtOrDefault(index) : 1
            );
            switch (category)
            {
                case ContentCategory.Item or ContentCategory.Material:
                    items.Add(icons.Create(content, disableContentDetail: false));
                    break;
                case ContentCategory.Arv or ContentCategory.Pilot or ContentCategory.SceneCard:
                    var unit = CardIconModel(data, index);
                    var card = new ContentModel(
                        new(content),
                        unit,
                        disableContentDetail: false,
                        UnitDetailType.InitialStatus
                    );
                    card.SetDetailFactory(new PulvoResultCardDetail());
                    cardIcons.Add(new(unit, data.IsNew[index]));
                    AddArvRow(category, unit);
                    cards.Add(
                        new(
                            index,
                            content,
                            card,
                            data.IsNew[index],
                            results.IsPickUp(data.PulvoId, data.DrawPackageId, DrawnStep(data), data.ContentIds[index]),
                            data.ConversionContentPackages.ElementAtOrDefault(index) is { } conversion
                                ? Game.ContentFactory.GetContent(
                                    conversion.ContentCategory,
                                    conversion.ContentId,
                                    conversion.ContentQuantity
                                )
                                : null
                        )
                    );
                    break;
                default:
                    throw new ArgumentOutOfRangeException(
                        nameof(data),
                        category,
                        "a drawn content of no drawable kind"
                    );
            }
        }
        (drawnCards, ItemIconModels, pulvoResultCardIconModels) = (cards, items, cardIcons);
    }

    void RefreshCardFactories()
    {
        userArvIconFactory.Refresh();
        masterArvIconFactory.Refresh();
        pilotIconFactory.Refresh();
        userSceneCardIconFactory.Refresh();
        masterSceneCardIconFactory.Refresh();
    }

    /// <summary>
    /// The icon of one drawn unit: the player's own copy of an Arv or scene card where the draw named its unique id, else
    /// the master's; a pilot, held once, is the player's.
    /// </summary>
    UnitIconModelBase CardIconModel(PulvoResultSceneData data, int index)
    {
        var (contentId, uniqueId) = (data.ContentIds[index], data.UniqueIds.ElementAtOrDefault(index));
        var icon = data.Categories[index] switch
        {
            ContentCategory.Arv => userArvIconFactory.CreateIconModel(
                uniqueId != 0 ? userArvIconFactory.GetIconData(uniqueId) : masterArvIconFactory.GetIconData(contentId)
            ),
            ContentCategory.Pilot => pilotIconFactory.CreateIconModel(pilotIconFactory.GetIconData(contentId)),
            _ => userSceneCardIconFactory.CreateIconModel(
                uniqueId != 0
                    ? userSceneCardIconFactory.GetIconData(uniqueId)
                    : masterSceneCardIconFactory.GetIconData(contentId)
            ),
        };
        return (UnitIconModelBase)icon;
    }

    /// <summary>An Arv's timeline rows, or a pilot's zeros; a scene card has none.</summary>
    void AddArvRow(ContentCategory category, UnitIconModelBase unit)
    {
        if (category == ContentCategory.SceneCard)
            return;
        var arv =
            category == ContentCategory.Arv
                ? results.GetArvPram(((ArvIconData)unit.IconData.CurrentValue).ArvId)
                : null;
        (arvCategory, arvNumber, originalWeaponId) = (
            [.. arvCategory, arv?.ArvCategory ?? 0],
            [.. arvNumber, arv?.ArvNo ?? 0],
            [.. originalWeaponId, arv?.OriginalWeapon ?? 0]
        );
    }

    /// <summary>One a drawn unit, in draw order: the cards of the result.</summary>
    public IReadOnlyList<PulvoResultUnitIconModel> pulvoResultCardIconModels { get; private set; } = [];

    int[] arvCategory = [];
    int[] arvNumber = [];
    int[] originalWeaponId = [];

    /// <summary>
    /// For each drawn Arv or pilot, the Arv's category, number and weapon group, 0 for a pilot; a scene card adds none,
    /// so they stay beside the cards only in a draw without scene cards.
    /// </summary>
    public IReadOnlyList<int> ArvCategory => arvCategory;

    public IReadOnlyList<int> ArvNumber => arvNumber;

    public IReadOnlyList<int> OriginalWeaponId => originalWeaponId;

    /// <summary>The drawn package's step as the gacha screen held it, found as the movie manager finds it.</summary>
    static int DrawnStep(PulvoResultSceneData data) =>
        Array.LastIndexOf(data.PackageIds, data.DrawPackageId) is >= 0 and var at && at < data.Steps.Length
            ? data.Steps[at]
            : 0;

    /// <summary>
    /// A draw again loads the result screen anew over its own result; a tap on a drawn unit's card opens its screen, at
    /// the status it was drawn with.
    /// </summary>
    public void Run()
    {
        disposables.Clear();
        // Draw again shows the step that the server will charge next, and offers only a package that is not spent.
        ButtonGroupModel.UpdateButton(
            PulvoData.CanContinuDraw,
            [PulvoData.DrawPackageId],
            PulvoData.PulvoId,
            [PulvoData.NextStep],
            [false, false, false],
            PulvoData.Points,
            false
        );
        ButtonGroupModel
            .ResultSceneData.Subscribe(next =>
                Scope.Current.Start(() =>
                    TransitionInstructor.Instance.LoadScene(SceneDefine.PulvoResult, next, isHistoryReset: true)
                )
            )
            .AddTo(disposables);
        foreach (var item in drawnCards)
        {
            var icon = item.Icon;
            icon.SetCanSelect(true);
            icon.OnClick.Subscribe(_ => Scope.Current.Start(() => icon.ShowDetail())).AddTo(disposables);
        }
    }

    /// <summary>What <see cref="Run"/> subscribed, which the screen's presenter releases as it goes.</summary>
    internal readonly CompositeDisposable disposables = [];

    /// <summary>Builds the cards and icons and orders what they show; the screen waits for the loads.</summary>
    public void Prepare(IAssetManager assets)
    {
        assetManager = assets;
        RefreshCardFactories();
        PilotIndividualCutModel.Prepare(assetManager);
        BuildCards(PulvoData);
        foreach (var item in drawnCards)
            item.Icon.Prepare(assetManager);
        foreach (var item in ItemIconModels.OfType<ContentModel>())
            item.Prepare(assetManager);
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.PulvoResult),
            sprite => Background = sprite
        );
        HaveTicketQuantity = results.GetHaveTicketQuantity(PulvoData.PulvoId);
        HavePaidStoreQuantity = results.GetHavePaidStoreQuantity();
        HaveFreeStoreQuantity = results.GetHaveFreeStoreQuantity();
        IsDisplayBonus = results.GetIsDisplayBonus(PulvoData.PulvoId);
        LoadBackground(PilotIndividualCutModel.BgSpritePathR, sprite => bgSpriteLow = sprite);
        LoadBackground(PilotIndividualCutModel.BgSpritePathSR, sprite => bgSpriteMiddle = sprite);
        LoadBackground(PilotIndividualCutModel.BgSpritePathSSR, sprite => bgSpriteHigh = sprite);
        pilotPieceIconRepository.Refresh();
        // A new list each draw, so that the opening of the draw before keeps its own cards.
        pulvoResultCardData = [];
        pulvoResultCards.Clear();
    }

    /// <summary>
    /// Fills the large card of one drawn unit, by its place among the cards, and records what the opening shows of it.
    /// Called once a card in card order, each after the one before has ended, as the cards' order is the records'.
    /// </summary>
    public async Task UpdatePulvoResultIcon(PulvoResultLergeIcon pulvoResultIcon, int pulvoResultIndex)
    {
        var item = drawnCards[pulvoResultIndex];
        var iconType = item.Content.ContentCategory switch
        {
            ContentCategory.Pilot => PulvoResultLergeIcon.IconType.Pilot,
            ContentCategory.SceneCard => PulvoResultLergeIcon.IconType.SceneCard,
            _ => PulvoResultLergeIcon.IconType.Arv,
        };
        PulvoResultLergeIcon.PilotPieceData? pieces = null;
        if (item.Content.ContentCategory == ContentCategory.Pilot && item.Conversion is { } conversion)
            pieces = new(await PilotPieceIcon(conversion), conversion.Quantity);
        var isPromotionEffect = IsPromoted(item);
        pulvoResultIcon.UpdateContents(
            assetManager,
            iconType,
            item.Icon,
            PulvoData.DuplicateBonusContentPackageList.ElementAtOrDefault(item.Index) ?? [],
            pieces
        );
        pulvoResultIcon.SetIsNew(item.IsNew);
        UpdatePulvoResultCardData(pulvoResultIcon, pulvoResultIndex, isPromotionEffect);
        pulvoResultIcon.Run();
    }

    /// <summary>
    /// The icon of the pieces a drawn-again pilot became, as the player's pieces show it; a piece the player's data does
    /// not list yet shows its own picture, as the look-up would fail.
    /// </summary>
    async Task<Sprite?> PilotPieceIcon(Content conversion)
    {
        Sprite? picture = null;
        if (pilotPieceIconRepository.GetAllIconData().Any(piece => piece.Id == conversion.Id))
        {
            var icon = pilotPieceIconRepository.CreateIconModel(conversion.Id);
            icon.Prepare(assetManager);
            await assetManager.Wait();
            return icon.IconImage.CurrentValue;
        }
        assetManager.Load<Sprite>(conversion.ImagePath, sprite => picture = sprite);
        await assetManager.Wait();
        return picture;
    }

    /// <summary>The rarity background of a filled card, from the three of the screen.</summary>
    Sprite? BackgroundOf(PulvoResultItem item) =>
        item.Card?.Rarity switch
        {
            >= TopRarity => bgSpriteHigh,
            3 => bgSpriteMiddle,
            _ => bgSpriteLow,
        };

    /// <summary>
    /// The backgrounds are ordered, not awaited, and the first cards may be filled before they come: those take theirs
    /// as it arrives, so that no cut-in stands on an empty ground.
    /// </summary>
    void LoadBackground(string path, Action<Sprite?> keep) =>
        assetManager.Load<Sprite>(
            path,
            sprite =>
            {
                keep(sprite);
                foreach (var item in pulvoResultCards)
                    item.bgSprite = BackgroundOf(item);
            }
        );

    List<PulvoResultCardData> pulvoResultCardData = [];
    Sprite? bgSpriteLow;
    Sprite? bgSpriteMiddle;
    Sprite? bgSpriteHigh;

    /// <summary>
    /// One top-rarity card in ten turns up a rank lower and is promoted as the player watches; never in the tutorial,
    /// whose draw is the same for everyone.
    /// </summary>
    static bool IsPromoted(PulvoResultItem item) =>
        item.Rarity == TopRarity
        && !(TutorialManager.IsNotNull && TutorialManager.Instance.IsPlaying)
        && Chance.Range(0, 10) == 0;

    /// <summary>
    /// Adds the filled card to the result's cards, and records what the opening's card of it shows: its rank, its unit
    /// and its promotion.
    /// </summary>
    void UpdatePulvoResultCardData(PulvoResultLergeIcon pulvoResultIcon, int pulvoResultIndex, bool isPromotionEffect)
    {
        var pulvoResultItem = drawnCards[pulvoResultIndex];
        pulvoResultItem.Card = pulvoResultIcon;
        pulvoResultItem.bgSprite = BackgroundOf(pulvoResultItem);
        var id = pulvoResultItem.Content.Id;
        var picture = pulvoResultItem.Content.ContentCategory switch
        {
            ContentCategory.Pilot => ResourcePath.GetPilotImagePath(id),
            ContentCategory.SceneCard => string.Format("2D/Scenecard/{0}/scene_card_{1}_l", id, id),
            _ => null,
        };
        if (picture is not null)
            assetManager.Load<Sprite>(picture, sprite => pulvoResultItem.resultSprite = sprite);
        pulvoResultCards.Add(pulvoResultItem);
        pulvoResultCardData.Add(new(pulvoResultItem.Rarity, pulvoResultItem.Icon.IconModel, isPromotionEffect));
    }

    /// <summary>
    /// The opening movies of an Arv draw, chosen by the best rarity drawn and whether a featured unit came, with the
    /// frames before the end at which the presentation moves on.
    /// </summary>
    public (string[] Paths, bool IsHighRarityTransition, int TransitionFrame, uint MaximumChunkSize) GetMovieData() =>
        results.GetMovieData(PulvoData.PulvoId, BestRarity, drawnCards.Any(item => item.IsPickup));

    /// <summary>The gacha screen anew, on the gacha just drawn from, as the result was entered: with history reset.</summary>
    public Task TransitionPulvoTop() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.Pulvo,
            PulvoTopSceneData.Create(PulvoData.PulvoId),
            isHistoryReset: true
        );

    /// <summary>Whether the gacha shows bonuses with its steps, as <see cref="Prepare"/> found it.</summary>
    public bool IsDisplayBonus { get; private set; }

    /// <summary>The bonuses of each step of the first of the draw-again packages that has any, opened at once.</summary>
    public void ShowBonusDialog()
    {
        var (ids, isNormal) = results.GetBonusDrawingData(PulvoData.PulvoId, ButtonGroupModel.PackageIds);
        Scope.Current.Start(() =>
            PulvoBonusLotteryDialogPresenter.Create(
                new PulvoBonusLotteryDialogModel(ids, results.GetBonusDrawingData, isNormal)
            )
        );
    }

    /// <summary>The bonuses that the draw gave besides its units, each with its name.</summary>
    public Task CheckBonusDialog() =>
        PulvoData.BonusItemIconModel.Length == 0
            ? Task.CompletedTask
            : PulvoBonusDialogPresenter.Create(new PulvoBonusDialogModel(PulvoData.BonusItemIconModel));

    /// <summary>One drawn content in the result list.</summary>
    public sealed record PulvoResultItem(
        int Index,
        Content Content,
        ContentModel Icon,
        bool IsNew,
        bool IsPickup,
        Content? Conversion
    )
    {
        public int Rarity => Content.Rarity;

        /// <summary>The content's large card, once <see cref="UpdatePulvoResultIcon"/> has filled it.</summary>
        public PulvoResultLergeIcon? Card { get; set; }

        /// <summary>The background of the card's rarity, behind its cut-in's plate.</summary>
        public Sprite? bgSprite { get; set; }

        /// <summary>The large picture of a pilot or scene card, once loaded; an Arv has none.</summary>
        public Sprite? resultSprite { get; set; }

        /// <summary>New, or of the top rarity: the content has its own cut-in whatever is skipped.</summary>
        public bool IsIndivisualShow => IsNew || Rarity >= TopRarity;
    }
}

sealed class PulvoResultViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.PulvoResult,
                "Scenes/PulvoResult/PulvoResult",
                () => new PulvoResultScene()
            ) with
            {
                Background = "2D/background2",
            },
            PulvoBonusLotteryDialogPresenter.View("Pulvo/BonusLotteryDialog"),
            PulvoBonusDialogPresenter.View("Pulvo/PulvoBonusDialog"),
        ];
}
