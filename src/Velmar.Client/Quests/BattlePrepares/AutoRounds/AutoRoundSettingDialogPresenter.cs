/*
 * Binds the controls of the auto-round settings dialog to its model, and binds the rows of its
 * stamina item list. Run first puts the toggles in their stored state, then subscribes so that
 * model changes reach the labels and buttons, and taps reach the model. Amounts are not computed
 * from taps here: a tap calls the model, whose reactive values bring the result back. Each list
 * row works the same way against its own StaminaRepairItemModel, and swaps its subscriptions
 * whenever it is given another item.
 */
using System.Globalization;
using Velmar.Contents;
using Velmar.Quests.BattlePrepares;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Shows an <see cref="AutoRoundSettingDialogModel"/>.</summary>
public sealed partial class AutoRoundSettingDialogPresenter
    : DialogPresenterBase<AutoRoundSettingDialogPresenter, AutoRoundSettingDialogModel>
{
    protected override void Run()
    {
        var lowBattery = lowBatteryToggles.Toggles;
        // Set silently and before the subscriptions below, so that showing the stored choice is
        // not taken for a new one and sent back to the model.
        lowBattery[0].SetWithoutNotify(model.LowBatterySetting);
        lowBattery[1].SetWithoutNotify(!model.LowBatterySetting);
        foreach (var (index, toggle) in lowBattery.Index())
            toggle.Changed.Where(isOn => isOn).Subscribe(_ => ChooseLowBattery(index == 0)).AddTo(this);

        var speedSwitches = speedToggles.Toggles;
        foreach (var (index, toggle) in speedSwitches.Index())
        {
            toggle.SetWithoutNotify(index == model.SpeedIndex);
            toggle.Changed.Subscribe(isOn => ChooseSpeed(index, isOn)).AddTo(this);
        }

        consumeNode.IsActive = currentStaminaLabel.IsActive = model.IsConsumeStamina;
        remainCountLabel.IsActive = !model.IsConsumeStamina;
        // The emitted values are ignored: UpdateStamina reads all its figures afresh, so a change
        // in any of the three sources redraws both amounts and the shortage colour together.
        model.Stamina.Subscribe(_ => UpdateStamina()).AddTo(this);
        model.CurePoint.Subscribe(_ => UpdateStamina()).AddTo(this);
        model.ConsumePoint.Subscribe(_ => UpdateStamina()).AddTo(this);
        // With 3 rounds chosen of at most 10 this shows "3/10".
        model
            .RoundCount.Subscribe(count => roundText.Text = string.Format("{0}/{1}", count, model.MaxCount))
            .AddTo(this);
        model.EnableMaxButton.Subscribe(on => maxButton.SetInteractable(on)).AddTo(this);
        model.EnablePlusButton.Subscribe(on => incrementButton.SetInteractable(on)).AddTo(this);
        model.EnableMinusButton.Subscribe(on => decrementButton.SetInteractable(on)).AddTo(this);
        maxButton.OnClick.Subscribe(this, model.SetMax);
        incrementButton.OnClick.Subscribe(this, model.Increase);
        decrementButton.OnClick.Subscribe(this, model.Decrease);
        // The list is handed over once. Later changes in an item's count reach the screen through
        // that row's own subscriptions, not through another UpdateContents.
        itemList.UpdateContents([.. model.ItemModels]);
        decideButton.OnClick.Subscribe(this, model.Decide);
        closeButton.OnClick.Subscribe(this, model.Cancel);

        void ChooseLowBattery(bool enable)
        {
            // Clears the opposite chip: enabling (chip 0) switches off chip 1, and the reverse.
            // Silent, so the cleared chip raises no change of its own.
            lowBattery[enable ? 1 : 0].SetWithoutNotify(false);
            model.ToggleLowBatterySetting(enable);
        }

        // Receives both directions of a change. If speed 1 is chosen and its chip is tapped off,
        // the index equals SpeedIndex and the chip is put back on; only a chip turned on goes
        // further.
        void ChooseSpeed(int index, bool isOn)
        {
            if (!isOn)
            {
                // One speed is always chosen.
                speedSwitches[index].SetWithoutNotify(index == model.SpeedIndex);
                return;
            }
            foreach (var (other, toggle) in speedSwitches.Index())
                if (other != index)
                    toggle.SetWithoutNotify(false);
            model.ToggleSpeedSetting(index);
        }
    }

    /// <summary>
    /// What the rounds may draw on, the chosen items' stamina included, beside what they consume; a shortage shows in the
    /// consumption.
    /// </summary>
    void UpdateStamina()
    {
        // With 30 points held, 20 from chosen items and 60 to consume, covered is 50: the first
        // amount reads "50" in the change colour, and the consumption turns crimson because 50 <
        // 60. An exact match is no shortage.
        var cure = model.CurePoint.CurrentValue;
        var covered = model.CurrentPoint + cure;
        (currentPoint.Text, currentPoint.Color) = (
            covered.ToString("#,0", CultureInfo.InvariantCulture),
            cure >= 1 ? TextLook.PlateChange.Color : TextLook.PlateValue.Color
        );
        consumePoint.Text = model.ConsumePoint.CurrentValue.ToString("#,0", CultureInfo.InvariantCulture);
        consumePoint.Color = covered < model.ConsumePoint.CurrentValue ? Theme.Crimson : TextLook.PlateValue.Color;
    }
}

