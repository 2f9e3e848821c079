/*
 * Builds the selectable rows for stamina items by joining an icon, the content with its held
 * quantity, and the effect from the repository. StaminaCureUseMultiItemDialogModel calls Refresh,
 * then GetAllIconData, and passes each entry to CreateScrollItemModel.
 */
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Items;

namespace Velmar;

/// <summary>Makes a row of every stamina item, held or not.</summary>
public sealed class StaminaCureItemFactory(IStaminaCureRepository repository)
{
    readonly ContentFactory contentFactory = new();

    readonly ItemIconFactory iconFactory = new(ReferenceType.MasterAndUser, isDisplay: false);

    public void Refresh() => iconFactory.Refresh();

    public ConsumptionItemIconData[] GetAllIconData() =>
        iconFactory.GetCategoryIconData((int)ItemDefine.ItemCategory.StaminaCure);

    /// <summary>
    /// The room is passed as a function, not a number, because it shrinks and grows with the counts
    /// of the other rows and with stamina.
    /// </summary>
    public StaminaCureUseItemScrollItemModel CreateScrollItemModel(ItemIconDataBase iconData, Func<int> appendable) =>
        new(
            (ItemIconModel)iconFactory.CreateIconModel(iconData),
            contentFactory.GetContent(ContentCategory.Item, (int)iconData.Id, iconData.Quantity),
            repository.GetEffectValue((int)iconData.Id),
            appendable
        );
}
