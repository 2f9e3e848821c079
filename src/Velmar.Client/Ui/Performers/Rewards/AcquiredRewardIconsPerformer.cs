/*
 * Holds a scrolling row of reward icons and stamps them in order. Initialize comes first, since it
 * makes the icons and notes whether they are already acquired. RunGetAnim then starts a task and
 * returns onComplete, which the task fires at its end.
 */
using Velmar.Contents;
using Velmar.Sounds;

namespace Performances;

/// <summary>The row of first-clear rewards, which are stamped one after another.</summary>
public sealed partial class AcquiredRewardIconsPerformer : RectComponent
{
    const float SecondsBetweenIcons = 0.2f;

    static readonly SeComponent stampSound = new("SeCommon_PlayingBonus_Stamp");

    readonly ScrollArea scrollRect;
    readonly List<AcquiredRewardIconContentPerformer> acquiredRewardIconContentPerformers = [];
    bool isAlreadyAcquired;
    bool isInitialized;
    readonly Subject<Unit> onComplete = new();
    CancellationTokenSource cancellationTokenSource = new();

    public IReadOnlyList<ContentPresenter> RewardIconPresenters =>
        [.. acquiredRewardIconContentPerformers.Select(icon => icon.ContentIconPresenter)];

    /// <summary>The icons are made by the first call; later ones reuse them, whatever their number.</summary>
    public void Initialize(int iconNum, bool isAlready)
    {
        (cancellationTokenSource, isAlreadyAcquired) = (new(), isAlready);
        while (!isInitialized && acquiredRewardIconContentPerformers.Count < iconNum)
        {
            acquiredRewardIconContentPerformers.Add(new());
            scrollRect.Content.AddChild(acquiredRewardIconContentPerformers[^1].Node);
        }
        acquiredRewardIconContentPerformers.ForEach(icon => icon.Initialize(isAlready));
        isInitialized = true;
    }

    /// <param name="waitFunction">Given each icon's index after its stamp; the next waits for its task.</param>
    public Observable<Unit> RunGetAnim(Func<int, Task>? waitFunction = null)
    {
        // With nothing to stamp, completion still waits a frame, so that the caller can subscribe
        // to the returned subject first; a subject doesn't replay what it has already sent.
        if (isAlreadyAcquired || acquiredRewardIconContentPerformers is [])
            Start(() => DelayCompleteCall(cancellationTokenSource.Token));
        else
        {
            scrollRect.Progress = 0;
            Start(() => RunGetAnimCore(waitFunction));
        }
        return onComplete;
    }

    public void Skip()
    {
        // Reaches only the one-frame wait of DelayCompleteCall. RunGetAnimCore waits on
        // DestroyToken, so its loop goes on at its own pace.
        cancellationTokenSource.Cancel();
        acquiredRewardIconContentPerformers.ForEach(icon => icon.Skip());
    }

    async Task DelayCompleteCall(CancellationToken cancellationToken)
    {
        await Wait.NextFrame(cancellationToken);
        onComplete.OnNext(Unit.Default);
    }

    async Task RunGetAnimCore(Func<int, Task>? waitFunction)
    {
        foreach (var (index, icon) in acquiredRewardIconContentPerformers.Index())
        {
            stampSound.Play();
            // The icon's own completion isn't awaited, so stamps overlap: the next starts after
            // 0.2 s, while a clip reports at 0.85 s. Three icons without a waitFunction reach
            // onComplete after about 0.6 s.
            icon.RunGetAnim();
            await Wait.Seconds(SecondsBetweenIcons, DestroyToken);
            await (waitFunction?.Invoke(index) ?? Task.CompletedTask);
        }
        onComplete.OnNext(Unit.Default);
    }
}
