/*
 * Keeps the chosen state of one Arv and announces each change to its observers. A tap goes through
 * Click to UpdateSelectState, which refuses, adds or takes back, and AddCore and SubCore then
 * raise OnAdd or OnSubtract. The filter image set in the constructor is also the gate that decides
 * on refusal. Derived classes can override the two core methods and write their own amounts into
 * the protected properties.
 */
using Velmar.Contents;

namespace Velmar.Units;

/// <summary>An owned Arv that a tap chooses as material, unless it is locked or in a deck.</summary>
public class ArvMaterialIconModel : ArvIconModel, ISellable
{
    protected readonly ReactiveProperty<int> onChangeExp = new();
    protected readonly ReactiveProperty<int> onChangeCost = new();

    readonly ReactiveProperty<bool> isSelect = new();
    readonly Subject<ArvMaterialIconModel> onAdd = new();
    readonly Subject<Unit> onSubtract = new();
    bool isLevelMax;

    public ArvMaterialIconModel(ArvIconData data, bool isDeck, bool isSkillUp, bool isPvpDeck)
        : base(data)
    {
        (IsDeck, IsSkillUp, IsPvpDeck) = (isDeck, isSkillUp, isPvpDeck);
        if (isDeck || isPvpDeck)
            SetNotice(NoticeType.Blue, GetText<UnitsText>(UnitsText.InDeck));
        SetShowFilterImage(RefusalKey is not null);
    }

    public ReadOnlyReactiveProperty<bool> IsSelect => isSelect;

    public Observable<ArvMaterialIconModel> OnAdd => onAdd;

    public Observable<Unit> OnSubtract => onSubtract;

    public ReadOnlyReactiveProperty<int> OnChangeExp => onChangeExp;

    public ReadOnlyReactiveProperty<int> OnChangeCost => onChangeCost;

    public bool IsDeck { get; }

    public bool IsPvpDeck { get; }

    /// <summary>Whether spending it raises a skill.</summary>
    public bool IsSkillUp { get; }

    public virtual Content Content => ArvIconData.CurrentValue.Content;

    public virtual long UniqueId => ArvIconData.CurrentValue.UniqueId;

    /// <summary>
    /// The first match wins: an Arv that is both locked and in a PvP deck gives the lock as its
    /// reason.
    /// </summary>
    string? RefusalKey =>
        IsDeck ? UnitsText.InDeckArvSelect
        : IsLock.CurrentValue ? UnitsText.IsLockArvSelect
        : IsPvpDeck ? UnitsText.InPvpDeckArvSelect
        : null;

    /// <summary>While the target can grow no further, this can only be taken back.</summary>
    public void SetIsLevelMax(bool isMax) => isLevelMax = isMax;

    public override void Click()
    {
        base.Click();
        UpdateSelectState();
    }

    public override void Clear()
    {
        // Only a chosen icon announces a subtraction, so clearing twice raises OnSubtract once.
        if (isSelect.Value)
            SubCore();
        isSelect.Value = false;
    }

    public void UpdateSelectState()
    {
        if (IsShowFilterImage.CurrentValue)
        {
            ShowInvalidToast();
        }
        else if (!isLevelMax)
        {
            (isSelect.Value ? (Action)SubCore : AddCore)();
            // The toggle follows the event here: on a first tap, OnAdd observers still read
            // IsSelect as false.
            ToggleSelect();
        }
        else if (isSelect.Value)
        {
            // At the maximum the toggle comes first, so OnSubtract observers already read false;
            // an unchosen icon matches no branch and stays as it is.
            ToggleSelect();
            SubCore();
        }
    }

    public void ToggleSelect() => isSelect.Value = !isSelect.Value;

    public void ShowInvalidToast() => MaterialScrollItemModelBase.Refuse(RefusalKey ?? "");

    public virtual void AddCore()
    {
        (onChangeExp.Value, onChangeCost.Value) = (0, 0);
        onAdd.OnNext(this);
    }

    public virtual void SubCore()
    {
        (onChangeExp.Value, onChangeCost.Value) = (0, 0);
        onSubtract.OnNext(Unit.Default);
    }
}
