/*
 * Checks the services that live as long as the game: the loading overlay, the back key, screen
 * size and frame rate, the view's bars, stamina reminders and the choice of tips. Most tests call
 * a service directly and step frames before reading its state, since much of the effect shows only
 * with the next frame. The overlay tests rest on its keeping count of its users, so each Show
 * needs its Hide. Reminders go to RecordingNotifier, which stands in for the device.
 */
using LocalNotifications;
using Velmar.Notifications;
using Velmar.Options;
using Velmar.ResourceLoading;
using Velmar.Tips;
using static Velmar.ScreenController;

namespace Velmar.Client.Tests.App;

public sealed class ResidentServiceTests : AppTest
{
    [Fact]
    public void The_overlay_stays_up_until_its_last_user_has_gone()
    {
        Overlay.Show(LoadingTipsType.None, LoadingType.ServerAccess);
        Overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        Overlay.Hide(LoadingType.ServerAccess);
        game.Step();
        Assert.True(Overlay.IsLoading);
        // The text outlives the hide of its own type, because a hide that leaves another user
        // behind switches nothing off.
        Assert.Equal(["Connecting"], Texts);

        Overlay.Hide(LoadingType.Transition);
        AssertOverlayIsDown();

        // The last hide switches off what its own type names: the indicator stays on until a server access ends.
        Overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        game.Step();
        Assert.Contains("Connecting", Texts);
        Overlay.Hide(LoadingType.Transition);
        Overlay.Show(LoadingTipsType.None, LoadingType.ServerAccess);
        Overlay.Hide(LoadingType.ServerAccess);
        AssertOverlayIsDown();
        Assert.Empty(Texts);
    }

    /// <summary>The indicator starts each server access fully opaque, and pulses from there, however often it is shown.</summary>
    [Fact]
    public void The_connecting_indicator_comes_up_opaque_each_time_it_is_shown()
    {
        // The second pass shows that the pulse of the first leaves no faded state behind.
        for (var access = 0; access < 2; access++)
        {
            Overlay.Show(LoadingTipsType.None, LoadingType.ServerAccess);
            game.Step();
            game.Step();
            var label = Canvas.ShownNodes().Single(node => node.Get<TextGraphic>()?.ShownText == "Connecting");
            // A faded ancestor dims the label too, so the alphas up to the root are multiplied,
            // with 1 for a node that has no group.
            var opacity = 1f;
            for (Node? node = label; node is not null; node = node.Parent)
                opacity *= node.Get<CanvasGroup>()?.Alpha ?? 1;
            // The pulse may already have begun in the two frames stepped, hence the small margin
            // below 1.
            Assert.InRange(opacity, 0.95f, 1);
            Overlay.Hide(LoadingType.ServerAccess);
            Settle();
        }
    }

    /// <summary>
    /// The gauges get their own backdrop exactly when the plain one is not up as they are called for; the batch
    /// gauges' own cover comes up only after that.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void The_gauges_stand_on_their_backdrop_unless_the_plain_one_is_up(bool covered, bool bulk, bool backdrop)
    {
        if (covered)
        {
            Overlay.Show(LoadingTipsType.None, LoadingType.Transition);
            game.Step();
        }

        if (bulk)
            Overlay.ShowBulkResourceLoadingView();
        else
            Overlay.ShowResourceLoadingView();
        game.Step();

        bool IsOn(string name) => Overlay.Node.Subtree().First(node => node.Name == name).IsActive;
        // The plain background is on if it was there before or if the batch gauges brought it.
        // Bulk without a cover therefore has both on, while bulk over a cover has only the plain
        // one.
        Assert.Equal((covered || bulk, backdrop), (IsOn("background"), IsOn("resourceLoadingBackground")));
        // The gauges themselves stand in full as soon as they are shown.
        var gauges = Overlay.Node.Subtree().First(node => node.Get<ResourceLoadingPresenter>() is not null);
        Assert.Equal((true, 1f), (gauges.IsActive, gauges.Get<CanvasGroup>()?.Alpha ?? 1f));
        Overlay.HideResourceLoadingView();
        // No frame is stepped after the hide, so the backdrop has to go within the call itself.
        Assert.False(IsOn("resourceLoadingBackground"));
    }

    [Fact]
    public void A_second_service_of_a_kind_destroys_itself_and_only_the_held_one_clears_the_instance()
    {
        var second = game.Spawn(new LoadingManager());
        game.Step();
        // The newcomer gives way, and its destruction must not clear the instance that the first
        // one still holds.
        Assert.True(second.IsDestroyed);
        Assert.Same(Overlay, LoadingManager.Instance);

        Overlay.Destroy();
        game.Step();
        Assert.True(LoadingManager.IsNull);
        var third = game.Spawn(new LoadingManager());
        // The new service is the instance as soon as it is spawned, with no frame between.
        Assert.Same(third, LoadingManager.Instance);
    }

