namespace Velmar;

/// <summary>An image that takes its sprites by name from one atlas.</summary>
public class AtlasImage : Image
{
    bool initialized;
    Vector2 defaultAncherPosition;

    public SpriteAtlas? SpriteAtlas { get; set; }

    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        if (SpriteAtlas is not null && Sprite is not null)
            (Sprite, defaultAncherPosition) = (SpriteAtlas.Find(Sprite.Name), Node.AnchoredPosition);
    }

    /// <summary>A name that the atlas lacks shows nothing. Without an atlas, nothing changes.</summary>
    public void SetSprite(string name)
    {
        Initialize();
        if (SpriteAtlas is not null)
            Sprite = SpriteAtlas.Find(name);
    }

    /// <summary>Shows the atlas's sprite of the same name.</summary>
    public void SetSprite(Sprite sprite) => SetSprite(sprite.Name);

    /// <summary>Takes the size of the sprite, and goes back to where it first stood.</summary>
    public void Refresh()
    {
        SetNativeSize();
        Node.AnchoredPosition = defaultAncherPosition;
    }

    protected override void OnStart() => Initialize();
}
