/*
 * Coordinates the reward page by passing calls to its child performers and republishing their
 * completions. The usual path is InitializeAll, then BeginFirstHalf, then one
 * RunDropRewardsPerformer call for each box. The last box to open leads through
 * onCompleteDropRewards to ShowCloseButton, and onComplete fires once the buttons are in. Skip
 * cuts this short.
 */
using Velmar.Contents;
using Velmar.Quests.Rewards;
using static Performances.DropRewardContentPerformer;

namespace Performances;

/// <summary>
/// Conducts the reward page of a battle: the mission lamps, the mission lines, the first-clear rewards, the boxes one
/// by one as its owner asks, and at last the buttons.
/// </summary>
public sealed partial class RewardPerformer : PerformerBase
{
    readonly Animator anim;
    readonly MissionIconPerformer missionIconPerformer;
    readonly MissionConditionsPerformer missionConditionsPerformer;
    readonly AcquiredRewardIconsPerformer acquiredRewardIconsPerformer;
    readonly DropRewardsPerformer dropRewardsPerformer;
    readonly Subject<Unit> onComplete = new();
    readonly Subject<Unit> onCompleteBegin = new();
    readonly Subject<Unit> onCompleteBeginFirstHalf = new();
    readonly Subject<Unit> onCompleteDropRewards = new();
    readonly Subject<Unit> onCompleteCloseButton = new();
    /// <summary>
    /// False from the moment the buttons are asked for until the next InitializeAll, so that Skip
    /// can't start them a second time.
    /// </summary>
    bool isSkipable = true;
    readonly SpareCanvasRoom dropsRoom;

    /// <summary>The buttons have appeared.</summary>
    public Observable<Unit> OnComplete => onComplete;

    public Observable<Unit> OnCompleteBegin => onCompleteBegin;

    /// <summary>The missions and the first-clear rewards are done.</summary>
    public Observable<Unit> OnCompleteBeginFirstHalf => onCompleteBeginFirstHalf;

    public Observable<Unit> OnCompleteDropRewards => onCompleteDropRewards;

    public IReadOnlyList<MissionConditionContentPerformer> MissionLines => missionConditionsPerformer.Lines;

    public IReadOnlyList<ContentPresenter> FirstRewardIconPresenters =>
        acquiredRewardIconsPerformer.RewardIconPresenters;

    public IReadOnlyList<RewardIconPresenter> DropRewardIconPresenters => dropRewardsPerformer.RewardIconPresenters;

    /// <summary>The area that holds the boxes.</summary>
    public RectNode DropRewardContents => dropRewardsPerformer.Node;

    public void InitializeAll(
        bool[] isAlreadyActiveMissionIcons,
        bool[] isActiveMissionIcons,
        int acquiredRewardIconNum,
        bool isAlreadyAcquiredReward,
        IReadOnlyList<BoxRarity> dropRewardRarities
    )
    {
        isSkipable = true;
        // Both animator layers listen for this trigger, so the entrance and the buttons go back
        // together to the state before their clips.
        anim.SetTrigger("Reset");
        InitializeMissionIcon(isAlreadyActiveMissionIcons, isActiveMissionIcons);
        InitializeMissionCondition(isAlreadyActiveMissionIcons, isActiveMissionIcons);
        InitializeAcquiredRewardIcon(acquiredRewardIconNum, isAlreadyAcquiredReward);
        InitializeDropRewardsPerformer(dropRewardRarities);
    }

    public void InitializeMissionIcon(bool[] isAlready, bool[] isActive) =>
        missionIconPerformer.Initialize(isAlready, isActive);

    public void InitializeMissionCondition(bool[] isAlready, bool[] isActive) =>
        missionConditionsPerformer.Initialize(isAlready, isActive);

    public void InitializeAcquiredRewardIcon(int acquiredRewardIconNum, bool isAlreadyAcquiredReward) =>
        acquiredRewardIconsPerformer.Initialize(acquiredRewardIconNum, isAlreadyAcquiredReward);

