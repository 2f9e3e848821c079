using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Velmar.Ui.Pages;

/// <summary>
/// The game's page viewer. It draws simple HTML, follows links, posts forms and reports each address that it loads. It
/// runs no scripts, and fetches nothing but http(s) addresses.
/// </summary>
public sealed partial class WebViewObject : RectComponent
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(15);

    readonly CanvasGroup page;
    readonly RectNode content;
    readonly ScrollArea scroll;
    readonly RectNode loadingNotice;
    readonly RectNode failureNotice;
    CancellationTokenSource? visit;

    /// <summary>An address that is about to load, or that a load was redirected to.</summary>
    public event Action<string>? Started;

    public event Action<string>? Loaded;

    /// <summary>Why no answer came.</summary>
    public event Action<string>? Failed;

    /// <summary>The status code of a refusal.</summary>
    public event Action<string>? Refused;

    /// <summary>An address that is not http(s), which is left to the owner.</summary>
    public event Action<string>? Hooked;

    /// <summary>
    /// The title that the frame around the viewer already shows: a page that opens with a main heading reading the
    /// same leaves it out, so that the title does not stand twice, once on the tab and again as the page's first line.
    /// </summary>
    public string? FramedTitle { get; set; }

    /// <summary>What the page holds, laid out at the viewer's width: its height is that of the whole page.</summary>
    public RectNode PageContent => content;

    /// <summary>
    /// Hides the page, which is still laid out meanwhile, so that its height is known before it is shown, and it can
    /// be neither seen nor touched.
    /// </summary>
    public void SetVisibility(bool isVisible) =>
        (page.Alpha, page.BlocksTouches, page.IsInteractable) = (isVisible ? 1 : 0, isVisible, isVisible);

    public void LoadUrl(string url)
    {
        Started?.Invoke(url);
        if (WebAddress(url) is { } address)
            Start(() => Visit(address));
        else if (Uri.IsWellFormedUriString(url, UriKind.Absolute) && visit is not null)
            Hooked?.Invoke(url);
        else
            Fail(Failed, $"'{url}' is not a web address.");
    }

    /// <summary>Shows a page that is already at hand. Its links and pictures are relative to the address.</summary>
    public void Show(string html, Uri address)
    {
        Reset(notice: null);
        var document = new HtmlParser().ParseDocument(html);
        LeaveOutFramedTitle(document);
        var layout = new PageLayout(
            follow: link => Follow(link, address),
            loadPicture: (source, frame) => Start(() => LoadPicture(source, address, frame)),
            submit: (action, body) => Send(action, address, body)
        );
        content.Holding([.. layout.Blocks((INode?)document.Body ?? document)]);
    }

    void LeaveOutFramedTitle(IDocument document)
    {
        if (
            document.Body?.FirstElementChild is { LocalName: "h1" } heading
            && FramedTitle?.Trim() is { Length: > 0 } title
            && string.Equals(heading.TextContent.Trim(), title, StringComparison.OrdinalIgnoreCase)
        )
            heading.Remove();
    }

    protected override void OnDestroy() => visit?.Cancel();

    static Uri? WebAddress(string url, Uri? relativeTo = null) =>
        Uri.TryCreate(relativeTo, url, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>A form's fields go in the body of a post, and so never into an address that is reported or kept.</summary>
    void Send(string action, Uri from, string body)
    {
        if (WebAddress(action, from) is not { } address)
            return;
        Started?.Invoke(address.AbsoluteUri);
        Start(() => Visit(address, body));
    }

    async Task Visit(Uri address, string? form = null)
    {
        visit?.Cancel();
        var token = (visit = new()).Token;
        Reset(loadingNotice);
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address)
        {
            Content = form is null ? null : new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        var reply = await Fetch(request, token);
        var arrivedAt = request.RequestUri ?? address;
        if (arrivedAt != address)
            Started?.Invoke(arrivedAt.AbsoluteUri);

        if (reply.IsNetworkError)
        {
            Fail(Failed, reply.Error!);
        }
        else if (!reply.IsSuccess)
        {
            Fail(Refused, $"{reply.Status}");
        }
        else
        {
            Show(Encoding.UTF8.GetString(reply.Body), arrivedAt);
            Loaded?.Invoke(arrivedAt.AbsoluteUri);
        }
    }

    /// <summary>A time-out is a reply. Leaving the page cancels, so that nothing of it turns up on the next one.</summary>
    static async Task<HttpReply> Fetch(HttpRequestMessage request, CancellationToken leaving)
    {
        using var patience = new CancellationTokenSource(timeout, Time.Unscaled);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, leaving);
        try
        {
            var reply = await Http.Send(request, either.Token);
            leaving.ThrowIfCancellationRequested();
            return reply;
        }
        catch (OperationCanceledException) when (!leaving.IsCancellationRequested)
        {
            return new(0, [], new Dictionary<string, string>(), "The page took too long.");
        }
    }

    void Follow(string link, Uri from)
    {
        if (!link.StartsWith('#') && Uri.TryCreate(from, link, out var address))
            LoadUrl(address.AbsoluteUri);
    }

    async Task LoadPicture(string source, Uri from, PagePicture frame)
    {
        if (WebAddress(source, from) is not { } address)
            return;
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        var reply = await Fetch(request, frame.DestroyToken);
        try
        {
            if (reply.IsSuccess)
                frame.Show(Picture.Decode(address.AbsolutePath, reply.Body, isMipmapped: false));
        }
        catch (InvalidDataException error)
        {
            Log.Warning(error.Message);
        }
    }

    void Fail(Action<string>? listeners, string reason)
    {
        Reset(failureNotice);
        listeners?.Invoke(reason);
    }

    void Reset(RectNode? notice)
    {
        foreach (var block in content.Children)
            block.IsActive = false;
        content.DestroyChildren();
        scroll.Offset = 0;
        (loadingNotice.IsActive, failureNotice.IsActive) = (notice == loadingNotice, notice == failureNotice);
    }
}
