namespace Velmar.Battles;

/// <summary>The player's command and target selection.</summary>
public abstract partial class CommandSelect : Component
{
    /// <summary>The command the player chooses.</summary>
    public abstract Task<CommandInput> GetNextCommand(BattleLocator locator);

    public abstract void SetButtonState(ECommandSkillType button, ECommandAvailabilityState state);

    public abstract void Hide();

    /// <summary>Completes a pending choice with the command, as if the player had chosen it.</summary>
    public abstract void AttemptForceInput(CommandInput command);

    /// <summary>
    /// Up to that many of the source positions whose units are placed and alive, at least one, drawn one by one: each
    /// draw picks among the candidates left. None when there is no candidate.
    /// </summary>
    public static EUnitPosition[] RandomSample(BattleLocator locator, IEnumerable<EUnitPosition> source, int maxUnits)
    {
        var candidates = source
            .Where(position =>
                locator.CharacterManager.GetArvAtPosition(position) is { } value && !value.State.CheckIsDead()
            )
            .ToList();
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
