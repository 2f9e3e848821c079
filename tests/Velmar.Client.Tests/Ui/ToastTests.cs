/*
 * Drives toasts through a running test game and checks what a player would see: texts, colours,
 * arrows, positions and timing. A typical test builds a model, runs a presenter's Create to put
 * the toast up, steps the clock, then reads the shown nodes by name or through Texts. Closing is
 * followed either through the toasts host (Back, Clear, IsView) or through signals on the model
 * such as OnOpenEnd and OnCloseEnd. Rank models also need Prepare to run before Create. The
 * expectations lean on node names, on the order of constructor arguments and on rows of the shared
 * DatabaseManager instance, so a change to any of these shows up here.
 */
using Velmar.Records;
using Velmar.Toast;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui;

public sealed class ToastTests : OverlayTest
{
    /// <summary>
    /// Two toasts may be up together, listed in the order they were created. The hit test in the
    /// middle of the screen must find nothing, so play goes on beneath them. After 0.6 and then 2.1
    /// stepped seconds the one-second toast is gone and the five-second one remains, even though
    /// the second stretch ran at half the time scale.
    /// </summary>
    [Fact]
    public void ToastsOverlapAndCloseByThemselvesWhileTheGameIsSlowed()
    {
        game.Run(TextToastPresenter.Create(new("short", 1)));
        game.Run(TextToastPresenter.Create(new("long", 5)));
        game.StepSeconds(0.6f);
        Assert.Equal(["short", "long"], Texts);
        Assert.Null(Canvas.HitTest(Screen.Size / 2));

        Time.Scale = 0.5f;
        game.StepSeconds(2.1f);
        Assert.Equal(["long"], Texts);
        // Waits on the host rather than on a fixed time; the test fails if the long toast has not
        // left within five more seconds.
        game.StepUntil(() => !toasts.IsView, limitSeconds: 5);
    }

    /// <summary>
    /// Back answers whether it used the key: false with no toast up, true as soon as one is there,
    /// even if it closes nothing yet.
    /// </summary>
    [Fact]
    public void TheBackKeyIsSwallowedDuringTheOpeningAndThenClosesTheOldest()
    {
        Assert.False(toasts.Back());
        game.Run(TextToastPresenter.Create(new("old", 9)));
        game.Run(TextToastPresenter.Create(new("new", 9)));
        // Pressed before any step has let the toasts open, so the key is taken but both texts are
        // still there after settling. If this returned false, the key would pass on to whatever
        // handles Back next.
        Assert.True(toasts.Back());
        Settle();
        Assert.Equal(["old", "new"], Texts);
        // Now that both are open the same key closes one, and it must be the first created: "old"
        // goes and "new" stays.
        toasts.Back();
        Settle();
        Assert.Equal(["new"], Texts);
    }

    [Fact]
    public void ANoticeSurvivesAChangeOfScreenAndAlwaysReportsItsEnd()
    {
        var notice = new MissionClearToastModel(8, "notice", 4);
        // Recording starts before the toast is created, so an end reported at any moment of its
        // life is counted.
        var ends = Record(notice.OnCloseEnd);
        game.Run(TextToastPresenter.Create(new("text", 2)));
        game.Run(MissionClearToastPresenter.Create(notice));
        // Clear stands for the change of screen: the text toast, which had two seconds to live, is
        // dropped at once, while the notice stays.
        toasts.Clear();
        game.Step();
        Assert.Equal(["notice"], Texts);
        Assert.Equal("notice_event", Shown("icon").Require<Image>().Sprite?.Name);

        // Destroying the node skips the ordinary close. The model must still report its end,
        // exactly once, and the host must stop counting the toast as in view; otherwise code
        // waiting for the end would hang.
        Shown(nameof(MissionClearToastPresenter)).Destroy();
        game.Step();
        Assert.Single(ends);
        Assert.False(toasts.IsView);
    }

