/*
 * Turns the units of a battle into text and back, each kind of part through a small class of plain
 * fields that FieldJson writes. A player's unit is saved whole, with its stats, pilot, scene cards
 * and passive skills, each part by its own serializer and held as text inside the unit. An enemy
 * is saved only as its id and what has changed in the battle. On resuming, the lasting parts are
 * rebuilt with the master tables, which must be loaded by then, while HP, cooldowns and status
 * effects are left in a BattleUnitRestoreData for the battle to take up.
 */
using Velmar.Database;
using Velmar.Units;

namespace Velmar.Battles.Serialization;

/// <summary>The saved state of the player's units, which come back as units of their own.</summary>
public static class BattleUnitSerializer
{
    /// <summary>The stats of a unit as saved; its level is not.</summary>
    public sealed class SerializableUnitParameters
    {
        /// <summary>
        /// The unit's stat. The HP it had left and its maximum at the save are kept apart, in
        /// currentHp and maxHp of the player's state.
        /// </summary>
        public int hp;
        public int attack;
        public float defense;
        public int agility;
        public int criticalRate;
        public int criticalMultiplier;
        public bool weakBlow;
        public bool weakSlash;
        public bool weakShoot;
        public bool weakBomb;
        public bool weakBeam;
        public int blowPowerRatio;
        public int slashPowerRatio;
        public int shootPowerRatio;
        public int bombPowerRatio;
        public int beamPowerRatio;
        public int rageRatio;
        /// <summary>
        /// Comes back through these parameters; the unit factory is given 0 for its own link level
        /// argument.
        /// </summary>
        public int linkSystemLevel;
        public EEnemyType enemyType;
        public int frameId;
        public EArvOriginalFrameType originalFrameType;
        public int rarity;
        public int overLimitLevel;

        /// <summary>
        /// Needed by the field of SerializablePlayerState that starts with an empty set of
        /// parameters.
        /// </summary>
        public SerializableUnitParameters() { }

        /// <summary>
        /// Each tuple is assigned by place, so the names on the left and the values on the right
        /// must stay in the same order. Two neighbours of one type, such as weakBlow and weakSlash,
        /// could be swapped and would still compile.
        /// </summary>
        public SerializableUnitParameters(UnitParameters parameters)
        {
            (hp, attack, defense, agility, criticalRate, criticalMultiplier) = (
                parameters.Hp,
                parameters.Attack,
                parameters.Defense,
                parameters.Agility,
                parameters.CriticalRate,
                parameters.CriticalMultiplier
            );
            (weakBlow, weakSlash, weakShoot, weakBomb, weakBeam) = (
                parameters.WeakBlow,
                parameters.WeakSlash,
                parameters.WeakShoot,
                parameters.WeakBomb,
                parameters.WeakBeam
            );
            (blowPowerRatio, slashPowerRatio, shootPowerRatio, bombPowerRatio, beamPowerRatio, rageRatio) = (
                parameters.BlowPowerRatio,
                parameters.SlashPowerRatio,
                parameters.ShootPowerRatio,
                parameters.BombPowerRatio,
                parameters.BeamPowerRatio,
                parameters.RageRatio
            );
            (linkSystemLevel, enemyType, frameId, originalFrameType, rarity, overLimitLevel) = (
                parameters.LinkSystemLevel,
                parameters.EnemyType,
                parameters.FrameId,
                parameters.OriginalFrameType,
                parameters.Rarity,
                parameters.OverLimitLevel
            );
        }

        /// <summary>
        /// The mirror of the constructor above. A stat must be added to the fields, the constructor
        /// and this method; if it is left out of one of them, it comes back with its default value
        /// and no error.
        /// </summary>
        public UnitParameters ToParameters() =>
            new()
            {
                Hp = hp,
                Attack = attack,
                Defense = defense,
                Agility = agility,
                CriticalRate = criticalRate,
                CriticalMultiplier = criticalMultiplier,
                WeakBlow = weakBlow,
                WeakSlash = weakSlash,
                WeakShoot = weakShoot,
                WeakBomb = weakBomb,
                WeakBeam = weakBeam,
                BlowPowerRatio = blowPowerRatio,
                SlashPowerRatio = slashPowerRatio,
                ShootPowerRatio = shootPowerRatio,
                BombPowerRatio = bombPowerRatio,
                BeamPowerRatio = beamPowerRatio,
                RageRatio = rageRatio,
                LinkSystemLevel = linkSystemLevel,
                EnemyType = enemyType,
                FrameId = frameId,
                OriginalFrameType = originalFrameType,
                Rarity = rarity,
                OverLimitLevel = overLimitLevel,
            };
    }

