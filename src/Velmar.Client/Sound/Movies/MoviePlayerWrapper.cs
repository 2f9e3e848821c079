using System.Collections;
using System.Text.RegularExpressions;
using Velmar.Options;

namespace Velmar.Movies;

/// <summary>Where a movie is: <paramref name="CurrentFrame"/> is -1 while nothing shows.</summary>
public record struct MovieFramePosition(uint TotalFrame, int CurrentFrame)
{
    public readonly bool IsPlaying => CurrentFrame != -1;

    public void SetCurrentFrame(int frame) => CurrentFrame = frame;
}

/// <summary>
/// Plays movies in its rectangle: <see cref="Initialize"/> once it is shown, then for each movie a <c>SetFile</c> and
/// <see cref="PlayMovie"/>. A zero scale fits the movie at 16:9.
/// </summary>
[ReadOnlyViews]
public sealed partial class MoviePlayerWrapper : RectComponent
{
    /// <summary>The shape that a movie is fitted at.</summary>
    const float horizontalRatio = 16;
    const float verticalRatio = 9;
    const int LongestStall = 10;
    const string Folder = "Movies/";

    static readonly Regex ReplaceRegex = new("<br>", RegexOptions.Compiled);

    readonly MoviePlayer player = new();
    readonly RectNode blank;

    /// <summary>True while preparing, and while the frame has stood still for a moment.</summary>
    readonly ReactiveProperty<bool> isLoading = new();
    readonly ReactiveProperty<bool> isPlaying = new();
    readonly ReactiveProperty<string> subtitle = new("");
    readonly OrderedDictionary<string, CuePointCallbackData> cuePoints = [];
    Coroutine? preparing;
    Coroutine? awaitingStart;
    Vector3 movieScale;

    /// <summary>The subtitle channel, given to the player at each preparation.</summary>
    int channel;
    bool isPause;

    public MoviePlayerWrapper()
    {
        Build(
            Box(
                    Pane(Surface.Flat(Color.Black)).Fill().Hidden().As(out blank),
                    Of(MovieMaterial = new(player), "Movie").Fill()
                )
                .With(player)
        );
        player.CuePointReached += OnCuePoint;
    }

    /// <summary>The graphic that shows the movie.</summary>
    public MovieImage MovieMaterial { get; }

    /// <summary>Whether black fills the rectangle behind the movie while that shows.</summary>
    public bool HasBlank { get; set; } = true;

    public MovieStatus PlayerStatus => player.Status;

    public int FrameNo => player.Frame?.FrameNo ?? -1;

    /// <summary>Hides the movie, and gives it the volume of the saved music option.</summary>
    public void Initialize(int subtitleChannel = 0)
    {
        channel = subtitleChannel;
        Show(Vector3.Zero);
        SetVolume(SoundOptionModel.SavedBgmVolume.normalized);
    }

    public async Task SetFile(ReadOnlyMemory<byte> bytes, Vector3 scale)
    {
        player.SetData(bytes);
        var preparation = StartPreparing(scale);
        if (preparation.IsRunning)
            await Wait.While(() => preparation.IsRunning);
        player.UpdateManually();
    }

    /// <summary>A chain of movies that play one after another.</summary>
    public void SetFile(ReadOnlyMemory<byte>[] chain, Vector3 scale)
    {
        foreach (var (index, bytes) in chain.Index())
            player.SetData(bytes, append: index > 0);
        StartPreparing(scale);
    }

    /// <summary>A chain of movies that come with the game.</summary>
    public void SetFile(string[] movieNames, Vector3 scale)
    {
        foreach (var (index, name) in movieNames.Index())
        {
            if (!player.SetFile(Folder + name, append: index > 0))
                throw new FileNotFoundException($"There is no movie {Folder}{name}.");
        }
        StartPreparing(scale);
    }

    public void SetFile(string movieName, Vector3 scale) => SetFile([movieName], scale);

    /// <summary>Does nothing when there is no such file.</summary>
    public void SetFileByPath(string path, Vector3 scale)
    {
        if (!player.SetFile(path))
            return;
        StartPreparing(scale);
        movieScale = FittedOr(scale);
    }

    /// <summary>
    /// Plays once the movie is ready. The end action also follows a stop during play, and a damaged movie. With
    /// <paramref name="isUseRetryPlay"/>, a start that did not take is made again: the player is stopped and played.
    /// </summary>
    public void PlayMovie(Action? onReady = null, Action? onEnd = null, bool isUseRetryPlay = false)
    {
        awaitingStart?.Stop();
        awaitingStart = StartCoroutine(AwaitStart(onReady, onEnd, isUseRetryPlay));
    }

    /// <summary>Takes effect in the next frame of play.</summary>
    public void Pause(bool pause) => isPause = pause;

    /// <summary>Also calls off a movie that has not started yet.</summary>
    public void StopMovie()
    {
        preparing?.Stop();
        awaitingStart?.Stop();
        Halt();
    }

    /// <summary>The routine starts once, when the cue point is next reached.</summary>
    public void SetCuePointCallback(string cuePointName, IEnumerator callback) =>
        cuePoints[cuePointName] = new() { Callback = callback };

