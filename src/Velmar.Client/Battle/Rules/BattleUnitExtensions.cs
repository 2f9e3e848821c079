using Velmar.Timelines;
using Velmar.Units;

namespace Velmar.Battles;

/// <summary>What the rules read of a unit's pilot and cards, which only the unit kinds built on the base carry.</summary>
static class BattleUnitExtensions
{
    static readonly BattleUnitPilotData noPilot = BattleUnitPilotData.GetEmpty();

    public static BattleUnitPilotData PilotData(this IBattleUnit unit) => (unit as BattleUnitBase)?.Pilot ?? noPilot;

    /// <summary>None for a unit without cards.</summary>
    public static ScenecardParameter[]? Scenecards(this IBattleUnit unit) =>
        (unit as BattleUnitBase)?.ScenecardParameter;
}
