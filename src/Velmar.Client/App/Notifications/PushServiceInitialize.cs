/*
 * Introduces the device to a push service through IPushClient, which keeps the launch sequence
 * apart from the client that carries it out. Start hangs the component on a persistent node, and
 * its OnCreate then makes the calls in order. The client used here turns each call into a line in
 * the outbox.
 */
namespace Velmar;

/// <summary>A push-notification service.</summary>
public interface IPushClient
{
    void Initialize(string applicationId, string credentialId, bool isProduction, bool collectsAdvertisingInfo);

    void RequestDeviceToken();

    void SetTag(string name, string value);

    void TrackEvent(string name);
}

/// <summary>Registers the device with the push service at each launch.</summary>
public sealed class PushServiceInitialize(IPushClient client) : Component
{
    public const string ObjectName = "PushService";

    static string ApplicationID => Settings.Current.PushApplicationId;

    static string CredentialID => Settings.Current.PushCredential;

    public static void Start() =>
        Scenes.Persistent.Add(new Node(ObjectName)).Add(new PushServiceInitialize(new OutboxPushClient()));

    protected override void OnCreate()
    {
        // Comes first, so that the token request, tags and event reach a client that already has
        // its application id.
        client.Initialize(ApplicationID, CredentialID, isProduction: true, collectsAdvertisingInfo: true);
        client.RequestDeviceToken();
        client.SetTag("iOS", "false");
        client.SetTag("Android", "true");
        client.TrackEvent("Launch");
    }
}

/// <summary>There is no push service to talk to, so its calls go to the <see cref="Outbox"/>, without the credential.</summary>
sealed class OutboxPushClient : IPushClient
{
    /// <summary>
    /// Only the application id is written; the credential and both flags are dropped, which keeps
    /// the credential out of the outbox.
    /// </summary>
    public void Initialize(
        string applicationId,
        string credentialId,
        bool isProduction,
        bool collectsAdvertisingInfo
    ) => Write($"start {applicationId}");

    public void RequestDeviceToken() => Write("request a device token");

    public void SetTag(string name, string value) => Write($"tag {name}={value}");

    public void TrackEvent(string name) => Write($"event {name}");

    static void Write(string entry) => Outbox.Write("push", entry);
}
