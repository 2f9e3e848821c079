/*
 * Builds the node trees of the drop counters: a row for each of four ranks, with a chest icon
 * first and a count band after it. The performer's constructor makes both in the rank's colour and
 * files them in dropItemRankObjects, where the other half of the class looks them up by rank. The
 * band's plate and the icon's number start hidden, and their own methods show them later. A chest
 * is built anew for each drop, with an animator whose named events drive what the icon does next.
 */
namespace Velmar.Battles;

public partial class DropItemCountPerformer
{
    public DropItemCountPerformer()
    {
        (EBattleDropRarity Rank, Color Color)[] ranks =
        [
            (EBattleDropRarity.Rainbow, Theme.Purple),
            (EBattleDropRarity.Gold, Theme.Yellow),
            (EBattleDropRarity.Silver, Theme.Plate),
            (EBattleDropRarity.Bronze, Color.Lerp(Theme.Red, Theme.Yellow, 0.45f)),
        ];
        // A plain loop: the sequence operators over these tuples were compiled on the first battle's way in.
        var rows = new RectNode[ranks.Length];
        // Rows run from Rainbow down to Bronze, the reverse of what Ordered() returns, so an index
        // into one must not be used for the other.
        for (var i = 0; i < ranks.Length; i++)
        {
            var (rank, color) = ranks[i];
            var (band, icon) = (new DropItemCountBand(color), new DropItemIcon(color));
            rows[i] = Row(icon.Node, band.Node).Gap(4);
            dropItemRankObjects.Add(new(rank, band, icon));
        }
        // An icon of 44, a gap of 4 and a band of 112 make up the width of 160.
        Build(Column(rows).Gap(4).Size(160, 4 * 36));
    }
}

public sealed partial class DropItemCountBand
{
    readonly CanvasGroup anchorGroup;
    readonly Label countText;
    readonly Shape bandBgImage;
    readonly CanvasGroup bandBgEffectImage;

    public DropItemCountBand(Color rank)
    {
        // Only the inner plate is hidden, faded and slid. The outer box of 112 by 32 keeps its
        // place in the row meanwhile.
        Build(
            Box(
                    Pane(
                            HudLook.Plate,
                            Row(
                                    Glyph(Glyphs.Diamond, rank, 16),
                                    Line(out countText, HudLook.HpNumber with { Size = 20 })
                                )
                                .Gap(10)
                                .Aligned(Anchor.Left)
                                .Padded(new(12, 0))
                                .Fill(),
                            Pane(new(new Contour.CutCorners(10, 0, 10, 0), Color.White.WithAlpha(0.35f)))
                                .Fill()
                                .With(out bandBgEffectImage)
                        )
                        .Fill()
                        .With(out anchorGroup)
                        .As(out var plate)
                        .Hidden()
                )
                .Size(112, 32)
        );
        // The shape sits on the same node as anchorGroup, so tinting it leaves the diamond and the
        // number in their own colours.
        bandBgImage = plate.Get<Shape>()!;
    }
}

public sealed partial class DropItemIcon
{
    readonly RectNode itemIconParent;
    readonly Label countText;
    readonly CanvasGroup addCountTextGroup;
    readonly RectNode arrow;
    readonly Color rank;

    public DropItemIcon(Color rank)
    {
        this.rank = rank;
        Build(
            Box(
                    Box().Fill().As(out itemIconParent),
                    Box(
                            Line(out countText, HudLook.SmallNumber).At(Anchor.Center, -4, 0),
                            Glyph(Glyphs.ArrowUp, Theme.Amber, 14).As(out arrow).At(Anchor.Center, 16, 0)
                        )
                        .Size(44, 16)
                        .At(Anchor.Top, 0, 16)
                        .With(out addCountTextGroup)
                        .Hidden()
                )
                .Size(44, 32)
        );
    }

    /// <summary>A chest that pops up, opens and fades; its clip signals each moment by name.</summary>
    RectNode Chest(out Animator animator)
    {
        var chest = Glyph(Glyphs.Gift, rank, 34).At(Anchor.Center);
        // The event names must match the cases in AddCount. The last one comes at 1.2 s, just as
        // the opacity reaches 0, so the chest is already invisible when it is destroyed.
        var playIn = new AnimationClip("PlayIn")
            .Animate(chest, Property.Zoom, (0, 0.2f), (0.25f, 1.15f, Ease.OutBack), (0.35f, 1))
            .Animate(chest, Property.Opacity, (0, 0), (0.15f, 1), (0.9f, 1), (1.2f, 0))
            .Raise(0.35f, "OnOpenEffect")
            .Raise(0.8f, "OnAddCount")
            .Raise(1.2f, "OnComplete");
        animator = chest.Add(
            new Animator(new(playIn.Before("Stay"), new AnimatorState(playIn).When(Condition.Trigger("PlayIn"))))
        );
        return chest;
    }
}
