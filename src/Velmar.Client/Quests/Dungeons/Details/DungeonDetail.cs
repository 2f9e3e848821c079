using Stowmere;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.DungeonBattlePrepares;
using Velmar.Quests.StageSelects;
using Velmar.Scroll;
using Velmar.Stamina;
using Velmar.SubTutorials;
using Velmar.Toast;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Dungeons;

/// <summary>
/// The floors of the dungeon, highest first, with the panel of the chosen one; only the current floor can be
/// challenged, with a challenge of the day, and the climb can be begun anew.
/// </summary>
public sealed class DungeonDetailModel : SceneModelBase
{
    readonly ReactiveProperty<IReadOnlyList<DungeonFloorItemModel>> floors = new([]);
    readonly ReactiveProperty<int> remainChallengeCount = new();
    readonly ReactiveProperty<bool> isPossibleToReset = new();
    readonly ReactiveProperty<string> freeUnits = new("");
    readonly IDungeonTopRepository dungeonTopRepository;
    DungeonData? dungeonData;
    IAssetManager assetManager = null!;
    bool isShown;

    public DungeonDetailModel(IDungeonTopRepository dungeonTopRepository, DungeonData? dungeonData)
    {
        (this.dungeonTopRepository, this.dungeonData) = (dungeonTopRepository, dungeonData);
        FloorDetailModel = new(this);
    }

    public override string SceneNameKey => SceneNameText.DungeonDetail;

    public override SubtutorialId SubtutorialId => SubTutorialType.Dungeon;

    public override CampaignType CampaignType => CampaignType.Dungeon;

    public override SceneDefine BackSceneId => SceneDefine.DungeonTop;

    public DungeonFloorDetailModel FloorDetailModel { get; }

    public ReadOnlyReactiveProperty<IReadOnlyList<DungeonFloorItemModel>> Floors => floors;

    public ReadOnlyReactiveProperty<int> RemainChallengeCount => remainChallengeCount;

    /// <summary>A reset is offered once the climb has gone past the first floor.</summary>
    public ReadOnlyReactiveProperty<bool> IsPossibleToReset => isPossibleToReset;

    public DungeonData Run => dungeonData!;

    /// <summary>The climb's deck in four slots: the server's, or as the last preparation left it.</summary>
    public DeckSlot[] CurrentDeck { get; private set; } = [];

    /// <summary>What the last challenge opened preparation with, read back on the way here.</summary>
    public DungeonBattlePrepareSceneData? PreparedSceneData { get; set; }

    /// <summary>The free units of each kind against those owned.</summary>
    public ReadOnlyReactiveProperty<string> FreeUnits => freeUnits;

    public async Task Prepare(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        FloorDetailModel.Prepare(assetManager);
        await UpdateDungeon();
    }

    /// <summary>The run afresh from the server, the floors rebuilt, the current floor chosen.</summary>
    public async Task UpdateDungeon()
    {
        dungeonData = new(await dungeonTopRepository.GetDungeonTopData());
        CurrentDeck =
            PreparedSceneData?.UpdateCurrentDeck()
            ?? [.. Run.Top.Deck.OrderBy(slot => slot.Key).Select(slot => slot.Value)];
        PreparedSceneData = null;
        var floorCount = DatabaseManager.Instance.DungeonFloorMasterTable.FindByDungeonId(Run.DungeonId).Count();
        DungeonFloorItemModel[] rows =
        [
            .. Enumerable
                .Range(1, floorCount)
                .Reverse()
                .Select(floor => new DungeonFloorItemModel(DungeonFloorEntity.Create(Run, floor), this)),
        ];
        remainChallengeCount.Value = Run.RemainChallengeCount;
        var counts = Run.CountUnits(UserDataCache.Instance.UserData);
        freeUnits.Value = string.Format(
            GetText<DungeonText>("FreeUnits"),
            $"{counts.ArvUnusedNum:#,0}/{counts.ArvNum:#,0}",
            $"{counts.PilotUnusedNum:#,0}/{counts.PilotNum:#,0}",
            $"{counts.SceneCardUnusedNum:#,0}/{counts.SceneCardNum:#,0}"
        );
        isPossibleToReset.Value = Run.CurrentFloor > 1 || Run.isDungeonCopmpleted;
        floors.Value = rows;
        await Select(rows.First(row => row.Entity.FloorNo == Run.CurrentFloor).Entity);
    }

    /// <summary>The panel slides in once the screen stands; before, it only takes the floor.</summary>
    public async Task Select(DungeonFloorEntity floor)
    {
        foreach (var row in floors.Value)
            row.IsSelected = row.Entity.FloorNo == floor.FloorNo;
        await FloorDetailModel.SetEntity(floor);
        if (isShown)
            FloorDetailModel.Open().Forget();
    }

