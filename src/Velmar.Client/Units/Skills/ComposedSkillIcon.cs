using Velmar.Battles;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Skills;

/// <summary>The composed icon of one of an Arv's commands, as it is before any link level.</summary>
public static class ComposedSkillIcon
{
    /// <returns>An empty icon for a skill without a master row or a link-system entry.</returns>
    public static SkillIconModel Create(
        int arvId,
        ECommandSkillType skillType,
        CommandSkillData skill,
        bool isEnabledPress,
        SkillIconBundle? bundle = null
    ) =>
        skill is { SkillMaster: { } master, SkillLinkSystemData: [{ SkillLinkSystemParamMaster: { } unlinked }, ..] }
            ? new(bundle ?? SpriteTables.SkillIcon, arvId, skillType, unlinked, master.HitCount, isEnabledPress)
            : new(default, isEnabledPress);
}
