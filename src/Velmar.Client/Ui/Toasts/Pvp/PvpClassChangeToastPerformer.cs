/*
 * Hides the parts of the contents in Fold and shows them in turn in Unfold, as one sequence whose
 * middle depends on the result. SetSeasonResultType has to be called before Unfold, which reads
 * the flag while it builds the sequence.
 */
using static Velmar.Toast.PvpClassChangeToastModel;

namespace Velmar.Toast;

/// <summary>Brings in the title, the season's figures, the verdict and last the class. A promotion gets fireworks.</summary>
public sealed class PvpClassChangeToastPerformer(
    CanvasGroup scoreContainer,
    TextGraphic resultText,
    CanvasGroup classContainer,
    ParticleSystem promotionEffect
) : BandToastPerformer
{
    const float TitleContainerOffset = 600;
    const float ResultStart = -955;

    bool isPromotion;

    public void SetSeasonResultType(SeasonResultType type) => isPromotion = type == SeasonResultType.promotion;

    protected override void Fold()
    {
        // The base hides the contents as a whole, so they are shown again only after it.
        base.Fold();
        contents.Alpha = 1;
        scoreContainer.Alpha = resultText.Alpha = classContainer.Alpha = 0;
    }

    protected override Task Unfold(float duration)
    {
        var sequence = OpenTo(StripSize, duration)
            .AppendInterval(duration)
            .Join(heading.Node.SlideXTo(0, 0.2f).From(TitleContainerOffset).SetEase(Ease.OutSine))
            .Join(heading.FadeTo(1, duration))
            .Append(GrowToFullSize(duration))
            .Join(scoreContainer.FadeTo(1, duration));
        // A promotion's verdict takes a fixed second, any other one duration in all: 0.4 of it
        // moving, 0.6 at rest.
        if (isPromotion)
            sequence.AppendCallback(promotionEffect.Play).Append(resultText.FadeTo(1, 0.5f)).AppendInterval(0.5f);
        else
            sequence
                .Append(resultText.FadeTo(1, 0.4f * duration))
                .Join(resultText.Node.SlideXTo(0, 0.4f * duration).From(ResultStart))
                .AppendInterval(0.6f * duration);
        // The fade runs outside the sequence, so Ended doesn't wait for its 0.25 seconds.
        return sequence.AppendCallback(() => classContainer.FadeTo(1, 0.25f)).Ended;
    }
}
