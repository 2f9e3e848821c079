using System.Collections;

namespace Scenario.Scripts;

/// <summary>Throws its node about the place where it rests.</summary>
sealed class ShakePerformer : Component
{
    Vector3 startPosition;
    bool isPlaying;
    float elapsedTime;
    float nextTime;
    ShakeData shakeData;
    Node? target;

    /// <summary>How far the shake has built up, or died down.</summary>
    public float NormalizedTime => isPlaying && shakeData.Duration > 0 ? elapsedTime / shakeData.Duration : 1;

    public void Play(ShakeData data)
    {
        (shakeData, target) = (data, Node);
        if (!isPlaying)
            startPosition = target.LocalPosition;
        (nextTime, isPlaying) = (data.Interval, true);
        Restart(isStop: false);
    }

    /// <summary>The node ends at its place of rest, and is then free to be moved.</summary>
    /// <param name="delay">Carried with the shake; no timing uses it.</param>
    public void Stop(float duration, float delay)
    {
        if (!isPlaying)
            return;
        shakeData = shakeData with { Duration = duration };
        Restart(isStop: true);
    }

    void Restart(bool isStop)
    {
        StopAllCoroutines();
        StartCoroutine(PlayAnimation(isStop));
    }

    IEnumerator PlayAnimation(bool isStop)
    {
        elapsedTime = 0;
        while (true)
        {
            elapsedTime = Math.Min(elapsedTime + Time.Delta, shakeData.Duration);
            if (isStop && NormalizedTime >= 1)
                break;
            nextTime -= Time.Delta;
            if (nextTime < 0)
            {
                nextTime = shakeData.Interval;
                var share = isStop ? 1 - NormalizedTime : NormalizedTime;
                var (x, y) = (shakeData.StrengthX * share, shakeData.StrengthY * share);
                target!.LocalPosition = startPosition + new Vector3(Chance.Range(-x, x), Chance.Range(-y, y), 0);
            }
            yield return null;
        }
        (target!.LocalPosition, isPlaying) = (startPosition, false);
    }

    /// <summary>The greatest offsets, the seconds to reach them, and the seconds between two throws.</summary>
    public readonly record struct ShakeData(
        float StrengthX,
        float StrengthY,
        float Duration,
        float Interval,
        float Delay
    );
}