    /// <summary>
    /// Holds two groups of values. The id, names, parameters, pilot, cards and passive skills build
    /// the unit again; the rest, such as HP, rage, cooldowns and statuses, goes into its restore
    /// data.
    /// </summary>
    public sealed class SerializablePlayerState
    {
        /// <summary>
        /// The key by which the unit's row is found in the Arv table on resuming, so the row's own
        /// values are not saved.
        /// </summary>
        public int arvMasterId;
        public int currentHp;
        public int maxHp;
        public int currentRage;
        public int skill1Cooldown;
        public int skill2Cooldown;
        public List<EUnitPosition> didReActionTargets = [];
        public string name = "";
        public string nameDescription = "";
        public string serializedPilot = "";
        public SerializableUnitParameters parameters = new();
        /// <summary>
        /// One text per card, in the order in which the unit carries them.
        /// </summary>
        public List<string> serializedSceneCardData = [];
        public List<string> serializedPassiveSkills = [];
        public List<string> serializedCurrentStatuses = [];
        public List<string> serializedPassiveStatuses = [];
        public bool didDiedUnderAttack;
        public int beaconCount;
        /// <summary>
        /// Empty when the unit has no beacon, which reads back as null.
        /// </summary>
        public string serializedBeacon = "";

        public SerializablePlayerState() { }

        /// <summary>
        /// Takes a snapshot: current values are read out once and lists are copied, so the battle
        /// may go on without changing what was taken.
        /// </summary>
        public SerializablePlayerState(ArvInstanceData unit)
        {
            var state = unit.State;
            // The master id, the pilot and the scene cards are read through this type. A unit
            // whose data is of another type fails here with an InvalidCastException.
            var data = (BattleUnitBase)unit.Data;
            arvMasterId = data.Id;
            currentHp = state.CurrentHp.CurrentValue;
            // The maximum as it stands in the battle, which is saved beside the HP stat in the
            // parameters because the two are separate values.
            maxHp = state.CurrentMaxHp.CurrentValue;
            currentRage = unit.RageState.CurrentRage.CurrentValue;
            skill1Cooldown = state.FirstActiveSkillCoolTime.CurrentValue;
            skill2Cooldown = state.SecondSkillCoolTime.CurrentValue;
            didReActionTargets = [.. state.DidReActionTargets];
            name = unit.Data.Name;
            nameDescription = unit.Data.NameDescription;
            serializedPilot = PilotDataSerializer.Serialize(data.Pilot);
            parameters = new SerializableUnitParameters(unit.Data.Parameters);
            serializedSceneCardData = [.. data.ScenecardParameter.Select(SceneCardSerializer.Serialize)];
            // The element type picks the overload for skills in battle, which also writes the used
            // counters. The cards' own skills go through the other overload, inside
            // SceneCardSerializer.
            serializedPassiveSkills = [.. unit.Data.PassiveSkills.Select(PassiveSkillSerializer.Serialize)];
            serializedCurrentStatuses = StatusEffectSerializer.SerializeStatusEffects(state);
            serializedPassiveStatuses = StatusEffectSerializer.SerializePassiveStatuses(state);
            didDiedUnderAttack = state.DidDiedUnderAttack;
            beaconCount = state.BeaconCount.CurrentValue;
            serializedBeacon = StatusEffectSerializer.SerializeStatusEffect(state.Beacon);
        }
    }

    /// <summary>
    /// Keeps the order of the saved list, so the index of a unit is its place among the saved units
    /// and not a position.
    /// </summary>
    public static ArvBattleUnit[] Deserialize(IEnumerable<SerializablePlayerState> players) =>
        [.. players.Select(DeserializeSinglePlayerUnit)];

