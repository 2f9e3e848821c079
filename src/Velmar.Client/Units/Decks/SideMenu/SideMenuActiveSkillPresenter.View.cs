/*
 * Stacks the detail button over the skill rows, which share the remaining height; the rows exist
 * already, since field initializers run before the constructor body.
 */
namespace Velmar.Decks;

public sealed partial class SideMenuActiveSkillPresenter
{
    readonly ButtonComponent skillDetailButton;

    public SideMenuActiveSkillPresenter() =>
        Build(
            Column([
                    Box(IconButton(out skillDetailButton, Glyphs.Info).Square(Theme.SmallestTarget).At(Anchor.Right))
                        .Size(height: Theme.SmallestTarget),
                    .. rows.Select(row => row.Node.Grow()),
                ])
                .Gap(Theme.Unit)
        );
}
