/*
 * Connects the grant dialog's controls to its model. Each category shown makes the model rebuild
 * its content list, and the second drop-down and the quantity field then follow that list and its
 * flag. Options keep the order of the model's lists, so a drop-down's index leads straight back to
 * its entry.
 */
using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Debugs;

public sealed partial class DebugAddContentDialogPresenter
    : DialogPresenterBase<DebugAddContentDialogPresenter, DebugAddContentsDialogModel>
{
    readonly Dropdown categoryDropdown;
    readonly Dropdown contentDropdown;
    readonly TextInput inputQuantity;
    readonly ButtonComponent getButton;
    readonly ButtonComponent giveAllButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        categoryDropdown.Options = [.. model.CategoryList.Select(entry => entry.CategoryName)];
        categoryDropdown
            .Shown.Subscribe(index =>
            {
                // Must come first: the three lines below read what this call rebuilds.
                model.CreateContentList(model.CategoryList[index].Category);
                contentDropdown.Options = [.. model.ContentList.Select(entry => entry.ContentName)];
                contentDropdown.Node.Parent!.IsActive = model.ContentList.Count > 0;
                inputQuantity.Node.IsActive = model.ShouldViewQuantity;
            })
            .AddTo(this);
        getButton.OnClick.Subscribe(this, () => Start(() => Get()));
        giveAllButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GiveAll()));
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>A quantity that is not a whole number sends nothing; one of 0 or below goes, for the server to refuse.</summary>
    async Task Get()
    {
        // Kinds without a content table, such as in-game currency, go out with id 0.
        var id = model.ContentList.Count > 0 ? model.ContentList[contentDropdown.Value].ContentId : 0;
        var quantity = 1;
        // Kinds without a quantity keep the 1 set above. The number style takes "-5" but rejects
        // blanks and "1,000".
        if (
            model.ShouldViewQuantity
            && !int.TryParse(
                inputQuantity.Value,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out quantity
            )
        )
            return;
        await model.Get(model.CategoryList[categoryDropdown.Value].Category, id, quantity);
    }
}