    /// <summary>The unit as saved: of its Arv's kind, with the saved stats, pilot and passive skills.</summary>
    public static ArvBattleUnit DeserializeSinglePlayerUnit(SerializablePlayerState saved)
    {
        // The row gives what belongs to the unit's kind; names, stats, pilot, cards and skills
        // come from the save and are passed beside it.
        var row = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(saved.arvMasterId);
        var unit = BattleUnitFactory.PlayerUnit(
            row,
            saved.name,
            saved.nameDescription,
            saved.parameters.ToParameters(),
            linkSystemLevel: 0,
            PilotDataSerializer.Deserialize(saved.serializedPilot),
            [.. saved.serializedSceneCardData.Select(SceneCardSerializer.Deserialize)],
            [.. saved.serializedPassiveSkills.Select(PassiveSkillSerializer.DeserializeData)]
        );
        // Nothing is applied to the unit here. These values wait on it, and an effect that could
        // not be read is already missing from the lists.
        unit.RestoreData = new BattleUnitRestoreData
        {
            CurrentHp = saved.currentHp,
            MaxHp = saved.maxHp,
            CurrentRage = saved.currentRage,
            Skill1Cooldown = saved.skill1Cooldown,
            Skill2Cooldown = saved.skill2Cooldown,
            DidReActionTargets = [.. saved.didReActionTargets],
            DidDiedUnderAttack = saved.didDiedUnderAttack,
            BeaconCount = saved.beaconCount,
            Beacon = StatusEffectSerializer.DeserializeStatusEffect(saved.serializedBeacon),
            RestoreStatusEffects = StatusEffectSerializer.DeserializeStatusEffects(saved.serializedCurrentStatuses),
            RestorePassiveStatuses = StatusEffectSerializer.DeserializePassiveStatuses(saved.serializedPassiveStatuses),
        };
        return unit;
    }
}

/// <summary>
/// Both directions go through CopyValuesTo, so this class names no single value. Text that reads as
/// null gives a pilot with default values instead of a failure.
/// </summary>
public static class PilotDataSerializer
{
    /// <summary>The pilot's values alone, under their own names.</summary>
    public sealed class SerializablePilotData : BattlePilotValues;

    /// <summary>
    /// The values are copied into a holder made for saving, so what the pilot carries beyond them
    /// does not reach the text.
    /// </summary>
    public static string Serialize(BattleUnitPilotData pilot) =>
        FieldJson.Write(pilot.CopyValuesTo(new SerializablePilotData()));

    /// <summary>A pilot with the saved values and no skills of its own.</summary>
    public static BattleUnitPilotData Deserialize(string serialized) =>
        (FieldJson.Read<SerializablePilotData>(serialized) ?? new()).CopyValuesTo(new BattleUnitPilotData());
}

/// <summary>
/// Handles two forms that must not be mixed. PassiveSkillParameter is the skill of a scene card,
/// saved as id, experience and level. PassiveSkillData is the skill of a unit in battle, saved with
/// what its effects have used. A missing record is accepted for the first and throws for the
/// second.
/// </summary>
public static class PassiveSkillSerializer
{
    public sealed class SerializablePassiveSkillData
    {
        /// <summary>
        /// Only one of this id and the next is filled, and the type tells which: an option skill
        /// uses the effect id, any other kind this one. The unused one stays 0.
        /// </summary>
        public int passiveSkillMasterId;
        public int effectSkillMasterId;
        public int level;
        public EPassiveSkillType type;
        public int value;
        /// <summary>
        /// Filled for a set effect only, and 0 otherwise.
        /// </summary>
        public int seriesId;

        /// <summary>
        /// What each effect has used in the battle; empty in a save written before these were kept, whose effects
        /// resume fresh.
        /// </summary>
        public List<SerializablePassiveEffectState> effectStates = [];
    }

    /// <summary>The counters and once-only flag of one effect of a passive skill, by the effect's slot.</summary>
    public sealed class SerializablePassiveEffectState
    {
        /// <summary>
        /// The slot from 1 to 3, as EffectsBySlot numbers them.
        /// </summary>
        public int skillNumber;
        /// <summary>
        /// True unless the save says otherwise, so an entry without this flag leaves the effect
        /// usable.
        /// </summary>
        public bool canUse = true;
        public List<int> saveValue = [];
    }

    /// <summary>
    /// The saved form of a scene card's skill. It has no effect states, which belong to the skills
    /// of a unit in battle.
    /// </summary>
    public sealed class SerializablePassiveSkillParameter
    {
        public int passiveSkillMasterId;
        public int exp;
        public int level;
    }

    /// <summary>A scene card's passive skill; one without a record is written with id -1.</summary>
    public static string Serialize(PassiveSkillParameter skill) =>
        FieldJson.Write(
            skill.PassiveSkillMaster is { } master
                ? new SerializablePassiveSkillParameter
                {
                    passiveSkillMasterId = master.PassiveSkillId,
                    exp = skill.ExpTotal,
                    level = master.Level,
                }
                : new SerializablePassiveSkillParameter { passiveSkillMasterId = -1, exp = skill.ExpTotal }
        );

