using Velmar.Database.Skill;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Units.OptionEffect;

/// <summary>One of the four slots for effects that are drawn onto an Arv or a pilot.</summary>
public sealed class OptionEffectData(PassiveSkillEffectMaster? effect, int ratio = 0)
{
    const string EmptyName = "None";

    public PassiveSkillEffectMaster? PassiveSkillEffectMaster => effect;

    public bool HasData => effect is not null;

    public int Id => effect?.SkillEffectId ?? 0;

    public string Name { get; } =
        effect is null ? EmptyName : GetText<PassiveSkillEffectCommentText>(effect.EffectCommentKey);

    /// <summary>Its weight in a draw, where it stands in a list of rates.</summary>
    public int Ratio => HasData ? ratio : 0;

    public int EvaluationValue => effect?.EvaluationValue ?? 0;
}

/// <param name="isArv">Whether the slots are an Arv's or a pilot's; the slots are made alike for both.</param>
public sealed class OptionEffectDataFactory(bool isArv, UnitSource? source = null)
{
    /// <summary>Whether the slots are an Arv's; kept for callers, as nothing made here depends on it.</summary>
    public bool IsArv { get; } = isArv;

    public OptionEffectData Create(int id) =>
        new(
            id < 1 ? null : (source ?? UnitSource.Current).Master.PassiveSkillEffectMasterTable.FindBySkillEffectId(id)
        );
}
