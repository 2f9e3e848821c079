namespace Velmar.UserProfiles;

public sealed partial class UserProfileScenePresenter
{
    readonly Image background;
    readonly Image characterImage;
    readonly Image characterShadowImage;
    readonly Image arvImage;
    readonly Image arvShadowImage;
    readonly TabListPresenter tabListPresenter;
    readonly ProfilePresenter profilePresenter;
    readonly ProgressPresenter progressPresenter;
    readonly ButtonComponent profileUnitEditButton;

    const float ShadowOffset = 16;

    static readonly Color ShadowColor = Theme.Ink.WithAlpha(0.6f);

    public UserProfileScenePresenter()
    {
        Build(
            UnderHeader(
                out background,
                Row(
                        // Each picture casts its shadow behind it, down and to the left.
                        Box(
                                Shadow(out characterShadowImage),
                                Shadow(out arvShadowImage),
                                SpriteImage(out characterImage, ImageFit.Contain).Fill(),
                                SpriteImage(out arvImage, ImageFit.Contain).Fill()
                            )
                            .Size(width: 440),
                        // The panel is as tall as the open tab, so that a tall screen shows no empty panel. The key
                        // that changes the unit closes the panel, at its right edge, as the panel's other keys do:
                        // under the picture it stood alone, level with nothing, and under the panel it floated.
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
                                        Embed(out progressPresenter).As(out var progress),
                                        Row(SmallButton(out profileUnitEditButton, TextOf<UserProfileText>("UnitEdit")))
                                            .Aligned(Anchor.Right)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Hud),
                                Box().Grow()
                            )
                            .Gap(12)
                            .Grow()
                    )
                    .Gap(16)
            )
        );
        static RectNode Shadow(out Image image) =>
            SpriteImage(out image, ImageFit.Contain).Tinted(ShadowColor).Fill(new(0, ShadowOffset, ShadowOffset, 0));
        (tabListPresenter.Presenters[0].ActiveObjects, tabListPresenter.Presenters[1].ActiveObjects) = (
            [card],
            [progress]
        );
    }
}
