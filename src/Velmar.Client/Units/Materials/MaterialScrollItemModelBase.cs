using Stowmere;
using Velmar.Contents;
using Velmar.Items;
using Velmar.Toast;

namespace Velmar.Units;

/// <summary>An item of which the player chooses how many to spend. Each growth screen derives what one is worth.</summary>
[ReadOnlyViews]
public partial class MaterialScrollItemModelBase : IconScrollItemModel
{
    protected readonly ReactiveProperty<int> useCount = new();

    readonly ReactiveProperty<int> haveItemCount;
    readonly ReactiveProperty<bool> canAddSelect = new();
    readonly ReactiveProperty<bool> canSubtractSelect = new();
    readonly Subject<int> onAdd = new();
    readonly Subject<int> onSubtract = new();
    readonly Subject<int> onMax = new();
    readonly CommonIntervalExecutor addRepeat;
    readonly CommonIntervalExecutor subtractRepeat;

    public MaterialScrollItemModelBase(ItemIconModel itemIconModel, IIconRepository itemIconRepository)
        : base(itemIconModel)
    {
        (ItemIconModel, ItemIconRepository) = (itemIconModel, itemIconRepository);
        haveItemCount = new(Item.Quantity);
        (addRepeat, subtractRepeat) = (CommonIntervalExecutor.Create(Add), CommonIntervalExecutor.Create(Subtract));
        UpdateSelect();
    }

    public ItemIconModel ItemIconModel { get; }

    public ItemIconDataBase Item => ItemIconModel.ItemIconData.CurrentValue;

    public ReadOnlyReactiveProperty<int> UseCount => useCount;

    /// <summary>How many were added.</summary>
    public Observable<int> OnAdd => onAdd;

    /// <summary>How many were taken back.</summary>
    public Observable<int> OnSubtract => onSubtract;

    public Observable<int> OnMax => onMax;

    protected IIconRepository ItemIconRepository { get; }

    protected IAssetManager? AssetManager { get; private set; }

    public void Prepare(IAssetManager assetManager) => AssetManager = assetManager;

    public override void SetCanSelect(bool canSelect)
    {
        base.SetCanSelect(canSelect);
        UpdateSelect();
    }

    public void UpdateSelect() =>
        (canAddSelect.Value, canSubtractSelect.Value) = (CanAddConditions(), CanSubtractConditions());

    public void Add() => IfMayAdd(() => Step(1, AddCore, onAdd));

    public void AddMulti(int count) => IfMayAdd(() => Step(AddMultiCore(count), null, onAdd));

    public void Subtract() => IfMaySubtract(() => Step(-1, SubtractCore, onSubtract));

    public void SubtractMulti(int count) => IfMaySubtract(() => Step(-SubtractMultiCore(count), null, onSubtract));

    public void Max() => IfMayAdd(() => onMax.OnNext(MaxCore()));

    /// <summary>A held button repeats; a short tap is counted by its click alone.</summary>
    public void ChangeAddPress(bool isPressed) => Repeat(addRepeat, isPressed);

    /// <inheritdoc cref="ChangeAddPress"/>
    public void ChangeSubtractPress(bool isPressed) => Repeat(subtractRepeat, isPressed);

    /// <summary>Opens the item's details, and ends when they have closed.</summary>
    public Task Route() =>
        new ContentDetail(showObtainableRoot: false).OpenDetail(
            new(Game.ContentFactory.GetContent(ContentCategory.Item, (int)Item.Id, Item.Quantity))
        );

    internal static void Refuse(string key) =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(GetText<UnitsText>(key), 2)));

    protected virtual bool CanAddConditions() => useCount.Value < Item.Quantity && CanSelect.CurrentValue;

    protected virtual bool CanSubtractConditions() => useCount.Value > 0;

    protected virtual void AddCore() { }

    /// <summary>How many of those asked for are really added.</summary>
    protected virtual int AddMultiCore(int count) => count;

    /// <summary>How many of those asked for are really taken back.</summary>
    protected virtual int SubtractMultiCore(int count) => count;

    protected virtual void SubtractCore() { }

    /// <summary>Sets the use count as high as is of any use, and answers what is reported.</summary>
    protected virtual int MaxCore() => 0;

    /// <summary>Chooses none, and reads again how many are held.</summary>
    public virtual void Clear()
    {
        (useCount.Value, haveItemCount.Value) = (0, Item.Quantity);
        UpdateSelect();
    }

    static void Repeat(CommonIntervalExecutor repeat, bool isPressed)
    {
        if (isPressed)
            repeat.Execute();
        else
            repeat.Stop();
    }

    void IfMayAdd(Action change) => Attempt(canAddSelect.Value, UnitsText.InvalidAddItem, change);

    void IfMaySubtract(Action change) => Attempt(canSubtractSelect.Value, UnitsText.InvalidSubItem, change);

    void Attempt(bool isAllowed, string refusalKey, Action change)
    {
        if (isAllowed)
            change();
        else
            Refuse(refusalKey);
        UpdateSelect();
    }

    void Step(int by, Action? core, Subject<int> report)
    {
        useCount.Value += by;
        core?.Invoke();
        report.OnNext(Math.Abs(by));
    }
}

/// <summary>Counter cells of the items that the player holds.</summary>
public class MaterialItemFactory() : ItemIconFactory(ReferenceType.User, isDisplay: false)
{
    protected IIconRepository ItemIconRepository { get; } =
        new IconRepository(new ItemIconFactory(ReferenceType.User, isDisplay: false));

    public override IconModelBase CreateIconModel(IconDataBase data) =>
        new ItemIconModel((ItemIconDataBase)data, isDisplay: true, imageOffset: 0);

    public override IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new MaterialScrollItemModelBase((ItemIconModel)CreateIconModel(data), ItemIconRepository);
}
