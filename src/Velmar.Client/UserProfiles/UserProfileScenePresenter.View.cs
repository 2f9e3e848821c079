namespace Velmar.UserProfiles;

public sealed partial class UserProfileScenePresenter
{
    readonly Image background;
    readonly Image characterImage;
    readonly Image arvImage;
    readonly TabListPresenter tabListPresenter;
    readonly ProfilePresenter profilePresenter;
    readonly ProgressPresenter progressPresenter;
    readonly ButtonComponent profileUnitEditButton;

    public UserProfileScenePresenter()
    {
        Build(
            UnderHeader(
                out background,
                Row(
                        Box(
                                SpriteImage(out characterImage, ImageFit.Contain).Fill(),
                                SpriteImage(out arvImage, ImageFit.Contain).Fill()
                            )
                            .Size(width: 440),
                        // The panel is as tall as the open tab, so that a tall screen shows no empty panel.
                        Column(
                                Column(
                                        TabBar(
                                                out tabListPresenter,
                                                [
                                                    TextOf<UserProfileText>("TabProfile"),
                                                    TextOf<UserProfileText>("TabProgress"),
                                                ]
                                            )
                                            .Size(height: Theme.FieldHeight),
                                        Embed(out profilePresenter).As(out var card),
                                        Embed(out progressPresenter).As(out var progress)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Hud),
                                // Under the panel on the side of the unit it changes, clear of it: on the picture it
                                // stood across its waist.
                                Row(SmallButton(out profileUnitEditButton, TextOf<UserProfileText>("UnitEdit")))
                                    .Aligned(Anchor.Left),
                                Box().Grow()
                            )
                            .Gap(12)
                            .Grow()
                    )
                    .Gap(16)
            )
        );
        (tabListPresenter.Presenters[0].ActiveObjects, tabListPresenter.Presenters[1].ActiveObjects) = (
            [card],
            [progress]
        );
    }
}
