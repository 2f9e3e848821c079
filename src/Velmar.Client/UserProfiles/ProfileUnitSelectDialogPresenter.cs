using Velmar.Dialogs;

namespace Velmar.UserProfiles;

/// <summary>Two tabs, Arvs and pilots, each a list of rows.</summary>
public sealed partial class ProfileUnitSelectDialogPresenter
    : ClosableDialogPresenter<ProfileUnitSelectDialogPresenter, ProfileUnitSelectDialogModel>
{
    protected override void Run()
    {
        base.Run();
        tabs.Initialize(model.TabListModel);
        tabs.Run();
        arvList.UpdateContents(model.ArvListScrollItemModels);
        pilotList.UpdateContents(model.PilotListScrollItemModels);
    }
}
