namespace Velmar.Battles;

/// <summary>
/// The script of a battle: events that fire at named points of the battle when their conditions hold, the animations
/// the battle leaves out, and whether the result screen is shown. Loaded from
/// <see cref="StoryFullAssetPath">Views/Battles/Story/Base/</see> and the battle's story path.
/// </summary>
[DataAsset]
public sealed class StoryBase
{
    const string BasePath = "Views/Battles/Story/Base/";

    public ESkippableAnimation[]? skipAnimations;
    public StoryEvent[] events = [];
    public bool isSkipResult = true;

    public static string StoryFullAssetPath(string subPath) => BasePath + subPath;

    public bool IsSkipResult => isSkipResult;

    public bool ShouldSkipAnimation(ESkippableAnimation checkSkipAnimation) =>
        skipAnimations is not null && skipAnimations.Contains(checkSkipAnimation);

    /// <summary>
    /// Runs the events of the timing in order, each judged when its turn comes. True when any of them took the battle
    /// over; an error of an event also answers true, so that the step that asked stops rather than runs on half done.
    /// </summary>
    public async Task<bool> OnTiming(EStoryEventTiming timing, BattleLocator locator)
    {
        var result = false;
        foreach (var storyEvent in events.Where(storyEvent => storyEvent.Timing == timing))
        {
            try
            {
                result |= await storyEvent.Play(locator);
            }
            catch (Exception error)
            {
                // An error here stops the battle step that asked, so it must not go unseen.
                if (error is OperationCanceledException)
                    Log.Info($"A battle script's {timing} events were cut short: {error.Message}");
                else
                    Log.Error(error, $"A battle script's {timing} events");
                return true;
            }
        }
        return result;
    }

    public bool Check(EStoryEventTiming timing, BattleLocator locator) =>
        events.Any(storyEvent => storyEvent.Timing == timing && storyEvent.Check(locator));

    /// <summary>Every count back to 0, and every action's assets ready before the battle begins.</summary>
    public async Task Init(BattleLocator locator)
    {
        foreach (var storyEvent in events)
        {
            storyEvent.activations = 0;
            await storyEvent.PrepareToLoadRequiredAssets(locator);
        }
        if (locator.AssetManager is { } assets)
            await assets.BaseAssetManager.Wait();
    }

    public void HandleReset(BattleLocator locator)
    {
        foreach (var storyEvent in events)
            storyEvent.HandleReset(locator);
    }

    /// <summary>What the actions need downloaded before the battle; a pair marked as a script is a scenario script.</summary>
    public IEnumerable<(string Path, bool IsScript)> GetAssetPaths() =>
        events.SelectMany(storyEvent => storyEvent.GetAssetPaths());
}

/// <summary>One event of a battle script: its timing, its conditions, its actions and how often it may fire.</summary>
public sealed class StoryEvent
{
    public EStoryEventTiming timing;
    public StoryCondition[] conditions = [];
    public StoryAction[] actions = [];
    public int maxActivations = 1;

    /// <summary>How often it has fired in this battle; the only field that changes while a battle runs.</summary>
    [NotStored]
    public int activations;

    public EStoryEventTiming Timing => timing;

    public bool Check(BattleLocator locator) =>
        activations < maxActivations && conditions.All(condition => condition.CheckConditionIsMet(locator));

    /// <summary>Counted before its actions run; every action runs, also after one has taken over.</summary>
    public async Task<bool> Play(BattleLocator locator)
    {
        if (!Check(locator))
            return false;
        activations++;
        var result = false;
        foreach (var action in actions)
            result |= await action.Play(locator);
        return result;
    }

    public void Reset() => activations = 0;

    public void HandleReset(BattleLocator locator)
    {
        activations = 0;
        foreach (var action in actions)
            action.HandleReset(locator);
    }

    public async Task PrepareToLoadRequiredAssets(BattleLocator locator)
    {
        foreach (var action in actions)
            await action.PrepareToLoadRequiredAssets(locator);
    }

    public IEnumerable<(string Path, bool IsScript)> GetAssetPaths() =>
        actions.SelectMany(action => action.GetAssetPaths() ?? []);
}
