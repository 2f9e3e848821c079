/*
 * Plays the presentation of a received pilot: a cut-in animation, a background and a white
 * transition that closes both. Initialize and Prepare must have run before PerformPilot, which
 * loads through the asset manager that Prepare stores. PerformPilot then goes in order through
 * loading, the cut-in, a longer hold for SSR and above, the transition and the release of the
 * voices. Taps during the cut-in go through WaitSkip, which turns them into a skip.
 */
using Stowmere;
using Velmar.Pulvo;
using Velmar.Sounds;
using static Velmar.Pulvo.PilotIndividualCutModel;

namespace Velmar.Units;

/// <summary>Presents a pilot, with the cut-in of the draws.</summary>
public sealed class ReceivePilotPerformer : ReceivePerformer
{
    const string BackgroundPath = "2D/Pulvos/Backgrounds/pilot_and_scenecard_pulvo_result";

    readonly PilotIndividualCutModel pilotIndividualCutModel = new();
    readonly PilotIndividualCutPresenter pilotIndividualCutPresenter;
    readonly PulvoTransitionPerformer pulvoTransitionPerformer;
    readonly Image background;
    IAssetManager assetManager = null!;

    public ReceivePilotPerformer() =>
        BuildLayers(
            SpriteImage(out background, ImageFit.Cover).Fill().Hidden(),
            Embed(out pilotIndividualCutPresenter),
            Embed(out pulvoTransitionPerformer)
        );

    public void Initialize()
    {
        pilotIndividualCutPresenter.Initialize(pilotIndividualCutModel);
        pilotIndividualCutPresenter.Run();
        pulvoTransitionPerformer.Initialize();
    }

    public Task Prepare(IAssetManager assets)
    {
        pilotIndividualCutModel.Prepare(assetManager = assets);
        return assets.Wait();
    }

    /// <summary>Ends when the presentation has closed.</summary>
    public async Task PerformPilot(ReceivePilotPerformData data)
    {
        fullScreenButton.Node.IsActive = true;
        var voices = new PulvoDrawSoundBundle(data.CharacterId);
        voices.LoadAndRegister(assetManager);
        assetManager.Load<Sprite>(BackgroundPath, sprite => background.Sprite = sprite);
        await assetManager.Wait();

        // Taken before the animation starts, so that an end raised while StartAnimation is still
        // awaited is not missed.
        var end = Next(pilotIndividualCutModel.WaitAnimationEndAsync);
        await pilotIndividualCutModel.StartAnimation(data.CharacterId.FullID, data.IsNew, ShowBackground);
        if (data.Rarity >= (int)Rarity.SSR)
        {
            await Wait.Seconds(TimeDelaySsrPilotVoice, DestroyToken);
            // The animation was also given this as a callback; setting the background active twice
            // changes nothing.
            ShowBackground();
            await WaitSkip(Wait.Seconds(TimeWaitSsrPilotVoice, DestroyToken));
        }
        await WaitSkip(end);

        pulvoTransitionPerformer.Run(1, PulvoTransitionPerformer.TransitionType.White, isFadeOutOnly: false, 0);
        await Next(pulvoTransitionPerformer.OnNextActionTiming);
        // The cut-in and the background go only at the transition's signal, so that the white
        // covers their removal.
        pilotIndividualCutModel.Hide();
        background.Node.IsActive = false;
        await Next(pulvoTransitionPerformer.OnCompleteAnimation);
        fullScreenButton.Node.IsActive = false;
        voices.Release(assetManager);
    }

    void ShowBackground() => background.Node.IsActive = true;

    async Task WaitSkip(Task other)
    {
        if (await TapOr(other))
            pilotIndividualCutModel.Skip();
    }
}
