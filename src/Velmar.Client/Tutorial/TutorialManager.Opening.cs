using Stowmere;
using Velmar.Apis.Tutorial;
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Scenarios;
using Velmar.Sounds;
using Velmar.Stories;

namespace Velmar.Tutorials;

/// <summary>
/// The opening tutorial: one item of its story a step, each started afresh at the step that the server holds, so that
/// a restart goes on where the player left; then the log-in that ends it, the home screen and its closing script.
/// </summary>
public sealed partial class TutorialManager
{
    /// <summary>Every tutorial battle draws the same chance.</summary>
    const int TutorialRandomSeed = 123;

    TutorialStoryConstitutionData? storyConstitutionData;
    bool isPlayOpeningTutorial;
    bool isJustOpeningTutorialEnd;
    bool isForceEnd;
    bool isSkipping;

    /// <summary>Whether a skip is writing steps to the server.</summary>
    internal bool IsSkipping => isSkipping;

    static IAssetManager assetManager => AssetManagerUtility.CreateAssetManager();

    static SceneDefine CurrentScene => TransitionInstructor.Instance.CurrentSceneDefine;

    /// <summary>Starts the step that the server holds and returns; each step starts the next by itself.</summary>
    /// <param name="isSkipStart">A script step begins at its skip mark.</param>
    public void PlayOpeningTutorial(bool isSkipStart = false)
    {
        // A second tap on the title while a step is starting must not start a second driver.
        if (IsEndOpeningTutorial || isPlayOpeningTutorial)
            return;
        // The steps take the player through screens that others open and leave, so they belong to none of them.
        Scope.App.Start(() => Live(() => RunOpeningTutorial(isSkipStart)));
    }

    async Task RunOpeningTutorial(bool isSkipStart)
    {
        isPlayOpeningTutorial = true;
        try
        {
            if (TutorialProgress >= TutorialProgress.Tutorial2_DeckEdit)
                await DownloadTutorialAssets();

            InitializeView();
            unmaskBackground.SetActive(!IsEndOpeningTutorial);
            ShowSkipButtonForStep();
            Assets.SimpleDownloader.IsConfirm = false;

            storyConstitutionData ??= StoryConstitutionFactory.CreateTutorial(openingTutorialStoryConstitutionId);
            var part = storyConstitutionData.GetCurrentInfo();
            for (var n = part.StoryIndex + 1; n < (int)TutorialProgress && part.HasNextStory; n++)
                part.NextStoryInfo();

            InitializeOpeningTutorialScene();
            var wasEnd = IsEndOpeningTutorial;
            (isForceEnd, isSkipping) = (false, false);
            await PlayOpeningTutorialScene(part, isSkipStart);
            if (!wasEnd && IsEndOpeningTutorial)
                isJustOpeningTutorialEnd = true;
        }
        finally
        {
            // However the step ended, the game is handed back: a failed download or a failed step leaves no flag set.
            InitializeView();
            Assets.SimpleDownloader.IsConfirm = true;
            isPlayOpeningTutorial = false;
        }
        if (!isForceEnd)
            await EndOpeningTutorial(false);
    }

    /// <summary>What the steps after the first battle need; a failed download leads back to the title.</summary>
    async Task DownloadTutorialAssets()
    {
        var accounts = new EnvironmentUserSaveData(SaveData.Instance);
        if (SaveData.Instance.Exists(SaveDataPath.EnvironmentSaveDataPath) && !accounts.Data.UseAssetBundleLoad)
        {
            accounts.SetUseAssetBundleLoad(true);
            await LoadScene(SceneDefine.BlankLoad, isHistoryReset: false);
        }
        await new LoginRepository(RequestFactory.Instance).GetUrlInfo();
        var assets = assetManager;
        var items = await assets.GetCatalogItemsAsync((int)DownloadStep.TutorialStart, includeDownloadedFile: false);
        Initializer.InitializeShader(assets);
        var wasConfirm = Assets.SimpleDownloader.IsConfirm;
        Assets.SimpleDownloader.IsConfirm = true;
        LoadingManager.Instance.Show(LoadingTipsType.None, LoadingType.Transition);
        try
        {
            await assets.DownloadCatalogItemsAsync(items);
        }
        catch
        {
            if (CurrentScene != SceneDefine.Top)
                await LoadScene(SceneDefine.Top);
            throw;
        }
        finally
        {
            LoadingManager.Instance.Hide(LoadingType.Transition);
            Assets.SimpleDownloader.IsConfirm = wasConfirm;
        }
    }

