namespace Velmar.Dialogs;

sealed class LockViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [ContentsLockDialogPresenter.View, ContentsUnlockDialogPresenter.View, ContentsUnlockImageDialogPresenter.View];
}
