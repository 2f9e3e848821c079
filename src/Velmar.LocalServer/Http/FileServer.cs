/*
 * Serves files from two folders of the pack, and builds pages from templates. ServeAsset sends a
 * file as it lies on disk, except that the catalog is rebuilt in memory while a pack is still
 * being made. ServePage first looks for a maker of the requested path: the maker runs in a
 * transaction through Make and returns a Page, whose values then fill the blanks of its template.
 * Without a maker, a GET falls back to a plain file. Plain files go through ServeFile, where Find
 * decides whether a path may be read.
 */
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Stowmere;

namespace Velmar.LocalServer;

/// <summary>A page made for one request: a file of the pack's pages, and a value for each <c>{{name}}</c> in it.</summary>
sealed record Page(string Template, params (string Name, string Value)[] Values);

/// <summary>Serves the pack's assets and web pages, and nothing that lies outside them.</summary>
sealed partial class FileServer(World world)
{
    public const string AssetRoot = "/assets";
    public const string PageRoot = "/pages";

    static readonly FileExtensionContentTypeProvider contentTypes = new();
    /// <summary>
    /// Carries no values, so its template must hold no blanks: filling one would fail on the
    /// missing name.
    /// </summary>
    static readonly Page expired = new("expired.html");

    /// <summary>
    /// The folders on disk, not to be confused with world.Pack, which knows the current version.
    /// </summary>
    PackLayout Pack => world.Options.Pack;

    /// <summary>
    /// Group 1 is the bare name. Spaces inside the braces do not match, so such text is sent as it
    /// stands.
    /// </summary>
    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex Blank { get; }

    public Task ServeAsset(HttpContext http) =>
        world.Conditions.PackMade is { } share && http.Request.RoutedPath == RuntimeConst.EncryptedCatalogFileName
            ? ServePartCatalog(http, share)
            : ServeFile(http, Pack.Served);

    /// <summary>The pack's catalog as a build that is still making the pack offers it, with the share made so far.</summary>
    async Task ServePartCatalog(HttpContext http, float share)
    {
        var encryptor = new EncryptorResolver(AssetKeys.From(world.Options.Settings)).GetEncryptor(
            EncryptionType.Composite
        );
        // The same encryptor opens and closes the catalog, so the game reads the partial one just
        // as it reads the whole.
        var whole = Catalog.Decrypt(await File.ReadAllBytesAsync(Pack.CatalogFile, http.RequestAborted), encryptor);
        var part = whole with
        {
            Version = world.Conditions.VersionOf(whole.Version ?? world.Pack.Current.Version),
            Completion = share,
        };
        // The length comes from the newly encrypted bytes, as the changed fields can make it
        // differ from the file's.
        var bytes = part.Encrypt(encryptor);
        (http.Response.ContentType, http.Response.ContentLength) = ("application/octet-stream", bytes.Length);
        await http.Response.Body.WriteAsync(bytes, http.RequestAborted);
    }

    public async Task ServePage(HttpContext http)
    {
        // Makers come first, so a made page hides a file of the same path.
        if (!Handlers.Pages.TryGetValue(http.Request.RoutedPath, out var maker))
        {
            if (HttpMethods.IsGet(http.Request.Method))
                await ServeFile(http, Pack.Pages);
            else
                http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        IQueryCollection given;
        try
        {
            // A maker that takes a form never sees the query: without a form body, as on a plain
            // GET, it is given an empty collection.
            given =
                !maker.TakesForm ? http.Request.Query
                : http.Request.HasFormContentType
                    ? new QueryCollection((await http.Request.ReadFormAsync(http.RequestAborted)).ToDictionary())
                : QueryCollection.Empty;
        }
        // A form past the reader's limits, or not in its own format, or a body that cannot be read, is the caller's fault.
        catch (Exception error) when (error is InvalidDataException or BadHttpRequestException or IOException)
        {
            http.Response.StatusCode =
                (error as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
            return;
        }
        // Invoked without an instance, so the maker's method must be static and take the call and
        // the given values.
        var page = Make(call => (Page)maker.Make.Invoke(null, call, given)!, http.Request.RootUrl, http.Request.Client);
        var template = await File.ReadAllTextAsync(Path.Combine(Pack.Pages, page.Template));
        var values = page.Values.ToDictionary();
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.Headers.CacheControl = "no-store";
        // Each blank in the template needs a value of its name, or the lookup throws before any of
        // the body is written. Values are encoded as text, so "a<b" arrives as "a&lt;b". A value
        // that itself contains a blank is not filled again.
        await http.Response.WriteAsync(
            Blank.Replace(template, blank => WebUtility.HtmlEncode(values[blank.Groups[1].Value]))
        );
    }

    static Task ServeFile(HttpContext http, string folder)
    {
        if (Find(folder, http.Request.RoutedPath) is not { } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        http.Response.ContentType = contentTypes.TryGetContentType(file.Name, out var type)
            ? type
            : "application/octet-stream";
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }

    static FileInfo? Find(string folder, string path)
    {
        // Such a character could make GetFullPath throw; returning null makes it an ordinary 404.
        if (path.AsSpan().ContainsAny(Path.GetInvalidPathChars()))
            return null;
        // The closing separator matters to the prefix check: without it, a neighbour such as
        // "pages-old" would pass as lying under "pages".
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        // Resolving comes before the check, so ".." is already worked out: under /pack/pages,
        // "../key.txt" becomes /pack/key.txt, which fails the prefix and yields null. A folder
        // yields null too, as FileInfo.Exists is false for one.
        var file = new FileInfo(Path.GetFullPath(path, root));
        return file.FullName.StartsWith(root, StringComparison.Ordinal) && file.Exists ? file : null;
    }

    Page Make(Func<Call, Page> handler, string rootUrl, string client)
    {
        try
        {
            return world.Transact(handler, rootUrl, client);
        }
        catch (Refusal)
        {
            // Any refusal by a maker shows this page, with the usual 200 status; other exceptions
            // pass through.
            return expired;
        }
    }
}
