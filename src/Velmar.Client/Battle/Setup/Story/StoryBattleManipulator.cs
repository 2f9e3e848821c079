using Velmar.Dialogs;
using Velmar.Scenarios;
using Velmar.Stories;
using StoryText = Velmar.Defines.ExternalTextLoader.StoryText;

namespace Velmar.Battles;

/// <summary>
/// The manipulator of a battle that comes with a script: it runs the script's events at each point of the battle,
/// answers from the script what is skipped, hands the outcome to the story, and after a lost battle offers a retry,
/// or from the second loss in a row of the same quest a win granted outright.
/// </summary>
public class StoryBattleManipulator : IBattleManipulator
{
    public const int LoseCountForForcedWin = 2;

    /// <summary>The quest whose losses in a row are counted; kept across battles for as long as the game runs.</summary>
    static int loseQuestId;

    static int loseCount;

    StoryBase story = new();

    static StoryBattleManipulator() => GameLoop.Resetting += () => (loseQuestId, loseCount) = (0, 0);

    public bool IsAwait { get; private set; }

    public Observable<Unit> OnAdvanceBattle => Observable.Never<Unit>();

    /// <summary>
    /// Tells the story that its part has begun, loads the script and readies what its actions need. A battle whose
    /// script the catalogue lacks runs with an empty one, and scenario commands find no battle to act on.
    /// </summary>
    public async Task OnInit(BattleLocator locator)
    {
        var data = Data(locator);
        if (loseQuestId != data.QuestId)
            (loseQuestId, loseCount) = (data.QuestId, 0);
        if (data.StoryConstitutionData is { } flow)
            await (flow.IsFirst ? flow.BeforeFirstStoryRead() : flow.BeforeStoryRead());
        var path = StoryBase.StoryFullAssetPath(data.StoryPath);
        if (locator.AssetManager is not { } assets || !assets.ExistsInCatalog(path))
        {
            story = new();
            return;
        }
        story = await assets.LoadImmediatelyAsync<StoryBase>(path);
        await story.Init(locator);
        if (locator.ScenarioPresenter is not null)
            _ = new ScriptCommandBattleLocator(locator);
        BattleAccessor.BattleLocator = locator;
    }

    public void HandleReset(BattleLocator locator)
    {
        IsAwait = false;
        story.HandleReset(locator);
    }

    public bool ShouldSkipAnimation(ESkippableAnimation skippableAnimation, BattleLocator locator) =>
        story.ShouldSkipAnimation(skippableAnimation);

    public bool ShouldSkipResult() => story.IsSkipResult;

    public bool Check(EStoryEventTiming timing, BattleLocator locator) => story.Check(timing, locator);

    /// <summary>
    /// A talk before the opening is held over the squad: the camera is told that no foe has taken the field yet, so that
    /// its first shot frames the squad rather than the side where the foes will stand.
    /// </summary>
    public Task<bool> OnBeforeStart(BattleLocator locator)
    {
        if (story.Check(EStoryEventTiming.AfterBattleSceneLoad, locator) && locator.CameraDriver is { } camera)
        {
            camera.UpdateProperties(locator);
            camera.ChangeState(ECameraState.SceneStart);
        }
        return OnTask(EStoryEventTiming.AfterBattleSceneLoad, locator);
    }

    public Task<bool> OnAfterStart(BattleLocator locator) => OnTask(EStoryEventTiming.AfterStartAnimation, locator);

    public Task<bool> OnBeforeWaveAnimation(BattleLocator locator) =>
        OnTask(EStoryEventTiming.BeforeWaveAnimation, locator);

    public Task<bool> OnAfterWaveAnimation(BattleLocator locator) =>
        OnTask(EStoryEventTiming.AfterWaveAnimation, locator);

    public Task<bool> OnAfterBattleLoop(BattleLocator locator) => OnTask(EStoryEventTiming.OnAfterBattleLoop, locator);

    public Task<bool> OnChangeActiveArv(BattleLocator locator) => OnTask(EStoryEventTiming.OnChangeActiveArv, locator);

    public Task<bool> OnNewTurn(BattleLocator locator) => OnTask(EStoryEventTiming.OnNewTurn, locator);

    /// <summary>The script may act at a unit's turn, but never chooses its command.</summary>
    public async Task<CommandInput?> OnArvTurn(BattleLocator locator)
    {
        await OnTask(EStoryEventTiming.OnArvTurn, locator);
        return null;
    }

    public EUnitPosition[]? NextCommandTargets() => null;

    public Task<bool> OnBeforeCommandSelect(BattleLocator locator) =>
        OnTask(EStoryEventTiming.BeforeCommandSelect, locator);

    public Task<bool> OnAfterCommandSelect(BattleLocator locator) =>
        OnTask(EStoryEventTiming.AfterCommandSelected, locator);

    public Task<bool> OnBeforeDamagePerformer(BattleLocator locator) =>
        OnTask(EStoryEventTiming.BeforeDamagePerformer, locator);

