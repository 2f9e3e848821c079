using Velmar.Database.Battles;
using Velmar.Database.Character;
using Velmar.Database.Skill;
using Velmar.Units;

namespace Velmar.Battles;

/// <summary>
/// The values of a pilot that a battle reads, and that a saved battle keeps as they stand. Ratios are in
/// ten-thousandths.
/// </summary>
public abstract class BattlePilotValues : IPilotStats
{
    public string name = "";
    public int characterId;
    public int rarity;
    public int agility;
    public int technique;
    public int blowPowerRatio;
    public int slashPowerRatio;
    public int shootPowerRatio;
    public int bombPowerRatio;
    public int beamPowerRatio;
    public int criticalHitRatio;
    public int belong;
    public int strength;
    public int linkSystemLevel;

    int IPilotStats.Strength => strength;
    int IPilotStats.Agility => agility;
    int IPilotStats.Technique => technique;
    int IPilotStats.CriticalHitRatio => criticalHitRatio;
    int IPilotStats.BlowPowerRatio => blowPowerRatio;
    int IPilotStats.SlashPowerRatio => slashPowerRatio;
    int IPilotStats.ShootPowerRatio => shootPowerRatio;
    int IPilotStats.BombPowerRatio => bombPowerRatio;
    int IPilotStats.BeamPowerRatio => beamPowerRatio;
    int IPilotStats.LinkSystemLevel => linkSystemLevel;

    /// <summary>The target, given these values; what else it holds stays as it was.</summary>
    public T CopyValuesTo<T>(T target)
        where T : BattlePilotValues
    {
        target.name = name;
        target.characterId = characterId;
        target.rarity = rarity;
        target.agility = agility;
        target.technique = technique;
        target.blowPowerRatio = blowPowerRatio;
        target.slashPowerRatio = slashPowerRatio;
        target.shootPowerRatio = shootPowerRatio;
        target.bombPowerRatio = bombPowerRatio;
        target.beamPowerRatio = beamPowerRatio;
        target.criticalHitRatio = criticalHitRatio;
        target.belong = belong;
        target.strength = strength;
        target.linkSystemLevel = linkSystemLevel;
        return target;
    }
}

/// <summary>The pilot of a battle unit: its values, and the passive skills that it brings.</summary>
public sealed class BattleUnitPilotData : BattlePilotValues
{
    public PassiveSkillMaster? PassiveSkill_1;
    public PassiveSkillMaster? PassiveSkill_2;
    public PassiveSkillMaster? LinkSystemPassiveSkill_1;
    public PassiveSkillMaster? LinkSystemPassiveSkill_2;
    public PassiveSkillMaster? LinkSystemPassiveSkill_3;

    /// <summary>A player's pilot. Technique divides in the stat formulas, so it is at least 1.</summary>
    public static BattleUnitPilotData Create(PilotParameter pilot) =>
        new()
        {
            name = pilot.Name,
            characterId = pilot.CharacterId,
            rarity = pilot.Rarity,
            belong = pilot.BelongId,
            agility = pilot.Agility,
            technique = Math.Max(1, pilot.Technique),
            blowPowerRatio = pilot.BlowPowerRatio,
            slashPowerRatio = pilot.SlashPowerRatio,
            shootPowerRatio = pilot.ShootPowerRatio,
            bombPowerRatio = pilot.BombPowerRatio,
            beamPowerRatio = pilot.BeamPowerRatio,
            criticalHitRatio = pilot.CriticalHitRatio,
            strength = pilot.Strength,
            linkSystemLevel = pilot.LinkSystemLevel,
            PassiveSkill_1 = pilot.PassiveSkill_1,
            PassiveSkill_2 = pilot.PassiveSkill_2,
            LinkSystemPassiveSkill_1 = pilot.LinkSystemPassiveSkill_1,
            LinkSystemPassiveSkill_2 = pilot.LinkSystemPassiveSkill_2,
            LinkSystemPassiveSkill_3 = pilot.LinkSystemPassiveSkill_3,
        };

    /// <summary>An enemy's pilot: its character, with the agility and critical ratio of the enemy's parameters.</summary>
    public static BattleUnitPilotData Create(CharacterParamMaster character, EnemyParamMaster enemy) =>
        new()
        {
            name = string.IsNullOrEmpty(character.NameKey) ? "" : GetText<CharacterNameText>(character.NameKey),
            characterId = character.CharacterId,
            rarity = character.Rarity,
            belong = character.BelongId,
            agility = enemy.Agility,
            criticalHitRatio = enemy.CriticalRatio,
        };

    public static BattleUnitPilotData GetEmpty() => new();
}
