using Velmar.PassiveSkillIcon;

namespace Velmar.Toast;

/// <summary>Up to three passive skills of an Arv or a scene card, which have risen together by one level.</summary>
public sealed class ArvSkillEnhanceResultToastModel(
    int nextLevel,
    PassiveSkillIconModel? skill1Icon,
    PassiveSkillIconModel? skill2Icon,
    bool isIgnoreSkill2,
    PassiveSkillIconModel? skill3Icon = null,
    bool isIgnoreSkill3 = false
) : ToastModelBase(UntilClosed)
{
    public int CurrentLevel => nextLevel - 1;
    public int NextLevel => nextLevel;
    public bool IsShowSkill2 => !isIgnoreSkill2;
    public bool IsShowSkill3 => !isIgnoreSkill3;
    public PassiveSkillIconModel? Skill1Icon => skill1Icon;
    public PassiveSkillIconModel? Skill2Icon => skill2Icon;
    public PassiveSkillIconModel? Skill3Icon => skill3Icon;
}
