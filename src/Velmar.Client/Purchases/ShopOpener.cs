using Velmar.Auth;
using Velmar.Networks;
using TabType = Velmar.PurchaseDialogModel.TabType;

namespace Velmar.Purchases;

/// <summary>How a screen opens the shop: through a purchase dialog helper of its own, made for that one opening.</summary>
public static class ShopOpener
{
    /// <summary>
    /// The shop, on its stone tab: what every screen opens when the player taps a stone button or runs short of stones.
    /// </summary>
    /// <param name="isWaitClose">Ends once the shop has closed; otherwise as soon as it is queued.</param>
    public static Task OpenStoneShop(bool isWaitClose = false) =>
        new PurchaseDialogHelper(new RegulationRepository(RequestFactory.Instance)).Show(
            TabType.StoreCoin,
            isWaitClose
        );

    /// <summary>The shop on the tab that a transition's scene data names, the stone tab without one.</summary>
    public static Task OpenShop(object? sceneData, bool isWaitClose = false) =>
        new PurchaseDialogHelper(new RegulationRepository(RequestFactory.Instance)).Show(
            (TabType)(sceneData as PurchaseDialogData ?? new()).FirstViewIndex,
            isWaitClose
        );
}
