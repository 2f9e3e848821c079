using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Decks;

namespace Velmar.Battles;

/// <summary>A command skill as the HUD shows it: its record, the row of the unit's link level and its first effect.</summary>
readonly record struct SkillLookup(
    CommandSkillMaster Master,
    CommandSkillLinkSystemParamMaster Link,
    CommandSkillEffectMaster Effect
)
{
    /// <summary>A missing row raises its table's not-found error.</summary>
    public static SkillLookup Of(ArvInstanceData unit, int skillId)
    {
        var tables = DatabaseManager.Instance;
        var master = tables.CommandSkillMasterTable.FindBySkillId(skillId);
        var linkId = unit.LinkSystemState?.GetSkillIdLinkLevel(master) ?? master.SkillIdLinkLevel_0;
        var link = tables.CommandSkillLinkSystemParamMasterTable.FindByLinkSystemSkillId(linkId);
        var effect = tables.CommandSkillEffectMasterTable.FindBySkillEffectId(link.SkillEffectId_1);
        return new(master, link, effect);
    }

    public string Name => GetText<CommandSkillNameText>(Master.SkillNameKey);

    public string Comment => GetText<CommandSkillCommentText>(Link.SkillCommentKey);

    /// <summary>
    /// Shows the icon of the skill at the unit's link level, to look at: it takes no presses. Only an Arv of the tables
    /// has the parts that an icon is put together from; for any other unit the icon stays hidden.
    /// </summary>
    public void ShowIcon(
        SkillIconPresenter presenter,
        SkillIconBundle bundle,
        ArvInstanceData unit,
        ECommandSkillType skillType
    )
    {
        var arvId = unit.Data is BattleUnitBase arv ? arv.Id : 0;
        var isArv = DatabaseManager.Instance.ArvParamMasterTable.TryFindByArvId(arvId, out _);
        presenter.Node.IsActive = isArv;
        if (!isArv)
            return;
        presenter.Initialize(new(bundle, arvId, skillType, Link, Master.HitCount, false));
        presenter.Run();
    }
}
