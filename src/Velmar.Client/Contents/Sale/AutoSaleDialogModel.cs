using Stowmere;
using Velmar.Contents;
using Content = Velmar.Contents.Content;

namespace Velmar.Dialogs;

/// <summary>What was sold without the player choosing it, and the coins that it brought.</summary>
public sealed class AutoSaleDialogModel : DialogModelBase
{
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);

    public AutoSaleDialogModel(IReadOnlyList<Content> rewards)
        : base(shouldBackgroundClose: true)
    {
        contentModelFactory.Refresh();
        // Each as it was given: resolved again, a content would lose the price of one that it was sold at.
        RewardModels = [.. rewards.Select(reward => new SaleRewardIconModel(contentModelFactory.Create(reward)))];
        GetGameCoin = rewards.Sum(reward => reward.SalePriceBase * reward.Quantity);
    }

    public SaleRewardIconModel[] RewardModels { get; }

    public int GetGameCoin { get; }

    /// <summary>The coins held with those that the sale brings.</summary>
    public int HaveGameCoin => UserDataCache.Instance.UserData.ShardUserParameter.Gamecoin + GetGameCoin;

    public void Prepare(IAssetManager loader)
    {
        foreach (var reward in RewardModels)
            reward.Prepare(loader);
    }
}
