using Velmar.Movies;

namespace Velmar.Pulvo;

/// <summary>
/// Plays the shown gacha's movie behind a black cover that fades once it runs; it loops, and after a long while starts
/// afresh at its next turn round. Another gacha stops it first.
/// </summary>
public sealed class PulvoTopMovieManager : RectComponent
{
    const float CoverSeconds = 2.5f;
    const float NoMovieSeconds = 1;
    static readonly TimeSpan restartAfter = TimeSpan.FromMinutes(5);

    readonly Subject<Unit> endMovie = new();
    readonly MoviePlayerWrapper moviePlayerWrapper;
    readonly CanvasGroup black;
    Tween? blackTween;
    readonly CompositeDisposable disposables = new();
    CancellationTokenSource cancellationTokenSource = new();

    public PulvoTopMovieManager() =>
        Build(Box(Embed(out moviePlayerWrapper).Fill(), Pane(Surface.Flat(Color.Black)).Fill().With(out black)).Fill());

    /// <summary>There was nothing to play.</summary>
    public Observable<Unit> EndMovie => endMovie;

    public void Initialize()
    {
        moviePlayerWrapper.Initialize(0);
        moviePlayerWrapper.MovieMaterial.Fit = ImageFit.Cover;
        moviePlayerWrapper.HasBlank = false;
        moviePlayerWrapper.MovieMaterial.Player.Loops = true;
        moviePlayerWrapper.Node.IsActive = false;
        black.Alpha = 0;
    }

    /// <summary>Ends once the movie plays and shows its first frame, or at once when there is none.</summary>
    public async Task PlayMovieAsync(ReadOnlyMemory<byte>? movie)
    {
        if (movie is not { } bytes)
        {
            blackTween?.Complete();
            blackTween = black.FadeTo(0, NoMovieSeconds).SetLink(Node);
            endMovie.OnNext(Unit.Default);
            return;
        }
        moviePlayerWrapper.Node.IsActive = true;
        disposables.Clear();
        cancellationTokenSource = new();
        var token = cancellationTokenSource.Token;
        moviePlayerWrapper.SetFile([bytes], Vector3.One);
        try
        {
            await Wait.Until(() => moviePlayerWrapper.PlayerStatus == MovieStatus.Ready, token);
        }
        catch (OperationCanceledException)
        {
            // Another gacha was shown before this movie was ready: it is never asked to play.
            return;
        }
        moviePlayerWrapper.PlayMovie(isUseRetryPlay: true);
        var hasFaded = false;
        Observable
            .EveryUpdate()
            .Where(_ => !hasFaded && moviePlayerWrapper.IsPlaying.CurrentValue)
            .Take(1)
            .Subscribe(_ =>
            {
                hasFaded = true;
                blackTween?.Complete();
                black.Alpha = 1;
                blackTween = black.FadeTo(0, CoverSeconds).SetLink(Node);
            })
            .AddTo(disposables);
        try
        {
            await Wait.Until(() => moviePlayerWrapper.MovieMaterial.Player.Frame is not null, token);
        }
        catch (OperationCanceledException)
        {
            // Another gacha was shown meanwhile, and has the player now.
            return;
        }

        // A movie that has looped for long starts afresh, at the moment it next turns round to its start.
        var last = -1;
        Observable
            .Timer(restartAfter)
            .SelectMany(_ => Observable.EveryUpdate())
            .Select(_ => moviePlayerWrapper.FrameNo)
            .Where(frame => frame >= 0)
            .Where(frame =>
            {
                var hasTurned = last >= 0 && frame < last;
                last = frame;
                return hasTurned;
            })
            .Take(1)
            .Subscribe(_ => Start(() => Restart(bytes)))
            .AddTo(disposables);
    }

    /// <summary>Ends once the movie has stopped and is hidden behind the cover.</summary>
    public async Task ResetMovieAsync()
    {
        disposables.Clear();
        cancellationTokenSource.Cancel();
        blackTween?.Complete();
        black.Alpha = 1;
        moviePlayerWrapper.StopMovie();
        await Wait.Until(
            () => moviePlayerWrapper.PlayerStatus is MovieStatus.PlayEnd or MovieStatus.Stop,
            DestroyToken
        );
        moviePlayerWrapper.Node.IsActive = false;
    }

    async Task Restart(ReadOnlyMemory<byte> movie)
    {
        await ResetMovieAsync();
        Start(() => PlayMovieAsync(movie));
    }

    protected override void OnDestroy()
    {
        blackTween?.Kill();
        disposables.Dispose();
        cancellationTokenSource.Cancel();
    }
}
