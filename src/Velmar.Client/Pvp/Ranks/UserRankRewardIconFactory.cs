using Velmar.Contents;
using Velmar.Database;

namespace Velmar.Pvps.Party;

/// <summary>The reward of one rank.</summary>
public sealed class UserRankRewardContentData : ContentData
{
    public UserRankRewardContentData(Content content, int rank, bool isAcquired, int nextRankTotalCombatPower)
        : base(content) => (Rank, IsAcquired, NextRankTotalCombatPower) = (rank, isAcquired, nextRankTotalCombatPower);

    public UserRankRewardContentData(long id, Content content, int rank, bool isAcquired, int nextRankTotalCombatPower)
        : base(id, content) =>
        (Rank, IsAcquired, NextRankTotalCombatPower) = (rank, isAcquired, nextRankTotalCombatPower);

    public int Rank { get; }

    public bool IsAcquired { get; }

    /// <summary>What it takes to reach the rank: 0 for the first.</summary>
    public int NextRankTotalCombatPower { get; }
}

/// <summary>The rewards of those of the ranks that have one, kept under 0, 1, 2, ... in the ranks' order.</summary>
/// <param name="rankIds">The ranks to list, in the order to list them.</param>
/// <param name="rank">The player's own.</param>
public sealed class UserRankRewardIconFactory(IReadOnlyList<int> rankIds, int rank) : IIconFactory
{
    readonly ContentFactory contentFactory = new();

    readonly OrderedDictionary<long, UserRankRewardContentData> icons = [];
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);

    public void Refresh()
    {
        contentModelFactory.Refresh();
        icons.Clear();
        var (ranks, rewards) = (
            DatabaseManager.Instance.UserRankMasterTable,
            DatabaseManager.Instance.UserRankRewardMasterTable
        );
        foreach (var id in rankIds)
        {
            var row = ranks.FindByRank(id);
            if (row.RewardId == 0)
                continue;
            var power = id - 1 >= 1 ? ranks.FindByRank(id - 1).NextRankTotalCombatPower : 0;
            var reward = rewards.FindByRewardId(row.RewardId);
            var content = contentFactory.GetContent(reward.ContentCategory, reward.ContentId, reward.Quantity);
            icons.Add(icons.Count, new(id, content, row.Rank, rank >= row.Rank, power));
        }
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    public IconDataBase GetIconData(long id) => icons[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    /// <summary>None for data that is not a rank's reward.</summary>
    public IconModelBase CreateIconModel(IconDataBase data) =>
        data is UserRankRewardContentData reward ? contentModelFactory.Create(reward) : null!;
}
