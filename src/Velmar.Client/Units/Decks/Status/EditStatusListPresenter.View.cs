/*
 * Stacks the value rows, already created by the statusPresenters initializer, in one scrolling
 * column.
 */
namespace Velmar.Decks;

public sealed partial class EditStatusListPresenter
{
    readonly ScrollArea scroll;

    public EditStatusListPresenter() =>
        Build(Box(Scrolling(out scroll, Column([.. statusPresenters.Select(row => row.Node)]).Gap(4)).Fill()));
}
