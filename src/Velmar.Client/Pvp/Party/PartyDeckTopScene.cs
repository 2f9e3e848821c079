/*
 * Runs the screen on which a single PvP party is edited. PartyDeckTopScene creates the
 * repositories and the model, initializes the presenter, then loads assets in PrepareCore. A
 * change reaches the scene through OnReset or FromNext, and from there Reload stores the deck in
 * the model, marks it dirty and redraws. PartyDeckTopModel sends a dirty deck from TurnTo and
 * Back, and its subscriptions keep the list, name and attribute models in step. While a tutorial
 * plays, a tutorial edit repository is used and TutorialPvpDeckTop registers the command that
 * points at the first slot.
 */
using Stowmere;
using Velmar.Decks;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.ScenecardEquipment;
using Velmar.Scroll;
using Velmar.SubTutorials;
using Velmar.Tutorials;
using Velmar.Units;

namespace Velmar.Pvps.Party;

/// <summary>Which party the party deck top opens on.</summary>
[SceneData]
public sealed class PartyDeckTopSceneData
{
    PartyDeckTopSceneData(AttributeType attribute, int firstViewIndex) =>
        (Attribute, FirstViewIndex) = (attribute, firstViewIndex);

    /// <summary>Carried, and read by no screen.</summary>
    public AttributeType Attribute { get; }

    /// <summary>From 0.</summary>
    public int FirstViewIndex { get; }

    /// <summary>A model to show in place of a new one.</summary>
    public DeckTopModelBase? TopModelBase { get; set; }

    public static PartyDeckTopSceneData Create() => Create(AttributeType.Gray, 0);

    public static PartyDeckTopSceneData Create(AttributeType attribute, int firstViewIndex) =>
        new(attribute, firstViewIndex);
}

/// <summary>
/// One PvP party on the deck screens. A party that changed here, or came back changed from the slot editor, is sent
/// whole when the player turns to another party or leaves.
/// </summary>
public sealed class PartyDeckTopModel : DeckTopModelBase
{
    readonly IDeckListModel deckListModel;
    readonly DeckNameModel nameModel;
    readonly DeckAttributeTypeModel attributeModel;
    readonly IDeckRepository repository;
    readonly IPvpPartyEditRepository pvpPartyEditRepository;
    readonly CompositeDisposable disposable = [];
    Sprite? background;
    /// <summary>
    /// The party SaveDeck sends. After construction only Reload replaces it, so once the player has
    /// turned the page it may differ from the party shown.
    /// </summary>
    DeckData deck;
    /// <summary>
    /// Set together with deck in Reload and cleared in SaveDeck, so a set flag refers to the party
    /// held in deck.
    /// </summary>
    bool dirtyDeck;

    public PartyDeckTopModel(
        IDeckRepository repository,
        IIconRepository arvIconRepository,
        IIconRepository pilotIconRepository,
        IAssetManager assetManager,
        IFileDirector fileDirector,
        int firstViewIndex,
        AttributeType defaultAttribute,
        SkillIconBundle skillIconBundle,
        IPvpPartyEditRepository pvpPartyEditRepository
    )
    {
        (this.repository, this.pvpPartyEditRepository) = (repository, pvpPartyEditRepository);
        attributeModel = new(defaultAttribute);
        SelectAttributeListModel = new DeckSelectAttributeListModel(defaultAttribute);
        deckListModel = new DeckListModel(
            repository,
            arvIconRepository,
            pilotIconRepository,
            assetManager,
            fileDirector,
            firstViewIndex,
            (DeckSelectAttributeListModel)SelectAttributeListModel,
            skillIconBundle,
            recommendCombatPower: 0
        );
        // The list counts from 0 and deck numbers from 1: a first index of 2 reads deck 3.
        deck = repository.GetDeckData(
            attributeModel.AttributeType.CurrentValue,
            deckListModel.CurrentIndex.CurrentValue + 1
        );
        // A reload asked for by the list is passed on as a reset, which the scene answers with its
        // own Reload.
        deckListModel.OnReload.Subscribe(onReset.OnNext!).AddTo(disposable);
        deckListModel.OnBack.Subscribe(_ => Scope.Current.Start(() => base.Back())).AddTo(disposable);
        nameModel = new(repository, defaultAttribute, firstViewIndex);
        // A reactive property hands its current value to a new subscriber, so TurnTo already runs
        // once here and fills in the first name. nameModel must therefore exist by now; dirtyDeck
        // is still false, so nothing is sent.
        deckListModel.CurrentIndex.Subscribe(TurnTo).AddTo(disposable);
        // Pairwise stays silent until there is a second value, so the starting attribute does not
        // count as a change.
        SelectAttributeListModel.CurrentType!.Pairwise().Subscribe(ChangeAttribute).AddTo(disposable);
    }

