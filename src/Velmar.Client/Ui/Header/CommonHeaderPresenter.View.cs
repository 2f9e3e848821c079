/*
 * Builds the common header's node tree and offers it as the view of the header scene. The
 * constructor puts the readonly nodes, buttons and labels into fields through out arguments and
 * As, and makes the scroll area and canvas group on the way. It needs no model, because Initialize
 * and Run in the class's other part bind these fields to values later.
 */
namespace Velmar;

public sealed partial class CommonHeaderPresenter
{
    public CommonHeaderPresenter()
    {
        // Made ahead of the tree because the same node is used twice: as the child of the clipped
        // box, and as the content that the scroll area moves.
        var title = Line(out titleText, TextLook.Title).Along(Anchor.Left);
        // Must exist before Build, which places its Node over the whole header.
        mainMenuPresenter = new();
        // The row's right padding is HandleWidth + 12 = 100, so the purses end 12 short of the
        // menu handle, which is 88 wide in the top right corner.
        Build(
            Box(
                    HeaderBand().Touchable().As(out background),
                    Row(
                            HeaderBackKey(out backButton),
                            Box().Size(width: Theme.Unit),
                            // The frame is the screen's to show or leave out; the title itself stands either way, so
                            // that every screen says in the strip where the player is.
                            Box(HeaderTitleMark().At(Anchor.Center).As(out titleTextRoot))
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
    /// <summary>
    /// The presenter is made when the lambda is called, not when the views are listed.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [TransitionManager.SceneOf(SceneDefine.Header, () => new CommonHeaderPresenter())];
}
