/*
 * Builds the season result's band: a row of points and ranking, the verdict, and the class with
 * its picture. The row and the class are canvas groups and the verdict a text, which the performer
 * fades in one after another.
 */
namespace Velmar.Toast;

public sealed partial class PvpClassChangeToastPresenter
{
    public PvpClassChangeToastPresenter()
    {
        // Made ahead of the body, since both the body and the performer take it. With no swell
        // given, ring and sparks burst as soon as it plays.
        var promotionEffect = new ParticleSystem(Celebrations.Burst(reach: 320));
        var body = Column(
                Row(
                        BandRow(
                                BandCaption(TextOf<PvpText>("SeasonResultPoints")),
                                Line(out seasonPoint, TextLook.Strong)
                            )
                            .Size(width: 340),
                        BandRow(
                                BandCaption(TextOf<PvpText>("SeasonResultRanking")),
                                Line(out seasonRanking, TextLook.Strong)
                            )
                            .Size(width: 340)
                    )
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    .With(out CanvasGroup scoreContainer),
                Box(Of(promotionEffect), Line(out seasonResult, TextLook.KeyNumber).At(Anchor.Center)).Size(height: 56),
                Row(SpriteImage(out seasonClassBackground).Square(96), Line(out seasonClassName, TextLook.Title))
                    .Gap(16)
                    .Aligned(Anchor.Center)
                    .With(out CanvasGroup classContainer)
            )
            .Gap(16);
        performer = new(scoreContainer, seasonResult, classContainer, promotionEffect);
        // Asks for no button, unlike the final result's band: this model sets a view time instead.
        Build(BandToast(performer, Headline(TextOf<PvpText>("SeasonResultTitle")), body));
    }
}
