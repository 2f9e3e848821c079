namespace Velmar.Test;

/// <summary>
/// The picture that most screens share, behind a scrim: a tester is seen in the game's hangar, and its panel is plainly
/// the thing to read.
/// </summary>
sealed class TesterBackdrop : RectComponent
{
    /// <summary>
    /// The picture once a tester has loaded it, so that the next tester stands in the hangar from its first frame rather
    /// than on black until its own load comes back.
    /// </summary>
    static Sprite? loaded;

    readonly Image picture;

    public TesterBackdrop()
    {
        Build(Box(SpriteImage(out picture, ImageFit.Cover).Fill(), Pane(Surface.Scrim).Fill()));
        if (loaded is { Texture.IsDisposed: false })
            picture.Sprite = loaded;
    }

    /// <summary>From the game's own manager, which the game holds on to: the tester does not let it go.</summary>
    protected override void OnStart()
    {
        if (picture.Sprite is not null)
            return;
        var assets = AssetManagerUtility.CreateAssetManager();
        assets.Load<Sprite>(BackgroundPathResolver.Common, sprite => picture.Sprite = loaded = sprite);
        Start(() => assets.Wait());
    }
}