    public void ClearCuePointCallback()
    {
        foreach (var entry in cuePoints.Values)
            entry.Running?.Stop();
        cuePoints.Clear();
    }

    /// <summary>Runs the routines of the cue points not yet reached, one after another, as a skip needs.</summary>
    public IEnumerator ForceExecuteCallback() =>
        cuePoints.Values.Select(entry => entry.Callback).OfType<IEnumerator>().ToList().GetEnumerator();

    public void SeekPosition(int frame) => player.SeekPosition = frame;

    public void SetVolume(float volume) => player.Volume = volume;

    public int GetPosition() => player.Frame?.FrameNo ?? 0;

    public uint GetTotalFramesPerFile() => (uint)(player.Frame?.TotalFramesPerFile ?? 0);

    /// <summary>The frames left of the current file.</summary>
    public uint GetRemainFrame() => GetTotalFramesPerFile() - (uint)(player.Frame?.FrameNoPerFile ?? 0);

    public MovieFramePosition GetFramePosition() => new(GetTotalFramesPerFile(), FrameNo);

    public string GetSubtitle() => ReplaceRegex.Replace(player.Subtitle, "\n");

    Coroutine StartPreparing(Vector3 scale)
    {
        preparing?.Stop();
        return preparing = StartCoroutine(Prepare(scale));
    }

    IEnumerator Prepare(Vector3 scale)
    {
        player.SubtitleChannel = channel;
        while (player.Status == MovieStatus.Playing)
            yield return null;
        isLoading.Value = true;
        movieScale = FittedOr(scale);
        player.Prepare();
    }

    Vector3 FittedOr(Vector3 scale) => scale.LengthSquared() < 1e-10f ? Fit(Node.Rect.Size) : scale;

    /// <summary>
    /// A graphic that keeps the frame's shape already fits it; scaling that again would squeeze the frame on any
    /// screen that is not 16:9.
    /// </summary>
    Vector3 Fit(Vector2 canvas) =>
        MovieMaterial.Fit is ImageFit.Contain or ImageFit.Cover || canvas.X <= 0 || canvas.Y <= 0 ? Vector3.One
        : canvas.X / canvas.Y > horizontalRatio / verticalRatio
            ? new(horizontalRatio * (canvas.Y / verticalRatio) / canvas.X, 1, 0)
        : new(1, canvas.X / horizontalRatio * verticalRatio / canvas.Y, 0);

    IEnumerator AwaitStart(Action? onReady, Action? onEnd, bool isUseRetryPlay)
    {
        while (player.Status is not (MovieStatus.Ready or MovieStatus.Error))
            yield return null;
        StartCoroutine(Play(onReady, onEnd, isUseRetryPlay));
    }

    IEnumerator Play(Action? onReady, Action? onEnd, bool isUseRetryPlay)
    {
        var session = player.Session;
        if (player.Status == MovieStatus.Ready)
        {
            onReady?.Invoke();
            if (player.Status == MovieStatus.Ready)
                player.Start();
        }
        if (isUseRetryPlay && player.Status != MovieStatus.Playing)
        {
            yield return RetryPlay();
            session = player.Session;
        }
        if (player.Status == MovieStatus.Playing)
            yield return Follow(session);
        // By now the player may belong to a later movie, which this one's end must not stop.
        if (player.Session == session)
            Halt();
        onEnd?.Invoke();
    }

    /// <summary>
    /// Ends at once on a player that plays. Else stops it and, once it has stopped, plays it; a player that fails
    /// meanwhile ends the retry.
    /// </summary>
    IEnumerator RetryPlay()
    {
        if (player.Status == MovieStatus.Playing)
            yield break;
        player.Stop();
        if (player.Status != MovieStatus.Stop)
            yield break;
        player.Start();
        while (player.Status is MovieStatus.Prep or MovieStatus.Ready)
            yield return null;
    }

    IEnumerator Follow(int session)
    {
        Show(movieScale);
        blank.IsActive = HasBlank;
        isPlaying.Value = true;
        for (var (lastFrame, stalled) = (-1, 0); player.Status == MovieStatus.Playing && player.Session == session; )
        {
            (stalled, lastFrame) = (FrameNo == lastFrame ? stalled + 1 : 0, FrameNo);
            isLoading.Value = stalled > LongestStall;
            subtitle.Value = GetSubtitle();
            player.IsPaused = isPause;
            yield return null;
        }
        subtitle.Value = "";
    }

    void Halt()
    {
        (player.IsPaused, isPause, blank.IsActive) = (false, false, false);
        Show(Vector3.Zero);
        player.Stop();
        ClearCuePointCallback();
        isPlaying.Value = false;
    }

    void Show(Vector3 scale) => MovieMaterial.Node.LocalScale = scale with { Z = 1 };

    void OnCuePoint(string name)
    {
        if (cuePoints.GetValueOrDefault(name) is not { Callback: { } routine } entry)
            return;
        entry.Callback = null;
        entry.Running = StartCoroutine(routine);
    }

    /// <summary>A cue point's routine: waiting, or started.</summary>
    sealed class CuePointCallbackData
    {
        public IEnumerator? Callback { get; set; }
        public Coroutine? Running { get; set; }
    }
}
