using Velmar.ArvGrowing;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.OptionEffect;
using Velmar.Dialogs;
using Velmar.Units.OptionEffect;

namespace Velmar.Debugging;

sealed class OptionEffectSamples : ISampleSet
{
    /// <summary>The option tab of the Arv's growth screen, where effects are drawn, behind the set's dialogs.</summary>
    public string? Behind => "ArvGrowingOption";

    /// <summary>The Arv of that tab, and its combat power there.</summary>
    const int Mule = 10203;

    const int MulePower = 3134;

    /// <summary>Another Arv that the player holds, the lead of the first deck.</summary>
    const int Kestrel = 10101;

    const int ItemCost = 11;
    const int StoneCost = 13;

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<OptionEffectItemSelectDialogPresenter, OptionEffectItemSelectDialogModel>(
                () =>
                {
                    UserDataCache.Instance.UserData.UserItemParameters =
                    [
                        new() { ItemId = Cost(ItemCost).ContentId, Quantity = 5 },
                    ];
                    return new(isItem: true, isArv: true, HeldItems(), Stones(), () => { }, ShowRates);
                },
                (model, assets) => model.Prepare(assets)
            ),
            // The cost rows where a player meets them on their own: the choice of stones to draw with, as many held as
            // the header behind counts.
            Sample.OfDialog<OptionEffectItemSelectDialogPresenter, OptionEffectItemSelectDialogModel>(
                () =>
                {
                    Sample.HoldStones(paid: 500, free: 100);
                    return new(isItem: false, isArv: true, HeldItems(), Stones(), () => { }, ShowRates);
                },
                (model, assets) => model.Prepare(assets)
            ) with
            {
                Name = nameof(ContentOptionEffectPresenter),
            },
            Sample.OfDialog<OptionEffectGetConfirmDialogPresenter, OptionEffectGetConfirmDialogModel>(() =>
                new(Cost(ItemCost))
            ),
            Decision(ItemCost, held: 5),
            // Over the option tab of a Mule that holds these three effects, which the question lists as its own.
            Decision(StoneCost, held: 600, 91012, 91021, 91033) with
            {
                Name = "OptionEffectDecisionWithStones",
                OverSample = nameof(OptionEffectParameterPresenter),
            },
            Sample.OfDialog<OptionEffectOverrideDialogPresenter, OptionEffectOverrideDialogModel>(() =>
                Choice(MulePower, MulePower + 56, Effects(91012, 91021), Effects(91013, 91042, 91051, 91031))
            ),
            // A draw held for another Arv than the one whose tab is shown: one held for the Mule itself opens the
            // choice of effects instead, and this dialog's Next leads to the tab of the Arv that it names.
            Sample.OfDialog<OptionEffectHoldUnitDialogPresenter, OptionEffectHoldUnitDialogModel>(() =>
                new(Game.ContentFactory.GetContent(ContentCategory.Arv, Kestrel, 1).Name)
            ),
            Sample.PlayingSeenOver(() => new AddOptionEffectPerformer(), Draw) with
            {
                BestSeenAfter = 5,
            },
        ];

    static Task Draw(AddOptionEffectPerformer performer)
    {
        Scenes.Persistent.Add(new Node().Add(new AndroidBackKeyManager()).Node);
        performer.Node.Fill();
        performer.Initialize();
        performer.SetData([.. Effects(91013, 91042, 91051, 91031).Select(effect => effect.Name)]);
        performer.Run();
        return Task.CompletedTask;
    }

    static OptionEffectOverrideDialogModel Choice(
        int before,
        int after,
        OptionEffectData[] held,
        OptionEffectData[] drawn
    ) => new(before, after, held[0], held[1], held[2], held[3], drawn[0], drawn[1], drawn[2], drawn[3]);

    static IconRepository HeldItems()
    {
        var items = new IconRepository(new Items.ItemIconFactory(ReferenceType.User, isDisplay: true));
        items.Refresh();
        return items;
    }

    static OptionEffectRepository Stones() => new(new Networks.DummyRequestFactory());

    static OptionEffectCostMaster Cost(int id) => DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(id);

    static OptionEffectData[] Effects(params int[] ids) =>
        OptionEffectSlots.Create(new OptionEffectDataFactory(isArv: true), ids);

    static void ShowRates(OptionEffectCostMaster cost) =>
        Scope.Current.Start(() => OptionEffectGetConfirmDialogPresenter.Create(new(cost)));

    static Sample Decision(int costId, int held, params int[] effectIds) =>
        Sample.OfDialog<OptionEffectDecisionDialogPresenter, OptionEffectDecisionDialogModel>(
            () =>
            {
                var cost = Cost(costId);
                // Held as the header behind counts them too.
                Sample.HoldStones(paid: 500, free: 100);
                if ((ContentCategory)cost.ContentCategory == ContentCategory.Item)
                    UserDataCache.Instance.UserData.UpdateIncremental(
                        new() { UserItemParameters = [new(cost.ContentId, held, null, null, null)] }
                    );
                return OptionEffectModel.CreateDecisionDialog(
                    new(cost, new(Game.ContentFactory.GetContent(cost.ContentCategory, cost.ContentId, held))),
                    Effects(effectIds),
                    HeldItems(),
                    () => { }
                );
            },
            (model, _) => model.Prepare()
        );
}
