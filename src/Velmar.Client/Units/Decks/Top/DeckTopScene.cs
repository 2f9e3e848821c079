/*
 * Runs the deck top screen: it picks the repository and model, prepares their assets and refreshes
 * the view when the player returns from another screen. InitializeCore creates everything,
 * PrepareCore loads it, and presenter.Run shows it. A reset from the model, an edited deck or
 * changed equipment all lead to Reload. DeckTopSceneData can choose the deck, repository or whole
 * model, and DeckTopViews registers the scene.
 */
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Saves;
using Velmar.ScenecardEquipment;
using Velmar.Tutorials;

namespace Velmar.Decks;

/// <summary>Which deck the deck top opens on. Without it, that is the deck last chosen for battle.</summary>
public sealed record DeckTopSceneData(AttributeType Attribute, int FirstViewIndex, IQuestEntity? QuestEntity)
{
    /// <summary>A model that its maker keeps, to show in place of the usual one.</summary>
    public DeckTopModelBase? TopModelBase { get; set; }

    public IDeckRepository? DeckRepository { get; set; }

    public static DeckTopSceneData Create(AttributeType attribute, int firstViewIndex, IQuestEntity? quest) =>
        new(attribute, firstViewIndex, quest);
}

/// <summary>The screen on which the player pages through decks, and from which they are edited.</summary>
public sealed class DeckTopScene : SceneBase<DeckTopPresenter, DeckTopModelBase>
{
    /// <summary>
    /// Set in InitializeCore even when the model is supplied from outside, because Reload looks
    /// decks up here.
    /// </summary>
    IDeckRepository repository = null!;

    public override void FromPrevious() => presenter.Run();

    /// <summary>
    /// An edited deck names itself; refreshed equipment reloads the deck in view, so index 2
    /// reloads deck 3. The null case must stand before the var case, which would match null as well
    /// and then read its CurrentValue. Other results change nothing.
    /// </summary>
    public override Task FromNext(object fromData) =>
        (fromData, model.DeckListModel.DeckAttributeTypeModel.CurrentType) switch
        {
            (DeckData edited, _) => Reload(edited.AttributeType, edited.DeckNo),
            (ScenecardEquipmentBackSceneData { NeedRefresh: true }, null) => Reload(AttributeType.None, 0),
            (ScenecardEquipmentBackSceneData { NeedRefresh: true }, var attribute) => Reload(
                attribute.CurrentValue,
                model.DeckListModel.CurrentIndex.CurrentValue + 1
            ),
            _ => Task.CompletedTask,
        };

    public async Task Reload(AttributeType attributeType, int deckNo)
    {
        // The model must have its new data before the list is bound again, and Run then restarts
        // the bindings.
        await model.Reload(assetManager, repository.GetDeckData(attributeType, deckNo));
        presenter.ReloadInitialize();
        presenter.Run();
    }

    protected override void InitializeCore(object? sceneData)
    {
        var (data, isTutorial) = (sceneData as DeckTopSceneData, TutorialManager.Instance.IsPlaying);
        // The tutorial's repository wins over one given in the scene data.
        repository = isTutorial
            ? new TutorialDeckRepository(RequestFactory.Instance)
            : data?.DeckRepository ?? new DeckRepository(RequestFactory.Instance);
        var (arvIcons, pilotIcons) = (DeckIcons.OwnedArvs(isSmall: true), DeckIcons.OwnedPilots(isSmall: true));
        var lastChosen = new BattleDeckSaveData(SaveData.Instance).Data;
        // A supplied model is used as it is, so the deck and quest in the scene data then go
        // unread here.
        model = data?.TopModelBase ?? CreateModel(data, arvIcons, pilotIcons, lastChosen);
        model.OnReset.Subscribe(deck => Start(() => Reload(deck.AttributeType, deck.DeckNo))).AddTo(this);
        presenter.Initialize(model);
        if (isTutorial)
            new TutorialDeckTop(presenter.DeckListPresenter.ScrollView).Initialize(this, model);
    }

    protected override async Task PrepareCore()
    {
        // Prepare may only order loads; the wait lets them finish, so the sprites are there when
        // the view runs.
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    /// <summary>
    /// The saved choice counts only when there is no scene data: a FirstViewIndex of 0 is kept and
    /// does not fall back.
    /// </summary>
    DeckTopModel CreateModel(
        DeckTopSceneData? data,
        IIconRepository arvIcons,
        IIconRepository pilotIcons,
        BattleDeckData lastChosen
    ) =>
        new(
            repository,
            arvIcons,
            pilotIcons,
            assetManager,
            SaveData.Instance,
            data?.FirstViewIndex ?? lastChosen.index,
            data?.Attribute ?? lastChosen.AttributeType,
            SpriteTables.SkillIcon,
            data?.QuestEntity
        );
}

/// <summary>
/// Registers the deck top's scene under its SceneDefine key, with a factory that makes a new scene
/// on demand.
/// </summary>
sealed class DeckTopViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.DeckTop, "Scenes/Decks/DeckTop", () => new DeckTopScene()) with
            {
                Background = BackgroundPathResolver.Common,
            },
        ];
}
