namespace Velmar.Options;

sealed class OptionViews : IViewSet
{
    // The first-time dialog opens before anything has been downloaded.
    public IEnumerable<ViewBuilder> Views =>
        [
            OptionDialogPresenter.View("Options/OptionDialog"),
            FirstTimeOptionDialogPresenter.View("Options/FirstTimeOptionDialog").Packaged(),
        ];
}
