namespace Velmar.Tutorials;

public sealed partial class TutorialManager
{
    /// <summary>The darkening laid over the screen around the spotlights.</summary>
    static readonly Color Darkness = Color.Black;

    static readonly ShapeStyle SkipPlate = new(new Contour.Path("M5.5 0H24V24H0Z"), Theme.Raised);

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
                    // Where PlaceSkip puts it. A key that says what it does, shaped like the menu's handle whose
                    // place it takes; ShowSkip gives it its caption.
                    Pane(
                            SkipPlate,
                            Column(
                                    Glyph(Glyphs.FastForward, Theme.Amber, 24),
                                    // Keyed as it is shown: the overlay is made before the text tables are loaded.
                                    Line(out skipCaption, TextLook.SmallCaption with { Color = Theme.Text })
                                )
                                .Gap(2)
                                .Aligned(Anchor.Center)
                                .At(Anchor.Center, 6)
                        )
                        .Size(MainMenuPresenter.HandleWidth, Theme.HeaderHeight)
                        .Pressable(out skipButton)
                        .With(skipGroup = new CanvasGroup())
                )
                .Fill()
                .With(uiCanvas = new Canvas { SortOrder = CanvasOrder.Tutorial })
        );

    /// <summary>
    /// Over a header, the skip takes the place of the menu's key, which a tutorial refuses: a screen's panels reach
    /// to a margin from the edge at every shape, and a skip on the edge stood over them. With no header, as in a
    /// battle, whose keys run along the top, it stands on the right edge a little above halfway, off the field's
    /// middle and the commands at the foot.
    /// </summary>
    void PlaceSkip(bool overHeader)
    {
        var skip = (RectNode)skipButton.Node;
        if (overHeader)
            skip.At(Anchor.TopRight);
        else
            skip.At(Anchor.Right, y: 1.5f * Theme.FieldHeight);
    }
}

/// <summary>The overlay's message box, which a tutorial step puts beside what it points at.</summary>
public sealed class TutorialMessage : RectComponent
{
    /// <summary>The box's width, but where a step puts it under a row's key.</summary>
    internal const float Width = 520;

    /// <summary>The width of a box under a row's key: within the row's list, its lines still of a few words.</summary>
    internal const float UnderWidth = 380;

    readonly Label message;

    public TutorialMessage() =>
        Build(
            // Solid, as it may stand over the lit widget itself, whose marks would show through.
            Column(Paragraph(out message, TextLook.Body)).Padded(new(32, 20)).On(Surface.SolidToast).Size(width: Width)
        );

    public void SetWidth(float width)
    {
        var box = (RectNode)Node;
        if (box.Width != width)
            box.Width = width;
    }

    /// <summary>Shown as it stands: the scripts write plain text.</summary>
    public void SetMessage(string value) => message.Text = value;
}
