/*
 * Sets an episode's totals, counted from master data, beside the cleared counts that its entity
 * carries from the server.
 */
using Velmar.Database;

namespace Velmar.Quests;

/// <summary>How much of an episode is done: its stages and their missions.</summary>
public sealed class ProgressInfoModel
{
    public ProgressInfoModel(IEpisodeEntity episode)
    {
        var tables = DatabaseManager.Instance;
        var quests = tables.MainQuestQuestMasterTable.FindByEpisodeId(episode.EpisodeId).ToList();
        TotalStage = quests.Count;
        ClearedStage = episode.QuestClearCount;
        // Missions are counted per quest, so two quests that share a group of 3 missions add 6 to
        // the total.
        TotalMission = quests.Sum(quest =>
            tables.QuestMissionMasterTable.FindByMissionGroupId(quest.MissionGroupId).Count()
        );
        ClearedMission = episode.MissionClearCount;
    }

    public int TotalStage { get; }

    public int ClearedStage { get; }

    public int TotalMission { get; }

    public int ClearedMission { get; }
}
