/*
 * Shows one pilot's change of level and plays it out. Initialize settles which case applies and
 * keeps it in alreadyMax, isReachedMax and the visibility of imgLevelUp, which Begin and the
 * clip's callbacks read, so it must run first. The "Begin" clip raises OnStartGaugeUp at 0.25 s
 * and OnStartCountUpNextLevelPoint at 1.3 s, and OnCompleteBeginAnim then hands over to the
 * "LevelUp" clip, which raises RunMaxEffect.
 */
using System.Collections;
using Velmar.Sounds;

namespace Performances;

/// <summary>One pilot's panel of the experience page: the levels, and a gauge that wraps once for each level gained.</summary>
public sealed partial class PilotResultPerformer : PerformerBase
{
    /// <summary>
    /// Shared by the sound's delay and the "Begin" clip, which raises OnCompleteBeginAnim 0.15 s
    /// earlier; changing it moves both together.
    /// </summary>
    const float LevelUpSeconds = 1.9166666f;
    const string Max = "MAX";

    readonly Animator anim;
    readonly Animator animMaxEffect;
    bool isReachedMax;
    bool alreadyMax;
    readonly Label textBeforeLevel;
    readonly Label textAfterLevel;
    readonly Label textNextLevelPoint;
    readonly RectNode textNextLevel;
    int nextLevelPoint;
    int nextLevelPointTemp;
    readonly List<int> listNextLevelPointDigitNumber = [];
    readonly Shape imgGauge;
    float beforeGaugeFillAmount;
    float afterGaugeFillAmount;

    /// <summary>In seconds.</summary>
    readonly float gaugeUpTime = 1.5f;

    readonly Image imgPilotThumbnail;
    readonly RectNode imgLevelUp;
    readonly string maxColorCode = "#e55820";
    Color maxColor;
    readonly string levelUpColorCode = "#f9da4a";
    Color levelUpColor;
    int characterId;

    /// <summary>Null hides the panel.</summary>
    public void Initialize(PilotResultData? pilotResultData)
    {
        if (pilotResultData is null)
        {
            Node.IsActive = false;
            return;
        }
        // Tested first, so a pilot who began at the top level never counts as having just reached
        // it and gets no level-up mark or sound.
        if (pilotResultData.BeforeLevel == pilotResultData.MaxLevel)
        {
            alreadyMax = true;
            ShowLevel(textBeforeLevel, Max, maxColor);
            ShowLevel(textAfterLevel, Max, maxColor);
            (beforeGaugeFillAmount, afterGaugeFillAmount) = (1, 1);
        }
        else
        {
            textBeforeLevel.Text = $"Lv{pilotResultData.BeforeLevel}";
            (beforeGaugeFillAmount, afterGaugeFillAmount) = (
                pilotResultData.BeforeGaugeFillAmount,
                pilotResultData.AfterGaugeFillAmount
            );
            if (pilotResultData.AfterLevel == pilotResultData.MaxLevel)
            {
                // Picks the "Max" sound in Begin, lets RunMaxEffect fire, and makes the gauge end
                // full.
                isReachedMax = true;
                ShowLevel(textAfterLevel, Max, maxColor);
                imgLevelUp.IsActive = true;
            }
            else
            {
                textAfterLevel.Text = $"Lv{pilotResultData.AfterLevel}";
                if (pilotResultData.AfterLevel - pilotResultData.BeforeLevel >= 1)
                {
                    // The text stays the same; the call is for the colour and the larger scale.
                    ShowLevel(textAfterLevel, textAfterLevel.Text, levelUpColor);
                    imgLevelUp.IsActive = true;
                }
            }
        }
        nextLevelPoint = pilotResultData.NextLevelPoint;
        textNextLevelPoint.Text = "";
        textNextLevel.IsActive = !alreadyMax;
        imgPilotThumbnail.Sprite = pilotResultData.PilotSprite;
        imgGauge.FillAmount = beforeGaugeFillAmount;
        characterId = pilotResultData.CharacterId;
    }

    public void Begin()
    {
        // Reaching the top level also shows imgLevelUp, so this case has to be tested before the
        // plain level-up.
        if (isReachedMax)
            PlayLevelUpSoundLater("SeBattleResult_PilotLevelUp_Max");
        else if (imgLevelUp.IsActive)
            PlayLevelUpSoundLater("SeBattleResult_PilotLevelUp_Next");
        anim.SetTrigger("Begin");
    }

