using Velmar.Contents;
using Velmar.Sounds;

namespace Performances;

/// <summary>The row of first-clear rewards, which are stamped one after another.</summary>
public sealed partial class AcquiredRewardIconsPerformer : RectComponent
{
    const float SecondsBetweenIcons = 0.2f;

    static readonly SeComponent stampSound = new("SeCommon_PlayingBonus_Stamp");

    readonly List<AcquiredRewardIconContentPerformer> acquiredRewardIconContentPerformers = [];
    readonly List<Label> rewardNames = [];
    readonly Subject<Unit> onComplete = new();
    readonly ScrollArea scrollRect;
    readonly RectNode none;
    CancellationTokenSource cancellationTokenSource = new();
    bool isAlreadyAcquired;
    bool isInitialized;

    public IReadOnlyList<ContentPresenter> RewardIconPresenters =>
        [.. acquiredRewardIconContentPerformers.Select(icon => icon.ContentIconPresenter)];

    /// <summary>The icons are made by the first call; later ones reuse them, whatever their number.</summary>
    public void Initialize(int iconNum, bool isAlready)
    {
        (cancellationTokenSource, isAlreadyAcquired) = (new(), isAlready);
        while (!isInitialized && acquiredRewardIconContentPerformers.Count < iconNum)
        {
            acquiredRewardIconContentPerformers.Add(new());
            scrollRect.Content.AddChild(Named(acquiredRewardIconContentPerformers[^1], out var name));
            rewardNames.Add(name);
        }
        acquiredRewardIconContentPerformers.ForEach(icon => icon.Initialize(isAlready));
        none.IsActive = acquiredRewardIconContentPerformers is [];
        isInitialized = true;
    }

    /// <summary>Puts each reward on its icon, and its name under it, as the salvage beside names what it holds.</summary>
    public void Show(IEnumerable<ContentModel> rewards)
    {
        foreach (var ((icon, name), reward) in acquiredRewardIconContentPerformers.Zip(rewardNames).Zip(rewards))
        {
            icon.ContentIconPresenter.UpdateContent(reward);
            name.Text = reward.Content.Name;
        }
    }

    /// <param name="waitFunction">Given each icon's index after its stamp; the next waits for its task.</param>
    public Observable<Unit> RunGetAnim(Func<int, Task>? waitFunction = null)
    {
        var hasNothingToStamp = isAlreadyAcquired || acquiredRewardIconContentPerformers is [];
        Start(() =>
            (hasNothingToStamp ? DelayCompleteCall(cancellationTokenSource.Token) : RunGetAnimCore(waitFunction))
        );
        return onComplete;
    }

    public void Skip()
    {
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
        scrollRect.Progress = 0;
        foreach (var (index, icon) in acquiredRewardIconContentPerformers.Index())
        {
            stampSound.Play();
            icon.RunGetAnim();
            await Wait.Seconds(SecondsBetweenIcons, DestroyToken);
            await (waitFunction?.Invoke(index) ?? Task.CompletedTask);
        }
        onComplete.OnNext(Unit.Default);
    }
}
