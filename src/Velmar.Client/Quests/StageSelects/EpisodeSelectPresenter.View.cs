using Velmar.Scroll;

namespace Velmar.Quests.StageSelects;

public sealed partial class EpisodeSelectPresenter
{
    const float CanvasWidth = 1334;
    const float CardWidth = 356;
    const float CardGap = 16;

    /// <summary>Three cards are in view at a time, between the arrows and in the middle of the strip.</summary>
    const float StripInset = (CanvasWidth - 3 * CardWidth - 2 * CardGap) / 2;

    readonly Image background;
    readonly Image backgroundDecoration;
    readonly ScrollView scrollView;
    readonly ButtonComponent left;
    readonly ButtonComponent right;

    public EpisodeSelectPresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                SpriteImage(out backgroundDecoration, ImageFit.Cover).Fill(),
                Centred(
                    ScrollStrip(out scrollView, () => new EpisodeSelectItemPresenter(), CardWidth, gap: CardGap)
                        .Fill(new(StripInset, Theme.Margin + 24, StripInset, Theme.HeaderHeight + 40)),
                    IconButton(out left, Glyphs.ChevronLeft).At(Anchor.Left, Theme.Margin),
                    IconButton(out right, Glyphs.ChevronRight).At(Anchor.Right, -Theme.Margin)
                )
            )
        );

    /// <summary>The strip and its arrows keep the canvas's width on a wider window, in its middle.</summary>
    static RectNode Centred(params ReadOnlySpan<RectNode> parts)
    {
        var row = Row(Spacer(), Box(parts).Size(width: CanvasWidth), Spacer()).Fill();
        row.Require<LinearLayout>().Stretches = true;
        return row;
    }
}
