/*
 * Builds the viewer's node tree and fills the fields that the rest of the class works through when
 * it loads, shows or clears a page.
 */
namespace Velmar.Ui.Pages;

public sealed partial class WebViewObject
{
    /// <summary>
    /// Both notices start hidden and share the box that carries the canvas group, so SetVisibility
    /// covers them too. Reset later shows one at most.
    /// </summary>
    public WebViewObject() =>
        Build(
            Box(
                    Box(
                            Scrolling(out scroll, Column().Gap(PageLayout.BlockGap).Padded(new(0, 20)).As(out content))
                                .Fill(new(28, 8)),
                            Paragraph(TextOf<CommonText>("PageLoading"))
                                .Fill(Theme.Margin)
                                .Hidden()
                                .As(out loadingNotice),
                            Paragraph(TextOf<CommonText>("PageFailed"))
                                .Fill(Theme.Margin)
                                .Hidden()
                                .As(out failureNotice)
                        )
                        .Fill()
                        .With(page = new())
                )
                .Fill()
        );
}
