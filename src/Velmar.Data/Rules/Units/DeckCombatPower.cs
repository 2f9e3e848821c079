using Velmar.Battles;

namespace Velmar.Units;

/// <summary>
/// A deck's power: the sum of its slots', each worked out with the passive skills of the whole deck. The deck editor
/// and the parties that the server fields both come to it this way, so that a party is as strong in the one as in the
/// other.
/// </summary>
public static class DeckCombatPower
{
    /// <summary>Gives each slot what the passive skills of the whole deck give it.</summary>
    public static void ApplyDeckPassives(IEnumerable<IDeckSlot> slots)
    {
        StatusEffectParameterData[] statuses = [.. slots.Select(slot => slot.StatusEffectParameterData)];
        foreach (var status in statuses)
            status.Clear();
        StatusEffectParameterCalculator.ApplyPassiveSkill(statuses);
    }

    /// <summary>A slot whose deck's passives are applied. A slot with one half is worth that half alone.</summary>
    public static int OfSlot(IDeckSlot slot) =>
        (slot.Arv, slot.Pilot) switch
        {
            (not null, not null) => CombatPowerCalculator.CalcBattleUnit(slot, includePassive: true),
            (var arv, var pilot) => (arv is null ? 0 : CombatPowerCalculator.CalcArv(arv, []))
                + (pilot is null ? 0 : CombatPowerCalculator.CalcPilot(pilot)),
        };

    public static int Of(IReadOnlyList<IDeckSlot> slots)
    {
        ApplyDeckPassives(slots);
        return slots.Sum(OfSlot);
    }

    /// <summary>An Arv and a pilot as they stand, with the passive skills that the pair brings to a deck.</summary>
    public sealed class Slot : IDeckSlot
    {
        public Slot(ArvParameter? arv, PilotParameter? pilot, UnitSource? source = null)
        {
            (Arv, Pilot) = (arv, pilot);
            PassiveSkillData = (arv, pilot) is ({ } both, { } pair)
                ? new PassiveSkillFactory(source).Create(both, pair)
                : [];
            StatusEffectParameterData = new(arv?.ArvParamMaster, pilot?.CharacterParamMaster, PassiveSkillData, source);
            LinkSystemLevel = Math.Min(arv?.LinkSystemLevel ?? 0, pilot?.LinkSystemLevel ?? 0);
        }

        public ArvParameter? Arv { get; }

        public PilotParameter? Pilot { get; }

        public int LinkSystemLevel { get; }

        public IReadOnlyList<PassiveSkillData> PassiveSkillData { get; }

        public StatusEffectParameterData StatusEffectParameterData { get; }
    }
}
