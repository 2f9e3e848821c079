/*
 * Lays out the carousel above its dots, and sets the scrollView and indexListPresenter that the
 * base's Run needs.
 */
namespace Velmar.Homes;

public sealed partial class HomeBannerPresenter
{
    public HomeBannerPresenter() =>
        Build(
            Column(
                    Carousel(out scrollView, () => new BannerScrollItemPresenter()).Size(Width, Height),
                    Embed(out indexListPresenter).Size(Width, 20)
                )
                .Gap(4)
        );
}
