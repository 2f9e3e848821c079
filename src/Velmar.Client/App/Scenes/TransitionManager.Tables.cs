namespace Velmar;

// Where each screen's scene comes from. The ids that neither table holds have no scene.
public sealed partial class TransitionManager
{
    static readonly Dictionary<SceneDefine, string> buildInScenePathDictionary = new[]
    {
        SceneDefine.Startup,
        SceneDefine.System,
        SceneDefine.Dialog,
        SceneDefine.Header,
        SceneDefine.Loading,
        SceneDefine.Toast,
        SceneDefine.Splash,
        SceneDefine.Top,
        SceneDefine.BlankLoad,
    }.ToDictionary(id => id, id => id.ToString());

    static readonly Dictionary<SceneDefine, string> scenePathDictionary = new()
    {
        [SceneDefine.BattlePrepare] = "Scenes/Quests/BattlePrepares/BattlePrepare",
        [SceneDefine.BattleResult] = "Scenes/Battles/BattleResult",
        [SceneDefine.DeckEdit] = "Scenes/Decks/DeckEdit",
        [SceneDefine.DeckTop] = "Scenes/Decks/DeckTop",
        [SceneDefine.Home] = "Scenes/Home/Home",
        [SceneDefine.ArvDetails] = "Scenes/ArvDetails/ArvDetails",
        [SceneDefine.QuestTop] = "Scenes/Quests/Tops/QuestTop",
        [SceneDefine.Scenario] = "Scenes/Stories/Scenarios/Scenario",
        [SceneDefine.StageSelect] = "Scenes/Quests/StageSelects/StageSelect",
        [SceneDefine.UnitTop] = "Scenes/UnitTop",
        [SceneDefine.CharacterDetail] = "Scenes/CharacterDetail/CharacterDetail",
        [SceneDefine.StoryTop] = "Scenes/Stories/StoryTop",
        [SceneDefine.StoryList] = "Scenes/Stories/StoryList",
        [SceneDefine.Pulvo] = "Scenes/Pulvo/Pulvo",
        [SceneDefine.UserProfile] = "Scenes/UserProfile/UserProfile",
        [SceneDefine.Battle] = "Scenes/Battles/Battle",
        [SceneDefine.Title] = "Scenes/Title/Title",
        [SceneDefine.Menu] = "Scenes/Menu",
        [SceneDefine.PulvoResult] = "Scenes/PulvoResult/PulvoResult",
        [SceneDefine.ArvGrowing] = "Scenes/ArvGrowing/ArvGrowing",
        [SceneDefine.Exchange] = "Scenes/Exchange/Exchange",
        [SceneDefine.StoryDetail] = "Scenes/Stories/StoryDetail",
        [SceneDefine.EnhanceQuestTop] = "Scenes/Quests/EnhanceQuests/EnhanceQuestTop",
        [SceneDefine.EnhanceQuestSelect] = "Scenes/Quests/EnhanceQuests/EnhanceQuestSelect",
        [SceneDefine.GameMissionTop] = "Scenes/GameMissionTop/GameMissionTop",
        [SceneDefine.BeginnerMissionTop] = "Scenes/BeginnerMissionTop/BeginnerMissionTop",
        [SceneDefine.ItemList] = "Scenes/ItemLists/ItemList",
        [SceneDefine.EpisodeSelect] = "Scenes/Quests/StageSelects/EpisodeSelect",
        [SceneDefine.UnitGrowingList] = "Scenes/UnitGrowingList",
        [SceneDefine.ArvViewer] = "Scenes/ArvDetails/ArvViewer",
        [SceneDefine.CharacterGrowing] = "Scenes/CharacterGrowing/CharacterGrowing",
        [SceneDefine.ScenecardDetails] = "Scenes/ScenecardDetails/ScenecardDetails",
        [SceneDefine.UnitList] = "Scenes/UnitList",
        [SceneDefine.SceneCardGrowing] = "Scenes/SceneCardGrowing/SceneCardGrowing",
        [SceneDefine.ScenecardEquipment] = "Scenes/ScenecardEquipment/ScenecardEquipment",
        [SceneDefine.DressupEdit] = "Scenes/DressupEdit",
        [SceneDefine.BossBattleQuestTop] = "Scenes/Quests/BossBattleQuests/BossBattleQuestTop",
        [SceneDefine.BossBattleQuestDetail] = "Scenes/Quests/BossBattleQuests/BossBattleQuestDetail",
        [SceneDefine.DungeonTop] = "Scenes/Quests/Dungeons/DungeonTop",
        [SceneDefine.DungeonDetail] = "Scenes/Quests/Dungeons/DungeonDetail",
        [SceneDefine.DungeonUnitUsedStatus] = "Scenes/Quests/Dungeons/DungeonUnitUsedStatus",
        [SceneDefine.PvpBattleResult] = "Scenes/Pvps/Battles/PvpBattleResult",
        [SceneDefine.PvpBattleStart] = "Scenes/Pvps/Battles/PvpBattleStart",
        [SceneDefine.PvpMiddle] = "Scenes/Pvps/Battles/PvpMiddle",
        [SceneDefine.PvpOpponent] = "Scenes/Pvps/Battles/PvpOpponent",
        [SceneDefine.PvpPartyDeckTop] = "Scenes/Pvps/Party/Deck/PvpPartyDeckTop",
        [SceneDefine.PvpPartyEdit] = "Scenes/Pvps/Party/PvpPartyEdit",
        [SceneDefine.PvpTop] = "Scenes/Pvps/Tops/PvpTop",
        [SceneDefine.BossBattleEventTop] = "Scenes/Quests/BossBattleEventQuests/BossBattleEventTop",
        [SceneDefine.BossBattleEventPointReward] = "Scenes/Quests/BossBattleEventQuests/BossBattleEventPointReward",
        [SceneDefine.BossBattleEventMission] = "Scenes/Quests/BossBattleEventQuests/BossBattleEventMission",
        [SceneDefine.BossBattleEventQuest] = "Scenes/Quests/BossBattleEventQuests/BossBattleEventQuest",
    };

    /// <summary>The load paths of the scenes that are downloaded.</summary>
    public static string[] GetScenePaths() => [.. scenePathDictionary.Values];

    /// <summary>What a feature lists in its <see cref="IViewSet"/> for one of its screens.</summary>
    public static ViewBuilder SceneOf<T>(SceneDefine id, Func<T> build)
        where T : Destructible =>
        buildInScenePathDictionary.TryGetValue(id, out var name)
            ? ViewBuilder.Scene(name, build).Packaged()
            : ViewBuilder.Scene(scenePathDictionary[id], build);

    /// <summary>Whether the id's scene comes with the game, or is in the catalog.</summary>
    public static bool HasScene(SceneDefine id) =>
        buildInScenePathDictionary.ContainsKey(id)
        || (
            scenePathDictionary.TryGetValue(id, out var path)
            && AssetManagerUtility.CreateAssetManager().ExistsInCatalog(path)
        );
}
