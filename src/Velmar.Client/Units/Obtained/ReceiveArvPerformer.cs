/*
 * Plays the full-screen presentation of an obtained Arv, using a white layer to hide each change
 * of scene. Play fades to white, runs Introduce for SSR only, stands the model on its timeline,
 * then starts the cut-in and reveals both together. After a tap or the time limit it fades to
 * white again, destroys the model, hides the layers and uncovers the screen. Initialize must run
 * before Play, and the data must be prepared, since its sprite and movie are read here.
 */
using Stowmere;
using Velmar.Movies;
using Velmar.Pulvo;
using Velmar.Timelines;

namespace Velmar.Units;

/// <summary>Presents an Arv: for a top one the analysis and its movie, then the machine itself under its cut-in.</summary>
public sealed class ReceiveArvPerformer : ReceivePerformer
{
    const string BackgroundPath = "2D/Pulvos/Backgrounds/arv_pulvo_result";
    const float RimPower = 3;
    const float ShowSeconds = 6;

    readonly ArvIndividualCutIntroductionPerformer introductionPerformer;
    readonly ArvIndividualCutPerformer foregroundPerformer;
    readonly MoviePlayerWrapper moviePlayer;
    readonly SingleTimelineManager timelineManager = new();
    readonly RawImage arvOnlyObject = new();
    readonly RectNode backBlack;
    readonly Image background;

    /// <summary>
    /// Back to front: the movie covers the analysis, and the cut-in covers the Arv's picture. All
    /// start hidden, and playback switches them on as needed.
    /// </summary>
    public ReceiveArvPerformer() =>
        BuildLayers(
            Pane(Surface.Flat(Color.Black)).Fill().Hidden().As(out backBlack),
            SpriteImage(out background, ImageFit.Cover).Fill().Hidden(),
            ArvIndividualCutPerformer.BesidePlate(Of(arvOnlyObject)).Hidden(),
            Embed(out introductionPerformer).Hidden(),
            Embed(out moviePlayer).Fill().Hidden(),
            Embed(out foregroundPerformer).Hidden()
        );

    public void Initialize()
    {
        introductionPerformer.Initialize();
        foregroundPerformer.Initialize(ArvIndividualCutPerformer.PerformerType.ForeGround);
    }

    /// <summary>Ends when the presentation has closed. The data must have been prepared.</summary>
    public async Task Play(IAssetManager assetManager, ReceiveArvPerformData data)
    {
        var isTop = data.Rarity == (int)Rarity.SSR;
        assetManager.Load<Sprite>(BackgroundPath, sprite => background.Sprite = sprite);
        await assetManager.Wait();
        // The screen must be fully white before the black layer and the button appear, or their
        // arrival would be seen.
        await FadeWhite(1);
        fullScreenButton.Node.IsActive = backBlack.IsActive = true;
        if (isTop)
            await Introduce(data);
        await SetStage(assetManager, data);

        foregroundPerformer.Node.IsActive = true;
        foregroundPerformer.SetData(
            data.Rarity,
            data.Attribute,
            data.WeaponAttribute,
            data.Name,
            data.SubName,
            data.BgSprite,
            data.IsNew
        );
        foregroundPerformer.Run();
        await Next(foregroundPerformer.OnStartArvAnimation);
        SeChannel.Play(PulvoSe.GetSe(isTop ? PulvoSeType.AcquisitionArvSsr : PulvoSeType.AcquisitionArv));
        timelineManager.Play();
        (arvOnlyObject.Texture, arvOnlyObject.Node.IsActive) = (timelineManager.Picture, true);
        await FadeWhite(0);
        // Continues on a tap or after 6 seconds, whichever comes first.
        await TapOr(ShowSeconds);

        foregroundPerformer.PlayEndAnimation();
        // Both run at once, and the longer one decides when the model may go; by then white hides
        // its removal.
        await Task.WhenAll(Next(foregroundPerformer.OnCompleteAnimation), FadeWhite(1));
        timelineManager.DestroyModel();
        foreach (
            var layer in new[]
            {
                foregroundPerformer.Node,
                background.Node,
                arvOnlyObject.Node,
                backBlack,
                fullScreenButton.Node,
            }
        )
            layer.IsActive = false;
        await FadeWhite(0);
    }

    /// <summary>
    /// The timeline manager's node is not among the layers given to BuildLayers, so it is destroyed
    /// here explicitly.
    /// </summary>
    protected override void OnDestroy() => timelineManager.Node.Destroy();

    async Task Introduce(ReceiveArvPerformData data)
    {
        introductionPerformer.Node.IsActive = true;
        introductionPerformer.SetData(data.FrameType);
        await Wait.NextFrame(DestroyToken);
        introductionPerformer.Run();
        // Subscribed before the waits below, which take about 0.9 seconds (0.4 plus a 0.5 fade). A
        // signal at 0.6 is thus kept, and TapOr then returns at once.
        var analysis = Next(introductionPerformer.OnNextActionTiming);
        await Wait.Seconds(0.4, DestroyToken);
        await FadeWhite(0);
        // Only a tap cuts the analysis short, so only then must its sound be stopped.
        if (await TapOr(analysis))
            introductionPerformer.StopSe();

        if (data.MovieFile is { } movie)
        {
            await ShowPlayer(moviePlayer);
            moviePlayer.Initialize();
            await moviePlayer.SetFile(movie, Vector3.One);
            moviePlayer.PlayMovie(isUseRetryPlay: true);
            // Also returns if the movie ended or failed. The analysis stays visible until then, so
            // no empty player shows while the file starts.
            await UntilPlaying(moviePlayer);
            (white.Alpha, introductionPerformer.Node.IsActive) = (1, false);
            await FadeWhite(0);
            // Playback may have stopped before or during the fade, and then there is nothing left
            // to wait for.
            if (moviePlayer.IsPlaying.CurrentValue)
                await TapOrMovieTail(moviePlayer);
            await FadeWhite(1);
            moviePlayer.StopMovie();
            moviePlayer.SeekPosition(0);
            moviePlayer.Node.IsActive = false;
        }
        else
            introductionPerformer.Node.IsActive = false;
        // Without a movie the screen is still uncovered here; with one it is already white. Either
        // way Play goes on to set the stage behind white.
        white.Alpha = 1;
        background.Node.IsActive = true;
    }

    /// <summary>
    /// The ids and the Win type match the timeline that ReceiveArvPerformData.Prepare downloads;
    /// change both together.
    /// </summary>
    Task SetStage(IAssetManager assetManager, ReceiveArvPerformData data) =>
        timelineManager.StandArv(
            Node,
            assetManager,
            data.ArvCategory,
            data.ArvNo,
            data.OriginalWeaponId,
            TimelineType.Win,
            RimPower
        );
}
