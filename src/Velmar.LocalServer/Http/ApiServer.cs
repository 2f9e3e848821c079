/*
 * Answers the API requests that Routes passes on. Serve deciphers the request, hands its text to
 * Answer and enciphers the envelope that comes back, with one cipher object for both directions.
 * Answer has Admit choose the endpoint, then runs Carry inside World.Transact; what either throws
 * is turned by AsRefusal into an error envelope, so the caller still gets a reply that it can
 * decipher. A request that cannot be deciphered gets a bare status instead. Carry asks
 * AnswerMemory for an earlier answer before it runs the handler, and stores the finished envelope
 * after it.
 */
using System.Security.Cryptography;
using System.Text;
using MessagePack;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Velmar.Encryption;
using Velmar.Networks;
using Velmar.Records;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Velmar.LocalServer;

/// <summary>The road of an API request: decipher, admit, answer in one transaction, encipher.</summary>
sealed class ApiServer(World world)
{
    /// <summary>
    /// 1,048,576 bytes, counted on the body as it is sent, before it is unescaped or deciphered.
    /// </summary>
    const int LargestBody = 1 << 20;

    /// <summary>
    /// Bytes that are not UTF-8 throw a DecoderFallbackException, which is an ArgumentException, so
    /// Serve answers 400. A lenient decoder would put replacement characters in their place and
    /// pass altered text on to a handler.
    /// </summary>
    static readonly UTF8Encoding strictUtf8 = new(false, throwOnInvalidBytes: true);

    public async Task Serve(HttpContext http)
    {
        using var cipher = new Aes256Encryptor(world.Options.Settings.ApiKey);
        string json;
        try
        {
            json = await Decipher(http, cipher);
        }
        // A body that cannot be read, such as one in chunks of a length past any number, is the caller's fault too.
        catch (Exception error)
            when (error
                    is BadHttpRequestException
                        or IOException
                        or FormatException
                        or CryptographicException
                        or ArgumentException
            )
        {
            world.Options.Log?.Invoke("A request could not be deciphered.");
            // A BadHttpRequestException brings its own status, such as the 405 that Decipher
            // throws for another method; the rest become 400.
            http.Response.StatusCode = (error as BadHttpRequestException)?.StatusCode ?? Status400BadRequest;
            return;
        }

        var (status, envelope) = Answer(http.Request, json);
        cipher.UpdateInitialVector("");
        var body = FormText.Escape(cipher.Encipher(envelope));
        (http.Response.StatusCode, http.Response.ContentType, http.Response.ContentLength) = (
            status,
            "text/plain",
            body.Length
        );
        // Read after enciphering, so that it is the vector this body was made with. It travels
        // under the same header name as the request's own.
        http.Response.Headers[Define.EncodingHeaderKey] = Convert.ToHexString(cipher.GetInitialVector());
        // A body that falls short of its announced length is a broken transfer to the caller.
        await http.Response.Body.WriteAsync(world.Conditions.TakeDrop() ? body.AsMemory(0, 1) : body);
    }

    static async Task<string> Decipher(HttpContext http, Aes256Encryptor cipher)
    {
        // Must come before the first read of the body, as the limit can no longer be changed once
        // reading has begun.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = LargestBody;
        var sealedBody = http.Request.Method switch
        {
            // A query is not escaped, so a plus sign in it is Base64's own.
            "GET" => Convert.FromBase64String(
                Uri.UnescapeDataString(http.Request.QueryString.ToString().TrimStart('?'))
            ),
            "POST" => FormText.Decode(await new StreamReader(http.Request.Body).ReadToEndAsync()),
            _ => throw new BadHttpRequestException("Only GET and POST are served.", Status405MethodNotAllowed),
        };
        // With no body there is nothing to decipher, so such a request needs no vector header.
        if (sealedBody.Length == 0)
            return "";
        cipher.UpdateInitialVector(http.Request.Headers[Define.EncodingHeaderKey]);
        return strictUtf8.GetString(cipher.Deserialize(sealedBody));
    }

    (int Status, byte[] Envelope) Answer(HttpRequest request, string json)
    {
        // Declared outside the try so that the catch can name the path; it is still null when
        // Admit itself refused.
        Endpoint? endpoint = null;
        try
        {
            endpoint = Admit(request);
            return (
                Status200OK,
                world.Transact(call => Carry(call, endpoint, request, json), request.RootUrl, request.Client)
            );
        }
        catch (Exception error)
        {
            // The log gets the refusal's Message, while the caller gets its code and Wording. This
            // envelope does not go to AnswerMemory, so a refused request that is sent again is
            // carried out afresh.
            var refusal = AsRefusal(error);
            world.Options.Log?.Invoke(
                $"{endpoint?.Path ?? "A request"} was refused ({refusal.Code}): {refusal.Message}"
            );
            var envelope = new ResponseBase
            {
                ServerInfo = new(
                    world.Now.ToTimestamp(),
                    world.Conditions.VersionOf(world.Pack.Current.Version),
                    Secrets.Create()
                ),
                ErrorInfo = new((int)refusal.Code, refusal.Wording ?? ""),
            };
            return (refusal.Status, RecordCodec.Encode(envelope));
        }
    }

