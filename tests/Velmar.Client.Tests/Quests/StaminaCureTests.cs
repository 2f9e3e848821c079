using Velmar.Apis.Users;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;

namespace Velmar.Client.Tests.Quests;

public sealed class StaminaCureTests
{
    const int Canteen = 601;
    const int LimitedCanteen = 5003;

    [Fact]
    public void ItemsAreCountedUpToTheNeedAndDownToTheLimit()
    {
        using var game = TestContent.StartGame();
        var rules = new StaminaCureRepository(new FakeServer());
        var (cure, limit) = (rules.GetEffectValue(Canteen), rules.GetStaminaLimit());

        Assert.Equal((1, 2), (rules.GetNeedItemCount(cure, Canteen), rules.GetNeedItemCount(cure + 1, Canteen)));
        Assert.Equal(1, rules.GetAcceptedItemCount(limit - cure, Canteen));
        Assert.Equal(0, rules.GetAcceptedItemCount(limit - cure + 1, Canteen));
    }

    /// <summary>
    /// An item the item list holds is counted there alone; a limited item counts every batch; nothing counts once no
    /// unit fits under the limit.
    /// </summary>
    [Theory]
    [InlineData(Canteen, 3, new int[0], 18, true)]
    [InlineData(Canteen, 0, new int[0], 18, false)]
    [InlineData(Canteen, 3, new int[0], 999, false)]
    [InlineData(LimitedCanteen, null, new[] { 0, 2 }, 18, true)]
    [InlineData(LimitedCanteen, null, new[] { 0 }, 18, false)]
    public void A_cure_is_offered_only_for_what_is_held_and_fits(
        int itemId,
        int? itemQuantity,
        int[] limitedBatches,
        int stamina,
        bool offered
    )
    {
        using var game = TestContent.StartGame();
        var user = UserDataCache.Instance.UserData;
        user.UserPurchase = null;
        user.UserItemParameters = itemQuantity is { } held ? [new() { ItemId = itemId, Quantity = held }] : [];
        user.UserLimitedItems =
        [
            .. limitedBatches.Select(quantity => new UserLimitedItem(itemId, quantity, null, null, null, null)),
        ];

        Assert.Equal(offered, new StaminaCureRepository(new FakeServer()).HaveCureItemCheck(stamina));
    }

    [Fact]
    public void HeldCountButtonsRepeatUntilLetGoAndStopAtTheMost()
    {
        using var game = TestContent.StartGame();
        var rules = new StaminaCureRepository(new FakeServer());
        UserDataCache.Instance.UserData.UserItemParameters = [new() { ItemId = Canteen, Quantity = 5 }];
        var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        stamina.UpdateData(ServerInfo.Instance.NowTime.CurrentValue, 18, 120);
        var most = Math.Min(5, rules.GetAcceptedItemCount(18, Canteen));
        using var dialog = new StaminaCureItemConfirmationDialogModel(
            AssetManagerUtility.CreateAssetManager(),
            rules,
            new ItemRepository(),
            Canteen,
            stamina
        );

        dialog.LongTapPlus(true);
        game.StepSeconds(10);
        Assert.Equal(most, dialog.UseCount.CurrentValue);
        dialog.LongTapPlus(false);
        dialog.LongTapMinus(true);
        game.StepSeconds(1.5f);
        dialog.LongTapMinus(false);
        game.StepSeconds(5);
        Assert.Equal(most - 1, dialog.UseCount.CurrentValue);
    }

    /// <summary>
    /// Several items: a rise of stamina while the dialog is open moves the figures and leaves the rows' keys until a
    /// count changes; a cure that would then pass the limit is refused once, and the refusal is final.
    /// </summary>
    [Fact]
    public void Several_items_past_a_risen_limit_are_refused_once()
    {
        using var game = TestContent.StartGame();
        var rules = new StaminaCureRepository(new FakeServer());
        UserDataCache.Instance.UserData.UserItemParameters = [new() { ItemId = Canteen, Quantity = 5 }];
        var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        stamina.UpdateData(ServerInfo.Instance.NowTime.CurrentValue, 18, 120);
        using var dialog = new StaminaCureUseMultiItemDialogModel(stamina, rules);
        var row = dialog.ItemModels.Single(item => item.Content.Id == Canteen);
        row.Plus();
        var (refusals, ended, began) = (0, false, false);
        dialog.OnError.Subscribe(_ => refusals++, _ => ended = true);
        dialog.OnBeginRecover.Subscribe(_ => began = true);

        stamina.UpdateData(ServerInfo.Instance.NowTime.CurrentValue, rules.GetStaminaLimit(), 120);
        Assert.Equal(
            (rules.GetStaminaLimit() + rules.GetEffectValue(Canteen), true),
            (dialog.AfterStamina.CurrentValue, row.Increasable.CurrentValue)
        );
        dialog.Recover().Forget();
        dialog.Recover().Forget();

        Assert.Equal((1, true, false), (refusals, ended, began));
    }

