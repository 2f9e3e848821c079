/*
 * Binds the panel's nodes to the model's reactive properties, so that what SetItem or SetDefault
 * changes shows without a redraw call. Clicks go back to the model, which opens the dialogs.
 */
namespace Velmar.ItemList;

/// <summary>Shows an <see cref="ItemDetailModel"/>.</summary>
public sealed partial class ItemDetailPresenter : RectComponent
{
    /// <summary>
    /// Nothing here drops earlier bindings, so a second model would be bound beside the first.
    /// </summary>
    public void Initialize(ItemDetailModel model)
    {
        model
            .ItemIconModel.Subscribe(icon =>
            {
                itemIcon.Node.IsActive = icon is not null;
                // An unchanged flag is not published again, so the parts hidden here reappear with
                // the next item only because SetDefault turns their flags off too.
                if (icon is not null)
                    itemIcon.UpdateContent(icon);
                else
                    useLimit.IsActive =
                        sellPrice.IsActive =
                        sellButton.Node.IsActive =
                        itemRouteButton.Node.IsActive =
                            false;
            })
            .AddTo(this);
        model.ItemName.Subscribe(text => itemNameText.Text = text).AddTo(this);
        model.ItemDescription.Subscribe(text => itemDescriptionText.Text = text).AddTo(this);
        model.UseLimit.Subscribe(text => useLimitText.Text = text).AddTo(this);
        model.GetCoin.Subscribe(text => getCoinText.Text = text).AddTo(this);
        model.IsViewSellPrice.Subscribe(sellPrice.SetActive).AddTo(this);
        model.IsViewUseLimit.Subscribe(useLimit.SetActive).AddTo(this);
        model.IsViewSellButton.Subscribe(sellButton.Node.SetActive).AddTo(this);
        model.IsViewRouteButton.Subscribe(itemRouteButton.Node.SetActive).AddTo(this);
        // A blocked sale leaves the button in view but not pressable, as for a sellable item of
        // which none is held.
        model.IsBlockSell.Subscribe(isBlock => sellButton.SetInteractable(!isBlock)).AddTo(this);
        model.DialogDisposable.AddTo(this);
        sellButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnSell()));
        itemRouteButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnRoute()));
    }
}