    public Task<bool> OnAfterDamagePerformer(BattleLocator locator) =>
        OnTask(EStoryEventTiming.AfterDamagePerformer, locator);

    public Task<bool> OnBeforeArvDefeated(BattleLocator locator) =>
        OnTask(EStoryEventTiming.BeforeArvDefeated, locator);

    public Task<bool> OnAfterArvDefeated(BattleLocator locator) => OnTask(EStoryEventTiming.AfterArvDefeated, locator);

    public Task<bool> OnBeforeBattleWin(BattleLocator locator) => OnTask(EStoryEventTiming.BeforeWin, locator);

    public Task<bool> OnBeforeFinishEffect(BattleLocator locator) =>
        OnTask(EStoryEventTiming.BeforeFinishEffect, locator);

    public Task<bool> OnAfterFinishEffect(BattleLocator locator) =>
        OnTask(EStoryEventTiming.AfterFinishEffect, locator);

    public Task<bool> OnBeforeBattleLose(BattleLocator locator) => OnTask(EStoryEventTiming.BeforeLose, locator);

    /// <summary>Waves follow one another without the script.</summary>
    public Task<bool> OnClearedWave(BattleLocator locator) => Task.FromResult(false);

    /// <summary>A win ends the count of losses, even when the script then takes the rest of the battle over.</summary>
    public async Task<bool> OnAfterBattleWin(BattleLocator locator)
    {
        loseCount = 0;
        if (await OnTask(EStoryEventTiming.AfterWin, locator))
            return true;
        if (Data(locator).StoryConstitutionData is { } flow)
            await flow.AfterBattle(CreateResult(locator, isWin: true), locator);
        return false;
    }

    /// <summary>
    /// Counts the loss, then asks the player: after the first, whether to fight again; after a second in a row,
    /// whether to take the win and read on. Without anyone to ask, the win is granted. The result screen never follows.
    /// </summary>
    public async Task<bool> OnAfterBattleLose(BattleLocator locator)
    {
        loseCount = Math.Min(loseCount + 1, LoseCountForForcedWin);
        if (await OnTask(EStoryEventTiming.AfterLose, locator))
            return true;
        var flow = Data(locator).StoryConstitutionData;
        bool isForcedWin;
        if (!DialogManager.IsNotNull)
            isForcedWin = true;
        else if (loseCount > 1)
            isForcedWin = await AskForcedWin();
        else
        {
            if (await AskRetry())
            {
                if (flow is not null)
                    await flow.Play();
                return true;
            }
            isForcedWin = false;
        }
        if (isForcedWin)
        {
            loseCount = 0;
            if (await story.OnTiming(EStoryEventTiming.ForcedWin, locator))
                return true;
        }
        if (flow is not null)
            await flow.AfterBattle(new(0, null, 0, false, 0, isForcedWin), locator);
        return true;
    }

    public void Restore(BattleLocator locator, string savedAiState) =>
        BattleAiSerializer.Restore(locator, savedAiState);

    /// <summary>Does nothing in a story battle, which is never saved.</summary>
    public void UpdateSaveData(BattleLocator locator) => BattleRestore.UpdateSaveData(locator);

    public Task RestoreSummonedUnits(BattleLocator locator) => BattleRestoreHelper.RestoreSummonedUnits(locator);

    /// <summary>What the story is told of a battle that ended: its quest, the first deck, and whether it was won.</summary>
    public static FixedBattleResultData CreateResult(BattleLocator locator, bool isWin) =>
        new(
            locator.BattleData?.QuestId ?? 0,
            UserDataCache.Instance.UserData.UserDecks?.FirstOrDefault(deck => deck.DeckNo == 1),
            0,
            false,
            0,
            isWin
        );

    /// <summary>Runs one timing of the script; while it runs, the attack sequences wait.</summary>
    async Task<bool> OnTask(EStoryEventTiming timing, BattleLocator locator)
    {
        IsAwait = true;
        try
        {
            return await story.OnTiming(timing, locator);
        }
        finally
        {
            IsAwait = false;
        }
    }

    static async Task<bool> AskRetry()
    {
        var dialog = new StoryBattleLoseConfirmDialogModel();
        var retry = false;
        using var executed = dialog.OnExecute.Subscribe(_ => retry = true);
        await StoryBattleLoseConfirmDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.FirstAsync();
        return retry;
    }

    static async Task<bool> AskForcedWin()
    {
        var dialog = new TwoButtonDialogModel(
            GetText<StoryText>(StoryText.ForcedWinConfirmDialogTitle),
            GetText<StoryText>(StoryText.ForcedWinConfirmDialogBody)
        );
        var accepted = false;
        using var executed = dialog.OnExecute.Subscribe(_ => accepted = true);
        await TwoButtonDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.FirstAsync();
        return accepted;
    }

    static IBattleData Data(BattleLocator locator) =>
        locator.BattleData ?? throw new InvalidOperationException("The battle has no data.");
}
