namespace Velmar.Pulvo;

public sealed partial class ArvIndividualCutPerformer
{
    readonly PulvoResultBgPerformer bgPerformer;
    readonly CanvasGroup bgPerformerCanvasGroup;
    readonly CanvasGroup anchorGroup;
    readonly CutPlate plate;

    /// <summary>The five attribute icons, one shown.</summary>
    internal readonly RectNode[] attributeImages = Icons("attribute_{0}", 5);

    /// <summary>The four weapon-attribute icons, one shown.</summary>
    internal readonly RectNode[] weaponAttributeImages = Icons("battle_type_{0}", 4);

    const float MachineShift = 60;
    const float MachineScale = 0.88f;

    /// <summary>
    /// The machine's picture under the cut, which its pose's camera frames left of the middle: a little right of that,
    /// and a little smaller from its feet, so that it stands in the burst, its feet clear of the plate with its name
    /// and a weapon raised in triumph clear of the top edge.
    /// </summary>
    public static RectNode BesidePlate(RectNode picture)
    {
        picture.Fill(new(MachineShift, 0, -MachineShift, 0));
        (picture.Pivot, picture.LocalScale) = (new(0.5f, 0), new(MachineScale));
        return picture;
    }

    static RectNode[] Icons(string spriteFormat, int count) =>
        [.. Enumerable.Range(1, count).Select(value => AtlasSprite(string.Format(spriteFormat, value)).Fill())];

    static RectNode Stack(RectNode[] images) => CutPlate.Sign(Box(images));

    public ArvIndividualCutPerformer()
    {
        Build(
            Box(
                    Box(Embed(out bgPerformer).Hidden()).Fill().With(out bgPerformerCanvasGroup),
                    Box(Embed(out plate).At(Anchor.BottomRight, -Theme.Margin, 64)).Fill().With(out anchorGroup)
                )
                .Fill()
        );
        plate.Keep(Stack(attributeImages), Stack(weaponAttributeImages));
        var playIn = new AnimationClip("PlayIn")
            .FadeIn(plate.Node)
            .Raise(0, nameof(PlayBgPerformerAtAnimator))
            .Raise(0.1f, nameof(OnStartArvAnimationAtAnimator))
            .Raise(6, nameof(OnNextActionTimingAtAnimator));
        AnimateCut(plate.Arrive(playIn, 0.6f, NewMarkSeconds), plate.Node);
    }
}
