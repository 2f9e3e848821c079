/*
 * Builds the movie screen's node tree in the constructor and fills the readonly fields of the
 * presenter through out parameters, so the other half of the class can bind them in Initialize.
 * The children are listed from back to front: black plate, player, subtitles, tap area, pause mark
 * and menu.
 */
namespace Velmar.Scenarios;

sealed partial class MoviePresenter
{
    /// <summary>
    /// Used twice, as the performer's step between icons and as the distance of the icon column
    /// below the menu key, so a change moves both.
    /// </summary>
    const float IconStep = 64;
    const string SubtitleOn = "anime_message_on";
    const string SubtitleOff = "anime_message_off";

    /// <summary>
    /// A triangle with corners at (6, 3), (21, 12) and (6, 21).
    /// </summary>
    static readonly ShapeStyle PlayMark = new(new Contour.Path("M6 3 21 12 6 21Z"), Color.White.WithAlpha(0.85f));
    /// <summary>
    /// Two bars, each 5 wide and 18 high: x from 5 to 10 and from 14 to 19, y from 3 to 21.
    /// </summary>
    static readonly ShapeStyle PauseMark = new(
        new Contour.Path("M5 3H10V21H5ZM14 3H19V21H14Z"),
        Color.White.WithAlpha(0.85f)
    );

    public MoviePresenter()
    {
        // The order is the order in the menu, and the subtitle button must stay second, because
        // icons[1] below gets the subtitle label and sprite.
        RectNode[] icons =
        [
            Icon(out fullScreenButton, "Full screen"),
            Icon(out buttonSubtitle, "Subtitles on"),
            Icon(out optionButton, TextOf<Defines.ExternalTextLoader.ScenarioText>("Option")),
            Icon(out buttonMovieStop, "Skip"),
            Icon(out backButton, "Back"),
        ];
        buttonSubtitleLabel = icons[1].FindInChildren<DefinedText>(includeInactive: true)!;
        icons[1].AddChild(AtlasSprite(out subtitleIcon, SubtitleOn).Square(32).At(Anchor.Left, -40, 0));
        // Has to exist before Build, which attaches it to the same node as the menu's canvas
        // group.
        performer = new MenuPerformer(icons, Box(), IconStep);
        Build(
            Box(
                    Pane(Surface.Flat(Color.Black)).Fill(),
                    Embed(out moviePlayerWrapper).Fill(),
                    Box(Line(out subtitleText, TextLook.Body))
                        .Size(height: 96)
                        .Spanning(0.1f, 0, 0.9f, 0)
                        .At(Anchor.Bottom, 0, 40)
                        .With(out subtitleCanvasGroup),
                    Pane(Surface.Flat(Color.Clear)).Fill().Touchable().Pressable(out buttonScreenTap),
                    Box(Of(stateMark = new Shape(PlayMark)).Size(72, 72).At(Anchor.Center))
                        .Fill()
                        .With(new CanvasGroup())
                        .As(out stateImage),
                    Box(
                            Box(icons).Size(180, 48).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin - IconStep),
                            MenuPerformer
                                .MenuKey(out menuViewButton, out menuViewIcon)
                                .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin)
                        )
                        .Fill()
                        .With(out menuCanvasGroup)
                        .With(performer)
                        .As(out uiView)
                )
                .Fill()
        );
    }

    /// <summary>
    /// The name defaults to the text of the first argument at the call, so renaming a button's
    /// field also renames its node.
    /// </summary>
    static RectNode Icon(
        out ButtonComponent button,
        Wording caption,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(button))] string name = ""
    ) => SmallButton(out button, caption, name).Size(180).At(Anchor.Top);
}
