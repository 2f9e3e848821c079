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

    /// <summary>How many of the stones held are paid and how many free.</summary>
    public static string StoneCountDetail()
    {
        var (product, free) = Stones();
        return string.Format(
            GetText<StaminaCureText>(StaminaCureText.StoneCountDetail),
            Formats.Count(product),
            Formats.Count(free)
        );
    }
}

/// <summary>
/// Whether to begin the climb anew: free once a dungeon day, else for stones. It only answers, and the opener sends the
/// reset. Its figures are taken once, when it is made.
/// </summary>
public sealed class DungeonClearStatusResetConfirmationDialogModel : DialogModelBase
{
    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onClickSpecifiedCommercialCodeButton = new();

    public DungeonClearStatusResetConfirmationDialogModel(
        bool isPaidClearStatusReset,
        bool isAllFloorCleared,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        (IsPaidClearStatusReset, IsAllFloorCleared) = (isPaidClearStatusReset, isAllFloorCleared);
        ConsumeStoneCount = isPaidClearStatusReset ? DungeonDefines.Get(DungeonDefine.DungeonResetPurchasePointNum) : 0;
        BeforeStoneCount = DungeonDefines.HeldStones();
        AfterStoneCount = BeforeStoneCount - ConsumeStoneCount;
        IsPossibleReset = AfterStoneCount >= 0;
        ConfirmMessage = string.Format(
            GetText<DungeonText>("PaidResetConfirmMessage"),
            Formats.Count(ConsumeStoneCount)
        );
        StoneCountDetail = DungeonDefines.StoneCountDetail();
    }

    public string ConfirmMessage { get; }

    public int ConsumeStoneCount { get; }

    public int BeforeStoneCount { get; }

    public int AfterStoneCount { get; }

    public string StoneCountDetail { get; }

    /// <summary>Whether the stones suffice; the dialog itself refuses nothing.</summary>
    public bool IsPossibleReset { get; }

    public bool IsPaidClearStatusReset { get; }

    public bool IsAllFloorCleared { get; }

    public Observable<Unit> OnExecute => onExecute;

    public Observable<Unit> OnClickSpecifiedCommercialCodeButton => onClickSpecifiedCommercialCodeButton;

    public void Execute() => onExecute.OnNext(Unit.Default);

    public void OnClickSpecifiedCommercialCode() => onClickSpecifiedCommercialCodeButton.OnNext(Unit.Default);
}

/// <summary>Whether to buy back the day's challenges, once a dungeon day, for stones.</summary>
public sealed class DungeonFailureCountResetConfirmationDialogModel : DialogModelBase
{
    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onClickSpecifiedCommercialCodeButton = new();

    public DungeonFailureCountResetConfirmationDialogModel(bool shouldBackgroundClose)
        : base(shouldBackgroundClose)
    {
        CurePossibleCount = 1;
        CureValue = DungeonDefines.Get(DungeonDefine.DungeonDailyFailedCountMax);
        ConsumeStoneCount = DungeonDefines.Get(DungeonDefine.DungeonFailedCountResetPurchasePointNum);
        BeforeTodayChallengeCount = 0;
        AfterTodayChallengeCount = CureValue;
        BeforeTodayCurePossibleCount = CurePossibleCount;
        AfterTodayCurePossibleCount = CurePossibleCount - 1;
        BeforeStoneCount = DungeonDefines.HeldStones();
        AfterStoneCount = BeforeStoneCount - ConsumeStoneCount;
        IsPossibleCure = AfterStoneCount >= 0 && AfterTodayCurePossibleCount >= 0;
        ConfirmMessage = string.Format(
            GetText<StaminaCureText>(StaminaCureText.ConfirmCureDungeonChallengeCountMessage),
            Formats.Count(ConsumeStoneCount)
        );
        StoneCountDetail = DungeonDefines.StoneCountDetail();
    }

    public string ConfirmMessage { get; }

    public int CurePossibleCount { get; }

    public int CureValue { get; }

    public int ConsumeStoneCount { get; }

    public int BeforeStoneCount { get; }

    public int AfterStoneCount { get; }

    public string StoneCountDetail { get; }

    public int BeforeTodayChallengeCount { get; }

    public int AfterTodayChallengeCount { get; }

    public int BeforeTodayCurePossibleCount { get; }

    public int AfterTodayCurePossibleCount { get; }

    /// <summary>Whether the stones and the day allow it; the caller sends the reset only then.</summary>
    public bool IsPossibleCure { get; }

    public Observable<Unit> OnExecute => onExecute;

    public Observable<Unit> OnClickSpecifiedCommercialCodeButton => onClickSpecifiedCommercialCodeButton;

    public void Execute() => onExecute.OnNext(Unit.Default);

    public void OnClickSpecifiedCommercialCode() => onClickSpecifiedCommercialCodeButton.OnNext(Unit.Default);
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
        StoneCountDetail = DungeonDefines.StoneCountDetail();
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
