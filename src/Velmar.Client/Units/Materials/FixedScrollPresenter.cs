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

    /// <param name="needed">What the row takes, which stands first, as in every cost.</param>
    /// <param name="held">What the player holds of it.</param>
    protected void Show(string title, string? description, Observable<int> needed, Observable<int> held)
    {
        (name.Text, effect.Text, effect.Node.IsActive) = (title, description, description is not null);
        needed.Subscribe(number => count.Text = Formats.Count(number)).AddTo(compositeDisposable);
        held.Subscribe(number => maxCount.Text = Formats.Count(number)).AddTo(compositeDisposable);
    }
}
