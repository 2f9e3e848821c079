using Velmar.Purchases;

namespace Velmar.Dialogs;

/// <summary>
/// Too few stones to buy back a category's plays: the shared cure shortage, which tells what a day's plays would have
/// brought and the stones that they cost, and whose shop button goes to the shop itself, on the stone tab, without
/// waiting for it to close.
/// </summary>
public sealed class EnhanceQuestCureStoneLackDialogModel(int dayLimitPlayCount, int purchasePoint)
    : StaminaCureStoneLackDialogModel(dayLimitPlayCount, purchasePoint, isOnlyPaid: false, shouldBackgroundClose: true)
{
    public override void OpenShop()
    {
        base.OpenShop();
        Scope.Current.Start(() => ShopOpener.OpenShop(new PurchaseDialogData()));
    }
}
