namespace Velmar.Battles;

public partial class CommandSelect
{
    internal RectNode Content => content;
    internal CommandSelectPerformer Performer => performer;
    internal RectNode SkillDetail => skillDetail;

    internal CommandSelectSkillButton ButtonOf(ECommandSkillType type) =>
        Array.Find(skillButtons, button => button.SkillType == type)
        ?? throw new InvalidOperationException($"The command panel has no {type} button.");
}
