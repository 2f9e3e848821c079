namespace Velmar.Tops;

/// <summary>The way to the support page.</summary>
public sealed class ForumConfirmDialogPresenter()
    : PlayerIdLinkDialogPresenter<ForumConfirmDialogPresenter, ForumConfirmDialogModel>(
        TextOf<TopText>(TopText.Forum),
        TextOf<TopText>("ForumBody"),
        "inquiryButton"
    )
{
    protected override void Open() => model.Inquiry();
}
