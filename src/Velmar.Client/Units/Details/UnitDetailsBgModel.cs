using Stowmere;

namespace Velmar.Units;

/// <summary>The picture behind a unit screen: that of the screen which is preparing, delivered once.</summary>
public sealed class UnitDetailsBgModel
{
    readonly Subject<Sprite> changeBackGroundSubject = new();

    /// <summary>Carries the picture when it has arrived, then completes.</summary>
    public Observable<Sprite> ChangeBackGroundSubject => changeBackGroundSubject;

    public void LoadBackGround(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(),
            sprite =>
            {
                if (sprite is not null)
                    changeBackGroundSubject.OnNext(sprite);
                changeBackGroundSubject.OnCompleted();
            }
        );
}
