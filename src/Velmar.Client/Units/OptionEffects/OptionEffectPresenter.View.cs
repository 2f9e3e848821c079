using Velmar.ArvGrowing;
using Velmar.Contents;

namespace Velmar.Units.OptionEffect;

public sealed partial class OptionEffectPresenter
{
    readonly OptionEffectParameterPresenter effects;
    readonly AddOptionEffectPerformer performer;
    readonly ButtonComponent drawWithItem;
    readonly ButtonComponent drawWithStones;
    readonly Label heldItems;
    readonly Label heldStones;

    public OptionEffectPresenter() =>
        Build(
            Box(
                Row(
                        Embed(out effects).Grow(),
                        Column(
                                Heading(TextOf<UnitsText>("OptionEffectDrawWith")),
                                Paragraph(TextOf<UnitsText>("OptionEffectDrawAbout"), TextLook.Caption)
                                    .Aligned(Anchor.TopLeft),
                                // Each cost named under its icon, and captioned as costs: a count on a picture alone
                                // leaves the player to guess what a draw takes, and reads as what is held.
                                Line(TextOf<UnitsText>("OptionEffectDrawCosts"), TextLook.Caption)
                                    .Aligned(Anchor.Left),
                                NamedContentStrip(out _, mostInSight: 2, name: "costs").With(iconListPresenter),
                                // What is held of each, under its name, so that the tile's count reads as a cost.
                                Row(
                                        Line(out heldItems, TextLook.Caption)
                                            .Aligned(Anchor.Center)
                                            .Size(width: NamedContentScrollItemPresenter.Width),
                                        Line(out heldStones, TextLook.Caption)
                                            .Aligned(Anchor.Center)
                                            .Size(width: NamedContentScrollItemPresenter.Width)
                                    )
                                    .Gap(2 * Theme.Unit)
                                    .Aligned(Anchor.Center),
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
                                    .Aligned(Anchor.Center)
                            )
                            .Gap(12)
                            .Size(width: SideWidth)
                    )
                    .Gap(Theme.Margin)
                    .Fill(new(Theme.Margin / 2, Theme.Margin / 2, Theme.Margin, Theme.Margin / 2)),
                Embed(out performer).Fill()
            )
        );

    /// <summary>A draw key is wider than the cost above it, by as much as the gap between the costs takes.</summary>
    const float KeyWidth = NamedContentScrollItemPresenter.Width + 2 * Theme.Unit;
}
