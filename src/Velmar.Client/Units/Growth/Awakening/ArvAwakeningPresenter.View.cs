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
                    // The points on a track of their own, and the chosen one's details in wells that take the
                    // room down to the cost: laid loose in a tall panel, they left bare bands between them.
                    // A tall screen shares its room between the two.
                    Box(
                            Embed(out treeViewPresenter)
                                .Size(height: ArvAwakeningTreeViewPresenter.Height)
                                .At(Anchor.Center)
                        )
                        .On(Surface.Well)
                        .HeightBetween(ArvAwakeningTreeViewPresenter.Height + Theme.Unit * 2, float.MaxValue)
                        .Grow(2),
                    Embed(out detailsPresenter).Grow(3),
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
