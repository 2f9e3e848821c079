using Velmar.Contents;
using Velmar.Rewards;

namespace Velmar.Quests.Rewards;

/// <summary>
/// The details of a content that has no dialog of its own, such as coins or a title. It is that content's detail, so a
/// long tap on its icon opens no second one over it.
/// </summary>
public sealed class ContentDetailDialogModel : ContentDialogModel
{
    public ContentDetailDialogModel(Content content, bool showObtainableRoot)
        : base(content, showObtainableRoot) => IconModel.SetShowContentDetailDialog(false);

    public override Task ReOpen() =>
        ContentDetailDialogPresenter.PrepareAndQueue(new(Content, showObtainableRoot: false));
}
