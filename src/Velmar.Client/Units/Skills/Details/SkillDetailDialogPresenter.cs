namespace Velmar.Dialogs;

/// <summary>The older dialog of one command skill: a shell whose parts nothing fills, closed by its button.</summary>
public sealed partial class SkillDetailDialogPresenter
    : DialogPresenterBase<SkillDetailDialogPresenter, SkillDetailDialogModel>
{
    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}
