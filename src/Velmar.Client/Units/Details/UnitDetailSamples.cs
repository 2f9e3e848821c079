using Velmar.ArvDetails;
using Velmar.CharacterDetails;
using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.ScenecardDetails;
using Velmar.Sounds;
using static Velmar.ArvDetails.ArvDetailsSceneData;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.Debugging;

/// <summary>
/// The unit details screens as the rewards and draws open them: units named by their master ids, at a fixed status,
/// and a pilot not yet owned with its pieces.
/// </summary>
sealed class UnitDetailSamples : ISampleSet
{
    const int Kestrel = 10101;

    public static Sample Arv =>
        Screen(SceneDefine.ArvDetails, () => Create(0, ArvDetailsSceneType.FixedMaxStatus, Kestrel));

    public static Sample Viewer => Screen(SceneDefine.ArvViewer, () => ArvViewerSceneData.Create(Kestrel, 2));

    public static Sample Pilot =>
        Screen(
            SceneDefine.CharacterDetail,
            () => CharacterDetailSceneData.Create(FirstPilot, CharacterDetailsSceneType.FixedInitialStatus)
        );

    public static Sample Card =>
        Screen(
            SceneDefine.ScenecardDetails,
            () =>
                CreateByScenecardId(
                    DatabaseManager
                        .Instance.ScenecardParamMasterTable.All.First(card => card.DecidedParamId == 0)
                        .ScenecardId,
                    ScenecardDetailsSceneType.Reward
                )
        );

    public IEnumerable<Sample> Samples =>
        [
            Screen(
                SceneDefine.CharacterDetail,
                () => CharacterDetailSceneData.Create(Unrecruited, CharacterDetailsSceneType.Release)
            ) with
            {
                Name = "CharacterDetailRelease",
            },
            Screen(
                SceneDefine.ScenecardDetails,
                () => CreateByScenecardId(MaxStatusCard.ScenecardId, ScenecardDetailsSceneType.FixedMaxStatus)
            ) with
            {
                Name = "ScenecardDetailsMaxStatus",
            },
            Screen(SceneDefine.ArvDetails, () => Create(0, ArvDetailsSceneType.FixedInitialStatus, Kestrel)) with
            {
                Name = "ArvDetailsInitialStatus",
            },
        ];

    /// <summary>
    /// A pilot to recruit: one of the Ashen Company, whom none of the player's decks fields, where the first pilot is
    /// the Watch's captain, who leads every deck.
    /// </summary>
    const int Unrecruited = 1010001;

    /// <summary>
    /// A card with art of its own, as a draw features it: one whose bonuses are set in advance where the game has one, so
    /// that its maximum shows every bonus and skill it grows to.
    /// </summary>
    static ScenecardParamMaster MaxStatusCard
    {
        get
        {
            var cards = DatabaseManager
                .Instance.ScenecardParamMasterTable.All.Where(card =>
                    card.Rarity >= ScenecardDetailsViewerModel.ExistMovieRarity
                )
                .ToList();
            return cards.FirstOrDefault(card => card.DecidedParamId != 0) ?? cards[0];
        }
    }

    static int FirstPilot => DatabaseManager.Instance.CharacterParamMasterTable.All.First().CharacterId;

    static Sample Screen(SceneDefine screen, Func<object> sceneData) =>
        new(
            $"{screen}",
            async () =>
            {
                await Sample.SetStage();
                if (SoundManager.IsNull)
                    Scenes.Persistent.Add(new SoundManager().Node);
                Sample.SetHeader();
                await TransitionInstructor.Instance.LoadScene(screen, sceneData(), isHistoryReset: true);
            }
        );
}
