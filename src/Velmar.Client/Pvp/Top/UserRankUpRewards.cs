using Velmar.Database;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Pvps;

/// <summary>What a rise in user rank gave: the reward of every rank passed, in rising order.</summary>
public static class UserRankUpRewards
{
    /// <summary>A rank whose reward id is 0 gives nothing, and is passed over.</summary>
    public static List<ServerContent> Collect(int beforeRank, int afterRank)
    {
        var (ranks, rewards) = (
            DatabaseManager.Instance.UserRankMasterTable,
            DatabaseManager.Instance.UserRankRewardMasterTable
        );
        return
        [
            .. from row in ranks.FindRangeByRank(beforeRank + 1, afterRank)
            where row.RewardId != 0
            let reward = rewards.FindByRewardId(row.RewardId)
            select new ServerContent(reward.ContentCategory, reward.ContentId, reward.Quantity),
        ];
    }
}
