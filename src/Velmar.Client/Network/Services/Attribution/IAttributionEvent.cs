namespace Velmar;

/// <summary>The events that the game reports for attribution.</summary>
public interface IAttributionEvent
{
    void SetSessionUserId(string userId);

    void TrackPurchaseEvent(string transactionId, double money);

    void TrackTutorialCompletedEvent();

    /// <summary>Whether the platform needs the player's consent to tracking.</summary>
    bool CheckAppTrackingTransparency();
}

/// <summary>Reports nothing, for tools.</summary>
public sealed class EditorAttributionEvent : IAttributionEvent
{
    public void SetSessionUserId(string userId) { }

    public void TrackPurchaseEvent(string transactionId, double money) { }

    public void TrackTutorialCompletedEvent() { }

    public bool CheckAppTrackingTransparency() => false;
}
