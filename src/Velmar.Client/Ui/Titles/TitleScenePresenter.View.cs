namespace Velmar.Titles;

public sealed partial class TitleScenePresenter
{
    const int Columns = 5;
    const float RowGap = 12;
    static readonly float RowHeight = TitleIconPresenter.PlateSize.Y + 16;

    public TitleScenePresenter() =>
        Build(
            UnderHeader(
                out background,
                Column(
                        Row(
                                // Each plate, which bears the title's name, with what the title says of its holder. While
                                // the title worn is the one selected, only the second stands, headed as the one worn.
                                Showcase(
                                        Heading(TextOf<TitleText>("Current")),
                                        Embed(out iconPresenter),
                                        LeftParagraph(out wornNoteText, TextLook.Caption)
                                    )
                                    .Size(width: 480)
                                    .As(out wornShowcase),
                                Showcase(
                                        Heading(out selectedHeading, TextOf<TitleText>("Selected")),
                                        Embed(out selectedIconPresenter),
                                        LeftParagraph(out conditionText, TextLook.Caption),
                                        PositiveButton(out decideButton, TextOf<TitleText>("Set"))
                                    )
                                    .Grow()
                            )
                            .Gap(16),
                        // The list's panel is as tall as its rows, up to the room there is.
                        Box(
                                Panel(
                                        Row(
                                                Line(TextOf<TitleText>("Held"), TextLook.Caption),
                                                Line(out possessionCount, TextLook.Strong),
                                                Line(out titleCount, TextLook.Caption),
                                                Spacer(),
                                                Line(out filterStatusLabel, TextLook.Caption),
                                                SmallButton(out filterButton, TextOf<CommonText>(CommonText.Filter))
                                            )
                                            .Gap(Theme.Unit)
                                            .Aligned(Anchor.Center),
                                        ScrollGrid(
                                                out scrollView,
                                                () => new TitleIconScrollPresenter(),
                                                new(TitleIconPresenter.PlateSize.X, RowHeight),
                                                Columns,
                                                gap: RowGap,
                                                empty: TextOf<TitleText>("Empty"),
                                                widens: true
                                            )
                                            .Grow()
                                            .As(out var grid)
                                    )
                                    .Along(Anchor.Top)
                                    .With(new FitsRows(grid, () => FitsRows.RowsOf(scrollView), RowHeight, RowGap))
                            )
                            .Grow()
                    )
                    .Gap(16)
                    .As(out panels)
            )
        );

    static RectNode Showcase(RectNode heading, RectNode plate, RectNode texts, params RectNode[] buttons) =>
        Panel(
            heading,
            Row([plate, Column(texts).Aligned(Anchor.Left).Grow(), .. buttons])
                .Gap(12)
                .Aligned(Anchor.Left)
                .Size(height: 84)
        );

    static RectNode Panel(RectNode head, RectNode body) =>
        Column(head, body).Gap(Theme.Unit).Padded(new(24, 16)).On(Surface.Hud);
}
