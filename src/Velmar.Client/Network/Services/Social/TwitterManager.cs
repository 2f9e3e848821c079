/*
 * Drives a PIN login and posts text or pictures through an ISocialClient. GenerateRequestToken
 * opens the page with the PIN, and GenerateAccessToken exchanges that PIN for a screen name and
 * sets IsLogin. Posting does not consult IsLogin: the client decides, and a refusal comes back as
 * a logged warning and a false result. The shared instance, and the login with it, is dropped on
 * GameLoop.Resetting.
 */
using System.Text.Json;

namespace Velmar;

/// <summary>Logs in to the social network and posts there. The login lasts only as long as the process.</summary>
public sealed class TwitterManager(ISocialClient client)
{
    public const string UpdatePath = "statuses/update";
    public const string UploadPath = "media/upload";
    public const string RevokePath = "oauth/invalidate_token";

    static TwitterManager? instance;

    static TwitterManager() => GameLoop.Resetting += () => instance = null;

    public static TwitterManager Instance => instance ??= new(new OutboxSocialClient());

    public bool IsLogin { get; private set; }

    public string UserName { get; private set; } = "";

    static string ConsumerKey => Settings.Current.SocialConsumerKey;

    static string ConsumerSecret => Settings.Current.SocialConsumerSecret;

    /// <summary>Opens the page that shows the player a PIN.</summary>
    public async Task GenerateRequestToken()
    {
        // A null page means that the service refused, and then nothing is opened.
        if (await client.RequestAuthorization(ConsumerKey, ConsumerSecret) is { } page)
            Application.OpenUrl(page);
    }

    /// <summary>
    /// The old login is cleared before the exchange, so a refused PIN also ends a login that was
    /// good until then. The callback gets the outcome in either case.
    /// </summary>
    public async Task GenerateAccessToken(string pin, Action<bool>? callback = null)
    {
        (IsLogin, UserName) = (false, "");
        if (await client.ExchangePin(pin) is { } screenName)
            (IsLogin, UserName) = (true, screenName);
        callback?.Invoke(IsLogin);
    }

    /// <inheritdoc cref="Tweet"/>
    public Task<bool> TweetMessage(string message) => Tweet(message, mediaId: null);

    /// <returns>Whether it was posted.</returns>
    public async Task<bool> Tweet(string message, string? mediaId)
    {
        Dictionary<string, string> parameters = [];
        // The key is left out altogether for a post without a picture: OutboxSocialClient tests
        // for a missing id, and would write an empty one into the line as a picture name.
        if (!string.IsNullOrEmpty(mediaId))
            parameters["media_ids"] = mediaId;
        parameters["status"] = message;
        var (success, response) = await client.Post(UpdatePath, parameters);
        return TweetCallback(success, response);
    }

    /// <inheritdoc cref="Tweet"/>
    public async Task<bool> TweetMedia(string message, byte[] media)
    {
        var (success, response) = await client.Post(
            UploadPath,
            new Dictionary<string, string> { ["media_data"] = Convert.ToBase64String(media) }
        );
        // Each step runs only if the one before succeeded, so a refused upload or an unreadable
        // answer means that no text is posted either. An answer with media_id 3 leads to a post
        // whose media_ids is "3".
        return TweetCallback(success, response)
            && Read<SocialUpload>(response) is { } upload
            && await Tweet(message, $"{upload.media_id}");
    }

    /// <param name="callback">Given whether it worked, and the service's answer.</param>
    public async Task Revoke(Action<bool, string>? callback = null)
    {
        var (success, response) = await client.Post(RevokePath, new Dictionary<string, string>());
        // Success ends the login, and a refusal leaves IsLogin as it was. UserName is kept either
        // way.
        IsLogin &= !success;
        callback?.Invoke(success, response);
    }

    static bool TweetCallback(bool success, string response)
    {
        if (!success)
            Log.Warning(
                $"A post was refused. {string.Join(" ", JsonHelper.FromJson<SocialError>(response).Select(error => error.message))}"
            );
        return success;
    }

    /// <summary>
    /// Malformed JSON becomes the default value, null for the classes read here, so callers handle
    /// a bad answer without catching anything.
    /// </summary>
    static T? Read<T>(string json)
    {
        try
        {
            return FieldJson.Read<T>(json);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>Reads the service's error lists.</summary>
    public static class JsonHelper
    {
        /// <summary>
        /// An unreadable answer, or one whose list is null, gives an empty array, so the warning
        /// about a refused post can still be composed.
        /// </summary>
        public static T[] FromJson<T>(string json) => Read<Wrapper<T>>(json)?.errors ?? [];

        /// <summary>The shape of a refusal.</summary>
        public sealed class Wrapper<T>
        {
            public T[] errors = [];
        }
    }
}
