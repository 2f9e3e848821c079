/*
 * Runs the viewer of a card's art and movie as a small state machine. The model holds the status
 * and decides which one follows a click, the movie's end or leaving the page; the presenter reacts
 * to each change by switching nodes and driving the player. SetupViewer starts it: the status
 * becomes Play, the presenter asks for the movie's bytes, the model sends them, and the player
 * reports back through OnMovieReady and OnMovieEnd. SetData must come before SetupViewer, since
 * the rarity decides whether there is a movie and the id names its asset.
 */
using Stowmere;
using Velmar.Movies;

namespace Velmar.ScenecardDetails;

/// <summary>Where the movie of the card viewer stands.</summary>
public enum ScenecardViewerMovieStatus
{
    /// <summary>
    /// No movie has been loaded yet, so the next opening of a card with a movie loads one.
    /// </summary>
    Default,
    /// <summary>
    /// The card's rarity is too low for a movie; only the art is shown.
    /// </summary>
    Disable,
    /// <summary>
    /// The movie has ended: the art is back, with the play button and the way back.
    /// </summary>
    WaitingForPlay,
    /// <summary>
    /// The art alone, after a tap on the cover while waiting for play; another tap returns to
    /// waiting.
    /// </summary>
    Thumbnail,
    /// <summary>
    /// Starts the movie from its data, both on opening and on a replay.
    /// </summary>
    Play,
    Playing,
    Pause,
    /// <summary>
    /// Still paused, but with the play button and the way back hidden; the next tap on the cover
    /// brings them back.
    /// </summary>
    Moment,
    /// <summary>
    /// Held only for an instant, to make the presenter unpause the player before Playing follows.
    /// </summary>
    Resume,
    /// <summary>
    /// Set on leaving the page. It still counts as having a movie, so the next opening skips the
    /// load.
    /// </summary>
    Stop,
}

/// <summary>
/// The viewer page of a card: its full art and, from rarity 4, its movie, loaded on the first opening and kept for the
/// later ones. While the movie runs the header's way back is hidden; a tap on the cover pauses it and brings it back.
/// </summary>
public sealed class ScenecardDetailsViewerModel
{
    public const int ExistMovieRarity = 4;
    public const string MoviePathFormat = "Movies/Scenecard/scene_card_ui_{0}";

    readonly Subject<bool> requestChangeEnableBackButton = new();
    readonly Subject<Unit> clickPlaySubject = new();
    readonly Subject<Unit> clickOtherPlaySubject = new();
    /// <summary>
    /// Replays the last sprite, so a presenter that subscribes after the image has loaded still
    /// gets it.
    /// </summary>
    readonly ReplaySubject<Sprite> changeImageSubject = new(1);
    readonly Subject<ReadOnlyMemory<byte>> sendMovieDataSubject = new();
    readonly ReactiveProperty<ScenecardViewerMovieStatus> movieStatus = new(ScenecardViewerMovieStatus.Default);
    ReadOnlyMemory<byte>? movieData;
    int scenecardId;
    int rarity;

    public Observable<bool> RequestChangeEnableBackButton => requestChangeEnableBackButton;

    public Observable<Unit> ClickPlaySubject => clickPlaySubject;

    public Observable<Unit> ClickOtherPlaySubject => clickOtherPlaySubject;

    public Observable<Sprite> ChangeImageSubject => changeImageSubject;

    public Observable<ReadOnlyMemory<byte>> SendMovieDataSubject => sendMovieDataSubject;

    public ReadOnlyReactiveProperty<ScenecardViewerMovieStatus> MovieStatus => movieStatus;

    public bool EnableMovie =>
        movieStatus.Value is not (ScenecardViewerMovieStatus.Default or ScenecardViewerMovieStatus.Disable);

    public void SetData(int id, int cardRarity) => (scenecardId, rarity) = (id, cardRarity);

    public void SetSprite(Sprite sprite) => changeImageSubject.OnNext(sprite);

