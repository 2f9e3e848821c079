/*
 * Keeps the state of a movie playback and turns script commands and menu taps into signals that a
 * presenter carries out. A play request announces bytes or a path, marks the movie as playing and
 * then waits; MovieEnd clears that mark, after which the end is signalled and the movie scaled to
 * nothing. Pausing, full screen and subtitles are reactive values the view follows, while suspend,
 * resume, skip and back are one-time signals. Initialize has to come before the first playback,
 * because MovieReady shows the movie at the scale given there.
 */
using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Dialogs;
using Velmar.Options;
using ScenarioText = Velmar.Defines.ExternalTextLoader.ScenarioText;

namespace Velmar.Scenarios;

/// <summary>
/// The one movie of a script that plays at a time: it pauses at a tap, can be skipped after a confirmation, shows its
/// subtitles, and starts blocks of the script at its cue points. While it plays the screen does not sleep.
/// </summary>
[ReadOnlyViews]
partial class MovieModel : ScriptCommandModel<MovieModel>
{
    /// <summary>
    /// Zero hides the movie: MovieReady raises it to DefaultScale once the player can show a
    /// picture, and the end of Play sets it back.
    /// </summary>
    readonly ReactiveProperty<Vector3> movieScale = new(Vector3.Zero);
    readonly ReactiveProperty<ReadOnlyMemory<byte>?> movieData = new(null);
    readonly ReactiveProperty<string?> moviePath = new(null);
    /// <summary>
    /// True while the movie is paused with its overlay showing, false while it runs.
    /// </summary>
    readonly ReactiveProperty<bool> isView = new();
    readonly ReactiveProperty<bool> isFullScreen = new();
    readonly ReactiveProperty<float> volume = new(1);
    readonly Subject<Unit> onMovieEnd = new();
    readonly Subject<Unit> onMovieSkip = new();
    readonly Subject<Unit> onMovieSuspend = new();
    readonly Subject<Unit> onMovieResume = new();
    readonly Subject<(string Key, IEnumerator Routine)> onMovieCuePointCallback = new();
    /// <summary>
    /// Starts from the constructor's argument and, unlike isView and isFullScreen, is not reset by
    /// Play, so the user's choice holds for the next movie too.
    /// </summary>
    readonly ReactiveProperty<bool> isSubtitle;
    readonly Subject<Unit> onBack = new();

    public bool EnableMenu { get; }
    public bool EnableSkip { get; }
    public bool EnableBack { get; }

    readonly ReactiveProperty<Vector2> subtitleAlignment = new(Anchor.TopLeft);

    public Vector3 DefaultScale { get; private set; }

    /// <summary>
    /// The wait in Play watches this flag; clearing it is what lets a play request finish.
    /// </summary>
    bool isPlaying;

    public string DialogTitle { get; }
    public string DialogBody { get; }

    readonly IAssetManager? assetManager;
    readonly TextAreaModel? textAreaModel;
    readonly SoundModel? soundModel;

    public MovieModel(
        IAssetManager? assets,
        TextAreaModel? areas,
        SoundModel? sound,
        bool isSubtitle,
        bool enableMenu,
        bool enableSkip,
        bool enableBack
    )
    {
        (assetManager, textAreaModel, soundModel) = (assets, areas, sound);
        this.isSubtitle = new(isSubtitle);
        (EnableMenu, EnableSkip, EnableBack) = (enableMenu, enableSkip, enableBack);
        DialogTitle = ExternalTextLoader.GetText<ScenarioText>(ScenarioText.MovieSkipDialogTitle);
        DialogBody = ExternalTextLoader.GetText<ScenarioText>(ScenarioText.MovieSkipDialogBody);
    }

    public bool IsPlaying => isPlaying;
    public int FontSize => textAreaModel?.TextFontSize ?? 30;

    /// <summary>Each play request, the same bytes or path again included, shows the movie.</summary>
    public Observable<ReadOnlyMemory<byte>?> MovieData => movieData;

    public Observable<string?> MoviePath => moviePath;
    public Observable<Unit> OnMovieEnd => onMovieEnd;
    public Observable<Unit> OnMovieSkip => onMovieSkip;
    public Observable<Unit> OnMovieSuspend => onMovieSuspend;
    public Observable<Unit> OnMovieResume => onMovieResume;
    public Observable<(string Key, IEnumerator Routine)> OnMovieCuePointCallback => onMovieCuePointCallback;
    public Observable<Unit> OnBack => onBack;

    public void Initialize(Vector3 scale)
    {
        DefaultScale = scale;
        // The sound model reports its volume in its own form and the player gets the normalized
        // one; with no sound model the volume stays at 1 until the option dialog reports another.
        soundModel?.OnChangedBgmVolume.Subscribe(value => volume.Value = value.normalized);
    }

    /// <summary>
    /// The task completes when the movie has ended, not when it has started, so a script that
    /// awaits it stands still meanwhile.
    /// </summary>
    public Task PlayMovie(ReadOnlyMemory<byte> data) => Play(() => Announce(movieData, data));

    public Task PlayMovieByStreaming(string path) => Play(() => Announce(moviePath, path));

    public void MovieReady() => movieScale.Value = DefaultScale;

    /// <summary>
    /// Only lowers the flag; the waiting Play then sends OnMovieEnd and resets the scale.
    /// </summary>
    public void MovieEnd() => isPlaying = false;

