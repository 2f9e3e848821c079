using Stowmere;

namespace Velmar.Test;

/// <summary>
/// The picture that most screens share, behind a scrim: a tester is seen in the game's hangar, and its panel is plainly
/// the thing to read.
/// </summary>
sealed class TesterBackdrop : RectComponent
{
    readonly Image picture;
    IAssetManager? assets;

    public TesterBackdrop() => Build(Box(SpriteImage(out picture, ImageFit.Cover).Fill(), Pane(Surface.Scrim).Fill()));

    protected override void OnStart()
    {
        assets = AssetManagerUtility.CreateAssetManager();
        assets.Load<Sprite>(BackgroundPathResolver.Common, sprite => picture.Sprite = sprite);
        Start(() => assets.Wait());
    }

    protected override void OnDestroy() => assets?.Dispose();
}
