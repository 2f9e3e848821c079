/*
 * Lays out the home menu's present box button, with the count badge embedded over its top right
 * corner.
 */
namespace Velmar.Presents;

public sealed partial class PresentBoxPresenter
{
    readonly CountBadgePresenter badge;
    readonly ButtonComponent presentBoxButton;

    public PresentBoxPresenter() =>
        Build(
            Box(
                MenuTile(out presentBoxButton, Glyphs.Gift, TextOf<PresentText>("PresentBoxButton")).Fill(),
                Embed(out badge).At(Anchor.TopRight, 8, 8)
            )
        );
}
