namespace Velmar;

/// <summary>Where the attribution settings lie, and how long the client waits before its first report.</summary>
public static class AttributionDefines
{
    public const string AttributionSettingsPath = "Attribution/AttributionSettings";
    public const double DelayStartTime = 5;
}

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

public enum AttributionLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}

/// <summary>How the attribution client is run. A build may package its own; without one, these defaults hold.</summary>
[DataAsset]
public sealed class AttributionSettings
{
    [field: Stored("attributionEnvironment")]
    public AttributionEnvironment AttributionEnvironment { get; private set; }

    [field: Stored("logLevel")]
    public AttributionLogLevel LogLevel { get; private set; } = AttributionLogLevel.Info;

    [field: Stored("eventBuffering")]
    public bool EventBuffering { get; init; }

    [field: Stored("sendInBackground")]
    public bool SendInBackground { get; init; }

    [field: Stored("launchDeferredDeeplink")]
    public bool LaunchDeferredDeeplink { get; init; } = true;

    [field: Stored("iosSignature")]
    public SignatureInfo IOSSignature { get; init; }

    [field: Stored("androidSignature")]
    public SignatureInfo AndroidSignature { get; init; }

    public void SetProduction() =>
        (AttributionEnvironment, LogLevel) = (AttributionEnvironment.Production, AttributionLogLevel.Suppress);

    /// <summary>The secret that the client signs its traffic with.</summary>
    public struct SignatureInfo
    {
        public long secretId;
        public long info1;
        public long info2;
        public long info3;
        public long info4;

        public readonly bool IsValid => secretId > 0 && info1 > 0 && info2 > 0 && info3 > 0 && info4 > 0;
    }
}
