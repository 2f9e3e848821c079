using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Debugs;

/// <summary>
/// Starts the attribution client for the account of this device if it is not running, lists its state, and sends it
/// test events. On a desktop the client is the local outbox in the data folder, which the dialog says.
/// </summary>
public sealed class DebugAttributionDialogModel : DialogModelBase
{
    /// <summary>What the panel and the dialog call the attribution client: here, the stand-in that writes an outbox.</summary>
    public const string ServiceName = "Attribution (local outbox)";

    readonly List<string> settingContent = [];
    readonly AttributionSettings attributionSettings;
    string userId = "";
    string googleAdid = "";

    public DebugAttributionDialogModel()
        : base(shouldBackgroundClose: true)
    {
        attributionSettings =
            PackagedResources.Load<AttributionSettings>(AttributionDefines.AttributionSettingsPath) ?? new();
        userId = EnvironmentUserList.SavedUuid ?? "";
        Scope.Current.Start(() => StartAttribution());
    }

    public string UserId => userId;

    public IReadOnlyList<string> SettingContent => settingContent;

    static AppAttribution Attribution => AppAttribution.Instance;

    public async Task StartAttribution()
    {
        if (userId is "")
        {
            await CreateNonInitializeDialog();
            return;
        }
        if (!Attribution.IsEnabled())
        {
            Attribution.Initialize();
            Attribution.SetSessionUserId(userId);
            await Wait.Seconds(AttributionDefines.DelayStartTime + 2.0);
        }
        await GetGoogleAdid();
    }

    public async Task GetGoogleAdid()
    {
        if (!Attribution.IsEnabled())
            return;
        var isReceived = false;
        Attribution.GetGoogleAdid(adid => (googleAdid, isReceived) = (adid, true));
        await Wait.Until(() => isReceived);
    }

    public async Task RequestAppTrackingTransparency()
    {
        var isReceived = false;
        Attribution.RequestTrackingAuthorizationWithCompletionHandler(_ => isReceived = true);
        await Wait.Until(() => isReceived);
    }

    public Task CreateNonInitializeDialog() =>
        DebugKit.Report($"{ServiceName} SDK initialization failed", "Log in to the game to set the UserId.");

    public Task CreateTrackTutorialDialog()
    {
        Attribution.TrackTutorialCompletedEvent();
        return DebugKit.Report("Tutorial tracking", "Tracked the tutorial.");
    }

    public Task CreateTrackPurchaseDialog(double price)
    {
        Attribution.TrackPurchaseEvent("test_transaction_id", price);
        return DebugKit.Report(
            "Purchase tracking",
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tracked a purchase of {0} yen.", price)
        );
    }

    /// <summary>
    /// The lines of the dialog. The account's UUID and the signature's numbers are never shown: whether each is there is
    /// what the developer asks. The last two lines are the phones' own.
    /// </summary>
    public void CreateAttributionInformation()
    {
        settingContent.Clear();
        settingContent.AddRange([
            $"UserId is {(userId is "" ? "not set" : "set")}",
            Attribution.IsEnabled() ? "Status Enabled" : "Status Disabled",
            $"Version is {Attribution.GetSdkVersion()}",
            $"Environment is {attributionSettings.AttributionEnvironment}",
            $"LogLevel is {attributionSettings.LogLevel}",
            $"SDK Signature is {(attributionSettings.AndroidSignature.IsValid ? "complete" : "incomplete")}",
            $"SDK Adid is {Attribution.GetAdid()}",
            $"Google Adid is {googleAdid}",
            "Idfa is ---- (iOS Only)",
            "ATT Status (iOS Only)",
        ]);
    }
}
