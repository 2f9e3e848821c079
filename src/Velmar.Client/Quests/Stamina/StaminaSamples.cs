using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;

namespace Velmar.Debugging;

sealed class StaminaSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: stamina runs short on the way into a quest.</summary>
    public SceneDefine? Screen => SceneDefine.QuestTop;

    const int Canteen = 601;

    /// <summary>The stones that the exchange samples hold too, so the player is the same one throughout.</summary>
    const int Paid = 650,
        Free = 240;

    public IEnumerable<Sample> Samples =>
        [
            // Offered only to a player low on stamina, with canteens and stones to cure it.
            Sample.OfDialog<StaminaCureTypeSelectPresenter, StaminaCureTypeSelectModel>(() =>
            {
                Tired();
                return new();
            }),
            Sample.OfDialog<StaminaCureUseMultiItemDialogPresenter, StaminaCureUseMultiItemDialogModel>(
                () => new(Tired(), Rules),
                (model, assets) =>
                {
                    model.ItemModels[0].Plus();
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
            // A single item is used from the inventory's list, which opens this: it is drawn over that list.
            Sample.OfDialog<StaminaCureItemConfirmationDialogPresenter, StaminaCureItemConfirmationDialogModel>(
                () => new(AssetManagerUtility.CreateAssetManager(), Rules, new ItemRepository(), Canteen, Tired()),
                (model, assets) =>
                {
                    model.Increase();
                    model.Prepare();
                    return assets.Wait();
                }
            ) with
            {
                OverScreen = SceneDefine.ItemList,
            },
            Sample.OfDialog<StaminaCureResultDialogPresenter, StaminaCureResultDialogModel>(
                () =>
                {
                    // The header counts what the cure left: one canteen fewer, the stamina it gave.
                    Tired();
                    UserDataCache.Instance.UserData.UserItemParameters = [new() { ItemId = Canteen, Quantity = 4 }];
                    HaveStamina(78);
                    return new(18, 78, [new(Game.ContentFactory.GetContent(ContentCategory.Item, Canteen, 1), 5, 4)]);
                },
                (model, _) => model.Prepare()
            ),
            Sample.OfDialog<StaminaCureStoneConfirmDialogPresenter, StaminaCureStoneConfirmDialogModel>(() =>
                new(Tired(), Rules, Paid + Free)
            ),
            Sample.OfDialog<StaminaCureStoneLackDialogPresenter, StaminaCureStoneLackDialogModel>(() =>
            {
                // Low on stamina, with too few stones for the cure, as the dialog says.
                Tired();
                Sample.HoldStones(paid: 0, free: 30);
                return new(120, 50);
            }),
            Sample.OfDialog<StoneLackDialogPresenter, StoneLackDialogModel>(() => new(300, isOnlyPaid: true)),
            Sample.OfDialog<StoneCureFinalConfirmDialogPresenter, StoneCureFinalConfirmDialogModel>(() =>
                new("Stamina", Tired().Stamina.CurrentValue, 138, 50)
            ),
            Sample.OfDialog<StoneCureResultDialogPresenter, StoneCureResultDialogModel>(() =>
            {
                // The header counts what the cure left: the stones are spent, the stamina is given.
                var before = Tired().Stamina.CurrentValue;
                HaveStamina(138);
                return new("Stamina", before, 138, 50);
            }),
        ];

    static StaminaCureRepository Rules => new(RequestFactory.Instance);

    /// <summary>
    /// Makes the player one who is low on stamina, and has canteens and stones, merged as a server's answer would be so
    /// that the header behind the dialog counts the same stamina and stones.
    /// </summary>
    static StaminaInfo Tired()
    {
        const int Low = 18;
        var (user, now) = (UserDataCache.Instance.UserData, ServerInfo.Instance.NowTime.CurrentValue);
        user.UserItemParameters = [new() { ItemId = Canteen, Quantity = 5 }];
        Sample.HoldStones(Paid, Free);
        HaveStamina(Low);
        var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        stamina.UpdateData(now, Low, 120);
        return stamina;
    }

    /// <summary>Gives the player this stamina as of now, merged as a server's answer would be.</summary>
    static void HaveStamina(int value)
    {
        var user = UserDataCache.Instance.UserData;
        if (user.ShardUserParameter is not { } shard)
            return;
        (shard.Stamina, shard.StaminaLastUpdatedAt) = (value, ServerInfo.Instance.NowTime.CurrentValue.ToTimestamp());
        user.UpdateIncremental(new() { ShardUserParameter = shard });
    }
}
