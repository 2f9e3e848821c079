/*
 * Lays out the dungeon's floor screen and the rows of its list. Each constructor builds its whole
 * tree at once, and the out arguments and As calls fill the fields through which the rest of the
 * partial class reaches the controls. The screen's list makes its rows from the first presenter,
 * so the row height given there and the insets used here must agree.
 */
using Velmar.Quests.StageSelects;

namespace Velmar.Dungeons;

public sealed partial class DungeonFloorItemPresenter
{
    /// <summary>
    /// The amber pane comes before the card and reaches 3 units past it, so only a rim shows around
    /// a selected row. The 4-unit inset above and below leaves room for that rim: a row of 110
    /// holds a card of 102.
    /// </summary>
    public DungeonFloorItemPresenter() =>
        Build(
            Box(
                    Pane(Surface.Flat(Theme.Amber.WithAlpha(0.9f))).Fill(new(-3, -3, -3, -3)).As(out selectedNode),
                    Pane(Surface.Card).Fill(),
                    Row(
                            Column(
                                    Row(
                                            Line(out floorName, TextLook.Title),
                                            Tag(TextOf<EnhanceQuestText>("Boss"), Theme.Red).As(out bossMark),
                                            Tag(TextOf<DungeonText>("Current"), Theme.Amber).As(out currentLabel),
                                            Tag(TextOf<CommonText>("Clear"), Theme.Cyan).As(out clearedLabel)
                                        )
                                        .Gap(Theme.Unit),
                                    Paragraph(out conditions, TextLook.Caption)
                                )
                                .Gap(4)
                                .Grow(),
                            Glyph(Glyphs.Lock, Theme.Amber, 28).As(out lockMark)
                        )
                        .Gap(12)
                        .Padded(new(20, 10))
                        .Fill()
                )
                .Fill(new(0, 4, 0, 4))
                .Pressable(out button, name: "button")
        );
}

public sealed partial class DungeonDetailPresenter
{
    /// <summary>
    /// The left column stops 660 short of the right edge to leave room for the floor panel anchored
    /// there; widen one only with the other. Within the column the list alone grows downwards,
    /// taking the height left under the counter row and the caption.
    /// </summary>
    public DungeonDetailPresenter() =>
        Build(
            Box(
                Pane(Surface.Backdrop).Fill(),
                Column(
                        Row(
                                StatRow(TextOf<DungeonText>(DungeonText.ChallengeCount), out remainChallengeCount)
                                    .Grow(),
                                SmallButton(out usedStatusButton, TextOf<DungeonText>("UsedStatus")),
                                SmallButton(out resetButton, TextOf<DungeonText>(DungeonText.ClearStatusReset))
                            )
                            .Gap(12),
                        Line(out freeUnits, TextLook.Caption),
                        ScrollList(out floorList, () => new DungeonFloorItemPresenter(), 110).Grow()
                    )
                    .Gap(12)
                    .Fill(new(Theme.Margin, Theme.HeaderHeight + 16, 660, 16)),
                Box(Embed(out floorDetail).Along(Anchor.Right)).Fill(new(0, Theme.HeaderHeight + 8, 0, 16))
            )
        );
}
