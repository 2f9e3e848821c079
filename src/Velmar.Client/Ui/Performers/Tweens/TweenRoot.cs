namespace Performeances.TweenComponent;

/// <summary>Plays tween components by name, side by side.</summary>
public sealed class TweenRoot(params IReadOnlyList<TweenComponentBase> list) : Component
{
    /// <summary>Calls back when the last of them ends; never, if none has that name or one is killed or switched off.</summary>
    public void Play(string? tweenName, Action? onPlayDone = null)
    {
        var jobs = list.Where(component => component.TweenName == tweenName).ToList();
        var done = 0;
        foreach (var job in jobs)
            job.Play(() =>
            {
                if (++done == jobs.Count)
                    onPlayDone?.Invoke();
            });
    }
}
