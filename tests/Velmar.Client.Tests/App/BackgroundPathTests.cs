using Velmar.Defines;

namespace Velmar.Client.Tests.App;

public sealed class BackgroundPathTests
{
    static readonly (string Path, SceneDefine[] Screens)[] table =
    [
        (
            "2D/Backgrounds/Common/background_grange_01",
            [
                SceneDefine.BattlePrepare,
                SceneDefine.DeckEdit,
                SceneDefine.DeckTop,
                SceneDefine.ArvDetails,
                SceneDefine.QuestTop,
                SceneDefine.UnitTop,
                SceneDefine.CharacterDetail,
                SceneDefine.UserProfile,
                SceneDefine.Title,
                SceneDefine.Menu,
                SceneDefine.ArvGrowing,
                SceneDefine.EnhanceQuestTop,
                SceneDefine.EnhanceQuestSelect,
                SceneDefine.ItemList,
                SceneDefine.EpisodeSelect,
                SceneDefine.UnitGrowingList,
                SceneDefine.ArvViewer,
                SceneDefine.CharacterGrowing,
                SceneDefine.ScenecardDetails,
                SceneDefine.UnitList,
                SceneDefine.SceneCardGrowing,
                SceneDefine.ScenecardEquipment,
                SceneDefine.BossBattleQuestTop,
                SceneDefine.BossBattleQuestDetail,
                SceneDefine.DungeonTop,
                SceneDefine.DungeonDetail,
                SceneDefine.DungeonUnitUsedStatus,
                SceneDefine.BossBattleEventTop,
                SceneDefine.BossBattleEventPointReward,
                SceneDefine.BossBattleEventMission,
                SceneDefine.BossBattleEventQuest,
            ]
        ),
        ("2D/background", [SceneDefine.BattleResult]),
        ("2D/Tops/top_background", [SceneDefine.Top]),
        ("2D/Stories/background", [SceneDefine.StoryTop, SceneDefine.StoryList, SceneDefine.StoryDetail]),
        ("2D/background2", [SceneDefine.PulvoResult]),
        ("2D/Exchanges/background", [SceneDefine.Exchange]),
        ("2D/Missions/background_nomal_mission", [SceneDefine.GameMissionTop]),
        ("2D/Missions/background_beginner_mission", [SceneDefine.BeginnerMissionTop]),
        (
            "2D/Backgrounds/bg_pvp_duel",
            [SceneDefine.PvpMiddle, SceneDefine.PvpBattleStart, SceneDefine.PvpOpponent, SceneDefine.PvpBattleResult]
        ),
        // The arena and the draw have pictures of their own.
        ("2D/Pvps/bg_pvp_top", [SceneDefine.PvpTop]),
        ("2D/Pvps/bg_pvp_party", [SceneDefine.PvpPartyDeckTop, SceneDefine.PvpPartyEdit]),
        ("2D/Pulvos/Backgrounds/pulvo_top", [SceneDefine.Pulvo]),
    ];

    public static TheoryData<SceneDefine, string> Screens =>
        [
            .. Enum.GetValues<SceneDefine>()
                .Select(screen => (screen, table.FirstOrDefault(entry => entry.Screens.Contains(screen)).Path ?? "")),
        ];

    /// <summary>Every screen, those without a picture of their own and those outside the table included.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_has_its_own_background(SceneDefine screen, string path) =>
        Assert.Equal(path, BackgroundPathResolver.GetBackgroundPath(screen));
}
