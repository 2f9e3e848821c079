namespace Velmar.Battles;

public partial class TurnDisplayPresenter
{
    /// <summary>
    /// The end-of-turn mark stands this far under the last icon's place, across the middle of the zig-zag; its height
    /// there is that of its middle, so that it hangs close under the last face rather than floating below the column.
    /// </summary>
    const float EndMarkerGap = 42;
    const float EndMarkX = -51;

    readonly CanvasGroup canvasGroup;
    readonly RectNode iconPresenterParent;
    readonly AtlasImage endTurnIcon;

    public TurnDisplayPresenter()
    {
        Build(
            Box(
                    Box(AtlasSprite(out endTurnIcon, "timeline_turn_end").Size(104, 30).At(Anchor.TopLeft))
                        .Fill()
                        .As(out iconPresenterParent)
                )
                .Size(64, 420)
                .With(out canvasGroup)
        );
        endTurnIcon.Node.Pivot = Anchor.Left;
    }
}
