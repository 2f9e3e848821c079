/*
 * Holds the choices of an auto-round while its dialog is open and works out which buttons may be
 * pressed. A change of rounds sets the total cost, a change of an item's count sets the total
 * cure, and either one, like a change of stamina, decides anew whether more items may be added.
 * The constructor reads the stored setting, Prepare must finish before the item rows are visible,
 * and Decide writes the choices back. Opening an item's detail closes the dialog but keeps its
 * subscriptions, so that closing the detail can build a fresh model through Reopen.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Scroll;

namespace Velmar.Quests.BattlePrepares;

/// <summary>
/// The choices of an auto-round: how many rounds, how fast, and which stamina items it may use. Nothing is saved until
/// the player decides.
/// </summary>
[ReadOnlyViews]
public sealed partial class AutoRoundSettingDialogModel : DialogModelBase
{
    /// <summary>
    /// Caps the rounds when they cost stamina. The stamina in hand does not limit them, since items
    /// may cover the rest.
    /// </summary>
    const int MaxStaminaRounds = 10;

    /// <summary>Otherwise a round costs a play or challenge of a count that runs down.</summary>
    public bool IsConsumeStamina { get; }

    /// <summary>
    /// Set by Decide and Cancel, after the close. A close alone, as when an item's detail opens,
    /// leaves it false.
    /// </summary>
    public bool IsFinished { get; private set; }

    /// <summary>
    /// Cost of all the chosen rounds together, not of one; oneRoundPoint holds the cost of one.
    /// </summary>
    readonly ReactiveProperty<int> consumePoint = new();
    /// <summary>
    /// Set once from the constructor's current point. When rounds do not cost stamina it serves as
    /// both the current point and the maximum.
    /// </summary>
    readonly ReactiveProperty<int> remainCount = new();
    readonly StaminaInfo staminaInfo = new(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
    /// <summary>
    /// What all the chosen items would restore together.
    /// </summary>
    readonly ReactiveProperty<int> curePoint = new();
    readonly ReactiveProperty<bool> enablePlusButton = new();
    readonly ReactiveProperty<bool> enableMinusButton = new();
    readonly ReactiveProperty<bool> enableMaxButton = new();
    readonly ReactiveProperty<int> roundCount = new();

    /// <summary>
    /// Stays empty until Prepare has waited for the assets; itemModels is filled earlier, by the
    /// constructor.
    /// </summary>
    public IReadOnlyList<ScrollItemModelBase> ItemModels { get; private set; } = [];

    readonly List<StaminaRepairItemModel> itemModels = [];
    int speedSetting;

    /// <summary>Held here only: nothing settles what the switch would do.</summary>
    public bool LowBatterySetting { get; private set; }

    readonly AutoRoundSetting autoRoundSetting;
    readonly CompositeDisposable bindings = [];
    readonly StaminaCureRepository cureRepository = new(RequestFactory.Instance);
    readonly ContentModelFactory iconFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly int oneRoundPoint;
    readonly IReadOnlyList<int> cureItemCategories;

    public AutoRoundSettingDialogModel(
        AutoRoundSetting autoRoundSetting,
        bool isConsumeStamina,
        int consumePoint,
        int currentPoint,
        IReadOnlyList<int> cureItemCategories,
        bool isReopen
    )
        : base(shouldBackgroundClose: true)
    {
        (this.autoRoundSetting, IsConsumeStamina, oneRoundPoint, this.cureItemCategories) = (
            autoRoundSetting,
            isConsumeStamina,
            consumePoint,
            cureItemCategories
        );
        // Has to come before MaxCount is read below, which returns this value when rounds do not
        // cost stamina.
        remainCount.Value = currentPoint;
        iconFactory.Refresh();
        var saved = autoRoundSetting.Data;
        speedSetting = saved.SpeedSetting;
        // A saved count below 1 becomes 1, and a larger one is cut to the maximum: with stamina,
        // 15 becomes 10. With no plays left, a saved 3 becomes 0.
        roundCount.Value = saved.RoundCount < 1 ? 1 : Math.Min(saved.RoundCount, MaxCount);
        this.consumePoint.Value = oneRoundPoint * roundCount.Value;
        CheckButtonEnable();

        // After a battle the item counts begin at 0 again. A reopened dialog must skip this,
        // because Reopen has just stored the player's unsaved counts and the flag may still be
        // set.
        var startAtZero = saved.IsBattleStarted && !isReopen;
        foreach (var category in cureItemCategories)
        foreach (var (content, limit) in ItemsOf(category))
            itemModels.Add(
                CreateStaminaRepairItemModel(
                    content,
                    limit,
                    startAtZero ? 0 : saved.UseItemCounts.Find(entry => entry.ItemId == content.Id)?.UseCount ?? 0
                )
            );
        // Limited items come first, then the smaller cure, then the lower id. Limited items curing
        // 50 and 10 and a plain one curing 5 are thus listed as 10, 50, 5.
        itemModels.Sort(
            (left, right) =>
                (right.IsLimitedItem.CompareTo(left.IsLimitedItem) is var kind and not 0) ? kind
                : cureRepository.GetEffectValue(left.ItemId).CompareTo(cureRepository.GetEffectValue(right.ItemId))
                    is var cure
                        and not 0
                    ? cure
                : left.ItemId.CompareTo(right.ItemId)
        );
        // Each row is subscribed to before it joins the list, so a sum made during the loop could
        // miss it. This one counts them all.
        curePoint.Value = CurePointOfRows();

        // The three values that decide whether items may be added. The rows must already be in the
        // list, as the handler goes through them.
        staminaInfo.Stamina.Subscribe(_ => OnUpdateStamina()).AddTo(bindings);
        this.consumePoint.Subscribe(_ => OnUpdateStamina()).AddTo(bindings);
        curePoint.Subscribe(_ => OnUpdateStamina()).AddTo(bindings);
    }

    public ReadOnlyReactiveProperty<int> Stamina => staminaInfo.Stamina;

    /// <summary>
    /// Stamina is read live, so it can rise while the dialog is open; the count of plays stays as
    /// it was given.
    /// </summary>
    public int CurrentPoint => IsConsumeStamina ? staminaInfo.Stamina.CurrentValue : remainCount.Value;

    public int MaxCount => IsConsumeStamina ? MaxStaminaRounds : remainCount.Value;

    public int SpeedSetting => speedSetting;

    public int SpeedIndex => GetSpeedIndex(speedSetting);

    /// <summary>
    /// Speeds count from 1 and the switch's positions from 0, so speed 1 is index 0.
    /// GetSpeedSetting is the inverse and must change with it.
    /// </summary>
    public static int GetSpeedIndex(int speed) => speed - 1;

    public static int GetSpeedSetting(int index) => index + 1;

    /// <summary>
    /// The rows are published only after the wait, so a reader of ItemModels does not get rows
    /// whose assets are still loading.
    /// </summary>
    public async Task Prepare()
    {
        foreach (var item in itemModels)
            item.Prepare(AssetManager);
        await AssetManager.Wait();
        ItemModels = itemModels;
    }

    /// <summary>
    /// No limit is checked here or in SetRoundCount; the enable flags of the buttons keep the count
    /// in range.
    /// </summary>
    public void Increase() => SetRoundCount(roundCount.Value + 1);

    public void Decrease() => SetRoundCount(roundCount.Value - 1);

    public void SetMax() => SetRoundCount(MaxCount);

    public void ToggleSpeedSetting(int index) => speedSetting = GetSpeedSetting(index);

    public void ToggleLowBatterySetting(bool enable) => LowBatterySetting = enable;

    /// <summary>
    /// Clearing the battle flag before the save makes the next opening start from these item counts
    /// instead of from 0.
    /// </summary>
    public void Decide()
    {
        ApplySetting();
        autoRoundSetting.SetBattleStarted(false);
        autoRoundSetting.SaveSetting();
        Close();
        IsFinished = true;
    }

    /// <summary>
    /// Closes without applying or saving the choices on screen.
    /// </summary>
    public void Cancel()
    {
        Close();
        IsFinished = true;
    }

    /// <summary>
    /// Ends the subscriptions too. The opening of an item's detail calls the base method instead,
    /// as it still needs the one that reopens the dialog.
    /// </summary>
    public override void Close()
    {
        base.Close();
        bindings.Dispose();
    }

    /// <summary>Brings the dialog back after an item's detail, with the choices made so far.</summary>
    public async Task Reopen()
    {
        // The new model reads its choices from the setting, so they must be put there first. This
        // changes memory only; the file is written by Decide.
        ApplySetting();
        // This model is being replaced, so its rows must stop reacting before the new one takes
        // over.
        bindings.Dispose();
        var dialog = new AutoRoundSettingDialogModel(
            autoRoundSetting,
            IsConsumeStamina,
            oneRoundPoint,
            remainCount.Value,
            cureItemCategories,
            isReopen: true
        );
        await dialog.Prepare();
        await AutoRoundSettingDialogPresenter.Create(dialog);
    }

    void SetRoundCount(int count)
    {
        roundCount.Value = count;
        // Setting the cost also makes the item buttons update, through its subscription. At 12 a
        // round, 3 rounds cost 36.
        consumePoint.Value = oneRoundPoint * roundCount.Value;
        CheckButtonEnable();
    }

    /// <summary>With a maximum of 0 the count could go below 0, so the minus button stops at 1 and at 0 alike.</summary>
    void CheckButtonEnable()
    {
        enableMaxButton.Value = enablePlusButton.Value = roundCount.Value < MaxCount;
        enableMinusButton.Value = roundCount.Value > Math.Min(1, MaxCount);
    }

    /// <summary>Items may be added only while they do not yet cover the chosen rounds.</summary>
    void OnUpdateStamina()
    {
        // With 20 stamina, items worth 30 and a cost of 60, 50 is short and adding is allowed. One
        // more item of 10 reaches 60 exactly and stops it. Counts already chosen are not lowered
        // when the cost falls.
        var canAdd = CurrentPoint + curePoint.Value < consumePoint.Value;
        foreach (var item in itemModels)
            item.SetIncreaseButtonEnabled(canAdd);
    }

    void ApplySetting()
    {
        autoRoundSetting.SetRoundCount(roundCount.Value);
        autoRoundSetting.SetSpeedSetting(speedSetting);
        autoRoundSetting.SetUseItemCounts([
            .. itemModels.Select(item => new AutoUseItemCountData
            {
                ItemId = item.ItemId,
                UseCount = item.UseCount.CurrentValue,
            }),
        ]);
    }

    /// <summary>
    /// Two items curing 10 and one curing 50 give 70.
    /// </summary>
    int CurePointOfRows() =>
        itemModels.Sum(item => cureRepository.GetEffectValue(item.ItemId) * item.UseCount.CurrentValue);

    /// <summary>
    /// The limited items of the category that have not yet expired, then its items, each with what the player holds.
    /// </summary>
    IEnumerable<(Content Content, DateTime? Limit)> ItemsOf(int category)
    {
        var player = UserDataCache.Instance.UserData;
        var tables = DatabaseManager.Instance;
        foreach (var row in tables.LimitedItemMasterTable.FindByItemCategory(category))
        {
            var expiry = Timestamps.Parse(row.ExpireAt);
            if (!ServerInfo.Instance.ValidOverTime(expiry))
                continue;
            // An item the player does not hold is still listed, with 0, and its count then cannot
            // be raised.
            var owned =
                player.UserLimitedItems?.FirstOrDefault(item => item.LimitedItemId == row.LimitedItemId)?.Quantity ?? 0;
            yield return (
                Game.ContentFactory.GetContent((int)ContentCategory.LimitedItem, row.LimitedItemId, owned),
                expiry
            );
        }
        foreach (var row in tables.ItemParamMasterTable.FindByItemCategory(category))
        {
            var owned = player.UserItemParameters?.FirstOrDefault(item => item.ItemId == row.ItemId)?.Quantity ?? 0;
            yield return (Game.ContentFactory.GetContent((int)ContentCategory.Item, row.ItemId, owned), null);
        }
    }

    StaminaRepairItemModel CreateStaminaRepairItemModel(Content content, DateTime? limit, int useCount)
    {
        var row = new StaminaRepairItemModel(iconFactory.Create(content), limit, useCount);
        // Sums all rows anew instead of adding a difference, so the total cannot drift from the
        // counts.
        row.UseCount.Subscribe(_ => curePoint.Value = CurePointOfRows()).AddTo(bindings);
        // The bindings outlive this close: the detail's own close brings the dialog back.
        row.ItemIconModel.OnOpenDetail.Subscribe(_ => base.Close()).AddTo(bindings);
        row.ItemIconModel.OnCloseDetail.Subscribe(_ => Scope.Current.Start(() => Reopen())).AddTo(bindings);
        return row;
    }
}

/// <summary>One stamina item of the dialog, with how many the auto-round may use.</summary>
[ReadOnlyViews]
public sealed partial class StaminaRepairItemModel : ScrollItemModelBase
{
    readonly ReactiveProperty<int> useCount = new();
    readonly ReactiveProperty<bool> isIncreaseButtonEnabled = new();

    /// <param name="limit">When a limited item expires; none for an item.</param>
    public StaminaRepairItemModel(ContentModel itemIconModel, DateTime? limit, int useCount)
    {
        ItemIconModel = itemIconModel;
        itemIconModel.SetShowCount(true);
        Limit = limit;
        this.useCount.Value = useCount;
    }

    public ContentModel ItemIconModel { get; }

    public DateTime? Limit { get; }

    public int ItemId => ItemIconModel.Content.Id;

    public string ItemName => ItemIconModel.Content.Name;

    public bool IsLimitedItem => ItemIconModel.Content.IsLimitedItem;

    /// <summary>What the player held when the dialog was made.</summary>
    public int Possession => ItemIconModel.Content.Quantity;

    public bool Use => useCount.Value > 0;

    /// <summary>
    /// Capped by what the player holds. Whether the rounds still need more is a separate matter,
    /// told only by isIncreaseButtonEnabled, which is not checked here.
    /// </summary>
    public void Increase()
    {
        if (useCount.Value < Possession)
            useCount.Value++;
    }

    public void Decrease()
    {
        if (useCount.Value > 0)
            useCount.Value--;
    }

    public void SetIncreaseButtonEnabled(bool isEnabled) => isIncreaseButtonEnabled.Value = isEnabled;

    public void Prepare(IAssetManager assetManager) => ItemIconModel.Prepare(assetManager);
}
