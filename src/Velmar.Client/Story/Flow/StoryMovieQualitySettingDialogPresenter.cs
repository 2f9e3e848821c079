/*
 * Connects the movie quality dialog's controls to its model, which keeps the choice and saves it
 * on decide.
 */
using Velmar.Common;
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed partial class StoryMovieQualitySettingDialogPresenter
    : DialogPresenterBase<StoryMovieQualitySettingDialogPresenter, StoryMovieQualitySettingDialogModel>
{
    protected override void Run()
    {
        // Buttons count from 0 and quality types from 1: saved type 2 preselects index 1, and
        // picking index 2 reports type 3.
        var toggles = new RadioButtonListModel(ChoiceModels.Boxes(3), firstIndex: model.CurrentType - 1);
        typeToggles.Initialize(toggles);
        typeToggles.Run();
        toggles.SelectIndex.Subscribe(index => model.ToggleValueChanged(index + 1)).AddTo(this);
        cancel.OnClick.Subscribe(this, model.Close);
        decide.OnClick.Subscribe(this, model.OnDecide);
        txtDlSize.Node.IsActive = model.ActiveDlSize;
        model.DlSize.Subscribe(text => txtDlSize.Text = text).AddTo(this);
        dialogTitle.Text = model.DialogTitle;
    }
}
