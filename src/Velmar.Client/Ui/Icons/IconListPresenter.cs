using Velmar.Scroll;

namespace Velmar;

/// <summary>Shows an <see cref="IconListModel"/> in the list that lies under its node, and disposes it in the end.</summary>
public class IconListPresenter : RectComponent
{
    readonly SerialDisposable binding = new();
    IconListModel? model;

    public ScrollView IconScrollView =>
        field ??=
            Node.FindInChildren<ScrollView>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Node} holds no list.");

    public virtual void Initialize(IconListModel iconList) => model = iconList;

    public virtual void Run() =>
        binding.Disposable = Disposable.Combine(
            model!.ItemModels.Subscribe(IconScrollView.UpdateContents),
            model.JumpToIndexSubject.Subscribe(jump =>
                IconScrollView.ScrollTo(jump.Index, jump.Duration, jump.Alignment, jump.OnComplete)
            )
        );

    protected override void OnDestroy()
    {
        binding.Dispose();
        model?.Dispose();
    }
}
