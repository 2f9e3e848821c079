using Velmar.Contents;
using Velmar.Rewards;

namespace Velmar.ItemList;

/// <summary>The details of a ticket for the draw.</summary>
public sealed class ItemDetailPulvoTicketDialogModel(Content content, bool shouldBackgroundClose)
    : ItemDetailDialogModel(content, showObtainableRoot: true, shouldBackgroundClose)
{
    /// <summary>The ticket's own say in the way to the routes; the base's flag is not shown.</summary>
    public bool HasObtainingRoot { get; } = ContentDialog.HasObtainableQuest(content);

    public Task OpenPulvo() => LeaveFor(SceneDefine.Pulvo);

    /// <summary>The icon, and then whatever else the dialog's asset manager still has to read.</summary>
    public override async Task Prepare()
    {
        await base.Prepare();
        await AssetManager.Wait();
    }

    public override Task ReOpen() =>
        ItemDetailPulvoTicketDialogPresenter.PrepareAndQueue(new(Content, shouldBackgroundClose: true));
}
