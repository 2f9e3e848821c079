/*
 * Binds the tip list's model to a carousel with two arrows. The current page flows both ways: the
 * arrows scroll the view, the view writes its page index to the model, and an index set on the
 * model moves the view where the two differ. Initialize must come before Run. Run drops its
 * earlier subscriptions and is the one place that hands the pages to the view, so it has to be
 * called again after Show has replaced them.
 */
namespace Velmar.Tips;

/// <summary>Pages of tips between two arrows.</summary>
public sealed partial class LoadingTipsListPresenter : RectComponent
{
    const float ScrollDuration = 0.2f;

    readonly CompositeDisposable disposable = [];
    LoadingTipsListModel model = null!;

    public void Initialize(LoadingTipsListModel listModel) => model = listModel;

    public void Run()
    {
        disposable.Clear();
        var page = scrollView.CurrentGroupIndex;
        model.IsActive.Subscribe(isActive => parent.IsActive = isActive).AddTo(disposable);
        prevButton
            .OnClick.Subscribe(_ => scrollView.ScrollToGroup(page.CurrentValue - 1, ScrollDuration))
            .AddTo(disposable);
        nextButton
            .OnClick.Subscribe(_ => scrollView.ScrollToGroup(page.CurrentValue + 1, ScrollDuration))
            .AddTo(disposable);
        // The list reports its page while it scrolls; jumping there would cut the scroll short.
        model
            .CurrentIndex.Where(index => index != page.CurrentValue)
            .Subscribe(index => scrollView.ScrollToGroup(index, 0))
            .AddTo(disposable);
        scrollView.UpdateContents(model.ContentModels);
        // Comes before the subscription below, which writes the view's index into the model and
        // could otherwise replace the model's index with an old one.
        scrollView.ScrollToGroup(model.CurrentIndex.CurrentValue, 0);
        page.Subscribe(index =>
            {
                // With five pages, index 0 hides the left arrow and index 4 the right one, which
                // keeps the arrows' targets within the list; at index 0 a list of one page or none
                // shows neither.
                model.SetIndex(index);
                (prevButton.Node.IsActive, nextButton.Node.IsActive) = (
                    index > 0,
                    index < model.ContentModels.Length - 1
                );
            })
            .AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
