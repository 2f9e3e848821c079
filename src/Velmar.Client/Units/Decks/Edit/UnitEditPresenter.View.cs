namespace Velmar.Decks;

public sealed partial class UnitEditPresenter
{
    const int ListColumns = 5;

    static readonly Vector2 ListCell = new(146, 204);

    /// <summary>
    /// The side of a card in the overview's row of four, which a taller screen draws larger: four of them leave gaps
    /// that the lesson's arrow passes through clear of them.
    /// </summary>
    const float CardSide = 76;

    /// <param name="unitPanel">Stands in the overview between the slot's status and its scene cards.</param>
    /// <param name="decisions">The buttons that end a choice.</param>
    public UnitEditPresenter(RectNode unitPanel, RectNode decisions) =>
        Build(
            Box(
                Row(
                        Half(
                                arvPortrait.Node.Holding(
                                    Row(
                                            HeldSkill("EditorAttack", Embed(out normalSkillIcon), out normalSkillLevel),
                                            HeldSkill("EditorSpecial", Embed(out extraSkillIcon), out extraSkillLevel)
                                        )
                                        .Gap(12)
                                        .At(Anchor.BottomRight, -20, 18)
                                ),
                                NegativeButton(out editArvButton, Text("EditorChangeArv")),
                                IconButton(out showArvButton, Glyphs.Info)
                            )
                            .Grow(1.15f),
                        Half(
                                pilotPortrait.Node,
                                NegativeButton(out editPilotButton, Text("EditorChangePilot")),
                                IconButton(out showPilotButton, Glyphs.Info)
                            )
                            .Grow(),
                        Column(
                                // The slot's name heads the column as the panels' headings head theirs.
                                Row(
                                        Pane(Surface.Flat(Theme.Amber)).Size(4, 24),
                                        Line(out slotIndex, TextLook.Title),
                                        Divider().Grow()
                                    )
                                    .Gap(10),
                                Embed(out overviewStatus),
                                unitPanel,
                                // On a tall screen the scene cards take the room to spare, drawn as large as the
                                // panel's width allows, and the skills keep their rows together: spread over the
                                // height, the rows stood apart in a half-empty panel.
                                Column(
                                        Row(
                                                Heading(Text("EditorScenecards")).Grow(),
                                                Tag(Text("EditorUsed"), Theme.Crimson)
                                                    .With(out scenecardUsedCanvasGroup)
                                                    .As(out scenecardUsedLabelRoot),
                                                Tag(Text("EditorUnusable"), Theme.Line)
                                                    .With(out scenecardUnusableCanvasGroup)
                                                    .As(out scenecardUnusableLabelRoot)
                                            )
                                            .Gap(Theme.Unit),
                                        Box(
                                                (equippedScenecardPresenter = new(CardSide))
                                                    .Node.Named(nameof(equippedScenecardPresenter))
                                                    .At(Anchor.Center)
                                                    .LargerWithRoom(most: 1.76f, margin: 0)
                                            )
                                            .Grow()
                                            .As(out scenecardRoom)
                                    )
                                    .Gap(Theme.Unit)
                                    .Padded(new(16, 12))
                                    .On(Surface.Card)
                                    .Grow(),
                                // The screen's main action, level with the keys under the portraits: the cards, once
                                // the slot has its pair. It stands a gap further off the cards' panel, so that the rim
                                // of light that a lesson draws round it passes clear of the panel's edge.
                                Box().Size(height: 0),
                                Row(NegativeButton(out editScenecardButton, Text("EditorEquipCards")).Grow())
                            )
                            .Gap(Theme.Unit)
                            .Size(width: 500)
                    )
                    .Gap(16)
                    .Set<LinearLayout>(row => row.Stretches = true)
                    .BelowHeader(bottom: 28)
                    .As(out showUnit),
                Row(
                        Column(
                                Row(editArvPortrait.Node.Grow(), editPilotPortrait.Node.Grow())
                                    .Gap(Theme.Unit)
                                    .Set<LinearLayout>(row => row.Stretches = true)
                                    .Grow(),
                                Row(
                                        IconButton(out leftSwitchButton, Glyphs.ChevronLeft),
                                        TabBar(out statusTabList, [Text("EditorSummary"), Text("EditorStats")]).Grow(),
                                        IconButton(out rightSwitchButton, Glyphs.ChevronRight)
                                    )
                                    .Gap(Theme.Unit),
                                Box(Embed(out editStatus).Fill(), Embed(out statusList).Fill()).Size(height: 204)
                            )
                            .Gap(10)
                            .Size(width: 440),
                        Column(
                                Row(
                                        changeArvButton.Node.Named(nameof(changeArvButton)),
                                        changePilotButton.Node.Named(nameof(changePilotButton)),
                                        Spacer(),
                                        Embed(out arvFilterPanelPresenter),
                                        Embed(out pilotFilterPanelPresenter)
                                    )
                                    .Gap(Theme.Unit),
                                Embed(out dungeonDeckLimitPresenter).Hidden(),
                                Pane(Surface.Card, Units().With(out arvIconList), Units().With(out pilotIconList))
                                    .Grow(),
                                Row(
                                        SmallButton(out unequipArvButton, Text("EditorRemove")),
                                        SmallButton(out unequipPilotButton, Text("EditorRemove")),
                                        SmallButton(out selectClear, Text("EditorClear")),
                                        SmallButton(out editUnitScenecardButton, Text("EditorCards")),
                                        Spacer(),
                                        decisions
                                    )
                                    .Gap(Theme.Unit)
                            )
                            .Gap(10)
                            .Grow()
                    )
                    .Gap(16)
                    .Set<LinearLayout>(row => row.Stretches = true)
                    .BelowHeader(bottom: 28)
                    .Hidden()
                    .As(out editUnit),
                Embed(out unitSideMenuPresenter).Fill().Hidden()
            )
        );

