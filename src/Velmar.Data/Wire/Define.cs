using System.Runtime.InteropServices;

namespace Velmar.Networks;

/// <summary>The headers of an exchange with the game server, and what the game puts in them.</summary>
public static class Define
{
    public const int MaintenanceStatus = 503;
    public const string AuthHeaderKey = "Authorization";
    public const string AuthHanderValue = "Bearer";
    public const string AppVersionHeaderKey = "X-APP-VERSION";
    public static readonly string AppVersionHeaderValue = typeof(Define).Assembly.GetName().Version!.ToString(3);
    public const string ContentHeaderKey = "Content-Type";
    public const string ContentHeaderValue = "application/json";
    public const string AcceptHeaderKey = "Accept";
    public const string AcceptHeaderValue = "application/json";
    public const string DeviceTypeHeaderKey = "X-OS-TYPE";

    /// <summary>A header may hold only printable ASCII.</summary>
    public static readonly string DeviceTypeHeaderValue = string.Concat(
        RuntimeInformation.OSDescription.Where(letter => letter is >= ' ' and <= '~')
    );

    /// <summary>Carries the initialisation vector of the body, in hex.</summary>
    public const string EncodingHeaderKey = "X-CONTENT-ENCODING";
    public const string RetryTokenKey = "X-RETRY-TOKEN";
}
