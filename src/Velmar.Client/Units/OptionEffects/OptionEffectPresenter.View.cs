using Velmar.ArvGrowing;
using Velmar.Contents;

namespace Velmar.Units.OptionEffect;

public sealed partial class OptionEffectPresenter
{
    readonly OptionEffectParameterPresenter effects;
    readonly AddOptionEffectPerformer performer;
    readonly ButtonComponent drawWithItem;
    readonly ButtonComponent drawWithStones;
    readonly RectNode combatPowerSlot;

    public OptionEffectPresenter() =>
        Build(
            Box(
                Row(
                        // A tall screen leaves its extra room under the slots, which would otherwise stand as tall
                        // cards round a line or two.
                        Column(Embed(out effects).Grow(), Box().TallerOnTallScreens(0, share: SlotsFootShare)).Grow(),
                        Column(
                                Heading(TextOf<UnitsText>("OptionEffectDrawWith")),
                                // Its lines evened from the left edge: as wide as a wider screen makes the column,
                                // a box of words left a short last line under a full one.
                                LeftParagraph(out DefinedText _, TextLook.Caption, "about")
                                    .Set<DefinedText>(TextOf<UnitsText>("OptionEffectDrawAbout").ApplyTo)
                                    .Aligned(Anchor.TopLeft),
                                // The costs and their keys follow what a draw does, a part's gap under it: set in the
                                // middle of the room down to the combat power, they stood apart from it on a tall
                                // screen, over a bare band as tall as they are.
                                Box().Size(height: Theme.Unit * 2),
                                // Each cost named under its icon, and captioned as costs: a count on a picture alone
                                // leaves the player to guess what a draw takes, and reads as what is held.
                                // The caption stands over the costs, which keep to the column's middle.
                                Line(TextOf<UnitsText>("OptionEffectDrawCosts"), TextLook.Caption)
                                    .Aligned(Anchor.Center),
                                // What is held of each stands right under its name, in the cell, so that the
                                // tile's count reads as a cost.
                                NamedContentStrip(
                                        out _,
                                        mostInSight: 2,
                                        () => new OptionEffectCostCell(HeldOf),
                                        "costs"
                                    )
                                    .Size(height: OptionEffectCostCell.Height)
                                    .With(iconListPresenter),
                                // A key under each cost, centred on its cell: each opens what a draw paid that way
                                // takes, as a tap on the cost does, and says which it spends, as two keys that both
                                // read Draw left the player to match them to the costs. The item, listed first, leads.
                                Row(
                                        PositiveButton(out drawWithItem, TextOf<UnitsText>("OptionEffectDrawWithItem"))
                                            .Size(width: KeyWidth),
                                        NegativeButton(
                                                out drawWithStones,
                                                TextOf<UnitsText>("OptionEffectDrawWithStones")
                                            )
                                            .Size(width: KeyWidth)
                                    )
                                    .Gap(2 * Theme.Unit)
                                    .Aligned(Anchor.Center),
                                Spacer().Grow(),
                                // The unit's combat power closes the column level with the last slot, over the same
                                // share of a tall screen's room as the slots leave under them: at the panel's foot
                                // it stood a band's height below the keys, over a bare column.
                                Column(
                                    Box().Size(height: Theme.SmallestTarget).As(out combatPowerSlot),
                                    Box().TallerOnTallScreens(0, share: SlotsFootShare)
                                )
                            )
                            .Gap(12)
                            // Most of a wider screen's room: the slots then keep about the width that their
                            // longest names take, rather than stretching to hold a short name at the left of a
                            // band that is otherwise empty.
                            .WiderOnWideScreens(SideWidth, SideShare)
                    )
                    .Gap(Theme.Margin)
                    .Fill(new(Theme.Margin / 2, Theme.Margin / 2, Theme.Margin, Theme.Margin / 2)),
                Embed(out performer).Fill()
            )
        );

    /// <summary>A draw key is wider than the cost above it, by as much as the gap between the costs takes.</summary>
    const float KeyWidth = NamedContentScrollItemPresenter.Width + 2 * Theme.Unit;

    /// <summary>The part of a tall screen's extra height left under the slots, and under the combat power.</summary>
    const float SlotsFootShare = 0.6f;
}
