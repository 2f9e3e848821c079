using Velmar.Banners;

namespace Velmar.Homes;

/// <summary>The home screen's carousel: a wide banner with its dots beneath.</summary>
public sealed class HomeBannerPresenter : BannerPresenterBase
{
    public const float Width = 400;
    public const float Height = 150;

    public HomeBannerPresenter() =>
        Build(
            Column(
                    Carousel(out scrollView, () => new BannerScrollItemPresenter()).Size(Width, Height),
                    Embed(out indexListPresenter).Size(Width, 20)
                )
                .Gap(4)
        );

    public HomeBannerModel? HomeModel { get; private set; }

    public override void Initialize(BannerModelBase bannerModel)
    {
        base.Initialize(bannerModel);
        HomeModel = bannerModel as HomeBannerModel;
    }
}
