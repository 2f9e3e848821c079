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

    /// <summary>
    /// The form on an icon: the stars stand at the right of the room they are given and shrink to it, so that on a
    /// small icon a long row never runs over the marks beside it.
    /// </summary>
    RarityPresenter(bool fitted)
    {
        this.fitted = fitted;
        Build(Box(AtlasSprite(out rarityTextImage).Fill()));
        rarityTextImage.Alignment = new(1, 0);
    }

    public static RarityPresenter Fitted() => new(fitted: true);
}