    /// <summary>
    /// A notice rests under the header, in the middle, clear of the header's title; on a screen without the header,
    /// whose own title stands at the top, it rests in the top right corner, clear of a title in the middle. Either way it
    /// stops short of the main menu's handle at the top right, which would otherwise show past its edge, and it grows to
    /// hold a message that the narrower corner takes onto a third line.
    /// </summary>
    [Theory]
    [InlineData(true, false, "notice")]
    [InlineData(false, true, "notice")]
    [InlineData(false, true, "A new card of a favourite series (12 owned): Dawn Patrol of the Far Reaches")]
    public void ANoticeRestsUnderTheHeaderOrInTheCornerOfAScreenWithout(bool header, bool rightOfMiddle, string message)
    {
        // The header's state lives in a shared instance, so each case sets it explicitly, to false
        // as well as to true.
        CommonHeaderModel.Instance.SetActive(header);
        game.Run(MissionClearToastPresenter.Create(new(1, message, 4)));
        game.StepSeconds(1);

        // In the canvas's pixels, up from its foot; the icon is 40 across.
        var rect = Shown(nameof(MissionClearToastPresenter)).ScreenRect;
        // Pixels per layout unit, taken from the icon's drawn height. The limits below are in
        // layout units and are multiplied by this, so they hold at any canvas scale.
        var scale = Shown("icon").ScreenRect.Height / 40;
        // The left edge decides the case: in the corner it starts no further left than 100 units
        // before the middle of the screen, and under the header it starts at or beyond that point
        // to the left.
        Assert.Equal(rightOfMiddle, rect.X > Screen.Size.X / 2 - 100 * scale);
        Assert.InRange(rect.X + rect.Width, 0, Screen.Size.X - (MainMenuPresenter.HandleWidth - 0.5f) * scale);
        var below = header ? Theme.HeaderHeight + 4 : 0;
        // Y counts up from the foot, so the gap at the top is the screen's height less the toast's
        // upper edge. Under the header it must be 4 to 12 units more than the header's height;
        // without one, 0 to 8 units.
        Assert.InRange(Screen.Size.Y - (rect.Y + rect.Height), below * scale, (below + 8) * scale);
        // Only a lower bound, since a long message may make the toast taller; the overflow check
        // after it proves that it grew enough.
        Assert.InRange(rect.Height, (Theme.HeaderHeight - 8.5f) * scale, float.PositiveInfinity);
        Assert.False(Shown("message").Require<RichLabel>().Overflows);
    }

    /// <summary>
    /// Four kinds of figure are covered: the level stays at 5, the combat power rises from 100 to
    /// 1220.6 and is rounded to 1,221, strength falls from 9 to 8, and blow rises from 0 to 12.5
    /// percent. The fall must look like an unchanged figure, in white.
    /// </summary>
    [Fact]
    public void AGrowthResultMarksOnlyRisesAndStaysUntilTapped()
    {
        // A pilot's aptitudes come in percent and are written with two decimals; other figures are written whole,
        // with separators.
        game.Run(
            CharacterEnhanceStrengthResultToastPresenter.Create(
                new(false, 5, 5, 40, 100, 1220.6f, 9, 8, 1, 1, 0, 12.5f, 0, 0, 0, 0, 0, 0, 0, 0)
            )
        );
        // A minute is stepped without a touch to show that no timer closes this toast.
        game.StepSeconds(60);
        Assert.Equal(
            [("5", false), ("1,221", true), ("8", false), ("12.50%", true)],
            new[] { "nextLevel", "nextCombat", "nextStrength", "nextBlow" }
                .Select(name => Shown(name).Require<Label>())
                .Select(label => (label.Text, label.Color != Color.White))
        );
        Assert.Equal(Color.FromRgb(0xF05010), Shown("nextCombat").Require<Label>().Color);
        // A figure that stays is written on both sides, white, with no arrow.
        Assert.Equal(
            ("0.00%", "0.00%", Color.White),
            (
                Shown("prevSlash").Require<Label>().Text,
                Shown("nextSlash").Require<Label>().Text,
                Shown("nextSlash").Require<Label>().Color
            )
        );
        // One arrow for the combat power and one for blow; the steady level and the falling
        // strength add none.
        Assert.Equal(2, Canvas.ShownNodes().Count(node => node.Name == "Arrow"));

        game.Touch(Screen.Size / 2);
        Settle();
        Assert.False(toasts.IsView);
    }

