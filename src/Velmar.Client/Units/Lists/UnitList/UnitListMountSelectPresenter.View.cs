/*
 * Builds the popup's nodes once, in the constructor, and keeps those that change later in readonly
 * fields. The cover comes first, then the pane over the piece, then the row of buttons, so that
 * the later ones lie over the cover and take their own taps. Nothing is placed here:
 * UpdatePosition moves the hole, the pane and the row together whenever the model's position
 * changes or the popup opens.
 */
namespace Velmar.UnitList;

public sealed partial class UnitListMountSelectPresenter
{
    readonly RectNode backGroundCover;
    readonly ButtonComponent backGroundCoverButton;
    readonly ButtonComponent iconButton;
    readonly RectNode selectIconRootTrans;
    /// <summary>
    /// The hole in the backdrop. It has the same size and position as selectIconRootTrans, so a tap
    /// on the piece seen through it lands on iconButton and not on the cover.
    /// </summary>
    readonly RectNode backGroundMaskTrans;
    /// <summary>
    /// Its fixed width of 360 enters the sum in UpdatePosition: half of 128 plus half of 360 is
    /// 244, and Theme.Unit is added as the gap.
    /// </summary>
    readonly RectNode buttonsRoot;
    readonly ButtonComponent minusButton;
    readonly ButtonComponent plusButton;
    readonly ButtonComponent maxButton;
    readonly Label selectMount;

    public UnitListMountSelectPresenter() =>
        Build(
            Box(
                // The backdrop dims the list but for a hole over the tapped piece, which shows through it.
                Pane(
                        new ShapeStyle(Contour.Rectangle, Color.White),
                        Pane(Surface.Scrim).Fill(),
                        Box(
                                Pane(new ShapeStyle(Contour.Rectangle, Color.White))
                                    .Square(IconSize)
                                    .With(new UnMask())
                                    .As(out backGroundMaskTrans)
                            )
                            .Fill()
                    )
                    .Fill()
                    .With(new Mask { ShowsGraphic = false })
                    .Touchable()
                    .Pressable(out backGroundCoverButton)
                    .As(out backGroundCover),
                Pane(Surface.Selection).Square(IconSize).Pressable(out iconButton).As(out selectIconRootTrans),
                Row(
                        IconButton(out minusButton, Glyphs.Minus),
                        Line(out selectMount, TextLook.KeyNumber).Aligned(Anchor.Center).Size(width: 96),
                        IconButton(out plusButton, Glyphs.Plus),
                        SmallButton(out maxButton, TextOf<UnitsText>("UseMost"))
                    )
                    .Gap(Theme.Unit)
                    .Padded(new(12, 10))
                    .On(Surface.Card)
                    .Size(width: ButtonsWidth)
                    .As(out buttonsRoot)
            )
        );
}
