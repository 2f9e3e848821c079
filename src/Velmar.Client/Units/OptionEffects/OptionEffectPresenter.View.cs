using Velmar.ArvGrowing;

namespace Velmar.Units.OptionEffect;

public sealed partial class OptionEffectPresenter
{
    readonly OptionEffectParameterPresenter effects;
    readonly AddOptionEffectPerformer performer;
    readonly RectNode combatPowerSlot;

    public OptionEffectPresenter() =>
        Build(
            Box(
                Row(
                        // A tall screen leaves its extra room under the slots, which would otherwise stand as tall
                        // cards round a line or two.
                        Column(Embed(out effects).Grow(), Box().TallerOnTallScreens(0, share: SlotsFootShare)).Grow(),
                        Column(
                                // The two ways to pay, each named under its icon, in the column's middle.
                                Row(NamedContentStrip(out _, mostInSight: 2, name: "costs").With(iconListPresenter))
                                    .Aligned(Anchor.Center),
                                Spacer().Grow(),
                                // The unit's combat power closes the column level with the last slot, over the same
                                // share of a tall screen's room as the slots leave under them.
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

    /// <summary>The part of a tall screen's extra height left under the slots, and under the combat power.</summary>
    const float SlotsFootShare = 0.6f;
}