    /// <summary>A skill whose id and level have no record comes back without one.</summary>
    public static PassiveSkillParameter DeserializeParameter(string serialized)
    {
        // Text that reads as null is treated as id 0, level 0 and no experience, and goes through
        // the same lookup.
        var saved = FieldJson.Read<SerializablePassiveSkillParameter>(serialized) ?? new();
        // The result of the lookup is not checked, because a null record is allowed here. A skill
        // saved with id -1 and 250 experience comes back without a record but still with the 250.
        DatabaseManager.Instance.PassiveSkillMasterTable.TryFindByPassiveSkillIdAndLevel(
            (saved.passiveSkillMasterId, saved.level),
            out var master
        );
        return new PassiveSkillParameter(master, saved.exp);
    }

    /// <summary>
    /// Compares the numeric values of the enum, both ends included. A type inserted between the two
    /// ends would count as an option, and would be saved and looked up by its effect id.
    /// </summary>
    static bool IsOption(EPassiveSkillType type) =>
        type is >= EPassiveSkillType.PilotOption_1 and <= EPassiveSkillType.ArvOption_4;

    /// <summary>
    /// Writes the id into the field that Create will read for the same type. Both use IsOption for
    /// this choice and have to keep doing so.
    /// </summary>
    public static string Serialize(PassiveSkillData skill)
    {
        var saved = new SerializablePassiveSkillData
        {
            level = skill.Level,
            type = skill.Type,
            effectStates = EffectStatesOf(skill),
        };
        if (IsOption(skill.Type))
            saved.effectSkillMasterId = skill.MasterId;
        else
        {
            saved.passiveSkillMasterId = skill.MasterId;
            // Relies on each skill of this type being a SetEffectData; anything else fails on the
            // cast. The series id is saved because Create needs it to build the skill.
            if (skill.Type == EPassiveSkillType.SetEffect)
                saved.seriesId = ((SetEffectData)skill).SeriesId;
        }
        return FieldJson.Write(saved);
    }

    /// <summary>The skill, its effects with the counters and once-only flags that they had.</summary>
    /// <exception cref="KeyNotFoundException">A skill whose id and level have no record.</exception>
    public static PassiveSkillData DeserializeData(string serialized)
    {
        var saved = FieldJson.Read<SerializablePassiveSkillData>(serialized) ?? new();
        // The skill is built first, with fresh effects, for the saved counters can only be laid
        // over effects that exist.
        var skill = Create(saved);
        ApplyEffectStates(skill, saved.effectStates);
        return skill;
    }

    /// <summary>What each effect of the skill has used in the battle, by the effect's slot.</summary>
    public static List<SerializablePassiveEffectState> EffectStatesOf(PassiveSkillData skill) =>
        [
            .. EffectsBySlot(skill)
                .Where(slot => slot.Effect is not null)
                .Select(slot => new SerializablePassiveEffectState
                {
                    skillNumber = slot.Number,
                    canUse = slot.Effect!.CanUse,
                    saveValue = [.. slot.Effect.SaveValue],
                }),
        ];

    /// <summary>Gives the skill's effects what they had used; a slot the skill does not fill is passed over.</summary>
    public static void ApplyEffectStates(PassiveSkillData skill, IEnumerable<SerializablePassiveEffectState> states)
    {
        // The dictionary has the keys 1 to 3, with null for a slot the skill does not fill. Saved
        // entries for 1 and 3 on a skill that fills 1 and 2 restore slot 1, pass over 3 and leave
        // 2 as it was.
        var effects = EffectsBySlot(skill).ToDictionary(slot => slot.Number, slot => slot.Effect);
        // The values are copied into a new list, so the effect does not share it with the saved
        // state and later changes do not reach back.
        foreach (var used in states)
            if (effects.GetValueOrDefault(used.skillNumber) is { } effect)
                (effect.CanUse, effect.SaveValue) = (used.canUse, [.. used.saveValue]);
    }

    /// <summary>
    /// Builds the skill with unused effects. An option is found by its effect id alone, any other
    /// skill by id and level together.
    /// </summary>
    static PassiveSkillData Create(SerializablePassiveSkillData saved)
    {
        var factory = new PassiveSkillFactory();
        if (IsOption(saved.type))
            return factory.Create(saved.effectSkillMasterId, saved.type, saved.value);
        // Throws when the pair has no record, so one such skill stops the whole resume. The same
        // id at another level is not taken in its place.
        var master = DatabaseManager.Instance.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel(
            (saved.passiveSkillMasterId, saved.level)
        );
        // A set effect is made by its own factory method, which is given the series id as its
        // first argument and again as its last.
        return saved.type == EPassiveSkillType.SetEffect
            ? factory.ScenecardCreate(saved.seriesId, master, saved.type, saved.seriesId)
            : factory.Create(master, saved.type, saved.value);
    }

