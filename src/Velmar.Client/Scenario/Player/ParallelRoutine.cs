using System.Collections;

namespace Velmar.Scenarios;

/// <summary>
/// Runs one group of routines side by side, and says when all have ended. A new group stops the one before, which
/// counts as finished, so that nobody waits for a group that will never end.
/// </summary>
public class ParallelRoutine : Component
{
    Action? onComplete;
    readonly List<IEnumerator> enumeratorList = [];

    public void StartParallelRoutine(IEnumerable<IEnumerator> routines, Action? complete = null)
    {
        var previous = onComplete;
        onComplete = null;
        StopAllCoroutines();
        previous?.Invoke();
        var finished = false;
        onComplete = () =>
        {
            if (finished)
                return;
            finished = true;
            complete?.Invoke();
        };
        enumeratorList.Clear();
        StartCoroutine(CreateRoutine([.. routines], onComplete));
    }

    /// <summary>The group counts as finished, although its routines did not end.</summary>
    public void Stop()
    {
        StopAllCoroutines();
        var complete = onComplete;
        onComplete = null;
        complete?.Invoke();
    }

    public void Suspend()
    {
        foreach (var wrapper in enumeratorList)
            StopCoroutine(wrapper);
    }

    public void Resume()
    {
        foreach (var wrapper in enumeratorList)
            StartCoroutine(wrapper);
    }

    IEnumerator CreateRoutine(IReadOnlyList<IEnumerator> routines, Action complete)
    {
        var finished = 0;
        foreach (var routine in routines)
        {
            var wrapper = Wrap(routine, () => finished++);
            enumeratorList.Add(wrapper);
            StartCoroutine(wrapper);
        }
        while (finished < routines.Count)
            yield return null;
        complete();
    }

    static IEnumerator Wrap(IEnumerator routine, Action done)
    {
        while (routine.MoveNext())
            yield return routine.Current;
        done();
    }
}
