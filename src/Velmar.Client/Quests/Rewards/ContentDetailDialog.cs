using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.ItemLists;

namespace Velmar.Quests.Rewards;

/// <summary>
/// The details of a content that has no dialog of its own, such as coins or a title. It is that content's detail, so a
/// long tap on its icon opens no second one over it.
/// </summary>
public sealed class ContentDetailDialogModel : DialogModelBase
{
    /// <summary>The dialog's own icon of the content.</summary>
    public ContentModel ContentModel { get; }

    public bool HasObtainingRoot { get; }

    readonly Content content;

    public ContentDetailDialogModel(Content content, bool showObtainableRoot)
        : base(shouldBackgroundClose: true)
    {
        this.content = content;
        HasObtainingRoot =
            showObtainableRoot && ObtainingQuestRepository.HasObtainableQuest(content.ContentCategory, content.Id);
        var factory = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master);
        factory.Refresh();
        ContentModel = factory.Create(content);
        ContentModel.SetShowCount(false);
        ContentModel.SetShowContentDetailDialog(false);
    }

    public string Name => ContentModel.ContentData.Content.Name;

    public string Description => ContentModel.ContentData.Content.Description;

    public Task Prepare()
    {
        ContentModel.Prepare(AssetManager);
        return AssetManager.Wait();
    }

    /// <summary>Gives way to the list of routes; the player comes back to a fresh detail unless a route is taken.</summary>
    public void OpenObtainingQuest() => Scope.Current.Start(VisitRoutes);

    /// <summary>A fresh dialog about the same content, without the way to the routes.</summary>
    public Task ReOpen() => ContentDetailDialogPresenter.PrepareAndQueue(new(content, showObtainableRoot: false));

    async Task VisitRoutes()
    {
        using var routes = new ObtainingQuestListDialogModel(content, shouldBackgroundClose: true);
        var closing = routes.OnCloseStart.WaitAsync();
        await routes.Prepare();
        await ObtainingQuestListDialogPresenter.Queue(routes);
        Close();
        await closing;
        if (routes.IsTransitionClose)
            return;
        var closed = routes.OnCloseEnd.WaitAsync();
        await ReOpen();
        await closed;
    }
}
