using Velmar;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Quests;
using Velmar.Quests.StageSelects;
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
                        Row(NegativeButton(out Button _, "Again"), PositiveButton(out Button _, "Next")).Gap(16)
                    ),
                ShowRewards
            ) with
            {
                // The page rests before it begins, while its icons load: its picture is taken once everything has
                // played and its keys have come in.
                ReadyWhenShown = "Next",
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
            Sample.InPlace(
                nameof(EpisodeItemPerformer),
                SceneDefine.QuestTop,
                () => TransitionInstructor.Instance.LoadScene(SceneDefine.EpisodeSelect)
            ),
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

    static async Task ShowRewards(RewardPerformer page)
    {
        BoxRarity[] boxes = [.. Enumerable.Range(0, 10).Select(index => (BoxRarity)(index % (int)BoxRarity.Num))];
        page.InitializeAll([true, false, false], [false, true, true], 3, isAlreadyAcquiredReward: false, boxes);
        page.SetScrollDuration(900);
        string[] missions = ["Win the battle", "Lose no machines", "Win within 8 turns"];
        foreach (var (line, mission) in page.MissionLines.Zip(missions))
            line.Condition.Text = mission;
        var (assets, items) = (
            AssetManagerUtility.CreateAssetManager(),
            DatabaseManager.Instance.ItemParamMasterTable.All
        );
        foreach (var (icon, item) in page.FirstRewardIconPresenters.Zip(items))
            icon.UpdateContent(ModelOf(item.ItemId));
        foreach (var (icon, item) in page.DropRewardIconPresenters.Zip(items.Skip(3)))
        {
            icon.Initialize(new(ModelOf(item.ItemId)));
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

        ContentModel ModelOf(int itemId)
        {
            var model = new ContentModelFactory().Create(ContentFactory.GetContent(ContentCategory.Item, itemId, 3));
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
                new StaminaInfo(),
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
