using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Database.Tables;
using Velmar.Units;

namespace Velmar.Decks.Edits;

/// <summary>
/// Puts together the icons of an Arv's command skills. An icon always shows the skill as it is before any link
/// level, so raising a slot's link level changes no icon.
/// </summary>
public sealed class CommandSkillIconFactory(SkillIconBundle skillIconBundle)
{
    readonly CommandSkillLinkSystemParamMasterTable linkSystemParamMasterTable = DatabaseManager
        .Instance
        .CommandSkillLinkSystemParamMasterTable;

    /// <summary>An icon that shows nothing.</summary>
    public SkillIconModel CreateEmptyModel() => new(new CommandSkillData(null, []), isEnabledPress: true);

    /// <exception cref="KeyNotFoundException">The skill's unlinked entry has no row.</exception>
    public SkillIconModel CreateModel(
        ArvParameter arvData,
        int arvId,
        ECommandSkillType commandSkillType,
        CommandSkillMaster commandSkillMaster
    ) =>
        new(
            skillIconBundle,
            arvId,
            commandSkillType,
            linkSystemParamMasterTable.FindByLinkSystemSkillId(commandSkillMaster.SkillIdLinkLevel_0),
            commandSkillMaster.HitCount,
            isEnabledPress: true
        );
}
