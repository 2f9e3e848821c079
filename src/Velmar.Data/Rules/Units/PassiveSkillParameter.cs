using Velmar.Database.Skill;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Units;

/// <summary>A passive skill at a level. One with no row fills an unused slot of a scene card.</summary>
public sealed class PassiveSkillParameter(PassiveSkillMaster? skill, int expTotal, UnitSource? source = null)
{
    const int IconId = 10000001;

    readonly UnitSource source = source ?? UnitSource.Current;

    public PassiveSkillMaster? PassiveSkillMaster => skill;

    public bool HasData => skill is not null;

    public int Id => skill?.PassiveSkillId ?? 0;

    public int SkillLevel => skill?.Level ?? 1;

    public int MaxSkillLevel => skill is null ? 0 : source.HighestLevelOf(Id);

    public int ExpTotal => expTotal;

    /// <summary>What it adds to combat power.</summary>
    public int EvaluationValue => skill is null ? 0 : source.RankValue(skill);

    /// <summary>Whether it comes with the card, and was not drawn.</summary>
    public bool IsFixed { get; set; }

    public string? Name => skill is null ? null : GetText<PassiveSkillNameText>(skill.SkillNameKey);

    public string? SkillComment => skill is null ? null : GetText<PassiveSkillCommentText>(skill.SkillCommentKey);

    public string IconSpritePath => string.Format("2D/Skill/{0}/skill_{1}_s", IconId, IconId);

    public PassiveSkillEffectMaster? SkillEffect_1 => Effect(skill?.SkillEffectId_1);

    public PassiveSkillEffectMaster? SkillEffect_2 => Effect(skill?.SkillEffectId_2);

    public PassiveSkillEffectMaster? SkillEffect_3 => Effect(skill?.SkillEffectId_3);

    PassiveSkillEffectMaster? Effect(int? id) =>
        id is { } wanted && source.Master.PassiveSkillEffectMasterTable.TryFindBySkillEffectId(wanted, out var row)
            ? row
            : null;
}

public sealed class PassiveSkillParameterFactory(UnitSource? source = null)
{
    public PassiveSkillParameter Create(int skillId, int skillLevel, int expTotal) =>
        Create(skillId < 1 ? null : (source ?? UnitSource.Current).Passive(skillId, skillLevel), expTotal);

    public PassiveSkillParameter Create(PassiveSkillMaster? skill, int expTotal) =>
        skill is { PassiveSkillId: >= 1 } ? new(skill, expTotal, source) : new(null, 0, source);
}
