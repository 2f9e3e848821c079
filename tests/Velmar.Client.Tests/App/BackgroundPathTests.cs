/*
 * Compares the background path and the loading tips of every screen with tables written out here.
 * Each table lists groups of screens under one expected value, and a property turns it into one
 * test case per enum member. Because the cases come from the enum and not from the tables, a newly
 * added screen is tested at once, with the fallback expected until a table names it.
 */
using Velmar.Defines;
using Velmar.Tips;

namespace Velmar.Client.Tests.App;

public sealed class BackgroundPathTests
{
    /// <summary>
    /// A screen belongs in at most one entry, since the lookup takes the first that contains it.
    /// Screens without a picture are left out on purpose: Battle and StageSelect appear in no
    /// entry, so their expected path is empty.
    /// </summary>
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

    /// <summary>
    /// When no entry matches, FirstOrDefault yields a default tuple whose Path is null, which
    /// becomes the empty string. The two casts add raw numbers to the declared members, so the
    /// resolver must answer them without throwing. DeckEdit, for example, gives the grange picture
    /// and Battle gives "".
    /// </summary>
    public static TheoryData<SceneDefine, string> Screens =>
        [
            .. Enum.GetValues<SceneDefine>()
                .Append((SceneDefine)(-1))
                .Append((SceneDefine)65)
                .Select(screen => (screen, table.FirstOrDefault(entry => entry.Screens.Contains(screen)).Path ?? "")),
        ];

    /// <summary>Every screen, those without a picture of their own and those outside the table included.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_has_its_own_background(SceneDefine screen, string path) =>
        Assert.Equal(path, BackgroundPathResolver.GetBackgroundPath(screen));

    /// <summary>
    /// The grouping is independent of the one for backgrounds: BattlePrepare and BattleResult share
    /// their tips but have different pictures.
    /// </summary>
    static readonly (SceneType Tips, SceneDefine[] Screens)[] tipsGroups =
    [
        (SceneType.QuestAll, [SceneDefine.BattlePrepare, SceneDefine.BattleResult, SceneDefine.Battle]),
        (SceneType.Edit, [SceneDefine.DeckEdit]),
        (SceneType.Arv, [SceneDefine.ArvDetails, SceneDefine.ArvGrowing]),
        (SceneType.MainQuest, [SceneDefine.QuestTop, SceneDefine.StageSelect]),
        (SceneType.Story, [SceneDefine.StoryTop, SceneDefine.StoryList, SceneDefine.StoryDetail]),
        (SceneType.Exchange, [SceneDefine.Exchange]),
        (SceneType.EnhanceQuest, [SceneDefine.EnhanceQuestTop, SceneDefine.EnhanceQuestSelect]),
        (SceneType.Mission, [SceneDefine.GameMissionTop, SceneDefine.BeginnerMissionTop]),
    ];

    /// <summary>
    /// For a screen in no group the default tuple gives the zero value of SceneType. The test falls
    /// back to SceneType.All for a screen without a declaration, so the two agree only as long as
    /// All is that zero value. UnitTop is such an ungrouped screen, while StageSelect gives
    /// MainQuest.
    /// </summary>
    public static TheoryData<SceneDefine, SceneType> TipsScreens =>
        [
            .. Enum.GetValues<SceneDefine>()
                .Select(screen => (screen, tipsGroups.FirstOrDefault(group => group.Screens.Contains(screen)).Tips)),
        ];

    /// <summary>Every screen: those that the groups do not name show the common tips.</summary>
    [Theory]
    [MemberData(nameof(TipsScreens))]
    public void Each_screen_belongs_to_its_group_of_loading_tips(SceneDefine screen, SceneType tips) =>
        Assert.Equal(tips, SceneDeclaration.Find(screen)?.Tips ?? SceneType.All);
}
