namespace Velmar.Ui;

/// <summary>
/// Back, next, and close in place of next on the last page. The blank holds back's place on the first page, so that the
/// row does not shift; a single page shows close alone.
/// </summary>
public sealed record PagingButtons(
    RectNode Blank,
    ButtonComponent Previous,
    ButtonComponent Next,
    ButtonComponent Close
)
{
    public void Show(int page, int quantity)
    {
        var isPaged = quantity > 1;
        Blank.IsActive = isPaged && page == 0;
        Previous.Node.IsActive = isPaged && page != 0;
        Next.Node.IsActive = page < quantity - 1;
        Close.Node.IsActive = page >= quantity - 1;
    }
}
