/*
 * Builds the cell of the item list: an item icon that carries a selection pane and a clock tag
 * with the time left, inside a column that acts as the button. The other half of the class
 * switches the pane and the tag for each row it shows.
 */
using Velmar.Items;

namespace Velmar.ItemList;

public sealed partial class ItemListScrollItemIconPresenter
{
    readonly ItemIconPresenter itemIconPresenter;
    readonly RectNode selected;
    readonly RectNode limited;
    readonly Label limitedLeftTime;
    readonly ButtonComponent button;

    /// <summary>
    /// The icon's group doesn't block touches, so that a press on it reaches the button on the
    /// column around it.
    /// </summary>
    public ItemListScrollItemIconPresenter() =>
        Build(
            Box(
                Column(
                        Embed(out itemIconPresenter)
                            .Holding(
                                Pane(Surface.Selection).Fill().As(out selected),
                                Row(Glyph(Glyphs.Clock, Theme.Text, 14), Line(out limitedLeftTime, TextLook.Tag))
                                    .Gap(4)
                                    .Padded(new(8, 0))
                                    .On(Surface.Tag(Theme.Crimson))
                                    .Size(height: 24)
                                    .At(Anchor.Bottom, y: 4)
                                    .As(out limited)
                            )
                            .With(new CanvasGroup { BlocksTouches = false })
                    )
                    .Padded(4)
                    .Fill()
                    .Pressable(out button)
            )
        );
}
