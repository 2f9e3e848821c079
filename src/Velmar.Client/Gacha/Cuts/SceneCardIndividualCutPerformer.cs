namespace Velmar.Pulvo;

/// <summary>The cut-in of a scene card: its picture, slowly drawing back, and its plate.</summary>
public sealed partial class SceneCardIndividualCutPerformer : CutPerformer
{
    const float NewMarkSeconds = 1.2f;

    bool isInitialize;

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
        plate.Show(rarity, cardName, "", isNew, $"equip_rank_{cardAttribute}_s");
    }

    public void Run()
    {
        Anim.SetTrigger("PlayIn");
        PlaySeAfter(NewMarkSeconds, PulvoSeType.NewAcquisition);
    }
}
