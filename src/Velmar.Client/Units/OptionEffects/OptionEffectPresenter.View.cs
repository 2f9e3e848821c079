using Velmar.ArvGrowing;

namespace Velmar.Units.OptionEffect;

public sealed partial class OptionEffectPresenter
{
    readonly OptionEffectParameterPresenter effects;
    readonly AddOptionEffectPerformer performer;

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
                                // The costs are the way to a draw: a tap opens what one takes, with its key.
                                Paragraph(TextOf<UnitsText>("OptionEffectDrawTap"), TextLook.Caption)
                                    .Aligned(Anchor.TopLeft)
                            )
                            .Gap(12)
                            .Size(width: SideWidth)
                    )
                    .Gap(Theme.Margin)
                    .Fill(new(Theme.Margin / 2, Theme.Margin / 2, Theme.Margin, Theme.Margin / 2)),
                Embed(out performer).Fill()
            )
        );
}
