/*
 * Joins a server episode record with its master row to give the select screens one object per
 * episode. The factory finds the row by the record's episode id, takes names, paths and the unlock
 * text from master data, and takes progress and openness from the record. The entity is a plain
 * holder that does no checks of its own.
 */
using Velmar.Apis.Quest;
using Velmar.Database;

namespace Velmar.Quests;

/// <summary>One episode of the main quest, as the episode and stage select show it.</summary>
public interface IEpisodeEntity
{
    bool IsNew { get; set; }

    string AreaName { get; set; }

    string SubTitle { get; set; }

    string ImagePath { get; set; }

    bool Unlocked { get; set; }

    int EpisodeId { get; set; }

    string UnlockCondition { get; set; }

    string MapBackgroundImagePath { get; set; }

    int QuestClearCount { get; set; }

    int MissionClearCount { get; set; }
}

/// <inheritdoc cref="IEpisodeEntity"/>
public sealed class MainQuestEpisodeEntity : IEpisodeEntity
{
    public string ImagePath { get; set; } = "";

    public bool Unlocked { get; set; }

    public int EpisodeId { get; set; }

    public bool IsNew { get; set; }

    public string AreaName { get; set; } = "";

    public string SubTitle { get; set; } = "";

    public string UnlockCondition { get; set; } = "";

    public string MapBackgroundImagePath { get; set; } = "";

    public int QuestClearCount { get; set; }

    public int MissionClearCount { get; set; }
}

public sealed class MainQuestEpisodeFactory
{
    /// <summary>
    /// The episode id fills each blank, so episode 3 gives
    /// "2D/Quests/MainQuests/Episode_3/background"; the image path below uses the id twice, as
    /// folder and as file name.
    /// </summary>
    public static readonly string MapBackgroundFormat = "2D/Quests/MainQuests/Episode_{0}/background";
    public static readonly string EpisodeImageFormat = "2D/Quests/MainQuests/Episode_{0}/episode_{0}";

    const string SubTitleKeyFormat = "EpisodeTitle_{0}";

    /// <exception cref="KeyNotFoundException">The server named an episode that the master data lacks.</exception>
    public IEpisodeEntity CreateEpisodeEntity(EpisodeListData episodeData)
    {
        var row = DatabaseManager.Instance.MainQuestEpisodeMasterTable.FindByEpisodeId(episodeData.EpisodeId);
        // Only the first unlock supplies the condition text. An episode without one gets
        // UnlockUtility.NoUnlockCondition, so UnlockCondition is filled even when nothing guards
        // the episode.
        var unlock = UnlockUtility.CreateUnlockEntities(UnlockTarget.MainQuestEpisode, row.EpisodeId).FirstOrDefault();
        // Status decides both flags: -1 gives a locked episode, 0 one that is unlocked and new,
        // and 1 one that is unlocked but no longer new.
        return new MainQuestEpisodeEntity
        {
            EpisodeId = row.EpisodeId,
            AreaName = GetText<QuestText>(row.NameKey),
            SubTitle = GetText<QuestText>(string.Format(SubTitleKeyFormat, row.EpisodeId)),
            Unlocked = episodeData.Status >= 0,
            IsNew = episodeData.Status == 0,
            UnlockCondition = unlock?.GetUnlockCondition() ?? UnlockUtility.NoUnlockCondition,
            MapBackgroundImagePath = string.Format(MapBackgroundFormat, row.EpisodeId),
            ImagePath = string.Format(EpisodeImageFormat, row.EpisodeId),
            QuestClearCount = episodeData.QuestClearCount,
            MissionClearCount = episodeData.MissionClearCount,
        };
    }
}
