using Stowmere;
using Velmar.ArvDetails;
using Velmar.Saves;
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>
/// Pages through the decks of a repository. A change goes round by the screen: it is saved, announced on
/// <see cref="OnReload"/>, and comes back as <see cref="Reload"/>.
/// </summary>
[ReadOnlyViews]
public sealed partial class DeckListModel : IDeckListModel
{
    const float UnderPowerRatio = 0.75f;
    static readonly TimeSpan switchPause = TimeSpan.FromMilliseconds(400);

    readonly ReactiveProperty<int> currentIndex;
    readonly Subject<DeckData?> onReload = new();
    readonly Subject<ScrollItemModelBase[]> onUpdateList = new();
    readonly ReactiveProperty<int> sumCombatPower = new();
    readonly ReactiveProperty<DeckBattleType> deckBattleType = new();
    readonly ReactiveProperty<bool> isViewSkillIcon = new();
    readonly ReactiveProperty<bool> canEdit = new();
    readonly ReactiveProperty<bool> canReset = new(true);
    readonly ReactiveProperty<bool> canClick = new(true);

    /// <summary>The pause after a change of slot, which ends with the screen that made the list.</summary>
    readonly SerialDisposable clickPause = Scope.Current.Own(new SerialDisposable());
    readonly IDeckRepository repository;
    readonly IIconRepository arvIconRepository;
    readonly IIconRepository pilotIconRepository;
    readonly IAssetManager assetManager;
    readonly IFileDirector fileDirector;
    readonly int recommendCombatPower;
    readonly BattleDeckSaveData battleDeckSaveData;
    readonly DeckPageFactory pageFactory;
    DeckListScrollItemModel[] pages = [];

    /// <summary>The deck of the last reload. It stands in for the repository's until the player leaves its page.</summary>
    DeckData? editDeckData;

    public DeckListModel(
        IDeckRepository repository,
        IIconRepository arvIconRepository,
        IIconRepository pilotIconRepository,
        IAssetManager assetManager,
        IFileDirector fileDirector,
        int firstViewIndex,
        DeckSelectAttributeListModel deckAttributeTypeModel,
        SkillIconBundle skillIconBundle,
        int recommendCombatPower
    )
    {
        (this.repository, this.assetManager, this.fileDirector) = (repository, assetManager, fileDirector);
        (this.arvIconRepository, this.pilotIconRepository) = (arvIconRepository, pilotIconRepository);
        (this.recommendCombatPower, DeckAttributeTypeModel) = (recommendCombatPower, deckAttributeTypeModel);
        (currentIndex, battleDeckSaveData) = (new(firstViewIndex), new(fileDirector));
        pageFactory = new(repository, assetManager, skillIconBundle, isViewSkillIcon, SkillEffectModel);
        IndexListModel = new(repository.GetAttributeDeckListMax(), firstViewIndex, indexButtonEnabled: true);
        BuildPages();
        Bind(deckAttributeTypeModel.CurrentType);
    }

    public Observable<DeckData?> OnReload => onReload;

    public Observable<Unit> OnBack => Observable.Never<Unit>();

    public Observable<ScrollItemModelBase[]> OnUpdateList => onUpdateList;

    public ScrollItemModelBase[] DeckListScrollItemModel => pages;

    public ArvSkillEffectsModel SkillEffectModel { get; } = new();

    public ScrollViewIndexListModel IndexListModel { get; }

    public IDeckSelectAttributeListModel DeckAttributeTypeModel { get; }

    /// <summary>Whether the last reload had a deck.</summary>
    public bool IsEdit { get; private set; }

    public bool EnableSkillButton => repository.EnableSkillButton;

    public bool EnableResetButton => repository.EnableResetButton;

    public bool EnableCopyButton => repository.EnableCopyButton;

    public bool EnableAutoEditButton => repository.EnableAutoEditButton;

    public bool EnableScrollButton => repository.EnableScrollButton;

    public bool EnableIndexList => repository.EnableIndexList;

    public bool IsUnderPower => recommendCombatPower * UnderPowerRatio > sumCombatPower.Value;

    AttributeType CurrentAttribute => DeckAttributeTypeModel.CurrentType!.CurrentValue;

    int CurrentDeckNo => currentIndex.Value + 1;

    DeckData StoredDeck => repository.GetDeckData(CurrentAttribute, CurrentDeckNo);

