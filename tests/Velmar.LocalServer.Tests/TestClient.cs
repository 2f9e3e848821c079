/*
 * Acts as a game device: it encrypts a request, posts it, decrypts the answer and keeps the
 * session values that the next request needs. Every request goes through Post, which Send and
 * Refused wrap with an assertion on the outcome. An account needs Register first, which fills in
 * Uuid and FriendCode, then Authenticate, which stores the token, and then LogIn for the player's
 * data. Arrange and Inspect go round the protocol and reach the player on the server by
 * FriendCode.
 */
using System.Net;
using System.Net.Sockets;
using Velmar.Apis;
using Velmar.Apis.Auths;
using Velmar.Auth;
using Velmar.Encryption;
using Velmar.Networks;
using Velmar.Records;

namespace Velmar.LocalServer.Tests;

/// <summary>One device's side of the protocol, with every part of it open to tampering.</summary>
sealed class TestClient(ServerRig rig)
{
    /// <summary>
    /// Shared by all clients that are not given another connection. The proxy is off so that a
    /// proxy set on the machine cannot catch the loopback calls.
    /// </summary>
    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// One client per address, kept for the whole run so that its connections are reused.
    /// </summary>
    static readonly Dictionary<string, HttpClient> callers = [];

    /// <summary>A caller at another loopback address, as a stranger elsewhere would be.</summary>
    public static HttpClient From(string address)
    {
        // The dictionary is static and xUnit may run test classes in parallel, so lookup and
        // insertion have to happen under one lock.
        lock (callers)
        {
            if (!callers.TryGetValue(address, out var client))
                callers[address] = client = new(
                    new SocketsHttpHandler
                    {
                        UseProxy = false,
                        ConnectCallback = async (context, cancel) =>
                        {
                            // The handler has no setting for the local address, so the connection
                            // is opened by hand: binding before connecting fixes the address that
                            // the server sees, and port 0 lets the system pick a free port.
                            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                            await socket.ConnectAsync(context.DnsEndPoint, cancel);
                            // The stream owns the socket, so closing the connection closes the
                            // socket too.
                            return new NetworkStream(socket, ownsSocket: true);
                        },
                    }
                );
            return client;
        }
    }

    /// <summary>How this device reaches the server: from the usual address unless it is given another.</summary>
    public HttpClient Connection { get; set; } = Http;

    /// <summary>
    /// Used both to encrypt the request and to decrypt the answer, so a test that changes it
    /// affects both directions.
    /// </summary>
    public string ApiKey { get; set; } = Settings.Current.ApiKey;

    /// <summary>
    /// While this is null, Post sends no authorization header at all.
    /// </summary>
    public string? Token { get; set; }

    /// <summary>
    /// Goes out with every request and is replaced only by a successful answer; a refusal leaves
    /// the last one in place.
    /// </summary>
    public string RetryToken { get; set; } = "";

    public string Uuid { get; set; } = "";

    public string FriendCode { get; set; } = "";

    /// <summary>
    /// The nonce has to be fetched first because the creation request carries a signature over it.
    /// This leaves Token as it was, so the new account still has to authenticate.
    /// </summary>
    public void Register()
    {
        var nonce = Send(new UserNonceRequest()).Action.Nonce;
        var created = Send(
            new UserCreateRequest(nonce, NonceSignature.Of(nonce, Settings.Current.SignatureKey), "Test", "Test")
        ).Action;
        (Uuid, FriendCode) = (created.Uuid, created.FriendCode);
    }

    /// <summary>
    /// Needs the Uuid of an existing account, from Register or from a transfer. Later requests use
    /// the new token.
    /// </summary>
    public LoginData Authenticate()
    {
        var login = Send(new LoginRequest(Uuid, 1010101)).Action;
        Token = login.Token;
        return login;
    }

    /// <summary>All of the player's state.</summary>
    public UserData LogIn() => Send(new UserLoginRequest("device", "")).UserData!;

    /// <summary>Fails the test unless the request succeeds.</summary>
    public T Send<T>(IApiRequest<T> request)
        where T : ResponseBase
    {
        var (status, answer) = Post<T>(request.Path, RecordCodec.ToJson(request));
        Assert.True(
            status == HttpStatusCode.OK,
            $"{request.Path} was refused: {(ErrorCode?)answer?.ErrorInfo?.ErrorCode}"
        );
        return answer!;
    }

    /// <summary>Fails the test unless the request is refused.</summary>
    public ErrorCode Refused(IApiRequest<ResponseBase> request) => Refused(request.Path, RecordCodec.ToJson(request));

    /// <inheritdoc cref="Refused(IApiRequest{ResponseBase})"/>
    public ErrorCode Refused(string path, string json)
    {
        var (status, answer) = Post<ResponseBase>(path, json);
        // A refusal is any status from 400 up except 500, so a crash in the server does not pass
        // for a deliberate refusal: 400 is accepted, 200 and 500 fail the test.
        Assert.True(
            status >= HttpStatusCode.BadRequest && status != HttpStatusCode.InternalServerError,
            $"{path} gave {status}"
        );
        return (ErrorCode)answer!.ErrorInfo!.ErrorCode;
    }

    /// <summary>Sets the scene on the server, without a request.</summary>
    public void Arrange(Action<Player> change) => rig.Server.Edit(FriendCode, change);

    /// <summary>
    /// Finds the player by FriendCode, so the account must have been registered.
    /// </summary>
    public T Inspect<T>(Func<Player, T> read) => rig.Server.Read(FriendCode, read);

    /// <summary>
    /// Sends the JSON as given and judges nothing, so a test can look at any status. The answer is
    /// null when the response carries no encryption vector.
    /// </summary>
    public (HttpStatusCode Status, T? Answer) Post<T>(string path, string json)
        where T : ResponseBase
    {
        using var cipher = new Aes256Encryptor(ApiKey);
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{rig.Server.Url}/{path}");
        request.Content = new StringContent(FormText.Escape(cipher.Serialize(json)));
        // The vector travels in a header as hex because the server needs it, along with the key,
        // to decrypt the body.
        request.Headers.Add(Define.EncodingHeaderKey, Convert.ToHexString(cipher.GetInitialVector()));
        request.Headers.Add(Define.RetryTokenKey, RetryToken);
        request.Headers.Add(Define.AppVersionHeaderKey, Define.AppVersionHeaderValue);
        // Added without validation so that a malformed token is sent as it stands instead of being
        // rejected on this side.
        if (Token is not null)
            request.Headers.TryAddWithoutValidation(Define.AuthHeaderKey, $"Bearer {Token}");

        using var response = Connection.Send(request);
        // Without a vector the body cannot be decrypted, so only the status is handed back.
        if (!response.Headers.TryGetValues(Define.EncodingHeaderKey, out var vector))
            return (response.StatusCode, null);
        // The answer is encrypted under a vector of its own, which must replace the request's
        // before the body is deserialized.
        cipher.UpdateInitialVector(vector.Single());
        using var body = new StreamReader(response.Content.ReadAsStream());
        var answer = RecordCodec.Decode<T>(cipher.Deserialize(FormText.Decode(body.ReadToEnd())))!;
        if (response.IsSuccessStatusCode)
            RetryToken = answer.ServerInfo.RetryToken;
        return (response.StatusCode, answer);
    }
}
