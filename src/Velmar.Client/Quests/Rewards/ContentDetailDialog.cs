using Velmar.Contents;
using Velmar.Rewards;

namespace Velmar.Quests.Rewards;

/// <summary>The details of a content that has no dialog of its own, such as coins or a title.</summary>
public sealed class ContentDetailDialogModel(Content content, bool showObtainableRoot = false)
    : ContentDialogModel(content, showObtainableRoot)
{
    public override Task ReOpen() => ContentDetailDialogPresenter.PrepareAndQueue(new(Content));
}
