using Stowmere;
using Velmar.Decks;
using Velmar.ScenecardDetails;
using Velmar.SortAndFilters;
using Velmar.SubTutorials;
using Velmar.Toast;
using Velmar.Units;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.ScenecardEquipment;

/// <summary>The equipment screen's state and its ways out. Leaving without deciding drops the edits.</summary>
[ReadOnlyViews]
public sealed partial class ScenecardEquipmentSceneModel : SceneModelBase
{
    public const int MostSetSkills = 8;

    const float ToastTime = 2;

    readonly IScenecardEquipmentRepository repository;
    readonly Subject<IAssetManager> prepareSubject = new();
    readonly Subject<Unit> fromPreviousSubject = new();
    readonly Subject<Unit> fromNextSubject = new();
    readonly Subject<Unit> showSubject = new();
    readonly Subject<Unit> refreshContents = new();
    bool needBackSceneRefresh;
    readonly ReactiveProperty<bool> isSideMenuOpen = new();
    readonly ReactiveProperty<bool> isSetSkillOpen = new();
    readonly ReactiveProperty<SideViewType> sideView = new(SideViewType.Status);

    public ScenecardEquipmentSceneModel(IScenecardEquipmentRepository repository, IAssetManager assetManager) =>
        (this.repository, AssetManager) = (repository, assetManager);

    public override string SceneNameKey => "ScenecardEquipment";
    public override bool IsViewUserParams => false;
    public override SubtutorialId SubtutorialId => SubTutorialType.SceneCard;

    /// <summary>The rows of the set-skill panel, by rising series id of the series that are on.</summary>
    public ActivatedSetSkillModel[] ActiveSetSkillModels { get; } =
    [.. Enumerable.Range(0, MostSetSkills).Select(_ => new ActivatedSetSkillModel())];

    public SortAndFilterPanelModel SortAndFilterPanelModel { get; } = new();
    public IAssetManager AssetManager { get; }
    public IScenecardEquipmentRepository ScenecardEquipmentRepository => repository;
    public Sprite? SideMenuBackground { get; private set; }

    /// <summary>Set by the presenter once its own preparation is done; the screen does not open before.</summary>
    public bool IsPrepareFinish { get; set; }

    public bool EnableAutoEquip => repository.EnableAutoEquip;
    public bool EnableDungeonDeckLimit => repository.EnableDungeonDeckLimit;

    /// <summary>Fires once, with the screen's asset manager, for the presenter to prepare its parts.</summary>
    public Observable<IAssetManager> PrepareSubject => prepareSubject;

    /// <summary>Fires once, when the screen is entered.</summary>
    public Observable<Unit> FromPreviousSubject => fromPreviousSubject;

    /// <summary>Fires each time the player comes back from a screen opened from here.</summary>
    public Observable<Unit> FromNextSubject => fromNextSubject;

    public Observable<Unit> ShowSubject => showSubject;

    /// <summary>Asks for everything to be shown again from the repository.</summary>
    public Observable<Unit> RefreshContents => refreshContents;

    public static void CreateTextToast(string text) =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(text, ToastTime)));

    /// <summary>The presenter prepares the parts in between; the side menu's background is ordered after them.</summary>
    public async Task Prepare()
    {
        repository.Prepare();
        prepareSubject.OnNext(AssetManager);
        prepareSubject.OnCompleted();
        while (!IsPrepareFinish)
            await Wait.NextFrame();
        AssetManager.Load<Sprite>(UnitEditModel.SideMenuBackgroundPath, sprite => SideMenuBackground = sprite);
    }

    public void FromPrevious()
    {
        fromPreviousSubject.OnNext(Unit.Default);
        fromPreviousSubject.OnCompleted();
    }

    public void Show() => showSubject.OnNext(Unit.Default);

    /// <summary>Leaving will ask the screen before to load its units again.</summary>
    public void SetNeedBackSceneRefreshFlagTrue() => needBackSceneRefresh = true;

    /// <summary>Asks the presenter to show everything again from the repository.</summary>
    public void Refresh() => refreshContents.OnNext(Unit.Default);

    /// <summary>Says why, when a challenge does not let the card into a slot.</summary>
    public bool CheckEquipmentScenecard(long scenecardUniqueId)
    {
        var refusal =
            repository.UsedUnits.IsUsedScenecard(scenecardUniqueId) ? "SceneCardUsed"
            : repository.ChallengeCondition.IsUsableScenecard(scenecardUniqueId) ? null
            : "SceneCardDeckUnusable";
        if (refusal is not null)
            CreateTextToast(GetText<DungeonText>(refusal));
        return refusal is null;
    }

    public async Task DecideEquipmentAsync()
    {
        await repository.DecideEquipmentApi();
        needBackSceneRefresh = true;
    }

    public async Task AutoEquipmentAsync()
    {
        await repository.AutoEquipmentApi();
        needBackSceneRefresh = true;
    }

    public override async Task Back()
    {
        if (!await repository.Back())
            await Back(ScenecardEquipmentBackSceneData.Create(needBackSceneRefresh));
    }

    /// <summary>An owned card is shown as it is; a card of the series catalogue, at its best if it can be drawn.</summary>
    public Task LoadScenecardDetailsScene(IconDataBase iconData, bool isSceneCardScroll, bool isPulvo)
    {
        var card = (SceneCardIconData)iconData;
        var details = isSceneCardScroll
            ? CreateByScenecardId(
                card.SceneCardId,
                isPulvo ? ScenecardDetailsSceneType.FixedMaxStatus : ScenecardDetailsSceneType.Reward
            )
            : CreateByUniqueId(card.UniqueId, ScenecardDetailsSceneType.Normal);
        return TransitionInstructor.Instance.LoadScene(SceneDefine.ScenecardDetails, details);
    }

    /// <summary>A card's details may have changed the cards: then the repository takes the server's cards again.</summary>
    public void FromNext(object? fromSceneData)
    {
        if (fromSceneData is ScenecardDetailsBackSceneData { NeedRefresh: true })
        {
            repository.Refresh(isRefreshEquipmentScenecards: false);
            refreshContents.OnNext(Unit.Default);
            SetNeedBackSceneRefreshFlagTrue();
        }
        fromNextSubject.OnNext(Unit.Default);
    }

    public void ToggleSideMenu(bool state)
    {
        isSideMenuOpen.Value = state;
        ShowHeader(!state);
    }

    public void ToggleSetSkill(bool state)
    {
        isSetSkillOpen.Value = state;
        ShowHeader(!state && !isSideMenuOpen.Value);
    }

    public void ChangeSideView(SideViewType sideViewType) => sideView.Value = sideViewType;

    public void UpdateActivatedSkillCardList(IEnumerable<ScenecardParameter> equippedSceneCards)
    {
        var active = WornSeries.Of(equippedSceneCards).Where(series => series.Reached is not null).ToList();
        foreach (var (index, row) in ActiveSetSkillModels.Index())
        {
            if (index < active.Count)
                row.UpdateContent(active[index]);
            row.SetActivated(index < active.Count);
        }
    }

    /// <summary>The header with its menu: the menu stands apart from the header's band, and goes with it.</summary>
    internal static void ShowHeader(bool isShown)
    {
        CommonHeaderModel.Instance.SetActive(isShown);
        CommonHeaderModel.Instance.SetActiveMainMenuRoot(isShown);
    }
}
