namespace Velmar.UnitList;

public sealed partial class UnitListMountSelectPresenter
{
    readonly RectNode backGroundCover;
    readonly ButtonComponent backGroundCoverButton;
    readonly ButtonComponent iconButton;
    readonly RectNode selectIconRootTrans;
    readonly RectNode buttonsRoot;
    readonly ButtonComponent minusButton;
    readonly ButtonComponent plusButton;
    readonly ButtonComponent maxButton;
    readonly Label selectMount;

    public UnitListMountSelectPresenter() =>
        Build(
            Box(
                Pane(Surface.Scrim).Fill().Touchable().Pressable(out backGroundCoverButton).As(out backGroundCover),
                Pane(Surface.Selection, Box(Glyph(Glyphs.Cross, Theme.Text, 40)).Fill())
                    .Square(IconSize)
                    .Pressable(out iconButton)
                    .As(out selectIconRootTrans),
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
