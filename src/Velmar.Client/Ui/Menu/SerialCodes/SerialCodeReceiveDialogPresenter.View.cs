/*
 * Builds a line of text over a two-column scroll grid, 250 high. The grid is given a factory for
 * its row presenters, not finished rows; the rewards themselves arrive in Run.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs.SerialCodes;

public sealed partial class SerialCodeReceiveDialogPresenter
{
    readonly ScrollView scrollView;

    public SerialCodeReceiveDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<CommonText>("SerialCodeReceiveTitile"),
            Column(
                    Paragraph(TextOf<CommonText>("SerialCodeReceiveBody"), TextLook.Body),
                    ScrollGrid(out scrollView, () => new SerialCodeRewardListItemPresenter(), new(0, 120), columns: 2)
                        .Size(height: 250)
                )
                .Gap(20)
        );
}
