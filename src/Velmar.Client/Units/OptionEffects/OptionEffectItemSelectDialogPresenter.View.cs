/*
 * Builds the cost dialog's nodes: a title, a message over a scrolling list of costs, and a cancel
 * and a go button. The scroll view's node is kept apart as `list`, because Run sets its height
 * from the number of costs.
 */
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class OptionEffectItemSelectDialogPresenter
{
    readonly Label title;
    readonly Label message;
    readonly ScrollView costs;
    readonly RectNode list;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public OptionEffectItemSelectDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Column(
                        Paragraph(out message),
                        ScrollList(out costs, () => new ContentOptionEffectSelectItemScrollIconPresenter(), RowHeight)
                            .As(out list)
                    )
                    .Gap(16),
                footer: CancelOrGo(out cancel, out decision, TextOf<UnitsText>("OptionNext"))
            )
        );
}
