/*
 * Builds the node tree of the growing list: a header row with the held count, a slash, the limit
 * and the sort panel, above a panel in which three icon grids fill the same box. The constructor
 * fills the readonly fields through out arguments, so the tree and the handles to it come from one
 * expression. The other half of the class then activates one grid by the listed kind, writes the
 * counts, and hides the slash and the limit for a kind that has none.
 */
using Velmar.SortAndFilters;
using Velmar.Units;

namespace Velmar.UnitGrowingList;

public sealed partial class UnitGrowingListPresenter
{
    const int Columns = 6;

    /// <summary>
    /// The page draws its units larger than the icons' size, so that the "In deck" band over the value line stays
    /// clear of their faces: at the icons' own size it lay across the visors.
    /// </summary>
    static readonly Vector2 CellSize = new Vector2(Theme.IconSize) * 1.5f;

    /// <summary>
    /// All three grids fill the same box, so Prepare has to leave just one of them active, or they
    /// would lie over each other.
    /// </summary>
    readonly IconListPresenter arvIconList;
    readonly IconListPresenter pilotIconList;
    readonly IconListPresenter sceneCardIconList;
    readonly Label possessionCount;
    readonly Label maxPossessionCount;
    /// <summary>
    /// Kept as a node so that Run can hide it together with the limit; the held count then stands
    /// alone.
    /// </summary>
    readonly RectNode slashText;
    readonly SortAndFilterPanelPresenter sortAndFilterPresenter;
    readonly Image background;

    /// <summary>
    /// The rows are passed to FitsRows as a lambda, so that the height can follow the grid that
    /// Prepare picks later. While the tree is built iconList is still null, and ShownRows answers
    /// 0.
    /// </summary>
    public UnitGrowingListPresenter() =>
        Build(
            UnderHeader(
                out background,
                Column(
                        Row(
                                Row(
                                        Line(TextOf<UnitsText>("Held"), TextLook.Caption),
                                        Line(out possessionCount, TextLook.Title),
                                        Line("/", TextLook.Title).As(out slashText),
                                        Line(out maxPossessionCount, TextLook.Title)
                                    )
                                    .Gap(6)
                                    .Aligned(Anchor.Center)
                                    .Padded(new(16, 0))
                                    .On(Surface.Chip)
                                    .Size(height: Theme.FieldHeight),
                                Spacer(),
                                Embed(out sortAndFilterPresenter)
                            )
                            .Gap(2 * Theme.Unit),
                        // The panel is as tall as the rows of the listed kind, up to the room there is.
                        Box(
                                Pane(
                                        Surface.Hud,
                                        Box(
                                                Grid(out arvIconList, "NoArvs"),
                                                Grid(out pilotIconList, "NoPilots"),
                                                Grid(out sceneCardIconList, "NoScenecards")
                                            )
                                            .Fill(12)
                                            .As(out var grids)
                                    )
                                    .Along(Anchor.Top)
                                    .With(new FitsRows(grids, () => ShownRows, CellSize.Y, Theme.Unit))
                            )
                            .Grow()
                    )
                    .Gap(12)
            )
        );

    /// <summary>
    /// The compiler fills name from the caller's argument for list, so renaming a field renames its
    /// node as well.
    /// </summary>
    static RectNode Grid(
        out IconListPresenter list,
        string emptyKey,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        ScrollGrid(
                out _,
                () => new UnitEnhanceIconPresenter(),
                CellSize,
                Columns,
                empty: TextOf<UnitsText>(emptyKey),
                widens: true,
                cachesCells: true
            )
            .Fill()
            .With(out list)
            .Named(name);
}
