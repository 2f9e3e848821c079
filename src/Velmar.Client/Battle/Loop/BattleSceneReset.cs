namespace Velmar.Battles;

/// <summary>Resets the battle scene in place. Whoever holds state of the scene registers to be told first.</summary>
public partial class BattleSceneReset
{
    readonly List<Func<Task>> preResetHandlers = [];

    public IReadOnlyList<Func<Task>> PreResetHandlers => preResetHandlers;

    public void AddPreResetHandler(Func<Task> handler) => preResetHandlers.Add(handler);
}