    public void ShowSkill() => isViewSkillIcon.Value = !isViewSkillIcon.Value;

    public int GetAttributeTypeNr(AttributeType type) => (int)type;

    public async Task Prepare(IAssetManager assets)
    {
        SkillEffectModel.Prepare(assets);
        await LoadPictures(assets);
        if (IsEdit)
            await DeckEdit();
    }

    public void SetDeckIndex(int index)
    {
        currentIndex.Value = index;
        if (repository.IsEnableBattleDeckSave)
            battleDeckSaveData.Save(CurrentAttribute, index);
        Summarize();
    }

    public void SetDeckAttribute((AttributeType Previous, AttributeType Current) attribute) => SetDeckIndex(0);

    public async Task Reload(IAssetManager assets, DeckData? deckData)
    {
        editDeckData = deckData;
        BuildPages();
        canEdit.Value = deckData is not (null or { DeckNo: 1, IsEmpty: true });
        IsEdit = deckData is not null;
        await Prepare(assets);
        onUpdateList.OnNext(pages);
    }

    public void ChangeSlot()
    {
        canClick.Value = false;
        DeckAttributeTypeModel.SetSelectType(
            CurrentAttribute == AttributeType.Gray ? AttributeType.Red : CurrentAttribute + 1
        );
        clickPause.Disposable = Observable.Timer(switchPause).Subscribe(_ => canClick.Value = true);
    }

    /// <summary>The first deck of all is the one that battles fall back on, so it is never left empty.</summary>
    bool CheckIsFirstDeck() => (CurrentAttribute, CurrentDeckNo) == (AttributeType.Red, 1);

    void Bind(Observable<AttributeType> attribute)
    {
        IndexListModel.CurrentIndex.Subscribe(index =>
        {
            editDeckData = null;
            currentIndex.Value = index;
            UpdateCanReset();
        });
        currentIndex.Subscribe(RefreshScroll);
        attribute.Subscribe(_ => Scope.Current.Start(() => UpdateDeckList()));
    }

    async Task UpdateDeckList()
    {
        editDeckData = null;
        BuildPages();
        await LoadPictures(assetManager);
        onUpdateList.OnNext(pages);
    }

    void BuildPages()
    {
        pages =
        [
            .. from deckNo in Enumerable.Range(1, repository.GetAttributeDeckListMax())
            // The reloaded deck's own cards are edited ones; the others are as the list stood before.
            select new DeckListScrollItemModel(
                deckNo == editDeckData?.DeckNo
                    ? pageFactory.GetDeckItemModels(editDeckData, isEdit: true)
                    : pageFactory.GetDeckItemModels(repository.GetDeckData(CurrentAttribute, deckNo), IsEdit)
            ),
        ];
        UpdateUsedAndUnusableBadge();
    }

    Task LoadPictures(IAssetManager assets)
    {
        foreach (var page in pages)
            page.Prepare(assets);
        return assets.Wait();
    }

    void UpdateUsedAndUnusableBadge()
    {
        var (used, condition) = (repository.UsedUnits, repository.ChallengeCondition);
        foreach (var card in pages.SelectMany(page => page.ItemModels).Where(card => !card.IsEmpty))
        {
            var pilotId = card.PilotData.CharacterId;
            card.SetIsUsedArv(used.IsUsedArv(card.ArvData.UniqueId));
            card.SetIsUsedPilot(used.IsUsedPilot(pilotId));
            card.SetIsUsedScenecard(used.IsUsedEquippedScenecard(pilotId));
            card.SetIsUnusableScenecard(!condition.IsUsableEquippedScenecard(pilotId));
        }
    }

    void Summarize()
    {
        var stored = StoredDeck;
        sumCombatPower.Value = (editDeckData ?? stored).SumCombatPower;
        deckBattleType.Value = stored.DeckBattleType;
        UpdateCanReset();
    }

    /// <summary>Moves the page indicator, which tells only when its page really changes.</summary>
    void RefreshScroll(int index) => IndexListModel.SetIndex(index);

    /// <summary>The stored deck decides, never the one held from the editor.</summary>
    void UpdateCanReset() =>
        canReset.Value = StoredDeck.DeckUnitData.Count(slot => !slot.IsEmpty) > (CheckIsFirstDeck() ? 1 : 0);

    async Task DeckEdit()
    {
        await Observable.NextFrame().WaitAsync();
        onReload.OnNext(null);
    }
}
