/*
 * Lays out the status panel as a card of three stacked rows: attribute, combat power and details
 * button; aptitude and link level; then the link levels of both halves and the unit. The
 * constructor only builds the nodes and hands them to the readonly fields. Texts, colours and most
 * visibility follow once UpdateContent subscribes to a model, and ShowLayout switches the second
 * and third rows as wholes through pairFigures and linkLevelSources.
 */
namespace Velmar.Decks;

public sealed partial class UnitStatusPresenter
{
    /// <summary>
    /// The two link level labels share one box because ShowLayout activates just one of them at a
    /// time. In the third row an empty square of 18, the side of a ChangeMark, fills the mark's
    /// place, so values keep the same distance from the right edge as in figures with an arrow.
    /// </summary>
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
                                Embed(out suitabilityArrows),
                                LeadingFigureHeight
                            ),
                            Figure(
                                "PanelLink",
                                // The level is set larger still: at body size its most read as a footnote beside it.
                                Box(Line(out linkLv, TextLook.Title), Line(out linkLvAddSuitability, TextLook.Title)),
                                Embed(out linkArrows),
                                LeadingFigureHeight
                            )
                        )
                        .Gap(Theme.Unit)
                        .As(out pairFigures),
                    Row(
                            Figure("PanelArvLink", Line(out arvLinkLevel, TextLook.Strong), Box().Square(18)),
                            Figure("PanelPilotLink", Line(out pilotLinkLevel, TextLook.Strong), Box().Square(18)),
                            Figure("PanelSharedLink", Line(out sharedLinkLevel, TextLook.Strong), Box().Square(18)),
                            // Marks that a half holds the unit's link level down: that half's level is in red.
                            Glyph(Glyphs.ArrowDown, ChangeMark.RiseColor, 18).As(out linkLevelMarker)
                        )
                        .Gap(Theme.Unit)
                        .As(out linkLevelSources)
                )
                .Gap(Theme.Unit)
                .Padded(16)
                .On(Surface.Card)
        );

    /// <summary>Tall enough for the unit's link level, which is set larger than the rest.</summary>
    const float LeadingFigureHeight = 52;

    /// <summary>
    /// The growing caption pushes value and mark to the right, and the figure itself starts from
    /// width 0 and grows to take its share of the row.
    /// </summary>
    static RectNode Figure(string captionKey, RectNode value, RectNode mark, float height = 38) =>
        Row(Line(TextOf<DeckText>(captionKey), TextLook.Caption).Grow(), value, mark)
            .Gap(4)
            .Padded(new Insets(12, 0, 6, 0))
            .On(Surface.BandRow)
            .Size(0, height)
            .Grow();
}
