/*
 * Lays out the dialog: the status view fills a body of fixed height, and the footer holds one
 * Close button for each of the three used-status tabs, beside the reset button and a hidden OK.
 * The constructor first builds the tree, which also fills the component fields, and then pairs
 * each Close with its tab.
 */
namespace Velmar.Dungeons;

public sealed partial class DungeonStatusConfirmationDialogPresenter
{
    public DungeonStatusConfirmationDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.ExtraLarge,
                TextOf<SceneNameText>(SceneNameText.DungeonUnitUsedStatus),
                body: Box(
                        (dungeonStatusConfirmationPresenter = new(widens: false))
                            .Node.Named(nameof(dungeonStatusConfirmationPresenter))
                            .Fill()
                    )
                    .Size(height: 440),
                footer: Row(
                    NegativeButton(out arvCancelButton, TextOf<CommonText>(CommonText.Close)),
                    NegativeButton(out pilotCancelButton, TextOf<CommonText>(CommonText.Close)),
                    NegativeButton(out sceneCardCancelButton, TextOf<CommonText>(CommonText.Close)),
                    DestructiveButton(
                        out rewardClearStatusResetButton,
                        TextOf<DungeonText>(DungeonText.ClearStatusReset)
                    ),
                    // The tab's own Close already closes the dialog: an OK beside it would say the same again.
                    PositiveButton(out rewardOkButton, TextOf<CommonText>(CommonText.Ok)).Hidden()
                )
            )
        );
        // These calls must follow Build, because the status presenter and the buttons are assigned
        // only while its arguments are evaluated. A new tab with a footer button of its own needs
        // a pairing here as well.
        dungeonStatusConfirmationPresenter.ShowOnTab(
            DungeonStatusConfirmationModel.TabType.ArvUsedStatus,
            arvCancelButton.Node
        );
        dungeonStatusConfirmationPresenter.ShowOnTab(
            DungeonStatusConfirmationModel.TabType.PilotUsedStatus,
            pilotCancelButton.Node
        );
        dungeonStatusConfirmationPresenter.ShowOnTab(
            DungeonStatusConfirmationModel.TabType.SceneCardUsedStatus,
            sceneCardCancelButton.Node
        );
    }
}
