namespace Velmar;

/// <summary>The platform's prompt for consent to tracking. This platform has none.</summary>
public static class AppTrackingTransparency
{
    public const int NotAvailable = -1;

    public static bool CheckAppTrackingTransparencyVersion() => false;

    public static int GetTrackingAuthorizationStatus() => NotAvailable;

    public static void RequestTrackingAuthorization(Action<int>? callback) => callback?.Invoke(NotAvailable);
}
