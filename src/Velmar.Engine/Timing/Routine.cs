using System.Collections;

namespace Velmar.Engine;

/// <summary>Waits for coroutines to yield. Each costs at least one frame, and can also be stepped by hand.</summary>
public static class Routine
{
    /// <summary>Yield this to go on once the frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    public static IEnumerator Seconds(double seconds)
    {
        var due = Time.Now + seconds;
        return Until(() => Time.HasReached(Time.Now, due));
    }

    public static IEnumerator RealSeconds(double seconds)
    {
        var due = Time.UnscaledNow + seconds;
        return Until(() => Time.HasReached(Time.UnscaledNow, due));
    }

    public static IEnumerator Until(Func<bool> condition) => While(() => !condition());

    public static IEnumerator While(Func<bool> condition)
    {
        do
        {
            yield return null;
        } while (condition());
    }
}
