using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.ItemLists;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Rewards;

/// <summary>What the dialogs about one content share: its icon and words, and a visit to the list of where to get it.</summary>
public abstract class ContentDialogModel : DialogModelBase
{
    protected ContentDialogModel(Content content, bool showObtainableRoot, bool shouldBackgroundClose = true)
        : base(shouldBackgroundClose)
    {
        Content = content;
        HasObtainingRoot =
            showObtainableRoot && ObtainingQuestRepository.HasObtainableQuest(content.ContentCategory, content.Id);
        var factory = new ContentIconFactory(
            [new ServerContent((int)content.ContentCategory, content.Id, content.Quantity)],
            ReferenceType.Master
        );
        factory.Refresh();
        IconModel = (ContentModel)factory.CreateIconModel(factory.GetIconData(0));
        IconModel.SetShowCount(false);
    }

    public Content Content { get; }
    public ContentModel IconModel { get; }
    public bool HasObtainingRoot { get; }
    public string Name => Content.Name;
    public string Description => Content.Description;

    /// <summary>The quantity that the content came with: the opener decides what that is.</summary>
    public int Possession => Content.Quantity;

    public virtual Task Prepare()
    {
        IconModel.Prepare(AssetManager);
        return AssetManager.Wait();
    }

    /// <summary>Gives way to the list of routes, and comes back after it unless the player takes one of them.</summary>
    public async Task OpenObtainingQuest()
    {
        using var routes = new ObtainingQuestListDialogModel(Content);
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

    /// <summary>Queues a fresh dialog about the same content.</summary>
    public abstract Task ReOpen();

    /// <summary>The next screen never starts under an open dialog.</summary>
    protected Task LeaveFor(SceneDefine screen, object? sceneData = null) =>
        LeaveFor(() => TransitionInstructor.Instance.LoadScene(screen, sceneData));

    /// <inheritdoc cref="LeaveFor(SceneDefine, object?)"/>
    protected async Task LeaveFor(Func<Task> transition)
    {
        Close();
        await OnCloseEnd.WaitAsync();
        await transition();
    }
}