    public void Show()
    {
        isShown = true;
        FloorDetailModel.Open().Forget();
    }

    /// <summary>
    /// Free once a day, then for stones; the server decides and charges. Without the stones the shop opens instead,
    /// and the notice on purchases leads back to the question.
    /// </summary>
    public async Task ClearStateResetConfirmation()
    {
        var isFree = DungeonFloorRepository.IsPossibleToReset(
            ServerInfo.Instance.NowTime.CurrentValue,
            Run.Top.LastResetDate
        );
        var question = new DungeonClearStatusResetConfirmationDialogModel(
            isPaidClearStatusReset: !isFree,
            isAllFloorCleared: Run.isDungeonCopmpleted,
            shouldBackgroundClose: true
        );
        var (reset, notice) = (false, false);
        question.OnExecute.Subscribe(_ =>
        {
            reset = true;
            question.Close();
        });
        question.OnClickSpecifiedCommercialCodeButton.Subscribe(_ =>
        {
            notice = true;
            question.Close();
        });
        var closed = question.OnCloseEnd.WaitAsync();
        await DungeonClearStatusResetConfirmationDialogPresenter.Create(question);
        await closed;
        if (notice)
        {
            await StaminaCureService.ShowSpecifiedCommercialCode();
            await ClearStateResetConfirmation();
            return;
        }
        if (!reset)
            return;
        if (!question.IsPossibleReset)
        {
            var lack = new StoneLackDialogModel(question.ConsumeStoneCount);
            lack.OnShop.Subscribe(_ => Purchases.PurchaseDialogHelper.OpenStoneShop().Forget());
            await StoneLackDialogPresenter.Create(lack);
            return;
        }
        await dungeonTopRepository.ResetProgress();
        await UpdateDungeon();
        await ShowMessage(
            GetText<DungeonText>(DungeonText.ClearStatusReset),
            GetText<DungeonText>(DungeonText.ClearStatusResetDialogBody)
        );
    }

    /// <summary>With no challenge left: once a day the failures can be given back for stones.</summary>
    public async Task OnClickChallengeButtonWithoutChallenges()
    {
        if (
            await new DungeonFloorBattleRepository(
                RequestFactory.Instance,
                dungeonTopRepository
            ).ShowBattlePointCureDialog(assetManager)
            is not null
        )
            await UpdateDungeon();
    }

    /// <summary>The climb's units, with the current floor's conditions marking those it refuses.</summary>
    public Task OpenUnitUsedStatus() =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.DungeonUnitUsedStatus,
            DungeonUnitUsedStatusSceneData.Create(
                Run.Top.UsedUnit,
                floors.Value.First(row => row.Entity.FloorNo == Run.CurrentFloor).Entity.ConditionGroupId
            )
        );

    public static void ShowNoChallengeDialog() =>
        ShowMessage(GetText<CommonText>(CommonText.Validate), GetText<DungeonText>("NoChallengeLeft")).Forget();

    static async Task ShowMessage(string title, string body)
    {
        var notice = new MediumOneButtonDialogModel(
            title,
            body,
            GetText<CommonText>(CommonText.Close),
            buttonType: DialogButtonType.Negative
        );
        var closed = notice.OnCloseEnd.WaitAsync();
        await MediumOneButtonDialogPresenter.Create(notice);
        await closed;
    }

    static int Define(string key) =>
        int.Parse(
            DatabaseManager.Instance.DungeonDefineMasterTable.FindByKey(key).Value,
            System.Globalization.CultureInfo.InvariantCulture
        );
}

/// <summary>The battle panel of a floor: its conditions, waves and rewards; the current floor's challenge.</summary>
public sealed class DungeonFloorDetailModel(DungeonDetailModel detail)
    : QuestBattleDetailModel(
        new DungeonFloorBattleRepository(RequestFactory.Instance),
        new DungeonFloorRepository(RequestFactory.Instance)
    )
{
    public override void SetupBattlePoint() =>
        BattlePointModel.Update([new ConsumeChallengeCountBattleData(questEntity!.RemainBattleCount, 1)]);

    /// <summary>Only the current floor is fought; the panel also asks this while it loads, so it opens nothing.</summary>
    public bool Challenge() => questEntity is DungeonFloorEntity { IsCurrent: true };

    /// <summary>With no challenge left, the way to get them back opens in place of battle preparation.</summary>
    protected override Task ExecuteCore()
    {
        if (detail.Run.RemainChallengeCount < 1)
            return detail.OnClickChallengeButtonWithoutChallenges();
        var floor = (DungeonFloorEntity)questEntity!;
        var sceneData = DungeonBattlePrepareSceneData.Create(floor.DungeonId, floor.FloorNo);
        sceneData.SetDungeonInfo(
            SceneDefine.DungeonDetail,
            string.Format(GetText<SceneNameText>(SceneNameText.DungeonBattlePrepare), floor.QuestName),
            floor,
            BattlePointModel.ConsumeBattlePointData,
            new DungeonFloorBattleRepository(RequestFactory.Instance),
            new DungeonFloorRepository(RequestFactory.Instance),
            detail.Run.Top.UsedUnit,
            detail.CurrentDeck,
            detail.Run.Top.DeckHistory
        );
        detail.PreparedSceneData = sceneData;
        var battles = (DungeonFloorBattleRepository)sceneData.BattleRepository!;
        (battles.dungeonId, battles.floorNo) = (floor.DungeonId, floor.FloorNo);
        return TransitionInstructor.Instance.LoadScene(SceneDefine.BattlePrepare, sceneData);
    }

    public void UseChallenge() => CanExecute = Challenge;
}

