using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Quests.Rewards;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Rewards;

/// <summary>Rewards under a title, just as they were given: not sorted, and not merged.</summary>
public sealed class ContentsRewardDialogModel : DialogModelBase
{
    readonly Content[] reward;
    readonly ContentFactory factory = Game.ContentFactory;

    /// <summary>A long tap on a unit opens its details at their initial status.</summary>
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);

    public ContentsRewardDialogModel(string title, ServerContent[] rewards, string? message, bool shouldBackgroundClose)
        : base(shouldBackgroundClose)
    {
        reward = [.. rewards.Select(factory.GetContent)];
        (Title, Message) = (title, message);
        RewardIconModels = IconsOf(reward);
    }

    public ContentsRewardDialogModel(string title, Content[] rewards, bool shouldBackgroundClose)
        : base(shouldBackgroundClose)
    {
        reward = rewards;
        Title = title;
        RewardIconModels = IconsOf(reward);
    }

    public string Title { get; }
    public string? Message { get; }
    public RewardIconModel[] RewardIconModels { get; }

    RewardIconModel[] IconsOf(Content[] rewards)
    {
        contentModelFactory.Refresh();
        return [.. rewards.Select(content => new RewardIconModel(contentModelFactory.Create(content), 0))];
    }

    /// <summary>Only orders the pictures: the caller waits for its asset manager.</summary>
    public void Prepare(IAssetManager assetManager)
    {
        foreach (var reward in RewardIconModels)
            reward.Prepare(assetManager);
    }
}
