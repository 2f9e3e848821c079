/*
 * Builds the home screen's node tree in the constructor and hands the parts that animate to the
 * performer. Siblings are listed from back to front: the two stages, the stain and effects, the
 * interface, the black cover, then the login bonus sheets and the dialog placeholder, so moving an
 * entry changes what covers what. The out arguments fill the fields that the rest of the class
 * subscribes to and drives.
 */
namespace Velmar.Homes;

public sealed partial class HomePresenter
{
    /// <summary>
    /// The readonly fields can be assigned, through out as well, only while a constructor runs, so
    /// the Build call cannot move into an ordinary method.
    /// </summary>
    public HomePresenter()
    {
        // The shade is made ahead of the tree because it is needed again afterwards: its shape
        // goes to the performer, and its group joins what the full-screen view hides.
        var bottomShade = Pane(Surface.Flat(Theme.Ink.WithAlpha(0.6f)))
            .Along(Anchor.Bottom)
            .Size(height: 160)
            .With(out CanvasGroup bgStain);
        Build(
            Box(
                // The stage, behind everything.
                Box(
                        Of(arvImage = new RawImage()).Fill(),
                        Embed(out backgroundMovie).Fill(),
                        Of(frontSmoke = new ParticleSystem(FrontSmoke()), "frontSmoke").At(Anchor.Bottom, 0, 190),
                        Box().Size(240, 470).At(Anchor.Center, 298, 60).Touchable().Pressable(out arvTapButton)
                    )
                    .Fill()
                    .As(out var arvPilotStage),
                Box(
                        SpriteImage(out sceneCardImage, ImageFit.Cover).Fill(),
                        Embed(out moviePlayer).Fill(),
                        Box().Fill().Touchable().Pressable(out scenecardTapButton)
                    )
                    .Fill()
                    .As(out var sceneCardStage),
                SpriteImage(out backgroundStain, ImageFit.Cover).Fill(),
                Box().Fill().As(out effectRoot),
                bottomShade,
                // The interface, which the full-screen view hides.
                Box(
                        Box(Embed(out homeSkeletonPresenter).Fill())
                            .Size(TalkMessageWindow.Width + 40, 750)
                            .At(Anchor.BottomLeft, 12, 0)
                            .As(out var characterRoot),
                        Embed(out bannerPresenter)
                            .At(Anchor.Top, -90, -Theme.HeaderHeight - 12)
                            .With(out CanvasGroup bannerGroup),
                        Embed(out menuPresenter).Fill().With(out CanvasGroup rightButtonGroup),
                        Pane(Surface.Flat(Theme.Ink.WithAlpha(0.85f)))
                            .Along(Anchor.Top)
                            .Size(height: Theme.HeaderHeight)
                            .As(out var headerBg),
                        Embed(out headerPresenter).Fill().With(out CanvasGroup leftTopItems)
                    )
                    .Fill()
                    .With(out CanvasGroup interfaceGroup),
                Box(
                        Pane(Surface.Flat(Color.Black)).Fill().As(out var cover),
                        Box().Fill().Touchable().As(out touchSafeObject)
                    )
                    .Fill()
                    .Named("Cover"),
                // The sheets play before the cover lifts.
                Embed(out loginBonusListPresenter).Fill(),
                Box().Fill().As(out placeholder)
            )
        );
        // The pane's own shape does the fading, not the box around it. The touch catcher is a
        // sibling of the pane, so the performer gets the two separately.
        fade = cover.Get<Shape>()!;
        // The card's movie ends on its still, so it is cropped to fill as the still is, and never stretched.
        moviePlayer.MovieMaterial.Fit = ImageFit.Cover;
        sceneCardImage.CoveredBy = moviePlayer.MovieMaterial;
        var characterVoiceGroup = homeSkeletonPresenter.VoiceGroup;
        (arvPilotDisplayObjects, sceneCardDisplayObjects) = ([arvPilotStage], [sceneCardStage]);
        // Run sets the alpha of these groups to 0 or 1. The interface group takes figure, banners,
        // menu and header with it; the bottom shade lies outside that box and needs its own entry.
        fullScreenHideObjects = [interfaceGroup, bgStain];
        // A tile that already has a group keeps it, and the others gain one. ToList makes the
        // additions happen here, once, and not whenever the sequence is read.
        var tiles = menuPresenter
            .MenuButtons.Select(tile => tile.Get<CanvasGroup>() ?? tile.Add(new CanvasGroup()))
            .ToList();
        performer = Node.Add(new HomePerformer());
        // The arguments go by position and several are of type CanvasGroup, so two swapped ones
        // would still compile. Check the order against the receiving type when changing it.
        performer.Bind(
            new(
                fade,
                bottomShade.Get<Shape>()!,
                bgStain,
                headerBg.Get<Shape>()!,
                arvImage,
                characterRoot,
                characterVoiceGroup,
                leftTopItems,
                interfaceGroup,
                leftTopItems,
                tiles,
                rightButtonGroup,
                bannerGroup,
                touchSafeObject
            )
        );
    }

    /// <summary>A thin haze that rolls over the ground in front of the stage, with a seed of its own.</summary>
    static ParticleEffect FrontSmoke() =>
        new(
            8,
            new Emitter
            {
                Shape = ParticleShape.Smoke,
                Area = EmitterArea.Box,
                Extent = new(720, 24, 0),
                Rate = 3,
                Lifetime = (6, 9),
                Speed = (5, 12),
                Spread = 70,
                Size = (160, 260),
                Colors = (Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0.25f)),
                ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.4f, Color.White), (1, Color.White.WithAlpha(0))),
                IsAdditive = false,
            }
        )
        {
            // At a rate of 3 and lifetimes of 6 to 9, some 18 to 27 puffs are alive at once.
            // Prewarming begins with the haze already spread, and the zero alpha at both ends of
            // each life keeps puffs from popping in or out.
            Loops = true,
            IsPrewarmed = true,
            Seed = 43,
        };
}