    public void InitializeDropRewardsPerformer(IReadOnlyList<BoxRarity> boxRarities)
    {
        dropRewardsPerformer.Initialize(boxRarities);
        // A taller screen lends the salvage its spare room for rows that the boxes fill, and no more: a few boxes
        // keep a panel of one row's depth rather than one drawn down to the buttons around them.
        var rows = (boxRarities.Count + BoxesInARow - 1) / BoxesInARow;
        // The row count rounds up: 10 boxes give 1 row, and 11 give (11 + 9) / 10 = 2. Each row
        // past the first adds 104 + 16 = 120, so 11 boxes allow 352 and 10 keep 232. Math.Max
        // covers an empty list, whose 0 rows would otherwise take 120 away.
        dropsRoom.Most =
            DropsHeight + Math.Max(0, rows - 1) * (DropRewardContentPerformer.CellSize.Y + DropRewardsPerformer.RowGap);
    }

    /// <inheritdoc cref="AcquiredRewardIconsPerformer.RunGetAnim"/>
    public Observable<Unit> BeginFirstHalf(Func<int, Task>? waitFunction = null)
    {
        Start(() => PlayFirstHalf(waitFunction));
        return onCompleteBeginFirstHalf;
    }

    public Observable<Unit> Begin() => Ask(anim, "Begin", onCompleteBegin);

    public Observable<Unit> RunMissionIcon() => missionIconPerformer.Run();

    public Observable<Unit> RunMissionConditionComp() => missionConditionsPerformer.Run();

    public Observable<Unit> RunAcquiredRewardIconGet(Func<int, Task>? waitFunction) =>
        acquiredRewardIconsPerformer.RunGetAnim(waitFunction);

    /// <summary>Opens the next box.</summary>
    public void RunDropRewardsPerformer() => dropRewardsPerformer.Run();

    public void SetBoxRarity(int index, BoxRarity boxRarity) => dropRewardsPerformer.SetBoxRarity(index, boxRarity);

    /// <summary>
    /// ScrollDuration is in seconds, so 250 becomes 0.25. Run reads it as it starts a scroll, so a
    /// scroll under way keeps its old duration.
    /// </summary>
    public void SetScrollDuration(int milliSeconds) => dropRewardsPerformer.ScrollDuration = milliSeconds / 1000f;

    public void PauseScroll() => dropRewardsPerformer.PauseScroll();

    public void ResumeScroll() => dropRewardsPerformer.ResumeScroll();

    public Observable<Unit> BeginCloseButton()
    {
        isSkipable = false;
        return Ask(anim, "BeginCloseButton", onCompleteCloseButton);
    }

    /// <summary>
    /// Take(1) ends the subscription with its first completion; without it, a second showing would
    /// fire onComplete twice.
    /// </summary>
    public void ShowCloseButton() => BeginCloseButton().Take(1).Subscribe(this, () => onComplete.OnNext(Unit.Default));

    public void Skip()
    {
        if (!isSkipable)
            return;
        ShowCloseButton();
        missionIconPerformer.Skip();
        missionConditionsPerformer.Skip();
        acquiredRewardIconsPerformer.Skip();
        dropRewardsPerformer.Skip();
    }

    protected override void OnStart()
    {
        // Keeps the animators below this node in their state while they are disabled, so that
        // hiding and showing the page doesn't lose it.
        foreach (var animator in Node.FindAllInChildren<Animator>())
            animator.KeepsStateWhenDisabled = true;
        dropRewardsPerformer.OnComplete.Subscribe(this, () => onCompleteDropRewards.OnNext(Unit.Default));
        // With no boxes nothing reports here, so the owner has to bring up the buttons itself,
        // through ShowCloseButton or Skip.
        onCompleteDropRewards.Subscribe(this, ShowCloseButton);
    }

    /// <summary>
    /// Each step starts only when the one before has reported, so the order of these lines is the
    /// order of play. Skip doesn't cancel this task.
    /// </summary>
    async Task PlayFirstHalf(Func<int, Task>? waitFunction)
    {
        await Next(Begin());
        await Next(RunMissionIcon());
        await Next(RunMissionConditionComp());
        await Next(RunAcquiredRewardIconGet(waitFunction));
        onCompleteBeginFirstHalf.OnNext(Unit.Default);
    }

    /// <summary>
    /// Called by the entrance clip at 0.5 s. Despite its name it completes Begin, not onComplete,
    /// which waits for the buttons.
    /// </summary>
    void _OnComplete() => onCompleteBegin.OnNext(Unit.Default);

    void _OnCompleteCloseButton() => onCompleteCloseButton.OnNext(Unit.Default);
}