    /// <summary>
    /// The order decides which refusal a caller sees: during maintenance, even an outdated app or
    /// an unknown path is told of the maintenance.
    /// </summary>
    Endpoint Admit(HttpRequest request)
    {
        if (world.Conditions.Maintenance is { } notice)
            throw new Refusal(ErrorCode.Maintenance) { Status = Define.MaintenanceStatus, Wording = notice };
        // A missing or unreadable version header counts as too old. Versions compare part by part
        // as numbers: with 1.9.0 required, 1.10.0 passes and 1.8.5 is refused.
        if (
            world.Conditions.RequiredAppVersion is { } required
            && !(Version.TryParse(request.Headers[Define.AppVersionHeaderKey], out var version) && version >= required)
        )
            throw new Refusal(ErrorCode.UpdateRequired)
            {
                Wording = $"{request.RootUrl}{FileServer.PageRoot}/update.html",
            };
        var path = request.RoutedPath;
        // A path under debug/ needs both settings on; otherwise it gets the same 404 as a path
        // that does not exist.
        return
            Handlers.Endpoints.TryGetValue(path, out var endpoint)
            && (
                world.Options.Settings is { Debug: true, DebugEndpoints: true }
                || !path.StartsWith("debug/", StringComparison.Ordinal)
            )
            ? endpoint
            : throw new Refusal(ErrorCode.UnknownEndpoint) { Status = Status404NotFound };
    }

    static byte[] Carry(Call call, Endpoint endpoint, HttpRequest request, string json)
    {
        var player = endpoint.NeedsLogin ? Sessions.Authenticate(call, request.Headers.Authorization) : null;
        var memory = AnswerMemory.For(call, player, request.Headers[Define.RetryTokenKey], endpoint.Path, json);
        // Returning here skips the handler, so a repeated request changes nothing a second time.
        // The login has been checked by now, as the player's id decides where Recall looks.
        if (memory?.Recall() is { } firstAnswer)
            return firstAnswer;

        // A handler gets the player if its endpoint needs a login, else the bare call. The second
        // save below is for whatever raising RequestHandled changes.
        var response = endpoint.Answer((object?)player ?? call, json);
        call.Save();
        player?.Raise(new RequestHandled());
        call.Save();
        response.ServerInfo = new(
            (player?.Now ?? call.Now).ToTimestamp(),
            call.World.Conditions.VersionOf(call.Release.Version),
            Secrets.Create()
        );
        // A soft error is reported with status 200 and leaves the handler's saved work standing,
        // whereas a thrown refusal abandons the rest of Carry.
        response.ErrorInfo = call.SoftError is { } code ? new((int)code, "") : null;
        response.Notices = player?.Notices.ToArray() ?? [];
        response.UserData = player?.Changes();

        var envelope = RecordCodec.Encode(response);
        // Stored as the very bytes that are returned, so a re-send gets the same envelope, its
        // server time included. It comes after the handler because, without a login, Keep takes
        // the owner from call.PlayerIds.
        memory?.Keep(envelope);
        return envelope;
    }

    Refusal AsRefusal(Exception error)
    {
        switch (error)
        {
            case Refusal refusal:
                return refusal;
            case SqliteException { SqliteErrorCode: Store.Corrupt or Store.NotADatabase }:
                // Wrapped so that the next case handles it, with the store file as the damaged
                // place; the fault is then reported once and not on every request.
                return AsRefusal(new DamagedDataException($"file {world.StoreFile}", error));
            // Every attempt meets the same damage: it is told once, and the player is not asked to retry.
            case DamagedDataException damage:
                if (world.IsNewDamage(damage.Place))
                    world.Options.ReportFault?.Invoke(damage);
                return new(ErrorCode.DamagedData, damage.Message);
            // Nothing of the request was kept, and the player can make room and try again: it is no fault of ours.
            case SqliteException { SqliteErrorCode: Store.Full }:
                return new(ErrorCode.DiskFull, error.Message) { Status = Status507InsufficientStorage };
            case MessagePackSerializationException:
                return new(ErrorCode.InvalidRequest, "the body is not its record");
            // Handlers look the ids that they are sent straight up in the tables.
            case KeyNotFoundException or OverflowException:
                return new(ErrorCode.InvalidRequest, error.Message);
            default:
                // Reported each time, unlike damage. The refusal's message holds just the
                // exception's type name; the full error goes to ReportFault.
                world.Options.ReportFault?.Invoke(error);
                return new(ErrorCode.ServerFault, error.GetType().Name)
                {
                    Status = error is SqliteException ? Status500InternalServerError : Status400BadRequest,
                };
        }
    }
}
