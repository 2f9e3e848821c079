using Velmar.Common;
using Velmar.Contents;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.ScenecardDetails;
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
    {
        (Material, BeforeCurrency, NextCurrency, Skills) = (material, beforeCurrency, nextCurrency, skills);
        SkillTitle = GetText<UnitsText>("PassiveSkill");
        MaterialListModel = new(
            iconRepository,
            data =>
                data is ItemIconDataBase item
                    ? new(new ItemIconModel(item, isDisplay: true) { Count = { Value = 1 } })
                    : new(new SceneCardIconModel((SceneCardIconData)data))
        );
        OnTouchBackground.Subscribe(_ => IsCancel = true).AddTo(disposables);
    }

    public IconDataBase Material { get; }

    public bool IsCard => Material is SceneCardIconData;

    public int BeforeCurrency { get; }

    public int NextCurrency { get; }

    public string SkillTitle { get; }

    /// <summary>The unit's three passive skills, as they stand after the growth.</summary>
    public IReadOnlyList<ArvSkillStrengthModel> Skills { get; }

    /// <summary>Whether the copy spent has been grown itself, which asks for a tick.</summary>
    public bool IsShowUseUnit { get; }

    /// <summary>The tick for a grown copy; none when the material is an item.</summary>
    public CheckBoxModel? UseUnitCheckBoxModel { get; }

    public IconListModel MaterialListModel { get; }

    public bool IsStart { get; private set; }

    public bool IsCancel { get; private set; }

    public bool IsReopenDialog { get; private set; }

    public async Task InstantiateIcon()
    {
        await MaterialListModel.RefreshCore([Material], AssetManager);
        await AssetManager.Wait();
        MaterialListModel
            .OnIconClick.Merge(MaterialListModel.OnIconLongTap)
            .Subscribe(data => Scope.Current.Start(() => ShowMaterialDetail(data)))
            .AddTo(disposables);
        isInitialized.Value = true;
    }

    /// <summary>
    /// An item's details open over the dialog, which stays; a card's own screen takes the dialog's place, and the opener
    /// opens it again on the way back.
    /// </summary>
    async Task ShowMaterialDetail(IconDataBase data)
    {
        if (data is ItemIconDataBase item)
        {
            await new ContentDetail(showObtainableRoot: false).OpenDetail(
                new(ContentFactory.GetContent(ContentCategory.Item, (int)item.Id, item.Quantity))
            );
            return;
        }
        IsReopenDialog = true;
        Close();
        await UnitNormalStatusFacade.OpenScenecard(
            ((SceneCardIconData)data).UniqueId,
            ScenecardDetailsSceneData.ScenecardDetailsSceneType.NormalWithoutEnhanceLock
        );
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
