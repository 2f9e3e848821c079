namespace Velmar.Pulvo;

/// <summary>The cut-in of a scene card: its picture, slowly drawing back, and its plate.</summary>
public sealed partial class SceneCardIndividualCutPerformer : CutPerformer
{
    const float NewMarkSeconds = 1.2f;

    public void Initialize()
    {
        if (!isInitialize)
            Reset();
        isInitialize = true;
    }

    /// <param name="cardAttribute">The card's rating.</param>
    /// <param name="bgSprite">Not shown: the card's own picture fills the cut-in.</param>
    public void SetData(
        int rarity,
        int cardAttribute,
        string cardName,
        Sprite? cardSprite,
        Sprite? bgSprite,
        bool isNew
    )
    {
        Reset();
        cardLargeImage.Sprite = cardSprite;
        foreach (var (index, mark) in attributeImages.Index())
            mark.Node.IsActive = index == cardAttribute - 1;
        foreach (var (index, image) in rarityImages.Index())
            image.IsActive = index == rarity - 1;
        newImage.IsActive = isNew;
        cardNameText.Text = cardName;
    }

    public void Run()
    {
        animator.SetTrigger("PlayIn");
        PlaySeAfter(NewMarkSeconds, PulvoSeType.NewAcquisition);
    }
}