    /// <summary>Loads the movie under the loading overlay the first time, then plays it on every opening.</summary>
    public async Task SetupViewer(IAssetManager assetManager)
    {
        // Rarity 3 ends here with the art alone; rarity 4 goes on to the movie.
        if (rarity < ExistMovieRarity)
        {
            movieStatus.Value = ScenecardViewerMovieStatus.Disable;
            return;
        }
        if (!EnableMovie)
        {
            StartMovieLoad(assetManager);
            LoadingManager.Instance.Show(LoadingTipsType.None, LoadingType.Transition);
            try
            {
                // Play may be set only after this wait, because it makes the presenter ask for
                // data at once and RequestMovieData sends only what is already stored. If the wait
                // throws, the overlay is still hidden and the status stays as it was, so the next
                // opening loads again.
                await assetManager.Wait();
            }
            finally
            {
                LoadingManager.Instance.Hide(LoadingType.Transition);
            }
        }
        movieStatus.Value = ScenecardViewerMovieStatus.Play;
    }

    /// <summary>
    /// Only starts the load; the data arrives in the callback. Card 12 would ask for
    /// "Movies/Scenecard/scene_card_ui_12". A null asset leaves movieData unchanged.
    /// </summary>
    public void StartMovieLoad(IAssetManager assetManager) =>
        assetManager.LoadRaw(
            string.Format(MoviePathFormat, scenecardId),
            withData: true,
            asset =>
            {
                if (asset is not null)
                    movieData = asset.Data;
            }
        );

    /// <summary>
    /// Publishes the click without touching the status; OnClickPlay does that when the page's
    /// subscription calls it.
    /// </summary>
    public void ClickPlayButton()
    {
        if (EnableMovie)
            clickPlaySubject.OnNext(Unit.Default);
    }

    public void ClickOtherPlayButton()
    {
        if (EnableMovie)
            clickOtherPlaySubject.OnNext(Unit.Default);
    }

    public void OnClickPlay()
    {
        // After the movie's end there is nothing to resume, so it is started afresh.
        if (movieStatus.Value == ScenecardViewerMovieStatus.WaitingForPlay)
        {
            movieStatus.Value = ScenecardViewerMovieStatus.Play;
            return;
        }
        // Both values are published in turn. Resume unpauses the player, and Playing then makes
        // the next tap on the cover pause it; left at Resume, that tap would fall to the default
        // case and give Moment.
        movieStatus.Value = ScenecardViewerMovieStatus.Resume;
        movieStatus.Value = ScenecardViewerMovieStatus.Playing;
    }

    /// <summary>
    /// A tap on the cover toggles the controls. Successive taps from Playing give Pause, Moment,
    /// Pause, and so on; after the end they alternate between Thumbnail and WaitingForPlay.
    /// </summary>
    public void OnClickOtherPlay() =>
        movieStatus.Value = movieStatus.Value switch
        {
            ScenecardViewerMovieStatus.WaitingForPlay => ScenecardViewerMovieStatus.Thumbnail,
            ScenecardViewerMovieStatus.Thumbnail => ScenecardViewerMovieStatus.WaitingForPlay,
            ScenecardViewerMovieStatus.Playing => ScenecardViewerMovieStatus.Pause,
            ScenecardViewerMovieStatus.Pause => ScenecardViewerMovieStatus.Moment,
            ScenecardViewerMovieStatus.Moment => ScenecardViewerMovieStatus.Pause,
            _ => ScenecardViewerMovieStatus.Moment,
        };

    public void OnMovieReady() => movieStatus.Value = ScenecardViewerMovieStatus.Playing;

    public void OnMovieEnd() => movieStatus.Value = ScenecardViewerMovieStatus.WaitingForPlay;

    public void RequestMovieData()
    {
        if (EnableMovie && movieData is { } data)
            sendMovieDataSubject.OnNext(data);
    }

    public void ChangeBackModeEnable(bool enable) => requestChangeEnableBackButton.OnNext(enable);

    public void OnBackPage()
    {
        // Stop also makes the Play of the next opening a real change of value, which the reactive
        // property publishes. A card without a movie keeps Disable.
        if (EnableMovie)
            movieStatus.Value = ScenecardViewerMovieStatus.Stop;
    }
}

/// <summary>The card's art, the movie over it and the play button, shown by the movie's status.</summary>
public sealed class ScenecardDetailsViewerPresenter : RectComponent
{
    readonly ButtonComponent playButton;
    readonly ButtonComponent coverButton;
    readonly MoviePlayerWrapper moviePlayer;
    readonly Image scenecardImage;
    ScenecardDetailsViewerModel viewerModel = null!;

