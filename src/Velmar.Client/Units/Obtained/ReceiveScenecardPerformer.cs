/*
 * Plays the presentation of a received scene card, with white fades to cover the changes between
 * movie and cut-in. Initialize and Prepare come first, since PerformScenecard loads through the
 * stored asset manager. The cut-in is filled with the card's data under the white, before the
 * movie plays, and is run only after it. Without a movie the flow goes from the first fade
 * straight to the cut-in.
 */
using Stowmere;
using Velmar.Movies;
using Velmar.Pulvo;

namespace Velmar.Units;

/// <summary>Presents a scene card: its movie, and then its cut-in.</summary>
public sealed class ReceiveScenecardPerformer : ReceivePerformer
{
    /// <summary>
    /// The cut-in stays this long unless a tap ends it sooner; both lead to the same closing steps.
    /// </summary>
    const float ShowSeconds = 5;

    readonly MoviePlayerWrapper moviePlayer;
    readonly SceneCardIndividualCutPerformer sceneCardIndividualCutPerformer;
    IAssetManager assetManager = null!;

    public ReceiveScenecardPerformer() =>
        BuildLayers(Embed(out sceneCardIndividualCutPerformer).Hidden(), Embed(out moviePlayer).Fill().Hidden());

    public void Initialize()
    {
        sceneCardIndividualCutPerformer.Initialize();
        moviePlayer.Initialize();
    }

    public void Prepare(IAssetManager assets) => assetManager = assets;

    /// <summary>Ends when the presentation has closed.</summary>
    public async Task PerformScenecard(ReceiveScenecardPerformData data)
    {
        var cut = sceneCardIndividualCutPerformer;
        fullScreenButton.Node.IsActive = true;
        data.Prepare(assetManager);
        await assetManager.Wait();
        // A card that the catalogue holds no movie for goes straight to its cut-in.
        var movie = data.MovieData;
        if (movie is not null)
            await ShowPlayer(moviePlayer);
        await FadeWhite(1);
        cut.Node.IsActive = true;
        cut.SetData(data.Rarity, data.Evaluation, data.CardName, data.CardSprite, data.BgSprite, data.IsNew);
        if (movie is { } bytes)
        {
            await moviePlayer.SetFile(bytes, Vector3.One);
            moviePlayer.PlayMovie();
            // The white stays up until the player has left Stop, three more frames have passed and
            // UntilPlaying has returned, so that the fade does not uncover a player with no
            // picture yet.
            await Wait.Until(() => moviePlayer.PlayerStatus is not MovieStatus.Stop, DestroyToken);
            await Wait.Frames(3, DestroyToken);
            await UntilPlaying(moviePlayer);
            await FadeWhite(0, 0.1f);
            fullScreenButton.Node.IsActive = true;
            await TapOrMovieTail(moviePlayer);
            fullScreenButton.Node.IsActive = false;
            await FadeWhite(1);
            moviePlayer.StopMovie();
        }

        cut.Run();
        SeChannel.Play(
            PulvoSe.GetSe(
                data.Rarity == (int)Rarity.SSR ? PulvoSeType.AcquisitionSceneCardSsr : PulvoSeType.AcquisitionSceneCard
            )
        );
        fullScreenButton.Node.IsActive = true;
        // The cut-in gets this time to start under the white, which is then dropped at once rather
        // than faded.
        await Wait.Seconds(FadeSeconds, DestroyToken);
        white.Alpha = 0;
        moviePlayer.Node.IsActive = false;
        await TapOr(ShowSeconds);

        fullScreenButton.Node.IsActive = false;
        moviePlayer.Node.IsActive = false;
        cut.PlayEndAnimation();
        await Next(cut.OnCompleteAnimation);
        cut.Node.IsActive = false;
    }
}
