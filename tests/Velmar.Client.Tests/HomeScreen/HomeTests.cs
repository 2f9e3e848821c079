/*
 * Checks the home screen's models and windows: the pilot's lines, badges, banners and pushes, the
 * carousel, presents, outfit saves, the cover before the play-in and the news. xUnit makes a new
 * instance for each case, so a test starts with its own game, which Dispose ends. Much of the
 * input goes through shared singletons (UserDataCache, DatabaseManager, ServerInfo), which a test
 * fills before it asks the code that reads them. FakeServer answers requests from a function,
 * while SlowNews and SlowServer hold their answer until the test completes it. Where timing
 * matters, the test steps the game by frames or seconds.
 */
using Stowmere;
using Velmar.Apis.Home.Favorite;
using Velmar.Apis.Info;
using Velmar.Banners;
using Velmar.Database;
using Velmar.Database.Info;
using Velmar.DressupEdit;
using Velmar.Extensions;
using Velmar.Homes;
using Velmar.Infos;
using Velmar.Presents;
using Velmar.Records;
using Velmar.Saves;

namespace Velmar.Client.Tests.HomeScreen;

public sealed class HomeTests : IDisposable
{
    const int Ilse = 1001001;

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_pilot_says_the_line_before_last_only_when_no_other_fits_and_nothing_out_of_its_dates()
    {
        var voices = new HomeVoiceRepository();
        // The choice of lines depends on the server's time, so it is set before the first one is
        // asked for.
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1, 12, 0, 0));
        var first = voices.GetVoiceTextEntityAtRandom(Ilse, playedVoiceId: 0)!;
        // The choice is random, so one draw would prove little: if the played line were ignored
        // and two lines fitted equally, twenty draws would miss it about once in a million runs.
        for (var turn = 0; turn < 20; turn++)
            Assert.NotEqual(first.VoiceId, voices.GetVoiceTextEntityAtRandom(Ilse, first.VoiceId)!.VoiceId);
        Assert.NotEqual("", first.VoiceText);

        // Every line of the sample world has ended by then: the pilot stays silent.
        ServerInfo.Instance.SetServerTime(new(2120, 1, 1));
        Assert.Null(voices.GetVoiceTextEntityAtRandom(Ilse, 0));
    }

    /// <summary>
    /// Story and gacha badges only say something is new; the quest badge counts; an inactive beginners' group counts
    /// nothing, and a beginners' group with nothing left to clear or receive does not keep the button.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, 2, 0, 0)]
    [InlineData(0, 0, 3, 0, 0, 0)]
    [InlineData(1, 2, 0, 0, 0, 1)]
    public void The_home_badges_are_read_from_the_players_badges_and_beginners_groups(
        int storyNumber,
        int questNumber,
        int activeUnreceived,
        int inactiveUnreceived,
        int activeUncleared,
        int pulvoNumber
    )
    {
        // Groups 1 and 2 share mission type 1, which the beginners' badge counts; group 3 is of
        // type 2 and must stay out of it, whatever it holds.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new Velmar.Database.GameMission.GameMissionGroupMaster { GameMissionGroupId = 1, MissionType = 1 },
                new Velmar.Database.GameMission.GameMissionGroupMaster { GameMissionGroupId = 2, MissionType = 1 },
                new Velmar.Database.GameMission.GameMissionGroupMaster { GameMissionGroupId = 3, MissionType = 2 },
            ]),
            RecordCodec.Resolver
        );
        var user = UserDataCache.Instance.UserData;
        // The first number picks the badge: 61 story, 81 quest, 71 pulvo, 11 friends. The friends'
        // 4 is the same in all cases and comes back as 4.
        user.UserBadges = [new(61, storyNumber, 0), new(81, questNumber, 0), new(71, pulvoNumber, 0), new(11, 4, 0)];
        user.UserGameMissionGroups =
        [
            new()
            {
                GameMissionGroupId = 2,
                IsActive = false,
                UnreceivedCount = inactiveUnreceived,
            },
            new()
            {
                GameMissionGroupId = 1,
                IsActive = true,
                UnreceivedCount = activeUnreceived,
                UnclearedCount = activeUncleared,
            },
            new()
            {
                GameMissionGroupId = 3,
                IsActive = true,
                UnreceivedCount = 9,
            },
        ];
        var home = new HomeRepository(FakeServer.Offline(), HomeSceneData.Create(false));

        // In the first case story 5 becomes 1, quest 5 stays 5, and the beginners' count is 0
        // although the inactive group 2 holds 2 and group 3 holds 9.
        Assert.Equal(
            (storyNumber > 0 ? 1 : 0, questNumber, pulvoNumber > 0 ? 1 : 0, 4, activeUnreceived),
            (
                home.GetStoryBadgeState().Count,
                home.GetQuestBadgeState().Count,
                home.GetPulvoBadgeState().Count,
                home.GetFriendBadgeState().Count,
                home.GetBeginnerMissionBadgeState().Count
            )
        );
        // The button depends on more than the count: in the third case nothing waits to be
        // received, yet one uncleared mission keeps it.
        Assert.Equal(activeUnreceived > 0 || activeUncleared > 0, home.ExistBeginnerMission());

        // A player without badge or group lists counts as one with nothing new; the reads must not
        // fail on null.
        user.UserBadges = null;
        user.UserGameMissionGroups = null;
        Assert.Equal(0, home.GetStoryBadgeState().Count + home.GetQuestBadgeState().Count);
        Assert.False(home.ExistBeginnerMission());
    }

    /// <summary>
    /// A refresh reads every count anew, and the beginners' button follows only after the refresh has been told, as
    /// the campaign marks are re-evaluated on that signal.
    /// </summary>
    [Fact]
    public void The_menu_refresh_reads_the_new_counts_and_only_then_shows_the_beginners_button()
    {
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new Velmar.Database.GameMission.GameMissionGroupMaster { GameMissionGroupId = 1, MissionType = 1 },
            ]),
            RecordCodec.Resolver
        );
        // Both lists are emptied before the menu is built, so that it starts without the button
        // and the later refresh has something to change.
        var user = UserDataCache.Instance.UserData;
        (user.UserBadges, user.UserGameMissionGroups) = (null, null);
        var assets = Dialogs.DialogModelBase.CreateAssetManager();
        var home = new HomeRepository(FakeServer.Offline(), HomeSceneData.Create(false));
        var menu = new HomeMenuModel(
            home,
            new PresentBoxRepository(assets, FakeServer.Offline()),
            new InfoRepository(FakeServer.Offline(), home),
            assets
        );
        Assert.False(menu.IsExistBeginnerMission.CurrentValue);

        user.UserBadges = [new(81, 120, 0), new(61, 3, 0)];
        user.UserGameMissionGroups =
        [
            new()
            {
                GameMissionGroupId = 1,
                IsActive = true,
                UnreceivedCount = 2,
            },
        ];
        // Null would mean that the signal never came, false that it came before the button
        // appeared, and true that the button was early.
        bool? shownWhenTold = null;
        using var told = menu.UpdateBadges.Subscribe(_ => shownWhenTold = menu.IsExistBeginnerMission.CurrentValue);
        menu.UpdateBadgeModels();

        // The quest count of 120 passes through whole, while the story's 3 is reduced to 1. The
        // last two values show the order: no button when told, a button once the refresh has
        // returned.
        Assert.Equal(
            (120, 1, 2, 0, false, true),
            (
                menu.QuestBadgeModel.BadgeCount.CurrentValue,
                menu.StoryBadgeModel.BadgeCount.CurrentValue,
                menu.BeginnerMissionCountBadgeModel.BadgeCount.CurrentValue,
                menu.ShopCountBadgeModel.BadgeCount.CurrentValue,
                shownWhenTold,
                menu.IsExistBeginnerMission.CurrentValue
            )
        );
    }

    /// <summary>The visit names the device and sends no advertising id while the player has not allowed it.</summary>
    [Fact]
    public void The_home_visit_sends_the_device_and_keeps_the_banners_of_the_last_answer_only()
    {
        // One entry for each visit, first banner 7, then none. A third visit would find the queue
        // empty and throw.
        var banners = new Queue<Apis.Home.BannerData[]>([
            [new(7)],
            [],
        ]);
        var server = new FakeServer(
            (path, _) => new Apis.Home.HomeTopResponse { Action = new(null, 0, banners.Dequeue()) }
        );
        UserDataCache.Instance.UserData.PermitGetIdfa = false;
        var home = new HomeRepository(server, HomeSceneData.Create(false));
        Assert.Empty(home.GetBannerData());

        game.Run(home.GetHomeTopData());
        Assert.Equal([7], home.GetBannerData().Select(banner => banner.BannerId));
        game.Run(home.GetHomeTopData());
        // An answer without banners clears the list: the second visit replaces what the first one
        // left and does not add to it.
        Assert.Empty(home.GetBannerData());

        Assert.Equal(["home/top", "home/top"], server.Paths);
        Assert.Contains("\"advertisement_id\":\"\"", server.Sent[0].Body);
        // Only the presence of this field as a string is checked, since its value is not fixed by
        // the test.
        Assert.Contains("\"platform_user_id\":\"", server.Sent[0].Body);
    }

    /// <summary>
    /// A transition names a class and gives its parameter as JSON. The first half checks what
    /// CreateSceneData builds from that pair, the second which addresses Transition passes on to
    /// the system.
    /// </summary>
    [Fact]
    public void A_banner_builds_only_registered_scene_data_and_hands_only_web_addresses_to_the_system()
    {
        // A row without its class opens the screen with no scene data; a class without its parameter keeps its
        // defaults.
        Assert.Null(new TransitionEntity(11, "", "{\"url\":\"https://example.com\"}").CreateSceneData());
        foreach (var empty in new[] { "", null })
            Assert.Equal(
                0,
                Assert
                    .IsType<global::Velmar.Purchases.PurchaseDialogData>(
                        new TransitionEntity(1001, "Velmar.Purchases.PurchaseDialogData", empty).CreateSceneData()
                    )
                    .FirstViewIndex
            );
        // The type exists in the runtime, yet the name is refused with an exception: being
        // loadable is not enough to be built from a banner's row.
        Assert.Throws<InvalidDataException>(() =>
            new TransitionEntity(11, "System.IO.FileInfo", "{}").CreateSceneData()
        );
        Assert.Equal(
            2,
            Assert
                .IsType<global::Velmar.Purchases.PurchaseDialogData>(
                    new TransitionEntity(
                        1001,
                        "Velmar.Purchases.PurchaseDialogData",
                        "{\"firstViewIndex\":2}"
                    ).CreateSceneData()
                )
                .FirstViewIndex
        );

        List<string> opened = [];
        // The event is static and outlives this test, so the handler is taken off in the finally
        // block even when a transition throws.
        Application.UrlOpened += opened.Add;
        try
        {
            // The carousel itself can stay without banners, as Transition is given its entity
            // directly.
            var banners = new HomeBannerModel(new Banners([]));
            foreach (
                var address in new[] { "file:///etc/passwd", "javascript:alert(1)", "https://velmar.example/news" }
            )
                game.Run(banners.Transition(Browser(address)));
        }
        finally
        {
            Application.UrlOpened -= opened.Add;
        }
        Assert.Equal(["https://velmar.example/news"], opened);
    }

    /// <summary>
    /// The window includes its opening second and excludes its closing one: 2100101 shows at
    /// 12:00:00 on March 18 but not a second earlier, and is gone at 12:00:00 on April 29.
    /// </summary>
    [Theory]
    [InlineData("2030-03-18 12:00:00", new[] { 2100101, 101, 102, 103 })]
    [InlineData("2030-03-18 11:59:59", new[] { 101, 102, 103 })]
    [InlineData("2030-04-29 12:00:00", new[] { 101, 102, 103 })]
    [InlineData("2019-12-31 23:59:59", new int[0])]
    public void The_home_banners_are_those_in_their_window_highest_priority_first(string now, int[] shown)
    {
        // The event's banner runs from March 18 to April 29, 2030, the others from 2020 to 2040.
        var server = new FakeServer(
            (path, _) =>
                path == "home/top"
                    ? new Apis.Home.HomeTopResponse
                    {
                        Action = new(null, 0, [new(103), new(2100101), new(102), new(101)]),
                    }
                    : null
        );
        var home = new HomeRepository(server, HomeSceneData.Create(false));
        // The banner repository draws on the last visit's answer, so the visit must come first.
        // The server lists 103 ahead of 2100101, so the expected order cannot come from the
        // answer.
        game.Run(home.GetHomeTopData());
        ServerInfo.Instance.SetServerTime(Timestamps.Parse(now));

        Assert.Equal(shown, new HomeBannerRepository(home).GetBannerEntities().Select(banner => banner.BannerId));
    }

    /// <summary>
    /// Pushes by id, platform, priority and window; 7 and 9 have banners of their id, and the server lists only 7.
    /// </summary>
    [Fact]
    public void The_pushes_offered_are_this_platforms_in_their_window_by_priority_and_only_with_their_banner()
    {
        var server = new FakeServer(
            (path, _) => path == "home/top" ? new Apis.Home.HomeTopResponse { Action = new(null, 0, [new(7)]) } : null
        );
        var home = new HomeRepository(server, HomeSceneData.Create(false));
        // This visit makes banner 7 known to home; without it push 7 would be dropped just as push
        // 9 is.
        game.Run(home.GetHomeTopData());
        const string now = "2030/04/01 12:00:00";
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new Velmar.Database.Homes.HomeBannerMaster { BannerId = 7 },
                new Velmar.Database.Homes.HomeBannerMaster { BannerId = 9 },
                .. new (int Id, int System, int Priority, string? OpenAt, string? CloseAt)[]
                {
                    (1, 0, 2, null, null),
                    (2, 1, 10, null, null),
                    (3, 4, 10, null, null),
                    (4, -1, 10, null, null),
                    (5, 2, 10, now, ""),
                    (6, 3, 2, "", now),
                    (7, 3, 2, null, null),
                    (8, 3, 2, null, null),
                    (9, 3, 2, null, null),
                    (10, 0, 2, null, "2030/04/01 12:00:01"),
                    (11, 0, 2, "2030/04/01 12:00:01", null),
                }.Select(push => new InfoPushMaster
                {
                    InfoPushId = push.Id,
                    OperatingSystem = push.System,
                    Priority = push.Priority,
                    OpenAt = push.OpenAt,
                    CloseAt = push.CloseAt,
                }),
            ]),
            RecordCodec.Resolver
        );
        ServerInfo.Instance.SetServerTime(Timestamps.Parse(now));

        // Push 5 leads by priority 10 and opens exactly now. Pushes 2, 3 and 4 have the same
        // priority but systems 1, 4 and -1, which do not belong here. Push 6 closes now and 11
        // opens a second later, so both are out, while 10 has a second left. Push 9 lacks its
        // banner in the answer; 8 has no banner row and needs none. Equal priorities come out by
        // rising id.
        Assert.Equal(
            [5, 1, 7, 8, 10],
            new InfoRepository(server, home).GetPushInfoList().Select(push => push.InfoPushId)
        );
    }

    [Fact]
    public void An_empty_carousel_shows_nothing_and_has_no_page_to_turn_to()
    {
        var banners = new HomeBannerModel(new Banners([]));
        var shown = new List<bool>();
        banners.IsViewBanner.Subscribe(shown.Add);
        banners.Prepare(new NullAssetManager());
        banners.Update(new NullAssetManager());
        Assert.False(banners.AnyBanner);
        // Three values are told over the subscription, Prepare and Update, so an unchanged false
        // is repeated and not swallowed.
        Assert.Equal([false, false, false], shown);
        Assert.Empty(banners.IndexListModel.IndexModels.CurrentValue);
    }

    /// <summary>
    /// The turns fall at 5, 10 and 15 seconds. The first 0.8 seconds shift the readings to 5.8,
    /// 10.8 and 15.8, so that a page has had time to settle before its index is read.
    /// </summary>
    [Fact]
    public void The_carousel_turns_a_page_an_interval_back_to_the_first_after_the_last_and_a_dot_turns_to_its_own()
    {
        var (banners, _) = ThreeBannerCarousel();

        List<int> pages = [];
        game.StepSeconds(0.8f);
        for (var turn = 0; turn < 3; turn++)
        {
            game.StepSeconds(5);
            pages.Add(banners.BannerIndex.CurrentValue);
        }
        Assert.Equal([1, 2, 0], pages);

        var dots = banners.IndexListModel.IndexModels.CurrentValue;
        dots[1].Click();
        game.StepSeconds(0.6f);
        Assert.Equal(1, banners.BannerIndex.CurrentValue);
        Assert.Equal([false, true, false], dots.Select(dot => dot.IsActive.CurrentValue));
        // The pages followed the dot, so the next turn goes on from there, with no new start of its period.
        game.StepSeconds(4);
        // The dot was clicked at 15.8 seconds and this reading is at 20.4, after the turn due at
        // 20. Had the click restarted the period, the turn would come at 20.8 and the index would
        // still be 1.
        Assert.Equal(2, banners.BannerIndex.CurrentValue);
    }

    [Fact]
    public void A_swipe_chooses_the_page_and_the_turns_keep_the_period_they_started_with()
    {
        var (banners, carousel) = ThreeBannerCarousel();
        // The pointer works in screen coordinates, so the centre is taken from the carousel as it
        // is laid out on the screen.
        var centre = ((RectNode)carousel.Node).ScreenRect.Center;

        // Swiped to the next page a second in; the turn still comes at five seconds, from the page swiped to.
        game.StepSeconds(1);
        Input.MovePointer(centre);
        Input.PressPointer();
        // The drag covers 300 units to the left in steps of 25, one a frame, so that the carousel
        // sees a moving pointer and not a single jump.
        for (var step = 1; step <= 12; step++)
        {
            Input.MovePointer(centre - new Vector2(300f * step / 12, 0));
            game.Step();
        }
        Input.ReleasePointer();
        game.StepSeconds(1);
        Assert.Equal(1, banners.BannerIndex.CurrentValue);
        // With the frames of the swipe, this reading comes a little over four seconds after the
        // start, still before the turn.
        game.StepSeconds(2);
        Assert.Equal(1, banners.BannerIndex.CurrentValue);
        // Now a little over 5.3 seconds have passed, so the turn has come. A period begun anew by
        // the swipe would not end until after six.
        game.StepSeconds(1.3f);
        Assert.Equal(2, banners.BannerIndex.CurrentValue);
    }

    /// <summary>
    /// The present's own message wins over the template. Otherwise blanks are filled by their
    /// number and not by their order in the text: "Day {1}: {0}" with coins and 3 gives "Day 3:
    /// coins". Without values the template is shown as it is.
    /// </summary>
    [Theory]
    [InlineData("", "Day {1}: {0}", new[] { "coins", "3" }, "Day 3: coins")]
    [InlineData("Thank you.", "Day {0}", new[] { "3" }, "Thank you.")]
    [InlineData("", "Nothing to fill", null, "Nothing to fill")]
    public void A_present_fills_its_message_by_the_number_of_each_blank(
        string own,
        string template,
        string[]? values,
        string shown
    )
    {
        var present = new PresentCommonData(
            new Apis.PresentBox.PresentData(7, new(1, 0, 10, 2, own, values, "2030-04-01 12:00:00", ""))
        );
        var data = new PresentIconData(present, Game.ContentFactory.GetContent(1, 0, 10), template);
        Assert.Equal((shown, DateTime.MinValue), (data.Message, data.ExpireAt));
    }

    /// <summary>
    /// SlowServer keeps the very object it is sent. If the editor sent the data it goes on editing,
    /// the later choice of background 3 would show up in Sent.
    /// </summary>
    [Fact]
    public void A_slow_save_stores_what_was_sent_though_the_page_changes_meanwhile()
    {
        var before = new DressupData(10101, Ilse, 1, 2, 50101, (int)HomeDisplayType.ArvPilot);
        var server = new SlowServer();
        var editor = new DressupEditModel(before, server, new DressupEditUnitListRepository());
        var saving = editor.SaveDressupData();
        // The player goes on choosing while the answer is on its way.
        editor.ArvPilotEditModel.BackGroundIconOnClick(new(3, "Background_0003", "", null));
        // No frame has run since the save began, so the request must go out within the call
        // itself, before anything is awaited.
        Assert.Equal(1, server.Sent!.BackgroundId);
        server.Answer.SetResult();
        game.Run(saving);
        // Only now does the save finish. The original data must hold the saved background 1, not
        // the 3 chosen meanwhile.
        Assert.Equal(1, before.BackgroundId);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Morning, commander.", true)]
    public void The_speech_box_opens_only_for_a_line_with_words_in_it(string? line, bool opens)
    {
        var window = new TalkMessageWindow();
        game.Show(((RectNode)window.Node).Fill());
        window.SetSpeakerName("Ilse Varrow");

        window.ChangeMessage(line);
        game.Step(30);

        // The box is judged by its opacity, not by whether its node is active. The thirty frames
        // give an opening time to pass the halfway mark.
        Assert.Equal(opens, window.Node.Get<CanvasGroup>()!.Alpha > 0.5f);
    }

    /// <summary>Each line set is told once, a repeated one too, so that it is shown again and only once.</summary>
    [Fact]
    public void Each_line_given_to_the_pilot_is_told_to_its_watchers_once()
    {
        // The leading null is the value held at the time of subscribing. The repeated "Morning."
        // must not be dropped as equal to the one before it, or the pilot could not say the same
        // line twice in a row.
        var pilot = new HomeSkeletonModel();
        List<string?> told = [];
        using var watching = pilot.CharacterMessage.Subscribe(told.Add);

        pilot.SetCharacterMessage("Morning.");
        pilot.SetCharacterMessage("Morning.");
        pilot.SetCharacterMessage("Ready when you are.");

        Assert.Equal([null, "Morning.", "Morning.", "Ready when you are."], told);
    }

    /// <summary>
    /// The text is typed out over time, and the three readings follow it: after 1 second the first
    /// lines still fit and nothing scrolls, after 13 the view is part of the way down, after 25 it
    /// rests at the end.
    /// </summary>
    [Fact]
    public void A_long_line_scrolls_to_the_words_being_typed_and_ends_at_its_last_line()
    {
        var window = new TalkMessageWindow();
        game.Show((RectNode)window.Node);
        var area = window.Node.FindInChildren<ScrollArea>()!;
        window.ChangeMessage(string.Join(' ', Enumerable.Repeat("The line goes on and on, and on again.", 6)));

        game.StepSeconds(1);
        Assert.Equal(0, area.Offset);
        game.StepSeconds(12);
        // The whole text is laid out, so the end of the text lies below the line that is being typed.
        Assert.InRange(area.Offset, 1, area.MaxOffset - 1);
        game.StepSeconds(12);
        Assert.Equal(area.MaxOffset, area.Offset, 0.5f);
    }

    /// <summary>The login bonus sheets play before the home plays in: over its cover, with nothing unseen to tap.</summary>
    [Fact]
    public void Before_the_play_in_the_screen_stays_covered_and_the_hidden_main_menu_lets_touches_through()
    {
        var menu = new MainMenuPresenter();
        game.Show(((RectNode)menu.Node).Fill());
        // As the closed menu stands: only its handle.
        menu.Node.DeepFind("close")!.IsActive = menu.Node.DeepFind("hideButton")!.IsActive = false;
        var handle = (RectNode)menu.Node.DeepFind("open")!;
        // True only when what is hit at the handle's centre is the handle or lies inside it.
        // Something covering it, or a menu that ignores touches, gives false.
        bool HandleTakesTouches() => Canvas.HitTest(handle.ScreenRect.Center)?.Node.IsWithin(handle) == true;
        // Checked before the performer exists, so that the later false results are its doing and
        // not a fault of the layout.
        Assert.True(HandleTakesTouches());

        var (fade, header) = (new Shape(), new CanvasGroup());
        var performer = new HomePerformer();
        game.Show(
            ViewLanguage
                .Box(ViewLanguage.Of(fade).Fill(), ViewLanguage.Box().With(header), ViewLanguage.Box().With(performer))
                .Fill()
        );
        performer.Bind(Parts(fade, header));
        // Initialize alone covers the screen and hides the header and the menu. The menu is not
        // among the parts handed over, yet its opacity is under the performer's control as well.
        performer.Initialize();
        game.Step();
        Assert.Equal((1f, 0f, 0f), (fade.Alpha, header.Alpha, menu.Root.Alpha));
        Assert.False(HandleTakesTouches());

        // A second passes without StartAnimation, as while the bonus sheets play: the cover must
        // wait for that call and not lift by itself.
        game.StepSeconds(1);
        Assert.Equal((1f, 0f, 0f), (fade.Alpha, header.Alpha, menu.Root.Alpha));
        Assert.False(HandleTakesTouches());

        performer.StartAnimation();
        game.StepSeconds(2);
        Assert.Equal((0f, 1f, 1f), (fade.Alpha, header.Alpha, menu.Root.Alpha));
        Assert.True(HandleTakesTouches());
    }

    /// <summary>
    /// Only the fade and the header are watched by the test; the rest are blank pieces that fill
    /// the other places. The order matters: header stands eighth among several other CanvasGroups,
    /// and the compiler would not notice two of them swapped.
    /// </summary>
    static HomePerformer.Parts Parts(Shape fade, CanvasGroup header)
    {
        RectNode Holder() => ViewLanguage.Box();
        CanvasGroup Group() => Holder().Add(new CanvasGroup());
        return new(
            fade,
            Holder().Add(new Shape()),
            Group(),
            Holder().Add(new Shape()),
            Holder().Add(new RawImage()),
            Holder(),
            Group(),
            header,
            Group(),
            Group(),
            [],
            Group(),
            Group(),
            Holder()
        );
    }

    [Theory]
    [InlineData("Ilse Varrow", "Ilse Varrow")]
    [InlineData("<color=#FF0000>Ilse</color> Varrow", "Ilse Varrow")]
    public void The_speaker_label_takes_the_name_as_its_table_gives_it(string name, string shown)
    {
        var window = game.Spawn(new TalkMessageWindow());
        window.SetSpeakerName(name);
        var label = window.Node.DeepFind("speakerName")!.Require<Label>();
        // The label keeps the name with its colour tags, so that they can take effect; the words
        // without tags are compared separately.
        Assert.Equal((name, shown), (label.Text, Markup.Strip(label.Text)));
    }

    [Fact]
    public void The_news_that_arrives_after_the_player_has_left_home_opens_nothing()
    {
        var home = game.Spawn(new SceneAssetManager());
        home.Initialize(new NullAssetManager());
        var news = new SlowNews();
        // The flow is now waiting for the list, because SlowNews does not answer until its Answer
        // is set.
        var opening = InformationModel.OpenInfoDialog(home, news);

        // The screen goes first and the answer comes a frame later; the other way round, the flow
        // would go on while home is still there.
        home.Node.Destroy();
        game.Step();
        news.Answer.SetResult(new([], []));

        // Opening the list would use the assets of the screen that is gone, so the flow ends there, quietly.
        Assert.ThrowsAny<OperationCanceledException>(() => game.Run(opening));
    }

    /// <summary>
    /// Each visit stores the version it was told, so that a new version opens the news on one visit only; the wish not
    /// to see it today holds on an arrival from the title until a login bonus marks a new day.
    /// </summary>
    [Fact]
    public void A_new_news_version_opens_the_news_once_and_a_new_day_lifts_the_wish_not_to_see_it()
    {
        // The rows build on each other, because the stored version carries over, so they cannot be
        // reordered. Version 3 opens from the title and then no more, even with a login bonus; 4
        // opens once as new. From the title it opens again, unless the wish is set, and a login
        // bonus lifts that wish. Version 5 opens in spite of the wish, being new.
        var news = new SlowNews();
        var information = new InformationModel(new NullAssetManager(), news);
        foreach (
            var (notToday, fromTitle, loginBonus, version, opens) in new[]
            {
                (false, true, false, 3, true),
                (false, false, true, 3, false),
                (false, false, false, 4, true),
                (false, false, false, 4, false),
                (false, true, false, 4, true),
                (true, true, false, 4, false),
                (true, true, true, 4, true),
                (true, false, false, 5, true),
            }
        )
        {
            // Only the wish is set for the row; the version stored by the row before is left
            // alone, as the next decision depends on it.
            var save = new SaveInfoVersion(SaveData.Instance);
            save.Data.isNotShowToday = notToday;
            save.Save();
            var asked = news.Asked;
            information.CheckState(fromTitle, loginBonus, version);
            // The task is not awaited, since the answer never comes in this test. Whether the news
            // opens shows at once in Asked, which rises as soon as the list is requested.
            _ = information.OpenInfo();
            // The row's inputs stand on both sides so that a failure message tells which row it
            // was.
            Assert.Equal(
                (notToday, fromTitle, loginBonus, version, opens),
                (notToday, fromTitle, loginBonus, version, news.Asked > asked)
            );
        }
    }

    /// <summary>A carousel of three banners, running, that turns every five seconds.</summary>
    (HomeBannerModel, HomeBannerPresenter) ThreeBannerCarousel()
    {
        var banners = new HomeBannerModel(
            new Banners([.. Enumerable.Range(0, 3).Select(_ => Browser("https://a.example"))])
        );
        // The pages are prepared before the presenter is given the model, and Run comes last, so
        // that the seconds counted by the tests begin with the carousel running.
        banners.Prepare(new NullAssetManager());
        var carousel = new HomeBannerPresenter();
        game.Show((RectNode)carousel.Node);
        carousel.Initialize(banners);
        carousel.Run();
        return (banners, carousel);
    }

    /// <summary>
    /// The address is put into the JSON as it is, so it must hold no quotes or backslashes. The
    /// banners share the id 1; tests tell them apart by page index only.
    /// </summary>
    static BannerEntity Browser(string address) =>
        new(1, "", new(HomeBannerModel.Browser, "Velmar.Common.BrowserData", $"{{\"url\":\"{address}\"}}"));

    sealed class Banners(BannerEntity[] entities) : IBannerRepository
    {
        public BannerEntity[] GetBannerEntities() => entities;
    }

    /// <summary>
    /// A news source that counts requests and answers them when told. All calls return the same
    /// task, so completing Answer serves every request made so far and later ones at once.
    /// </summary>
    sealed class SlowNews : IInfoRepository
    {
        public TaskCompletionSource<InfoListData> Answer { get; } = new();

        public int GetInfoVersion() => 0;

        public List<InfoPushMaster> GetPushInfoList() => [];

        /// <summary>How many times the list has been fetched.</summary>
        public int Asked { get; private set; }

        public Task<InfoListData> InfoList()
        {
            Asked++;
            return Answer.Task;
        }
    }

    /// <summary>
    /// Takes a save and leaves it pending until Answer is completed. The two reading methods throw,
    /// so a save that unexpectedly reads from the server fails the test.
    /// </summary>
    sealed class SlowServer : IDressupRepository
    {
        public TaskCompletionSource Answer { get; } = new();

        /// <summary>
        /// Holds the object passed in, not a copy, so that later changes to it are visible to the
        /// test; null until a save is sent.
        /// </summary>
        public DressupData? Sent { get; private set; }

        public Task<HomeFavoriteListData> GetDressupList() => throw new NotSupportedException();

        public Task EditDressup(DressupData data)
        {
            Sent = data;
            return Answer.Task;
        }

        public DressupData GetDressupData() => throw new NotSupportedException();
    }
}
