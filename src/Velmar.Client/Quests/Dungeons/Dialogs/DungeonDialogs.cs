using Scenario.Scripts.Commands;
using Velmar.Battles;
using Velmar.Database;

namespace Velmar.Dialogs;

/// <summary>The dungeon's constants, as whole numbers; a value that is not one is a fault of the content.</summary>
static class DungeonDefines
{
    public static int Get(string key) => DatabaseManager.Instance.DungeonDefineMasterTable.FindByKey(key).Value.ToInt();

    /// <summary>The player's stones, paid and free, as they are held now.</summary>
    public static (int Product, int Free) Stones()
    {
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
        return (stones?.Product ?? 0, stones?.Free ?? 0);
    }

    public static int HeldStones() => Stones() is var (product, free) ? product + free : 0;
}

/// <summary>
/// Whether to begin the climb anew: free once a dungeon day, else for stones. It only answers, and the opener sends the
/// reset.
/// </summary>
public sealed class DungeonClearStatusResetConfirmationDialogModel(
    bool isPaidClearStatusReset,
    bool isAllFloorCleared,
    bool shouldBackgroundClose
)
    : StoneSpendDialogModel(
        GetText<DungeonText>("PaidResetConfirmMessage"),
        isPaidClearStatusReset ? DungeonDefines.Get(DungeonDefine.DungeonResetPurchasePointNum) : 0,
        DungeonDefines.HeldStones(),
        shouldBackgroundClose
    )
{
    readonly Subject<Unit> onExecute = new();

    /// <summary>Whether the stones suffice; the dialog itself refuses nothing.</summary>
    public bool IsPossibleReset => AfterStoneCount >= 0;

    public bool IsPaidClearStatusReset { get; } = isPaidClearStatusReset;

    public bool IsAllFloorCleared { get; } = isAllFloorCleared;

    public Observable<Unit> OnExecute => onExecute;

    public void Execute() => onExecute.OnNext(Unit.Default);
}

/// <summary>Whether to buy back the day's challenges, once a dungeon day, for stones.</summary>
public sealed class DungeonFailureCountResetConfirmationDialogModel(bool shouldBackgroundClose)
    : ChallengeCureDialogModel(
        GetText<StaminaCureText>(StaminaCureText.ConfirmCureDungeonChallengeCountMessage),
        DungeonDefines.Get(DungeonDefine.DungeonFailedCountResetPurchasePointNum),
        DungeonDefines.HeldStones(),
        shouldBackgroundClose
    )
{
    readonly Subject<Unit> onExecute = new();

    public int CurePossibleCount => 1;

    public override int CureValue { get; } = DungeonDefines.Get(DungeonDefine.DungeonDailyFailedCountMax);

    public int BeforeTodayChallengeCount => 0;

    public int AfterTodayChallengeCount => CureValue;

    public int BeforeTodayCurePossibleCount => CurePossibleCount;

    public int AfterTodayCurePossibleCount => CurePossibleCount - 1;

    public override (int Before, int After) Challenges => (BeforeTodayChallengeCount, AfterTodayChallengeCount);

    public override (int Before, int After) CuresLeft => (BeforeTodayCurePossibleCount, AfterTodayCurePossibleCount);

    /// <summary>Whether the stones and the day allow it; the caller sends the reset only then.</summary>
    public bool IsPossibleCure => AfterStoneCount >= 0 && AfterTodayCurePossibleCount >= 0;

    public Observable<Unit> OnExecute => onExecute;

    public void Execute() => onExecute.OnNext(Unit.Default);

    public override void Decide() => Execute();
}

/// <summary>The day's challenges after they were bought back, and the stones before and after.</summary>
public sealed class DungeonCountResetResultDialogModel : DialogModelBase
{
    /// <param name="isOnlyPaid">Counts the paid stones alone.</param>
    public DungeonCountResetResultDialogModel(
        int beforeValue,
        int afterValue,
        int consumeStoneCount,
        bool isOnlyPaid,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        (BeforeValue, AfterValue, IsOnlyPaid) = (beforeValue, afterValue, isOnlyPaid);
        (BeforeRemainCureCount, AfterRemainCureCount) = (1, 0);
        var (product, free) = DungeonDefines.Stones();
        AfterStoneCount = product + (isOnlyPaid ? 0 : free);
        BeforeStoneCount = AfterStoneCount + consumeStoneCount;
        StoneCountDetail = StoneSpendDialogModel.Detail(product, free);
    }