    static Wording Text(string key) => TextOf<DeckText>(key);

    /// <summary>
    /// The overview's cards stand two over two where that draws them larger than a row of four does. A row of four
    /// spreads over the panel's width: bunched in its middle, the cards stood where the lesson's arrow comes down on
    /// the key under them, which now passes between the second and the third.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var room = scenecardRoom.Rect;
        const float Row = 4 * CardSide + 3 * Theme.Unit;
        const float Square = 2 * CardSide + Theme.Unit;
        var inRow = MathF.Min(room.Width / Row, room.Height / CardSide);
        var twoByTwo = MathF.Min(room.Width / Square, room.Height / Square);
        var columns = twoByTwo > inRow ? 2 : 4;
        if (equippedScenecardPresenter.Columns != columns)
            equippedScenecardPresenter.Columns = columns;
        var gap = columns == 4 ? MathF.Max(Theme.Unit, MathF.Floor((room.Width - 4 * CardSide) / 3)) : Theme.Unit;
        var grid = equippedScenecardPresenter.Node.Get<GridLayout>()!;
        if (grid.Spacing.X != gap)
            grid.Spacing = new(gap, Theme.Unit);
    }

    static RectNode Half(RectNode portrait, RectNode change, RectNode details) =>
        Column(portrait.Grow(), Row(change.Grow(), details.Square(Theme.ButtonHeight)).Gap(Theme.Unit))
            .Gap(10)
            .Size(width: 0);

    /// <param name="level">The skill's level, in the icon's corner.</param>
    static RectNode HeldSkill(string captionKey, RectNode icon, out Label level) =>
        Column(
                Box(icon.Fill(), Line(out level, TextLook.Tag with { Outline = 2 }).At(Anchor.BottomRight, -2, 2))
                    .Square(56),
                Line(Text(captionKey), TextLook.SmallCaption).Aligned(Anchor.Center)
            )
            .Gap(2);

    static RectNode Units() =>
        ScrollGrid(out _, () => new DeckEditUnitIconPresenter(), ListCell, ListColumns, empty: Text("EditorNoMatch"))
            .Fill(12);
}
