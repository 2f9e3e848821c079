/*
 * Turns a passive skill row into ready values: its texts, its three possible effects, its highest
 * level and what it adds to combat power. The factory finds the row by id and level, then hands it
 * to its other overload, which decides between a filled skill and an empty one. The constructor
 * reads everything through a single UnitSource, and for an empty skill it reads nothing from it.
 */
using Velmar.Database.Skill;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Units;

/// <summary>A passive skill at a level. One with no row fills an unused slot of a scene card.</summary>
public sealed class PassiveSkillParameter
{
    const int IconId = 10000001;

    /// <summary>
    /// Null means an empty slot: Id is then 0, SkillLevel 1, MaxSkillLevel 0, and the texts and
    /// effects stay null.
    /// </summary>
    readonly PassiveSkillMaster? skillMaster;

    /// <exception cref="KeyNotFoundException">The skill's rank has no row.</exception>
    public PassiveSkillParameter(PassiveSkillMaster? skillParamMaster, int expTotal, UnitSource? source = null)
    {
        skillMaster = skillParamMaster;
        if (skillParamMaster is not null)
        {
            var from = source ?? UnitSource.Current;
            Name = GetText<PassiveSkillNameText>(skillParamMaster.SkillNameKey);
            SkillComment = GetText<PassiveSkillCommentText>(skillParamMaster.SkillCommentKey);
            SkillEffect_1 = Effect(from, skillParamMaster.SkillEffectId_1);
            SkillEffect_2 = Effect(from, skillParamMaster.SkillEffectId_2);
            SkillEffect_3 = Effect(from, skillParamMaster.SkillEffectId_3);
            MaxSkillLevel = from.HighestLevelOf(skillParamMaster.PassiveSkillId);
            EvaluationValue = from.RankValue(skillParamMaster);
        }
        // Set with or without a row; it is the factory that gives an empty skill 0.
        ExpTotal = expTotal;
        IconSpritePath = string.Format("2D/Skill/{0}/skill_{1}_s", IconId, IconId);
    }

    public int MaxSkillLevel { get; }

    public string? Name { get; }

    public string? SkillComment { get; }

    public int ExpTotal { get; }

    /// <summary>What it adds to combat power.</summary>
    public int EvaluationValue { get; }

    /// <summary>Whether it comes with the card, and was not drawn.</summary>
    public bool IsFixed { get; set; }

    public PassiveSkillEffectMaster? SkillEffect_1 { get; }

    public PassiveSkillEffectMaster? SkillEffect_2 { get; }

    public PassiveSkillEffectMaster? SkillEffect_3 { get; }

    public PassiveSkillMaster? PassiveSkillMaster => skillMaster;

    public string IconSpritePath { get; }

    public bool HasData => skillMaster is not null;

    public int Id => skillMaster?.PassiveSkillId ?? 0;

    public int SkillLevel => skillMaster?.Level ?? 1;

    /// <summary>
    /// An id without a row gives null and no exception, so a skill may use fewer than three
    /// effects.
    /// </summary>
    static PassiveSkillEffectMaster? Effect(UnitSource source, int id) =>
        source.Master.PassiveSkillEffectMasterTable.TryFindBySkillEffectId(id, out var row) ? row : null;
}

public sealed class PassiveSkillParameterFactory(UnitSource? source = null)
{
    /// <summary>
    /// An id below 1 skips the lookup and ends as an empty skill.
    /// </summary>
    public PassiveSkillParameter Create(int skillId, int skillLevel, int expTotal) =>
        Create(skillId < 1 ? null : (source ?? UnitSource.Current).Passive(skillId, skillLevel), expTotal);

    /// <summary>
    /// A row whose id is below 1 counts as no row, and its experience is dropped: 900 comes out as
    /// 0.
    /// </summary>
    public PassiveSkillParameter Create(PassiveSkillMaster? passiveSkillMaster, int expTotal) =>
        passiveSkillMaster is { PassiveSkillId: >= 1 }
            ? new(passiveSkillMaster, expTotal, source)
            : new(null, 0, source);
}
