/*
 * Builds the band's contents and fills the fields that Run later writes to. The body stacks the
 * score plate over a row for the promotion line, each in a canvas group of its own because the
 * performer shows them at different moments. The performer needs those groups, so it is made after
 * the body, and BandToast then frames the two together.
 */
namespace Velmar.Toast;

public sealed partial class PvpBattleFinalResultToastPresenter
{
    public PvpBattleFinalResultToastPresenter()
    {
        var body = Column(
                // The high score's tag stands in the score's own row, beside what it praises.
                Box(
                        Row(
                                Line(TextOf<PvpText>("FinalResultScore"), TextLook.PlateCaption),
                                Row(Line(TextOf<PvpText>("FinalResultHighScore"), TextLook.PlateValue))
                                    .Padded(new(14, 6))
                                    .On(Surface.Positive)
                                    .Size(height: 40)
                                    .Aligned(Anchor.Center)
                                    .With(out highscoreLabel),
                                Spacer(),
                                Line(out scoreText, TextLook.Headline with { Color = Theme.Ink })
                            )
                            .Gap(16)
                            .Padded(new(24, 0))
                            .On(Surface.Plate)
                            .Size(600, 80)
                            .At(Anchor.Center)
                            .With(out CanvasGroup scoreContainer)
                    )
                    .Size(height: 80),
                BandRows(
                        BandRow(
                                Line(
                                    out promotionHeadText,
                                    TextOf<PvpText>(PvpText.CurrentPromotionLineTitle),
                                    TextLook.Quiet
                                ),
                                Line(out promotionText, TextLook.Strong)
                            )
                            .As(out promotionRoot)
                    )
                    .With(out CanvasGroup details)
            )
            .Gap(Theme.Unit);
        // Stands until the count begins, and remains for a score of 0, since the counting loop
        // then never writes a text.
        scoreText.Text = "0";
        // Takes the label as a third group, because it fades in after the plate that holds it.
        performer = new(scoreContainer, details, highscoreLabel);
        // BandToast also hands out the button whose click closes the toast in Run.
        Build(BandToast(performer, out windowButton, Headline(TextOf<PvpText>("FinalResultTitle")), body));
    }
}
