namespace Velmar.Battles;

/// <summary>Which of its commands a unit uses.</summary>
public enum ECommandSkillType
{
    None = 0,
    SkillNormal = 1,
    SkillExtra = 2,
    SkillFirst = 3,
    SkillSecond = 4,
    SkillQorv = 5,
    SkillSupport = 6,
}
