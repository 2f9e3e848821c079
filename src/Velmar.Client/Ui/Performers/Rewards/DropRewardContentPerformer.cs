/*
 * Runs a single treasure box. Initialize gives it an index and a rarity, and Run plays the
 * rarity's cue and the Begin clip, whose events come back through _OnOpenEffect and
 * _OnCompleteAnim to the two subjects. Skip jumps to the opened state, while Reset closes the box
 * again and keeps its index and rarity.
 */
using Velmar;
using Velmar.Quests.Rewards;
using Velmar.Sounds;

namespace Performances;

/// <summary>A treasure box, which bursts open and leaves its reward.</summary>
public sealed partial class DropRewardContentPerformer : PerformerBase
{
    internal const string AtlasPath = "Atlases/TreasureBoxes";
    internal const string ScreenLightName = "screen_light";

    /// <summary>The cue of each rarity's box as it opens.</summary>
    static readonly string[] OpenBoxSe =
    [
        "SeBattleResult_TreasureChest_Normal",
        "SeBattleResult_TreasureChest_Normal",
        "SeBattleResult_TreasureChest_Normal",
        "SeBattleResult_TreasureChest_Gold",
        "SeBattleResult_TreasureChest_Rainbow",
    ];

    readonly RewardIconPresenter rewardIconPresenter;
    readonly Animator anim;
    readonly Animator animBoxOpenEffect;
    readonly AtlasImage[] imgBoxes = new AtlasImage[2];
    readonly AtlasImage imgScreenLight;
    readonly Sprite[] spriteCloseBoxes = new Sprite[(int)BoxRarity.Num];
    readonly Sprite[] spriteOpenBoxes = new Sprite[(int)BoxRarity.Num];
    readonly Sprite spriteScreenLight;
    readonly Subject<int> onOpenEffect = new();
    readonly Subject<Unit> onCompleteAnim = new();
    int index;
    BoxRarity boxRarity;

    /// <summary>
    /// The values index imgBoxes, which has room for two, and the lowercased names end the sprite
    /// names.
    /// </summary>
    public enum BoxType
    {
        Close,
        Open,
    }

    /// <summary>
    /// The values index OpenBoxSe and the sprite arrays, and the names form part of the sprite
    /// names. A new rarity therefore needs a cue, two sprites and a place before Num, which sets
    /// the arrays' length.
    /// </summary>
    public enum BoxRarity
    {
        Common,
        Bronze,
        Silver,
        Gold,
        Rainbow,
        Num,
    }

    /// <summary>The box's index, at the moment that it opens.</summary>
    public Observable<int> OnOpenEffect => onOpenEffect;

    public RewardIconPresenter RewardIconPresenter => rewardIconPresenter;

    public void Initialize(int index, BoxRarity boxRarity)
    {
        this.index = index;
        anim.SetTrigger("Initialize");
        imgScreenLight.SetSprite(spriteScreenLight);
        SetBoxRarity(boxRarity);
    }

    public void SetBoxRarity(BoxRarity boxRarity)
    {
        this.boxRarity = boxRarity;
        imgBoxes[(int)BoxType.Close].SetSprite(spriteCloseBoxes[(int)boxRarity]);
        imgBoxes[(int)BoxType.Open].SetSprite(spriteOpenBoxes[(int)boxRarity]);
    }

    public Observable<Unit> Run()
    {
        // The cue is looked up as the box runs, so a SetBoxRarity call before Run changes the
        // sound along with the sprites.
        new SeComponent(OpenBoxSe[(int)boxRarity]).Play();
        return Ask(anim, "Begin", onCompleteAnim);
    }

    public void Skip() => anim.SetTrigger("Skip");

    public void Reset()
    {
        anim.SetTrigger("Initialize");
        // Drops a Begin that hasn't been consumed yet, which could otherwise open the box again
        // after the reset.
        anim.ResetTrigger("Begin");
    }

    internal static string SpriteNameOf(BoxType type, BoxRarity rarity) => $"box_{rarity}_{type}".ToLowerInvariant();

    protected override void OnStart() => onOpenEffect.Subscribe(_ => animBoxOpenEffect.SetTrigger("Run")).AddTo(this);

    void _OnOpenEffect() => onOpenEffect.OnNext(index);

    void _OnCompleteAnim() => onCompleteAnim.OnNext(Unit.Default);
}
