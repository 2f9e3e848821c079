/*
 * Shows one scene card at full size, plays its movie if it has one, and reports whether the player
 * took it. The model needs Prepare before Load, because Load asks the asset manager given there,
 * and Unload gives back what Load fetched. The presenter needs Initialize before Prepare, which
 * ties buttons and nodes to the model. Playback runs in a circle through the model: the play
 * button sets the movie state, ShowMovieState reacts to it, and the end of the movie sets the
 * state back to Stop.
 */
using Stowmere;
using Velmar.Movies;

namespace Velmar.DressupEdit;

/// <summary>A scene card full size before it is taken, with its movie for the cards that have one.</summary>
[ReadOnlyViews]
public sealed partial class SceneCardPreviewModel
{
    public enum MovieStateType
    {
        Stop = 0,
        Playing = 1,
    }

    readonly ReactiveProperty<Sprite?> imageSprite = new();
    readonly ReactiveProperty<MovieStateType> movieState = new(MovieStateType.Stop);
    readonly ReactiveProperty<bool> isUseMovie = new();
    /// <summary>
    /// Null until a movie's bytes arrive, and null again after Unload; the presenter hands the
    /// player a file only when there are bytes.
    /// </summary>
    readonly ReactiveProperty<ReadOnlyMemory<byte>?> movieData = new();
    readonly Subject<bool> onReceiveResult = new();
    IAssetManager assetManager = new NullAssetManager();
    /// <summary>
    /// Both paths are empty while nothing is loaded, which is how Unload knows what there is to
    /// give back.
    /// </summary>
    string imagePath = "";
    string moviePath = "";

    public Task Prepare(IAssetManager assets)
    {
        assetManager = assets;
        return Task.CompletedTask;
    }

    /// <summary>
    /// For id 12 with a movie this requests Movies/Scenecard/scene_card_ui_12 and
    /// 2D/Scenecard/12/scene_card_12_l. Each path field remembers a single path, so call Unload
    /// before loading another card.
    /// </summary>
    public async Task Load(int id, bool isUseMovie)
    {
        this.isUseMovie.Value = isUseMovie;
        if (isUseMovie)
        {
            moviePath = $"Movies/Scenecard/scene_card_ui_{id}";
            assetManager.LoadRaw(moviePath, withData: true, movie => movieData.Value = movie.Data);
        }
        imagePath = string.Format("2D/Scenecard/{0}/scene_card_{1}_l", id, id);
        assetManager.Load<Sprite>(imagePath, sprite => imageSprite.Value = sprite);
        await assetManager.Wait();
    }

    /// <summary>
    /// Clearing each path along with its value makes a second call do nothing, and takes the sprite
    /// and the bytes away from whoever watches them.
    /// </summary>
    public void Unload()
    {
        if (moviePath != "")
        {
            assetManager.Unload(moviePath);
            (moviePath, movieData.Value) = ("", null);
        }
        if (imagePath != "")
        {
            assetManager.Unload(imagePath);
            (imagePath, imageSprite.Value) = ("", null);
        }
    }

    /// <summary>Only an answer sent after the call counts.</summary>
    public Task<bool> GetResult() => onReceiveResult.FirstAsync();

    public void SetResult(bool result) => onReceiveResult.OnNext(result);

    /// <summary>
    /// Leaving counts as a refusal: whoever awaits GetResult receives false.
    /// </summary>
    public Task<bool> OnBack()
    {
        SetResult(false);
        return Task.FromResult(false);
    }

    public void PlayMovie() => movieState.Value = MovieStateType.Playing;

    public void StopMovie() => movieState.Value = MovieStateType.Stop;
}

/// <summary>The card at full size, a button that takes it and one that plays its movie.</summary>
public sealed class SceneCardPreviewPresenter : RectComponent
{
    readonly Image image;
    readonly ButtonComponent okButton;
    readonly ButtonComponent playButton;
    readonly MoviePlayerWrapper moviePlayer;
    SceneCardPreviewModel model = null!;

    public SceneCardPreviewPresenter()
    {
        Build(
            Box(
                Pane(Surface.Scrim).Fill(),
                SpriteImage(out image, ImageFit.Contain)
                    .Fill(new(Theme.Margin, Theme.HeaderHeight + 16, Theme.Margin, 112)),
                Embed(out moviePlayer).Fill(new(Theme.Margin, Theme.HeaderHeight + 16, Theme.Margin, 112)),
                Row(
                        NegativeButton(out playButton, TextOf<DressupText>("PlayMovie")),
                        PositiveButton(out okButton, TextOf<DressupText>("Select"))
                    )
                    .Gap(Theme.Unit)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            )
        );
        // The movie is made from the still and is shown whole in the same box, so it lies exactly over the still.
        moviePlayer.HasBlank = false;
    }

    public void Initialize(SceneCardPreviewModel preview) => model = preview;

    public void Prepare()
    {
        okButton.OnClick.Subscribe(this, () => model.SetResult(true));
        playButton.OnClick.Subscribe(this, model.PlayMovie);
        // This must come before the IsUseMovie subscription. Subscribing runs ShowMovieState at
        // once with Stop, which shows the play button; the later subscription then hides it again
        // for a card without a movie.
        model.MovieState.Subscribe(ShowMovieState).AddTo(this);
        model.ImageSprite.Subscribe(sprite => image.Sprite = sprite).AddTo(this);
        model.IsUseMovie.Subscribe(isShown => playButton.Node.IsActive = isShown).AddTo(this);
    }

    public void Run() { }

    void ShowMovieState(SceneCardPreviewModel.MovieStateType state)
    {
        if (state == SceneCardPreviewModel.MovieStateType.Stop)
        {
            // The state also becomes Stop on the first subscription and after the movie has ended,
            // when the player may not be playing.
            if (moviePlayer.IsPlaying.CurrentValue)
                moviePlayer.StopMovie();
            moviePlayer.Node.IsActive = false;
            playButton.Node.IsActive = true;
            return;
        }
        playButton.Node.IsActive = false;
        moviePlayer.Node.IsActive = true;
        moviePlayer.Initialize(0);
        if (model.MovieData.CurrentValue is { } bytes)
            Start(() => moviePlayer.SetFile(bytes, Vector3.One));
        // The end of the movie goes through the model, so ShowMovieState runs again and brings
        // back the still and the play button.
        moviePlayer.PlayMovie(onEnd: model.StopMovie, isUseRetryPlay: true);
    }
}
