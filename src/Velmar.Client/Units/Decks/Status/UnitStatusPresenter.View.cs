namespace Velmar.Decks;

public sealed partial class UnitStatusPresenter
{
    public UnitStatusPresenter() =>
        Build(
            Column(
                    Row(
                            AtlasSprite(out unitAttributeIcon).Square(40),
                            Column(
                                    Line(TextOf<DeckText>("PanelPower"), TextLook.SmallCaption),
                                    Row(Line(out unitCombatPower, TextLook.KeyNumber), Embed(out combatPowerArrows))
                                        .Gap(Theme.Unit)
                                )
                                .Aligned(Anchor.Left)
                                .Grow(),
                            SmallButton(out detailsButton, TextOf<DeckText>("PanelDetails"))
                        )
                        .Gap(12),
                    Row(
                            Figure(
                                "PanelAptitude",
                                Line(out unitSuitability, TextLook.Strong),
                                Embed(out suitabilityArrows)
                            ),
                            Figure("PanelLink", Line(out linkLv, TextLook.Strong), Embed(out linkArrows))
                        )
                        .Gap(Theme.Unit)
                        .As(out pairFigures),
                    Row(
                            Figure("PanelArvLink", Line(out arvLinkLevel, TextLook.Strong), Box().Square(18)),
                            Figure("PanelPilotLink", Line(out pilotLinkLevel, TextLook.Strong), Box().Square(18))
                        )
                        .Gap(Theme.Unit)
                        .As(out linkLevelSources)
                )
                .Gap(Theme.Unit)
                .Padded(16)
                .On(Surface.Card)
        );

    static RectNode Figure(string captionKey, RectNode value, RectNode mark) =>
        Row(Line(TextOf<DeckText>(captionKey), TextLook.Caption).Grow(), value, mark)
            .Gap(4)
            .Padded(new Insets(12, 0, 6, 0))
            .On(Surface.BandRow)
            .Size(0, 38)
            .Grow();
}
