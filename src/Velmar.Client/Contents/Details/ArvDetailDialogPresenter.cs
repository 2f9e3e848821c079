/*
 * Adds to the shared unit dialog an Arv's attribute mark and two skill icons. The constructor lays
 * the nodes out empty, and Run fills them from the model once the base has run.
 */
using Velmar.Decks;

namespace Velmar.Rewards;

public sealed class ArvDetailDialogPresenter : UnitDetailDialogPresenter<ArvDetailDialogPresenter, ArvDetailDialogModel>
{
    readonly AtlasImage attribute;
    readonly AtlasImage attributeBack;
    readonly SkillIconPresenter[] skillIcons = [new(), new()];

    public ArvDetailDialogPresenter()
    {
        marks.AddChild(Box(AtlasSprite(out attributeBack).Fill(), AtlasSprite(out attribute).Fill(4)).Square(40));
        skills.Holding([.. skillIcons.Select(icon => icon.Node)]);
    }

    protected override Sprite? Picture => model.ArvImage;

    protected override void Run()
    {
        base.Run();
        attribute.SetSprite(model.AttributeSpriteName);
        attributeBack.SetSprite(model.AttributeBackSpriteName);
        // Paired by position, the normal skill first. An icon without a skill is hidden and never
        // initialized.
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
