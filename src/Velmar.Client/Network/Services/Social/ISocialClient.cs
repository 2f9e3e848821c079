namespace Velmar;

/// <summary>What the game needs of a social network: a login by PIN, and signed posts to its REST paths.</summary>
public interface ISocialClient
{
    /// <summary>The page on which the player reads the PIN; null when the service refuses.</summary>
    Task<string?> RequestAuthorization(string consumerKey, string consumerSecret);

    /// <summary>The screen name of the account; null when the PIN is refused.</summary>
    Task<string?> ExchangePin(string pin);

    Task<(bool Success, string Response)> Post(string path, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>The service's answer to an upload.</summary>
public sealed class SocialUpload
{
    public long media_id;
}

/// <summary>One of the errors that the service lists when it refuses.</summary>
public sealed class SocialError
{
    public int code;
    public string message = "";
}
