/*
 * Decides where every way out of the result screen leads. The constructor books what the battle
 * cost and, on a loss, builds the lose part; the win part comes only with SetDataWithResponse, so
 * that call must precede Prepare, which wires the parts' events to the exits. Retry and NextRound
 * check the cost and end in DoRetry, which starts the quest again and loads a battle from the
 * previous battle's data. The other exits end in LeaveScreen, where the repository picks the
 * destination. Run and Back pass the start and the back key on to the part in use.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Battles;

/// <summary>
/// The result screen: it owns the win or the lose part and takes every way out of the screen, a retry, the next
/// round of an automatic run, its end, or the screen that the quest kind names.
/// </summary>
public partial class BattleResultModel : SceneModelBase
{
    const int StaminaRecoverySeconds = StaminaRecoveryTimeDefine.BattlePointRecoverySecond;

    readonly bool isWin;

    /// <summary>
    /// Null until SetDataWithResponse brings the answer to a win, and null for good after a loss.
    /// </summary>
    public WinResultModel? WinResultModel { get; private set; }

    public LoseResultModel? LoseResultModel { get; }

    public bool IsAutoRoundEnabled { get; }

    /// <summary>Rounds recorded so far, this battle's among them: the repository records it during its exchange.</summary>
    public int NowRound { get; private set; }

    public int TotalRound { get; private set; }

    readonly ReactiveProperty<bool> isFullScreenButtonEnabled = new(false);
    readonly Subject<Unit> onClickScreen = new();
    readonly IBattleRepository battleRepository;
    readonly int questId;
    /// <summary>
    /// The battle just fought serves as the template for the next one. Retry writes restored battle
    /// points back into it, so that DoRetry passes them on.
    /// </summary>
    readonly IBattleData prevBattleData;
    /// <summary>
    /// The win and the lose part hold this same instance, so an update after a cure reaches them
    /// too.
    /// </summary>
    readonly ConsumeBattlePointModel battlePointModel;
    readonly AutoRoundSetting autoRoundSetting;
    /// <summary>
    /// Null until Prepare, so NextRound and AutoRoundStaminaCure may run only after it.
    /// </summary>
    AutoRoundResultSaveData autoRoundResultSaveData = null!;
    IAssetManager assetManager = null!;
    UnifiedBattleWinData? winData;
    bool isExiting;

    /// <summary>
    /// Holds the subscriptions to the parts' events. Once it is disposed, anything added later is
    /// disposed at once and never fires.
    /// </summary>
    public CompositeDisposable Disposable { get; } = new();

    public BattleResultModel(bool isWin, IBattleRepository battleRepository, int questId, IBattleData battleData)
    {
        autoRoundSetting = new AutoRoundSetting(SaveData.Instance);
        (this.isWin, this.questId, this.battleRepository, prevBattleData) = (
            isWin,
            questId,
            battleRepository,
            battleData
        );
        // Needs questId and battleRepository, so it has to follow their assignment above. It also
        // changes the entries of battleData.
        battlePointModel = CreateBattlePointModel(battleData.BattlePointData, isWin);
        IsAutoRoundEnabled = autoRoundSetting.Data.AutoRound;
        if (!isWin)
            LoseResultModel = new(battleRepository, battlePointModel);
    }

    public override bool IsViewCommonHeader => false;

    public override bool IsViewMainMenu => false;

    public bool IsWin => isWin;

    public ReadOnlyReactiveProperty<bool> IsFullScreenButtonEnabled => isFullScreenButtonEnabled;

    public Observable<Unit> OnClickScreen => onClickScreen;

    public ConsumeBattlePointModel BattlePointModel => battlePointModel;

    /// <summary>
    /// Call it once, after the server exchange: a second call would subscribe every exit twice, and
    /// an earlier one would find no win part and a round count without this battle.
    /// </summary>
    public void Prepare(IAssetManager assets)
    {
        assetManager = assets;
        if (isWin && WinResultModel is { } win)
        {
            win.Prepare(assets);
            var rewards = win.RewardAcquireModel;
            rewards.OnExitAutoRound.Subscribe(_ => Scope.Current.Start(() => ExitAutoRound())).AddTo(Disposable);
            rewards.OnNextRound.Subscribe(_ => Scope.Current.Start(() => NextRound())).AddTo(Disposable);
            win.ExpResultModel.OnFinishDungeonBattle.Subscribe(_ => Scope.Current.Start(() => FinishDungeonBattle()))
                .AddTo(Disposable);
            rewards.OnExit.Subscribe(_ => Scope.Current.Start(() => Exit())).AddTo(Disposable);
            // Take(1) lets the completion step run once, however often the rewards report it.
            rewards
                .OnCompleted.Take(1)
                .Subscribe(_ => Scope.Current.Start(() => OnCompletedWinResult()))
                .AddTo(Disposable);
        }
        else if (LoseResultModel is { } lose)
        {
            lose.Prepare(assets);
            lose.OnExitAutoRound.Subscribe(_ => Scope.Current.Start(() => ExitAutoRound())).AddTo(Disposable);
            lose.OnRetry.Subscribe(_ => Scope.Current.Start(() => Retry())).AddTo(Disposable);
        }
        autoRoundResultSaveData = new AutoRoundResultSaveData(SaveData.Instance);
        TotalRound = autoRoundResultSaveData.Data.TotalRoundCount;
        NowRound = autoRoundResultSaveData.Data.RoundResults.Count;
    }

    public virtual void SetDataWithResponse(UnifiedBattleWinData result)
    {
        winData = result;
        WinResultModel = new(
            battleRepository,
            result,
            battlePointModel,
            prevBattleData.DeckDatas ?? [],
            prevBattleData.WaveGroupId
        );
        WinResultModel.OnRetry.Subscribe(_ => Scope.Current.Start(() => Retry())).AddTo(Disposable);
    }

    /// <summary>A loss brings nothing that the screen shows.</summary>
    public void SetDataWithResponse(UnifiedBattleLoseData result) { }

    public void Run()
    {
        if (isWin)
            WinResultModel?.Run();
    }

    /// <summary>
    /// Both figures are what is left after paying for one more battle, so zero is still enough: 0
    /// and 0 pass, while -1 in either one fails.
    /// </summary>
    public bool CanRetry() => battlePointModel.AfterStamina >= 0 && battlePointModel.AfterCount >= 0;

    /// <summary>
    /// An EX quest of an event is retried only while a play of the day is left: with none, the game says so and stays
    /// on the result, for no stamina would buy one.
    /// </summary>
    public bool CanRetryBossBattleEvent()
    {
        // Only an EX quest with fewer than one battle remaining gets past this test. Another kind
        // of repository, another event quest type or missing scene data all return true.
        if (
            battleRepository
            is not BossBattleEvent.Quest.BossBattleEventQuestBattleRepository
            {
                BossBattleEventQuestSceneData:
                { eventQuestType: BossBattleEvent.BossBattleEventQuestType.ExQuset, remainBattleCount: < 1 },
            }
        )
            return true;
        Scope.Current.Start(() =>
            Toast.TextToastPresenter.Create(new(GetText<QuestText>(QuestText.EventQuestDailyBattleLimitOver), 2))
        );
        return false;
    }

    public async Task Retry()
    {
        // The daily limit comes before the cost, so the cure dialog is not offered for a quest
        // that could not be played anyway.
        if (battleRepository.QuestType() == QuestType.BossBattleEventQuest && !CanRetryBossBattleEvent())
            return;
        if (CanRetry())
        {
            await DoRetry(isAutoRound: false);
            return;
        }
        if (await battleRepository.ShowBattlePointCureDialog(assetManager) is { } restored)
        {
            // Restored points go to both holders: the battle data feeds the next battle, the model
            // answers CanRetry. The battle does not start by itself; the player has to choose
            // retry again. A null answer changes nothing.
            prevBattleData.BattlePointData = restored;
            battlePointModel.Update(restored);
        }
    }

    /// <summary>The same quest again, with the same decks, waves and missions and a fresh seed.</summary>
    public async Task DoRetry(bool isAutoRound)
    {
        var units = prevBattleData.DeckDatas ?? [];
        // The start is awaited first because its answer goes into the new scene data. If it
        // throws, no battle is loaded.
        var start = await battleRepository.StartBattle(questId, units, isAutoRound);
        var next = BattleSceneDataFactory.Create(
            units,
            prevBattleData.WaveGroupId,
            prevBattleData.BackgroundId,
            prevBattleData.QuestId,
            prevBattleData.Repository,
            BattleRandom.GetRandomSeed(),
            start,
            prevBattleData.QuestDetail,
            prevBattleData.StoryPath,
            prevBattleData.BgmDataId,
            prevBattleData.QuestMissions,
            prevBattleData.BattleFinishCondition
        );
        (next.DeckDatas, next.BattlePointData) = (prevBattleData.DeckDatas, prevBattleData.BattlePointData);
        // The battle points handed on are those already lowered for this battle: with 3 plays at a
        // cost of 1, the next battle starts from 2 after a win.
        await BattleStartSequence.LoadBattle(next);
    }

    public async Task NextRound()
    {
        // NowRound already includes this battle, so in a run of 5 the fifth result ends here, and
        // the fourth goes on.
        if (NowRound >= TotalRound)
        {
            await ExitAutoRound();
            return;
        }
        // The deck is compared before the cost is checked, so no stamina items are spent on a run
        // that is about to stop.
        if (autoRoundResultSaveData.IsDeckChanged())
        {
            await ShowDeckChangedDialog();
            await ExitAutoRound();
        }
        else if (await ChekAutoRoundCost())
            await DoRetry(isAutoRound: true);
        else
            await ExitAutoRound();
    }

    public async Task Exit()
    {
        if (isExiting)
            return;
        // Set before the await, so that a second call during the loading returns at once.
        isExiting = true;
        await LeaveScreen();
    }

    public async Task ExitAutoRound()
    {
        await AutoRoundResultDialogModel.ShowDialog(isClearData: true);
        await LeaveScreen();
    }

    public Task FinishDungeonBattle() => LeaveScreen();

    Task LeaveScreen() => battleRepository.LoadAfterResultScene();

    public async Task<bool> ChekAutoRoundCost()
    {
        if (CanRetry())
            return true;
        // Items can restore stamina but not the count. With AfterStamina at -5 and AfterCount at 0
        // the cure is tried; with AfterCount at -1 the answer is false and no item is spent.
        if (battlePointModel.AfterCount >= 0)
            return await AutoRoundStaminaCure();
        return false;
    }

    /// <summary>Spends the stamina items that the player allowed for the run, until one more battle can be paid.</summary>
    public Task<bool> AutoRoundStaminaCure() =>
        autoRoundResultSaveData.CureStamina(battlePointModel, RequestFactory.Instance);

    /// <summary>
    /// Lowers the play or challenge counts that this battle used, on the battle data's own entries, so that a retry
    /// carries them on.
    /// </summary>
    public ConsumeBattlePointModel CreateBattlePointModel(ConsumeBattlePointData[]? battlePointData, bool won)
    {
        var costs = battlePointData ?? [];
        // A win uses up plays and a loss uses up challenges; other kinds of cost stay as they are.
        // With 3 plays left and LostPoint 1, a win leaves 2 and a loss leaves 3. The entries are
        // changed in place, so a second call on the same data would subtract again.
        foreach (var cost in costs)
            switch (cost)
            {
                case ConsumePlayCountBattleData plays when won:
                    plays.RemainPlayCount -= plays.LostPoint;
                    break;
                case ConsumeChallengeCountBattleData challenges when !won:
                    challenges.RemainChallengeCount -= challenges.LostPoint;
                    break;
            }
        return new(
            costs,
            new StaminaInfo(StaminaRecoverySeconds),
            new CampaignConsumePointCalculator(battleRepository.QuestType(), questId)
        );
    }

    public Task ShowDeckChangedDialog() =>
        ShowNotice(
            GetText<QuestText>("AutoRoundRestoreErrorDialogTitle"),
            GetText<QuestText>("AutoRoundRestoreErrorDeckChanged")
        );

    static async Task ShowNotice(string title, string body)
    {
        var notice = new OneButtonDialogModel(title, body, "", buttonType: DialogButtonType.Negative);
        await OneButtonDialogPresenter.Create(notice);
        // Completes only when the notice has closed, so NextRound shows the run's results after it
        // and not on top of it.
        await notice.OnCloseEnd.FirstAsync();
    }

    public override async Task Back()
    {
        if (isWin && WinResultModel is { } win)
        {
            if (IsAutoRoundEnabled && win.CurrentViewMode.CurrentValue == WinResultModel.ViewMode.RewardAcquire)
            {
                // In an automatic run the back key on the reward page ends the run, but it is
                // ignored until the rewards have finished playing.
                if (win.RewardAcquireModel.IsPerformerCompleted)
                    win.RewardAcquireModel.ExitAutoRound();
            }
            else
                win.Next();
        }
        else if (LoseResultModel is { } lose)
            await lose.ToNext();
    }

    public void ClickScreen() => onClickScreen.OnNext(Unit.Default);

    public void Destroy() => Disposable.Dispose();
}
