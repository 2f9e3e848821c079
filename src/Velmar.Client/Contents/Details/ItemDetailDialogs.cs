using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Rewards;

/// <summary>The details of an item, a limited item or a material.</summary>
public class ItemDetailDialogModel : DialogModelBase, IContentDialogModel
{
    readonly Content content;

    public ItemDetailDialogModel(Content content, bool showObtainableRoot, bool shouldBackgroundClose)
        : base(shouldBackgroundClose)
    {
        this.content = content;
        IconModel = ContentDialog.CreateIconModel(content);
        HasObtainableRoot = showObtainableRoot && ContentDialog.HasObtainableQuest(content);
    }

    public ContentModel IconModel { get; }
    public int Possession => content.Quantity;

    /// <summary>Whether the opener asked for the way to the routes, and there is one.</summary>
    public bool HasObtainableRoot { get; }

    public Content Content => content;
    public string Name => content.Name;
    public string Description => content.Description;

    public virtual Task Prepare() => ContentDialog.Prepare(this, IconModel);

    public Task OpenObtainingQuest() => ContentDialog.OpenObtainingQuest(this);

    public virtual Task ReOpen() =>
        ItemDetailDialogPresenter.PrepareAndQueue(new(Content, showObtainableRoot: false, shouldBackgroundClose: true));

    /// <inheritdoc cref="ContentDialog.LeaveFor(DialogModelBase, SceneDefine, object?)"/>
    protected Task LeaveFor(SceneDefine screen, object? sceneData = null) =>
        ContentDialog.LeaveFor(this, screen, sceneData);

    /// <inheritdoc cref="ContentDialog.LeaveFor(DialogModelBase, SceneDefine, object?)"/>
    protected Task LeaveFor(Func<Task> transition) => ContentDialog.LeaveFor(this, transition);
}

/// <summary>The details of an item that is spent in the exchange.</summary>
public sealed class ItemDetailExchangeItemDialogModel : DialogModelBase, IContentDialogModel
{
    readonly Content content;

    public ItemDetailExchangeItemDialogModel(Content content, bool shouldBackgroundClose)
        : base(shouldBackgroundClose)
    {
        this.content = content;
        IconModel = ContentDialog.CreateIconModel(content);
        HasObtainingRoot = ContentDialog.HasObtainableQuest(content);
    }

    public ContentModel IconModel { get; }
    public int Possession => content.Quantity;
    public Content Content => content;
    public string Name => content.Name;
    public string Description => content.Description;

    /// <summary>Exchange items are always spent in the exchange, so the way there is always offered.</summary>
    public bool IsDisplayShop => true;

    public bool HasObtainingRoot { get; }

    public Task Prepare() => ContentDialog.Prepare(this, IconModel);

    public Task OpenObtainingQuest() => ContentDialog.OpenObtainingQuest(this);

    public Task OpenShop() => ContentDialog.LeaveFor(this, SceneDefine.Exchange);

    public Task ReOpen() =>
        ItemDetailExchangeItemDialogPresenter.PrepareAndQueue(new(Content, shouldBackgroundClose: true));
}
