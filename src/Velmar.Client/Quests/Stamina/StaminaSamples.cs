using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;

namespace Velmar.Debugging;

sealed class StaminaSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: stamina runs short on the way into a quest.</summary>
    public SceneDefine? Screen => SceneDefine.QuestTop;

    const int Canteen = 601;

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<StaminaCureTypeSelectPresenter, StaminaCureTypeSelectModel>(() => new()),
            Sample.OfDialog<StaminaCureUseMultiItemDialogPresenter, StaminaCureUseMultiItemDialogModel>(
                () => new(Tired(), Rules),
                (model, assets) =>
                {
                    model.ItemModels[0].Plus();
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
            Sample.OfDialog<StaminaCureItemConfirmationDialogPresenter, StaminaCureItemConfirmationDialogModel>(
                () => new(AssetManagerUtility.CreateAssetManager(), Rules, new ItemRepository(), Canteen, Tired()),
                (model, assets) =>
                {
                    model.Increase();
                    model.Prepare();
                    return assets.Wait();
                }
            ),
            Sample.OfDialog<StaminaCureResultDialogPresenter, StaminaCureResultDialogModel>(
                () => new(18, 78, [new(ContentFactory.GetContent(ContentCategory.Item, Canteen, 1), 5, 4)]),
                (model, _) => model.Prepare()
            ),
            Sample.OfDialog<StaminaCureStoneConfirmDialogPresenter, StaminaCureStoneConfirmDialogModel>(() =>
                new(Tired(), Rules, 1234)
            ),
            Sample.OfDialog<StaminaCureStoneLackDialogPresenter, StaminaCureStoneLackDialogModel>(() =>
            {
                // Too few stones for the cure, as the dialog says.
                UserDataCache.Instance.UserData.UserPurchase = new()
                {
                    UserPurchasePointQuantity = new() { Free = 30, Product = 0 },
                };
                return new(120, 50);
            }),
            Sample.OfDialog<StoneLackDialogPresenter, StoneLackDialogModel>(() => new(300, isOnlyPaid: true)),
            Sample.OfDialog<StoneCureFinalConfirmDialogPresenter, StoneCureFinalConfirmDialogModel>(() =>
                new("Stamina", Tired().Stamina.CurrentValue, 138, 50)
            ),
            Sample.OfDialog<StoneCureResultDialogPresenter, StoneCureResultDialogModel>(() =>
                new("Stamina", Tired().Stamina.CurrentValue, 138, 50)
            ),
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
        Sample.HoldStones(paid: 1200, free: 34);
        if (user.ShardUserParameter is { } shard)
        {
            (shard.Stamina, shard.StaminaLastUpdatedAt) = (Low, now.ToTimestamp());
            user.UpdateIncremental(new() { ShardUserParameter = shard });
        }
        var stamina = new StaminaInfo();
        stamina.UpdateData(now, Low, 120);
        return stamina;
    }
}
