using Velmar.Contents;

namespace Velmar.Rewards;

/// <summary>The details of an item, a limited item or a material.</summary>
public class ItemDetailDialogModel(Content content, bool showObtainableRoot = false, bool shouldBackgroundClose = true)
    : ContentDialogModel(content, showObtainableRoot, shouldBackgroundClose)
{
    /// <summary>Whether the opener asked for the way to the routes, and there is one.</summary>
    public bool HasObtainableRoot => HasObtainingRoot;

    public override Task ReOpen() => ItemDetailDialogPresenter.PrepareAndQueue(new(Content));
}

/// <summary>The details of an item that is spent in the exchange.</summary>
public sealed class ItemDetailExchangeItemDialogModel(Content content, bool shouldBackgroundClose = true)
    : ContentDialogModel(content, showObtainableRoot: true, shouldBackgroundClose)
{
    /// <summary>Exchange items are always spent in the exchange, so the way there is always offered.</summary>
    public bool IsDisplayShop => true;

    public Task OpenShop() => LeaveFor(SceneDefine.Exchange);

    public override Task ReOpen() => ItemDetailExchangeItemDialogPresenter.PrepareAndQueue(new(Content));
}
