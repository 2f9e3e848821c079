using System.Globalization;
using Velmar.Banners;
using Velmar.Database.Event;
using Velmar.Quests.Tops;
using Velmar.Scenarios;
using Velmar.Stories;

namespace Velmar.StoryLists;

/// <summary>
/// The banner beside a story list: in the salvage series the offer to share the first story not shared yet, in the
/// side stories the banners of the events that those stories belong to.
/// </summary>
public sealed class StoryListEventBannerModel : EventBannerModel
{
    /// <summary>The banner that offers a story's share campaign; it stands for no event.</summary>
    public const int ShareBannerId = 0;

    const string ShareBannerPath = "2D/Banners/Stories/banner_twitter_share";

    readonly IReadOnlyList<StoryEntity> storyEntities;

    public StoryListEventBannerModel(IReadOnlyList<StoryEntity> stories)
    {
        storyEntities = stories;
        EventBannerFilterFunc = IsEventOfTheseStories;
    }

    bool IsEventOfTheseStories(EventMaster row) => storyEntities.Any(story => story.EventId == row.EventId);

    protected override List<BannerScrollItemModel> CreateBannerItemModels()
    {
        if (storyEntities.Count == 0)
            return [];
        switch ((StorySeries)storyEntities[0].SeriesId)
        {
            case StorySeries.Brakmere:
                var shareStory = storyEntities.FirstOrDefault(story =>
                    !story.IsShared && StoryShareDialog.IsCampaign(story.StoryId)
                );
                if (shareStory is null || StoryShareDialog.GetStoryShareMaster(shareStory.StoryId) is not { } share)
                    return [];
                var now = ServerInfo.Instance.NowTime.CurrentValue.ToString(
                    "yyyy-MM-dd HH:mm:ss",
                    CultureInfo.InvariantCulture
                );
                return [new(new EventBannerEntity(ShareBannerId, ShareBannerPath, share.ShareStartDate, now))];
            case StorySeries.SideStory:
                return base.CreateBannerItemModels();
            default:
                return [];
        }
    }
}
