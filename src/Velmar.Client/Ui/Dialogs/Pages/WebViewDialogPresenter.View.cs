namespace Velmar.Dialogs;

public sealed partial class WebViewDialogPresenter
{
    /// <param name="otherButtons">They stand before the close button.</param>
    public WebViewDialogPresenter(
        DialogSize size,
        float pageHeight,
        bool hasTitle = true,
        bool hasClose = true,
        params ReadOnlySpan<RectNode> otherButtons
    )
    {
        // A page of a few lines takes a well of its size, not the middle of an empty one; a long one scrolls.
        var body = Pane(Surface.Well)
            .ShorterForShortContent(out fit, around: 16, least: 120, most: pageHeight)
            .As(out target);
        var footer = hasClose
            ? Row([.. otherButtons, ModelButton(ButtonLook.Negative, out close, TextOf<CommonText>(CommonText.Close))])
            : null;
        Build(hasTitle ? DialogFrame(size, out title, body, footer) : DialogFrame(size, body, footer));
    }
}
