/*
 * Connects the movie model with the movie player and the overlay. Initialize subscribes to the
 * model's values and signals and sends button taps back to the model, so a tap on pause travels
 * through the model before Suspend or Resume touches the player; only the menu key is handled here
 * alone. When the model announces a movie, Play turns the node on and starts the player, which
 * calls MovieReady and later Ended. Ended releases the model's wait, and the model's end signal
 * then leads to Stop. Initialize must run before anything else that uses the model.
 */
using System.Collections;
using Scenario.Scripts;
using Velmar.Movies;

namespace Velmar.Scenarios;

/// <summary>
/// Shows the movie over the stage on the app's movie player, with its subtitles and an overlay: a tap pauses and
/// resumes, and the paused movie offers its menu of full screen, subtitles, options, skip and back.
/// </summary>
sealed partial class MoviePresenter : RectComponent, IScriptCommandPresenter
{
    readonly RectNode uiView;
    readonly MoviePlayerWrapper moviePlayerWrapper;
    readonly CanvasGroup menuCanvasGroup;
    readonly ButtonComponent buttonScreenTap;
    readonly ButtonComponent buttonMovieStop;
    readonly ButtonComponent fullScreenButton;
    readonly ButtonComponent buttonSubtitle;
    readonly DefinedText buttonSubtitleLabel;
    readonly ButtonComponent optionButton;
    readonly ButtonComponent backButton;

    /// <summary>The size the movie canvas is laid out at, which is the movie surface's size at a scale of one.</summary>
    Canvas? canvasScaler;

    readonly Label subtitleText;
    readonly CanvasGroup subtitleCanvasGroup;
    readonly ButtonComponent menuViewButton;
    readonly AtlasImage menuViewIcon;
    readonly AtlasImage subtitleIcon;
    readonly MenuPerformer performer;
    readonly RectNode stateImage;
    readonly Shape stateMark;
    readonly float screenTapAnimationSpeed = 0.4f;
    readonly float fullScreenAnimationSpeed = 0.2f;
    MovieModel movieModel = null!;
    Tween? stateImageSequence;
    /// <summary>
    /// Whether the icon column is unfolded; the visibility of the whole menu is the alpha of
    /// menuCanvasGroup, which changes separately.
    /// </summary>
    bool isMenuShown;

    public Node SceneObject => Node;

    public void Initialize(MovieModel model)
    {
        movieModel = model;
        canvasScaler = Node.FindInParents<Canvas>();
        // Without a canvas above, the movie is laid out for 1334 by 750.
        var reference = canvasScaler?.ReferenceSize ?? new(1334, 750);
        model.Initialize(new(reference.X, reference.Y, 0));
        // A subscription first delivers the current value, so Skip(1) keeps binding from replaying
        // a movie announced earlier. Bytes are loaded by a routine that needs Start, while a path
        // is set by a direct call.
        model
            .MovieData.Skip(1)
            .Where(bytes => bytes is not null)
            .Subscribe(bytes => Play(() => Start(() => moviePlayerWrapper.SetFile(bytes!.Value, Vector3.Zero))))
            .AddTo(this);
        model
            .MoviePath.Skip(1)
            .WhereNotNull()
            .Subscribe(path => Play(() => moviePlayerWrapper.SetFileByPath(path, Vector3.Zero)))
            .AddTo(this);
        // The model's scale is in canvas units and is divided by the reference size: 1334 by 750
        // on such a canvas gives a scale of 1, and the model's zero makes the movie vanish.
        model
            .MovieScale.Subscribe(scale =>
                moviePlayerWrapper.Node.LocalScale = new(scale.X / reference.X, scale.Y / reference.Y, 1)
            )
            .AddTo(this);
        model.Volume.Subscribe(moviePlayerWrapper.SetVolume).AddTo(this);
        model.OnMovieEnd.Subscribe(_ => Stop()).AddTo(this);
        model.OnMovieSuspend.Subscribe(_ => Suspend()).AddTo(this);
        model.OnMovieResume.Subscribe(_ => Resume()).AddTo(this);
        // Runs as a coroutine because skipping waits for the remaining cue points.
        model.OnMovieSkip.Subscribe(_ => StartCoroutine(Skip())).AddTo(this);
        model
            .OnMovieCuePointCallback.Subscribe(pair => moviePlayerWrapper.SetCuePointCallback(pair.Key, pair.Routine))
            .AddTo(this);
        model.IsFullScreen.Subscribe(ShowFullScreen).AddTo(this);
        model.IsSubtitle.Subscribe(ShowSubtitle).AddTo(this);
        model.SubtitleAlignment.Subscribe(anchor => subtitleText.Alignment = anchor).AddTo(this);
        moviePlayerWrapper.Subtitle.Subscribe(text => subtitleText.Text = text).AddTo(this);

        buttonScreenTap.OnClick.Subscribe(this, model.ScreenTap);
        buttonMovieStop.OnClick.Subscribe(this, model.OpenMovieSkipConfirmDialog);
        fullScreenButton.OnClick.Subscribe(this, model.ChangeFullScreen);
        buttonSubtitle.OnClick.Subscribe(this, model.ChangeSubtitle);
        optionButton.OnClick.Subscribe(this, model.ShowOptionDialog);
        backButton.OnClick.Subscribe(this, model.Back);
        menuViewButton.OnClick.Subscribe(this, ToggleMenuBar);

        performer.Initialize(isAutoPlaying: false);
        subtitleText.FontSize = model.FontSize;
        buttonMovieStop.SetInteractable(model.EnableSkip);
        backButton.SetInteractable(model.EnableBack);
        // With the menu disabled the tap area goes off as well, so a tap cannot pause the movie.
        uiView.IsActive = buttonScreenTap.Node.IsActive = model.EnableMenu;
        // Must follow the subscriptions: the one to IsFullScreen has already called
        // ShowFullScreen, which makes the menu block touches, and this turns that off again.
        ResetOverlay();
    }

