using Velmar.Contents;
using Velmar.Database;

namespace Velmar.Quests;

public interface IRewardContentFactory
{
    /// <summary>The highest sub id first.</summary>
    IEnumerable<Content> CreateFirstClearContentGroup(int rewardGroupId);

    /// <summary>What the enemies of the waves may drop, by rank. A content comes once for every row of its drop group.</summary>
    IEnumerable<Content> CreateWaveGroupDrops(int waveGroupId, bool includeRareWave);
}

/// <summary>Builds the reward lists that the stage panels show.</summary>
public sealed class RewardContentFactory : IRewardContentFactory
{
    readonly ContentFactory contentFactory = new();

    static DatabaseManager Tables => DatabaseManager.Instance;

    public IEnumerable<Content> CreateFirstClearContentGroup(int rewardGroupId) =>
        Tables
            .QuestRewardGroupMasterTable.FindByRewardGroupId(rewardGroupId)
            .OrderByDescending(row => row.SubId)
            .ThenBy(row => row.ContentId)
            .Select(row => contentFactory.GetContent(row.ContentCategory, row.ContentId, row.ContentQuantity))
            .ToArray();

    public IEnumerable<Content> CreateWaveGroupDrops(int waveGroupId, bool includeRareWave) =>
        from wave in Tables.WaveMasterTable.FindByWaveGroupId(waveGroupId)
        where includeRareWave || wave.RareWaveFlg == 0
        from enemy in Tables.EnemyGroupMasterTable.FindByEnemyGroupId(wave.EnemyGroupId)
        from drop in CreateDropContentGroup(enemy.DropContentId)
        orderby drop.SubId descending, drop.Content.Id
        select drop.Content;

    /// <summary>
    /// Every content of the group once for each row's sub id, so that each content ranks by the group's highest.
    /// </summary>
    public IEnumerable<DropContent> CreateDropContentGroup(int contentGroupId)
    {
        var rows = Tables.DropContentMasterTable.FindByDropContentId(contentGroupId);
        return from rank in rows
            from row in rows
            select new DropContent(
                contentFactory.GetContent(row.ContentCategory, row.ContentId, row.ContentQuantity),
                rank.SubId
            );
    }

    public sealed record DropContent(Content Content, int SubId);
}
