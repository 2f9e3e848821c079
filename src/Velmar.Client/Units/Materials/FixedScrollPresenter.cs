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

    /// <summary>Writes the name and has <c>count</c> and <c>maxCount</c> follow the row's two counts.</summary>
    protected void Show(string title, Observable<int> useCount, Observable<int> maxUseCount)
    {
        name.Text = title;
        useCount.Subscribe(number => count.Text = number.ToString()).AddTo(compositeDisposable);
        maxUseCount.Subscribe(number => maxCount.Text = number.ToString()).AddTo(compositeDisposable);
    }

    protected void ShowEffect(string? text) => effect.Text = text;

    /// <summary>Names the two counts for a row that holds them in the other order.</summary>
    protected void CaptionCounts(string key) => countCaption.Text = GetText<CommonText>(key);
}
