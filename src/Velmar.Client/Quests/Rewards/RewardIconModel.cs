using Stowmere;
using Velmar.Contents;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Quests.Rewards;

/// <summary>A reward in a list, which can be selected and sold.</summary>
/// <param name="uniqueId">That of the owned unit behind the content, or 0.</param>
[ReadOnlyViews]
public partial class RewardIconModel(ContentModel contentModel, long uniqueId) : ScrollItemModelBase, ISellable
{
    /// <summary>Its place in the selection, from 1; 0 while it is not selected.</summary>
    readonly ReactiveProperty<int> selectIndex = new();
    readonly Subject<RewardIconModel> onSelect = new();
    readonly ReactiveProperty<bool> sold = new();

    public ContentModel ContentModel => contentModel;
    public Content Content => contentModel.Content;
    public long UniqueId => uniqueId;
    public int Rarity => Content.Rarity;

    public bool Selected => selectIndex.Value > 0;
    public Observable<RewardIconModel> OnSelect => onSelect;
    public Observable<Content> OnClick => contentModel.OnClick.Select(_ => Content);

    public void Prepare(IAssetManager assetManager) => contentModel.Prepare(assetManager);

    public void SetSelectIndex(int index) => selectIndex.Value = index;

    public void SoldContent() => (selectIndex.Value, sold.Value) = (0, true);

    /// <summary>Asks the list's owner to select or deselect this.</summary>
    public void SwitchSelectStatus() => onSelect.OnNext(this);

    public string GetBackgroundSpriteName() => ContentIconBackground.OfKind(Content);
}