    /// <summary>Plays the effect, and the pilot's line unless someone is still speaking.</summary>
    public void PlayLevelUpSound(string se)
    {
        new SeComponent(se).Play();
        // The panels begin 0.1 s apart, so when several pilots level up, a later one stays silent
        // while an earlier line is still playing.
        if (SoundManager.IsNull || SoundManager.Instance.GetVoiceSound().IsPlaying())
            return;
        var (sheet, cue) = BattleResultSoundBundle.GetLevelUpCueSheetCueName(characterId);
        SoundManager.Instance.GetVoiceSound().Play(cue, cueSheet: sheet);
    }

    /// <summary>
    /// Parses the colours and hides the level-up mark as the panel comes alive, which is before it is first given a
    /// pilot: its start, at the next frame, would come after that and hide a mark that the pilot's result had shown.
    /// </summary>
    protected override void OnCreate()
    {
        (maxColor, levelUpColor) = (maxColorCode.ToColor(), levelUpColorCode.ToColor());
        imgLevelUp.IsActive = false;
    }

    static void ShowLevel(Label label, string text, Color color)
    {
        (label.Text, label.Color) = (text, color);
        label.Node.LocalScale = new(1.1f);
    }

    /// <summary>
    /// Counted from Begin. The "LevelUp" clip is triggered at about 1.77 s and fires its flourish
    /// 0.15 s later, so the sound falls together with the flourish at about 1.92 s.
    /// </summary>
    void PlayLevelUpSoundLater(string se) =>
        Tween.After(LevelUpSeconds, () => PlayLevelUpSound(se)).SetClock(TweenClock.Unscaled).SetLink(this);

    void OnStartCountUpNextLevelPoint()
    {
        listNextLevelPointDigitNumber.Clear();
        nextLevelPointTemp = 0;
        BattleWinPilotResultPerformer.SetDigitNumber(nextLevelPoint, listNextLevelPointDigitNumber);
        StartCoroutine(
            BattleWinPilotResultPerformer.RevealDigits(
                listNextLevelPointDigitNumber,
                revealed => nextLevelPointTemp = revealed,
                shown =>
                {
                    if (!alreadyMax)
                        textNextLevelPoint.Text = shown.ToString();
                },
                () =>
                {
                    // A pilot who has just reached the top level sees the digits spin, and only
                    // here do the number and its caption go. One who was there already never had
                    // digits written.
                    if (alreadyMax || isReachedMax)
                        (textNextLevelPoint.Text, textNextLevel.IsActive) = ("", false);
                    else
                        textNextLevelPoint.Text = nextLevelPoint.ToString();
                }
            )
        );
    }

    void OnStartGaugeUp() => StartCoroutine(GaugeUp());

    /// <summary>
    /// Triggered with or without a level gained; the mark and its flourish sit inside imgLevelUp,
    /// which stays hidden unless Initialize showed it.
    /// </summary>
    void OnCompleteBeginAnim() => anim.SetTrigger("RunLevelUp");

    void RunMaxEffect()
    {
        if (isReachedMax)
            animMaxEffect.SetTrigger("Run");
    }

    IEnumerator GaugeUp()
    {
        imgGauge.FillAmount = beforeGaugeFillAmount;
        for (var elapsed = 0f; ; )
        {
            // The gauge is drawn from the time before this frame, so its first step shows the
            // starting fill.
            var before = elapsed;
            elapsed += Time.Delta;
            if (elapsed > gaugeUpTime)
            {
                var after = afterGaugeFillAmount;
                // The whole part counts the levels gained and only the fraction is drawn: 2.3 ends
                // at 0.3.
                var fill = after <= 0 ? 0 : after - MathF.Floor(after);
                // A whole number such as 1.0 leaves no fraction: the gauge ends full at the top
                // level, and otherwise empty, at the start of the new level.
                imgGauge.FillAmount = fill == 0 && after > 0 ? (alreadyMax || isReachedMax ? 1 : 0) : fill;
                yield break;
            }
            // Both amounts are 1 at the top level, and taking off the whole part would draw the
            // full gauge as empty.
            if (!alreadyMax)
            {
                var t = Math.Clamp(before / gaugeUpTime, 0, 1);
                // Eases in and out. From 0.4 to 1.2, three quarters of the time gives a smooth of
                // about 0.84 and a value of 1.075, so the gauge has wrapped and shows 0.075.
                var smooth = 3 * t * t - 2 * t * t * t;
                var value = afterGaugeFillAmount * smooth + beforeGaugeFillAmount * (1 - smooth);
                imgGauge.FillAmount = value - MathF.Floor(value);
            }
            yield return null;
        }
    }
}