/// <summary>A stamina item: its icon and name, and how many of those held the auto-round may use.</summary>
public sealed class StaminaRepairItemPresenter : ScrollItemPresenterBase
{
    readonly ContentPresenter icon;
    readonly Label itemName;
    readonly Label count;
    readonly ButtonComponent increaseButton;
    readonly ButtonComponent decreaseButton;
    /// <summary>
    /// Owns the subscriptions of the item now shown; assigning a new set disposes the one before.
    /// </summary>
    readonly SerialDisposable binding = new();

    public StaminaRepairItemPresenter() =>
        Build(
            Row(
                    Embed(out icon),
                    Column(Line(out itemName, TextLook.Strong), Line(out count, TextLook.Body))
                        .Aligned(Anchor.Left)
                        .Grow(),
                    IconButton(out decreaseButton, Glyphs.Minus),
                    IconButton(out increaseButton, Glyphs.Plus)
                )
                .Gap(Theme.Unit * 2)
                .Padded(new(Theme.Unit, Theme.Unit))
                .On(Surface.Well)
        );

    /// <summary>
    /// Called again when the row is reused for another item. The model must be a
    /// StaminaRepairItemModel, or the cast throws.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (StaminaRepairItemModel)model;
        icon.UpdateContent(row.ItemIconModel);
        itemName.Text = row.ItemName;
        // Replacing the whole set keeps a reused row from changing the item it showed earlier.
        // Nothing else calls Show, so the count and button states rely on UseCount or
        // IsIncreaseButtonEnabled delivering its current value on subscription.
        binding.Disposable = Disposable.Combine(
            row.UseCount.Subscribe(_ => Show(row)),
            row.IsIncreaseButtonEnabled.Subscribe(_ => Show(row)),
            increaseButton.OnClick.Subscribe(_ => row.Increase()),
            decreaseButton.OnClick.Subscribe(_ => row.Decrease())
        );
    }

    void Show(StaminaRepairItemModel row)
    {
        var used = row.UseCount.CurrentValue;
        count.Text = string.Format(CultureInfo.InvariantCulture, "{0:#,0}/{1:#,0}", used, row.Possession);
        // Both conditions must hold: at 5 used of 5 held the button is off whatever the model
        // says, and at 2 of 5 the model can still close it.
        increaseButton.SetInteractable(used < row.Possession && row.IsIncreaseButtonEnabled.CurrentValue);
        decreaseButton.SetInteractable(used > 0);
    }

    /// <summary>
    /// Ends the last item's subscriptions, which no later UpdateContent would replace.
    /// </summary>
    protected override void OnDestroy() => binding.Dispose();
}