    public override string SceneNameKey => "UnitEdit";

    public override string SceneName => GetText<SceneNameText>("UnitEdit");

    public override bool IsViewUserParams => false;

    public override IDeckListModel DeckListModel => deckListModel;

    public override IDeckNameModel NameModel => nameModel;

    public override IDeckAttributeModel AttributeModel => attributeModel;

    public IDeckSelectAttributeListModel SelectAttributeListModel { get; }

    public override Sprite? Background => background;

    /// <summary>An arena party has no limits of a dungeon floor, and this screen shows none.</summary>
    public override DungeonDeckLimitModel DungeonDeckLimitModel => throw new NotImplementedException();

    /// <summary>Whether the party shown last changed since it was sent.</summary>
    public bool IsDirty => dirtyDeck;

    protected override SubTutorialType subTutorialType => SubTutorialType.DeckEdit;

    public override async Task Prepare(IAssetManager assetManager)
    {
        await deckListModel.Prepare(assetManager);
        // The load is not awaited; the callback fills the field later, and the scene waits for the
        // asset manager after Prepare.
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => background = sprite);
    }

    public override async Task Reload(IAssetManager assetManager, DeckData? deckData)
    {
        // Null leaves the party, the flag and the list as they were. A deck that is passed in
        // counts as changed without being compared to the old one.
        if (deckData is null)
            return;
        (deck, dirtyDeck) = (deckData, true);
        await deckListModel.Reload(assetManager, deckData);
    }

    public override async Task Back()
    {
        // Awaited, unlike the send in TurnTo, so the request has ended before the scene is left.
        if (dirtyDeck)
            await SaveDeck();
        await base.Back();
    }

    /// <summary>Sends the party reloaded last, its units packed to the front. A failure is not tried again.</summary>
    public async Task SaveDeck()
    {
        var slots = DeckUtility.DeckShift(deck.DeckUnitData);
        // Cleared before the await: a second call to Back or TurnTo during the request does not
        // send the party again, and a Reload in that time can set the flag anew without losing it
        // when the request ends.
        dirtyDeck = false;
        await pvpPartyEditRepository.PvpPartyEdit(deck.DeckNo, slots);
    }

    public override void Dispose() => disposable.Dispose();

    void TurnTo(int index)
    {
        // deck does not follow the page, so this sends the party that was edited, under its own
        // number, and not the one being turned to. The page turn does not wait for the request.
        if (dirtyDeck)
            Scope.Current.Start(() => SaveDeck());
        nameModel.SetDeckIndex(index);
        nameModel.SetDeckName(repository.GetDeckData(attributeModel.AttributeType.CurrentValue, index + 1).DeckName);
    }

    void ChangeAttribute((AttributeType Previous, AttributeType Current) change)
    {
        nameModel.SetAttributeType(change.Current);
        deckListModel.SetDeckAttribute(change);
        // Read under the new attribute but at the list's current index, after the list has
        // switched, so name and attribute come from the party now in view.
        var shown = repository.GetDeckData(change.Current, deckListModel.CurrentIndex.CurrentValue + 1);
        attributeModel.SetType(shown.AttributeType);
        nameModel.SetDeckName(shown.DeckName);
    }
}

/// <summary>The screen on which one PvP party is built, over the deck screens' list.</summary>
public sealed class PartyDeckTopScene : SceneBase<PartyDeckTopPresenter, DeckTopModelBase>
{
    readonly SkillIconBundle skillIconBundle = SpriteTables.SkillIcon;
    PartyDeckTopSceneData? sceneData;
    IDeckRepository repository = null!;
    TutorialPvpDeckTop? tutorialPvpDeckTop;

    public override void FromPrevious() => presenter.Run();

    /// <summary>
    /// Brings the screen up to date after a later scene closes. A DeckData is the edited party
    /// itself; equipment data asks for a refresh only if it says so; anything else rereads the
    /// party in view from the repository.
    /// </summary>
    public override async Task FromNext(object fromData)
    {
        await base.FromNext(fromData);
        switch (fromData)
        {
            case DeckData edited:
                await Reload(edited);
                break;
            case ScenecardEquipmentBackSceneData equipment:
                if (equipment.NeedRefresh)
                    await Reload(CurrentParty);
                break;
            default:
                await Reload(CurrentParty);
                break;
        }
    }

    /// <summary>
    /// Null matches neither type case, so a return without data falls to the default and rereads
    /// the current party.
    /// </summary>
    public override Task FromNext() => FromNext(null!);

