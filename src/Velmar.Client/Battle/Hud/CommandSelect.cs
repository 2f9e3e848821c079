namespace Velmar.Battles;

/// <summary>The player's choice of command and target.</summary>
public abstract partial class CommandSelect : Component
{
    /// <summary>The command the player chooses for the acting unit.</summary>
    public abstract Task<CommandInput> GetNextCommand(BattleLocator locator);

    public abstract void SetButtonState(ECommandSkillType button, ECommandAvailabilityState state);

    public abstract void Hide();

    /// <summary>Answers a pending choice with this command, as if the player had made it; nothing when none is pending.</summary>
    public abstract void AttemptForceInput(CommandInput command);

    /// <summary>
    /// Up to <paramref name="maxUnits"/> of the placed, living units of the positions, at least one, drawn one by one
    /// from the battle's counted stream; null when there is none.
    /// </summary>
    public static EUnitPosition[]? RandomSample(
        BattleLocator locator,
        IReadOnlyList<EUnitPosition> source,
        int maxUnits
    )
    {
        var roster = locator.CharacterManager;
        var candidates = source
            .Where(position => roster.GetArvAtPosition(position) is { } unit && !unit.State.CheckIsDead())
            .ToList();
        if (candidates.Count == 0)
            return null;
        var count = Math.Min(Math.Max(1, maxUnits), candidates.Count);
        var drawn = new EUnitPosition[count];
        for (var i = 0; i < count; i++)
        {
            var index = BattleRandom.Next(0, candidates.Count);
            drawn[i] = candidates[index];
            candidates.RemoveAt(index);
        }
        return drawn;
    }
}
