using Velmar.Common;
using Velmar.Contents;
using Velmar.Enhance;
using Velmar.ItemList;
using Velmar.Items;
using Velmar.SortAndFilters;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// The material that raises a unit's passive skills by one level, the three skills with the levels they reach, and the
/// coins before and after. A copy that was grown itself must be agreed to with a tick. The opener reads
/// <see cref="IsStart"/>, <see cref="IsCancel"/> and <see cref="IsReopenDialog"/> once it has closed.
/// </summary>
[ReadOnlyViews]
public sealed partial class ArvSkillDecisionDialogModel : DialogModelBase
{
    readonly ReactiveProperty<bool> isAllowEnhance = new(true);
    readonly ReactiveProperty<bool> isInitialized = new();
    readonly CompositeDisposable disposables = [];
    readonly IIconRepository iconRepository;
    readonly ContentDetail contentDetail = new(showObtainableRoot: false);

    public ArvSkillDecisionDialogModel(
        ConsumptionItemIconData item,
        int beforeCurrency,
        int nextCurrency,
        ArvSkillStrengthModel skill1Model,
        ArvSkillStrengthModel skill2Model,
        ArvSkillStrengthModel skill3Model,
        IIconRepository itemIconRepository
    )
        : this(item, beforeCurrency, nextCurrency, [skill1Model, skill2Model, skill3Model], itemIconRepository) { }

    public ArvSkillDecisionDialogModel(
        SceneCardIconData card,
        int beforeCurrency,
        int nextCurrency,
        ArvSkillStrengthModel skill1Model,
        ArvSkillStrengthModel skill2Model,
        ArvSkillStrengthModel skill3Model,
        bool isShowUseUnit,
        IIconRepository sceneCardIconRepository
    )
        : this(card, beforeCurrency, nextCurrency, [skill1Model, skill2Model, skill3Model], sceneCardIconRepository)
    {
        IsShowUseUnit = isShowUseUnit;
        isAllowEnhance.Value = !isShowUseUnit;
        UseUnitCheckBoxModel = new();
        UseUnitCheckBoxModel
            .IsOn.Skip(1)
            .Subscribe(isOn =>
            {
                if (IsShowUseUnit)
                    isAllowEnhance.Value = isOn;
            })
            .AddTo(disposables);
    }

    ArvSkillDecisionDialogModel(
        IconDataBase material,
        int beforeCurrency,
        int nextCurrency,
        ArvSkillStrengthModel[] skills,
        IIconRepository iconRepository
    )
        : base(shouldBackgroundClose: true)
    {
        (BeforeCurrency, NextCurrency, Skills) = (beforeCurrency, nextCurrency, skills);
        this.iconRepository = iconRepository;
        SkillTitle = GetText<UnitsText>("PassiveSkill");
        // The list is the whole source with every other id left out, so that it shows the chosen material alone.
        var others = iconRepository.GetAllIconData().Select(data => data.Id).Where(id => id != material.Id).ToList();
        if (material is SceneCardIconData)
            SceneCardMaterialIconListModel = new(iconRepository, CreateSceneCardMaterialModel, others);
        else
            ItemIconListModel = new(AssetManager, iconRepository, CreateModel, [.. others]);
        OnTouchBackground.Subscribe(_ => IsCancel = true).AddTo(disposables);
    }

    public int BeforeCurrency { get; }

    public int NextCurrency { get; }

    public string SkillTitle { get; }

    /// <summary>The unit's three passive skills, as they stand after the growth.</summary>
    public IReadOnlyList<ArvSkillStrengthModel> Skills { get; }

    /// <summary>Whether the copy spent has been grown itself, which asks for a tick.</summary>
    public bool IsShowUseUnit { get; }

    /// <summary>The tick for a grown copy; none when the material is an item.</summary>
    public CheckBoxModel? UseUnitCheckBoxModel { get; }

    /// <summary>The list of an item; none when the material is a card.</summary>
    public ItemListIconListModel? ItemIconListModel { get; }

    /// <summary>The list of a card; none when the material is an item.</summary>
    public SceneCardMaterialIconListModel? SceneCardMaterialIconListModel { get; }

    public bool IsStart { get; private set; }

    public bool IsCancel { get; private set; }

    public bool IsReopenDialog { get; private set; }

    public async Task InstantiateIcon()
    {
        await ((IconListModel?)ItemIconListModel ?? SceneCardMaterialIconListModel!).Refresh(AssetManager);
        await AssetManager.Wait();
        isInitialized.Value = true;
    }

    /// <summary>An item's row: a tap or a long tap opens its details over the dialog, with what the player holds.</summary>
    public IconScrollItemModel CreateModel(IconDataBase data)
    {
        var icon = (ItemIconModel)iconRepository.CreateIconModel(data.Id);
        var quantity = icon.Count.Value;
        var entry = ItemListIconData.Of(
            (int)data.Id,
            (ItemIconDataBase)iconRepository.GetIconData(data.Id),
            ContentCategory.Item,
            salePrice: 0,
            isSale: false
        );
        icon.OnClick.Merge(icon.OnLongTap)
            .Subscribe(_ =>
                Scope.Current.Start(() =>
                    contentDetail.OpenDetail(
                        new(Game.ContentFactory.GetContent(ContentCategory.Item, (int)data.Id, quantity))
                    )
                )
            )
            .AddTo(disposables);
        return new(new ItemListIconModel(entry, icon));
    }

    /// <summary>A card's row: its details take the dialog's place, and the opener opens it again on the way back.</summary>
    public IconScrollItemModel CreateSceneCardMaterialModel(IconDataBase data)
    {
        var icon = SceneCardMaterialIconModel.ShownInDialog(
            (SceneCardIconData)iconRepository.GetIconData(data.Id),
            () =>
            {
                IsReopenDialog = true;
                Close();
            },
            disposables
        );
        icon.SetNotice(IconModelBase.NoticeType.None, "");
        return new(icon);
    }

    public void StrengthenStart()
    {
        if (!isAllowEnhance.Value)
            return;
        IsStart = true;
        Close();
    }

    public void Cancel()
    {
        IsCancel = true;
        Close();
    }

    public override void Close()
    {
        base.Close();
        disposables.Clear();
    }
}