    public void Run()
    {
        // The node is on just while the player is initialised and then stays off until Play.
        Node.IsActive = true;
        moviePlayerWrapper.Initialize(subtitleChannel: 0);
        Node.IsActive = false;
    }

    public void PlayStateImageAnimation(bool isPlay)
    {
        stateMark.Style = isPlay ? PlayMark : PauseMark;
        // Stops the earlier tween first, or two would write the same alpha after quick taps.
        stateImageSequence?.Kill();
        // Resuming shows the play mark at full strength and fades it away; pausing fades the pause
        // mark in from nothing and leaves it standing.
        stateMark.Alpha = isPlay ? 1 : 0;
        stateImageSequence = Tween.To(
            () => stateMark.Alpha,
            alpha => stateMark.Alpha = alpha,
            isPlay ? 0 : 1,
            screenTapAnimationSpeed
        );
    }

    void Play(Action setFile)
    {
        Node.IsActive = true;
        // Clears what the last movie left behind, such as an open menu or its last subtitle.
        ResetOverlay();
        setFile();
        moviePlayerWrapper.PlayMovie(movieModel.MovieReady, Ended, isUseRetryPlay: true);
    }

    void Ended()
    {
        // Stop still runs after this, once the model's wait has noticed the cleared flag, and
        // drops the cue point callbacks.
        movieModel.MovieEnd();
        Node.IsActive = false;
    }

    void Stop()
    {
        moviePlayerWrapper.StopMovie();
        moviePlayerWrapper.ClearCuePointCallback();
        Node.IsActive = false;
    }

    /// <summary>The cue points that the movie never reached still start their blocks, one after another.</summary>
    IEnumerator Skip()
    {
        // The callbacks have to finish before the player stops and the model hears of the end;
        // otherwise the script would go on ahead of the blocks they start.
        yield return moviePlayerWrapper.ForceExecuteCallback();
        moviePlayerWrapper.StopMovie();
        Ended();
    }

    void Suspend()
    {
        moviePlayerWrapper.Pause(true);
        Fade(menuCanvasGroup, 1, screenTapAnimationSpeed);
        menuCanvasGroup.BlocksTouches = true;
        // The group around the mark has its own alpha, which full screen may have lowered, so it
        // is raised here while the mark itself is faded by PlayStateImageAnimation.
        Fade(stateImage.Get<CanvasGroup>()!, 1, screenTapAnimationSpeed);
        PlayStateImageAnimation(isPlay: false);
        // Resume leaves the column as it was, so it is unfolded only if it is folded now.
        if (!isMenuShown)
            ToggleMenuBar();
    }

    void Resume()
    {
        moviePlayerWrapper.Pause(false);
        Fade(menuCanvasGroup, 0, screenTapAnimationSpeed);
        // Lets touches through the faded menu to the tap area behind it.
        menuCanvasGroup.BlocksTouches = false;
        PlayStateImageAnimation(isPlay: true);
    }

    void ToggleMenuBar()
    {
        isMenuShown = !isMenuShown;
        MenuPerformer.ShowKey(menuViewIcon, isMenuShown);
        if (isMenuShown)
            performer.ShowMenu(null);
        else
            performer.HideMenu(null);
    }

    void ShowFullScreen(bool isFull)
    {
        // Leaving full screen brings the overlay back only for a paused movie: with IsView true
        // the alphas go from 0 to 1, with IsView false they stay at 0.
        var shown = !isFull && movieModel.IsView.CurrentValue;
        Fade(menuCanvasGroup, shown ? 1 : 0, fullScreenAnimationSpeed);
        Tween.To(
            () => stateImage.Get<CanvasGroup>()!.Alpha,
            alpha => stateImage.Get<CanvasGroup>()!.Alpha = alpha,
            shown ? 1 : 0,
            fullScreenAnimationSpeed
        );
        menuCanvasGroup.BlocksTouches = !isFull;
    }

    void ShowSubtitle(bool visible)
    {
        // Hides by alpha alone, so the text keeps following the movie and is current when
        // subtitles are turned on again.
        subtitleCanvasGroup.Alpha = visible ? 1 : 0;
        buttonSubtitleLabel.Text = visible ? "Subtitles on" : "Subtitles off";
        subtitleIcon.SetSprite(visible ? SubtitleOn : SubtitleOff);
    }

    void ResetOverlay()
    {
        (menuCanvasGroup.Alpha, menuCanvasGroup.BlocksTouches, stateMark.Alpha, subtitleText.Text) = (0, false, 0, "");
        if (isMenuShown)
            ToggleMenuBar();
    }

    /// <summary>
    /// Starts from the alpha the group has now, so a fade begun halfway through another does not
    /// jump.
    /// </summary>
    static void Fade(CanvasGroup group, float to, float seconds) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds);
}
