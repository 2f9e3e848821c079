/*
 * Binds the two answers and adds a row for each pair the model announces. No closes the dialog at
 * once, while Yes only signals the answer.
 */
namespace Velmar.Dialogs;

/// <summary>Shows each card under the pilot who wears it.</summary>
public sealed partial class ScenecardEquipmentConfirmDialogPresenter
    : DialogPresenterBase<ScenecardEquipmentConfirmDialogPresenter, ScenecardEquipmentConfirmDialogModel>
{
    protected override void Run()
    {
        YesButton.OnClick.Subscribe(this, model.Yes);
        NoButton.OnClick.Subscribe(this, model.Close);
        model.AddSameEquipmentSubject.Subscribe(Add).AddTo(this);
    }

    void Add(ScenecardEquipmentConfirmDialogModel.SameEquipmentArgs pair)
    {
        var view = new ScenecardEquipmentSameEquipmentPresenter();
        sameEquipmentRoot.Holding(view.Node);
        var model = new ScenecardEquipmentSameEquipmentModel();
        // Must come before SetData: the row's model uses plain subjects, which do not replay, so
        // icons sent before the view subscribes would be lost.
        view.Initialize(model);
        model.SetData(pair);
    }
}
