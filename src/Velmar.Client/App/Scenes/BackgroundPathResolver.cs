namespace Velmar;

/// <summary>Which picture lies behind which screen.</summary>
public static class BackgroundPathResolver
{
    /// <summary>That of the active scene, which is the new screen's while it prepares.</summary>
    public static string GetBackgroundPath() => GetBackgroundPath(Enum.Parse<SceneDefine>(Scenes.Active.Name));

    /// <summary>Empty for a screen that has no picture of its own.</summary>
    public static string GetBackgroundPath(SceneDefine scene) =>
        scene switch
        {
            SceneDefine.BattlePrepare
            or SceneDefine.DeckEdit
            or SceneDefine.DeckTop
            or SceneDefine.ArvDetails
            or SceneDefine.QuestTop
            or SceneDefine.UnitTop
            or SceneDefine.CharacterDetail
            or SceneDefine.UserProfile
            or SceneDefine.Title
            or SceneDefine.Menu
            or SceneDefine.ArvGrowing
            or SceneDefine.EnhanceQuestTop
            or SceneDefine.EnhanceQuestSelect
            or SceneDefine.ItemList
            or SceneDefine.EpisodeSelect
            or SceneDefine.UnitGrowingList
            or SceneDefine.ArvViewer
            or SceneDefine.CharacterGrowing
            or SceneDefine.ScenecardDetails
            or SceneDefine.UnitList
            or SceneDefine.SceneCardGrowing
            or SceneDefine.ScenecardEquipment
            or SceneDefine.BossBattleQuestTop
            or SceneDefine.DungeonTop
            or SceneDefine.DungeonUnitUsedStatus
            or SceneDefine.PvpBattleStart
            or SceneDefine.PvpOpponent
            or SceneDefine.PvpPartyDeckTop
            or SceneDefine.PvpPartyEdit
            or SceneDefine.PvpTop
            or SceneDefine.BossBattleEventTop
            or SceneDefine.BossBattleEventPointReward
            or SceneDefine.BossBattleEventMission
            or SceneDefine.BossBattleEventQuest => "2D/Backgrounds/Common/background_grange_01",
            SceneDefine.BattleResult => "2D/background",
            SceneDefine.Top => "2D/Tops/top_background",
            SceneDefine.StoryTop or SceneDefine.StoryList or SceneDefine.StoryDetail => "2D/Stories/background",
            SceneDefine.PulvoResult => "2D/background2",
            SceneDefine.Exchange => "2D/Exchanges/background",
            SceneDefine.GameMissionTop => "2D/Missions/background_nomal_mission",
            SceneDefine.BeginnerMissionTop => "2D/Missions/background_beginner_mission",
            SceneDefine.PvpMiddle => "2D/Backgrounds/bg_pvp_duel",
            _ => "",
        };
}
