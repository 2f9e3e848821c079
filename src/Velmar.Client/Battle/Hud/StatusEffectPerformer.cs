namespace Velmar.Battles;

/// <summary>
/// Takes a status row's pages in turn when they do not fit on one: each fades in, stays, fades out, and the next
/// follows. It runs in battle time, so a paused battle holds the page.
/// </summary>
public sealed class StatusEffectPerformer(BattleStatusEffectPresenter presenter) : Component
{
    public float fadeInDuration = 2;
    public float fadeOutDuration = 1;
    Sequence? sequence;
    int currentIndex;
    bool isPlay;

    public bool IsPlaying => isPlay;

    public int CurrentIndex => currentIndex;

    public void PlayAnimation()
    {
        if (isPlay)
            return;
        isPlay = true;
        Step();
    }

    public void StopAnimation()
    {
        if (!isPlay)
            return;
        isPlay = false;
        var pages = presenter.RootObjects;
        for (var i = 0; i < pages.Length; i++)
            pages[i].Alpha = i == 0 ? 1 : 0;
        currentIndex = 0;
        sequence?.Kill();
    }

    void Step()
    {
        sequence?.Kill();
        var pages = presenter.RootObjects;
        if (pages.Length == 0)
        {
            StopAnimation();
            return;
        }
        var page = pages[currentIndex % pages.Length];
        sequence = new Sequence()
            .Append(page.FadeTo(1, fadeInDuration))
            .AppendCallback(() =>
            {
                if (presenter.RootObjects.Length <= 1)
                    StopAnimation();
            })
            .Append(page.FadeTo(0, fadeOutDuration))
            .AppendCallback(() => currentIndex = (currentIndex + 1) % Math.Max(1, presenter.RootObjects.Length))
            .OnComplete(() =>
            {
                if (isPlay)
                    Step();
            })
            .SetClock(TweenClock.Manual)
            .SetLink(this);
    }
}
