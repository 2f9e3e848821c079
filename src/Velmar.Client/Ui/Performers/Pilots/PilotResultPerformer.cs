using System.Collections;
using Velmar.Sounds;

namespace Performances;

/// <summary>One pilot's panel of the experience page: the levels, and a gauge that wraps once for each level gained.</summary>
public sealed partial class PilotResultPerformer : Performer
{
    const float GaugeUpTime = 1.5f;
    const float LevelUpSeconds = 1.9166666f;
    const string Max = "MAX";
    const string maxColorCode = "#e55820";
    const string levelUpColorCode = "#f9da4a";

    static readonly Color maxColor = maxColorCode.ToColor();
    static readonly Color levelUpColor = levelUpColorCode.ToColor();

    readonly Animator animMaxEffect;
    readonly Label textBeforeLevel;
    readonly Label textAfterLevel;
    readonly Label textNextLevelPoint;
    readonly RectNode textNextLevel;
    readonly Shape imgGauge;
    readonly Image imgPilotThumbnail;
    readonly RectNode imgLevelUp;
    PilotResultData data = null!;
    bool isReachedMax;
    bool alreadyMax;

    bool IsAtMax => alreadyMax || isReachedMax;

    /// <summary>Null hides the panel.</summary>
    public void Initialize(PilotResultData? pilotResultData)
    {
        if (pilotResultData is null)
        {
            Node.IsActive = false;
            return;
        }
        alreadyMax = pilotResultData.BeforeLevel == pilotResultData.MaxLevel;
        isReachedMax = !alreadyMax && pilotResultData.AfterLevel == pilotResultData.MaxLevel;
        data = alreadyMax
            ? pilotResultData with
            {
                BeforeGaugeFillAmount = 1,
                AfterGaugeFillAmount = 1,
            }
            : pilotResultData;
        imgLevelUp.IsActive = !alreadyMax && data.AfterLevel > data.BeforeLevel;
        ShowLevel(textBeforeLevel, data.BeforeLevel, alreadyMax, isGained: false);
        ShowLevel(textAfterLevel, data.AfterLevel, IsAtMax, isGained: imgLevelUp.IsActive);
        (textNextLevelPoint.Text, textNextLevel.IsActive) = ("", !alreadyMax);
        (imgPilotThumbnail.Sprite, imgGauge.FillAmount) = (data.PilotSprite, data.BeforeGaugeFillAmount);
    }

    public void Begin()
    {
        if (imgLevelUp.IsActive)
        {
            var se = isReachedMax ? "SeBattleResult_PilotLevelUp_Max" : "SeBattleResult_PilotLevelUp_Next";
            Tween.After(LevelUpSeconds, () => PlayLevelUpSound(se)).SetClock(TweenClock.Unscaled).SetLink(this);
        }
        Anim.SetTrigger("Begin");
    }

    /// <summary>Plays the effect, and the pilot's line unless someone is still speaking.</summary>
    public void PlayLevelUpSound(string se)
    {
        new SeComponent(se).Play();
        if (SoundManager.IsNull || SoundManager.Instance.GetVoiceSound().IsPlaying())
            return;
        var (sheet, cue) = BattleResultSoundBundle.GetLevelUpCueSheetCueName(data.CharacterId);
        SoundManager.Instance.GetVoiceSound().Play(cue, cueSheet: sheet);
    }

    static void ShowLevel(Label label, int level, bool isMax, bool isGained)
    {
        label.Text = isMax ? Max : $"Lv{level}";
        label.Color =
            isMax ? maxColor
            : isGained ? levelUpColor
            : Theme.Text;
        label.Node.LocalScale = new(isMax || isGained ? 1.1f : 1);
    }

    void OnStartCountUpNextLevelPoint() =>
        StartCoroutine(
            DigitReveal.Run(
                data.NextLevelPoint,
                text => textNextLevelPoint.Text = alreadyMax ? "" : text,
                () =>
                    (textNextLevelPoint.Text, textNextLevel.IsActive) = (
                        IsAtMax ? "" : data.NextLevelPoint.ToString(),
                        !IsAtMax
                    )
            )
        );

    void OnStartGaugeUp() => StartCoroutine(GaugeUp());

    void OnCompleteBeginAnim() => Anim.SetTrigger("RunLevelUp");

    void RunMaxEffect()
    {
        if (isReachedMax)
            animMaxEffect.SetTrigger("Run");
    }

    IEnumerator GaugeUp()
    {
        var (before, after) = (data.BeforeGaugeFillAmount, data.AfterGaugeFillAmount);
        for (var elapsed = 0f; elapsed + Time.Delta <= GaugeUpTime; )
        {
            imgGauge.FillAmount = alreadyMax ? 1 : Maths.SmoothStep(before, after, elapsed / GaugeUpTime) % 1;
            elapsed += Time.Delta;
            yield return null;
        }
        imgGauge.FillAmount = IsAtMax && after > 0 && after % 1 == 0 ? 1 : after % 1;
    }
}
