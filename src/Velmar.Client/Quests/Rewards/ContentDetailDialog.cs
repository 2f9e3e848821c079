using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Rewards;

namespace Velmar.Quests.Rewards;

/// <summary>
/// The details of a content that has no dialog of its own, such as coins or a title. It is that content's detail, so a
/// long tap on its icon opens no second one over it.
/// </summary>
public sealed class ContentDetailDialogModel : DialogModelBase, IContentDialogModel
{
    public ContentDetailDialogModel(Content content, bool showObtainableRoot)
        : base(shouldBackgroundClose: true)
    {
        Content = content;
        IconModel = ContentDialog.CreateIconModel(content);
        IconModel.SetShowContentDetailDialog(false);
        HasObtainingRoot = showObtainableRoot && ContentDialog.HasObtainableQuest(content);
    }

    public Content Content { get; }
    public ContentModel IconModel { get; }
    public bool HasObtainingRoot { get; }
    public string Name => Content.Name;
    public string Description => Content.Description;
    public int Possession => Content.Quantity;

    public Task Prepare() => ContentDialog.Prepare(this, IconModel);

    public Task OpenObtainingQuest() => ContentDialog.OpenObtainingQuest(this);

    public Task ReOpen() => ContentDetailDialogPresenter.PrepareAndQueue(new(Content, showObtainableRoot: false));
}
