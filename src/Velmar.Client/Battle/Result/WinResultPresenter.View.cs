/*
 * Builds the win result's tree: a cover image and two full-size pages, with the image and reward
 * page starting hidden.
 */
namespace Velmar.Battles;

public sealed partial class WinResultPresenter
{
    public WinResultPresenter() =>
        Build(
            Box(
                    SpriteImage(out winOverBackgroundImage, ImageFit.Cover).Fill().Hidden(),
                    Embed(out expResultPresenter).Fill(),
                    Embed(out rewardAcquirePresenter).Fill().Hidden()
                )
                .Fill()
        );
}