    // A rise marks its figure even where both sides read alike; a great success is told in words, not a colour.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnyRiseIsMarkedAndTheSuccessLineKeepsItsColour(bool isGreatSuccess)
    {
        // The power goes from 1220.2 to 1220.4, and both are written 1,220. The mark must
        // therefore come from comparing the values, since comparing the written texts would miss
        // the rise.
        var model = new CharacterEnhanceStrengthResultToastModel(
            isGreatSuccess,
            5,
            5,
            40,
            1220.2f,
            1220.4f,
            8,
            8,
            1,
            1,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0
        );
        game.Run(CharacterEnhanceStrengthResultToastPresenter.Create(model));
        game.StepSeconds(60);
        var labels = Scenes
            .FindAll<CharacterEnhanceStrengthResultToastPresenter>()
            .Single()
            .Node.Subtree()
            .SelectMany(node => node.GetAll<Label>())
            .ToArray();
        var next = labels.Single(label => label.Node.Name == "nextCombat");
        Assert.Equal(("1,220", Color.FromRgb(0xF05010)), (next.Text, next.Color));
        // Single also demands that exactly one label carries the success text, and its colour must
        // be the theme's ordinary one in both cases.
        Assert.Equal(Theme.Text, labels.Single(label => label.Text == model.SuccessText).Color);
    }

    /// <summary>A scene card's row rises by the values that came with it, not by its texts; a hidden row still gets them.</summary>
    [Fact]
    public void ASceneCardsRowsRiseByTheirValuesAndAHiddenRowKeepsItsTexts()
    {
        // The main row's texts differ ("10" and "10.0") while its values are both 10, so it must
        // stay white; the first sub-parameter goes from 1 to 2 and must be coloured. The last row
        // rises from 5 to 6, but its flag is false, which hides it.
        var model = new SceneCardEnhanceStrengthResultToastModel(
            false,
            1,
            2,
            40,
            100,
            120,
            "10",
            "10.0",
            "Attack",
            10,
            10,
            "1",
            "2",
            "HP",
            1,
            2,
            "3",
            "3",
            "Speed",
            3,
            3,
            true,
            "4",
            "4",
            "Guard",
            4,
            4,
            true,
            "5",
            "6",
            "Reach",
            5,
            6,
            false
        );
        game.Run(SceneCardEnhanceStrengthResultToastPresenter.Create(model));
        game.StepSeconds(3);
        // The whole subtree is searched, hidden nodes included, because the fourth row's labels
        // must be found although its root is inactive.
        var nodes = Scenes.FindAll<SceneCardEnhanceStrengthResultToastPresenter>().Single().Node.Subtree().ToArray();
        Label Named(string name) => nodes.Single(node => node.Name == name).Require<Label>();

        Assert.Equal([Color.White, Growth.UpColor], new[] { "nextMain", "nextSub1" }.Select(name => Named(name).Color));
        Assert.False(nodes.Single(node => node.Name == "sub4Root").IsActive);
        Assert.Equal(("5", "6", "Reach"), (Named("prevSub4").Text, Named("nextSub4").Text, Named("titleSub4").Text));
        // The level, the combat power and the first sub-parameter rose.
        Assert.Equal(3, Canvas.ShownNodes().Count(node => node.Name == "Arrow"));
    }

