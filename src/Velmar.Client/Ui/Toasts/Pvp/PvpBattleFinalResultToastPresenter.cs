/*
 * Fills the toast from its model, then runs the score's count and its sound as two coroutines that
 * start together after a delay. The delay is timed from Run, apart from the performer's own
 * sequences, so a change of pace in one has to be matched in the other. A tap ends the entrance,
 * the pending count and the sound before it closes the model.
 */
using System.Collections;
using Velmar.Sounds;

namespace Velmar.Toast;

/// <summary>Counts a match's score up, and stays until it is tapped.</summary>
public sealed partial class PvpBattleFinalResultToastPresenter
    : ToastPresenterBase<PvpBattleFinalResultToastPresenter, PvpBattleFinalResultToastModel>
{
    const int TopClass = 7;
    const float CountUpDelay = 2.25f;
    const float BattleScoreIncrementTotalTime = 2;
    const float CountUpSoundTime = 1.4f;

    const string CountUpCue = "SeCommon_CountUp";

    readonly PvpBattleFinalResultToastPerformer performer;
    readonly CanvasGroup highscoreLabel;
    readonly Label scoreText;
    readonly RectNode promotionRoot;
    readonly DefinedText promotionHeadText;
    readonly Label promotionText;
    readonly ButtonComponent windowButton;
    Coroutine? countUpSound;

    protected override void Run()
    {
        // With the player's data or season missing, the comparison is false and the promotion
        // title is used.
        var isInTopClass = PvpDataCache.Instance.PvpData.PvpUserParam?.CurrentSeasonParam?.PvpClass == TopClass;
        promotionHeadText.SetFromKey(isInTopClass ? PvpText.CurrentStayLineTitle : PvpText.CurrentPromotionLineTitle);
        promotionText.Text = Formats.Count(model.PromotionScore);
        // The line is left out only when both the score and the rank are 0.
        promotionRoot.IsActive = model.PromotionScore != 0 || model.PromotionRank != 0;
        highscoreLabel.Node.IsActive = model.IsHighScore;
        performer.SetIsHighScore(model.IsHighScore);

        var countUp = Tween.After(CountUpDelay, StartCountUp).SetLink(this);
        windowButton.OnClick.Subscribe(
            this,
            () =>
            {
                // The pending count is killed before the sounds are stopped, so that it can't
                // start the sound again afterwards.
                performer.EarlyDestroy();
                countUp.Kill();
                StopSounds();
                model.Close();
            }
        );
    }

    /// <summary>
    /// Covers a toast that goes away without a tap.
    /// </summary>
    protected override void OnDestroy() => StopSounds();

    void StartCountUp()
    {
        StartCoroutine(CountScore());
        countUpSound = StartCoroutine(SoundCount());
    }

    void StopSounds()
    {
        // Runs on a tap, on destruction and at the end of SoundCount, so possibly before a count
        // has begun or more than once.
        countUpSound?.Stop();
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound(CountUpCue)?.Stop();
    }

    /// <summary>Goes by the time since the start: a frame may be too short for even one point.</summary>
    IEnumerator CountScore()
    {
        scoreText.Color = Theme.ScoreCount;
        var (start, battleScoreIncrement) = (Time.Now, 0);
        while (battleScoreIncrement < model.BattleScore)
        {
            // The share of the time gone by, capped at 1: for 5000 points, 0.5 seconds give 1250,
            // and from 2 seconds on the full 5000, which ends the loop.
            battleScoreIncrement = (int)(
                model.BattleScore * Math.Min(1, (Time.Now - start) / BattleScoreIncrementTotalTime)
            );
            scoreText.Text = Formats.Count(battleScoreIncrement);
            yield return null;
        }
    }

    IEnumerator SoundCount()
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(CountUpCue, cueSheet: "SeCommon");
        yield return Routine.RealSeconds(CountUpSoundTime);
        StopSounds();
    }
}
