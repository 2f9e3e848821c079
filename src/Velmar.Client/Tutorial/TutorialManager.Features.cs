using Velmar.Dialogs;
using Velmar.Dialogs.SubTutorials;
using Velmar.SubTutorials;
using Velmar.UnitTop;

namespace Velmar.Tutorials;

/// <summary>
/// The short tutorials that a feature offers once it opens, and the help pages that a screen's steps show. Only one
/// tutorial plays at a time: every offer first asks whether one is playing.
/// </summary>
public sealed partial class TutorialManager
{
    /// <summary>The screen that a feature tutorial opens before its script.</summary>
    public sealed record TransitionData(
        SceneDefine SceneDefine,
        object? SceneData,
        LoadingType LoadingType,
        bool IsSceneLoading
    );

    static readonly (SubTutorialType Type, MainContentsUnlockIds UnlockId) Enhance = (
        SubTutorialType.UnitEnhance,
        MainContentsUnlockIds.UnitEnhance
    );
    static readonly (SubTutorialType, MainContentsUnlockIds) OverLimit = (
        SubTutorialType.ArvLimitBreak,
        MainContentsUnlockIds.UnitOverLimit
    );
    static readonly (SubTutorialType, MainContentsUnlockIds) Option = (
        SubTutorialType.UnitOptionEffect,
        MainContentsUnlockIds.UnitOption
    );
    static readonly (SubTutorialType, MainContentsUnlockIds) PvP = (
        SubTutorialType.PvP,
        MainContentsUnlockIds.PvPBattle
    );

    /// <summary>Due when the feature is open, its help pages are not done yet, and it has a tutorial at all.</summary>
    public bool IsContentsUnlockTutorial(SubTutorialType subTutorialType, MainContentsUnlockIds mainContentsUnlockIds)
    {
        if (!UnlockUtility.CreateLockPopupModel(mainContentsUnlockIds).IsUnlocked)
            return false;
        if (SubTutorialRepository.IsCompleted(subTutorialType))
            return false;
        return Array.Exists(contentsUnlockTutorialDataArray, data => data.SubTutorialType == subTutorialType);
    }

    public Task<bool> PlayUnitEnhanceSubTutorialADV(bool isTransitionScene) =>
        PlayUnitSubTutorial(Tutorials.TutorialRepository.EnableArvEnhance, Enhance, isTransitionScene);

    public Task<bool> PlayUnitOverLimitSubTutorialADV(bool isTransitionScene) =>
        PlayUnitSubTutorial(Tutorials.TutorialRepository.EnableArvOverLimit, OverLimit, isTransitionScene);

    public Task<bool> PlayUnitOptionEffectSubTutorialADV(bool isTransitionScene) =>
        PlayUnitSubTutorial(Tutorials.TutorialRepository.EnableArvOption, Option, isTransitionScene);

    public Task<bool> PlayPvPSubTutorialADV(bool isTransitionScene) =>
        IsPlaying ? Task.FromResult(true) : PlaySubTutorialADVWithTransition([PvP], isTransitionScene);

    /// <summary>The first of the three unit tutorials that the player's units allow and that is due.</summary>
    public Task<bool> PlayUnitGrowingSubTutorialADV(bool isTransitionScene)
    {
        if (IsPlaying)
            return Task.FromResult(true);
        var offered = new List<(SubTutorialType, MainContentsUnlockIds)>();
        if (Tutorials.TutorialRepository.EnableArvEnhance())
            offered.Add(Enhance);
        if (Tutorials.TutorialRepository.EnableArvOverLimit())
            offered.Add(OverLimit);
        if (Tutorials.TutorialRepository.EnableArvOption())
            offered.Add(Option);
        return offered.Count == 0
            ? Task.FromResult(false)
            : PlaySubTutorialADVWithTransition([.. offered], isTransitionScene);
    }

    Task<bool> PlayUnitSubTutorial(
        Func<bool> isPossible,
        (SubTutorialType, MainContentsUnlockIds) pair,
        bool isTransitionScene
    )
    {
        if (IsPlaying)
            return Task.FromResult(true);
        return isPossible() ? PlaySubTutorialADVWithTransition([pair], isTransitionScene) : Task.FromResult(false);
    }

