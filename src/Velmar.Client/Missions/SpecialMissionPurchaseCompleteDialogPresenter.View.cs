/*
 * Builds the small dialog's layout once, in the constructor: a message, a scrolling list of packs
 * and a closing footer. It keeps the nodes that Run later fills, sizes and subscribes to.
 */
using Velmar.GameMissions;
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class SpecialMissionPurchaseCompleteDialogPresenter
{
    /// <summary>
    /// The list's own node, kept because its height, TallestList at first, is fitted to the row
    /// count in Run.
    /// </summary>
    readonly RectNode packs;
    readonly ScrollView scrollView;
    readonly ButtonComponent closeButtonComponent;

    public SpecialMissionPurchaseCompleteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<GameMissionText>("PACK_OPENED_TITLE"),
                Column(
                        Paragraph(TextOf<GameMissionText>("PACK_OPENED_MESSAGE")),
                        ScrollList(
                                out scrollView,
                                () => new GameMissionGroupPresenter(),
                                GameMissionGroupPresenter.RowHeight
                            )
                            .Size(height: TallestList)
                            .As(out packs)
                    )
                    .Gap(16),
                CloseFooter(out closeButtonComponent)
            )
        );
}
