/*
 * Lays out the auto-round settings dialog once, in the constructor, without reading the model. The
 * left column, 560 wide, stacks the round stepper, the speed chips, the low-battery chips and a
 * plate of points; the right column takes the remaining width for the list of stamina items. While
 * the tree is built, its out arguments fill the fields with the controls that change later. Run
 * then sets their state from the model and subscribes to them, so a control left out of the tree
 * would have nothing to bind.
 */
using Velmar.Scroll;
using Velmar.Toggles;

namespace Velmar.Dialogs;

public sealed partial class AutoRoundSettingDialogPresenter
{
    /// <summary>
    /// The order is part of the setting: Run compares a chip's position with the model's SpeedIndex
    /// and ChooseSpeed passes that position to ToggleSpeedSetting. Turning on the third chip sends
    /// 2, so moving an entry changes what a chosen index means.
    /// </summary>
    static readonly Wording[] speeds =
    [
        TextOf<QuestText>("AutoRoundSpeedDefault"),
        TextOf<QuestText>("AutoRoundSpeedFast"),
        TextOf<QuestText>("AutoRoundSpeedVeryFast"),
    ];

    /// <summary>
    /// Stays visible whether or not the quest consumes stamina; only the caption before it changes.
    /// UpdateStamina writes both its text and its colour.
    /// </summary>
    readonly Label currentPoint;
    /// <summary>
    /// Lies inside consumeNode, so it is hidden along with it, though UpdateStamina goes on writing
    /// it.
    /// </summary>
    readonly Label consumePoint;
    readonly Label roundText;
    readonly ButtonComponent maxButton;
    readonly ButtonComponent incrementButton;
    readonly ButtonComponent decrementButton;
    readonly ToggleListPresenter speedToggles;
    /// <summary>
    /// Holds two toggles, On at 0 and Off at 1. Run addresses them by these positions, so the order
    /// in the tree must match.
    /// </summary>
    readonly ToggleListPresenter lowBatteryToggles;
    readonly ScrollView itemList;
    /// <summary>
    /// Wraps the spacer, the caption and the value, so that one IsActive removes all three and
    /// leaves no gap behind.
    /// </summary>
    readonly RectNode consumeNode;
    /// <summary>
    /// Shares its place in the row with remainCountLabel. Run activates exactly one of the two,
    /// according to IsConsumeStamina.
    /// </summary>
    readonly RectNode currentStaminaLabel;
    readonly RectNode remainCountLabel;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;

    /// <summary>
    /// The out arguments must stay directly in this expression: C# lets a readonly field be passed
    /// by out only in the constructor itself, not from a lambda or a helper method. For that reason
    /// the item rows, made by the factory lambda, keep their controls in their own presenter.
    /// </summary>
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
                            // Spaced so that the settings end with the list of items beside them.
                            .Gap(Theme.Unit * 2)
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
                footer: CancelOrGo(out closeButton, out decideButton, TextOf<QuestText>("AutoRoundDecide"))
            )
        );
}
