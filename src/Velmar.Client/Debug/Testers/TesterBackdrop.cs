namespace Velmar.Test;

/// <summary>
/// The picture that most screens share, behind a scrim: a tester is seen in the game's hangar, and its panel is plainly
/// the thing to read.
/// </summary>
sealed class TesterBackdrop : RectComponent
{
    readonly Image picture;

    public TesterBackdrop() => Build(Box(SpriteImage(out picture, ImageFit.Cover).Fill(), Pane(Surface.Scrim).Fill()));

    /// <summary>From the game's own manager, which the game holds on to: the tester does not let it go.</summary>
    protected override void OnStart()
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        assets.Load<Sprite>(BackgroundPathResolver.Common, sprite => picture.Sprite = sprite);
        Start(() => assets.Wait());
    }
}
