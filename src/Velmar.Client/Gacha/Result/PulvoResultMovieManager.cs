using Stowmere;
using Velmar.Movies;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>
/// Plays a draw's full-screen movies: the opening of an Arv draw, its files one after another, which hands over to the
/// presentation a set number of frames before its end or at a tap; and the movie of each top-rarity Arv or scene card.
/// </summary>
public sealed class PulvoResultMovieManager : RectComponent
{
    public const string ArvMoviePathFormat = "Movies/Pulvo/pulvo_video_arv_{0}";
    public const string SceneCardMoviePathFormat = "Movies/Scenecard/scene_card_ui_{0}";
    const int TopRarity = 4;

    readonly MoviePlayerWrapper moviePlayerWrapper;
    readonly ButtonComponent fullScreenButton;
    readonly Subject<Unit> onCardMovieFinish = new();
    readonly Subject<Unit> onNextActionArvTiming = new();
    readonly Subject<Unit> onSkipCardMovie = new();
    ReadOnlyMemory<byte>?[] movieData = [];
    ReadOnlyMemory<byte>?[] movieDataArvBegin = [];

    /// <summary>How often the opening's frame is looked at, in milliseconds of the game's clock.</summary>
    public const int CheckIntervalMovieFlame = 30;

    /// <summary>The largest frame of the opening, in bytes, that the player is to take; 0 takes any.</summary>
    uint maximumSize;

    IPulvoResultRepository repository = null!;
    int cardCount;
    int arvBeginMovieCount;
    bool onBeginArvMovieSkipped;
    readonly CompositeDisposable disposables = new();
    readonly CompositeDisposable movieDisposables = new();
    int flame;

    public PulvoResultMovieManager() =>
        Build(Box(Embed(out moviePlayerWrapper).Fill(), Box().Fill().Pressable(out fullScreenButton).Hidden()).Fill());

    public Observable<Unit> OnCardMovieFinish => onCardMovieFinish;

    /// <summary>The opening has come to where the presentation takes over, or was tapped.</summary>
    public Observable<Unit> OnNextActionArvTiming => onNextActionArvTiming;

    public Observable<Unit> OnSkipCardMovie => onSkipCardMovie;

    /// <summary>Counts on through the files of the opening.</summary>
    public int GetDisplayedFrameNo => moviePlayerWrapper.FrameNo;

    public int GetTotalFramePerFile() => (int)moviePlayerWrapper.GetTotalFramesPerFile();

    public void Initialize(IPulvoResultRepository repository)
    {
        this.repository = repository;
        moviePlayerWrapper.Initialize(0);
        moviePlayerWrapper.MovieMaterial.Fit = ImageFit.Cover;
        moviePlayerWrapper.Node.IsActive = false;
    }

    /// <summary>
    /// Orders the movies of a draw; the screen waits for them before it shows. The cards' icons are the drawn units' in
    /// draw order, and a movie is kept in the place of its content in the draw, which items and materials take too.
    /// </summary>
    public void Prepare(
        IAssetManager assetManager,
        PulvoResultSceneData pulvoData,
        IReadOnlyList<PulvoResultUnitIconModel> iconModels
    )
    {
        if (pulvoData.Categories.FirstOrDefault() == ContentCategory.Arv)
            PrepareArv(assetManager, pulvoData, iconModels);
        else
            PrepareSceneCard(assetManager, pulvoData, iconModels);
    }

    void PrepareArv(
        IAssetManager assetManager,
        PulvoResultSceneData pulvoData,
        IReadOnlyList<PulvoResultUnitIconModel> iconModels
    )
    {
        var drawn = Array.LastIndexOf(pulvoData.PackageIds, pulvoData.DrawPackageId);
        var step = drawn >= 0 && drawn < pulvoData.Steps.Length ? pulvoData.Steps[drawn] : 0;
        var rarity = repository.GetMaxRarity(pulvoData.Categories, pulvoData.ContentIds);
        var isPickUp = repository.GetIsPickUp(pulvoData.PulvoId, pulvoData.DrawPackageId, step, pulvoData.ContentIds);
        var (paths, _, transitionFrame, maximumChunkSize) = repository.GetMovieData(
            pulvoData.PulvoId,
            rarity,
            isPickUp
        );
        (flame, maximumSize) = (transitionFrame, maximumChunkSize);
        arvBeginMovieCount = paths.Length;
        movieDataArvBegin = new ReadOnlyMemory<byte>?[paths.Length];
        foreach (var (index, path) in paths.Index())
            assetManager.LoadRaw(path, withData: true, movie => movieDataArvBegin[index] = movie.Data);
        PrepareCards(
            assetManager,
            pulvoData,
            iconModels,
            ContentCategory.Arv,
            icon =>
                string.Format(
                    ArvMoviePathFormat,
                    repository.GetArvPram(((ArvIconData)icon.IconData.CurrentValue).ArvId).AssetId
                )
        );
    }

    void PrepareSceneCard(
        IAssetManager assetManager,
        PulvoResultSceneData pulvoData,
        IReadOnlyList<PulvoResultUnitIconModel> iconModels
    )
    {
        (arvBeginMovieCount, movieDataArvBegin) = (0, []);
        PrepareCards(
            assetManager,
            pulvoData,
            iconModels,
            ContentCategory.SceneCard,
            icon => string.Format(SceneCardMoviePathFormat, ((SceneCardIconData)icon.IconData.CurrentValue).SceneCardId)
        );
    }