    /// <summary>
    /// These numbers are written into saves, so changing them would give the counters of a running
    /// battle to the wrong effects. Empty slots are returned as null, and the callers sort them
    /// out.
    /// </summary>
    static IEnumerable<(int Number, PassiveSkillEffectData? Effect)> EffectsBySlot(PassiveSkillData skill) =>
        [(1, skill.Effect_1), (2, skill.Effect_2), (3, skill.Effect_3)];
}

/// <summary>
/// Saves ordinary effects and passive statuses in separate forms. On resuming, an effect is created
/// anew from its id, turns and positions, and its counters are then set on it. An entry that cannot
/// be read or created becomes null and is dropped from the list, so one such effect does not stop
/// the resume.
/// </summary>
public static class StatusEffectSerializer
{
    public sealed class SerializableCurrentStatusEffect
    {
        public int statusEffectId;
        /// <summary>
        /// Given to the effect when it is created; progressTurn below is set on it afterwards.
        /// </summary>
        public int turn;
        public int progressTurn;
        public int useCount;
        public int saveValue1;
        public int saveValue2;
        public bool isNoEffect;
        /// <summary>
        /// The position that gave the effect and the one that bears it are both needed to create it
        /// again.
        /// </summary>
        public EUnitPosition givePosition;
        public EUnitPosition targetPosition;
    }

    /// <summary>
    /// One flat record for two objects: the passive status and the unique effect that the unit
    /// keeps beside it.
    /// </summary>
    public sealed class SerializablePassiveStatusEffect
    {
        public int passiveEffectId;
        public int turn;
        public EUnitPosition givePosition;
        public EUnitPosition targetPosition;
        public EPassiveSkillEffectType skillType;
        /// <summary>
        /// Belongs to the unique effect and is saved apart from givePosition, which belongs to the
        /// status.
        /// </summary>
        public EUnitPosition uniqueEffectGivePosition;
        /// <summary>
        /// Read twice on resuming: once to create the status and once to rebuild the unique effect.
        /// </summary>
        public string uniqueEffectSkill = "";
        /// <summary>
        /// Handed over when the status is created, and not set afterwards as the counters are.
        /// </summary>
        public bool haveTrigger;
        public int useCount;
        public int saveValue1;
        public int saveValue2;
        public bool isNoEffect;
        public int progressTurn;
    }

    /// <summary>A unit's current status effects and passive statuses, as a saved unit keeps them.</summary>
    public static List<string> SerializeStatusEffects(BattleUnitState state) =>
        [.. state.CurrentStatuses.Select(SerializeStatusEffect)];

    /// <inheritdoc cref="SerializeStatusEffects"/>
    public static List<string> SerializePassiveStatuses(BattleUnitState state) =>
        [.. state.CurrentPassiveStatuses.Select(entry => SerializePassiveStatus(entry.Status, entry.Unique))];

    /// <summary>The saved effects, less the blank and unreadable entries.</summary>
    public static List<StatusEffect> DeserializeStatusEffects(IEnumerable<string> saved) =>
        [.. saved.Select(DeserializeStatusEffect).OfType<StatusEffect>()];

    /// <inheritdoc cref="DeserializeStatusEffects"/>
    public static List<(PassiveStatusEffect, BattleUnitState.UniqueEffect)> DeserializePassiveStatuses(
        IEnumerable<string> saved
    ) => [.. saved.Select(DeserializePassiveStatus).OfType<(PassiveStatusEffect, BattleUnitState.UniqueEffect)>()];

    /// <summary>"" for no effect.</summary>
    public static string SerializeStatusEffect(StatusEffect? effect) =>
        effect is null
            ? ""
            : FieldJson.Write(
                new SerializableCurrentStatusEffect
                {
                    statusEffectId = effect.StatusEffectMasterId,
                    turn = effect.Turn,
                    progressTurn = effect.ProgressTurn.Value,
                    useCount = effect.UseCount.Value,
                    saveValue1 = effect.SaveValue_1.Value,
                    saveValue2 = effect.SaveValue_2.Value,
                    isNoEffect = effect.IsNoEffect,
                    givePosition = effect.GivePosition,
                    targetPosition = effect.TargetPosition,
                }
            );

    /// <summary>
    /// Returns null both for text that holds no effect and for an effect that cannot be created.
    /// For a beacon this means none; the list method filters such entries out.
    /// </summary>
    public static StatusEffect? DeserializeStatusEffect(string serialized)
    {
        if (FieldJson.Read<SerializableCurrentStatusEffect>(serialized) is not { } saved)
            return null;
        var effect = StatusEffect.Create(saved.statusEffectId, saved.turn, saved.givePosition, saved.targetPosition);
        if (effect is null)
            return null;
        // Create knows only the id, the turns and the two positions, so the rest has to follow it.
        // An effect saved with turn 3 and progressTurn 1 is created with 3 and then has its
        // progress set to 1.
        effect.ProgressTurn.Value = saved.progressTurn;
        effect.UseCount.Value = saved.useCount;
        effect.SaveValue_1.Value = saved.saveValue1;
        effect.SaveValue_2.Value = saved.saveValue2;
        effect.IsNoEffect = saved.isNoEffect;
        return effect;
    }

