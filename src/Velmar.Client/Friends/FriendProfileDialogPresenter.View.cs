using Velmar.Friends;
using Velmar.UserProfiles;

namespace Velmar.Dialogs;

public sealed partial class FriendProfileDialogPresenter
{
    readonly Image arvImage;
    readonly Image arvBackGroundImage;
    readonly Image characterImage;
    readonly Image characterBackGroundImage;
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
                                // Each picture has a dark copy behind it, down and to the left.
                                BackGround(out arvBackGroundImage),
                                BackGround(out characterBackGroundImage),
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

    static readonly Color BackGroundColor = Theme.Ink.WithAlpha(0.6f);

    static RectNode BackGround(out Image image) =>
        SpriteImage(out image, ImageFit.Contain).Tinted(BackGroundColor).Fill(new(4, 20, 20, 4)).Hidden();
}
