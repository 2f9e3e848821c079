/*
 * Hands the game's events to a RuntimeAttributionEvent, which exists only after Initialize has
 * run, and reads device identifiers straight from Client. Before that call the Track methods do
 * nothing, while SetSessionUserId and CheckAppTrackingTransparency throw. GameLoop.Resetting drops
 * the shared instance, so the next access builds an unstarted one with a default client.
 */
namespace Velmar;

/// <summary>Reports sessions and a few events to the attribution service. Until it is started, events are dropped.</summary>
public sealed class AppAttribution : IAttributionEvent
{
    static AppAttribution? instance;

    IAttributionEvent? attributionEvent;

    static AppAttribution() => GameLoop.Resetting += () => instance = null;

    AppAttribution() { }

    public static AppAttribution Instance => instance ??= new();

    /// <summary>
    /// Set this before Initialize: the event object keeps the client it was built with, so a later
    /// change reaches the identifiers below but not the events until Initialize runs again.
    /// </summary>
    public IAttributionClient Client { get; set; } = new OutboxAttributionClient();

    IAttributionEvent Tracker =>
        attributionEvent ?? throw new InvalidOperationException("Attribution has not been started.");

    /// <summary>Starts the client, again if it has been started before.</summary>
    public void Initialize() => attributionEvent = new RuntimeAttributionEvent(Client);

    public void SetSessionUserId(string userId) => Tracker.SetSessionUserId(userId);

    public void TrackPurchaseEvent(string transactionId, double money) =>
        attributionEvent?.TrackPurchaseEvent(transactionId, money);

    public void TrackTutorialCompletedEvent() => attributionEvent?.TrackTutorialCompletedEvent();

    public bool CheckAppTrackingTransparency() => Tracker.CheckAppTrackingTransparency();

    public void RequestTrackingAuthorizationWithCompletionHandler(Action<int>? callback) =>
        AppTrackingTransparency.RequestTrackingAuthorization(callback);

    public int GetAppTrackingAuthorizationStatus() => AppTrackingTransparency.GetTrackingAuthorizationStatus();

    /// <summary>
    /// Being started is not enough: OutboxAttributionClient turns enabled only if its session line
    /// could be written.
    /// </summary>
    public bool IsEnabled() => attributionEvent is not null && Client.IsEnabled;

    public string GetAdid() => Client.DeviceId;

    public string GetIdfa() => Client.Idfa;

    /// <summary>The callback may run later, or never.</summary>
    public void GetGoogleAdid(Action<string> callback) => Client.RequestAdvertisingId(callback);

    public string GetSdkVersion() => Client.Version;
}