    /// <summary>
    /// The constructors take long runs of numbers, so two swapped arguments would still compile.
    /// Each figure gets its own value, counting up in row order, and a swap then breaks the
    /// sequence at that place. The 40 after the two levels is left out of the comparison.
    /// </summary>
    [Fact]
    public void AnEnhancementsFiguresComeInPairsInTheOrderOfTheRows()
    {
        var arv = new ArvEnhanceStrengthResultToastModel(true, 1, 2, 40, 3, 4, 5, 6, 7, 8, 9, 10);
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8, 9, 10],
            [
                arv.PrevLevel,
                arv.NextLevel,
                arv.CombatPrevValue,
                arv.CombatNextValue,
                arv.HpPrevValue,
                arv.HpNextValue,
                arv.AttackPrevValue,
                arv.AttackNextValue,
                arv.SpeedPrevValue,
                arv.SpeedNextValue,
            ]
        );
        var pilot = new CharacterEnhanceStrengthResultToastModel(
            false,
            1,
            2,
            40,
            3,
            4,
            5,
            6,
            7,
            8,
            9,
            10,
            11,
            12,
            13,
            14,
            15,
            16,
            17,
            18
        );
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18],
            [
                pilot.PrevLevel,
                pilot.NextLevel,
                pilot.CombatPrevValue,
                pilot.CombatNextValue,
                pilot.StrengthPrevValue,
                pilot.StrengthNextValue,
                pilot.AgilityPrevValue,
                pilot.AgilityNextValue,
                pilot.BlowPrevValue,
                pilot.BlowNextValue,
                pilot.SlashPrevValue,
                pilot.SlashNextValue,
                pilot.ShootPrevValue,
                pilot.ShootNextValue,
                pilot.BombPrevValue,
                pilot.BombNextValue,
                pilot.CriticalPrevValue,
                pilot.CriticalNextValue,
            ]
        );
    }

    /// <summary>
    /// The count takes the same time for a small score as for a large one. At 3.5 seconds it must
    /// be past half way but not finished: between 3 and 6 for a score of 7, between 617,283 and
    /// 1,234,566 for the large one.
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(1_234_567, "1,234,567")]
    public void AScoreOfAnySizeIsCountedInTwoSeconds(int score, string expected)
    {
        game.Run(PvpBattleFinalResultToastPresenter.Create(new(score, 0, 0, isHighScore: true)));
        var shown = Shown("scoreText").Require<Label>();
        game.StepSeconds(3.5f);
        // The separators are taken out before parsing, because int.Parse without further options
        // rejects them.
        Assert.InRange(int.Parse(shown.Text.Replace(",", "")), score / 2, score - 1);
        Settle();
        // Once the count has finished, the text is the exact score, in the colour used here for a
        // high score.
        Assert.Equal((expected, Color.FromRgb(0xE20000)), (shown.Text, shown.Color));
    }

    [Fact]
    public void TheFinalResultCanBeTappedAwayWhileItOpens()
    {
        var model = new PvpBattleFinalResultToastModel(100, 0, 0, isHighScore: false);
        game.Run(PvpBattleFinalResultToastPresenter.Create(model));
        Settle();
        TapBackground();
        // Closing must finish within 0.6 seconds of the tap, although the opening was still going
        // on.
        game.Run(model.OnCloseEnd.WaitAsync(), limitSeconds: 0.6f);
        game.Step();
        // No tween may outlive the toast. One left over from the interrupted opening would go on
        // writing to nodes that have been closed.
        Assert.False(Tween.IsAnyUnderWay);
    }

    [Theory]
    [InlineData(PvpClassChangeToastModel.SeasonResultType.promotion, 2.5)]
    [InlineData(PvpClassChangeToastModel.SeasonResultType.relegation, 2.0)]
    public void APromotionTakesLongerToAnnounce(PvpClassChangeToastModel.SeasonResultType result, double seconds)
    {
        var model = new PvpClassChangeToastModel(result, 1240, 1, "C", 1, "img_pvp_class_3_s");
        game.Run(PvpClassChangeToastPresenter.Create(model));
        // The clock is read after Create has returned, so only the opening animation is measured,
        // not the building of the toast. The tolerance of 0.04 seconds leaves room for the signal
        // falling on a whole step.
        var start = Time.Now;
        game.Run(model.OnOpenEnd.WaitAsync());
        Assert.Equal(seconds, Time.Now - start, tolerance: 0.04);
        Assert.Contains("1,240pt", Texts);
    }

    [Theory]
    [InlineData(240)]
    [InlineData(480)]
    public void ABandOpensInTheMiddleOfTheScreenWhateverTheScreenShows(float unitHeight)
    {
        // The screen's content hangs from the top, below the header, in two heights. If the band
        // took its place from that content, its middle would move between the cases; it must match
        // the middle of the whole screen to within half a pixel.
        var unit = Box().At(Anchor.Top, 0, -Theme.HeaderHeight).Size(400, unitHeight);
        var screen = Box(unit).Fill().With(new Canvas());
        game.Add(screen);
        var model = new ArvLinkLevelResultToastModel(0, 1);
        game.Run(ArvLinkLevelResultToastPresenter.Create(model));
        game.Run(model.OnOpenEnd.WaitAsync());

        Assert.Equal(screen.ScreenRect.Center.Y, Shown("window").ScreenRect.Center.Y, 0.5f);
    }

    /// <summary>A broken limit, a link level and a skill level show their figures with no arrows and no colours.</summary>
    [Theory]
    [InlineData("limit", new[] { "10", "40", "10", "50" })]
    [InlineData("link", new[] { "3", "4" })]
    [InlineData("skill", new[] { "4", "5" })]
    public void AStepOfOneLevelShowsItsFiguresUnmarked(string step, string[] figures)
    {
        // Only the chosen arm runs, so one toast is created per case. Breaking a limit raises the
        // maximum from 40 to 50 while the level stays at 10, hence "10" twice. The skill case
        // hands over only the new level, 5, and the toast must show 4 beside it; it has no node
        // names to look up, so its list is empty.
        var (shown, names) = step switch
        {
            "limit" => (
                ArvEvolveResultToastPresenter.Create(new(10, 40, 50, 0, 1)),
                new[] { "currentLevelText", "currentMaxLevelText", "nextLevelText", "nextMaxLevelText" }
            ),
            "link" => (ArvLinkLevelResultToastPresenter.Create(new(3, 4)), ["currentLevelText", "nextLevelText"]),
            _ => (ArvSkillEnhanceResultPresenter.Create(new(5, Skill(), null, true)), []),
        };
        game.Run(shown);
        game.StepSeconds(3);
        // With names, the figures are matched node by node and in order. Without them it is enough
        // that each figure appears somewhere among the shown texts.
        if (names.Length > 0)
            Assert.Equal(figures, names.Select(name => Shown(name).Require<Label>().Text));
        else
            Assert.Subset(Texts.ToHashSet(), figures.ToHashSet());
        Assert.DoesNotContain(
            Canvas.ShownNodes().SelectMany(node => node.GetAll<TextGraphic>()),
            label => label.Color == Theme.GrowthRise
        );
        // A skill's row shows its icon and levels, not its name.
        Assert.DoesNotContain(Skill().IconData!.SkillName, Texts);

        // Any passive skill row of level 2 will do, but First throws if the table holds none. Its
        // level differs from the 4 and 5 expected on the toast, so those cannot have come from
        // this row.
        static PassiveSkillIcon.PassiveSkillIconModel Skill() =>
            new(new(Database.DatabaseManager.Instance.PassiveSkillMasterTable.All.First(row => row.Level == 2)));
    }

    /// <summary>
    /// The rise shows the badges and the figures, with no rank names, and rests at the result band's strip before it
    /// grows; the rank toast of the highest rank keeps its reward holder, empty.
    /// </summary>
    [Fact]
    public void RankToastsShowBadgesWithoutNamesAndTheRiseRestsAtTheResultStrip()
    {
        static string NameOf(int rank) =>
            Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.UserProfileText>($"UserRank_{rank}")!;
        var rise = new UserRankUpResultToastModel(10, 12, 10_000, [new(3, 0, 100)]);
        // Prepare has to run before Create; it is given an asset manager that stands in for real
        // loading.
        game.Run(rise.Prepare(new NullAssetManager()));
        game.Run(UserRankUpResultToastPresenter.Create(rise));
        var window = (RectNode)Shown("window");
        var opened = false;
        rise.OnOpenEnd.Subscribe(_ => opened = true);
        List<float> heights = [];
        // The condition doubles as a probe: it notes the window's height at each check, and does
        // so before it returns, so the last entry is the height at the moment the opening ended.
        game.StepUntil(
            () =>
            {
                heights.Add(window.Rect.Height);
                return opened;
            },
            limitSeconds: 5
        );
        // Finds the height at which the window rested. Heights of 11 or less and those within 1 of
        // the final height are dropped, the others are rounded and grouped, and the largest group
        // is the height held for the most checks. If the window never paused on the way, a passing
        // height would win instead of 164.
        var held = heights
            .Where(height => height > 11 && height < heights[^1] - 1)
            .GroupBy(MathF.Round)
            .MaxBy(heldFor => heldFor.Count())!
            .Key;
        Assert.Equal(164, held);
        Assert.DoesNotContain(Texts, text => new[] { 10, 11, 12 }.Any(rank => text.Contains(NameOf(rank))));

        rise.Close();
        // The first toast must be gone before the next is created, or its texts would still be
        // among those checked.
        game.StepUntil(() => !toasts.IsView, limitSeconds: 5);
        var highest = new UserRankToastModel(15, 90_000, 999_999_999);
        game.Run(highest.Prepare(new NullAssetManager()));
        game.Run(UserRankToastPresenter.Create(highest));
        game.StepSeconds(2);
        Assert.DoesNotContain(NameOf(15), Texts);
        // The reward heading must be there even for the highest rank.
        Assert.Contains(
            Defines.ExternalTextLoader.GetText<Defines.ExternalTextLoader.PvpText>("RankNextReward")!,
            Texts
        );
    }

    // The highest rank is the row asking the most power; on a tie the first such row of the table.
    [Theory]
    [InlineData(999, 3)]
    [InlineData(0, 2)]
    [InlineData(200, 2)]
    public void TheRankAskingTheMostPowerIsTheHighest(int topRowPower, int highest)
    {
        // The written data carries the existing text rows along with three ranks asking 100, 200
        // and a varying power. With 999 the third rank asks the most; with 0 the second does,
        // although it is not the last row; with 200 the second and third tie and the earlier row
        // wins.
        var sample = Database.DatabaseManager.Instance;
        sample.Preload(
            Database.MasterFileWriter.Write([
                .. sample.UserProfileTextMasterTable.All,
                .. sample.PvpTextMasterTable.All,
                new Database.User.UserRankMaster
                {
                    Rank = 1,
                    NextRankTotalCombatPower = 100,
                    IconName = "user_rank_01",
                },
                new Database.User.UserRankMaster
                {
                    Rank = 2,
                    NextRankTotalCombatPower = 200,
                    IconName = "user_rank_02",
                },
                new Database.User.UserRankMaster
                {
                    Rank = 3,
                    NextRankTotalCombatPower = topRowPower,
                    IconName = "user_rank_03",
                },
            ]),
            RecordCodec.Resolver
        );
        // Each of the three ranks is tried as the rank reached, and the two lists match only if
        // the expected one alone is flagged as highest.
        Assert.Equal(
            new[] { 1, 2, 3 }.Select(rank => rank == highest),
            new[] { 1, 2, 3 }.Select(rank => new UserRankUpResultToastModel(1, rank, 0, []).IsHighestRank)
        );
    }

    [Fact]
    public void ARankToastMakesWayForTheRewardListAndComesBack()
    {
        var model = new UserRankUpResultToastModel(1, 2, 10_000, [new(3, 0, 100)]);
        game.Run(model.Prepare(new NullAssetManager()));
        game.Run(UserRankUpResultToastPresenter.Create(model));
        game.StepSeconds(2);
        // The button is tapped twice in a row, and the check below allows only one dialog: the
        // second tap must not open another list.
        game.Tap(Shown("rewardListButton"));
        game.Tap(Shown("rewardListButton"));
        game.StepSeconds(2);
        Assert.Single(Scenes.FindAll<Dialogs.DialogPresenterBase>());
        Assert.False(toasts.IsView);

        // Closing the dialog must bring the same toast back without anyone creating it again.
        dialogs.Back();
        game.StepSeconds(2);
        Assert.Contains("Rank up!", Texts);
    }

    [Fact]
    public void AnEventResultIgnoresTapsUntilItIsOpen()
    {
        var coin = new Velmar.Contents.ContentModelFactory(
            Velmar.Contents.UnitDetailType.InitialStatus,
            ReferenceType.Master
        )
            .Create(new Apis.Contents.Content(2, 1401, 1))
            .IconModel;
        var model = new BossBattleEventResultToastModel(
            100,
            150,
            150,
            250,
            250,
            false,
            1,
            1,
            coin,
            false,
            false,
            false,
            5
        );
        // Records the start of closing rather than its end, so an ignored tap can be told from a
        // close that is merely still running.
        var closes = Record(model.OnCloseStart);
        game.Run(BossBattleEventResultToastPresenter.Create(model));
        Settle();
        // One settle is shorter than this toast's opening, so the tap lands too early and must be
        // ignored. After a second settle the same tap closes it, once. Shortening the opening
        // would break the first half of this test.
        TapBackground();
        Assert.Empty(closes);
        Settle();
        TapBackground();
        Assert.Single(closes);
        Assert.Contains("+1.5%", Texts);
    }

    /// <summary>It fills its first icons, keeps the rest out of sight as its view has them, and names the last reward.</summary>
    [Fact]
    public void TheBeginnerMissionsToastNamesTheLastRewardItShows()
    {
        var factory = new Velmar.Contents.ContentModelFactory(
            Velmar.Contents.UnitDetailType.InitialStatus,
            ReferenceType.Master
        );
        var (coin, stones) = (
            factory.Create(new Apis.Contents.Content(2, 1401, 3)),
            factory.Create(new Apis.Contents.Content(3, 0, 500))
        );
        // The stones are passed last, so theirs is the name expected in the message.
        game.Run(BeginnerMissionCompleteToastPresenter.Create(new BeginnerMissionCompleteToastModel(coin, stones)));
        Settle();
        Assert.Equal(stones.Content.Name, Shown("message").Require<RichLabel>().Text);
        // An empty frame beside the rewards would read as a reward lost.
        Assert.Equal(2, Canvas.ShownNodes().Count(node => node.Get<Velmar.Contents.ContentPresenter>() is not null));
    }

    /// <summary>
    /// A rise leaves the arrow unturned, a fall turns it by 180 degrees, and an unchanged power
    /// shows no arrow.
    /// </summary>
    [Theory]
    [InlineData(12345, 13000, true, 0f)]
    [InlineData(23456, 12000, true, 180f)]
    [InlineData(5000, 5000, false, 0f)]
    public void AnOptionEffectDrawWritesTheCombatPowerWithSeparatorsAndPointsTheWayItWent(
        int before,
        int after,
        bool arrowShown,
        float arrowTurn
    )
    {
        var effects = OptionEffects();
        // The same four effects are passed for both sides, as if the draw had kept them all, so
        // eight names must be shown: four before and four after.
        var model = new OptionEffectResultToastModel(
            before,
            after,
            effects[0],
            effects[1],
            effects[2],
            effects[3],
            effects[0],
            effects[1],
            effects[2],
            effects[3]
        );
        game.Run(OptionEffectResultToastPresenter.Create(model));
        Settle();
        var shownBefore = Shown("beforeCombatText").Require<Label>();
        var shownAfter = Canvas.ShownNodes().LastOrDefault(node => node.Name == "afterCombatText")?.Require<Label>();
        var arrow = Canvas.ShownNodes().LastOrDefault(node => node.Name == "Arrow");
        // A power that stays is written on both sides, as are the effects that a draw kept.
        Assert.Equal((Formats.Count(before), Formats.Count(after)), (shownBefore.Text, shownAfter?.Text));
        Assert.Equal(8, Texts.Count(text => effects.Any(effect => effect.Name == text)));
        Assert.Equal(arrowShown, arrow is not null);
        Assert.Equal(model.CombatStatusColor, shownAfter!.Color);
        if (arrow is not null)
            Assert.Equal(arrowTurn, arrow.LocalEulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// Both settings ask for five seconds, and the way in for a steep easing as well, yet each
    /// slide must be complete after 0.55 seconds. The noted position is still honoured: the toast
    /// comes to rest at 60. The way out notes no position and ends at 20, fully transparent.
    /// </summary>
    [Fact]
    public void ASlideKeepsTheHostsPaceWhateverItsViewNotes()
    {
        var (slowIn, slowOut) = (
            new CustomToastPerformer.AnimationSettings(new(0, 60), Duration: 5, EaseType: Ease.InQuart),
            new CustomToastPerformer.AnimationSettings { Duration = 5 }
        );
        var performer = new CustomToastPerformer(slowIn, slowOut);
        game.Show(Box().Size(200, 80).With(performer));
        // Initialize comes before StartToast, and EndToast is called only after the slide in has
        // finished, so each half is measured from rest.
        performer.Initialize();
        performer.StartToast();
        game.StepSeconds(0.55f);
        Assert.Equal(
            (new Vector2(0, 60), 1f),
            (performer.Node.AnchoredPosition, performer.Node.Require<CanvasGroup>().Alpha)
        );

        performer.EndToast();
        game.StepSeconds(0.55f);
        Assert.Equal(
            (new Vector2(0, 20), 0f),
            (performer.Node.AnchoredPosition, performer.Node.Require<CanvasGroup>().Alpha)
        );
    }

    /// <summary>
    /// Takes the table's first four rows. The caller indexes 0 to 3, so a table with fewer rows
    /// would make it fail there.
    /// </summary>
    static Velmar.Units.OptionEffect.OptionEffectData[] OptionEffects() =>
        [
            .. Velmar
                .Database.DatabaseManager.Instance.PassiveSkillEffectMasterTable.All.Take(4)
                .Select(row => new Velmar.Units.OptionEffect.OptionEffectData(row)),
        ];
}
