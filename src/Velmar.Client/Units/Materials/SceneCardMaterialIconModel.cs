using Velmar.Contents;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.Units;

/// <summary>An owned scene card that a tap chooses as material, unless it is locked or worn.</summary>
[ReadOnlyViews]
public partial class SceneCardMaterialIconModel : SceneCardIconModel, ISellable
{
    readonly ReactiveProperty<bool> isSelect = new();
    readonly Subject<SceneCardMaterialIconModel> onAdd = new();
    readonly Subject<Unit> onSubtract = new();

    /// <summary>The experience that the last tap added, or took back.</summary>
    readonly ReactiveProperty<int> onChangeExp = new();

    /// <summary>The coins that the last tap added to the cost, or took off it.</summary>
    readonly ReactiveProperty<int> onChangeCost = new();
    readonly ScenecardDetailsSceneType detailsMode;
    bool isLevelMax;

    public SceneCardMaterialIconModel(
        SceneCardIconData data,
        bool isEquipped,
        ScenecardDetailsSceneType detailsMode = ScenecardDetailsSceneType.NormalWithoutEnhance,
        bool isConvert = false
    )
        : base(data)
    {
        (IsEquipped, this.detailsMode, IsConvert) = (isEquipped, detailsMode, isConvert);
        if (isEquipped)
            SetNotice(NoticeType.Gray, GetText<UnitsText>(UnitsText.InEquipment));
        SetShowFilterImage(isEquipped || data.IsLock);
    }

    public Observable<SceneCardMaterialIconModel> OnAdd => onAdd;

    public Observable<Unit> OnSubtract => onSubtract;

    public bool IsEquipped { get; }

    public bool IsConvert { get; }

    public bool IsLongTapOpenDetail { get; set; } = true;

    public virtual Content Content => SceneCardIconData.CurrentValue.Content;

    public virtual long UniqueId => SceneCardIconData.CurrentValue.UniqueId;

    /// <summary>While the target can grow no further, this can only be taken back.</summary>
    public void SetIsLevelMax(bool isMax) => isLevelMax = isMax;

    public override void Click()
    {
        base.Click();
        UpdateSelectState();
    }

    public override void LongTap()
    {
        if (!IsLongTapOpenDetail)
            return;
        base.LongTap();
        Scope.Current.Start(() => OpenDetail(detailsMode));
    }

    /// <summary>Ends when the player is back from the card's screen.</summary>
    public Task OpenDetail(ScenecardDetailsSceneType mode) =>
        new UnitNormalStatusFacade().OpenScenecard(UniqueId, mode);

    /// <summary>
    /// A card shown in a growth confirmation: neither worn nor chosen by a tap. A tap or a long tap leaves the dialog
    /// for the card's details (the long tap opens them itself), and the dialog is opened again on the way back.
    /// </summary>
    /// <param name="leave">Marks the dialog to be opened again, and closes it.</param>
    public static SceneCardMaterialIconModel ShownInDialog(
        SceneCardIconData data,
        Action leave,
        CompositeDisposable disposables
    )
    {
        const ScenecardDetailsSceneType Details = ScenecardDetailsSceneType.NormalWithoutEnhanceLock;
        var icon = new SceneCardMaterialIconModel(data, isEquipped: false, Details, isConvert: false);
        icon.OnClick.Subscribe(_ =>
            {
                leave();
                Scope.Current.Start(() => icon.OpenDetail(Details));
            })
            .AddTo(disposables);
        icon.OnLongTap.Subscribe(_ => leave()).AddTo(disposables);
        return icon;
    }

    public override void Clear()
    {
        if (isSelect.Value)
            SubCore();
        isSelect.Value = false;
    }

    public void UpdateSelectState()
    {
        var isVeiled = IsShowFilterImage.CurrentValue;
        if (!isVeiled && !isLevelMax)
        {
            (isSelect.Value ? (Action)SubCore : AddCore)();
            ToggleSelect();
            return;
        }
        if (!isVeiled && isSelect.Value)
        {
            ToggleSelect();
            SubCore();
        }
        ShowInvalidToast();
    }

    public void ToggleSelect() => isSelect.Value = !isSelect.Value;

    public void ShowInvalidToast() =>
        MaterialScrollItemModelBase.Refuse(
            isLevelMax ? UnitsText.IsSelectOver
            : IsEquipped ? UnitsText.InDeckScSelect
            : IsLock.CurrentValue ? UnitsText.IsLockScSelect
            : ""
        );

    public virtual void AddCore()
    {
        ReportWorth(1);
        onAdd.OnNext(this);
    }

    public virtual void SubCore()
    {
        ReportWorth(-1);
        onSubtract.OnNext(Unit.Default);
    }

    void ReportWorth(int sign)
    {
        var card = SceneCardIconData.CurrentValue.Parameter;
        (onChangeExp.Value, onChangeCost.Value) = (sign * card.AcquireExp, sign * card.AcquireExpCost);
    }
}