    [Fact]
    public void Work_under_the_overlay_that_fails_takes_the_overlay_down_with_it()
    {
        // A confirmed draw whose request gives up is the case in point: the tab must not stay covered.
        var covered = Overlay.Cover(() => Task.FromException(new InvalidDataException()));

        // The exception reaches the caller with its own type, so covering work does not hide why
        // it failed.
        Assert.Throws<InvalidDataException>(() => game.Run(covered));
        AssertOverlayIsDown();
    }

    [Fact]
    public void The_back_key_goes_to_a_dialog_before_the_screen_and_nowhere_while_loading()
    {
        var backKey = game.Spawn(new AndroidBackKeyManager());
        List<string> takers = [];
        // An action that returns true passes the key on to the second action; one that returns
        // false ends the matter.
        backKey.SetBackKeyAction(() => Take("first", passesOn: true));
        backKey.SetSecondBackKeyAction(() => Take("second", passesOn: false));
        OneButtonDialogPresenter.Create(new("Title", "Body")).Forget();

        // Even a type without any decoration counts as a user of the overlay, and that is enough
        // to block the key.
        Overlay.Show(LoadingTipsType.None, LoadingType.None);
        PressBack();
        Assert.True(dialogs.IsShow);

        Overlay.Hide(LoadingType.None);
        PressBack();
        Assert.False(dialogs.IsShow);
        // The dialog used up the press that closed it, so neither action heard of it.
        Assert.Empty(takers);

        PressBack();
        Assert.Equal(["first", "second"], takers);

        Task<bool> Take(string taker, bool passesOn)
        {
            takers.Add(taker);
            return Task.FromResult(passesOn);
        }

        void PressBack()
        {
            // Settling before the press lets an earlier change finish, and settling after it lets
            // the key be handled before the test looks.
            Settle();
            Input.PressKey(Key.Back);
            Settle();
        }
    }

    [Theory]
    [InlineData(EScreenSizeSetting.Medium, 1440, 648)]
    [InlineData(EScreenSizeSetting.High, 1600, 720)]
    [InlineData(EScreenSizeSetting.Native, 2400, 1080)]
    public void A_resolution_is_the_same_however_often_it_is_applied(EScreenSizeSetting setting, int width, int height)
    {
        Screen.NativeSize = (2400, 1080);

        game.Run(InitializeScreenSize(setting, 30));
        // The second call must start from the native size again: Medium is 0.6 of 2400 = 1440, and
        // sizing from that result would give 864.
        game.Run(InitializeScreenSize(setting, 30));

        // The setting sizes the 3D view; the screen itself, with its canvases, keeps the window's size.
        var view = (Maths.RoundToInt(2400 * Screen.RenderScale), Maths.RoundToInt(1080 * Screen.RenderScale));
        Assert.Equal((width, height), view);
        Assert.Equal((2400, 1080), (Screen.Width, Screen.Height));
    }

    /// <summary>
    /// Both sides shrink by the same factor, so the shape is kept: Low3 takes 2400 × 1080 to 960 ×
    /// 432, 0.4 of each.
    /// </summary>
    [Theory]
    [InlineData(1440, 3040, EScreenSizeSetting.Low, 1152, 2432)]
    [InlineData(2400, 1080, EScreenSizeSetting.Medium, 1440, 648)]
    [InlineData(2400, 1080, EScreenSizeSetting.Low3, 960, 432)]
    [InlineData(2400, 1080, EScreenSizeSetting.Native, 2400, 1080)]
    public void A_setting_sizes_by_the_screen_as_measured_at_start_up(
        int screenWidth,
        int screenHeight,
        EScreenSizeSetting setting,
        int width,
        int height
    )
    {
        Screen.NativeSize = (screenWidth, screenHeight);
        // This call takes the measurement that later settings are based on, so the native size
        // must be set before it.
        game.Run(InitializeScreenSize(EScreenSizeSetting.High, 30));

        // A size reported later, with no resize of the window, is not a new measurement.
        Screen.NativeSize = (800, 600);
        ApplyScreenSizeSetting(setting);

        Assert.Equal((width, height), GetSettingScreenSize(setting));
        Assert.Equal(setting, CurrentScreenSizeSetting);
    }

