namespace Velmar;

/// <summary>What the game needs of an attribution service.</summary>
public interface IAttributionClient
{
    bool IsEnabled { get; }

    string DeviceId { get; }

    string Idfa { get; }

    string Version { get; }

    void Start(AttributionLaunch launch);

    /// <summary>Goes with every later report of the session.</summary>
    void AddSessionParameter(string name, string value);

    void Track(string eventToken, AttributionRevenue? revenue = null);

    void RequestAdvertisingId(Action<string> callback);
}

/// <summary>What a client is started with. Without a secret it runs unsigned.</summary>
public sealed record AttributionLaunch(
    string AppToken,
    AttributionSettings Settings,
    double DelaySeconds,
    AttributionSettings.SignatureInfo? Secret
);

/// <summary>The money that an event brought in.</summary>
public sealed record AttributionRevenue(double Amount, string Currency, string TransactionId);

/// <summary>Writes the reports to the <see cref="Outbox"/>. A desktop has no advertising identifier.</summary>
public sealed class OutboxAttributionClient : IAttributionClient
{
    public const string Channel = "attribution";

    public bool IsEnabled { get; private set; }

    public string DeviceId => Device.Id;

    public string Idfa => "";

    public string Version => $"outbox {Application.Version}";

    public void Start(AttributionLaunch launch) =>
        IsEnabled = Outbox.Write(
            Channel,
            $"session, {launch.Settings.AttributionEnvironment}, {(launch.Secret is null ? "unsigned" : "signed")}"
        );

    public void AddSessionParameter(string name, string value) => Outbox.Write(Channel, $"{name} = {value}");

    public void Track(string eventToken, AttributionRevenue? revenue = null) =>
        Outbox.Write(
            Channel,
            revenue is null
                ? $"event {eventToken}"
                : $"event {eventToken}, {revenue.Amount} {revenue.Currency}, {revenue.TransactionId}"
        );

    public void RequestAdvertisingId(Action<string> callback) => callback("");
}
