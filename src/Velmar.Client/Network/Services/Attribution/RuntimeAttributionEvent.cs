/*
 * Starts the given client as part of construction, then translates each game event into a token or
 * session parameter for it. The app token and signing secret are settled once, at the start,
 * whereas the event tokens are read from Settings at each call.
 */
namespace Velmar;

/// <summary>Starts the attribution client, and turns the game's events into its own.</summary>
public sealed class RuntimeAttributionEvent : IAttributionEvent
{
    readonly IAttributionClient client;
    readonly string appToken = Settings.Current.AttributionAppToken;

    public RuntimeAttributionEvent(IAttributionClient client)
    {
        this.client = client;
        var settings = PackagedResources.Load<AttributionSettings>(AttributionDefines.AttributionSettingsPath) ?? new();
        // Overrides whatever environment and log level the packaged asset holds.
        settings.SetProduction();
        // One number of zero or less makes the whole signature invalid, and the client then starts
        // unsigned.
        var secret = settings.AndroidSignature.IsValid
            ? settings.AndroidSignature
            : (AttributionSettings.SignatureInfo?)null;
        client.Start(new(appToken, settings, AttributionDefines.DelayStartTime, secret));
    }

    static string PurchaseEventId => Settings.Current.AttributionPurchaseEvent;

    static string TutorialCompletedEventId => Settings.Current.AttributionTutorialEvent;

    public void SetSessionUserId(string userId) => client.AddSessionParameter("app_user_id", userId);

    /// <summary>
    /// The currency is fixed, so callers must pass the amount in yen.
    /// </summary>
    public void TrackPurchaseEvent(string transactionId, double money) =>
        client.Track(PurchaseEventId, new(money, "JPY", transactionId));

    public void TrackTutorialCompletedEvent() => client.Track(TutorialCompletedEventId);

    public bool CheckAppTrackingTransparency() => AppTrackingTransparency.CheckAppTrackingTransparencyVersion();
}
