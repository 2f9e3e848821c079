/*
 * Builds a scene card's cut-in: the picture over the full area, motes, and a plate with the name,
 * rarity, grade and new mark. The constructor hands the plate's nodes to the fields that SetData
 * fills, and the PlayIn clip built here plays when Run sets its trigger.
 */
namespace Velmar.Pulvo;

public sealed partial class SceneCardIndividualCutPerformer
{
    /// <summary>The grades a scene card can be rated, lowest first.</summary>
    const int Grades = 5;

    readonly Animator animator;
    readonly Label cardNameText;
    readonly Image cardLargeImage;
    readonly RectNode[] rarityImages = CutPlate.RarityRows();
    readonly RectNode newImage;
    readonly AtlasImage[] attributeImages;
    bool isInitialize;
    readonly CutPlate plate;

    public SceneCardIndividualCutPerformer()
    {
        plate = new CutPlate(rarityImages);
        (cardNameText, newImage) = (plate.NameText, plate.NewImage);
        var marks = Enumerable
            .Range(1, Grades)
            .Select(grade => (Node: AtlasSprite(out var mark, $"equip_rank_{grade}_s"), Mark: mark))
            .ToList();
        // Index 0 holds grade 1, so SetData shows index cardAttribute - 1: a rating of 3 lights
        // equip_rank_3_s, and 0 lights none.
        attributeImages = [.. marks.Select(each => each.Mark)];
        plate.Keep([.. marks.Select(each => CutPlate.Sign(each.Node))]);
        Build(
            Box(
                    SpriteImage(out cardLargeImage, ImageFit.Cover).Fill(),
                    Motes(Theme.Amber, new(1334, 750)),
                    plate.Node.NamedAfter(nameof(plate)).At(Anchor.BottomLeft, Theme.Margin, 64)
                )
                .Fill()
        );
        var playIn = new AnimationClip("PlayIn")
            .FadeIn(Node)
            .Animate(cardLargeImage.Node, Property.Zoom, (0, 1.12f), (3, 1, Ease.OutCubic))
            .Raise(3, nameof(OnNextActionTimingAtAnimator));
        // Run delays its sound by the same constant, which keeps the sound and the new mark
        // together.
        AnimateCut(plate.Arrive(playIn, 0.5f, NewMarkSeconds), Node);
        animator = Anim;
    }
}