    /// <summary>
    /// Without a screen change, starts the first due tutorial here and reports true whatever happened. With one, asks
    /// first, then opens the feature's screen and plays; false when none was due.
    /// </summary>
    public async Task<bool> PlaySubTutorialADVWithTransition(
        (SubTutorialType Type, MainContentsUnlockIds UnlockId)[] tutorialDataArray,
        bool isTransitionScene
    )
    {
        if (IsPlaying)
            return true;
        if (!isTransitionScene)
        {
            PlaySubTutorialADV(tutorialDataArray);
            return true;
        }
        foreach (var (type, unlockId) in tutorialDataArray)
        {
            if (!IsContentsUnlockTutorial(type, unlockId))
                continue;
            var title = Velmar.SubTutorials.SubTutorialRepository.GetTitle(type);
            var confirm = new OneButtonDialogModel(
                GetText<TutorialText>(TutorialText.TutorialStartConfirmTitle),
                string.Format(GetText<TutorialText>(TutorialText.TutorialStartConfirmBody), title),
                GetText<CommonText>(CommonText.Ok)
            );
            await OneButtonDialogPresenter.Create(confirm);
            await confirm.OnCloseEnd.WaitAsync();
            Start(() => PlayContentsUnlockTutorial(type, TransitionOf(type)));
            return true;
        }
        return false;
    }

    /// <summary>Starts the first due tutorial of the array on the current screen, and returns.</summary>
    public void PlaySubTutorialADV((SubTutorialType Type, MainContentsUnlockIds UnlockId)[] tutorialDataArray)
    {
        if (IsPlaying)
            return;
        foreach (var (type, unlockId) in tutorialDataArray)
            if (IsContentsUnlockTutorial(type, unlockId))
            {
                Start(() => PlayContentsUnlockTutorial(type, null));
                return;
            }
    }

    /// <summary>
    /// Plays one feature tutorial to its end. However the script ends, failing included, the tutorial lets go of the
    /// screen. It leads the player through screens, and so belongs to none of them.
    /// </summary>
    public Task PlayContentsUnlockTutorial(SubTutorialType subTutorialType, TransitionData? transitionData) =>
        SceneFlow.Run(null, () => Live(() => RunContentsUnlockTutorial(subTutorialType, transitionData)));

    async Task RunContentsUnlockTutorial(SubTutorialType subTutorialType, TransitionData? transitionData)
    {
        if (
            Array.Find(contentsUnlockTutorialDataArray, data => data.SubTutorialType == subTutorialType) is not { } data
        )
            return;
        playContentsUnlockId = subTutorialType;
        InitializeView();
        unmaskBackground.SetActive(true);
        ShowSkip(data.EnableSkip);
        Assets.SimpleDownloader.IsConfirm = false;
        (isForceEnd, isSkipping) = (false, false);
        try
        {
            if (transitionData is not null && !await OpenFeatureScreen(transitionData))
                return;
            await PlayADV(data.ScriptPath, data.EnableSkip, isSkipStart: false);
        }
        finally
        {
            InitializeView();
            playContentsUnlockId = SubTutorialType.None;
            Assets.SimpleDownloader.IsConfirm = true;
        }
    }

    /// <summary>A screen that cannot be opened ends the tutorial quietly.</summary>
    async Task<bool> OpenFeatureScreen(TransitionData transition)
    {
        try
        {
            await TransitionInstructor.Instance.LoadScene(
                transition.SceneDefine,
                transition.SceneData,
                isHistoryReset: true,
                LoadingTipsType.All,
                transition.IsSceneLoading,
                forceTransition: false,
                loadingEndAction: null,
                transition.LoadingType,
                isHideScenes: true
            );
            return true;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"The feature tutorial's screen could not be opened: {error.Message}");
            isForceEnd = true;
            return false;
        }
    }

    static TransitionData TransitionOf(SubTutorialType type) =>
        type == SubTutorialType.PvP
            ? new(SceneDefine.PvpTop, null, LoadingType.ToQuest, IsSceneLoading: true)
            : new(
                SceneDefine.UnitTop,
                UnitTopSceneData.Create(UnitTopSceneModel.PageType.StrengthenTop),
                LoadingType.ToUnit,
                IsSceneLoading: true
            );

    /// <summary>The help pages of a feature; with <paramref name="isSave"/>, closing them completes the set.</summary>
    /// <exception cref="OperationCanceledException">The pages could not be read.</exception>
    public async Task OpenSubTutorialDialog(SubTutorialType subTutorialType, bool isSave)
    {
        SubtutorialId id = subTutorialType;
        SubTutorialEntity pages;
        try
        {
            pages = await SubTutorialRepository.GetPages(id);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            throw new OperationCanceledException($"The help pages of {subTutorialType} could not be read.", error);
        }
        var assets = assetManager;
        var dialog = new SubTutorialDialogModel(assets, SubTutorialRepository, id, pages, isSave);
        dialog.Prepare();
        await assets.Wait();
        dialog.Run();
        await SubTutorialDialogPresenter.Queue(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }
}
