using Velmar.Banners;
using Velmar.Common;
using Velmar.Homes;

namespace Velmar.Quests.Tops;

/// <summary>
/// The events' banners, one at a time, turning every few seconds, with the time that each has left. Several banners
/// sit in a frame with a dot for each; a lone banner has a plain frame and no dots.
/// </summary>
public sealed partial class EventBannerPresenter : BannerPresenterBase
{
    readonly string eventBannerLabelRemainTextFormat = GetText<QuestText>(QuestText.EventBannerLabelAvalableFormat);
    EventBannerModel? eventBannerModel;

    public override void Initialize(BannerModelBase bannerModel)
    {
        base.Initialize(bannerModel);
        eventBannerModel = bannerModel as EventBannerModel;
    }

    public override void Run()
    {
        base.Run();
        model!.BannerIndex.Subscribe(UpdateLabel).AddTo(this);
        var isMulti = model.IndexListModel.IndexModels.CurrentValue.Count > 1;
        (multiBannerFrame.IsActive, singleBannerFrame.IsActive) = (isMulti, !isMulti);
    }

    /// <summary>Said when the banner comes round, and not counted down while it shows.</summary>
    void UpdateLabel(int index)
    {
        var banners = eventBannerModel?.Banners ?? [];
        // A banner that stands for no event, as the story list's share offer, has no time to tell.
        if (
            index < 0
            || index >= banners.Count
            || banners[index].Entity is not EventBannerEntity { BannerId: >= 1 } banner
        )
        {
            (availableNode.IsActive, finishedNode.IsActive) = (false, false);
            return;
        }
        // The closing moment itself still counts as on, as the banners' order counts it.
        var isOn = ServerInfo.Instance.ValidOverTime(banner.CloseAt);
        (availableNode.IsActive, finishedNode.IsActive) = (isOn, !isOn);
        if (isOn)
        {
            using var left = new RemainingTime(
                Timestamps.Parse(banner.CloseAt),
                ServerInfo.Instance.NowTime.CurrentValue,
                timeFontSize: 24,
                atFormat: eventBannerLabelRemainTextFormat
            );
            remainText.Text = left.RemainingTimeText.CurrentValue;
        }
    }
}
