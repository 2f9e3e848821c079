namespace Velmar.Ui;

/// <summary>
/// Back, next, and close in place of next on the last page. The first page of several holds an empty place where back
/// stands on the others, so next keeps its place while the pages turn; a single page shows close alone.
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
