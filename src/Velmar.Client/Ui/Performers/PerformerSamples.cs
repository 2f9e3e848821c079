using Velmar.Debugging;
using static Performances.DropRewardContentPerformer;
using static Performances.StageIconPerformer;

namespace Performances;

sealed class PerformerSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            Playing(() => new BattleWinPilotResultPerformer(), ShowPilots),
            Playing(
                () =>
                    new RewardPerformer(
                        Row(NegativeButton(out Button _, "Again"), PositiveButton(out Button _, "Next")).Gap(16)
                    ),
                ShowRewards
            ),
            Playing(() => new BattleLoseTipsPerformer(), ShowTips),
            Playing(() => new StoryReleasePerformer(), ShowStory) with
            {
                BestSeenAfter = 2,
            },
            Sample.OfView(
                nameof(StageIconPerformer),
                () => Row([.. Enum.GetValues<StageIconStateName>().Select(StageIcon)]).Gap(96)
            ),
            Sample.OfView(
                nameof(EpisodeItemPerformer),
                () => Row(Episode(1), Episode(2), Episode(3)).Gap(Theme.Margin)
            ),
        ];

    static Sample Playing<T>(Func<T> build, Func<T, Task> play)
        where T : Performer
    {
        T? performer = null;
        var view = Sample.OfView(typeof(T).Name, () => (performer = build()).Node);
        return view with
        {
            Show = async () =>
            {
                await view.Show();
                await play(performer!);
            },
        };
    }

    static Task ShowPilots(BattleWinPilotResultPerformer page)
    {
        page.Initialize(
            new(GetExp: 1840, GetBrisel: 1200, HaveBrisel: 127200),
            [
                new(11, 13, 40, 620, 0.7f, 2.25f, null),
                new(24, 24, 40, 1310, 0.1f, 0.6f, null),
                new(39, 40, 40, 0, 0.8f, 1, null),
                new(40, 40, 40, 0, 0, 0, null),
            ]
        );
        page.Begin();
        return Task.CompletedTask;
    }

    static async Task ShowRewards(RewardPerformer page)
    {
        BoxRarity[] boxes = [.. Enumerable.Range(0, 13).Select(index => (BoxRarity)(index % (int)BoxRarity.Num))];
        page.InitializeAll([true, false, false], [false, true, true], 3, isAlreadyAcquiredReward: false, boxes);
        page.SetScrollDuration(900);
        string[] missions = ["Win the battle", "Lose no machines", "Win within 8 turns"];
        foreach (var (line, mission) in page.MissionLines.Zip(missions))
            line.Condition.Text = mission;

        await page.BeginFirstHalf().FirstAsync();
        foreach (var _ in boxes)
        {
            page.RunDropRewardsPerformer();
            await Wait.Seconds(0.3);
        }
    }

    static Task ShowTips(BattleLoseTipsPerformer page)
    {
        page.Begin();
        return Task.CompletedTask;
    }

    static Task ShowStory(StoryReleasePerformer notice)
    {
        notice.Init("Episode 2", "The lights under the salt flats");
        return notice.Run();
    }

    static RectNode StageIcon(StageIconStateName kind)
    {
        var number = Line($"1-{(int)kind + 1}", TextLook.Title);
        var icon = new StageIconPerformer(Pane(Surface.Socket, number).Square(96));
        var isNew = kind == StageIconStateName.STORY;
        icon.Init(isActive: !isNew, kind);
        if (isNew)
            icon.Begin(isMainRoute: true).Forget();
        return icon.Node;
    }

    /// <summary>The first is open, the second is being released, and the third waits its turn.</summary>
    static RectNode Episode(int number)
    {
        var title = Line($"Episode {number}", TextLook.Title).At(Anchor.BottomLeft, 24, 24);
        var entry = new EpisodeItemPerformer(Pane(Surface.Frame(Theme.Blue), title).Size(320, 200));
        entry.Init(isActive: number == 1);
        if (number < 3)
            entry.Begin().Forget();
        return entry.Node;
    }
}
