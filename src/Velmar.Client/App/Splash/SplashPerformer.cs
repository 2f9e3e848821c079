namespace Velmar.Splashes;

/// <summary>Shows the logo panels one after another. A tap ends a panel's hold, but not its fade.</summary>
public sealed partial class SplashPerformer : RectComponent
{
    readonly SplashContent[] contents;
    readonly Subject<Unit> onComplete = new();
    readonly CancellationTokenSource cancellationTokenSource = new();

    public Observable<Unit> OnComplete => onComplete;

    public Observable<Unit> OnTap => touchArea.OnClick;

    public void Run() => Start(() => StartSequence(cancellationTokenSource.Token));

    public async Task StartSequence(CancellationToken token)
    {
        foreach (var content in contents)
        {
            await content.FadeIn();
            using var hold = CancellationTokenSource.CreateLinkedTokenSource(token);
            await await Task.WhenAny(content.Wait(hold.Token), OnTap.FirstAsync(hold.Token));
            hold.Cancel();
            content.FadeOut();
        }
        ForceComplete();
    }

    public void KillAutoTransition() => cancellationTokenSource.Cancel();

    public void ForceComplete() => onComplete.OnNext(Unit.Default);

    protected override void OnCreate() => Array.ForEach(contents, content => content.Initialize());

    /// <summary>The studio's logo is shown only here, and the emblem is kept for the loading screens.</summary>
    protected override void OnDestroy()
    {
        KillAutoTransition();
        PackagedResources.Release(Logos.Path(Logos.Studio));
    }
}

/// <summary>One logo panel, and its times in seconds.</summary>
public sealed record SplashContent(
    CanvasGroup CanvasGroup,
    float ViewTime,
    float FadeInTime = 0.5f,
    float FadeOutTime = 0.5f
)
{
    public void Initialize() => CanvasGroup.Alpha = 0;

    /// <summary>It starts slowly, since the panel before is still fading out in the same place.</summary>
    public Task FadeIn() => CanvasGroup.FadeTo(1, FadeInTime).SetEase(Ease.InCubic).Ended;

    public Task Wait(CancellationToken token) => Engine.Wait.Seconds(ViewTime, token);

    public void FadeOut() => CanvasGroup.FadeTo(0, FadeOutTime).SetEase(Ease.OutCubic);
}
