using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.ItemLists;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Rewards;

/// <summary>What the dialogs about one content show alike. Each dialog's model holds its own content and icon.</summary>
public interface IContentDialogModel
{
    Content Content { get; }
    ContentModel IconModel { get; }
    string Name { get; }
    string Description { get; }

    /// <summary>The quantity that the content came with: the opener decides what that is.</summary>
    int Possession { get; }

    Task Prepare();

    /// <summary>Gives way to the list of routes, and comes back after it unless the player takes one of them.</summary>
    Task OpenObtainingQuest();

    /// <summary>Queues a fresh dialog about the same content.</summary>
    Task ReOpen();
}

/// <summary>The steps that the dialogs about one content share.</summary>
public static class ContentDialog
{
    /// <summary>The icon of the one content, with its count hidden, from a factory that holds that content.</summary>
    public static ContentModel CreateIconModel(Content content)
    {
        var iconFactory = new ContentIconFactory(
            [new ServerContent((int)content.ContentCategory, content.Id, content.Quantity)],
            ReferenceType.Master
        );
        iconFactory.Refresh();
        var iconModel = (ContentModel)iconFactory.CreateIconModel(iconFactory.GetIconData(0));
        iconModel.SetShowCount(false);
        return iconModel;
    }

    /// <summary>Whether the master marks a route to the content.</summary>
    public static bool HasObtainableQuest(Content content) =>
        ObtainingQuestRepository.HasObtainableQuest(content.ContentCategory, content.Id);

    /// <summary>Orders the icon's pictures, and waits for them.</summary>
    public static Task Prepare(DialogModelBase model, ContentModel iconModel)
    {
        iconModel.Prepare(model.AssetManager);
        return model.AssetManager.Wait();
    }

    /// <inheritdoc cref="IContentDialogModel.OpenObtainingQuest"/>
    public static async Task OpenObtainingQuest<TModel>(TModel model)
        where TModel : DialogModelBase, IContentDialogModel
    {
        using var routes = new ObtainingQuestListDialogModel(model.Content, shouldBackgroundClose: true);
        var closing = routes.OnCloseStart.WaitAsync();
        await routes.Prepare();
        await ObtainingQuestListDialogPresenter.Queue(routes);
        model.Close();
        await closing;
        if (routes.IsTransitionClose)
            return;
        var closed = routes.OnCloseEnd.WaitAsync();
        await model.ReOpen();
        await closed;
    }

    /// <summary>The next screen never starts under an open dialog.</summary>
    public static Task LeaveFor(DialogModelBase model, SceneDefine screen, object? sceneData = null) =>
        LeaveFor(model, () => TransitionInstructor.Instance.LoadScene(screen, sceneData));

    /// <inheritdoc cref="LeaveFor(DialogModelBase, SceneDefine, object?)"/>
    public static async Task LeaveFor(DialogModelBase model, Func<Task> transition)
    {
        model.Close();
        await model.OnCloseEnd.WaitAsync();
        await transition();
    }
}
