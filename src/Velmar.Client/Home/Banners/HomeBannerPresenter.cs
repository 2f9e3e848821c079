using Velmar.Banners;

namespace Velmar.Homes;

/// <summary>The home screen's carousel: a wide banner with its dots beneath.</summary>
public sealed partial class HomeBannerPresenter : BannerPresenterBase
{
    public const float Width = 400;
    public const float Height = 150;

    /// <summary>The model as the home's own, or none when the carousel was given another kind.</summary>
    HomeBannerModel? homeModel;

    public override void Initialize(BannerModelBase bannerModel)
    {
        base.Initialize(bannerModel);
        homeModel = bannerModel as HomeBannerModel;
    }
}
