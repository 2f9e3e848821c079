using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Dialogs;
using Velmar.Movies;
using ScenarioText = Velmar.Defines.ExternalTextLoader.ScenarioText;

namespace Velmar.Scenarios;

/// <summary>
/// A movie of the script: it plays over the stage with its subtitles, pauses at a tap, can be skipped after a
/// confirmation, and starts script blocks at its cue points.
/// </summary>
class MovieModel : ScriptCommandModel<MovieModel>
{
    readonly ReactiveProperty<byte[]?> movieData = new(null);
    readonly ReactiveProperty<bool> isPlaying = new();
    readonly ReactiveProperty<bool> isPause = new();
    readonly ReactiveProperty<bool> isMovieSubtitle;
    readonly Subject<Unit> onSuspend = new();
    readonly Subject<Unit> onResume = new();
    readonly Subject<Unit> onSkip = new();
    readonly Subject<Unit> onBack = new();
    readonly Subject<Unit> onEnd = new();
    readonly Dictionary<string, IEnumerator> cuePoints = [];

    public MovieModel(bool movieSubtitle, bool enableMenu, bool enableSkip, bool enableBack)
    {
        isMovieSubtitle = new(movieSubtitle);
        (EnableMenu, EnableSkip, EnableBack) = (enableMenu, enableSkip, enableBack);
    }

    public bool EnableMenu { get; }
    public bool EnableSkip { get; }
    public bool EnableBack { get; }

    /// <summary>The movie to play; the view is told also when the same movie comes twice.</summary>
    public ReadOnlyReactiveProperty<byte[]?> MovieData => movieData;

    public ReadOnlyReactiveProperty<bool> IsPlaying => isPlaying;
    public ReadOnlyReactiveProperty<bool> IsPause => isPause;
    public ReadOnlyReactiveProperty<bool> IsMovieSubtitle => isMovieSubtitle;
    public Observable<Unit> OnSuspend => onSuspend;
    public Observable<Unit> OnResume => onResume;
    public Observable<Unit> OnSkip => onSkip;
    public Observable<Unit> OnBack => onBack;
    public Observable<Unit> OnEnd => onEnd;
    public IReadOnlyDictionary<string, IEnumerator> CuePoints => cuePoints;

    /// <summary>A later routine for the same cue point replaces the earlier one.</summary>
    public void SetCuePointCallback(string eventName, IEnumerator routine) => cuePoints[eventName] = routine;

    /// <summary>The routines that a skipped movie never reached, so that they still run.</summary>
    public IEnumerator ForceExecuteCallback()
    {
        foreach (var routine in cuePoints.Values.ToArray())
            yield return routine;
        cuePoints.Clear();
    }

    public void TakeCuePoint(string eventName) => cuePoints.Remove(eventName);

    /// <summary>Plays the movie and ends when it has ended, been skipped or been left.</summary>
    public async Task PlayMovie(byte[] bytes)
    {
        (isPlaying.Value, isPause.Value) = (true, false);
        movieData.Value = bytes;
        movieData.ForceNotify();
        await Wait.While(() => isPlaying.Value);
    }

    public void SetPause(bool pause)
    {
        isPause.Value = pause;
        (pause ? onSuspend : onResume).OnNext(Unit.Default);
    }

    public void SetSubtitle(bool visible) => isMovieSubtitle.Value = visible;

    /// <summary>The movie's own back: its pause and the leave confirmation.</summary>
    public void Back()
    {
        if (!EnableBack)
            return;
        SetPause(true);
        onBack.OnNext(Unit.Default);
    }

    /// <summary>Asks before skipping; with no dialog host there is nobody to ask.</summary>
    public void Skip()
    {
        if (!EnableSkip || !isPlaying.Value)
            return;
        if (!DialogManager.IsNotNull)
        {
            EndMovie(skipped: true);
            return;
        }
        SetPause(true);
        var question = new TwoButtonDialogModel(
            TextOf<ScenarioText>(ScenarioText.MovieSkipDialogTitle),
            TextOf<ScenarioText>(ScenarioText.MovieSkipDialogBody)
        );
        question.OnExecute.Subscribe(_ => EndMovie(skipped: true));
        question.OnCancel.Subscribe(_ => SetPause(false));
        TwoButtonDialogPresenter.Create(question).Forget();
    }

    /// <summary>The end of the file, a skip, or a confirmed leave.</summary>
    public void EndMovie(bool skipped = false)
    {
        if (skipped)
            onSkip.OnNext(Unit.Default);
        (isPlaying.Value, isPause.Value) = (false, false);
        onEnd.OnNext(Unit.Default);
    }

    public override IEnumerator? Release()
    {
        cuePoints.Clear();
        EndMovie();
        return base.Release();
    }

    static string TextOf<T>(string key)
        where T : IExternalTextLoader => ExternalTextLoader.GetText<T>(key);
}

/// <summary>Shows the movie, its subtitles, and buttons to pause, hide the subtitles and skip.</summary>
sealed partial class MoviePresenter : RectComponent, IScriptCommandPresenter
{
    readonly MoviePlayerWrapper player;
    readonly Label subtitle;
    readonly RectNode controls;
    readonly ButtonComponent pauseButton;
    readonly ButtonComponent subtitleButton;
    readonly ButtonComponent skipButton;
    readonly Button screen;
    MovieModel model = null!;

    public Node SceneObject => Node;

    public void Initialize(MovieModel movie)
    {
        model = movie;
        Node.IsActive = false;
        player.Initialize();
    }

    /// <summary>Binds the view; the scene's command manager runs it when the script starts.</summary>
    public void Run()
    {
        model.MovieData.Skip(1).WhereNotNull().Subscribe(Play).AddTo(this);
        model.IsPause.Subscribe(pause => player.Pause(pause)).AddTo(this);
        model.IsMovieSubtitle.Subscribe(visible => subtitle.Node.IsActive = visible).AddTo(this);
        model.OnEnd.Subscribe(_ => Stop()).AddTo(this);
        player.Subtitle.Subscribe(text => subtitle.Text = text).AddTo(this);
        pauseButton.OnClick.Subscribe(this, () => model.SetPause(!model.IsPause.CurrentValue));
        subtitleButton.OnClick.Subscribe(this, () => model.SetSubtitle(!model.IsMovieSubtitle.CurrentValue));
        skipButton.OnClick.Subscribe(this, model.Skip);
        skipButton.SetInteractable(model.EnableSkip);
        screen.Clicked.Subscribe(_ => controls.IsActive = !controls.IsActive).AddTo(this);
    }

    void Play(byte[] bytes)
    {
        (Node.IsActive, controls.IsActive) = (true, false);
        foreach (var (eventName, routine) in model.CuePoints)
            player.SetCuePointCallback(eventName, Taken(eventName, routine));
        player.SetFile(bytes, Vector3.Zero).Forget();
        player.PlayMovie(onEnd: () => model.EndMovie());
    }

    IEnumerator Taken(string eventName, IEnumerator routine)
    {
        model.TakeCuePoint(eventName);
        yield return routine;
    }

    void Stop()
    {
        player.StopMovie();
        player.ClearCuePointCallback();
        Node.IsActive = false;
    }
}
