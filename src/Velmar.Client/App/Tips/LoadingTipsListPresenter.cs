using Velmar.Scroll;

namespace Velmar.Tips;

/// <summary>Pages of tips between two arrows.</summary>
public sealed class LoadingTipsListPresenter : RectComponent
{
    const float ScrollDuration = 0.2f;

    readonly ScrollView scrollView;
    readonly ButtonComponent prevButton;
    readonly ButtonComponent nextButton;
    readonly RectNode parent;
    readonly CompositeDisposable disposable = [];
    LoadingTipsListModel model = null!;

    public LoadingTipsListPresenter() =>
        Build(
            Box(
                    Box(
                            Carousel(out scrollView, () => new LoadingTipsContentPresenter()).Fill(new(72, 0)),
                            IconButton(out prevButton, Glyphs.ChevronLeft).At(Anchor.Left),
                            IconButton(out nextButton, Glyphs.ChevronRight).At(Anchor.Right)
                        )
                        .Fill()
                        .Hidden()
                        .As(out parent)
                )
                .Size(904, 340)
        );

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
        scrollView.UpdateContents(model.ContentModels);
        // The list reports its page while it scrolls; jumping there would cut the scroll short.
        model
            .CurrentIndex.Where(index => index != page.CurrentValue)
            .Subscribe(index => scrollView.ScrollToGroup(index, 0))
            .AddTo(disposable);
        page.Subscribe(index =>
            {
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