/// <summary>A floor's row: its number, whether it is cleared or current, and its conditions.</summary>
public sealed class DungeonFloorItemModel(DungeonFloorEntity entity, DungeonDetailModel detail) : ScrollItemModelBase
{
    public DungeonFloorEntity Entity { get; } = entity;

    public bool IsSelected { get; set; }

    public Task Select() => detail.Select(Entity);
}

public sealed partial class DungeonFloorItemPresenter : ScrollItemPresenterBase
{
    readonly ButtonComponent button;
    readonly Label floorName;
    readonly Label conditions;
    readonly RectNode clearedLabel;
    readonly RectNode currentLabel;
    readonly RectNode lockMark;
    readonly RectNode bossMark;
    readonly RectNode selectedNode;
    DungeonFloorItemModel? model;

    public override void Initialize()
    {
        base.Initialize();
        button.OnClick.Subscribe(this, () => model?.Select().Forget());
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        model = item as DungeonFloorItemModel;
        if (model is null)
            return;
        var floor = model.Entity;
        floorName.Text = floor.QuestName;
        conditions.Text = floor.QuestDetail.Length > 0 ? floor.QuestDetail : GetText<DungeonText>("NoCondition");
        clearedLabel.IsActive = floor.IsCleared;
        currentLabel.IsActive = floor.IsCurrent;
        lockMark.IsActive = !floor.IsCleared && !floor.IsCurrent;
        bossMark.IsActive = floor.IsAppearanceBoss;
        selectedNode.IsActive = model.IsSelected;
    }

    protected override void OnUpdate()
    {
        if (model is not null && selectedNode.IsActive != model.IsSelected)
            selectedNode.IsActive = model.IsSelected;
    }
}

public sealed partial class DungeonDetailPresenter : ScenePresenterBase<DungeonDetailModel>
{
    readonly ScrollView floorList;
    readonly QuestBattleDetailPresenter floorDetail;
    readonly Label remainChallengeCount;
    readonly Label freeUnits;
    readonly ButtonComponent resetButton;
    readonly ButtonComponent usedStatusButton;

    public override void Initialize(DungeonDetailModel sceneModel)
    {
        base.Initialize(sceneModel);
        sceneModel.FloorDetailModel.UseChallenge();
        floorDetail.Initialize(sceneModel.FloorDetailModel);
    }

    public override void Run()
    {
        base.Run();
        floorDetail.Run();
        model.Floors.Subscribe(rows => floorList.UpdateContents([.. rows])).AddTo(this);
        model.RemainChallengeCount.Subscribe(count => remainChallengeCount.Text = $"{count}").AddTo(this);
        model.FreeUnits.Subscribe(text => freeUnits.Text = text).AddTo(this);
        model.IsPossibleToReset.Subscribe(on => resetButton.SetInteractable(on)).AddTo(this);
        resetButton.OnClick.Subscribe(this, () => model.ClearStateResetConfirmation().Forget());
        usedStatusButton.OnClick.Subscribe(this, () => model.OpenUnitUsedStatus().Forget());
    }
}

public sealed class DungeonDetailScene : SceneBase
{
    readonly DungeonDetailPresenter presenter;
    DungeonDetailModel model = null!;

    public DungeonDetailScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData) =>
        model = new(
            new DungeonTopRepository(RequestFactory.Instance),
            (sceneData as DungeonDetailSceneData)?.DungeonData
        );

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
        presenter.Initialize(model);
    }

    public override void FromPrevious()
    {
        presenter.Run();
        model.Show();
    }

    public override async Task FromNext()
    {
        await model.UpdateDungeon();
        await assetManager.Wait();
    }
}
