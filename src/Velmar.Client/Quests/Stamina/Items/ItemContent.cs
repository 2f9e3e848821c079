/*
 * Holds what an item card shows and draws it. The model reads the texts, count and rarity from the
 * repository when it is constructed, while the icon arrives later through Prepare. The presenter
 * needs Initialize before Run, which subscribes to the icon and copies the other values once.
 */
using Stowmere;
using Velmar.Items;

namespace Velmar;

/// <summary>The card of one item, or of stones for the id 0.</summary>
public sealed class ItemContentModel(IItemReposiroty reposiroty, int itemId, bool isViewCont)
{
    /// <summary>
    /// Null until the load started by Prepare delivers the picture; being reactive, it reaches the
    /// card whether that happens before or after Run.
    /// </summary>
    readonly ReactiveProperty<Sprite?> sprite = new();

    public string ItemName { get; } = reposiroty.GetItemName(itemId);
    public string ItemDescription { get; } = reposiroty.GetItemDescription(itemId);
    /// <summary>
    /// Read once at construction, so a card built before an item is used goes on showing the old
    /// count.
    /// </summary>
    public int HaveCount { get; } = reposiroty.GetUserItemCount(itemId);
    public bool IsViewCont => isViewCont;
    public int Rarity { get; } = reposiroty.GetRarity(itemId);
    public int ItemId => itemId;
    public ReadOnlyReactiveProperty<Sprite?> Sprite => sprite;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(reposiroty.GetIconRootPath(itemId), loaded => sprite.Value = loaded);
}

/// <summary>Shows an item's icon beside its name and description.</summary>
public sealed class ItemContentPresenter : RectComponent
{
    const string HaveCountFormat = "x{0}";

    readonly AtlasImage background;
    readonly AtlasImage frame;
    readonly Image itemIcon;
    readonly Label haveCount;
    readonly Label itemName;
    readonly Label itemDescription;
    ItemContentModel model = null!;

    public ItemContentPresenter() =>
        Build(
            Row(
                    Box(
                            AtlasSprite(out background, fit: ImageFit.Sliced).Fill(),
                            SpriteImage(out itemIcon).Fill(4),
                            AtlasSprite(out frame, fit: ImageFit.Sliced).Fill(),
                            IconCount(out haveCount)
                        )
                        .Square(Theme.IconSize),
                    Column(Line(out itemName, TextLook.Title), Paragraph(out itemDescription).Aligned(Anchor.TopLeft))
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow()
                )
                .Gap(20)
        );

    public void Initialize(ItemContentModel card) => model = card;

    public void Run()
    {
        model.Sprite.Subscribe(sprite => itemIcon.Sprite = sprite).AddTo(this);
        // One rarity entry supplies both the background and the frame, which keeps the two
        // matched.
        var rarity = SpriteTables.ItemRarity.GetBundleData(model.Rarity);
        background.SetSprite(rarity.Background);
        // The texts are set once and do not follow later changes. A count of 12 reads "x12", and
        // it is written even when IsViewCont hides its label.
        frame.SetSprite(rarity.Frame);
        (itemName.Text, itemDescription.Text) = (model.ItemName, model.ItemDescription);
        (haveCount.Text, haveCount.Node.IsActive) = (string.Format(HaveCountFormat, model.HaveCount), model.IsViewCont);
    }
}
