using Velmar.Units;

namespace Velmar.ArvGrowing;

public sealed partial class ArvAwakeningPresenter
{
    readonly ArvAwakeningDetailsPresenter detailsPresenter;
    readonly ArvAwakeningTreeViewPresenter treeViewPresenter;
    readonly ButtonComponent awakeningButton;
    readonly Label cost;
    readonly ButtonComponent closeButton;

    public ArvAwakeningPresenter() =>
        Build(
            Column(
                    Row(Heading(TextOf<UnitsText>("AwakeningTitle")).Grow(), IconButton(out closeButton, Glyphs.Cross))
                        .Gap(Theme.Unit * 2),
                    Embed(out treeViewPresenter).Size(height: ArvAwakeningTreeViewPresenter.Height),
                    // The details stand in the middle of the room between the points and the cost, which a tall
                    // panel left as one band under them.
                    Spacer().Grow(),
                    Embed(out detailsPresenter),
                    Spacer().Grow(),
                    Row(
                            Row(
                                    Line(TextOf<UnitsText>("GameCoin"), TextLook.Caption).Grow(),
                                    Line(out cost, TextLook.Strong)
                                )
                                .Gap(Theme.Unit)
                                .Padded(new(16, 0))
                                .On(Surface.Chip)
                                .Size(height: Theme.FieldHeight)
                                .Grow(),
                            PositiveButton(out awakeningButton, TextOf<UnitsText>("Awaken"))
                        )
                        .Gap(Theme.Unit * 2)
                )
                .Gap(Theme.Unit * 2)
                .Fill(new(Theme.Margin / 2, Theme.Margin / 2))
        );
}
