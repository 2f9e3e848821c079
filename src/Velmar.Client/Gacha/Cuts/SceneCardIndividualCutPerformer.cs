namespace Velmar.Pulvo;

/// <summary>The cut-in of a scene card: its picture, slowly drawing back, and its plate.</summary>
public sealed class SceneCardIndividualCutPerformer : CutPerformer
{
    const float NewMarkSeconds = 1.2f;

    readonly Image cardLargeImage;
    readonly CutPlate plate;
    bool isInitialize;

    public SceneCardIndividualCutPerformer()
    {
        Build(
            Box(
                    SpriteImage(out cardLargeImage, ImageFit.Cover).Fill(),
                    Motes(Theme.Amber, new(1334, 750)),
                    Embed(out plate).At(Anchor.BottomRight, -Theme.Margin, 64)
                )
                .Fill()
        );
        var playIn = new AnimationClip("PlayIn")
            .FadeIn(Node)
            .Animate(cardLargeImage.Node, Property.Zoom, (0, 1.12f), (3, 1, Ease.OutCubic))
            .Raise(3, nameof(OnNextActionTimingAtAnimator));
        AnimateCut(plate.Arrive(playIn, 0.5f, NewMarkSeconds), Node);
    }

    public void Initialize()
    {
        if (!isInitialize)
            Reset();
        isInitialize = true;
    }

    /// <param name="cardAttribute">The card's rating.</param>
    public void SetData(int rarity, int cardAttribute, string cardName, Sprite? cardSprite, bool isNew)
    {
        Reset();
        cardLargeImage.Sprite = cardSprite;
        plate.Show(rarity, cardName, "", isNew, $"equip_rank_{cardAttribute}_s");
    }

    public void Run()
    {
        Anim.SetTrigger("PlayIn");
        PlaySeAfter(NewMarkSeconds, PulvoSeType.NewAcquisition);
    }
}
