using Velmar.Dialogs;

namespace Velmar.UserProfiles;

/// <summary>Two tabs, Arvs and pilots, each a list of rows, and the key that puts the row chosen on the profile.</summary>
public sealed partial class ProfileUnitSelectDialogPresenter
    : DialogPresenterBase<ProfileUnitSelectDialogPresenter, ProfileUnitSelectDialogModel>
{
    protected override void Run()
    {
        tabs.Initialize(model.TabListModel);
        model.ArvListScrollItemModels.Subscribe(rows => arvList.UpdateContents(rows)).AddTo(this);
        model.PilotListScrollItemModels.Subscribe(rows => pilotList.UpdateContents(rows)).AddTo(this);
        model.Executable.Subscribe(executable => confirm.SetInteractable(executable)).AddTo(this);
        confirm.OnClick.Subscribe(this, model.Confirm);
        close.OnClick.Subscribe(this, model.Close);
        tabs.Run();
    }
}
