/*
 * Tests the experience popup, the main menu button and the debug line of the header, each spawned
 * alone into a fresh game. They are judged by the texts and colours of their nodes, with Texts
 * gathering the labels. Tests that change static settings put them back in a finally block, since
 * those outlive the game.
 */
using Velmar.Saves;

namespace Velmar.Client.Tests.Ui.Header;

/// <summary>The small widgets of the header family.</summary>
public sealed class HeaderWidgetTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_experience_popup_writes_its_figures_plainly_and_fills_by_their_share()
    {
        var (current, max) = (new ReactiveProperty<int>(12345), new ReactiveProperty<int>(20000));
        using var model = new ExpDetailPopupModel(current, max);
        var popup = game.Spawn(new ExpDetailPopupPresenter());
        popup.Initialize(model);
        popup.Run();
        // 12345 / 20000 = 0.61725.
        Assert.Equal(0.61725f, model.NormalizedValue.CurrentValue, 0.0001f);

        current.Value = 30;
        max.Value = 120;

        // Either property updates the share by itself, so it is read only after both are set: 30 /
        // 120 = 0.25.
        Assert.Equal(0.25f, model.NormalizedValue.CurrentValue);
        // The filter keeps labels made of digits alone, so a figure with a separator would be
        // missing here. An empty label would pass it and break the comparison.
        Assert.Equal(["30", "120"], Texts(popup).Where(text => text.All(char.IsAsciiDigit)));
        current.Value = 1500;
        Assert.Contains("1500", Texts(popup));
    }

    /// <summary>
    /// A locked feature of the main menu carries its lock mark and, while the bar refuses taps, the standard refused
    /// shade; an open one stays white when refused. Nothing else tells them apart.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, 1f)]
    public void A_locked_main_menu_button_looks_locked_only_by_its_mark_and_its_refused_shade(
        bool isUnlock,
        float refusedShade
    )
    {
        var feature = game.Spawn(new MainMenuButton(MainMenuCategory.Guild, Velmar.Ui.Glyphs.Lock));
        var caption = feature.Button.Node.FindAllInChildren<TextGraphic>(includeInactive: true).First();
        // The caption's colour is taken before the button is refused, so the shade is measured
        // against the button's own colour.
        var own = caption.Color;

        feature.SetUnlock(isUnlock);
        // Full opacity in each group shows that the lock does not fade the button, whether locked
        // or open.
        Assert.All(
            feature.Node.FindAllInChildren<CanvasGroup>(includeInactive: true),
            group => Assert.Equal(1, group.Alpha)
        );
        feature.Button.SetInteractable(false);

        // A locked caption drops to 0.6 of its red and green, and an open one keeps them whole.
        Assert.Equal(own.R * refusedShade, caption.Color.R, 0.001f);
        Assert.Equal(own.G * refusedShade, caption.Color.G, 0.001f);
    }

    /// <summary>The line names the device and the friend code; the resolution waits until it is asked for.</summary>
    [Fact]
    public void The_debug_line_names_the_device_and_the_friend_code()
    {
        // The friend code is saved before the line is spawned, so that it is there when the line
        // writes its text.
        new EnvironmentUserSaveData(SaveData.Instance).SetFriendCode("A1B2C3");
        var wasInitialized = ScreenController.IsInitialized;
        ScreenController.IsInitialized = true;
        try
        {
            var line = game.Spawn(new HeaderDebugInfo());

            // A new line follows the debug option, so it is switched on here by hand.
            line.Node.IsActive = true;
            game.Step();

            // The expected set comes first: the line may hold more texts than these two, but not
            // fewer.
            Assert.Superset(
                new HashSet<string> { "FriendCode:A1B2C3", GraphicsDevice.DeviceName },
                Texts(line).ToHashSet()
            );
            // The resolution is the text ending in "fps"; it must be absent until the forced call
            // below writes it.
            Assert.DoesNotContain(Texts(line), text => text.EndsWith("fps", StringComparison.Ordinal));
            line.SetResolutionDisp(isForce: true);
            Assert.Contains($"{Screen.Width}x{Screen.Height} {(int)Screen.FrameRateLimit}fps", Texts(line));
        }
        finally
        {
            ScreenController.IsInitialized = wasInitialized;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_debug_line_is_shown_as_the_debug_option_stands(bool isDisplayed)
    {
        // The option is set before the spawn, because the test is about the state in which a new
        // line starts.
        DebugOptions.Instance.IsDisplayDebugInfo = isDisplayed;
        try
        {
            var line = game.Spawn(new HeaderDebugInfo());
            game.Step();

            // Inactive labels are searched too, or the hidden case would find none to check.
            // IsActiveInHierarchy also counts a parent that is switched off.
            Assert.All(
                line.Node.FindAllInChildren<Label>(includeInactive: true),
                label => Assert.Equal(isDisplayed, label.Node.IsActiveInHierarchy)
            );
        }
        finally
        {
            DebugOptions.Instance.IsDisplayDebugInfo = false;
        }
    }

    /// <summary>
    /// Hidden labels are included, so finding a text here shows that it was written, not that it
    /// can be seen.
    /// </summary>
    static IEnumerable<string> Texts(Component widget) =>
        widget.Node.FindAllInChildren<Label>(includeInactive: true).Select(label => label.Text);
}
