using Velmar.Friends;
using Velmar.UserProfiles;

namespace Velmar.Dialogs;

public sealed partial class FriendProfileDialogPresenter
{
    readonly Image arvImage;
    readonly Image characterImage;
    readonly TabListPresenter tabListPresenter;
    readonly FriendProfilePresenter profilePresenter;
    readonly ProgressPresenter progressPresenter;
    readonly ButtonComponent closeButton;

    public FriendProfileDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UserProfileText>("ProfileTitle"),
                Row(
                        // The picture stands in a well, as a unit's details show it: loose on the dialog, a machine
                        // read as one left floating.
                        Box(
                                Pane(Surface.Well).Fill(),
                                SpriteImage(out arvImage, ImageFit.Contain).Fill(new(12, 12)).Hidden(),
                                SpriteImage(out characterImage, ImageFit.Contain).Fill(new(12, 12)).Hidden()
                            )
                            .Size(width: 300, height: 380),
                        Column(
                                TabBar(
                                        out tabListPresenter,
                                        [TextOf<UserProfileText>("TabProfile"), TextOf<UserProfileText>("TabProgress")]
                                    )
                                    .Size(height: Theme.FieldHeight),
                                Box(Embed(out profilePresenter).Fill(), Embed(out progressPresenter).Fill()).Grow()
                            )
                            .Gap(16)
                            .Grow()
                    )
                    // As tall as the unit's picture or the open tab: the frame hugs it, with no band under it.
                    .Gap(24),
                CloseFooter(out closeButton)
            )
        );
}