    /// <summary>
    /// Takes the status and its unique effect together, as the unit holds them in pairs; saving the
    /// status alone would lose the second position and the skill name.
    /// </summary>
    public static string SerializePassiveStatus(PassiveStatusEffect effect, BattleUnitState.UniqueEffect unique) =>
        FieldJson.Write(
            new SerializablePassiveStatusEffect
            {
                passiveEffectId = effect.StatusEffectMasterId,
                turn = effect.Turn,
                givePosition = effect.GivePosition,
                targetPosition = effect.TargetPosition,
                skillType = effect.PassiveSkillType,
                uniqueEffectGivePosition = unique.GivePosition,
                uniqueEffectSkill = unique.UniqueSkill,
                haveTrigger = effect.HaveTrigger,
                useCount = effect.UseCount.Value,
                saveValue1 = effect.SaveValue_1.Value,
                saveValue2 = effect.SaveValue_2.Value,
                isNoEffect = effect.IsNoEffect,
                progressTurn = effect.ProgressTurn.Value,
            }
        );

    /// <summary>
    /// The pair is nullable as a whole, so either both halves come back or neither.
    /// DeserializePassiveStatuses relies on this, for OfType drops the nulls and unwraps the
    /// others.
    /// </summary>
    public static (PassiveStatusEffect Status, BattleUnitState.UniqueEffect Unique)? DeserializePassiveStatus(
        string serialized
    )
    {
        if (FieldJson.Read<SerializablePassiveStatusEffect>(serialized) is not { } saved)
            return null;
        // The skill type, the trigger flag and the skill name are taken here because the status is
        // created with them; only the counters below are set later.
        var effect = PassiveStatusEffect.CreatePassiveStatus(
            saved.passiveEffectId,
            saved.turn,
            saved.givePosition,
            saved.targetPosition,
            saved.skillType,
            saved.haveTrigger,
            saved.uniqueEffectSkill
        );
        if (effect is null)
            return null;
        effect.ProgressTurn.Value = saved.progressTurn;
        effect.UseCount.Value = saved.useCount;
        effect.SaveValue_1.Value = saved.saveValue1;
        effect.SaveValue_2.Value = saved.saveValue2;
        effect.IsNoEffect = saved.isNoEffect;
        // The unique effect is rebuilt from its own two fields, so it may name another giver than
        // the status does.
        return (effect, new BattleUnitState.UniqueEffect(saved.uniqueEffectGivePosition, saved.uniqueEffectSkill));
    }
}

/// <summary>
/// Saves each enemy on the field as its id and its changed state, without stats or names. The
/// restored states are kept by position on the battle data and not applied here.
/// RestoreSummonedUnits uses what remains there: a position with a saved state but no unit is
/// filled again from the enemy id.
/// </summary>
public static class EnemyStateSerializer
{
    public sealed class SerializableEnemyState
    {
        /// <summary>
        /// For a summoned enemy this is the only way back to its stats, which are looked up in the
        /// enemy tables.
        /// </summary>
        public int enemyId;
        /// <summary>
        /// The key of the restored dictionary, so it must be unique within one save.
        /// </summary>
        public EUnitPosition position;
        public int currentHp;
        public int maxHp;
        public List<string> serializedCurrentStatuses = [];
        public List<string> serializedPassiveStatuses = [];
        public bool didDiedUnderAttack;
        public int beaconCount;
        public string serializedBeacon = "";
        /// <summary>
        /// Holds a single empty string when the unit has no list of used actions, and a copy of the
        /// list otherwise.
        /// </summary>
        public List<string> serializedUsedForceAction = [];

        /// <summary>
        /// What the passives of an opponent's unit have used, one entry per passive skill in order; empty in a save
        /// written before these were kept, whose passives resume fresh.
        /// </summary>
        public List<SerializablePassiveSkillUsage> passiveSkillStates = [];
    }

    /// <summary>
    /// Wraps the states of one passive skill. A skill without effects still gets an entry, so the
    /// place in the list continues to match the place of the skill.
    /// </summary>
    public sealed class SerializablePassiveSkillUsage
    {
        public List<PassiveSkillSerializer.SerializablePassiveEffectState> effectStates = [];
    }

