namespace Velmar.Battles;

/// <summary>Which kind of action an enemy's condition asks for. Conditions never reject an action.</summary>
public enum EBattleAiActionCondition
{
    IsOffensiveSkill = 1,
    IsDefensiveSkill = 2,
}
