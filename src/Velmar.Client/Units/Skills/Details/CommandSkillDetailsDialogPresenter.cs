/*
 * Lists an Arv's command skills, extra skill first, by passing each through ApplySkillView, which
 * adds a line with icon, title, name and description.
 */
using Velmar.Battles;
using Velmar.Skills;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>An Arv's extra skill and its two weapon skills.</summary>
public sealed class CommandSkillDetailsDialogPresenter
    : SkillDetailsDialogPresenterBase<CommandSkillDetailsDialogPresenter, CommandSkillDetailsDialogArgs>
{
    public CommandSkillDetailsDialogPresenter() => BuildAround(LineList());

    protected override void ApplyData(CommandSkillDetailsDialogArgs args)
    {
        SetHeader("CommandSkillDetails");
        ApplySkillView(args.ArvId, ECommandSkillType.SkillExtra, args.MainSkill);
        ApplySkillView(args.ArvId, ECommandSkillType.SkillFirst, args.CommandSkill1);
        ApplySkillView(args.ArvId, ECommandSkillType.SkillSecond, args.CommandSkill2);
    }

    void ApplySkillView(int arvId, ECommandSkillType type, CommandSkillData skill)
    {
        // A skill without link-system entries gets no line, so the dialog can hold fewer than
        // three. The first entry stands for the skill before any link level, and its comment is
        // the description.
        if (skill.SkillLinkSystemData is not [var unlinked, ..])
            return;
        var line = AddLine<CommandSkillDetailsLineView>();
        line.SetupCommandSkillIcon(ComposedSkillIcon.Create(arvId, type, skill, isEnabledPress: false));
        // The key is built from the enum name: SkillExtra gives "CommandSkillExtra".
        line.LineView.SetTitle(GetText<UnitsText>($"Command{type}"));
        line.LineView.SetSkillName(skill.Name);
        line.LineView.SetSkillDescribe(unlinked.Comment);
    }
}
