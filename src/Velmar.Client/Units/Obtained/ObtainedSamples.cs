/*
 * Supplies playable samples of the presentations shown when a unit is obtained, with fixed ids and
 * values in place of a real acquisition. Each entry joins a performer type to a method that
 * prepares and starts it, and Playing wraps the pair into a sample. The methods differ in what
 * they await: most last until the presentation ends or signals completion, while the still image
 * returns once started.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Pulvo;
using Velmar.Sounds;
using static Velmar.Pulvo.SceneCardPulvoRankType;

namespace Velmar.Units;

sealed class ObtainedSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            // Counted from the plate's arrival, which the analysis of a top Arv puts off by a varying time.
            Playing<ReceiveArvPerformer>(2.5f, ShowArv) with
            {
                ReadyWhenShown = "Kestrel",
            },
            Playing<ReceivePilotPerformer>(7, ShowPilot),
            Playing<ReceiveScenecardPerformer>(7.5f, ShowCard),
            Playing<ArvIndividualCutIntroductionPerformer>(5.2f, ShowAnalysis),
            Playing<SceneCardIntroMoviePerformer>(4.4f, ShowOpening),
            Playing<SceneCardResultImagePerformer>(2.5f, ShowImage),
        ];

    /// <summary>
    /// Both lambdas are deferred: reading Samples builds no view, and each play gets an asset
    /// manager of its own.
    /// </summary>
    static Sample Playing<T>(float bestAt, Func<T, IAssetManager, Task> play)
        where T : RectComponent, new() =>
        Sample.Playing(() => new T(), view => play(view, AssetManagerUtility.CreateAssetManager())) with
        {
            BestSeenAfter = bestAt,
        };

    static async Task ShowArv(ReceiveArvPerformer performer, IAssetManager assets)
    {
        // The constructor reads the master and name rows, so Arv 10101 must have them. Prepare
        // only orders the assets, hence the wait before Play reads the sprite and movie from the
        // data.
        var data = new ReceiveArvPerformData(10101, isNew: true);
        performer.Initialize();
        data.Prepare(assets);
        await assets.Wait();
        await performer.Play(assets, data);
    }

    static async Task ShowPilot(ReceivePilotPerformer performer, IAssetManager assets)
    {
        // Adds a sound manager only where none exists, so replaying the sample does not stack up a
        // second one.
        if (SoundManager.IsNull)
            Scenes.Persistent.Add(new SoundManager().Node);
        performer.Initialize();
        await performer.Prepare(assets);
        await performer.PerformPilot(new(CharacterId.FromFullID(1009001), isNew: true));
    }

    static Task ShowCard(ReceiveScenecardPerformer performer, IAssetManager assets)
    {
        performer.Initialize();
        performer.Prepare(assets);
        return performer.PerformScenecard(new(50101, evaluation: 4, isNew: true));
    }

    static async Task ShowAnalysis(ArvIndividualCutIntroductionPerformer analysis, IAssetManager assets)
    {
        // Only the frame type is taken from the Arv's row; the analysis needs no other data here.
        var arv = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(10101);
        analysis.SetData((EArvOriginalFrameType)arv.OriginalFrameType);
        analysis.Run();
        await analysis.OnCompleteAnimation.FirstAsync();
    }

    static Task ShowOpening(SceneCardIntroMoviePerformer opening, IAssetManager assets)
    {
        opening.Initialize();
        // Ten balls: seven Low, two Medium and one High, so a single play shows all three colours.
        opening.SetData(
            new()
            {
                BgAtStartRank = Medium,
                FlyingBallColors = [Low, Low, Medium, Low, Low, High, Low, Medium, Low, Low],
                CardFlyingEffectRank = Medium,
                CardEvolutionEffectRank = High,
            }
        );
        opening.Run();
        return opening.OnCompletedAnimationAsObservable.FirstAsync();
    }

    static async Task ShowImage(SceneCardResultImagePerformer image, IAssetManager assets)
    {
        // Awaited first because SetData takes the finished texture, not a path.
        var picture = await assets.LoadImmediatelyAsync<Texture>("2D/Scenecard/50201/scene_card_50201_l");
        image.Initialize();
        image.SetData(new(picture, "House Call", CardRarity: 4, IsNew: true));
        image.Run();
    }
}
