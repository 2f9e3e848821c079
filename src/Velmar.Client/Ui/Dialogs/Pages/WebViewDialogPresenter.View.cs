namespace Velmar.Dialogs;

public sealed partial class WebViewDialogPresenter
{
    /// <param name="otherButtons">
    /// They stand before the close button, or after it where one of them is the way on (<paramref name="leads"/>), as
    /// a main key stands to the right of a lesser one.
    /// </param>
    public WebViewDialogPresenter(
        DialogSize size,
        float pageHeight,
        bool hasTitle = true,
        bool hasClose = true,
        bool leads = false,
        params ReadOnlySpan<RectNode> otherButtons
    )
    {
        // A page of a few lines takes a well of its size, not the middle of an empty one; a long one scrolls.
        var body = Pane(Surface.Well)
            .ShorterForShortContent(out fit, around: 16, least: 120, most: pageHeight)
            .As(out target);
        RectNode? footer = null;
        if (hasClose)
        {
            var closeKey = ModelButton(ButtonLook.Negative, out close, TextOf<CommonText>(CommonText.Close));
            footer = leads ? Row([closeKey, .. otherButtons]) : Row([.. otherButtons, closeKey]);
        }
        Build(hasTitle ? DialogFrame(size, out title, body, footer) : DialogFrame(size, body, footer));
    }
}
