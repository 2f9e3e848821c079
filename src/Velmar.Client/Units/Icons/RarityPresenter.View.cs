namespace Velmar;

public sealed partial class RarityPresenter
{
    readonly AtlasImage rarityTextImage;

    /// <summary>A form that is always shown.</summary>
    public RarityPresenter(float starSize)
    {
        isAlwaysShown = true;
        Build(Row(AtlasSprite(out rarityTextImage).Size(height: starSize)));
    }
}
