using System.Collections;
using System.Globalization;
using Velmar.Sounds;

namespace Velmar.Pvps;

/// <summary>
/// What the PvP screens that reveal scores share: numbers that count up to their value under a counting sound, the win
/// or lose jingle, and a fade. Every operation runs on by itself; the count-ups are routines of this object, and end
/// with it.
/// </summary>
public abstract class PvpResultPerformerBase : RectComponent
{
    static readonly PvpSoundBundle sounds = new();
    static readonly string countUpCue = sounds.GetCueName(PvpSoundBundle.CueNames.CountUp);

    Sequence? countUpSound;

    /// <summary>Puts the performer's elements in their first pose.</summary>
    public abstract void Initialize();

    /// <param name="startValue">-1 counts from 0.</param>
    public void StartCountUp(
        Label countUpText,
        int finalValue,
        string format,
        float duration,
        float delay,
        int startValue = -1,
        bool shouldPlaySound = false
    )
    {
        countUpSound = new Sequence()
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                StartCoroutine(CountUp(countUpText, finalValue, format, duration, startValue, shouldPlaySound));
                if (shouldPlaySound)
                    StartCoroutine(CountUpSound(duration));
            })
            .SetLink(this);
    }

    /// <param name="factor">Steps to a unit: 10 counts in tenths.</param>
    public void StartCountUpFloat(
        Label countUpText,
        float finalValue,
        string format,
        float duration,
        float delay,
        int startValue = -1,
        bool shouldPlaySound = false,
        float factor = 10
    )
    {
        countUpSound = new Sequence()
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                StartCoroutine(
                    CountUpFloat(countUpText, finalValue, format, duration, startValue, shouldPlaySound, factor)
                );
                if (shouldPlaySound)
                    StartCoroutine(CountUpSound(duration));
            })
            .SetLink(this);
    }

    /// <summary>At least one unit a frame, so that it ends after about the duration whatever the difference.</summary>
    public IEnumerator CountUp(
        Label countUpText,
        int finalValue,
        string format,
        float duration,
        int startValue,
        bool shouldPlaySound
    )
    {
        var start = startValue == -1 ? 0 : startValue;
        var currentValue = start;
        var isFirstInterval = true;
        var valueIncrementTime = duration / (finalValue - currentValue);
        if (currentValue == finalValue)
        {
            countUpText.Text = currentValue.ToString(format, CultureInfo.InvariantCulture);
            StopCue(shouldPlaySound);
            yield break;
        }
        while (currentValue < finalValue)
        {
            currentValue = (int)Math.Min(finalValue, currentValue + MathF.Ceiling(Time.Delta / valueIncrementTime));
            if (isFirstInterval)
                (isFirstInterval, currentValue) = (false, start);
            countUpText.Text = currentValue.ToString(format, CultureInfo.InvariantCulture);
            yield return null;
        }
        StopCue(shouldPlaySound);
    }

    public IEnumerator CountUpFloat(
        Label countUpText,
        float finalValue,
        string format,
        float duration,
        int startValue,
        bool shouldPlaySound,
        float factor
    )
    {
        var target = finalValue * factor;
        var whole = MathF.Floor(target);
        var start = startValue == -1 ? 0 : startValue;
        float currentValue = start;
        var isFirstInterval = true;
        var valueIncrementTime = duration / (target - currentValue);
        if (target == currentValue)
        {
            countUpText.Text = currentValue.ToString(format, CultureInfo.InvariantCulture);
            StopCue(shouldPlaySound);
            yield break;
        }
        while (currentValue < whole)
        {
            currentValue += MathF.Ceiling(Time.Delta / valueIncrementTime);
            if (currentValue > target)
                currentValue = whole;
            if (isFirstInterval)
                (isFirstInterval, currentValue) = (false, start);
            countUpText.Text = (currentValue / factor).ToString(format, CultureInfo.InvariantCulture);
            yield return null;
        }
        // The steps stop at the last whole step: 1.25 counted in tenths reaches 1.2, which would then stand beside a
        // 1.25 written elsewhere. The count ends on the value itself.
        countUpText.Text = finalValue.ToString(format, CultureInfo.InvariantCulture);
        StopCue(shouldPlaySound);
    }

    public void PlayCountUpSound(float duration, float delay) =>
        _ = new Sequence()
            .AppendInterval(delay)
            .AppendCallback(() => StartCoroutine(CountUpSound(duration)))
            .SetLink(this);

    /// <summary>Real seconds, so that the sound keeps its length at any game speed.</summary>
    public IEnumerator CountUpSound(float duration)
    {
        Play(PvpSoundBundle.CueNames.CountUp, isCommon: true);
        yield return Routine.RealSeconds(duration);
        StopCue(true);
    }

    /// <summary>A count-up whose delay has not run out never starts.</summary>
    public void StopCountUpSound()
    {
        countUpSound?.Kill();
        StopCue(true);
    }

    public void PlayWinLoseSound(bool isWin, float delay) =>
        _ = new Sequence()
            .AppendInterval(delay)
            .AppendCallback(() =>
                Play(isWin ? PvpSoundBundle.CueNames.Win : PvpSoundBundle.CueNames.Lose, isCommon: false)
            )
            .SetLink(this);

    /// <summary>Once, on a free channel, from its own sheet; a cue of the same name in another sheet stays silent.</summary>
    static void Play(PvpSoundBundle.CueNames cue, bool isCommon)
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(sounds.GetCueName(cue), cueSheet: sounds.GetSheetName(isCommon));
    }

    public void StartFadeIn(CanvasGroup fadeInObject, float duration) => StartCoroutine(FadeIn(fadeInObject, duration));

    static IEnumerator FadeIn(CanvasGroup fadeInObject, float duration)
    {
        var alpha = 0f;
        fadeInObject.Alpha = 0;
        while (alpha < 1)
        {
            alpha = Math.Min(1, alpha + Time.Delta * 50 / duration);
            fadeInObject.Alpha = alpha;
            yield return null;
        }
    }

    static void StopCue(bool shouldPlaySound)
    {
        if (shouldPlaySound && SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound(countUpCue)?.Stop();
    }
}
