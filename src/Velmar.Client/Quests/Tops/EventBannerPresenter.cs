using Velmar.Banners;
using Velmar.Common;
using Velmar.Homes;

namespace Velmar.Quests.Tops;

/// <summary>
/// The events' banners, one at a time, turning every few seconds, with the time that each has left. Several banners
/// sit in a frame with a dot for each; a lone banner has a plain frame and no dots.
/// </summary>
public sealed class EventBannerPresenter : BannerPresenterBase
{
    readonly RectNode multiBannerFrame;
    readonly RectNode singleBannerFrame;
    readonly RectNode availableNode;
    readonly RectNode finishedNode;
    readonly Label remainText;
    readonly string eventBannerLabelRemainTextFormat = GetText<QuestText>(QuestText.EventBannerLabelAvalableFormat);
    EventBannerModel? eventBannerModel;

    public EventBannerPresenter() =>
        Build(
            Box(
                Carousel(out scrollView, () => new BannerScrollItemPresenter(), loops: true).Fill(),
                Pane(new(FrameContour, default, null, Theme.Line, Theme.LineWidth)).Fill().As(out singleBannerFrame),
                Box(
                        Pane(new(FrameContour, default, null, Theme.Amber, Theme.LineWidth)).Fill(),
                        Box(Pane(Surface.FootShade).Fill(), Embed(out indexListPresenter).Fill(new(0, 4, 0, 4)))
                            .Size(height: 28)
                            .Along(Anchor.Bottom)
                    )
                    .Fill()
                    .As(out multiBannerFrame),
                Badge(Line(out remainText, TextLook.Overlaid)).As(out availableNode),
                Badge(Line(TextOf<QuestText>(QuestText.EventFinishedText), TextLook.Overlaid)).As(out finishedNode)
            )
        );

    static Contour FrameContour => new Contour.CutCorners(14, 0, 14, 0);

    /// <summary>A plate in the banner's corner, as wide as its words.</summary>
    static RectNode Badge(RectNode words) =>
        Row(words).Padded(new(12, 4)).On(Surface.Hud).At(Anchor.BottomRight, -Theme.Unit, Theme.Unit);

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
        if (index < 0 || index >= banners.Count || banners[index].Entity is not EventBannerEntity banner)
        {
            (availableNode.IsActive, finishedNode.IsActive) = (false, false);
            return;
        }
        var isOn = ServerInfo.Instance.ValidTime(null, banner.CloseAt);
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
