using Stowmere;
using Velmar.Movies;

namespace Velmar;

/// <summary>A looping movie behind a screen. Hidden, it stops; shown again, it goes on from the same frame.</summary>
public sealed partial class BackgroundMoviePlayerPresenter : RectComponent
{
    readonly MoviePlayerWrapper moviePlayer = new() { MovieMaterial = { Player = { Loops = true } }, HasBlank = false };
    ReadOnlyMemory<byte>? movieData;
    ReadOnlyMemory<byte>? running;
    int moviePosition;

    public bool IsAutoPlay { get; set; } = true;

    /// <summary>The screen's still behind the movie, which is not drawn while the movie's frames cover it.</summary>
    public void Cover(Graphic still) => still.CoveredBy = moviePlayer.MovieMaterial;

    public bool IsLoaded => movieData is not null;

    /// <summary>Orders the group's movie with that sub id; for 0, any that is in season.</summary>
    public void Prepare(IAssetManager assetManager, int groupId, int subId = 0) =>
        Prepare(
            assetManager,
            subId != 0 ? MovieUtility.GetMoviePath(groupId, subId) : MovieUtility.GetRandomMoviePath(groupId)
        );

    /// <summary>Orders the group's movie with that sub id when the group has one; tells whether it did.</summary>
    public bool TryPrepare(IAssetManager assetManager, int groupId, int subId)
    {
        if (
            !Database.DatabaseManager.Instance.MovieGroupMasterTable.TryFindByGroupIdAndSubId(
                (groupId, subId),
                out var row
            )
        )
            return false;
        Prepare(assetManager, row.MoviePath);
        return true;
    }

    public void Prepare(IAssetManager assetManager, string path) =>
        assetManager.LoadRaw(path, withData: true, asset => movieData = asset.Data);

    /// <summary>Does nothing before the movie has arrived, while hidden, or when that movie is already running.</summary>
    public void Play()
    {
        if (movieData is not { } movie || Nullable.Equals(running, movieData) || !Node.IsActiveInHierarchy)
            return;
        Stop();
        running = movieData;
        moviePlayer.Node.IsActive = true;
        moviePlayer.Initialize();
        Start(() => moviePlayer.SetFile(movie, Vector3.One));
        moviePlayer.SeekPosition(moviePosition);
        moviePlayer.PlayMovie(isUseRetryPlay: true);
    }

    public void Stop()
    {
        running = null;
        if (!moviePlayer.IsPlaying.CurrentValue)
            return;
        moviePosition = moviePlayer.GetPosition();
        moviePlayer.StopMovie();
    }

    protected override void OnStart()
    {
        if (IsAutoPlay)
            Play();
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Stop();
}
