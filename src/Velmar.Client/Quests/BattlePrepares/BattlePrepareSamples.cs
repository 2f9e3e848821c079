using Velmar.Dialogs;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Debugging;

sealed class BattlePrepareSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the auto rounds are set on the way into a quest.</summary>
    public SceneDefine? Screen => SceneDefine.QuestTop;

    public IEnumerable<Sample> Samples =>
        [
            // Opened from the preparation for the first stage, as its Options key opens it, by a player who has done
            // every mission of the stage and is short of stamina for the rounds chosen: each held item's plus is live
            // and its minus refused, as none is used yet, and the stamina needed stands in crimson.
            Sample.OverBackdrop<AutoRoundSettingDialogPresenter>(OpenFromPreparation, isOverlay: true) with
            {
                OutranksPlays = true,
                World = ["cleared 101 missions", "stamina 4"],
                OverScreen = SceneDefine.QuestTop,
                OnScreen =
                [
                    .. ToFirstStages,
                    "wait idle",
                    "tap Stage1",
                    "wait idle",
                    "wait 1",
                    "tap \"Sortie\"",
                    "wait screen BattlePrepare",
                    "wait idle",
                ],
            },
            // Rounds that brought something and used items, where a play's single round may have brought nothing.
            Sample.OfDialog<AutoRoundResultDialogPresenter, AutoRoundResultDialogModel>(
                () => new(ThreeRounds()),
                (model, _) => model.Prepare()
            ) with
            {
                OutranksPlays = true,
                // A finished auto-round leads back to the stages of its quest, where the summary opens: on the map
                // of a player who has won the stages that it plays with every mission done, as auto-rounds ask.
                World = ["cleared 103 missions"],
                OverScreen = SceneDefine.QuestTop,
                OnScreen = ToFirstStages,
            },
        ];

    /// <summary>From the quests' hub to the stages of the first episode.</summary>
    static readonly string[] ToFirstStages =
    [
        "tap MainQuest",
        "wait screen EpisodeSelect",
        "wait idle",
        "tap \"The Outer Wall\"",
        "wait screen StageSelect",
    ];

    /// <summary>The dialog as the preparation behind makes it, for ten rounds with no item chosen yet.</summary>
    static async Task OpenFromPreparation()
    {
        HoldStaminaItems();
        var setting = new AutoRoundSetting(SaveData.Instance);
        (setting.Data.RoundCount, setting.Data.UseItemCounts) = (10, []);
        setting.SaveSetting();
        var preparation = (BattlePrepareModel)Scenes.Find<BattlePrepareScene>()!.SceneModel!;
        DialogManager.Instance.AddCacheDialog(AutoRoundSettingDialogPresenter.Prototype);
        await AutoRoundSettingDialogPresenter.Create(await preparation.CreateAutoRoundSettingDialog());
    }

    /// <summary>A few of each stamina item, the limited one among them.</summary>
    static void HoldStaminaItems()
    {
        var player = UserDataCache.Instance.UserData;
        player.UserItemParameters = [new() { ItemId = 601, Quantity = 3 }, new() { ItemId = 602, Quantity = 1 }];
        player.UserLimitedItems = [new() { LimitedItemId = 5003, Quantity = 2 }];
    }

    /// <summary>The stamina that the three rounds leave, the items used on the way drunk too.</summary>
    const int StaminaLeft = 12;

    /// <summary>
    /// Three rounds: two wins that earned their clear coins and dropped items and coins, and a loss. The header behind
    /// reads what they left, as the rounds' answers have merged it by the time the summary opens.
    /// </summary>
    static AutoRoundResultData ThreeRounds()
    {
        var rounds = Rounds();
        var user = UserDataCache.Instance.UserData;
        if (user.ShardUserParameter is { } shard)
        {
            shard.Gamecoin += rounds.RoundResults.Sum(round =>
                round.GetGameCoin
                + round
                    .RewardItems.Where(reward => reward.ContentCategory == (int)ContentCategory.GameCoin)
                    .Sum(reward => reward.ContentQuantity)
            );
            (shard.Stamina, shard.StaminaLastUpdatedAt) = (
                StaminaLeft,
                ServerInfo.Instance.NowTime.CurrentValue.ToTimestamp()
            );
            user.UpdateIncremental(new() { ShardUserParameter = shard });
        }
        return rounds;
    }

    static AutoRoundResultData Rounds()
    {
        HoldStaminaItems();
        RoundResultData.RewardItem Reward(ContentCategory category, int id, int quantity) =>
            new()
            {
                ContentCategory = (int)category,
                ContentId = id,
                ContentQuantity = quantity,
            };
        return new()
        {
            TotalRoundCount = 3,
            UseItems = [new(601, 3, 2) { UsedCount = 1 }, new(5003, 2, 2) { UsedCount = 2 }, new(602, 1, 0)],
            RoundResults =
            [
                new()
                {
                    Round = 1,
                    GetGameCoin = 200,
                    RewardItems =
                    [
                        Reward(ContentCategory.GameCoin, 0, 300),
                        Reward(ContentCategory.Item, 101, 2),
                        Reward(ContentCategory.Item, 701, 1),
                    ],
                },
                new()
                {
                    Round = 2,
                    GetGameCoin = 200,
                    RewardItems = [Reward(ContentCategory.GameCoin, 0, 300), Reward(ContentCategory.Item, 101, 1)],
                },
                new() { Round = 3 },
            ],
        };
    }
}
