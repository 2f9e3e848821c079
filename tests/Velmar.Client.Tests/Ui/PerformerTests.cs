/*
 * Plays the animated views for battle results, the map and the story in a test game, and checks
 * their final texts, visibility, scrolling and completion. A test builds a view, puts it on screen
 * with Show, gives it its data, starts it, and then moves game time on by set seconds or until the
 * view says it is done. Named and TextOf find parts by node name, so renaming a node in a view
 * breaks these tests.
 */
using Performances;
using static Performances.DropRewardContentPerformer;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests;

/// <summary>The real clips run in each of these, so one that never called back would hang its test.</summary>
public sealed class PerformerTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An x stands for a set flag. The count joins both strings by position: "x.x" with ".x." gives
    /// 3/3, and "..." with "x.x" gives 2/3.
    /// </summary>
    [Theory]
    [InlineData("x.x", ".x.", "3/3", false)]
    [InlineData("...", "x.x", "2/3", false)]
    [InlineData("xxx", "...", "3/3", false)]
    [InlineData("...", "...", "0/3", false)]
    [InlineData("...", "xxx", "3/3", true)]
    public void The_first_half_ends_once_with_the_right_count(string before, string now, string count, bool skips)
    {
        var page = Show(new RewardPerformer(Box()));
        // With 2 given here, Note is expected for icons 0 and 1, in that order.
        page.InitializeAll(Flags(before), Flags(now), 2, isAlreadyAcquiredReward: false, []);
        List<int> order = [];
        // The -1 marks the end of the half and cannot be mistaken for an icon's index. Finding it
        // a single time, in last place, shows that the stream fired once and after the icons.
        page.BeginFirstHalf(Note).Subscribe(_ => order.Add(-1));
        // The skip comes while the half is already running; the six seconds after it leave room
        // for a wrongly repeated end to show up.
        game.StepSeconds(0.6f);
        if (skips)
            page.Skip();
        game.StepSeconds(6);

        Assert.Equal([0, 1, -1], order);
        Assert.Equal(count, TextOf(page, "missionRatio"));

        // Takes half a second for each icon, so the performer has a task to wait for before it
        // goes on.
        Task Note(int icon)
        {
            order.Add(icon);
            return Wait.Seconds(0.5);
        }

        static bool[] Flags(string marks) => [.. marks.Select(mark => mark == 'x')];
    }

    /// <summary>The rewards are shown by their icons alone: no names under them, no line for a row without any.</summary>
    [Fact]
    public void The_reward_rows_write_no_words_of_their_own()
    {
        var page = Show(new RewardPerformer(Box()));
        page.InitializeAll(
            [false, false, false],
            [true, false, false],
            0,
            isAlreadyAcquiredReward: false,
            [BoxRarity.Gold]
        );
        // The reward row is started from the end of the first half, so it runs only if that end is
        // reported.
        page.BeginFirstHalf().Subscribe(_ => page.RunDropRewardsPerformer());
        game.StepSeconds(6);

        // A hidden label may hold these words, so only active ones count against the view. The
        // rewardName node below must not exist at all, even hidden.
        Assert.DoesNotContain(
            page.Node.Subtree().SelectMany(node => node.GetAll<Label>()),
            label => label.Node.IsActiveInHierarchy && label.Text.Contains("None for this battle")
        );
        Assert.DoesNotContain(page.Node.Subtree(), node => node.Name == "rewardName");
    }

    [Fact]
    public void The_eleventh_box_scrolls_and_the_last_brings_the_buttons()
    {
        // This box is handed to the performer, which is expected to keep it inactive until the
        // end.
        var buttons = Box();
        var page = Show(new RewardPerformer(buttons));
        page.InitializeAll(new bool[3], new bool[3], 0, false, [.. Enumerable.Repeat(BoxRarity.Gold, 12)]);
        page.SetScrollDuration(900);
        var list = page.Node.FindInChildren<DropRewardsPerformer>()!.Node.FindInChildren<ScrollArea>()!;

        // Ten boxes leave the list at its start, and the eleventh takes it to its end, a progress
        // of 1, with the buttons still hidden.
        Open(10);
        Assert.Equal(0, list.Progress);
        Open(1);
        Assert.Equal((1, false), (list.Progress, buttons.IsActive));
        // Subscribed before the last runs, so a completion raised during them is caught.
        var completion = page.OnComplete.FirstAsync();
        // This brings the runs to thirteen for twelve boxes, and completion is checked after the
        // thirteenth.
        Open(2);
        Assert.True(completion.IsCompleted && buttons.IsActive);

        void Open(int boxes)
        {
            for (var box = 0; box < boxes; box++)
            {
                page.RunDropRewardsPerformer();
                game.StepSeconds(1);
            }
        }
    }

    [Fact]
    public void On_a_wide_screen_the_boxes_take_longer_rows_and_thirteen_never_scroll()
    {
        // Set before the page is shown, so the page is laid out for the wide screen from the
        // start.
        Screen.NativeSize = (1750, 750);
        var page = Show(new RewardPerformer(Box()));
        page.InitializeAll(new bool[3], new bool[3], 0, false, [.. Enumerable.Repeat(BoxRarity.Gold, 13)]);
        page.SetScrollDuration(900);
        var list = page.Node.FindInChildren<DropRewardsPerformer>()!.Node.FindInChildren<ScrollArea>()!;

        for (var box = 0; box < 13; box++)
        {
            page.RunDropRewardsPerformer();
            game.StepSeconds(1);
        }

        Assert.Equal(0, list.Progress);
        // A single distinct height among the boxes means that all of them stand in one row.
        Assert.Single(list.Content.Children.OfType<RectNode>().Select(box => box.AnchoredPosition.Y).Distinct());
    }

    [Fact]
    public void The_experience_page_is_complete_only_when_every_number_has_settled()
    {
        var page = Show(new BattleWinPilotResultPerformer());
        // The total is expected to reach 99,999,990 + 7 = 99,999,997, written without separators.
        // The null entry is an empty place and gives no panel, so four entries make three rows
        // below.
        page.Initialize(
            new(345, 7, 99_999_990),
            [
                null,
                new(40, 40, 40, 0, 0, 0, null),
                new(39, 40, 40, 0, 0.8f, 1, null),
                new(1, 3, 40, 62000, 0.5f, 2.25f, null),
            ]
        );
        // Time passing before Begin must not complete the page.
        game.StepSeconds(3);
        Assert.False(page.IsCompleted);
        page.Begin();
        game.StepUntil(() => page.IsCompleted);

        Assert.Equal(("345", "99999997"), (TextOf(page, "textGetExp"), TextOf(page, "textHaveBrisel")));
        // The last pilot's gauge runs from 0.5 to 2.25: the two whole turns are the gain from
        // level 1 to 3, and 0.25 is what stays filled. Pilots who end at the cap of 40 show a full
        // gauge and no points to go.
        Assert.Equal(
            [("MAX", "", 1f, false), ("MAX", "", 1f, false), ("Lv3", "62000", 0.25f, true)],
            from panel in page.Node.FindAllInChildren<PilotResultPerformer>()
            select (
                TextOf(panel, "textAfterLevel"),
                TextOf(panel, "textNextLevelPoint"),
                Named(panel, "imgGauge").Require<Shape>().FillAmount,
                // A pilot at the cap has no next level to speak of.
                Named(panel, "textNextLevel").IsActiveInHierarchy
            )
        );
    }

    [Fact]
    public void A_battle_that_gave_nothing_still_counts_its_totals_up_to_zero()
    {
        var page = Show(new BattleWinPilotResultPerformer());
        // Nothing gained leaves 500 as it was. The three empty places must not keep the page from
        // completing.
        page.Initialize(new(0, 0, 500), [new(5, 5, 40, 100, 0.2f, 0.2f, null), null, null, null]);
        page.Begin();
        game.StepUntil(() => page.IsCompleted);

        Assert.Equal(
            ("0", "0", "500", true, true),
            (
                TextOf(page, "textGetExp"),
                TextOf(page, "textGetBrisel"),
                TextOf(page, "textHaveBrisel"),
                Named(page, "textGetExp").IsActiveInHierarchy,
                Named(page, "textGetBrisel").IsActiveInHierarchy
            )
        );
    }

    /// <summary>Both levels show, the same one twice when nothing was gained; a pilot at the cap reads MAX twice.</summary>
    [Theory]
    [InlineData(5, 5, "Lv5", "Lv5")]
    [InlineData(5, 6, "Lv5", "Lv6")]
    [InlineData(40, 40, "MAX", "MAX")]
    public void A_pilot_shows_its_level_before_and_after(int before, int after, string shownBefore, string shownAfter)
    {
        var panel = Show(new PilotResultPerformer());
        panel.Initialize(new(before, after, 40, 100, 0.2f, 0.4f, null));

        // Read without Begin and without a step, so both levels must be written by Initialize
        // itself.
        Assert.Equal((shownBefore, shownAfter), (TextOf(panel, "textBeforeLevel"), TextOf(panel, "textAfterLevel")));
        Assert.True(Named(panel, "textAfterLevel").IsActiveInHierarchy);
    }

    /// <summary>
    /// At 40 of 40 the level before already takes the cap's colour; from 39 to 40 the level after
    /// takes it, ahead of the colour for a gain, which 5 to 6 shows.
    /// </summary>
    [Theory]
    [InlineData(40, 40, "textBeforeLevel", "E55820")]
    [InlineData(39, 40, "textAfterLevel", "E55820")]
    [InlineData(5, 6, "textAfterLevel", "F9DA4A")]
    public void A_capped_level_and_a_gained_one_take_their_own_colours(
        int before,
        int after,
        string label,
        string colour
    )
    {
        var panel = Show(new PilotResultPerformer());
        panel.Initialize(new(before, after, 40, 100, 0.2f, 0.4f, null));

        Assert.Equal(colour, Named(panel, label).Require<Label>().Color.ToHex());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Map_icons_and_episodes_report_their_end(bool isActive)
    {
        var (icon, episode) = (Show(new StageIconPerformer(Box())), Show(new EpisodeItemPerformer(Box())));
        icon.Reset();
        icon.Init(isActive, StageIconPerformer.StageIconStateName.BOSS);
        episode.Init(isActive);
        // The time limit is the check: both animations run together, and either one failing to end
        // within three seconds fails the test.
        game.Run(Task.WhenAll(icon.Begin(isMainRoute: isActive), episode.Begin()), limitSeconds: 3);
    }

    [Fact]
    public void A_tap_cuts_the_story_announcement_short()
    {
        var notice = Show(new StoryReleasePerformer());
        var run = notice.Run();
        game.StepSeconds(0.5f);
        game.Tap(notice.Node);
        // The tap comes half a second in, and the run must end within another half second and take
        // the notice away with it.
        game.Run(run, limitSeconds: 0.5f);
        Assert.False(notice.IsAlive);
    }

    /// <summary>
    /// Finds hidden nodes too, which lets callers test visibility, and throws when the name is
    /// absent. Names repeat from one pilot's panel to the next and the first match wins, so pass
    /// the panel and not the page.
    /// </summary>
    static Node Named(Component view, string name) => view.Node.Subtree().First(node => node.Name == name);

    static string TextOf(Component view, string label) => Named(view, label).Require<Label>().Text;

    /// <summary>
    /// Returns the same view, so that building and showing it fit in one expression.
    /// </summary>
    T Show<T>(T view)
        where T : RectComponent
    {
        game.Show(view.Node);
        return view;
    }
}
