using Stowmere;
using Velmar.Movies;
using Velmar.Pulvo;

namespace Velmar.Units;

/// <summary>Presents a scene card: its movie, and then its cut-in.</summary>
public sealed class ReceiveScenecardPerformer : ReceivePerformer
{
    const float ShowSeconds = 5;

    readonly MoviePlayerWrapper moviePlayer;
    readonly SceneCardIndividualCutPerformer sceneCardIndividualCutPerformer;
    IAssetManager assetManager = null!;

    public ReceiveScenecardPerformer() =>
        BuildLayers(Embed(out sceneCardIndividualCutPerformer).Hidden(), Embed(out moviePlayer).Fill().Hidden());

    public void Initialize() => sceneCardIndividualCutPerformer.Initialize();

    public void Prepare(IAssetManager assets) => assetManager = assets;

    /// <summary>Ends when the presentation has closed.</summary>
    public async Task PerformScenecard(ReceiveScenecardPerformData data)
    {
        BeginPerformance();
        var cut = sceneCardIndividualCutPerformer;
        fullScreenButton.Node.IsActive = true;
        data.Prepare(assetManager);
        await assetManager.Wait();
        await FadeWhite(1);
        cut.Node.IsActive = true;
        cut.SetData(data.Rarity, data.Evaluation, data.CardName, data.CardSprite, data.BgSprite, data.IsNew);
        if (data.MovieData is { } movie)
            await PlayMovie(moviePlayer, movie, revealSeconds: 0.1f);

        cut.Run();
        PulvoSe.Play(
            data.Rarity == (int)Rarity.SSR ? PulvoSeType.AcquisitionSceneCardSsr : PulvoSeType.AcquisitionSceneCard
        );
        await Wait.Seconds(FadeSeconds, DestroyToken);
        white.Alpha = 0;
        await TapOr(ShowSeconds);

        fullScreenButton.Node.IsActive = false;
        cut.PlayEndAnimation();
        await Next(cut.OnCompleteAnimation);
        cut.Node.IsActive = false;
    }
}
