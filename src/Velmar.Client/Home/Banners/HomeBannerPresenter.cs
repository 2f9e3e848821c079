using Velmar.Banners;

namespace Velmar.Homes;

/// <summary>The home screen's carousel: a wide banner with its dots beneath.</summary>
public sealed partial class HomeBannerPresenter : BannerPresenterBase
{
    public const float Width = 400;
    public const float Height = 150;

    public HomeBannerModel? HomeModel { get; private set; }

    public override void Initialize(BannerModelBase bannerModel)
    {
        base.Initialize(bannerModel);
        HomeModel = bannerModel as HomeBannerModel;
    }
}
