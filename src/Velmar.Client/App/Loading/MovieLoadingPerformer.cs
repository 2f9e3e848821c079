using System.Collections;
using Stowmere;
using Velmar.Movies;

namespace Velmar;

/// <summary>A scene-loading view that plays a movie up to its cue point "Pause", and holds that frame.</summary>
public sealed partial class MovieLoadingPerformer : RectComponent, ISceneLoadingPerformer
{
    public const string PauseCuePoint = "Pause";

    const float FadeSeconds = 0.5f;

    string moviePath = "";
    bool loading;

    protected override void OnCreate() => background.Require<Graphic>().Alpha = 0;

    public void SetMovieGroup(int movieDefine) => moviePath = MovieUtility.GetRandomMoviePath(movieDefine);

    public void ResetAnimation() { }

    public async Task PlayIn()
    {
        Node.IsActive = true;
        // The wrapper takes the music volume of the options when it is made ready, so it is made ready for each play:
        // the overlay lasts the whole run, and a volume the player changed would otherwise never reach its movies.
        movieWrapper.Initialize(subtitleChannel: 0);
        movieWrapper.SetCuePointCallback(PauseCuePoint, Hold());
        var assetManager = AssetManagerUtility.CreateAssetManager();
        var movie = await LoadMovie(assetManager);
        await Fade(1);
        if (movie?.Data is not { } bytes)
            return;
        loading = true;
        Start(() => movieWrapper.SetFile(bytes, Vector3.Zero));
        // The player holds its own share of a movie read in place, which outlives the unload.
        assetManager.Unload(moviePath);
        // A movie without the cue point, or a damaged one, must not hold up the screen for ever.
        movieWrapper.PlayMovie(onEnd: () => loading = false, isUseRetryPlay: true);
        await Wait.While(() => loading && IsActiveAndEnabled);
    }

    /// <summary>
    /// A damaged movie has been deleted, to be fetched again the next time; the screen change goes on without it, as
    /// the movie only covers it.
    /// </summary>
    async Task<RawAsset?> LoadMovie(IAssetManager assetManager)
    {
        try
        {
            return await assetManager.LoadRawImmediatelyAsync(moviePath, withData: true);
        }
        catch (AggregateFileBrokenException error)
        {
            Log.Warning($"The loading movie {moviePath} was damaged: {error.Message}");
            return null;
        }
    }

    public async Task PlayOut()
    {
        movieWrapper.StopMovie();
        await Fade(0);
        Node.IsActive = false;
    }

    IEnumerator Hold()
    {
        loading = false;
        movieWrapper.Pause(true);
        yield break;
    }

    Task Fade(float alpha)
    {
        background.Require<Graphic>().FadeTo(alpha, FadeSeconds).SetEase(Ease.InQuad);
        return Wait.Seconds(FadeSeconds);
    }
}