    /// <summary>The fixed deck of the step; a deck-edit step takes the first pilot's first card off, to be put back.</summary>
    public void InitializeOpeningTutorialScene()
    {
        var progress = TutorialProgress;
        int? deck = progress switch
        {
            TutorialProgress.Tutorial1_Battle => fixedDeckId0,
            TutorialProgress.Tutorial2_DeckEdit or TutorialProgress.Tutorial3_Battle2 => fixedDeckId1,
            TutorialProgress.Tutorial4_DeckEdit2 or TutorialProgress.Tutorial5_Battle3 => fixedDeckId2,
            _ => null,
        };
        if (deck is not { } id)
            return;
        Tutorials.TutorialRepository.SetupDeck(id);
        if (progress is not (TutorialProgress.Tutorial2_DeckEdit or TutorialProgress.Tutorial4_DeckEdit2))
            return;
        var cache = UserDataCache.Instance.UserData;
        if (cache.UserPilotParameters?.FirstOrDefault() is not { } pilot)
            return;
        var worn = cache.UserScenecardParameters?.FirstOrDefault(card =>
            card.ScenecardUniqueId == pilot.EquippedScenecardUniqueId_1
        );
        if (worn is null)
            return;
        pilot.EquippedScenecardUniqueId_1 = 0;
        worn.EquippedCharacterId = 0;
    }