    /// <summary>
    /// A stone cure that would pass the limit is refused once: a second press on the way out reports nothing more, and
    /// leaves no second error and confirmation to follow.
    /// </summary>
    [Fact]
    public void A_stone_cure_past_the_limit_is_refused_once()
    {
        using var game = TestContent.StartGame();
        var rules = new StaminaCureRepository(new FakeServer());
        var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        stamina.UpdateData(ServerInfo.Instance.NowTime.CurrentValue, rules.GetStaminaLimit(), 120);
        var confirm = new StaminaCureStoneConfirmDialogModel(stamina, rules, storeItemCount: 6000);
        var (refusals, ended) = (0, false);
        confirm.OnError.Subscribe(_ => refusals++, _ => ended = true);

        confirm.Recover();
        confirm.Recover();

        Assert.Equal((1, true), (refusals, ended));
    }
}

public sealed class StoneCureDialogTests : Ui.OverlayTest
{
    /// <summary>The stone confirmation names what one cure brings and what it costs, beside the figures before and after.</summary>
    [Fact]
    public void The_stone_confirmation_shows_what_a_cure_brings_and_costs()
    {
        var rules = new StaminaCureRepository(new FakeServer());
        var confirm = new StaminaCureStoneConfirmDialogModel(
            new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
            rules,
            storeItemCount: 6000
        );

        StaminaCureStoneConfirmDialogPresenter.Create(confirm).Forget();
        Settle();

        Assert.Equal(
            ($"{rules.GetEffectValue(StaminaCureRepository.Stones)}", $"{rules.GetPurchaseDefine()}"),
            (Shown("cureValue").Require<Label>().Text, Shown("consumeCount").Require<Label>().Text)
        );
        Assert.Equal(rules.GetEffectValue(StaminaCureRepository.Stones), confirm.CureValue);
    }

    /// <summary>A cure that takes stamina past its maximum is asked about with the same figures and message as any other.</summary>
    [Fact]
    public void The_stone_confirmation_past_the_maximum_adds_no_note()
    {
        var rules = new StaminaCureRepository(new FakeServer());
        var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        stamina.UpdateData(ServerInfo.Instance.NowTime.CurrentValue, 100, 120);
        var confirm = new StaminaCureStoneConfirmDialogModel(stamina, rules, storeItemCount: 6000);

        StaminaCureStoneConfirmDialogPresenter.Create(confirm).Forget();
        Settle();

        Assert.DoesNotContain(Texts, text => text.Contains("maximum", StringComparison.Ordinal));
    }

    /// <summary>
    /// The one-item confirmation: plus and max are live until the count reaches what the limit accepts, also at the
    /// owned count, where plus changes nothing; the reset key is always live; no line beyond the figures and the
    /// limit's warning is shown.
    /// </summary>
    [Theory]
    // A stamina below zero stands for the limit itself.
    [InlineData(2, 18, 2, true, false)]
    [InlineData(2, 18, 1, true, false)]
    [InlineData(5, -1, 0, false, true)]
    public void The_item_confirmation_keeps_plus_live_until_the_limit_is_reached(
        int owned,
        int before,
        int count,
        bool isPlusLive,
        bool isWarned
    )
    {
        UserDataCache.Instance.UserData.UserItemParameters = [new() { ItemId = 601, Quantity = owned }];
        var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        var rules = new StaminaCureRepository(new FakeServer());
        stamina.UpdateData(
            ServerInfo.Instance.NowTime.CurrentValue,
            before < 0 ? rules.GetStaminaLimit() : before,
            120
        );
        var dialog = new StaminaCureItemConfirmationDialogModel(
            AssetManagerUtility.CreateAssetManager(),
            rules,
            new ItemRepository(),
            601,
            stamina
        );
        StaminaCureItemConfirmationDialogPresenter.Create(dialog).Forget();
        Settle();

        for (var i = 0; i < count; i++)
            dialog.Increase();
        Settle();

        Assert.Equal(
            (isPlusLive, isPlusLive, true, isWarned),
            (
                Shown("plusButton").Require<ButtonComponent>().IsInteractable,
                Shown("maxButton").Require<ButtonComponent>().IsInteractable,
                Shown("resetButton").Require<ButtonComponent>().IsInteractable,
                Texts.Contains("One more would take you past the limit.")
            )
        );
        Assert.DoesNotContain(Texts, text => text.StartsWith("Each restores", StringComparison.Ordinal));
    }
}
