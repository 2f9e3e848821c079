using System.Collections;

namespace Performances;

/// <summary>Reveals a number from the left, with a spinning digit after those that have settled.</summary>
static class DigitReveal
{
    const float SecondsForADigit = 0.1f;

    /// <summary>Ends when the last digit settles; showing the whole number is left to the caller's action.</summary>
    public static IEnumerator Run(int value, Action<string> show, Action finish)
    {
        var digits = Math.Max(0, value).ToString();
        for (var (settled, timer) = (0, 0f); ; )
        {
            var spinning = Chance.Range(0, 10);
            if ((timer += Time.Delta) > SecondsForADigit)
                (settled, timer) = (settled + 1, 0);
            if (settled == digits.Length)
                break;
            show($"{digits[..settled]}{spinning}");
            yield return null;
        }
        finish();
    }
}
