using Velmar;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Quests;
using Velmar.Quests.StageSelects;
using static Performances.DropRewardContentPerformer;
using static Performances.StageIconPerformer;

namespace Performances;

sealed class PerformerSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            Sample.Playing(() => new BattleWinPilotResultPerformer(), ShowPilots),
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
            Sample.Playing(() => new BattleLoseTipsPerformer(), ShowTips),
            Sample.Playing(() => new StoryReleasePerformer(), ShowStory) with
            {
                BestSeenAfter = 2,
            },
            // Stages and episodes are chosen from the quests.
            Sample.OfView(
                nameof(StageIconPerformer),
                () =>
                    Row([.. Enum.GetValues<StageIconStateName>().Select(StageIcon)])
                        .Gap(96)
                        // On a card of its own: bare, the rings stood over the quests' tiles, half on one, half on
                        // another.
                        .Padded(Theme.Margin)
                        .On(Surface.Card)
            ) with
            {
                OverScreen = SceneDefine.QuestTop,
            },
            Sample.OfView(
                nameof(EpisodeItemPerformer),
                // On a card of their own, as the main quest's page holds them, not floating over the quests' tiles.
                () => Row(Episode(1), Episode(2), Episode(3)).Gap(Theme.Margin).Padded(Theme.Margin).On(Surface.Card)
            ) with
            {
                OverScreen = SceneDefine.QuestTop,
            },
        ];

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

    static async Task ShowTips(BattleLoseTipsPerformer page)
    {
        page.SetBattleBgImage((await Load("2D/background"))?.Texture);
        page.SetTipsSprite(await Load(Velmar.Battles.LoseResultModel.TipsPath));
        page.Begin();
    }

    static async Task ShowStory(StoryReleasePerformer notice)
    {
        notice.Init("Episode 2", "The lights under the salt flats");
        notice.SetSprite(await Load("2D/Scenecard/50303/scene_card_50303_m"));
        await notice.Run();
    }

    /// <summary>Episode 1's battles, since a story stage has no picture.</summary>
    static readonly int[] battleStages = [101, 102, 104, 105, 106];

    static RectNode StageIcon(StageIconStateName kind)
    {
        var stage = (int)kind + 1;
        var face = Pane(
                Surface.Socket,
                SpriteImage(out Image picture, ImageFit.Cover).Fill(new(4, 4, 4, 4)),
                Pane(Surface.Scrim, Line($"1-{stage}", TextLook.Strong).At(Anchor.Center))
                    .Size(88, 28)
                    .At(Anchor.Bottom, y: 4)
            )
            .Square(96);
        Scope.Current.Start(() => ShowPicture());
        var icon = new StageIconPerformer(face);
        var isNew = kind == StageIconStateName.STORY;
        icon.Init(isActive: !isNew, kind);
        if (isNew)
            Scope.Current.Start(() => icon.Begin(isMainRoute: true));
        return icon.Node;

        async Task ShowPicture() =>
            picture.Sprite = await Load(
                string.Format(MainQuestIconModel.PicturePathFormat, 1, battleStages[stage - 1])
            );
    }

    /// <summary>The first is open, the second is being released, and the third waits its turn.</summary>
    static RectNode Episode(int number)
    {
        var card = Pane(
                Surface.Frame(Theme.Blue),
                SpriteImage(out Image picture, ImageFit.Cover).Fill(new(2, 2, 2, 2)),
                Pane(Surface.Scrim).Along(Anchor.Bottom).Size(height: 64),
                Line($"Episode {number}", TextLook.Title).At(Anchor.BottomLeft, 24, 18)
            )
            .Clipped()
            .Size(320, 200);
        Scope.Current.Start(() => ShowPicture());
        var entry = new EpisodeItemPerformer(card);
        entry.Init(isActive: number == 1);
        if (number < 3)
            Scope.Current.Start(() => entry.Begin());
        return entry.Node;

        async Task ShowPicture() =>
            picture.Sprite = await Load(string.Format(MainQuestEpisodeFactory.EpisodeImageFormat, number));
    }
}
