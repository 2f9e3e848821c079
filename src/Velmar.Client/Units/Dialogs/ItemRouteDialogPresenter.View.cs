/*
 * Builds the item route dialog: the embedded route view at a fixed height of 120, with a close
 * button and one that leads to the quests. The constructor fills the fields that Run binds.
 */
using Velmar.Items;

namespace Velmar.Units;

public sealed partial class ItemRouteDialogPresenter
{
    readonly ItemRoutePresenter route;
    readonly ButtonComponent close;
    readonly ButtonComponent transitionQuestTop;

    public ItemRouteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("WhereToGet"),
                body: Embed(out route).Size(height: 120),
                footer: Row(
                    NegativeButton(out close, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out transitionQuestTop, TextOf<UnitsText>(UnitsText.TransitionQuestTop))
                )
            )
        );
}
