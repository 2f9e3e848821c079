using Velmar.Quests.Rewards;
using static Performances.DropRewardContentPerformer;

namespace Performances;

/// <summary>
/// The treasure boxes of a battle, opened one at a time, as many to a row as its width holds. The list scrolls by itself
/// past its first row.
/// </summary>
public sealed partial class DropRewardsPerformer : RectComponent
{
    readonly List<DropRewardContentPerformer> listDropRewardContentPerformer = [];
    Tween? scrollTweener;
    bool isInit;
    readonly Subject<Unit> onComplete = new();
    readonly Subject<Unit> onCompleteContent = new();
    readonly ScrollArea scrollRect;

    /// <summary>Where the list scrolls to by itself: its bottom.</summary>
    readonly float scrollTweenEndValue = 0;

    int currentIndexDropRewardContent;
    readonly GridLayout rows;

    /// <summary>The last box has opened.</summary>
    public Observable<Unit> OnComplete => onComplete;

    /// <summary>A box has opened.</summary>
    public Observable<Unit> OnCompleteContent => onCompleteContent;

    /// <summary>In seconds.</summary>
    public float ScrollDuration { get; set; }

    public IReadOnlyList<RewardIconPresenter> RewardIconPresenters =>
        [.. listDropRewardContentPerformer.Select(box => box.RewardIconPresenter)];

    /// <summary>The boxes are made by the first call; later ones only close them again.</summary>
    public void Initialize(IReadOnlyList<BoxRarity> contentsNum)
    {
        currentIndexDropRewardContent = 0;
        if (isInit)
        {
            Reset();
            return;
        }
        isInit = true;
        foreach (var (index, rarity) in contentsNum.Index())
        {
            var box = new DropRewardContentPerformer();
            scrollRect.Content.AddChild(box.Node);
            listDropRewardContentPerformer.Add(box);
            box.Initialize(index, rarity);
        }
    }

    /// <summary>Opens the next box, if there is one.</summary>
    public void Run()
    {
        if (currentIndexDropRewardContent >= listDropRewardContentPerformer.Count)
            return;
        var index = currentIndexDropRewardContent++;
        listDropRewardContentPerformer[index].Run().Take(1).Subscribe(this, () => ReportOpened(index));
        if (index == rows.ColumnCount)
            scrollTweener = scrollRect.ScrollTo(new(0, scrollTweenEndValue), ScrollDuration).SetEase(Ease.InOutSine);
    }

    public void Skip()
    {
        listDropRewardContentPerformer.ForEach(box => box.Skip());
        JumpTo(progress: 1);
    }

    public void Reset()
    {
        listDropRewardContentPerformer.ForEach(box => box.Reset());
        JumpTo(progress: 0);
    }

    public void SetBoxRarity(int index, BoxRarity boxRarity) =>
        listDropRewardContentPerformer[index].SetBoxRarity(boxRarity);

    public void PauseScroll() => scrollTweener?.Pause();

    public void ResumeScroll() => scrollTweener?.Play();

    void ReportOpened(int index)
    {
        onCompleteContent.OnNext(Unit.Default);
        if (index + 1 == listDropRewardContentPerformer.Count)
            onComplete.OnNext(Unit.Default);
    }

    void JumpTo(float progress)
    {
        scrollRect.Progress = progress;
        scrollTweener?.Kill();
        scrollTweener = null;
    }
}
