using Velmar.Decks;

namespace Velmar.Rewards;

public sealed class ArvDetailDialogPresenter : UnitDetailDialogPresenter<ArvDetailDialogPresenter, ArvDetailDialogModel>
{
    readonly RectNode attribute;
    readonly SkillIconPresenter[] skillIcons = [new(), new()];

    /// <summary>
    /// The attribute's diamond leads the stars under the name, as units' marks are shown everywhere else: a ring of its
    /// own at the far end of the row read as a list's drop-down key.
    /// </summary>
    public ArvDetailDialogPresenter()
    {
        marks.AddChild(attribute = Box().Square(AttributeSize));
        attribute.SiblingIndex = 0;
        skills.Holding([.. skillIcons.Select(icon => icon.Node)]);
    }

    const float AttributeSize = 28;

    protected override void Run()
    {
        base.Run();
        attribute.AddChild(AttributeMark(model.Attribute, AttributeSize));
        foreach (var (icon, skill) in skillIcons.Zip([model.NormalSkillModel, model.ExtraSkillModel]))
        {
            icon.Node.IsActive = skill is not null;
            if (skill is null)
                continue;
            icon.Initialize(skill);
            icon.Run();
        }
    }
}
