/*
 * Lays out the dialog: a 448-high list of 120-high rows, so about three and a half show at once,
 * above a footer with the close button.
 */
using Velmar.Pvps;

namespace Velmar.Dialogs;

public sealed partial class UserRankRewardListDialogPresenter
{
    public UserRankRewardListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PvpText>("RankRewards"),
                body: ScrollList(out _, () => new UserRankRewardScrollItemPresenter(), rowHeight: 120)
                    .Size(height: 448)
                    .With(out iconScrollView),
                footer: CloseFooter(out closeButton)
            )
        );
}
