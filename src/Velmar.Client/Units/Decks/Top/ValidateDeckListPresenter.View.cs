/*
 * Sets the compact slots side by side in one row.
 */
namespace Velmar.Decks;

public sealed partial class ValidateDeckListPresenter
{
    public ValidateDeckListPresenter() => Build(Row([.. itemPresenters.Select(item => item.Node)]).Gap(2 * Theme.Unit));
}
