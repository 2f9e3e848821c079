using Velmar.Scroll;

namespace Velmar;

/// <summary>Shows an <see cref="IconListModel"/> in the list that lies under its node, and disposes it in the end.</summary>
public class IconListPresenter : RectComponent
{
    ScrollView? iconScrollView;
    IconListModel? model;
    readonly CompositeDisposable disposable = [];

    /// <summary>The list under the presenter's node.</summary>
    public ScrollView IconScrollView =>
        iconScrollView ??=
            Node.FindInChildren<ScrollView>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Node} holds no list.");

    public virtual void Initialize(IconListModel iconList) => model = iconList;

    public virtual void Run()
    {
        disposable.Clear();
        model!
            .ItemModels.Subscribe(rows => IconScrollView.UpdateContents(new List<ScrollItemModelBase>(rows)))
            .AddTo(disposable);
        model
            .JumpToIndexSubject.Subscribe(jump =>
                IconScrollView.ScrollTo(jump.Index, jump.Duration, jump.Alignment, jump.OnComplete)
            )
            .AddTo(disposable);
    }

    protected override void OnDestroy()
    {
        disposable.Dispose();
        model?.Dispose();
    }
}
