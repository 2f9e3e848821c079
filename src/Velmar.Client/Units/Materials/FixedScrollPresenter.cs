using Velmar.Scroll;

namespace Velmar;

/// <summary>A row of something that is needed: its name, two counts, and a button that says where to get it.</summary>
public abstract partial class FixedScrollPresenter<TModel> : IconScrollItemPresenter
    where TModel : IconScrollItemModel
{
    TModel? model;

    public override void Initialize()
    {
        base.Initialize();
        route.OnClick.Where(_ => model is not null).Subscribe(this, () => Route(model!));
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        base.UpdateContent(item);
        if ((model = item as TModel) is not null)
            Show(model);
    }

    protected abstract void Show(TModel row);

    protected abstract void Route(TModel row);

    protected void Show(string title, string? description, Observable<int> first, Observable<int> second)
    {
        (name.Text, effect.Text, effect.Node.IsActive) = (title, description, description is not null);
        first.Subscribe(number => count.Text = Formats.Count(number)).AddTo(compositeDisposable);
        second.Subscribe(number => maxCount.Text = Formats.Count(number)).AddTo(compositeDisposable);
    }
}
