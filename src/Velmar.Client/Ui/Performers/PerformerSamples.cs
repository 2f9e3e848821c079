using Velmar;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Quests;
using static Performances.DropRewardContentPerformer;

namespace Performances;

sealed class PerformerSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            // Each page of a battle's results with the keys that lead on from it, as its page shows them.
            Sample.Playing(
                () => new Velmar.Battles.ExpResultPresenter(),
                page => ShowPilots(page.PilotResultPerformer)
            ) with
            {
                Name = nameof(BattleWinPilotResultPerformer),
            },
            // Over the result screen's backdrop, as a battle's rewards are shown.
            Sample.PlayingOnPicture(
                "2D/background",
                () =>
                    new RewardPerformer(
                        // The keys that the battle's result lays under it.
                        Row(
                                NegativeButton(out Button _, TextOf<BattleResultText>("LeaveResult")),
                                PositiveButton(out Button _, TextOf<BattleResultText>("Retry"))
                            )
                            .Gap(16)
                    ),
                ShowRewards
            ) with
            {
                // The page rests before it begins, while its icons load: its picture is taken once everything has
                // played and its keys have come in.
                ReadyWhenShown = "Retry",
                BestSeenAfter = 1,
            },
            Sample.Playing(() => new Velmar.Battles.LoseResultPresenter(), ShowLoss) with
            {
                Name = nameof(BattleLoseTipsPerformer),
            },
            // Over the quests, where a cleared stage brings a story in, on the layer of notices as the game lays it.
            Sample.Playing(() => new StoryReleasePerformer(), ShowStory) with
            {
                BestSeenAfter = 2,
                OverScreen = SceneDefine.QuestTop,
                Open = async () =>
                {
                    await Sample.SetStage();
                    var notice = new StoryReleasePerformer();
                    Velmar.Toast.ToastManager.Instance.Root.AddChild(notice.Node.Fill());
                    await ShowStory(notice);
                },
            },
            // Stages and episodes are chosen on the main quest's pages, where their rings and cards are seen in place.
            Sample.InPlace(
                nameof(StageIconPerformer),
                SceneDefine.QuestTop,
                () =>
                    TransitionInstructor.Instance.LoadScene(
                        SceneDefine.StageSelect,
                        Velmar.Quests.StageSelects.StageSelectSceneData.Create(FirstEpisode, -1)
                    )
            ),
            // The first episode is new to the player, and is unveiled as the list comes in: its picture is taken as
            // its lock has burst and the light spreads over the card, since at rest it is one more open card; by then
            // its veil has lifted, which half-way made the card being opened look darker than the locked ones.
            Sample.InPlace(
                nameof(EpisodeItemPerformer),
                SceneDefine.QuestTop,
                () => TransitionInstructor.Instance.LoadScene(SceneDefine.EpisodeSelect)
            ) with
            {
                ReadyWhenShown = "The Outer Wall",
                BestSeenAfter = 0.8f,
            },
        ];

    const int FirstEpisode = 1;

    static Task<Sprite?> Load(string path) =>
        AssetManagerUtility.CreateAssetManager().LoadImmediatelyAsync<Sprite>(path);

    static Task<Sprite?> Portrait(int id) => Load($"2D/Characters/{id}/character_{id}_m");

    static async Task ShowPilots(BattleWinPilotResultPerformer page)
    {
        page.SetBattleBgImage((await Load("2D/background"))?.Texture);
        page.Initialize(
            new(GetExp: 1840, GetBrisel: 1200, HaveBrisel: 127200),
            [
                await Pilot(1005001, new(11, 13, 40, 620, 0.7f, 2.25f, null)),
                await Pilot(1002001, new(24, 24, 40, 1310, 0.1f, 0.6f, null)),
                await Pilot(1003001, new(39, 40, 40, 0, 0.8f, 1, null)),
                await Pilot(1001001, new(40, 40, 40, 0, 0, 0, null)),
            ]
        );
        page.Begin();
    }

    /// <summary>A pilot's row with its portrait, and its id, by which a level gained is voiced.</summary>
    static async Task<PilotResultData> Pilot(int characterId, PilotResultData row) =>
        row with
        {
            PilotSprite = await Portrait(characterId),
            CharacterId = characterId,
        };

    /// <summary>The stage whose first clear the rewards page shows: 3-2, with its missions, rewards and drops.</summary>
    const int ClearedStage = 302;

    /// <summary>
    /// The boxes that its enemies left, from its episode's drop table: one of each of its drops, coins in a bronze
    /// box and a material in each of the finer ones, ordered as the result orders them, so that the row
    /// shows what the stage can bring.
    /// </summary>
    static readonly (BoxRarity Box, ContentCategory Category, int Id, int Quantity)[] ClearedStageDrops =
    [
        (BoxRarity.Bronze, ContentCategory.GameCoin, 0, 1_500),
        (BoxRarity.Silver, ContentCategory.Item, 601, 1),
        (BoxRarity.Gold, ContentCategory.Item, 802, 1),
        (BoxRarity.Gold, ContentCategory.Item, 103, 1),
    ];

    /// <summary>A first clear of <see cref="ClearedStage"/> with all three of its missions met.</summary>
    static async Task ShowRewards(RewardPerformer page)
    {
        var quest = DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(ClearedStage);
        var missions = new StageMissionFactory().CreateStageMissions(quest.MissionGroupId, null).ToArray();
        var firstClear = new RewardContentFactory().CreateFirstClearContentGroup(quest.RewardGroupId).ToArray();
        BoxRarity[] boxes = [.. ClearedStageDrops.Select(drop => drop.Box)];
        bool[] met = [.. missions.Select(_ => true)];
        page.InitializeAll([.. met.Select(_ => false)], met, firstClear.Length, isAlreadyAcquiredReward: false, boxes);
        page.SetScrollDuration(900);
        foreach (var (line, mission) in page.MissionLines.Zip(missions))
            line.Condition.Text = mission.Conditions;
        var assets = AssetManagerUtility.CreateAssetManager();
        foreach (var (icon, reward) in page.FirstRewardIconPresenters.Zip(firstClear.Select(ModelOf)))
            icon.UpdateContent(reward);
        foreach (var (icon, drop) in page.DropRewardIconPresenters.Zip(ClearedStageDrops))
        {
            icon.Initialize(new(ModelOf(Game.ContentFactory.GetContent(drop.Category, drop.Id, drop.Quantity)), 0));
            icon.Run();
        }
        await assets.Wait();

        await page.BeginFirstHalf().FirstAsync();
        foreach (var _ in boxes)
        {
            page.RunDropRewardsPerformer();
            await Wait.Seconds(0.3);
        }
        await page.BeginCloseButton().FirstAsync();

        ContentModel ModelOf(Content content)
        {
            var model = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master).Create(content);
            model.Prepare(assets);
            return model;
        }
    }

    /// <summary>A training battle lost, which a try more costs one of the day's plays.</summary>
    static async Task ShowLoss(Velmar.Battles.LoseResultPresenter page)
    {
        var loss = new Velmar.Battles.LoseResultModel(
            new Velmar.Battles.BattleRepository(new Velmar.Networks.DummyRequestFactory()),
            new Velmar.Quests.BattlePrepares.ConsumeBattlePointModel(
                [new Velmar.Quests.BattlePrepares.ConsumePlayCountBattleData(3, 1)],
                new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
                null
            )
        );
        page.Initialize(loss);
        page.Performer.SetBattleBgImage((await Load("2D/background"))?.Texture);
        loss.TipsSprite = await Load(Velmar.Battles.LoseResultModel.TipsPath);
        page.Run();
    }

    static async Task ShowStory(StoryReleasePerformer notice)
    {
        notice.Init("Episode 2", "The Lights Under the Salt Flats");
        notice.SetSprite(await Load("2D/Scenecard/50303/scene_card_50303_m"));
        await notice.Run();
    }
}
