using Velmar.Defines;
using Velmar.Tips;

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
                SceneDefine.DungeonTop,
                SceneDefine.DungeonUnitUsedStatus,
                SceneDefine.BossBattleEventTop,
                SceneDefine.BossBattleEventPointReward,
                SceneDefine.BossBattleEventMission,
                SceneDefine.BossBattleEventQuest,
                SceneDefine.PvpBattleStart,
                SceneDefine.PvpOpponent,
                SceneDefine.PvpPartyDeckTop,
                SceneDefine.PvpPartyEdit,
                SceneDefine.PvpTop,
            ]
        ),
        ("2D/background", [SceneDefine.BattleResult]),
        ("2D/Tops/top_background", [SceneDefine.Top]),
        ("2D/Stories/background", [SceneDefine.StoryTop, SceneDefine.StoryList, SceneDefine.StoryDetail]),
        ("2D/background2", [SceneDefine.PulvoResult]),
        ("2D/Exchanges/background", [SceneDefine.Exchange]),
        ("2D/Missions/background_nomal_mission", [SceneDefine.GameMissionTop]),
        ("2D/Missions/background_beginner_mission", [SceneDefine.BeginnerMissionTop]),
        ("2D/Backgrounds/bg_pvp_duel", [SceneDefine.PvpMiddle]),
    ];

    public static TheoryData<SceneDefine, string> Screens =>
        [
            // The support editor is declared again by a probe of the navigation tests, with a picture of its own.
            .. Enum.GetValues<SceneDefine>()
                .Where(screen => screen != SceneDefine.SupportEdit)
                .Select(screen => (screen, table.FirstOrDefault(entry => entry.Screens.Contains(screen)).Path ?? "")),
        ];

    /// <summary>Every screen, those without a picture of their own and those outside the table included.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_has_its_own_background(SceneDefine screen, string path) =>
        Assert.Equal(path, BackgroundPathResolver.GetBackgroundPath(screen));

    [Theory]
    [InlineData(SceneDefine.BattlePrepare, SceneType.QuestAll)]
    [InlineData(SceneDefine.BattleResult, SceneType.QuestAll)]
    [InlineData(SceneDefine.Battle, SceneType.QuestAll)]
    [InlineData(SceneDefine.DeckEdit, SceneType.Edit)]
    [InlineData(SceneDefine.ArvDetails, SceneType.Arv)]
    [InlineData(SceneDefine.ArvGrowing, SceneType.Arv)]
    [InlineData(SceneDefine.QuestTop, SceneType.MainQuest)]
    [InlineData(SceneDefine.StageSelect, SceneType.MainQuest)]
    [InlineData(SceneDefine.StoryTop, SceneType.Story)]
    [InlineData(SceneDefine.StoryList, SceneType.Story)]
    [InlineData(SceneDefine.StoryDetail, SceneType.Story)]
    [InlineData(SceneDefine.Exchange, SceneType.Exchange)]
    [InlineData(SceneDefine.EnhanceQuestTop, SceneType.EnhanceQuest)]
    [InlineData(SceneDefine.EnhanceQuestSelect, SceneType.EnhanceQuest)]
    [InlineData(SceneDefine.GameMissionTop, SceneType.Mission)]
    [InlineData(SceneDefine.BeginnerMissionTop, SceneType.Mission)]
    [InlineData(SceneDefine.Home, SceneType.All)]
    [InlineData(SceneDefine.DeckTop, SceneType.All)]
    [InlineData(SceneDefine.UnitTop, SceneType.All)]
    [InlineData(SceneDefine.PvpTop, SceneType.All)]
    [InlineData(SceneDefine.BossBattleQuestTop, SceneType.All)]
    [InlineData(SceneDefine.BossBattleQuestDetail, SceneType.All)]
    [InlineData(SceneDefine.BossBattleEventTop, SceneType.All)]
    [InlineData(SceneDefine.BossBattleEventQuest, SceneType.All)]
    public void Each_screen_belongs_to_its_group_of_loading_tips(SceneDefine screen, SceneType tips) =>
        Assert.Equal(tips, SceneDeclaration.Find(screen)?.Tips ?? SceneType.All);
}
