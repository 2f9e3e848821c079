using Velmar.Database;
using Velmar.Sounds;

namespace Velmar;

/// <summary>Knows which music belongs to which screen, and which is the player's favourite.</summary>
public static class BgmResolver
{
    static string favoriteBgmCue = "";

    static BgmResolver() => GameLoop.Resetting += () => favoriteBgmCue = "";

    /// <summary>Empty for no music, and before the player's state has arrived.</summary>
    public static string FavoriteBgmCue => favoriteBgmCue;

    /// <summary>Empty, for no music, when the id is below 1. The cue's name is also its sheet's.</summary>
    public static string GetCueNameFromBgmId(int bgmId) =>
        bgmId < 1 ? "" : DatabaseManager.Instance.BgmParamMasterTable.FindByBgmId(bgmId).CueName;

    public static void SetFavoriteBgm(int bgmId) => favoriteBgmCue = GetCueNameFromBgmId(bgmId);

    /// <summary>Starts the current screen's music, if it has any of its own.</summary>
    public static void PlaySceneBgm() => PlayBgm(CueOf(TransitionInstructor.Instance.CurrentSceneDefine));

    /// <summary>Loops the cue, unless it is empty or playing already.</summary>
    public static void PlayBgm(string cue)
    {
        var channel = SoundManager.Instance.GetBgmSound();
        if (cue != "" && !channel.IsCuePlaying(cue))
            channel.Play(cue, isLoop: true);
    }

    static string CueOf(SceneDefine screen) =>
        screen switch
        {
            SceneDefine.QuestTop
            or SceneDefine.UnitTop
            or SceneDefine.UserProfile
            or SceneDefine.Title
            or SceneDefine.Menu
            or SceneDefine.GameMissionTop
            or SceneDefine.BeginnerMissionTop => favoriteBgmCue,
            SceneDefine.StageSelect
            or SceneDefine.EnhanceQuestTop
            or SceneDefine.EnhanceQuestSelect
            or SceneDefine.EpisodeSelect => "Bgm_M015",
            SceneDefine.Top => "Bgm_M117",
            SceneDefine.StoryTop or SceneDefine.StoryList or SceneDefine.StoryDetail => "Bgm_M046",
            SceneDefine.Pulvo => "Bgm_M048",
            SceneDefine.Exchange => "Bgm_M001",
            SceneDefine.BossBattleQuestTop or SceneDefine.BossBattleQuestDetail => "Bgm_M043",
            SceneDefine.DungeonTop or SceneDefine.DungeonDetail or SceneDefine.DungeonUnitUsedStatus => "Bgm_M078",
            SceneDefine.PvpBattleStart
            or SceneDefine.PvpMiddle
            or SceneDefine.PvpOpponent
            or SceneDefine.PvpPartyDeckTop
            or SceneDefine.PvpPartyEdit
            or SceneDefine.PvpTop => "Bgm_M037",
            SceneDefine.BossBattleEventTop
            or SceneDefine.BossBattleEventPointReward
            or SceneDefine.BossBattleEventMission
            or SceneDefine.BossBattleEventQuest => "Bgm_M053",
            _ => "",
        };
}