    public void MovieSuspend() => onMovieSuspend.OnNext(Unit.Default);

    public void MovieResume() => onMovieResume.OnNext(Unit.Default);

    /// <summary>In full screen a tap only leaves it; otherwise it pauses or resumes.</summary>
    public void ScreenTap()
    {
        // For a paused movie in full screen the first tap brings the overlay back and the second
        // one resumes.
        if (isFullScreen.Value)
        {
            isFullScreen.Value = false;
            return;
        }
        // The signal goes out before isView flips, so a subscriber that reads IsView while
        // handling it still sees the old state.
        if (isView.Value)
            MovieResume();
        else
            MovieSuspend();
        isView.Value = !isView.Value;
    }

    public void ChangeFullScreen() => isFullScreen.Value = !isFullScreen.Value;

    public void ChangeSubtitle() => isSubtitle.Value = !isSubtitle.Value;

    /// <summary>Pauses the movie and asks whether to leave the story.</summary>
    public void Back()
    {
        if (!isPlaying)
            return;
        // Full screen hides the overlay, so it is left before the question is asked.
        isFullScreen.Value = false;
        // A movie that is paused already gets no second suspend signal.
        if (!isView.Value)
        {
            isView.Value = true;
            MovieSuspend();
        }
        onBack.OnNext(Unit.Default);
    }

    /// <summary>Asks before skipping; with no dialog host there is nobody to ask.</summary>
    public void OpenMovieSkipConfirmDialog()
    {
        if (!DialogManager.IsNotNull)
        {
            onMovieSkip.OnNext(Unit.Default);
            return;
        }
        var question = new TwoButtonDialogModel(DialogTitle, DialogBody);
        // Lives until the dialog has closed; the subscription to the closing ends itself after one
        // value.
        var answer = question.OnExecute.Subscribe(_ => onMovieSkip.OnNext(Unit.Default));
        question.OnCloseEnd.Take(1).Subscribe(_ => answer.Dispose());
        Scope.Current.Start(() => TwoButtonDialogPresenter.Create(question));
    }

    public void ShowOptionDialog() => Scope.Current.Start(() => OpenOptions());

    /// <summary>
    /// The pair is passed on and not stored, so a subscriber must be there when it is sent. The
    /// presenter clears its callbacks when a movie ends, so each movie needs its own set again.
    /// </summary>
    public void SetCuePointCallback(string key, IEnumerator routine) => onMovieCuePointCallback.OnNext((key, routine));

    public void SetSubtitleAlignment(Vector2 anchor) => subtitleAlignment.Value = anchor;

    /// <summary>Tells the end of the movie, which stops one that still plays.</summary>
    public override IEnumerator? Release()
    {
        // This is an iterator: the signal goes out when the routine is first advanced, not when
        // Release is called.
        onMovieEnd.OnNext(Unit.Default);
        yield return null;
    }

    /// <summary>The same value again is told all the same.</summary>
    static void Announce<T>(ReactiveProperty<T> property, T value)
    {
        // A reactive property stays silent when given an equal value, so playing the same path
        // twice would show nothing the second time. Byte memories are equal when they cover the
        // same range of the same buffer; their contents are not compared.
        if (EqualityComparer<T>.Default.Equals(property.Value, value))
            property.ForceNotify();
        else
            property.Value = value;
    }

    async Task Play(Action start)
    {
        // Subscribers run inside this call, while isView and isFullScreen still have their values
        // from before and isPlaying is not yet set.
        start();
        (isView.Value, isFullScreen.Value, isPlaying) = (false, false, true);
        // The earlier setting is kept and put back, rather than false, so that a screen held awake
        // for another reason stays awake.
        var keptAwake = Application.KeepsScreenAwake;
        Application.KeepsScreenAwake = true;
        ScenarioLogger.Clear();
        // A screen left while the movie plays ends the wait; the screen may sleep again all the same.
        try
        {
            await Wait.Until(() => !isPlaying);
            // Sent for a movie that ran out and for a skipped one alike, since both clear the
            // flag. If the wait is cancelled, this line and the reset below it are passed over and
            // only the finally block runs.
            onMovieEnd.OnNext(Unit.Default);
            (movieScale.Value, isView.Value) = (Vector3.Zero, false);
        }
        finally
        {
            Application.KeepsScreenAwake = keptAwake;
        }
    }

    async Task OpenOptions()
    {
        if (assetManager is null)
            return;
        var options = new OptionDialogModel(
            assetManager,
            OptionTabType.System,
            SystemOptionModel.DisableGraphicsOption
        );
        // Changes made in the dialog reach the running text and movie at once; both subscriptions
        // are dropped together when it closes.
        var watching = Disposable.Combine(
            options.TextOptionModel.TextSpeedType.Subscribe(speed => textAreaModel?.SetTextSpeed(speed)),
            options.SoundOptionModel.Bgm.ActualVolume.Subscribe(value => volume.Value = value.normalized)
        );
        options.OnCloseEnd.Take(1).Subscribe(_ => watching.Dispose());
        // The dialog's model is prepared to the end before its view is created.
        await options.Prepare(assetManager);
        Scope.Current.Start(() => OptionDialogPresenter.Create(options));
    }
}
