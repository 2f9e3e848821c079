using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Quests.Rewards;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Rewards;

/// <summary>Rewards under a title, just as they were given: not sorted, and not merged.</summary>
public sealed class ContentsRewardDialogModel : DialogModelBase
{
    public ContentsRewardDialogModel(
        string title,
        IEnumerable<ServerContent> rewards,
        string? message,
        bool shouldBackgroundClose = true
    )
        : this(title, rewards.Select(Game.ContentFactory.GetContent), shouldBackgroundClose) => Message = message;

    public ContentsRewardDialogModel(string title, IEnumerable<Content> rewards, bool shouldBackgroundClose = true)
        : base(shouldBackgroundClose)
    {
        var icons = new ContentModelFactory();
        Title = title;
        icons.Refresh();
        RewardIconModels = [.. rewards.Select(reward => new RewardIconModel(icons.Create(reward), 0))];
    }

    public string Title { get; }
    public string? Message { get; }
    public RewardIconModel[] RewardIconModels { get; }

    /// <summary>Only orders the pictures: the caller waits for its asset manager.</summary>
    public void Prepare(IAssetManager assetManager)
    {
        foreach (var reward in RewardIconModels)
            reward.Prepare(assetManager);
    }
}
