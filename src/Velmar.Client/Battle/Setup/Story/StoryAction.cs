namespace Velmar.Battles;

/// <summary>
/// One step of a battle script's event. A true result of <see cref="Play"/> means the action has taken the battle
/// over, and the step that raised the event stops. Actions are shared data: they keep nothing between calls, and every
/// call is given the battle it works on.
/// </summary>
[StoredFamily]
public abstract class StoryAction
{
    /// <summary>Puts back what <see cref="Play"/> changed that a battle played again must not inherit.</summary>
    public abstract void HandleReset(BattleLocator locator);

    public abstract Task<bool> Play(BattleLocator locator);

    /// <summary>Queues what the action will load, while the battle prepares.</summary>
    public abstract Task PrepareToLoadRequiredAssets(BattleLocator locator);

    /// <summary>What must be downloaded before the battle; none for nothing. A pair marked as a script is read too.</summary>
    public abstract IEnumerable<(string Path, bool IsScript)>? GetAssetPaths();

    protected static readonly Task<bool> No = Task.FromResult(false);

    protected static BattleTime Time(BattleLocator locator) =>
        locator.BattleTime ?? throw new InvalidOperationException("The battle has no clock.");
}

/// <summary>An action that needs nothing loaded and leaves nothing to undo.</summary>
public abstract class PlainStoryAction : StoryAction
{
    public override void HandleReset(BattleLocator locator) { }

    public override Task PrepareToLoadRequiredAssets(BattleLocator locator) => Task.CompletedTask;

    public override IEnumerable<(string Path, bool IsScript)>? GetAssetPaths() => null;
}

/// <summary>Actions that run others, whose prepares all start at once and whose downloads are joined.</summary>
public abstract class CompositeStoryAction : StoryAction
{
    public StoryAction[] storyActions = [];

    /// <summary>A reset is not passed on to the children.</summary>
    public override void HandleReset(BattleLocator locator) { }

    public override Task PrepareToLoadRequiredAssets(BattleLocator locator) =>
        Task.WhenAll(storyActions.Select(action => action.PrepareToLoadRequiredAssets(locator)));

    public override IEnumerable<(string Path, bool IsScript)>? GetAssetPaths() =>
        storyActions.SelectMany(action => action.GetAssetPaths() ?? []);
}

/// <summary>Its children one after another; a child that takes over does not stop the rest.</summary>
public sealed class SubRoutineAction : CompositeStoryAction
{
    public override async Task<bool> Play(BattleLocator locator)
    {
        var result = false;
        foreach (var action in storyActions)
            result |= await action.Play(locator);
        return result;
    }
}

/// <summary>Its children side by side; it ends when the last of them has.</summary>
public sealed class PlayASyncAction : CompositeStoryAction
{
    public override async Task<bool> Play(BattleLocator locator)
    {
        var results = await Task.WhenAll(storyActions.Select(action => action.Play(locator)));
        return results.Any(result => result);
    }
}
