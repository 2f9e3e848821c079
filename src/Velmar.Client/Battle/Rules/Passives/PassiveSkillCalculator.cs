namespace Velmar.Battles;

/// <summary>The passive skills of the battle: the one lookup of their effects, and what each trigger moment fires.</summary>
public static partial class PassiveSkillCalculator
{
    /// <summary>The passives that watch HP react to a change of the unit's HP.</summary>
    /// <remarks>Not built yet: until the HP-linked bonuses are, a change of HP moves no passive.</remarks>
    public static void AfterHpFluctuation(BattleLocator locator, EUnitPosition targetPosition) { }

    /// <summary>The units that a first-action passive puts at the front of this turn, in the order reached.</summary>
    /// <remarks>Not built yet: until the first-action passives are, no unit is put in front.</remarks>
    public static List<EUnitPosition> FirstAction(BattleLocator locator) => [];
}
