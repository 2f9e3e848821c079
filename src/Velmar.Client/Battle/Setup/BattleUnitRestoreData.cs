namespace Velmar.Battles.Serialization;

/// <summary>The saved state of one unit of a resumed battle, which its battle state takes when it is created.</summary>
public sealed class BattleUnitRestoreData
{
    public int CurrentHp;
    public int MaxHp;
    public int CurrentRage;
    public int Skill1Cooldown;
    public int Skill2Cooldown;
    public int EnemyId;
    public List<EUnitPosition>? DidReActionTargets;
    public bool DidDiedUnderAttack;
    public int BeaconCount;

    public StatusEffect? Beacon { get; set; }

    public IEnumerable<StatusEffect>? RestoreStatusEffects { get; set; }

    public IEnumerable<(
        PassiveStatusEffect Status,
        BattleUnitState.UniqueEffect Unique
    )>? RestorePassiveStatuses { get; set; }

    public List<string>? RestoreAiForceActions { get; set; }

    /// <summary>What each of the unit's passive skills had used, in the order of its skills; an enemy's only.</summary>
    public List<List<PassiveSkillSerializer.SerializablePassiveEffectState>>? RestorePassiveEffects { get; set; }
}