    /// <summary>
    /// The root of the enemies' text, holding the enemies that stand at the time of the save.
    /// </summary>
    public sealed class SerializableEnemyWaveState
    {
        public List<SerializableEnemyState> enemyStates = [];
    }

    public static string SerializeEnemyStates(BattleLocator locator)
    {
        var saved = new SerializableEnemyWaveState();
        // Only enemies placed on the field are saved. Earlier waves need no entry, for the wave
        // number alone tells that they were beaten.
        foreach (var position in locator.CharacterManager.AllEnemiesPosition())
        {
            // An empty position is left out, which is why each entry carries its position. HP is
            // not looked at, so a unit with 0 HP that still holds its place is saved too.
            if (locator.CharacterManager.GetArvAtPosition(position) is not { } unit)
                continue;
            var state = unit.State;
            saved.enemyStates.Add(
                new SerializableEnemyState
                {
                    enemyId = unit.Data.EnemyId,
                    position = position,
                    currentHp = state.CurrentHp.CurrentValue,
                    maxHp = state.CurrentMaxHp.CurrentValue,
                    serializedCurrentStatuses = StatusEffectSerializer.SerializeStatusEffects(state),
                    serializedPassiveStatuses = StatusEffectSerializer.SerializePassiveStatuses(state),
                    didDiedUnderAttack = state.DidDiedUnderAttack,
                    beaconCount = state.BeaconCount.CurrentValue,
                    serializedBeacon = StatusEffectSerializer.SerializeStatusEffect(state.Beacon),
                    serializedUsedForceAction = unit.UsedForceActionName is { } used ? [.. used] : [""],
                    passiveSkillStates =
                    [
                        .. unit.Data.PassiveSkills.Select(skill => new SerializablePassiveSkillUsage
                        {
                            effectStates = PassiveSkillSerializer.EffectStatesOf(skill),
                        }),
                    ],
                }
            );
        }
        return FieldJson.Write(saved);
    }

    /// <summary>The current wave's enemies take their saved states; those of earlier waves come back defeated.</summary>
    /// <exception cref="ArgumentException">Two enemies saved at one position.</exception>
    public static void DeserializeEnemyStates(int currentWave, IBattleData data, string serialized)
    {
        // Add is used on purpose of the rule that a position appears once: it throws on a second
        // entry, where the indexer would silently keep the last one.
        var restored = new Dictionary<EUnitPosition, BattleUnitRestoreData>();
        foreach (var saved in FieldJson.Read<SerializableEnemyWaveState>(serialized)?.enemyStates ?? [])
            restored.Add(
                saved.position,
                new BattleUnitRestoreData
                {
                    CurrentHp = saved.currentHp,
                    MaxHp = saved.maxHp,
                    DidDiedUnderAttack = saved.didDiedUnderAttack,
                    BeaconCount = saved.beaconCount,
                    Beacon = StatusEffectSerializer.DeserializeStatusEffect(saved.serializedBeacon),
                    RestoreStatusEffects = StatusEffectSerializer.DeserializeStatusEffects(
                        saved.serializedCurrentStatuses
                    ),
                    RestorePassiveStatuses = StatusEffectSerializer.DeserializePassiveStatuses(
                        saved.serializedPassiveStatuses
                    ),
                    EnemyId = saved.enemyId,
                    RestoreAiForceActions = [.. saved.serializedUsedForceAction],
                    RestorePassiveEffects = [.. saved.passiveSkillStates.Select(skill => skill.effectStates)],
                }
            );
        // Set even when no enemy was saved, so the battle then has an empty dictionary and not
        // null. Code that places an enemy again removes its entry from it.
        data.RestoredEnemyStates = restored;
        // Needs the waves to be loaded already. With currentWave 3, the units of waves 1 and 2 get
        // 0 HP and wave 3 and later ones are left alone; with 1, nothing is marked. Wave numbers
        // below 1 are passed over.
        foreach (var wave in data.EnemyWaves.Where(wave => wave.WaveNumber >= 1 && wave.WaveNumber < currentWave))
        foreach (var unit in wave.EnemyUnits)
            unit.RestoreData = new BattleUnitRestoreData { CurrentHp = 0 };
    }
}

/// <summary>The scene cards a player's unit carried, as they stood.</summary>
public static class SceneCardSerializer
{
    public sealed class SerializableSceneCardBonusParameter
    {
        /// <summary>
        /// The type of the bonus, or -1 when it has none.
        /// </summary>
        public int masterId;
        public int value;
    }

