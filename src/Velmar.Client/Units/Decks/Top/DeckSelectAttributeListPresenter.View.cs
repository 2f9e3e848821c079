/*
 * Lays out the attribute buttons in a row, in buttonList's order.
 */
namespace Velmar.Decks;

public sealed partial class DeckSelectAttributeListPresenter
{
    public DeckSelectAttributeListPresenter() =>
        Build(Row([.. buttonList.Select(entry => entry.Button.Node)]).Gap(Theme.Unit));
}
