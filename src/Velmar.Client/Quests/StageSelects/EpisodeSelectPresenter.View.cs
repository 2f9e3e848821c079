using Velmar.Scroll;

namespace Velmar.Quests.StageSelects;

public sealed partial class EpisodeSelectPresenter
{
    const float CanvasWidth = 1334;

    readonly Image background;
    readonly Image backgroundDecoration;
    readonly ScrollView scrollView;
    readonly ButtonComponent left;
    readonly ButtonComponent right;

    public EpisodeSelectPresenter()
    {
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                SpriteImage(out backgroundDecoration, ImageFit.Cover).Fill(),
                Centred(
                    ScrollStrip(out scrollView, () => new EpisodeSelectItemPresenter(), 356, gap: 16)
                        .Fill(new(96, Theme.HeaderHeight + 40, 96, Theme.Margin + 24)),
                    IconButton(out left, Glyphs.ChevronLeft).At(Anchor.Left, Theme.Margin),
                    IconButton(out right, Glyphs.ChevronRight).At(Anchor.Right, -Theme.Margin)
                )
            )
        );
        // The cards that fit stand in the middle of the strip, not against its left end.
        scrollView.CentresShortContent = true;
    }

    /// <summary>The strip and its arrows keep the canvas's width on a wider window, in its middle.</summary>
    static RectNode Centred(params ReadOnlySpan<RectNode> parts)
    {
        var row = Row(Spacer(), Box(parts).Size(width: CanvasWidth), Spacer()).Fill();
        row.Require<LinearLayout>().Stretches = true;
        return row;
    }
}
