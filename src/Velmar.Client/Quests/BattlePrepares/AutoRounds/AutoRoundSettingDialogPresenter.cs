using Velmar.Contents;
using Velmar.Quests.BattlePrepares;
using Velmar.Scroll;
using Velmar.Toggles;

namespace Velmar.Dialogs;

/// <summary>Shows an <see cref="AutoRoundSettingDialogModel"/>.</summary>
public sealed class AutoRoundSettingDialogPresenter
    : DialogPresenterBase<AutoRoundSettingDialogPresenter, AutoRoundSettingDialogModel>
{
    static readonly Wording[] speeds =
    [
        TextOf<QuestText>("AutoRoundSpeedDefault"),
        TextOf<QuestText>("AutoRoundSpeedFast"),
        TextOf<QuestText>("AutoRoundSpeedVeryFast"),
    ];

    readonly Label currentPoint;
    readonly Label consumePoint;
    readonly Label roundText;
    readonly ButtonComponent maxButton;
    readonly ButtonComponent incrementButton;
    readonly ButtonComponent decrementButton;
    readonly ToggleListPresenter speedToggles;
    readonly ToggleListPresenter lowBatteryToggles;
    readonly ScrollView itemList;
    readonly RectNode consumeNode;
    readonly RectNode currentStaminaLabel;
    readonly RectNode remainCountLabel;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;

    public AutoRoundSettingDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.ExtraLarge,
                TextOf<QuestText>(QuestText.AutoRoundSetting),
                body: Row(
                        Column(
                                Line(TextOf<QuestText>("AutoRoundRounds"), TextLook.Caption),
                                Row(
                                        IconButton(out decrementButton, Glyphs.Minus),
                                        Line(out roundText, TextLook.KeyNumber).Aligned(Anchor.Center).Size(width: 140),
                                        IconButton(out incrementButton, Glyphs.Plus),
                                        SmallButton(out maxButton, TextOf<QuestText>("AutoRoundMax"))
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Center),
                                Line(TextOf<QuestText>("AutoRoundSpeed"), TextLook.Caption),
                                ToggleChips(out speedToggles, speeds),
                                Line(TextOf<QuestText>("AutoRoundLowBattery"), TextLook.Caption),
                                ToggleChips(
                                    out lowBatteryToggles,
                                    [TextOf<QuestText>("AutoRoundOn"), TextOf<QuestText>("AutoRoundOff")]
                                ),
                                Row(
                                        Line(TextOf<QuestText>("AutoRoundCurrentStamina"), TextLook.PlateCaption)
                                            .As(out currentStaminaLabel),
                                        Line(TextOf<QuestText>("AutoRoundRemainCount"), TextLook.PlateCaption)
                                            .As(out remainCountLabel),
                                        Line(out currentPoint, TextLook.PlateValue).Grow().Aligned(Anchor.Right),
                                        // Held beside needed, not one becoming the other: no arrow between them.
                                        Row(
                                                Box().Size(width: Theme.Unit * 2),
                                                Line(TextOf<QuestText>("AutoRoundConsume"), TextLook.PlateCaption),
                                                Line(out consumePoint, TextLook.PlateValue)
                                            )
                                            .Gap(Theme.Unit)
                                            .As(out consumeNode)
                                    )
                                    .Gap(Theme.Unit)
                                    .Padded(new(20, 0))
                                    .On(Surface.Plate)
                                    .Size(height: 48)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.TopLeft)
                            .Size(width: 560),
                        Column(
                                Line(TextOf<QuestText>("AutoRoundItems"), TextLook.Caption),
                                ScrollList(
                                        out itemList,
                                        () => new StaminaRepairItemPresenter(),
                                        rowHeight: 104,
                                        empty: TextOf<QuestText>("AutoRoundNoItem")
                                    )
                                    .Grow()
                            )
                            .Gap(Theme.Unit)
                            .Grow()
                    )
                    .Gap(Theme.Unit * 3)
                    // Both columns start under the top edge, their captions on one line.
                    .Aligned(Anchor.TopLeft)
                    .Size(height: 430),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decideButton, TextOf<QuestText>("AutoRoundDecide"))
                )
            )
        );

    protected override void Run()
    {
        var lowBattery = lowBatteryToggles.Toggles;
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
        model.Stamina.Subscribe(_ => UpdateStamina()).AddTo(this);
        model.CurePoint.Subscribe(_ => UpdateStamina()).AddTo(this);
        model.ConsumePoint.Subscribe(_ => UpdateStamina()).AddTo(this);
        model
            .RoundCount.Subscribe(count => roundText.Text = $"{Formats.Count(count)}/{Formats.Count(model.MaxCount)}")
            .AddTo(this);
        model.EnableMaxButton.Subscribe(on => maxButton.SetInteractable(on)).AddTo(this);
        model.EnablePlusButton.Subscribe(on => incrementButton.SetInteractable(on)).AddTo(this);
        model.EnableMinusButton.Subscribe(on => decrementButton.SetInteractable(on)).AddTo(this);
        maxButton.OnClick.Subscribe(this, model.SetMax);
        incrementButton.OnClick.Subscribe(this, model.Increase);
        decrementButton.OnClick.Subscribe(this, model.Decrease);
        itemList.UpdateContents([.. model.ItemModels]);
        decideButton.OnClick.Subscribe(this, model.Decide);
        closeButton.OnClick.Subscribe(this, model.Cancel);

        void ChooseLowBattery(bool enable)
        {
            lowBattery[enable ? 1 : 0].SetWithoutNotify(false);
            model.ToggleLowBatterySetting(enable);
        }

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

    /// <summary>What the items bring shows in the point; a shortage shows in the consumption.</summary>
    void UpdateStamina()
    {
        var covered = model.CurrentPoint + model.CurePoint.CurrentValue;
        currentPoint.Text = Formats.Count(covered);
        consumePoint.Text = Formats.Count(model.ConsumePoint.CurrentValue);
        currentPoint.Color = model.CurePoint.CurrentValue >= 1 ? Theme.Cyan : TextLook.PlateValue.Color;
        consumePoint.Color = covered < model.ConsumePoint.CurrentValue ? Theme.Crimson : TextLook.PlateValue.Color;
    }
}

/// <summary>A stamina item: its icon and name, and how many of those held the auto-round may use.</summary>
public sealed class StaminaRepairItemPresenter : ScrollItemPresenterBase
{
    const string CountFormat = "{0:#,0}/{1:#,0}";

    readonly ContentPresenter icon;
    readonly Label itemName;
    readonly Label count;
    readonly ButtonComponent increaseButton;
    readonly ButtonComponent decreaseButton;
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

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (StaminaRepairItemModel)model;
        icon.UpdateContent(row.ItemIconModel);
        itemName.Text = row.ItemName;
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
        count.Text = string.Format(CountFormat, used, row.Possession);
        increaseButton.SetInteractable(used < row.Possession && row.IsIncreaseButtonEnabled.CurrentValue);
        decreaseButton.SetInteractable(used > 0);
    }

    protected override void OnDestroy() => binding.Dispose();
}
