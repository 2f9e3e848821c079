namespace Velmar.Battles;

public abstract partial class UnitUiPresenterBase
{
    /// <summary>
    /// A panel's picture at its left, with a smaller one in its lower right corner: a player's pilot with the machine
    /// it flies, an enemy's machine with its pilot.
    /// </summary>
    protected static RectNode Portrait(RectNode picture, RectNode corner, float cornerSize, out RectNode cornerFrame) =>
        Pane(
                HudLook.Portrait,
                picture.Fill(new(3, 3)),
                Pane(HudLook.Portrait, corner.Fill(new(2, 2)))
                    .Clipped()
                    .Square(cornerSize)
                    .At(Anchor.BottomRight, -2, 2)
                    .As(out cornerFrame)
            )
            .Clipped()
            .Square(70)
            .At(Anchor.Left, 8);

    /// <summary>The holder of the unit's attribute mark, in the panel's upper left corner.</summary>
    protected RectNode AttributeMarkHolder() =>
        Box().Square(22).With(new CanvasGroup()).As(out attributeMark).At(Anchor.TopLeft, 4, -4);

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
