/*
 * Fills the backdrop and the tips picture and starts their entrance; Begin returns at once, and a
 * caller learns of the end by polling IsCompleted.
 */
namespace Performances;

/// <summary>Brings in the tips picture after a lost battle.</summary>
public sealed partial class BattleLoseTipsPerformer : PerformerBase
{
    readonly Animator anim;
    readonly RawImage battleBgImage;
    readonly Image tipsImage;

    public bool IsCompleted => PlayedThrough(anim);

    public void SetBattleBgImage(Texture? texture) => battleBgImage.Show(texture);

    public void SetTipsSprite(Sprite? sprite) => tipsImage.Sprite = sprite;

    public void Begin() => anim.SetTrigger("Begin");
}