    public ScenecardDetailsViewerPresenter() =>
        Build(
            Box(
                Pane(Surface.Scrim).Fill(),
                SpriteImage(out scenecardImage, ImageFit.Contain).Fill(new(0, 8, 0, 8)),
                Embed(out moviePlayer).Fill().Hidden(),
                Box().Fill().Pressable(out coverButton),
                Pane(Surface.Shade, Glyph(Glyphs.Play, Theme.Text, 48))
                    .Square(112)
                    .Pressable(out playButton)
                    .At(Anchor.Center)
                    .Hidden()
            )
        );

    public void Initialize(ScenecardDetailsViewerModel model) => viewerModel = model;

    public void Run()
    {
        viewerModel.ChangeImageSubject.Subscribe(SetupImage).AddTo(this);
        viewerModel
            .SendMovieDataSubject.Where(data => data is { Length: > 0 })
            .Subscribe(data => Start(() => SetupMovieAndPlay(data)))
            .AddTo(this);
        playButton.OnClick.Subscribe(_ => viewerModel.ClickPlayButton()).AddTo(this);
        coverButton.OnClick.Subscribe(_ => viewerModel.ClickOtherPlayButton()).AddTo(this);
        // A reactive property sends its current value on subscribing. Skipping that one leaves the
        // nodes as they were built until the status first changes.
        viewerModel.MovieStatus.Skip(1).Subscribe(ChangeMovieStatus).AddTo(this);
    }

    public void SetupImage(Sprite sprite) => scenecardImage.Sprite = sprite;

    /// <summary>
    /// The movie fits the viewer, and starts as soon as it is ready. The page asks for it before it is shown, and a player
    /// that is out of sight prepares nothing, so it waits for the page first.
    /// </summary>
    public async Task SetupMovieAndPlay(ReadOnlyMemory<byte> bytes)
    {
        moviePlayer.Node.IsActive = true;
        // The wait ends with the component, through its destroy token.
        await Wait.Until(() => moviePlayer.Node.IsActiveInHierarchy, DestroyToken);
        moviePlayer.Initialize(0);
        // Not awaited, so PlayMovie hands over its callbacks without waiting for the file to be
        // set.
        Start(() => moviePlayer.SetFile(bytes, Vector3.Zero));
        moviePlayer.PlayMovie(viewerModel.OnMovieReady, viewerModel.OnMovieEnd, isUseRetryPlay: true);
    }

    /// <summary>
    /// Each case sets only the nodes that change and relies on the rest standing as the status
    /// before left them: Pause keeps the movie visible and the art hidden, as Play set them.
    /// Default and Playing have no case and change nothing.
    /// </summary>
    public void ChangeMovieStatus(ScenecardViewerMovieStatus status)
    {
        var (movie, play, cover, image) = (moviePlayer.Node, playButton.Node, coverButton.Node, scenecardImage.Node);
        switch (status)
        {
            // The cover goes too, as there is no movie for a tap to control.
            case ScenecardViewerMovieStatus.Disable:
                (play.IsActive, cover.IsActive, image.IsActive) = (false, false, true);
                break;
            case ScenecardViewerMovieStatus.WaitingForPlay:
                (movie.IsActive, play.IsActive, image.IsActive) = (false, true, true);
                viewerModel.ChangeBackModeEnable(true);
                break;
            case ScenecardViewerMovieStatus.Thumbnail:
                (play.IsActive, image.IsActive) = (false, true);
                viewerModel.ChangeBackModeEnable(false);
                break;
            case ScenecardViewerMovieStatus.Play:
                (movie.IsActive, play.IsActive, image.IsActive) = (true, false, false);
                // The request is answered through SendMovieDataSubject, which starts
                // SetupMovieAndPlay.
                viewerModel.RequestMovieData();
                viewerModel.ChangeBackModeEnable(false);
                break;
            case ScenecardViewerMovieStatus.Pause:
                moviePlayer.Pause(true);
                play.IsActive = true;
                viewerModel.ChangeBackModeEnable(true);
                break;
            // Does not touch the player, which stays paused.
            case ScenecardViewerMovieStatus.Moment:
                play.IsActive = false;
                viewerModel.ChangeBackModeEnable(false);
                break;
            case ScenecardViewerMovieStatus.Resume:
                moviePlayer.Pause(false);
                play.IsActive = false;
                viewerModel.ChangeBackModeEnable(false);
                break;
            // Leaves the nodes alone, since the page is about to be hidden and the next Play sets
            // movie, play button and art again.
            case ScenecardViewerMovieStatus.Stop:
                moviePlayer.StopMovie();
                viewerModel.ChangeBackModeEnable(true);
                break;
        }
    }
}
