namespace Velmar.Battles;

/// <summary>Binds the battle's scene objects to the tracks of the timeline being played, by stream name.</summary>
public partial class BattleTimelineBinder(BattleLocator locator)
{
    public BattleLocator Locator => locator;

    public Dictionary<string, object> Bindings { get; } = [];

    public void RegisterBindingUsingStreamName(string streamName, object target) => Bindings[streamName] = target;
}
