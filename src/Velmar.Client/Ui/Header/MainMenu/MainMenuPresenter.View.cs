namespace Velmar;

public sealed partial class MainMenuPresenter
{
    public const float HandleWidth = 88;

    /// <summary>
    /// Deep enough to cover what screens hang under the header, a banner's page marks and the top of a column of side
    /// keys, so that no piece of them shows under the bar with the rest of it hidden.
    /// </summary>
    internal const float BarHeight = 192;

    /// <summary>The band's foot below its tiles, which keep the height that they have in a bar just deep enough.</summary>
    const float BarFoot = 56;

    static readonly (MainMenuCategory Category, Contour Glyph)[] features =
    [
        (MainMenuCategory.Home, Glyphs.Home),
        (MainMenuCategory.Quest, Glyphs.Flag),
        (MainMenuCategory.Story, Glyphs.Book),
        (MainMenuCategory.Unit, Glyphs.Helm),
        (MainMenuCategory.BaseCamp, Glyphs.Tent),
        (MainMenuCategory.Guild, Glyphs.Shield),
        (MainMenuCategory.Shop, Glyphs.Exchange),
        (MainMenuCategory.Mission, Glyphs.Check),
        (MainMenuCategory.Pulvo, Glyphs.Diamond),
        (MainMenuCategory.Menu, Glyphs.Gear),
    ];

    public MainMenuPresenter()
        : this(isStandIn: false) { }

    /// <param name="isStandIn">
    /// A bar of its own beside the header's, as a tester shows one: it is not the instance that the game finds, does
    /// not follow the game's screens, and gives the back key back as it found it.
    /// </param>
    public MainMenuPresenter(bool isStandIn)
    {
        this.isStandIn = isStandIn;
        buttonMap = features.ToDictionary(
            feature => feature.Category,
            feature => new MainMenuButton(feature.Category, feature.Glyph)
        );
        var tiles = buttonMap.Values.Select(feature => feature.Node.Grow()).ToArray();
        Build(
            Box(
                    Box().Fill().Pressable(out hideButton, KitSounds.Cancel),
                    Box(
                            Pane(Surface.Scrim).Fill(),
                            Row(tiles)
                                .Gap(Theme.Unit)
                                .Padded(new(Theme.Margin, 24, Theme.Margin, BarFoot))
                                .On(Surface.Band)
                                .Along(Anchor.Top)
                                .Size(height: BarHeight)
                                .Touchable(),
                            Pane(Surface.Flat(Theme.Amber)).Along(Anchor.Top).Size(height: 2)
                        )
                        .Fill(new(0, Theme.HeaderHeight, 0, 0))
                        .Hidden()
                        .As(out var bar),
                    Handle(Glyphs.Menu).Pressable(out open),
                    Handle(Glyphs.Cross).Pressable(out close, KitSounds.Cancel)
                )
                .With(out root)
                .With(anim = new(Motions(bar, tiles)))
        );
        hideButton.IsScaleChange = false;
    }

    static RectNode Handle(Contour glyph) =>
        Pane(new(new Contour.Path("M5.5 0H24V24H0Z"), Theme.Raised), Glyph(glyph, Theme.Amber, 32).At(Anchor.Center, 6))
            .At(Anchor.TopRight)
            .Size(HandleWidth, Theme.HeaderHeight);

    static AnimatorController Motions(RectNode bar, RectNode[] tiles)
    {
        var opening = new AnimationClip(ToOpenState, MainMenuModel.OpeningSeconds)
            .Animate(bar, Property.IsActive, (0, true))
            .FadeIn(bar, seconds: 0.15f);
        foreach (var (index, tile) in tiles.Index())
            opening.Pop(tile, at: (index + 1) * Theme.StaggerSeconds);
        var closed = new AnimationClip(CloseState).Animate(bar, Property.IsActive, (0, false));
        return new(
            new AnimatorState(closed).After(ToCloseState),
            new AnimatorState(opening).When(Condition.Is(IsOpenParameter), from: CloseState),
            new AnimatorState(OpenState).After(ToOpenState),
            new AnimatorState(new AnimationClip(ToCloseState).FadeOut(bar, at: 0, seconds: 0.15f)).When(
                Condition.Is(IsOpenParameter, false),
                from: "Open"
            )
        );
    }
}
