using System.Collections;

namespace Scenario.Scripts;

/// <summary>
/// Pieces of script routines. They count time in steps and not by the clock, so that fast-forwarding can hurry them.
/// </summary>
static class Steps
{
    /// <summary>Runs the routine, or waits a frame if there is none.</summary>
    public static IEnumerator One(IEnumerator? routine = null)
    {
        yield return routine;
    }

    /// <summary>Calls for the routine only once it is its turn.</summary>
    public static IEnumerator Later(Func<IEnumerator?> routine)
    {
        yield return routine();
    }

    /// <summary>Shows the progress on each frame, and always ends by showing 1.</summary>
    public static IEnumerator Over(Func<float> duration, Action<float> show)
    {
        for (var progress = 0f; duration() > 0 && progress < 1; )
        {
            progress += Time.Delta / duration();
            show(Maths.Clamp01(progress));
            yield return null;
        }
        show(1);
    }
}