    public async Task Reload(DeckData? deck)
    {
        // The model goes first, because the presenter then binds the list model as it stands and
        // draws from it.
        await model.Reload(assetManager, deck);
        presenter.ReloadInitialize();
        presenter.Run();
    }

    protected override void InitializeCore(object? data)
    {
        // Other data, or none, gives null here; the screen then builds its own model and opens on
        // index 0.
        sceneData = data as PartyDeckTopSceneData;
        // The same edit repository goes to the deck repository and to the model, so both follow
        // the tutorial or the normal route together.
        IPvpPartyEditRepository partyEdit = TutorialManager.Instance.IsPlaying
            ? new TutorialPvpPartyEditRepository(RequestFactory.Instance)
            : new PvpPartyEditRepository(RequestFactory.Instance);
        repository = new PartyDeckRepository(RequestFactory.Instance, partyEdit, null, false);
        var arvIcons = new IconRepository(new ArvIconFactory(ReferenceType.User, true));
        var pilotIcons = new IconRepository(new PilotIconFactory(ReferenceType.User, true, isEnemy: false));
        arvIcons.Refresh();
        pilotIcons.Refresh();
        // A model carried in the scene data takes precedence. Otherwise the new one starts on Red,
        // whatever attribute the data holds.
        model =
            sceneData?.TopModelBase
            ?? new PartyDeckTopModel(
                repository,
                arvIcons,
                pilotIcons,
                assetManager,
                SaveData.Instance,
                sceneData?.FirstViewIndex ?? 0,
                AttributeType.Red,
                skillIconBundle,
                partyEdit
            );
        model.OnReset.Subscribe(deck => Start(() => Reload(deck))).AddTo(this);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        // Prepare starts loads that finish through callbacks, so the wait has to follow it.
        await assetManager.Wait();
        if (TutorialManager.Instance.IsPlaying)
            (tutorialPvpDeckTop = new(presenter.DeckListPresenter.ScrollView)).Initialize(this, model);
    }

    /// <summary>
    /// The party in view, read afresh on each access. Red, the attribute a new model starts on,
    /// stands in when the list has no attribute to report.
    /// </summary>
    DeckData CurrentParty =>
        repository.GetDeckData(
            model.DeckListModel.DeckAttributeTypeModel.CurrentType?.CurrentValue ?? AttributeType.Red,
            model.DeckListModel.CurrentIndex.CurrentValue + 1
        );
}

/// <summary>The command with which the PvP tutorial points at the first party's slot.</summary>
public sealed class TutorialPvpDeckTop(ScrollView deckListScrollView)
{
    /// <summary>How far over the slot's centre the cursor stands.</summary>
    const float CursorLift = 300;

    DeckTopModelBase? partyDeckTopModel;
    Destructible owner = null!;

    /// <summary>
    /// Has to run before the command can be called, since the command's wait is bound to owner.
    /// </summary>
    public void Initialize(Destructible owner, DeckTopModelBase model)
    {
        (this.owner, partyDeckTopModel) = (owner, model);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPDeckListSelect, DeckListSelectCommand);
    }

    /// <summary>Holds the list still and points at the first slot until the slot editor is open.</summary>
    public async Task DeckListSelectCommand()
    {
        deckListScrollView.Scroller.Draggable = false;
        try
        {
            // The first party's first slot: its picture when it holds a unit, else the whole empty card.
            var card = (RectNode)
                ((DeckListScrollItemPresenter)deckListScrollView.GetScrollItemCell(0)!.View).Presenters[0].Node;
            // Only active nodes are searched, so a hidden picture counts as an empty slot. The
            // name has to match the picture's node in the card, or the pointer falls back to the
            // card.
            var slot = card.FindAllInChildren<RectNode>(includeInactive: false)
                .FirstOrDefault(node => node.Name == "ArvMask");
            await TutorialManager.Instance.Spotlight(
                slot ?? card,
                () =>
                    TutorialManager.Instance.Until(
                        owner,
                        () => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.DeckEdit
                    ),
                place: new PointerPlace(CursorLift)
            );
        }
        finally
        {
            // In the finally block so that the list can be dragged again even when the spotlight
            // ends in an exception.
            deckListScrollView.Scroller.Draggable = true;
        }
    }
}

/// <summary>
/// Ties the scene key that PvpPartyModel.ToDeckEdit loads to PartyDeckTopScene; the factory creates
/// a new scene on each call.
/// </summary>
sealed class PartyDeckTopViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.PvpPartyDeckTop,
                "Scenes/Pvps/Party/Deck/PvpPartyDeckTop",
                () => new PartyDeckTopScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = PvpBackgrounds.Bgm,
            },
        ];
}
