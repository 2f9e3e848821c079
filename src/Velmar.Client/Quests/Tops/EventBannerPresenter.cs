using Velmar.Common;
using Velmar.Scroll;

namespace Velmar.Quests.Tops;

/// <summary>The events' banners, one at a time, turning every few seconds, with the time that each has left.</summary>
public sealed class EventBannerPresenter : RectComponent
{
    const float IntervalTime = 5;

    readonly ScrollView scrollView;
    readonly RectNode availableNode;
    readonly RectNode finishedNode;
    readonly Label remainText;
    readonly string eventBannerLabelRemainTextFormat = GetText<QuestText>(QuestText.EventBannerLabelAvalableFormat);
    EventBannerModel model = null!;

    public EventBannerPresenter() =>
        Build(
            Box(
                Carousel(out scrollView, () => new EventBannerScrollItem(), loops: true).Fill(),
                Badge(Line(out remainText, TextLook.Overlaid)).As(out availableNode),
                Badge(Line(TextOf<QuestText>(QuestText.EventFinishedText), TextLook.Overlaid)).As(out finishedNode)
            )
        );

    /// <summary>A plate in the banner's corner, as wide as its words.</summary>
    static RectNode Badge(RectNode words) =>
        Row(words).Padded(new(12, 4)).On(Surface.Hud).At(Anchor.BottomRight, -Theme.Unit, Theme.Unit);

    public void Initialize(EventBannerModel bannerModel) => model = bannerModel;

    public void Run()
    {
        scrollView.UpdateContents(model.BannerItemModels);
        scrollView.CurrentGroupIndex.Subscribe(index => model.BannerIndex.Value = index).AddTo(this);
        model.BannerIndex.Subscribe(UpdateLabel).AddTo(this);
        if (model.BannerItemModels.Count > 1)
            Observable.Interval(TimeSpan.FromSeconds(IntervalTime)).Subscribe(_ => scrollView.NextPage()).AddTo(this);
    }

    void UpdateLabel(int index)
    {
        if (index < 0 || index >= model.BannerItemModels.Count)
            return;
        var banner = model.BannerItemModels[index].Entity;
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

    sealed class EventBannerScrollItem : ScrollItemPresenterBase
    {
        readonly Image banner;
        readonly ButtonComponent button;
        BannerScrollItemModel? row;

        public EventBannerScrollItem() =>
            Build(Box(SpriteImage(out banner, ImageFit.Cover).Fill()).On(Surface.Card).Pressable(out button));

        public override void UpdateContent(ScrollItemModelBase item)
        {
            row = (BannerScrollItemModel)item;
            banner.Sprite = row.Image;
        }

        protected override void OnCreate() => button.OnClick.Subscribe(this, () => row?.Click());
    }
}
