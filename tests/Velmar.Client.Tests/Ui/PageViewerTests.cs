/*
 * Opens web view dialogs on pages served by a local TestAssetServer and checks the texts drawn,
 * the callbacks raised and the ways to close. Entries in site.Faults answer a path with a handler,
 * and must be set before the page that needs them is opened. Open shows the dialog with callbacks
 * that append to reports, and TapLink follows a link by touch, so the order of reports is the
 * order of navigation. One test needs no server and hands a parsed document straight to
 * PageLayout.
 */
using Microsoft.AspNetCore.Http;
using Velmar.Client.Tests.Assets;
using Velmar.Dialogs;

namespace Velmar.Client.Tests.Ui;

public sealed class PageViewerTests : OverlayTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the list starts empty.
    /// </summary>
    readonly List<string> reports = [];

    [Fact]
    public void LinksAndRedirectsAreFollowedAndReported()
    {
        using var site = new TestAssetServer();
        // Covers collapsed spaces, a script whose text must not show, escaped angle brackets that
        // must come out as characters, and relative addresses for the image and the link.
        site.Faults["start"] = Page(
            "<h1>Sign   in</h1><script>hidden()</script><p>1 &lt;b&gt; 2</p><img src=logo><a href=next>Go on</a>"
        );
        // The picture is 2000 by 100, a ratio of 20 to 1, hence the check below that its height is
        // its width divided by 20.
        site.Faults["logo"] = context =>
            context.Response.Body.WriteAsync(Picture.Generate("logo", 2000, 100, (_, _) => Color.Red).ToPng()).AsTask();
        site.Faults["next"] = Results.Redirect("/done?code=7").ExecuteAsync;
        site.Faults["done"] = Page("<a href='velmar://back'>Return</a>");
        Open($"{site.Url}/start");
        Assert.Equal(["Page", "Sign in", "1 <b> 2", "", "Go on", "Close"], Texts);
        var picture = Shown("PagePicture").Rect;
        Assert.Equal(picture.Width / 20, picture.Height, 0.1f);

        // The first tap goes to /next, whose redirect reports a second start but no load of its
        // own. The second tap follows the velmar link, which is reported as started and then
        // hooked, and never as loaded.
        TapLink();
        TapLink();
        Assert.Equal(
            [
                "started /start",
                "loaded /start",
                "started /next",
                "started /done?code=7",
                "loaded /done?code=7",
                "started velmar://back/",
                "hooked velmar://back/",
            ],
            reports.Select(report => report.Replace(site.Url, ""))
        );
    }

    /// <summary>
    /// Open gives the title "Page". The heading " page " equals it once spaces and case are
    /// ignored, so it goes; a heading after other content, or with more words, stays.
    /// </summary>
    [Theory]
    [InlineData("<h1> page </h1><p>Body</p>", new[] { "Page", "Body", "Close" })]
    [InlineData("<p>Body</p><h1>Page</h1>", new[] { "Page", "Body", "Page", "Close" })]
    [InlineData("<h1>Page two</h1><p>Body</p>", new[] { "Page", "Page two", "Body", "Close" })]
    public void AnOpeningHeadingThatRepeatsTheTitleIsLeftOut(string html, string[] expected)
    {
        using var site = new TestAssetServer();
        site.Faults["page"] = Page(html);
        Open($"{site.Url}/page");
        Assert.Equal(expected, Texts);
    }

    /// <summary>
    /// Addresses without {0} pass through string.Format unchanged. A status of 403 arrives through
    /// OnHttpError and the other failures through OnError, yet the reader sees the same message.
    /// </summary>
    [Theory]
    [InlineData("{0}/private", "http 403")]
    [InlineData("http://127.0.0.1:1/", "error")]
    [InlineData("file:///etc/passwd", "error")]
    [InlineData("", "error")]
    public void APageThatCannotBeHadSaysSo(string url, string expected)
    {
        using var site = new TestAssetServer();
        site.Faults["private"] = context =>
        {
            context.Response.StatusCode = 403;
            return Task.CompletedTask;
        };
        Open(string.Format(url, site.Url));
        // The last report is the one compared, as a start may be reported before the failure.
        Assert.Equal(expected, reports[^1]);
        Assert.Contains(Texts, text => text.Contains("could not be loaded"));
    }

    /// <summary>A page with no key to close it is left by a click beside it, where its model allows one.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APageWithNoCloseKeyClosesByAClickOutsideWhereItsModelAllows(bool closesFromBackground)
    {
        using var site = new TestAssetServer();
        site.Faults["page"] = Page("<p>The hangar is closed.</p>");
        var model = new WebViewDialogModel("Maintenance", $"{site.Url}/page", closesFromBackground);
        // Recorded from before the dialog is shown, so that a close at any point is counted.
        var ends = Record(model.OnCloseEnd);
        game.Run(NoButtonBigWebViewDialogPresenter.Create(model));
        Settle();

        TapBackground();
        Settle();
        Assert.Equal(closesFromBackground ? 1 : 0, ends.Count);
    }

    [Fact]
    public void KeysThatFollowOneAnotherStandSideBySideAndTextBetweenKeysParts()
    {
        var page = new AngleSharp.Html.Parser.HtmlParser().ParseDocument(
            "<p>Choose.</p><a class=button href=a>Allow</a>\n<a class=button href=b>Do not allow</a>"
                + "<p>Or put it off.</p><a class='button primary' href=c>Skip</a>"
        );
        var blocks = new Velmar.Ui.Pages.PageLayout(_ => { }, (_, _) => { }, (_, _) => { }).Blocks(page.Body!);
        // The blocks are a paragraph, a row of two keys, a paragraph and a row of one key. The
        // line break between the first two links is mere white space and does not split their row.
        Assert.Equal([0, 2, 0, 1], blocks.Select(block => block.Children.Count(child => child.Name == "Link")));
    }

    static RequestDelegate Page(string html) => context => context.Response.WriteAsync(html);

    /// <summary>
    /// Settle gives the page time to load and be drawn, so callers can read Texts and reports
    /// straight after.
    /// </summary>
    void Open(string url)
    {
        game.Run(
            BigWebViewDialogPresenter.Create(
                new("Page", url)
                {
                    OnStarted = address => reports.Add($"started {address}"),
                    OnLoaded = address => reports.Add($"loaded {address}"),
                    OnHooked = address => reports.Add($"hooked {address}"),
                    OnHttpError = status => reports.Add($"http {status}"),
                    OnError = _ => reports.Add("error"),
                }
            )
        );
        Settle();
    }

    /// <summary>
    /// Shown takes the last node named "Text", so the link must be the page's last text. The touch
    /// lands on the character at index 1, which must lie inside the link.
    /// </summary>
    void TapLink()
    {
        var label = Shown("Text").Require<RichLabel>();
        game.Touch(label.Node.LocalToScreen(label.CharacterRect(1).Center));
        Settle();
    }
}
