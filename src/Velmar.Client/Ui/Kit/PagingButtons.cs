namespace Velmar.Ui;

/// <summary>
/// Back, next, and close in place of next on the last page. The first page has no back, and its one button stands in the
/// middle rather than beside an empty place; a single page shows close alone.
/// </summary>
public sealed record PagingButtons(ButtonComponent Previous, ButtonComponent Next, ButtonComponent Close)
{
    public void Show(int page, int quantity)
    {
        var isPaged = quantity > 1;
        Previous.Node.IsActive = isPaged && page != 0;
        Next.Node.IsActive = page < quantity - 1;
        Close.Node.IsActive = page >= quantity - 1;
    }
}
