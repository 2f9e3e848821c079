namespace Velmar;

public sealed partial class CommonHeaderPresenter
{
    static readonly ShapeStyle titleMark = new(new Contour.Path("M6 0H24L18 24H0Z"), Theme.Amber);
    static readonly ShapeStyle backPlate = new(new Contour.Path("M0 0H24L18.5 24H0Z"), Theme.Raised);

    public CommonHeaderPresenter()
    {
        var title = Line(out titleText, TextLook.Title).Along(Anchor.Left);
        mainMenuPresenter = new();
        Build(
            Box(
                    Pane(
                            Surface.Flat(Theme.Ink.WithAlpha(0.92f)),
                            Pane(Surface.Flat(Theme.Line)).Along(Anchor.Bottom).Size(height: Theme.LineWidth)
                        )
                        .Along(Anchor.Top)
                        .Size(height: Theme.HeaderHeight)
                        .Touchable()
                        .As(out background),
                    Row(
                            Pane(backPlate, Glyph(Glyphs.ChevronLeft, Theme.Amber, 40).At(Anchor.Center, -8))
                                .Size(104, Theme.HeaderHeight)
                                .Pressable(out backButton, KitSounds.Cancel),
                            Box().Size(width: Theme.Unit),
                            // The frame is the screen's to show or leave out; the title itself stands either way, so
                            // that every screen says in the strip where the player is.
                            Box(Pane(titleMark).Size(6, 28).At(Anchor.Center).As(out titleTextRoot))
                                .Size(width: 6, height: Theme.FieldHeight),
                            Box(title)
                                .Size(340, Theme.FieldHeight)
                                .Clipped()
                                .With(titleScrollRect = new(title, Axis.Horizontal)),
                            Spacer(),
                            Row(IconButton(out campaignButton, Glyphs.Gift)).As(out campaignRoot),
                            IconButton(out helpButton, Glyphs.Info),
                            Row(Embed(out staminaStatusPresenter), RecoveryTimer()).As(out battlePointRoot),
                            CoinPurse().As(out coinRoot),
                            StonePurse().As(out storeItemRoot)
                        )
                        .Gap(12)
                        .Aligned(Anchor.Center)
                        .Padded(new(0, 0, MainMenuPresenter.HandleWidth + 12, 0))
                        .Along(Anchor.Top)
                        .Size(height: Theme.HeaderHeight)
                        .As(out rootObject),
                    ((RectNode)mainMenuPresenter.Node).Fill(),
                    Embed(out HeaderDebugInfo _).At(Anchor.BottomLeft, Theme.Unit, Theme.Unit)
                )
                .With(new Canvas { SortOrder = CanvasOrder.Header })
                .With(rootCanvasGroup = new())
        );
    }
}

sealed class HeaderViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [TransitionManager.SceneOf(SceneDefine.Header, () => new CommonHeaderPresenter())];
}