    void PrepareCards(
        IAssetManager assetManager,
        PulvoResultSceneData pulvoData,
        IReadOnlyList<PulvoResultUnitIconModel> iconModels,
        ContentCategory category,
        Func<UnitIconModelBase, string> pathOf
    )
    {
        cardCount = pulvoData.Categories.Length;
        movieData = new ReadOnlyMemory<byte>?[cardCount];
        var card = 0;
        for (var index = 0; index < cardCount; index++)
        {
            if (
                pulvoData.Categories[index]
                is not (ContentCategory.Arv or ContentCategory.Pilot or ContentCategory.SceneCard)
            )
                continue;
            var icon = iconModels[card++].IconModel;
            if (pulvoData.Categories[index] != category || icon.RarityModel.Rarity != TopRarity)
                continue;
            var slot = index;
            var path = pathOf(icon);
            if (assetManager.ExistsInCatalog(path))
                assetManager.LoadRaw(path, withData: true, movie => movieData[slot] = movie.Data);
        }
    }

    /// <summary>Plays the opening, whose files were prepared. A tap, or <see cref="NextAction"/>, hands over at once.</summary>
    public void PlayArvBegin()
    {
        if (cardCount < 1)
        {
            MovieFinish();
            return;
        }
        disposables.Clear();
        fullScreenButton.OnClick.Subscribe(_ => NextAction()).AddTo(disposables);
        var (counter, playIndex, frameSum) = (-1, 0, 0);
        Node.IsActive = true;
        moviePlayerWrapper.Node.IsActive = true;
        var files = movieDataArvBegin.OfType<ReadOnlyMemory<byte>>().ToArray();
        if (files.Length == 0)
        {
            // A draw with no opening to play hands over at once, rather than wait on a movie that never starts.
            onBeginArvMovieSkipped = false;
            NextAction();
            return;
        }
        moviePlayerWrapper.SetFile(files, Vector3.One);
        moviePlayerWrapper.MovieMaterial.Player.MaxPictureDataSize = maximumSize;
        moviePlayerWrapper.PlayMovie();
        onBeginArvMovieSkipped = false;
        moviePlayerWrapper
            .IsPlaying.Skip(1)
            .Subscribe(isPlaying =>
            {
                if (!isPlaying)
                    moviePlayerWrapper.Node.IsActive = false;
                fullScreenButton.Node.IsActive = true;
                movieDisposables.Clear();
                var hasFired = false;
                Observable
                    .Interval(TimeSpan.FromMilliseconds(CheckIntervalMovieFlame))
                    .Subscribe(_ =>
                    {
                        if (hasFired || !HasReachedHandOver())
                            return;
                        hasFired = true;
                        NextAction();
                        if (GetDisplayedFrameNo >= frameSum)
                            MovieFinish();
                    })
                    .AddTo(movieDisposables);
            })
            .AddTo(disposables);

        // Counts the files as they start, and sums their frames, so as to know the frame of the whole opening's end.
        bool HasReachedHandOver()
        {
            if (moviePlayerWrapper.MovieMaterial.Player.Frame is not { } frame)
                return false;
            if (frame.FileIndex != counter)
            {
                playIndex++;
                counter = frame.FileIndex;
                frameSum += frame.TotalFramesPerFile;
            }
            return playIndex == files.Length && GetDisplayedFrameNo > frameSum - flame;
        }
    }

    /// <summary>Whether <see cref="Prepare"/> loaded a movie for the content at this place of the draw.</summary>
    public bool HasCardMovie(int cardIndex) => movieData.ElementAtOrDefault(cardIndex) is not null;

    /// <summary>Plays the movie of a top-rarity card that <see cref="Prepare"/> loaded.</summary>
    public void PlayCardMovie(int cardIndex)
    {
        if (cardCount <= 0 || movieData.ElementAtOrDefault(cardIndex) is not { } movie)
            return;
        disposables.Clear();
        MovieFinish();
        Node.IsActive = true;
        fullScreenButton.Node.IsActive = true;
        fullScreenButton
            .OnClick.Subscribe(_ =>
            {
                moviePlayerWrapper.StopMovie();
                disposables.Clear();
                onSkipCardMovie.OnNext(Unit.Default);
            })
            .AddTo(disposables);
        moviePlayerWrapper.Node.IsActive = true;
        moviePlayerWrapper.SetFile([movie], Vector3.One);
        // The opening's limit is its own: a card movie held to it would not show.
        moviePlayerWrapper.MovieMaterial.Player.MaxPictureDataSize = 0;
        moviePlayerWrapper.PlayMovie();
        moviePlayerWrapper
            .IsPlaying.Skip(1)
            .Subscribe(isPlaying =>
            {
                if (!isPlaying)
                {
                    onCardMovieFinish.OnNext(Unit.Default);
                    MovieFinish();
                }
                fullScreenButton.Node.IsActive = true;
            })
            .AddTo(disposables);
    }

    public void MovieFinish()
    {
        moviePlayerWrapper.StopMovie();
        moviePlayerWrapper.Node.IsActive = false;
        fullScreenButton.Node.IsActive = false;
        Node.IsActive = false;
    }

    /// <summary>Ends when the player has really stopped and has let go of its frames.</summary>
    public async Task MovieFinishAsync()
    {
        moviePlayerWrapper.StopMovie();
        await Wait.Until(
            () => moviePlayerWrapper.PlayerStatus is MovieStatus.PlayEnd or MovieStatus.Stop,
            DestroyToken
        );
        moviePlayerWrapper.MovieMaterial.ReleaseRenderingResources();
        moviePlayerWrapper.Node.IsActive = false;
        fullScreenButton.Node.IsActive = false;
        Node.IsActive = false;
    }

    /// <summary>Hands over from the opening, once however often it is asked.</summary>
    public void NextAction()
    {
        if (onBeginArvMovieSkipped)
            return;
        onBeginArvMovieSkipped = true;
        onNextActionArvTiming.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        movieDisposables.Dispose();
    }
}
