namespace Velmar.Dialogs;

/// <summary>Names the mission packs that a purchase has opened.</summary>
public sealed class SpecialMissionPurchaseCompleteDialogModel(IconScrollItemModel[] iconScrollItemModels)
    : DialogModelBase(shouldBackgroundClose: true)
{
    public IconScrollItemModel[] IconScrollItemModels => iconScrollItemModels;
}
