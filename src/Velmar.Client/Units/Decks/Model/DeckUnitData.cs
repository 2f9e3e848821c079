using Velmar.Battles;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>One slot of a deck: an Arv, its pilot, and what the two come to together. Either half may be empty.</summary>
public sealed class DeckUnitData : IDeckSlot
{
    readonly AptitudeCalculator aptitudeCalculator = new(threshold: 6);
    readonly PassiveSkillFactory passiveSkillFactory = new();

    public DeckUnitData(int slotNum, DeckArvData arvData, DeckPilotData pilotData)
    {
        (SlotNum, ArvData, PilotData) = (slotNum, arvData, pilotData);
        UpdatePassive();
        StatusEffectParameterData = CreateStatusEffects();
        UpdateStatus();
    }

    /// <summary>A support unit, whose passive skills the caller has gathered.</summary>
    public DeckUnitData(DeckArvData arvData, DeckPilotData pilotData, IEnumerable<PassiveSkillData> passiveSkillData)
    {
        (ArvData, PilotData, IsSupportUnit, PassiveSkillData) = (arvData, pilotData, true, [.. passiveSkillData]);
        StatusEffectParameterData = CreateStatusEffects();
        UpdateStatus();
    }

    /// <summary>From 0.</summary>
    public int SlotNum { get; }

    public int CombatPower { get; private set; }

    public int Hp { get; private set; }

    /// <summary>The Arv's attack and the pilot's strength.</summary>
    public int Attack { get; private set; }

    public float Defense { get; private set; }

    public int Agility { get; private set; }

    public int CriticalRate { get; private set; }

    public int CriticalDamageRatio { get; private set; }

    /// <summary>Always 0: no deck passive or card raises the chance of a debuff landing.</summary>
    public int DebuffHitRate { get; }

    /// <summary>Always 0: no deck passive or card raises the resistance to debuffs.</summary>
    public int DebuffResistance { get; }

    public int BlowPower { get; private set; }

    public int SlashPower { get; private set; }

    public int ShootPower { get; private set; }

    public int BombPower { get; private set; }

    /// <summary>The Arv's own; no passive skill changes them.</summary>
    public int BlowResistRatio { get; private set; }

    public int SlashResistRatio { get; private set; }

    public int ShootResistRatio { get; private set; }

    public int BombResistRatio { get; private set; }

    public int BeamResistRatio { get; private set; }

    public int LinkSystemLevel { get; private set; }

    public AptitudeRank AptitudeRank { get; private set; }

    public bool IsSupportUnit { get; }

    public DeckArvData ArvData { get; private set; }

    public DeckPilotData PilotData { get; private set; }

    /// <summary>What the passive skills of the whole deck give this slot.</summary>
    public StatusEffectParameterData StatusEffectParameterData { get; private set; }

    public IReadOnlyList<PassiveSkillData> PassiveSkillData { get; private set; } = [];

    public bool IsEmpty => !ArvData.HasData && !PilotData.HasData;

    public bool IsValidateSlot => ArvData.HasData && PilotData.HasData;

    public ArvParameter? Arv => ArvData.Parameter;

    public PilotParameter? Pilot => PilotData.Parameter;

    /// <summary>A new slot over the same halves.</summary>
    public DeckUnitData CopyTo(int slotNum) => new(slotNum, ArvData, PilotData);

    public void UpdateArv(DeckArvData arvData)
    {
        if (arvData.UniqueId == ArvData.UniqueId)
            return;
        ArvData = arvData;
        Recompute();
    }

    /// <param name="forceChange">Takes the half even when it is the same pilot, whose cards may have changed.</param>
    public void UpdatePilot(DeckPilotData pilotData, bool forceChange = false)
    {
        if (pilotData == PilotData && !forceChange)
            return;
        PilotData = pilotData;
        Recompute();
    }

    /// <summary>Only a whole unit has passive skills.</summary>
    public void UpdatePassive() =>
        PassiveSkillData = (Arv, Pilot) is ({ } arv, { } pilot) ? passiveSkillFactory.Create(arv, pilot) : [];

    public void UpdateStatus()
    {
        ArvData.ApplyPassiveAndSceneCard(PassiveSkillData, Pilot?.EquippedSceneCards);
        PilotData.ApplyPassive(PassiveSkillData);

        // The values of an empty half are all 0.
        (Hp, Defense, CriticalDamageRatio) = (ArvData.Hp, ArvData.Defence, ArvData.CriticalDamageRatio);
        Attack = ArvData.Attack + PilotData.Strength;
        Agility = ArvData.Agility + PilotData.Agility;
        CriticalRate = PilotData.CriticalHitRatio;
        (BlowPower, SlashPower, ShootPower, BombPower) = (Arv, Pilot) is (null, { } alone)
            ? (alone.BlowPowerRatio, alone.SlashPowerRatio, alone.ShootPowerRatio, alone.BombPowerRatio)
            : (
                PilotData.BlowPowerRatio,
                PilotData.SlashPowerRatio,
                PilotData.ShootPowerRatio,
                PilotData.BombPowerRatio
            );
        if (Arv is { } arv)
            (BlowResistRatio, SlashResistRatio, ShootResistRatio, BombResistRatio, BeamResistRatio) = (
                arv.BlowResistRatio,
                arv.SlashResistRatio,
                arv.ShootResistRatio,
                arv.BombResistRatio,
                arv.BeamResistRatio
            );
        LinkSystemLevel = Math.Min(Arv?.LinkSystemLevel ?? 0, Pilot?.LinkSystemLevel ?? 0);
        AptitudeRank = IsValidateSlot
            ? aptitudeCalculator.Calculate(ArvData.DifficultyRank, PilotData.Technique)
            : AptitudeRank.None;
        CombatPower = (Arv, Pilot) switch
        {
            (not null, not null) => CombatPowerCalculator.CalcBattleUnit(this, includePassive: true),
            (null, { } pilotOnly) => CombatPowerCalculator.CalcPilot(pilotOnly, PassiveSkillData),
            ({ } arvOnly, null) => CombatPowerCalculator.CalcArv(arvOnly, PassiveSkillData),
            _ => 0,
        };
    }

    /// <summary>Works the slot out as if it stood alone, until a <see cref="DeckData"/> takes it in.</summary>
    void Recompute()
    {
        UpdatePassive();
        StatusEffectParameterData = CreateStatusEffects();
        StatusEffectParameterCalculator.ApplyPassiveSkill([StatusEffectParameterData]);
        UpdateStatus();
    }

    StatusEffectParameterData CreateStatusEffects() =>
        new(Arv?.ArvParamMaster, Pilot?.CharacterParamMaster, PassiveSkillData);
}
