/*
 * Hands the model's skill list to the embedded presenter, which is initialized before it runs, and
 * closes from the footer button.
 */
namespace Velmar.Dialogs;

public sealed partial class ScenecardLotPassiveSkillConfirmDialogPresenter
    : DialogPresenterBase<ScenecardLotPassiveSkillConfirmDialogPresenter, ScenecardLotPassiveSkillConfirmDialogModel>
{
    protected override void Run()
    {
        iconEffectListPresenter.Initialize(model.ScenecardLotPassiveSkillListModel);
        iconEffectListPresenter.Run();
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
