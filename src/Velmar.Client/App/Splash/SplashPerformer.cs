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
public sealed class SplashContent(CanvasGroup canvasGroup)
{
    public readonly CanvasGroup canvasGroup = canvasGroup;
    public float viewTime;
    public float fadeInTime = 0.5f;
    public float fadeOutTime = 0.5f;

    public void Initialize() => canvasGroup.Alpha = 0;

    /// <summary>It starts slowly, since the panel before is still fading out in the same place.</summary>
    public Task FadeIn() => canvasGroup.FadeTo(1, fadeInTime).SetEase(Ease.InCubic).Ended;

    public Task Wait(CancellationToken token) => Engine.Wait.Seconds(viewTime, token);

    public void FadeOut() => canvasGroup.FadeTo(0, fadeOutTime).SetEase(Ease.OutCubic);
}
