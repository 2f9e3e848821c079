using Velmar.Contents;
using Velmar.Database;

namespace Velmar.Pvps.Party;

/// <summary>The reward of one rank, which is also its id.</summary>
public sealed class UserRankRewardContentData(int rank, Content content, bool isAcquired, int nextRankTotalCombatPower)
    : ContentData(rank, content)
{
    public int Rank => (int)Id;

    public bool IsAcquired => isAcquired;

    /// <summary>What it takes to reach the rank: 0 for the first.</summary>
    public int NextRankTotalCombatPower => nextRankTotalCombatPower;
}

/// <summary>The rewards of those of the ranks that have one.</summary>
/// <param name="rank">The player's own.</param>
public sealed class UserRankRewardIconFactory(IReadOnlyList<int> rankIds, int rank)
    : KeyedIconFactory<UserRankRewardContentData>
{
    readonly ContentModelFactory contentModelFactory = new();

    public override IconModelBase CreateIconModel(IconDataBase data) => contentModelFactory.Create((ContentData)data);

    protected override IEnumerable<UserRankRewardContentData> Load()
    {
        var (ranks, rewards) = (
            DatabaseManager.Instance.UserRankMasterTable,
            DatabaseManager.Instance.UserRankRewardMasterTable
        );
        foreach (var row in rankIds.Select(ranks.FindByRank).Where(row => row.RewardId != 0))
        {
            var reward = rewards.FindByRewardId(row.RewardId);
            var power = row.Rank - 1 >= 1 ? ranks.FindByRank(row.Rank - 1).NextRankTotalCombatPower : 0;
            yield return new(
                row.Rank,
                ContentFactory.GetContent(reward.ContentCategory, reward.ContentId, reward.Quantity),
                rank >= row.Rank,
                power
            );
        }
    }
}
