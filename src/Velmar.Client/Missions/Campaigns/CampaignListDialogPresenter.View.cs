/*
 * Lays out the campaign list dialog and fills the fields that the other half of the class works
 * with. Constructing it only builds the nodes; the rows, the final height and the close action
 * come in Run.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class CampaignListDialogPresenter
{
    readonly RectNode campaigns;
    readonly ScrollView scrollView;
    readonly ButtonComponent closeButton;

    public CampaignListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.ExtraLarge,
                TextOf<CampaignText>("OnGoingCampaign"),
                body: ScrollList(out scrollView, () => new CampaignScrollItemPresenter(), RowHeight)
                    .Size(height: TallestList)
                    .As(out campaigns),
                footer: CloseFooter(out closeButton)
            )
        );
}
