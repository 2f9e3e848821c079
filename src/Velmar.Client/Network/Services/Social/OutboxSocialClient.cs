namespace Velmar;

/// <summary>A social network of one: posts go to the <see cref="Outbox"/>, as its login page and the share dialogs say.</summary>
public sealed class OutboxSocialClient : ISocialClient
{
    public const string Channel = "social";

    /// <summary>The handle of a player with no name that a handle can be made of.</summary>
    const string Unnamed = "commander";

    const int HandleLimit = 15;

    const string LoginPage = "social/authorize.html";

    string? expectedPin;
    bool isAuthorized;

    public Task<string?> RequestAuthorization(string consumerKey, string consumerSecret)
    {
        expectedPin = $"{Chance.Range(1_000_000, 10_000_000)}";
        return Task.FromResult(
            ServerInfo.Instance.UrlList is { } roots ? $"{roots.InfoUrl}/{LoginPage}?pin={expectedPin}" : null
        );
    }

    public Task<string?> ExchangePin(string pin)
    {
        isAuthorized = pin == expectedPin;
        return Task.FromResult(isAuthorized ? ScreenName : null);
    }

    /// <summary>
    /// The player's own handle on this computer's network: their commander's name, as a handle is written, or the
    /// handle of no name while the account has not come in.
    /// </summary>
    public static string ScreenName => HandleOf(UserDataCache.Instance.UserData.CommonUserParameter?.Name ?? "");

    /// <summary>
    /// A name as a handle is written: lower case, letters and figures only, words joined by underscores, and no longer
    /// than a handle may be ("Commander 7" is "commander_7"): one fixed name for every player read as a placeholder.
    /// </summary>
    public static string HandleOf(string name)
    {
        var spaced = name.ToLowerInvariant().Select(ch => char.IsAsciiLetterOrDigit(ch) ? ch : ' ');
        var handle = string.Join('_', new string([.. spaced]).Split(' ', StringSplitOptions.RemoveEmptyEntries));
        handle = handle.Length > HandleLimit ? handle[..HandleLimit].TrimEnd('_') : handle;
        return handle == "" ? Unnamed : handle;
    }

    public Task<(bool Success, string Response)> Post(string path, IReadOnlyDictionary<string, string> parameters) =>
        Task.FromResult(
            path switch
            {
                _ when !isAuthorized => Refuse("Not logged in."),
                TwitterManager.UploadPath => Upload(Convert.FromBase64String(parameters["media_data"])),
                TwitterManager.UpdatePath => Update(parameters["status"], parameters.GetValueOrDefault("media_ids")),
                TwitterManager.RevokePath => Revoke(),
                _ => Refuse("No such path."),
            }
        );

    static (bool, string) Upload(byte[] picture)
    {
        var id = Enumerable
            .InfiniteSequence(1, 1)
            .First(id => !File.Exists(Path.Combine(Outbox.Folder, PictureName($"{id}"))));
        return Answer(
            Outbox.Attach(PictureName($"{id}"), picture),
            FieldJson.Write(new SocialUpload { media_id = id })
        );
    }

    static (bool, string) Update(string status, string? mediaId) =>
        Answer(Outbox.Write(Channel, mediaId is null ? status : $"{status} [{PictureName(mediaId)}]"));

    static string PictureName(string id) => $"{Channel}-{id}.png";

    static (bool, string) Answer(bool isWritten, string response = "{}") =>
        isWritten ? (true, response) : Refuse("The outbox cannot be written to.");

    static (bool, string) Refuse(string message) =>
        (
            false,
            FieldJson.Write(
                new TwitterManager.JsonHelper.Wrapper<SocialError> { errors = [new() { message = message }] }
            )
        );

    (bool, string) Revoke()
    {
        (isAuthorized, expectedPin) = (false, null);
        return (true, "{}");
    }
}
