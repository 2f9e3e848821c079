namespace Velmar.Dialogs;

public sealed partial class SkillDetailDialogPresenter
    : DialogPresenterBase<SkillDetailDialogPresenter, SkillDetailDialogModel>
{
    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        skillRoot.IsActive = model.SkillIcon is not null || model.SkillData.HasData;
        if (model.SkillIcon is { } icon)
        {
            skillIcon.Initialize(icon);
            skillIcon.Run();
        }
        skillIcon.Node.IsActive = model.SkillIcon is not null;
        skillName.Text = model.SkillData.Name;
        foreach (var detail in model.DetailTextModels)
        {
            detailTextRoot.AddChild(Embed(out SkillDetailTextPresenter line));
            line.Initialize(detail);
            line.Run();
            // A letter tells effects apart; a skill of one effect needs none.
            line.ShowsLetter = model.DetailTextModels.Count > 1;
        }
    }
}
