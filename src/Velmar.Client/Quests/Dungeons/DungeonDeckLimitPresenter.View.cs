/*
 * Builds the strip of condition icons and a centred caption in one box, whose width is four times
 * a field height plus a unit, and hands Run the nodes with which it shows one or the other.
 */
using Velmar.Scroll;

namespace Velmar.Dungeons;

public sealed partial class DungeonDeckLimitPresenter
{
    readonly ScrollView scrollView;
    readonly RectNode nothing;
    readonly Label nothingText;
    readonly RectNode listRoot;

    public DungeonDeckLimitPresenter() =>
        Build(
            Box(
                    ScrollStrip(out scrollView, () => new DungeonDeckLimitIconPresenter(), Theme.FieldHeight)
                        .Fill()
                        .As(out listRoot),
                    Line(out nothingText, TextLook.Caption).At(Anchor.Center).As(out nothing)
                )
                .Size(4 * (Theme.FieldHeight + Theme.Unit), Theme.FieldHeight)
        );
}
