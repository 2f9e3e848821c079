namespace Velmar.Tutorials;

public sealed partial class TutorialManager
{
    /// <summary>The darkening laid over the screen around the spotlights.</summary>
    static readonly Color Darkness = Color.Black;

    public TutorialManager() =>
        Build(
            Box(
                    Box().Fill().Touchable().As(out unmaskBackground),
                    Box().Fill().As(out scenarioRoot),
                    Pane(
                            new ShapeStyle(Contour.Rectangle, Color.White),
                            Of(unmaskDarkness = new Shape(new(Contour.Rectangle, Darkness.WithAlpha(FrontAlpha))))
                                .Fill(),
                            Box().Fill().As(out unmaskRoot)
                        )
                        .Fill()
                        .With(new Mask { ShowsGraphic = false })
                        .Touchable()
                        .With(unmaskRaycastFilter = new UnmaskRaycastFilter { Alpha = 0.01f })
                        .As(out unmaskFront),
                    Box().Fill().Touchable().Pressable(out screenTapButton),
                    Glyph(Glyphs.ArrowDown, Theme.Amber, CursorSize).As(out tutorialCursor),
                    Embed(out tutorialMessage),
                    // On the right edge, a little above halfway: headers and the battle keep their buttons along
                    // the top, screens their main actions at the bottom, and panels stop a margin short of the edge;
                    // halfway itself is where the decks' page arrow stands.
                    Pane(Surface.SmallButton, Glyph(Glyphs.FastForward, Theme.Text))
                        .Square(Theme.FieldHeight)
                        .At(Anchor.Right, y: 1.5f * Theme.FieldHeight)
                        .Pressable(out skipButton)
                )
                .Fill()
                .With(uiCanvas = new Canvas { SortOrder = CanvasOrder.Tutorial })
        );
}

/// <summary>The overlay's message box, which a tutorial step puts beside what it points at.</summary>
public sealed class TutorialMessage : RectComponent
{
    const float Width = 520;

    readonly Label message;

    public TutorialMessage() =>
        Build(Column(Paragraph(out message, TextLook.Body)).Padded(new(32, 20)).On(Surface.Toast).Size(width: Width));

    /// <summary>Shown as it stands: the scripts write plain text.</summary>
    public void SetMessage(string value) => message.Text = value;
}
