namespace Velmar;

/// <summary>A social network of one: posts go to the <see cref="Outbox"/>, as its login page and its account's name say.</summary>
public sealed class OutboxSocialClient : ISocialClient
{
    public const string Channel = "social";
    public const string ScreenName = "velmar_outbox";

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