    public bool IsOnlyPaid { get; }

    public int BeforeValue { get; }

    public int AfterValue { get; }

    public int BeforeRemainCureCount { get; }

    public int AfterRemainCureCount { get; }

    public int BeforeStoneCount { get; }

    public int AfterStoneCount { get; }

    public string StoneCountDetail { get; }

    /// <summary>After a reset of the failures: none of the day's challenges to all, for the reset's price.</summary>
    public static DungeonCountResetResultDialogModel AfterFailedCountReset() =>
        new(
            0,
            DungeonDefines.Get(DungeonDefine.DungeonDailyFailedCountMax),
            DungeonDefines.Get(DungeonDefine.DungeonFailedCountResetPurchasePointNum),
            isOnlyPaid: false,
            shouldBackgroundClose: true
        );
}

/// <summary>
/// Giving up a floor's battle, which costs one of the day's challenges. In a battle, a cancel leads back to a fresh
/// menu; for a saved battle outside one, the retirement is sent and no screen changes.
/// </summary>
public sealed class DungeonConfirmationRetireDialogModel : TwoButtonDialogModel
{
    readonly CompositeDisposable disposable = [];
    readonly BattleLocator? locator;
    readonly IBattleRepository repository;
    readonly int currentTurn;

    public DungeonConfirmationRetireDialogModel(BattleLocator locator)
        : this(
            locator.BattleData ?? throw new InvalidOperationException("The battle has no data yet."),
            locator.BattleContext?.Turn ?? 0
        ) => this.locator = locator;

    public DungeonConfirmationRetireDialogModel(IBattleData battleData)
        : this(battleData, battleData.RestoredFromTurn) { }

    DungeonConfirmationRetireDialogModel(IBattleData battleData, int currentTurn)
        : base(
            GetText<DungeonText>("Retire"),
            GetText<DungeonText>("ChallengeCountDecreaseDialogBody"),
            GetText<DungeonText>("RetireOkButton"),
            GetText<CommonText>(CommonText.Cancel),
            shouldBackgroundClose: true
        )
    {
        repository = battleData.Repository ?? throw new InvalidOperationException("The battle has no repository.");
        this.currentTurn = currentTurn;
        OnExecute.Subscribe(_ => Scope.Current.Start(() => Retire())).AddTo(disposable);
        OnCancel.Subscribe(_ => Exit()).AddTo(disposable);
        OnCloseEnd.Subscribe(_ => disposable.Dispose()).AddTo(disposable);
    }

    public bool IsInBattle => locator is not null;

    /// <summary>Reported as a loss; the saved battle goes once the server has it.</summary>
    public async Task Retire()
    {
        var deck =
            UserDataCache.Instance.UserData.UserDecks?.FirstOrDefault(deck => deck.DeckNo == 1)
            ?? throw new InvalidOperationException("The player holds no first deck.");
        await repository.Retire(0, deck, currentTurn);
        BattleRestore.ClearSaveData();
        var notice = new OneButtonDialogModel(
            GetText<BattleText>("Retire"),
            GetText<BattleText>(BattleText.BattleRetire),
            "",
            buttonType: DialogButtonType.Negative
        );
        var closed = notice.OnCloseEnd.WaitAsync();
        await OneButtonDialogPresenter.Create(notice);
        await closed;
        if (locator is not null)
            await repository.LoadAfterResultScene();
    }

    /// <summary>In a battle the menu comes back.</summary>
    public void Exit()
    {
        if (locator is not null)
            Scope.Current.Start(() => BattleMenuDialogPresenter.Queue(new(locator)));
    }

    public override void AndroidBackKeyCore()
    {
        if (locator is not null)
            Scope.Current.Start(() => BattleMenuDialogPresenter.Queue(new(locator)));
        base.AndroidBackKeyCore();
    }
}
