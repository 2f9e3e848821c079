namespace Velmar.Toast;

public sealed partial class PvpBattleFinalResultToastPresenter
{
    public PvpBattleFinalResultToastPresenter()
    {
        var body = Column(
                Box(
                        Row(
                                Line(TextOf<PvpText>("FinalResultScore"), TextLook.PlateCaption).Grow(),
                                Line(out scoreText, TextLook.Headline with { Color = Theme.Ink })
                            )
                            .Padded(new(24, 0))
                            .On(Surface.Plate)
                            .Size(600, 80)
                            .At(Anchor.Center)
                            .With(out CanvasGroup scoreContainer),
                        Row(
                                Row(Line(TextOf<PvpText>("FinalResultHighScore"), TextLook.PlateValue))
                                    .Padded(new(16, 8))
                                    .On(Surface.Positive)
                            )
                            .Padded(new(16, 0))
                            .At(Anchor.Center, x: -600)
                            .With(out highscoreLabel)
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
        scoreText.Text = "0";
        performer = new(scoreContainer, details, highscoreLabel);
        Build(BandToast(performer, out windowButton, Headline(TextOf<PvpText>("FinalResultTitle")), body));
    }
}
