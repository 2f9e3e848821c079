using Velmar.Units;

namespace Velmar.Dungeons;

public sealed partial class DungeonUnitIconPresenter
{
    public static readonly Vector2 CellSize = new(Theme.IconSize, Theme.IconSize);

    /// <summary>
    /// A page of its own holds the climb's units at a size that shows their faces, and that takes the screen's height
    /// where the climb has few: a row of smaller ones left the screen's lower half bare. A dialog keeps the icons' size.
    /// </summary>
    public static readonly Vector2 PageCellSize = CellSize * 2;

    public DungeonUnitIconPresenter() =>
        Build(
            Box(
                (iconPresenter = new UnitIconPresenter()).Node.Fill(),
                Pane(Surface.Flat(Color.Black.WithAlpha(0.55f))).Fill().Hidden().As(out grayOut),
                // The tags lie in the band over the level's strip that every icon's word takes, clear of the unit's
                // face, and leave the level in sight; a used unit that the floor also bars shows both, one over the
                // other.
                Column(
                        Tag(TextOf<DungeonText>("Unusable"), Theme.Amber).Hidden().As(out unusable),
                        Tag(TextOf<DungeonText>("Used"), Theme.Red).Hidden().As(out used)
                    )
                    .Gap(2)
                    .Aligned(Anchor.Bottom)
                    .At(Anchor.Bottom, 0, IconPresenterBase.NoticeBottom)
            )
        );
}

public sealed partial class DungeonStatusConfirmationPresenter
{
    public DungeonStatusConfirmationPresenter()
        : this(widens: true) { }

    /// <param name="widens">
    /// Whether the list is a page of its own, of larger cells, down a screen; a dialog keeps the icons' size. Either
    /// adds columns where it has room and takes no more than its units fill, so that a short row stands in the middle
    /// of its panel: the dialog's eight fixed columns set five units off both its inset and its middle.
    /// </param>
    public DungeonStatusConfirmationPresenter(bool widens)
    {
        Build(
            Column(
                    TabBar(
                            out tabListPresenter,
                            [
                                TextOf<SceneNameText>("ArvList"),
                                TextOf<SceneNameText>("CharacterList"),
                                TextOf<SceneNameText>("ScenecardList"),
                            ]
                        )
                        .Size(width: 600),
                    Box(
                            Counts(out arvUnusedNum, out arvNum).As(out var arvCounts),
                            Counts(out pilotUnusedNum, out pilotNum).As(out var pilotCounts),
                            Counts(out sceneCardUnusedNum, out sceneCardNum).As(out var cardCounts)
                        )
                        .Size(height: Theme.FieldHeight)
                        .As(out counts),
                    Room(
                        Pane(
                            Surface.Hud,
                            Page(out arvUsedStatusListPresenter, "NoArvs", widens).As(out var arvs),
                            Page(out pilotUsedStatusListPresenter, "NoPilots", widens).As(out var pilots),
                            Page(out sceneCardUsedStatusListPresenter, "NoScenecards", widens).As(out var cards)
                        ),
                        arvs,
                        widens
                    )
                )
                .Gap(2 * Theme.Unit)
                .Fill()
        );
        tabListPresenter.Presenters[0].ActiveObjects = [arvs, arvCounts];
        tabListPresenter.Presenters[1].ActiveObjects = [pilots, pilotCounts];
        tabListPresenter.Presenters[2].ActiveObjects = [cards, cardCounts];
    }

    /// <summary>
    /// A page of its own is opened at its spent units, down the list: it shows whole rows, so that the row at its head
    /// is not cut by the panel's edge. In a dialog the list keeps the room that the dialog gives it.
    /// </summary>
    RectNode Room(RectNode panel, RectNode list, bool widens) =>
        widens
            ? Box(
                    panel
                        .Along(Anchor.Top)
                        .With(
                            fits = new FitsRows(
                                list,
                                () => ShownRows,
                                DungeonUnitIconPresenter.PageCellSize.Y,
                                Theme.Unit
                            )
                            {
                                WholeRows = true,
                            }
                        )
                )
                .Grow()
                .As(out room)
            : panel.Grow();

    /// <summary>
    /// Sets a holder's foot right under the list's panel, on a page of its own, so that a panel cut to whole rows
    /// leaves no bare band between the two; the panel keeps the room that the foot takes. The block stands under the
    /// header, where a screen's content begins: set in the middle of the screen's height, a short list read as a
    /// dialog that had lost its frame.
    /// </summary>
    public void Foot(RectNode foot)
    {
        if (room is null || fits is null)
            return;
        room.AddChild(foot.Along(Anchor.Top));
        (fits.Foot, fits.FootGap) = (foot, 2 * Theme.Unit);
    }

    /// <summary>The units that the shown kind's list holds.</summary>
    public int ShownCount =>
        new[]
        {
            arvUsedStatusListPresenter,
            pilotUsedStatusListPresenter,
            sceneCardUsedStatusListPresenter,
        }.FirstOrDefault(list => list.Node.IsActive)
            is { } shown
            ? shown.IconScrollView.DataCount
            : 0;

    /// <summary>The room that a page's list leaves at its panel's sides.</summary>
    public const float ListInsets = 2 * 24;

    int ShownRows =>
        new[]
        {
            arvUsedStatusListPresenter,
            pilotUsedStatusListPresenter,
            sceneCardUsedStatusListPresenter,
        }.FirstOrDefault(list => list.Node.IsActive)
            is { } shown
            ? FitsRows.RowsOf(shown.IconScrollView)
            : 0;

    /// <summary>Shows a control of the holder's only while the tab of that kind is selected.</summary>
    public void ShowOnTab(DungeonStatusConfirmationModel.TabType tab, Node node)
    {
        var presenter = tabListPresenter.Presenters[(int)tab];
        presenter.ActiveObjects = [.. presenter.ActiveObjects, node];
    }

    /// <summary>
    /// Leaves the counts of the shown kind out, for a holder that writes the counts of all three kinds itself.
    /// </summary>
    public void HideCounts() => counts.IsActive = false;

    static RectNode Counts(out Label free, out Label owned) =>
        Row(Line(out free, TextLook.Title), Line("/", TextLook.Title), Line(out owned, TextLook.Title))
            .Gap(6)
            .Aligned(Anchor.Center)
            .Padded(new(16, 0))
            .On(Surface.Chip)
            .Fill();

    static RectNode Page(
        out IconListPresenter list,
        string emptyKey,
        bool widens,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        ScrollGrid(
                out _,
                () => new DungeonUnitIconPresenter(),
                widens ? DungeonUnitIconPresenter.PageCellSize : DungeonUnitIconPresenter.CellSize,
                // At least as many columns of a page's cells as a 4:3 screen holds, and more where there is room.
                widens ? 4 : 8,
                empty: TextOf<UnitsText>(emptyKey),
                widens: true
            )
            .Fill(new(ListInsets / 2, 20))
            .With(out list)
            .Named(name);
}
