/*
 * Runs the entrance as two sequences. The first slides in a strip, grows it and shows the score
 * and details; the second brings the high-score label beside the score plate while an animator
 * flashes and then pulses it. The field inAnimationSequence holds the one under way, so that
 * EarlyDestroy can cut either short, and Unfold goes on to the second only if the first completed.
 */
using Velmar.Sounds;

namespace Velmar.Toast;

/// <summary>Slides the band in, leaves time for the score to count up, and then flashes the high-score label.</summary>
public sealed class PvpBattleFinalResultToastPerformer(
    CanvasGroup scoreContainer,
    CanvasGroup details,
    CanvasGroup highscoreLabel
) : BandToastPerformer
{
    const string IsReadyToFlash = "isReadyToFlash";
    const float FurthestLabelPlace = 1300;

    Animator animator = null!;
    Sequence? inAnimationSequence;
    bool isHighScore;

    /// <summary>
    /// Has to be set before the flash, whose event reads it.
    /// </summary>
    public void SetIsHighScore(bool isHighScore) => this.isHighScore = isHighScore;

    /// <summary>An event of the flash.</summary>
    public void PlayHighScoreSound()
    {
        // Unfold triggers the flash whatever the score, so this check is what keeps the sound to
        // high scores.
        if (isHighScore && SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play("SePvp_Result_HighScore", cueSheet: "SePvp");
    }

    public void EarlyDestroy() => inAnimationSequence?.Kill();

    protected override void OnCreate()
    {
        var label = highscoreLabel.Node;
        var flash = new AnimationClip("Flash")
            .Animate(label, Property.Zoom, (0, 1.5f), (0.3f, 1, Ease.OutCubic))
            .Raise(0, nameof(PlayHighScoreSound));
        var pulse = new AnimationClip("Pulse") { Loops = true }.Animate(
            label,
            Property.Zoom,
            (0, 1),
            (0.5f, 1.08f, Ease.InOutSine),
            (1, 1, Ease.InOutSine)
        );
        // Idle waits for the flag that Unfold sets; the pulse follows the flash without a flag of
        // its own.
        animator = Node.Add(
            new Animator(
                new(
                    new AnimatorState("Idle"),
                    new AnimatorState(flash).When(Condition.Is(IsReadyToFlash), from: "Idle"),
                    new AnimatorState(pulse).After(flash.Name)
                )
            )
        );
    }

    protected override void Fold()
    {
        base.Fold();
        // Has to follow the base call, which hides the contents as a whole: here they stay visible
        // and their parts are hidden, to appear one by one.
        contents.Alpha = 1;
        scoreContainer.Alpha = details.Alpha = highscoreLabel.Alpha = 0;
    }

    protected override async Task Unfold(float duration)
    {
        // The opening takes 0 seconds, so the strip has its size and its lines before it slides in
        // from two band widths to the left.
        await (
            inAnimationSequence = JoinOpening(
                    new Sequence().AppendInterval(0.85f).Append(ToastCanvasGroup.FadeTo(1, 0)),
                    StripSize,
                    0
                )
                .Append(window.SlideXTo(0, 0.2f).From(-2 * StripSize.X).SetEase(Ease.OutSine))
                .Join(heading.FadeTo(1, duration))
                .Append(GrowToFullSize(duration))
                .Join(scoreContainer.FadeTo(1, 0.15f))
                .Append(details.FadeTo(1, 0))
                .AppendInterval(1.75f)
        );
        if (!inAnimationSequence.IsComplete)
            return;

        // The label's middle goes half its width left of the plate's left edge: for a plate 600
        // wide at 0 and a label 200 wide, -300 - 100 = -400.
        var scoreContainerLeftSide = scoreContainer.Node.AnchoredPosition.X - scoreContainer.Node.Rect.Width / 2;
        var place = MathF.Min(scoreContainerLeftSide - highscoreLabel.Node.Rect.Width / 2, FurthestLabelPlace);
        animator.SetBool(IsReadyToFlash, true);
        await (
            inAnimationSequence = new Sequence()
                .Append(highscoreLabel.Node.SlideXTo(place, 0.2f))
                .Join(highscoreLabel.FadeTo(1, 0.75f))
                .AppendInterval(3)
        );
    }
}