    /// <summary>Plays the part's current item: a battle and its result script, or a script over a screen.</summary>
    public async Task PlayOpeningTutorialScene(StoryPartInfo storyPartInfo, bool isSkipStart)
    {
        var item = storyPartInfo.CurrentStoryInfo;
        if (item.StoryConstitutionType == StoryConstitutionType.Battle && item.StoryBattleInfo.BattleId > 0)
        {
            await PlayTutorialBattle(storyPartInfo, item);
            return;
        }
        try
        {
            await TransitionInstructor.Instance.LoadSceneFromTransitionMaster(
                item.ConstitutionTargetId,
                isSkipSameScene: true,
                isHistoryReset: true,
                isSceneLoading: false
            );
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"The tutorial's screen could not be opened: {error.Message}");
            isForceEnd = true;
        }
        await PlayADV(item.ScriptPath, enableSkip: true, isSkipStart);
    }

    /// <summary>
    /// Fights the step's battle and plays its result script. A lost battle is fought again: the tutorial has no way
    /// on from a defeat.
    /// </summary>
    async Task PlayTutorialBattle(StoryPartInfo storyPartInfo, StoryInfo item)
    {
        SoundManager.Instance.GetAdvSoundBundle().AddVoiceTutorial();
        var step = TutorialProgress;
        while (true)
        {
            (isLastBattleLost, isBattleRetryRequested) = (false, false);
            var data = StoryConstitutionData.CreateStoryBattleData(
                item,
                TutorialRandomSeed,
                storyConstitutionData!,
                chapterId: 0
            );
            try
            {
                await LoadScene(SceneDefine.Battle, data, loadingType: storyConstitutionData!.LoadingType);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Log.Warning($"The tutorial's battle could not be opened: {error.Message}");
                isForceEnd = true;
            }
            // The lesson plays over the battle, and ends with it however far it got.
            var lesson = item.ScriptPath == "" || isForceEnd ? Task.CompletedTask : PlayLesson(item.ScriptPath);
            await Wait.Until(() =>
            {
                if (isBattleRetryRequested || CurrentScene == SceneDefine.BattleResult)
                    return true;
                if (!isSkipping && TutorialProgress != step)
                    return true;
                if (CurrentScene is not (SceneDefine.Battle or SceneDefine.BlankLoad))
                    isForceEnd = true;
                return isForceEnd;
            });
            await lesson;
            if (isForceEnd)
                return;
            // A scripted battle ends a defeat on the battle screen itself, with the story's offer to fight again.
            if (isBattleRetryRequested)
                continue;
            if (CurrentScene != SceneDefine.BattleResult)
                return;
            if (!IsLostBattleOnScreen())
                break;
            await Wait.Seconds(LostBattleNoticeSeconds);
        }
        if (GetTutorialBattleResultData() is { ScriptPath: not "" } result)
            await PlayADV(result.ScriptPath, enableSkip: true, isSkipStart: false);
    }

    const float LostBattleNoticeSeconds = 2;

    /// <summary>
    /// The battle's lesson. The instructor first lets the battle come in: she speaks once its start banner is over and
    /// it waits for the player's first command, so that she never stands over the banner.
    /// </summary>
    async Task PlayLesson(string scriptPath)
    {
        bool IsOver() => CurrentScene != SceneDefine.Battle || isBattleRetryRequested || isForceEnd;
        await Wait.Until(() => IsOver() || IsBattleAtRest);
        if (IsOver())
            return;
        await PlayScript(scriptPath, enableSkip: false, isSkipStart: false, isOver: IsOver);
    }

    /// <summary>
    /// Whether the battle under way waits for the player or is over, with nothing of it still playing: the battle's
    /// guard lets it be left at just those moments.
    /// </summary>
    bool IsBattleAtRest => leaveGuard?.Invoke() == true;

    bool isLastBattleLost;
    bool isBattleRetryRequested;
    Func<bool>? leaveGuard;

    /// <summary>
    /// Set by a screen that cannot be left at just any moment: whether it may be left now. The screen clears it as it
    /// goes.
    /// </summary>
    public void SetLeaveGuard(Func<bool>? isSafeToLeave) => leaveGuard = isSafeToLeave;

    /// <summary>Set by a tutorial battle for as long as it lasts: whether it waits for the player, or is over.</summary>
    public void SetBattleRest(Func<bool>? isAtRest) => battleRest = isAtRest;

    Func<bool>? battleRest;

    /// <summary>
    /// A step that a script names. Over a battle the script reaches it only while the battle waits for the player (the
    /// start and wave banners over, the panel of commands at rest), and goes on only once what the player did has
    /// played out, its cut-in and blows and whatever acts after it, so that the instructor's next words never come
    /// before the blow they speak of. The battle's steps themselves end at the touch.
    /// </summary>
    public async Task ExecuteScriptCommand(string name, string[] parameters)
    {
        if (battleRest is not { } rest)
        {
            await ExecuteCommand(name, parameters);
            return;
        }
        // The battle's going ends the wait too.
        bool IsAtRest() => battleRest != rest || rest();
        await Wait.Until(IsAtRest, StepToken);
        await ExecuteCommand(name, parameters);
        // What the step set going leaves the rest within a frame or two; a step that set nothing going finds it there.
        var frames = 0;
        await Wait.Until(() => !IsAtRest() || ++frames > TakenFrames, StepToken);
        await Wait.Until(IsAtRest, StepToken);
    }

    /// <summary>How many frames the battle takes at most to act on a touch.</summary>
    const int TakenFrames = 2;

    /// <summary>The tutorial's battle repository reports a defeat here, which the server never hears of.</summary>
    internal void NoteLostBattle() => isLastBattleLost = true;

    bool IsLostBattleOnScreen() => isLastBattleLost;

    /// <summary>
    /// The tutorial's story asks for this when its battle is lost: the battle under way is left, and fought again.
    /// </summary>
    internal void RetryBattle() => isBattleRetryRequested = true;

    /// <summary>Whether the battle under way is to be fought again.</summary>
    internal bool IsBattleRetryRequested => isBattleRetryRequested;

    /// <summary>After a step: the next one, or once the tutorial is over, the log-in and home.</summary>
    public static async Task EndOpeningTutorial(bool isFromSkipDialog)
    {
        var tutorial = Instance;
        if (tutorial.IsPlayContentsUnlockTutorial)
            return;
        if (!tutorial.IsEndOpeningTutorial)
        {
            tutorial.PlayOpeningTutorial(isFromSkipDialog);
            return;
        }
        // The log-in puts the cached player data back as the server holds it; a failure lands on the title screen.
        try
        {
            Tutorials.TutorialRepository.ClearDeck();
            await tutorial.TutorialRepository.ExecuteTutorialLogin();
            await LoadScene(SceneDefine.Home, HomeSceneData.Create(true));
        }
        catch (Exception error)
        {
            Log.Warning($"The end of the tutorial failed: {error.Message}");
            await LoadScene(SceneDefine.Top);
        }
    }

    /// <summary>The closing script, once, on the home screen that follows the tutorial.</summary>
    public Task OpenTutorialEndDialog() => isJustOpeningTutorialEnd ? Live(PlayTutorialEnd) : Task.CompletedTask;

    async Task PlayTutorialEnd()
    {
        InitializeView();
        unmaskBackground.SetActive(true);
        ShowSkip(true);
        (isForceEnd, isSkipping) = (false, false);
        try
        {
            await PlayADV(openingTutorialEndScriptPath, enableSkip: false, isSkipStart: false);
        }
        finally
        {
            InitializeView();
            isJustOpeningTutorialEnd = false;
        }
    }

    /// <summary>The set result of the battle of the current step.</summary>
    public TutorialBattleResultData? GetTutorialBattleResultData()
    {
        var step = TutorialProgress;
        return Array.Find(tutorialBattleResultDataArray, data => data.TutorialProgress == step);
    }

    /// <summary>
    /// Asks first; on yes, writes the steps up to the name, stops what is running and starts the tutorial again at
    /// the new step.
    /// </summary>
    public async Task OnSkipButton()
    {
        var depth = uiCanvas.SortOrder;
        if (DialogManager.Instance.IsShow)
            ResetCameraDepth();
        var accepted = await OpenTutorialSkipDialog(isDebug: false);
        SetCameraDepth(depth);
        if (!accepted)
            return;
        if (DialogManager.Instance.IsShow)
            while (DialogManager.Instance.Back())
                await Wait.NextFrame();
        DialogManager.Instance.Clear();
        isForceEnd = true;
        // The screen is being left, so it takes no more touches or keys: a menu opened now would outlive its screen.
        await LoadingManager.Instance.Cover(async () =>
        {
            await Wait.Until(() => !IsPlaying);
            // A screen whose own flows are still under way, as a battle coming in, is left only once they rest.
            await Wait.Until(() => leaveGuard?.Invoke() ?? true);
            await LoadScene(SceneDefine.BlankLoad);
        });
        await EndOpeningTutorial(true);
    }

    public async Task<bool> OpenTutorialSkipDialog(bool isDebug)
    {
        var dialog = new TwoButtonDialogModel(
            GetText<TutorialText>(TutorialText.TutorialSkipDialogTitle),
            GetText<TutorialText>(TutorialText.TutorialSkipDialogBody)
        );
        var isAccepted = false;
        using var accepting = dialog.OnExecute.Subscribe(_ => isAccepted = true);
        await TwoButtonDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        if (isAccepted && !isDebug)
        {
            await CompleteSkippedFeature();
            await SkipTutorial(isAll: false);
        }
        return isAccepted;
    }

    /// <summary>
    /// A feature tutorial that the player skips counts as seen: its help pages are marked done, with no Arv to grow,
    /// so that the feature does not offer it again on every visit.
    /// </summary>
    async Task CompleteSkippedFeature()
    {
        SubTutorials.SubtutorialId skipped = playContentsUnlockId;
        if (skipped.HasValue && !SubTutorialRepository.IsCompleted(skipped))
            await SubTutorialRepository.Complete(skipped, 0);
    }

    /// <summary>
    /// Writes each step still ahead, in order, as if played. Unless <paramref name="isAll"/>, it stops once it has
    /// reached the name, which the player still gives; a skip that starts at the name names the player and logs in.
    /// </summary>
    public async Task SkipTutorial(bool isAll)
    {
        if (TutorialProgress > TutorialProgress.Tutorial7_Login)
            return;
        var repository = TutorialRepository;
        (TutorialProgress Step, Func<Task> Request)[] table =
        [
            (TutorialProgress.Tutorial1_Battle, () => repository.ExecuteTutorialBattleResultRequest(1)),
            (TutorialProgress.Tutorial2_DeckEdit, () => repository.ExecuteTutorialDeckEditRequest(1)),
            (TutorialProgress.Tutorial3_Battle2, () => repository.ExecuteTutorialBattleResultRequest(2)),
            (TutorialProgress.Tutorial4_DeckEdit2, () => repository.ExecuteTutorialDeckEditRequest(2)),
            (TutorialProgress.Tutorial5_Battle3, () => repository.ExecuteTutorialBattleResultRequest(3)),
            (
                TutorialProgress.Tutorial6_UserName,
                () => repository.ExecuteTutorialEditNameRequest(TutorialCompleteRequest.SkipName)
            ),
            (TutorialProgress.Tutorial7_Login, repository.ExecuteTutorialLogin),
        ];
        isSkipping = true;
        try
        {
            foreach (var (step, request) in table)
            {
                if (step < TutorialProgress)
                    continue;
                await request();
                if (!isAll && disenableSkipTutorialProgresses.Contains(TutorialProgress))
                    break;
            }
        }
        finally
        {
            isSkipping = false;
        }
    }

    /// <summary>Shown unless the step is one at which skipping is not offered, the name.</summary>
    void ShowSkipButtonForStep() => ShowSkip(!disenableSkipTutorialProgresses.Contains(TutorialProgress));

    static Task LoadScene(
        SceneDefine scene,
        object? data = null,
        bool isHistoryReset = true,
        LoadingType loadingType = LoadingType.Transition
    ) =>
        TransitionInstructor.Instance.LoadScene(
            scene,
            data,
            isHistoryReset,
            LoadingTipsType.All,
            isSceneLoading: false,
            forceTransition: false,
            loadingEndAction: null,
            loadingType,
            isHideScenes: true
        );
}
