/*
 * Tags battle logs by kind; the default value, 0, matches no member.
 */
namespace Velmar.Battles;

public enum EBattleLogType
{
    Skill = 1,
    Drop = 2,
    Die = 3,
    Damage = 4,
    StatusEffect = 5,
    Passive = 6,
    CounterAttack = 7,
}
