/*
 * Carries the content of the skill dialogs from the caller to a presenter. The shared interface
 * has no members, so a presenter that accepts it, such as PassiveSkillScrollDialogPresenter, has
 * to test for the concrete type. The Create methods pass their arguments on without checking or
 * copying, so an array stays shared with the caller. Records with arrays compare those by
 * reference: equal content in two arrays does not make two args equal.
 */
namespace Velmar.Units;

/// <summary>The content of a skill dialog. Each presenter understands its own kind.</summary>
public interface IOpenInfoDetailsArgs;

/// <param name="HeaderTextKey">A key of <see cref="UnitsText"/>.</param>
/// <param name="TitleTextFormat">The heading of each skill, with its number as {0}.</param>
public sealed record CharacteristicSkillDetailsDialogArgs(
    string HeaderTextKey,
    string TitleTextFormat,
    (PassiveSkillParameter Skill, int Number)[] CharacteristicSkillNumberList
) : IOpenInfoDetailsArgs
{
    public static CharacteristicSkillDetailsDialogArgs Create(
        string headerTextKey,
        string titleTextFormat,
        (PassiveSkillParameter Skill, int Number)[] skills
    ) => new(headerTextKey, titleTextFormat, skills);
}

/// <summary>
/// The dialog shows the skills in the order of these parameters and leaves out one that has no
/// link-system entries.
/// </summary>
public sealed record CommandSkillDetailsDialogArgs(
    int ArvId,
    CommandSkillData MainSkill,
    CommandSkillData CommandSkill1,
    CommandSkillData CommandSkill2
) : IOpenInfoDetailsArgs
{
    public static CommandSkillDetailsDialogArgs Create(
        int arvId,
        CommandSkillData mainSkill,
        CommandSkillData commandSkill1,
        CommandSkillData commandSkill2
    ) => new(arvId, mainSkill, commandSkill1, commandSkill2);
}

/// <summary>
/// The order of the array is the order of the link levels: the skill at index 0 is shown as level
/// 1.
/// </summary>
public sealed record LinkCharacteristicSkillDetailsDialogArgs(PassiveSkillParameter[] CharacteristicSkillList)
    : IOpenInfoDetailsArgs
{
    public static LinkCharacteristicSkillDetailsDialogArgs Create(PassiveSkillParameter[] skills) => new(skills);
}

/// <summary>
/// Covers one named series, with a series id on each row from which the dialog counts levels.
/// SetEffectSkillDetailsArgs differs in that each of its rows names its own series.
/// </summary>
public sealed record SetEffectSkillDetailsDialogArgs(
    string SeriesName,
    (PassiveSkillParameter Skill, int ActivateQuantity, int SeriesId)[] SetEffectSkillDataListList
) : IOpenInfoDetailsArgs
{
    public static SetEffectSkillDetailsDialogArgs Create(
        string seriesName,
        (PassiveSkillParameter Skill, int ActivateQuantity, int SeriesId)[] skills
    ) => new(seriesName, skills);
}

/// <param name="ActiveQuantity">The number that is shown as the set's level.</param>
public readonly record struct SetEffectSkillDetailsArgsParameter(
    PassiveSkillParameter PassiveSkillParameter,
    int ActiveQuantity,
    string SeriesName
);

/// <param name="HeaderText">A key of <see cref="UnitsText"/>.</param>
public sealed record SetEffectSkillDetailsArgs(
    string HeaderText,
    SetEffectSkillDetailsArgsParameter[] SetEffectSkillDataListList
) : IOpenInfoDetailsArgs
{
    public static SetEffectSkillDetailsArgs Create(string headerText, SetEffectSkillDetailsArgsParameter[] sets) =>
        new(headerText, sets);
}

/// <param name="FrameType">0 for no frame.</param>
public sealed record FrameDetailDialogArgs(int FrameType, PassiveSkillParameter FrameSkill) : IOpenInfoDetailsArgs
{
    /// <summary>
    /// The frame type also picks the icon by number, and the skill is shown even when the type is
    /// 0.
    /// </summary>
    public static FrameDetailDialogArgs Create(int frameType, PassiveSkillParameter frameSkill) =>
        new(frameType, frameSkill);
}

/// <summary>
/// A plain class with settable properties, so unlike the records here it compares by reference and
/// can change after Create.
/// </summary>
public sealed class UnitSkillDialogArgs : IOpenInfoDetailsArgs
{
    public int SkillId { get; set; }

    public int Level { get; set; }

    public static UnitSkillDialogArgs Create(int skillId, int level) => new() { SkillId = skillId, Level = level };
}
