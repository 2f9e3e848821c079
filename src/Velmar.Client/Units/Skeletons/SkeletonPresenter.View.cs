/*
 * Builds the picture hidden, so nothing shows until ShowPicture activates it.
 */
namespace Velmar.Skeletons;

public sealed partial class SkeletonPresenter
{
    readonly Image image;

    public SkeletonPresenter() => Build(Box(SpriteImage(out image).Hidden()));
}
