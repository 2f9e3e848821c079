using Stowmere;
using Velmar.Battles;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Dialogs;

/// <summary>What the retire dialog says a quest mode's battle has cost, once given up.</summary>
public enum RetireCostText
{
    /// <summary>The stamina spent is not returned.</summary>
    Stamina,

    /// <summary>None of the day's battles is used: only a win uses one.</summary>
    DayBattles,

    /// <summary>The challenge counts as used.</summary>
    Challenge,
}

/// <summary>
/// Asks whether to give the battle up. In a battle it leads back to a fresh menu when cancelled; outside one it is the
/// answer to a saved battle that the player chose not to resume.
/// </summary>
public sealed class BattleConfirmationRetireDialogModel : DialogModelBase
{
    readonly Subject<Unit> onCancel = new();
    readonly IBattleData battleData;
    readonly IAssetManager assetManager;
    readonly int currentTurn;
    readonly BattleLocator? locator;
    readonly bool autoSceneTransition;

    public BattleConfirmationRetireDialogModel(BattleLocator locator)
        : base(shouldBackgroundClose: true)
    {
        this.locator = locator;
        battleData = locator.BattleData ?? throw new InvalidOperationException("The battle has no data yet.");
        currentTurn = locator.BattleContext?.Turn ?? 0;
        assetManager = locator.AssetManager?.BaseAssetManager ?? SceneBase.CreateAssetManager();
        BattleDrop = locator.BattleContext?.BattleDrop;
        QuestType = battleData.Repository?.QuestType() ?? QuestType.MainQuest;
        autoSceneTransition = true;
    }

    public BattleConfirmationRetireDialogModel(IBattleData restoredBattleData, IAssetManager assetManager)
        : base(shouldBackgroundClose: true)
    {
        battleData = restoredBattleData;
        currentTurn = restoredBattleData.RestoredFromTurn;
        BattleDrop = restoredBattleData.RestoredBattleDrop;
        QuestType = restoredBattleData.Repository?.QuestType() ?? QuestType.MainQuest;
        this.assetManager = assetManager;
    }

    public Observable<Unit> OnCancel => onCancel;

    public BattleDrop? BattleDrop { get; }

    public QuestType QuestType { get; }

    public bool IsRetire { get; set; }

    public EBattleSceneType BattleSceneType => battleData.SceneType;

    /// <summary>Opens the confirmation as soon as the dialog layer is free.</summary>
    public static void Queue(BattleLocator locator) =>
        Scope.Current.Start(() => BattleConfirmationRetireDialogPresenter.Queue(new(locator)));

    /// <summary>The saved battle goes only once the server has closed it: a failed exchange leaves the dialog open.</summary>
    public async Task Retire()
    {
        IsRetire = true;
        if (BattleSceneType == EBattleSceneType.Pvp)
        {
            await RetirePvp();
            return;
        }
        var repository = battleData.Repository ?? new BattleRepository(Networks.RequestFactory.Instance);
        var deck = repository.GetBattleDeck() ?? throw new InvalidOperationException("The battle's deck is gone.");
        await repository.Retire(0, deck, currentTurn);
        BattleRestore.ClearSaveData();
        base.Close();
        await OnCloseEnd.FirstAsync();
        await ShowRetireCompleteDialog();
        if (BattleSceneType == EBattleSceneType.Story && battleData.StoryConstitutionData is { } story)
            await story.ToAfterStoryScene(assetManager);
        else
            await AutoTransition();
    }

    /// <summary>A saved PvP battle given up is a lost battle of its match: the server hears of a retirement.</summary>
    async Task RetirePvp()
    {
        var units = (
            battleData.StartData?.UserDeckData is { } deck
                ? new[] { deck.BattleUnitData_1, deck.BattleUnitData_2, deck.BattleUnitData_3, deck.BattleUnitData_4 }
                : []
        )
            .OfType<Apis.Pvp.Deck.Unit.PvpBattleUnitData>()
            .Select(unit => new Apis.Pvp.Battle.PvpResultUnitData(unit.ArvData.ArvUniqueId, 0, 0));
        await new Pvps.PvpBattleResultRepository(Networks.RequestFactory.Instance).PvpBattleResult(
            new((int)EPvpResultStatus.Retirement, Math.Max(0, currentTurn), [.. units])
        );
        base.Close();
        await OnCloseEnd.FirstAsync();
        await ShowRetireCompleteDialog();
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.PvpTop,
            null,
            isHistoryReset: true,
            LoadingTipsType.All
        );
    }

    public override void Close()
    {
        onCancel.OnNext(Unit.Default);
        AddQueueMenuDialog();
        base.Close();
    }

    public override void AndroidBackKeyCore()
    {
        AddQueueMenuDialog();
        base.Close();
    }

    public void AddQueueMenuDialog()
    {
        if (locator is not null)
            Scope.Current.Start(() => BattleMenuDialogPresenter.Queue(new(locator)));
    }

    public async Task AutoTransition()
    {
        if (autoSceneTransition && battleData.Repository is { } repository)
            await repository.LoadAfterResultScene();
        else if (!autoSceneTransition && IsAutoRound())
            await AutoRoundResultDialogModel.ShowDialog(isClearData: true);
    }

    public static async Task ShowRetireCompleteDialog()
    {
        var notice = new OneButtonDialogModel(
            GetText<BattleText>("Retire"),
            GetText<BattleText>(BattleText.BattleRetire),
            "",
            buttonType: DialogButtonType.Negative
        );
        await OneButtonDialogPresenter.Create(notice);
        await notice.OnCloseStart.FirstAsync();
    }

    public bool IsAutoRound() =>
        BattleSceneType == EBattleSceneType.Normal
        && QuestMode.Find(QuestType) is { OffersAutoRound: true }
        && new AutoRoundSetting(SaveData.Instance).Data.AutoRound;
}