    /// <summary>
    /// The card is saved by its master id and its own values. The five bonuses and three skills
    /// have fixed places, so an empty one is written as well.
    /// </summary>
    public sealed class SerializableSceneCardParameterData
    {
        public int scenecardParamMasterId;
        public long uniqueId;
        public long equippedCharacterId;
        public int level;
        public int maxLevel;
        public int evaluationRank;
        /// <summary>
        /// A round-trip date text, or empty for a card whose time was never set.
        /// </summary>
        public string createdAt = "";
        public SerializableSceneCardBonusParameter mainParameter = new();
        public SerializableSceneCardBonusParameter bonusParameter1 = new();
        public SerializableSceneCardBonusParameter bonusParameter2 = new();
        public SerializableSceneCardBonusParameter bonusParameter3 = new();
        public SerializableSceneCardBonusParameter bonusParameter4 = new();
        /// <summary>
        /// The text of a PassiveSkillParameter, to be read with DeserializeParameter and not with
        /// DeserializeData.
        /// </summary>
        public string passiveSkill1 = "";
        public string passiveSkill2 = "";
        public string passiveSkill3 = "";
    }

    /// <summary>
    /// A bonus without a type is written with id -1 but keeps its value, so all five places are
    /// filled in the save.
    /// </summary>
    static SerializableSceneCardBonusParameter Bonus(ScenecardBonusParameter bonus) =>
        new() { masterId = bonus.ParamTypeMaster?.ParamTypeId ?? -1, value = bonus.Value };

    /// <summary>The card's evaluation and time of creation are kept too, so that the card comes back whole.</summary>
    public static string Serialize(ScenecardParameter card) =>
        FieldJson.Write(
            new SerializableSceneCardParameterData
            {
                scenecardParamMasterId = card.MasterId,
                uniqueId = card.UniqueId,
                equippedCharacterId = card.EquippedCharacterId,
                level = card.Level,
                maxLevel = card.MaxLevel,
                evaluationRank = card.EvaluationRank,
                createdAt =
                    card.CreatedAt == default
                        ? ""
                        : card.CreatedAt.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
                mainParameter = Bonus(card.MainParameter),
                bonusParameter1 = Bonus(card.SubParameter1),
                bonusParameter2 = Bonus(card.SubParameter2),
                bonusParameter3 = Bonus(card.SubParameter3),
                bonusParameter4 = Bonus(card.SubParameter4),
                passiveSkill1 = PassiveSkillSerializer.Serialize(card.PassiveSkill1),
                passiveSkill2 = PassiveSkillSerializer.Serialize(card.PassiveSkill2),
                passiveSkill3 = PassiveSkillSerializer.Serialize(card.PassiveSkill3),
            }
        );

    /// <exception cref="KeyNotFoundException">A card with no record.</exception>
    public static ScenecardParameter Deserialize(string serialized)
    {
        var saved = FieldJson.Read<SerializableSceneCardParameterData>(serialized) ?? new();
        var bonuses = new ScenecardBonusParameterFactory();
        // The main bonus comes first and the others follow in order. The factory gets them as one
        // array, so the place is what tells them apart.
        ScenecardBonusParameter[] all =
        [
            .. new[]
            {
                saved.mainParameter,
                saved.bonusParameter1,
                saved.bonusParameter2,
                saved.bonusParameter3,
                saved.bonusParameter4,
            }.Select(bonus => bonuses.Create(bonus.masterId, bonus.value)),
        ];
        // There are three entries in any case. A place without a skill gives a parameter without a
        // record, so the skills after it do not move up.
        PassiveSkillParameter[] skills =
        [
            .. new[] { saved.passiveSkill1, saved.passiveSkill2, saved.passiveSkill3 }.Select(
                PassiveSkillSerializer.DeserializeParameter
            ),
        ];
        // An empty text gives DateTime.MinValue, the same default that was saved as empty.
        // RoundtripKind keeps the kind of the time: a text ending in Z stays in UTC, where a plain
        // parse would turn it into local time.
        var createdAt = string.IsNullOrEmpty(saved.createdAt)
            ? DateTime.MinValue
            : DateTime.Parse(
                saved.createdAt,
                System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.RoundtripKind
            );
        // Arguments go by place, and the two long ids stand side by side: the card's own id first,
        // then that of the character who wears it. Swapped, they would still compile.
        return new ScenecardParameterFactory().Create(
            saved.scenecardParamMasterId,
            saved.level,
            all,
            skills,
            saved.uniqueId,
            saved.equippedCharacterId,
            saved.evaluationRank,
            createdAt,
            saved.maxLevel
        );
    }
}
