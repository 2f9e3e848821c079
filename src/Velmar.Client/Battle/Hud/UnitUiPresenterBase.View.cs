namespace Velmar.Battles;

public abstract partial class UnitUiPresenterBase
{
    /// <summary>
    /// The barrier marks of a panel: the count of attack barriers, and the gauge and number of a damage barrier. All of
    /// it is unseen until a barrier is shown; the panel's view places it.
    /// </summary>
    protected RectNode BarrierRow(float glyphSize, float gaugeHeight, float gaugeWidth)
    {
        var row = Row(
                Row(Glyph(Glyphs.Shield, Theme.Cyan, glyphSize), Line(out attackBarrierCount, HudLook.SmallNumber))
                    .Gap(2)
                    .With(new CanvasGroup { Alpha = 0 })
                    .As(out var attack),
                Row(
                        Box(HudLook.Bar(out damageBarrierGauge, Theme.Cyan, gaugeHeight)).Size(gaugeWidth),
                        Line(out damageBarrierDisplay, HudLook.SmallNumber)
                    )
                    .Gap(4)
                    .With(new CanvasGroup { Alpha = 0 })
                    .As(out var damage)
            )
            .Gap(4)
            .Aligned(Anchor.Right)
            .With(new CanvasGroup { Alpha = 0 })
            .As(out var barriers);
        (barrierRoot, attackBarrier, damageBarrier) = (
            barriers.Get<CanvasGroup>()!,
            attack.Get<CanvasGroup>()!,
            damage.Get<CanvasGroup>()!
        );
        return row;
    }
}
