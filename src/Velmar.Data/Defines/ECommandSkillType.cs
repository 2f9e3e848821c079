/*
 * Numbers a unit's commands; from Skill3 to Skill10 the value is the skill's number plus 10.
 */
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
    Skill3 = 13,
    Skill4 = 14,
    Skill5 = 15,
    Skill6 = 16,
    Skill7 = 17,
    Skill8 = 18,
    Skill9 = 19,
    Skill10 = 20,
}
