using System.Collections;

namespace Performances;

/// <summary>Reveals a number from the left, with a spinning digit after those that have settled.</summary>
static class DigitReveal
{
    const float SecondsForADigit = 0.1f;

    /// <summary>Ends when the last digit settles; showing the whole number is left to the caller's action.</summary>
    public static IEnumerator Run(int value, Action<string> show, Action finish)
    {
        var digits = Formats.Count(Math.Max(0, value));
        for (var (settled, timer) = (0, 0f); ; )
        {
            var spinning = Chance.Range(0, 10);
            if ((timer += Time.Delta) > SecondsForADigit)
                (settled, timer) = (settled + 1, 0);
            // A separator settles together with the digit before it.
            if (settled < digits.Length && digits[settled] == ',')
                settled++;
            if (settled == digits.Length)
                break;
            show($"{digits[..settled]}{spinning}");
            yield return null;
        }
        finish();
    }
}
