namespace Performances;

/// <summary>Brings in the tips picture after a lost battle.</summary>
public sealed partial class BattleLoseTipsPerformer : Performer
{
    readonly RawImage battleBgImage;
    readonly Image tipsImage;

    public bool IsCompleted => HasPlayedThrough;

    public void SetBattleBgImage(Texture? texture) => battleBgImage.Show(texture);

    public void SetTipsSprite(Sprite? sprite) => tipsImage.Sprite = sprite;

    public void Begin() => Anim.SetTrigger("Begin");
}
