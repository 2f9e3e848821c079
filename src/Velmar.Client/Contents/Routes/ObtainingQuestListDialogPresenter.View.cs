/*
 * Builds the dialog's tree once, in the constructor, and hands the label, the scroll list and the
 * close button out to the fields that Run later fills and wires. Rows are made by the factory
 * given to the list.
 */
using Velmar.ObtainableRoot;

namespace Velmar.ItemLists;

public sealed partial class ObtainingQuestListDialogPresenter
{
    public ObtainingQuestListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ItemListText>("WhereToGet"),
                body: Column(
                        Paragraph(out description),
                        ScrollList(
                                out scrollView,
                                () => new ObtainItemScrollItemPresenter(),
                                Theme.ButtonHeight,
                                TextOf<ItemListText>("NoRoutes")
                            )
                            .Size(height: 248)
                    )
                    .Gap(20),
                footer: CloseFooter(out closeButton)
            )
        );
}
