using Stowmere;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Scroll;
using Velmar.SubTutorials;

namespace Velmar.Quests.StageSelects;

/// <summary>The cards on a strip, with an arrow at each side while there is more to see.</summary>
public sealed class EpisodeSelectPresenter : ScenePresenterBase<EpisodeSelectModel>
{
    const float CanvasWidth = 1334;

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
                    ScrollStrip(out scrollView, () => new EpisodeSelectItemPresenter(), 356, gap: 16)
                        .Fill(new(96, Theme.Margin + 24, 96, Theme.HeaderHeight + 40)),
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

    public override void Run()
    {
        Start(() => model.Run(DestroyToken));
        background.Sprite = model.Background;
        backgroundDecoration.Sprite = model.BackgroundDecoration;
        backgroundDecoration.Color = Color.White.WithAlpha(0.35f);
        scrollView.UpdateContents(model.EpisodeSelectItemModels);
        scrollView.ScrollTo(model.EpisodeSelectItemModels.Length - 1, 0);
        model.EnableLeftArrow.Subscribe(shown => left.Node.IsActive = shown).AddTo(this);
        model.EnableRightArrow.Subscribe(shown => right.Node.IsActive = shown).AddTo(this);
        model.ForceMoveIndex.Subscribe(index => scrollView.ScrollTo(index, 0.5f)).AddTo(this);
        right.OnClick.Subscribe(this, model.MoveRight);
        left.OnClick.Subscribe(this, model.MoveLeft);
        scrollView.CurrentGroupIndex.Subscribe(model.SetIndex).AddTo(this);
    }
}
