using Velmar.Dialogs;

namespace Velmar.Rewards;

/// <summary>A unit's picture beside its words. A derived view adds a mark of its kind, and its skills.</summary>
public abstract partial class UnitDetailDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : UnitDetailDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase, IUnitDetailDialogModel
{
    protected readonly RectNode marks;
    protected readonly RectNode skills;

    readonly Image picture;
    readonly Label name;
    readonly RarityPresenter rarity = new(starSize: 24);
    readonly Label flavor;
    readonly ButtonComponent close;

    public static async Task PrepareAndQueue(TModel model)
    {
        await model.Prepare();
        await Queue(model);
    }

    /// <summary>The unit's large picture, as its model names it.</summary>
    protected abstract Sprite? Picture { get; }

    protected override void Run()
    {
        (picture.Sprite, name.Text, flavor.Text) = (Picture, model.Name, model.Flavor);
        rarity.Initialize(model.RarityModel);
        rarity.Run();
        close.OnClick.Subscribe(this, model.Close);
    }
}
