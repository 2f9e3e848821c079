/*
 * Lays out the titles screen: the set title and the selected one side by side, and under them a
 * panel with the counts, the filter button and the grid of titles. The constructor builds the tree
 * and fills the node fields through out arguments, and Run later writes the model's values into
 * them. Showcase and Panel give the upper and lower parts the same frame.
 */
namespace Velmar.Titles;

public sealed partial class TitleScenePresenter
{
    /// <summary>
    /// Also used by SeparatorCount and ShowList to work out the lines between rows, so the grid and
    /// the lines change together.
    /// </summary>
    public const int Columns = 5;
    /// <summary>
    /// Passed both to the grid and to FitsRows, which must agree for the panel's height to match
    /// its rows.
    /// </summary>
    public const float RowGap = 12;
    /// <summary>
    /// A plate's height and 16 more: a plate 80 high would give rows of 96. It sizes the grid's
    /// cells and the panel's fit alike.
    /// </summary>
    static readonly float RowHeight = TitleIconPresenter.PlateSize.Y + 16;

    /// <summary>
    /// The view's readonly fields can be passed as out arguments only in a constructor, so the
    /// whole tree is built here. Arguments are evaluated from left to right: ScrollGrid has filled
    /// scrollView, and As has filled grid, before FitsRows takes them. The row count is passed as a
    /// function, because no rows exist yet and the list changes later. The outer column is kept as
    /// panels, whose children Run hands to Arrive.
    /// </summary>
    public TitleScenePresenter() =>
        Build(
            UnderHeader(
                out background,
                Column(
                        Row(
                                // Each plate with its title's name; the selected one with how the title is earned.
                                Showcase(
                                        Heading(TextOf<TitleText>("Current")),
                                        Embed(out iconPresenter),
                                        Line(out titleNameText, TextLook.Strong)
                                    )
                                    .Size(width: 480),
                                Showcase(
                                        Heading(TextOf<TitleText>("Selected")),
                                        Embed(out selectedIconPresenter),
                                        Column(
                                                Line(out selectedTitleNameText, TextLook.Strong),
                                                LeftParagraph(out conditionText, TextLook.Caption)
                                            )
                                            .Gap(4)
                                            .Aligned(Anchor.Left),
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

    /// <summary>
    /// The texts grow to take the free width, which pushes any buttons to the far end. The set
    /// title passes no buttons, so its row ends with the texts. The fixed height of 84 keeps both
    /// showcases level, whatever they hold.
    /// </summary>
    static RectNode Showcase(RectNode heading, RectNode plate, RectNode texts, params RectNode[] buttons) =>
        Panel(
            heading,
            Row([plate, Column(texts).Aligned(Anchor.Left).Grow(), .. buttons])
                .Gap(12)
                .Aligned(Anchor.Left)
                .Size(height: 84)
        );

    /// <summary>
    /// A head over a body on the common surface, used for both showcases and for the list.
    /// </summary>
    static RectNode Panel(RectNode head, RectNode body) =>
        Column(head, body).Gap(Theme.Unit).Padded(new(24, 16)).On(Surface.Hud);
}