    [Fact]
    public void A_frame_rate_option_gives_its_rate_and_one_outside_the_options_is_refused()
    {
        Assert.Equal(
            [30, 60],
            new[] { TargetFrameRateType.Low, TargetFrameRateType.High }.Select(type => Fps.FromType(type).Value)
        );
        // A negative rate is raised to 0.
        Assert.Equal(0, new Fps(-5).Value);

        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => Fps.FromType((TargetFrameRateType)2));
        Assert.Equal("type", refusal.ParamName);
    }

    /// <summary>
    /// Bars are in pixels and come in pairs. At 2560 × 1080 the content keeps 2560 − 2 × 110.7 =
    /// 2338.6 of the width; at 1000 × 1000 it keeps 1000 − 2 × 125.2 = 749.6 of the height. 1920 ×
    /// 1080 lies within the range and has none.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 750.4)]
    [InlineData(2560, 1080, 110.7, 0, 750)]
    [InlineData(1000, 1000, 0, 125.2, 1000)]
    public void A_screen_outside_the_contents_range_gets_bars(
        int width,
        int height,
        float barWidth,
        float barHeight,
        float canvasHeight
    )
    {
        Screen.NativeSize = (width, height);

        var view = ScreenManager.Instance.GetViewScreenRect();

        Assert.Equal(barWidth, view.Left, tolerance: 0.1);
        Assert.Equal(barHeight, view.Bottom, tolerance: 0.1);
        Assert.Equal(canvasHeight, ScreenManager.Instance.GetManualSize().Y, tolerance: 0.1);
    }

    [Fact]
    public void A_reminder_comes_back_from_the_last_background_entry_at_each_return_to_the_game()
    {
        var notifier = new RecordingNotifier();
        var fullAt = Time.DeviceNow.Date.AddDays(1);
        ServerInfo.Instance.SetServerTime(Time.DeviceNow);
        using var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        // The stamina is two points short of 10 and counted from two recovery periods before
        // fullAt, so it is full exactly then.
        stamina.UpdateData(fullAt.AddSeconds(-2 * StaminaRecoveryTimeDefine.BattlePointRecoverySecond), 8, 10);
        var firstRun = new NotificationManager(notifier);
        firstRun.ChangeStamina(stamina);
        firstRun.OnEnterBackground();

        // This manager is never told of the stamina, so the date it schedules can only come from
        // what the first one stored on entering the background.
        var secondRun = new NotificationManager(notifier);
        secondRun.OnEnterForeground();
        // Returning to the game clears what was scheduled; the restored reminder waits for the
        // next background entry.
        Assert.Empty(notifier.Scheduled);
        secondRun.OnEnterBackground();
        Assert.Equal([fullAt], notifier.Scheduled);

        // What was cancelled since is brought back by the set saved at the last pause, and kept from the next one.
        secondRun.CancelNotifications(NotificationType.RecoveryStamina);
        secondRun.OnEnterForeground();
        secondRun.OnEnterBackground();
        Assert.Equal([fullAt], notifier.Scheduled);
        secondRun.CancelNotifications(NotificationType.RecoveryStamina);
        // Here a background entry comes between the cancelling and the return, so the set without
        // the reminder is saved and the return has nothing to bring back.
        secondRun.OnEnterBackground();
        secondRun.OnEnterForeground();
        secondRun.OnEnterBackground();
        Assert.Empty(notifier.Scheduled);
    }

    /// <summary>
    /// Tips 1 to 3 are the common ones in the test content; 4 belongs to StageSelect and 5 to
    /// DeckEdit, while Home has none of its own.
    /// </summary>
    [Theory]
    [InlineData("StageSelect", new[] { 1, 2, 3, 4 })]
    [InlineData("DeckEdit", new[] { 1, 2, 3, 5 })]
    [InlineData("Home", new[] { 1, 2, 3 })]
    public void The_tip_list_holds_the_screens_own_tips_and_the_common_ones_that_are_unlocked(
        string screen,
        int[] expected
    )
    {
        Scenes.Active = Scenes.Load(screen);

        // Sorted because only the choice of tips matters here, not their order.
        Assert.Equal(expected, new LoadingTipsRepository().GetTipsMasters().Select(tip => tip.Id).Order());
    }

    /// <summary>
    /// Keeps the fire dates alone, and cancelling empties the list, so Scheduled shows what is
    /// pending at that moment.
    /// </summary>
    sealed class RecordingNotifier : INotifier
    {
        public List<DateTime> Scheduled { get; } = [];

        public void CreateChannel(string channelId, string title, string description) { }

        public void SetNotification(string channelId, NotificationType type, NotificationData notificationData) =>
            Scheduled.Add(notificationData.FireDate);

        public void CancelNotifications() => Scheduled.Clear();
    }
}
