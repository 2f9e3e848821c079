/*
 * Works the option dialog as a player would and checks the mixer, the screen settings and the
 * saved data. Open prepares a dialog model and shows it, Tap presses a named control, and both let
 * the game settle before the test goes on. Sound changes act while the dialog is open, whereas
 * graphics changes wait until it closes. The remaining tests use the models and save classes
 * directly, without a dialog.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Dialogs;
using Velmar.Movies;
using Velmar.Networks;
using Velmar.Options;
using Velmar.Saves;
using Velmar.Sounds;

namespace Velmar.Client.Tests.Sound;

public sealed class OptionTests : OverlayTest
{
    /// <summary>
    /// The sound manager, the request settings and the favourite tune must be in place before a
    /// dialog opens, because the sound options prepare samples from them.
    /// </summary>
    public OptionTests()
    {
        game.Spawn(new SoundManager());
        RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
        UserDataCache.Instance.UserData.CommonUserParameter = new() { FavoriteBgmId = 1 };
        ScreenController.LoadSavedSetting();
        Settle();
    }

    /// <summary>
    /// Read from the mixer and not from the model, so the tests check what is actually heard.
    /// </summary>
    static float VoiceVolume => Mixer.Category(SoundCategory.VoiceAdv).Volume;

    [Fact]
    public void Sound_changes_are_heard_at_once_and_saved_on_closing()
    {
        var resets = Record(Open(OptionTabType.Sound).OnReset);
        Tap("muteVoice");
        Assert.Equal(0, VoiceVolume);

        var slider = Shown("voiceSlider").FindInChildren<Slider>()!.Node.ScreenRect;
        // Touching at 70 % of the width means step 7 of 10, a volume of 0.7. The voice was muted
        // just before, so this also shows that moving the slider lifts the mute.
        game.Touch(new Vector2(slider.Left + 0.7f * slider.Width, slider.Center.Y));
        // Started between the touch and the check, so that a movie player which altered the voice
        // volume on initialising would fail the test.
        game.Spawn(new MoviePlayerWrapper()).Initialize();
        Assert.Equal(0.7f, VoiceVolume);

        Tap("allSoundActive0");
        Assert.Equal(0, VoiceVolume);
        Tap("closeButton");

        // A new model reads the saved data. Switching everything off must leave the voice's own
        // step at 7, ready for when the master is switched on again.
        using var saved = new SoundOptionModel();
        Assert.Equal((false, 7), (saved.MasterActive.CurrentValue, saved.Voice.Volume.CurrentValue.volume));
        Assert.Empty(resets);
    }

    [Fact]
    public void Graphics_changes_take_effect_on_closing_and_survive_a_restart()
    {
        var resets = Record(Open(OptionTabType.System).OnReset);
        Tap("targetFrameRate0");
        Tap("resolution0");
        // Both controls have been tapped, but the frame rate must stay at 60 until the dialog
        // closes.
        Assert.Equal(60, Screen.FrameRateLimit);

        TapBackground();
        Settle();
        Assert.Equal((30, 1), (Screen.FrameRateLimit, resets.Count));
        Assert.Equal(0.8f, Screen.RenderScale, 0.01f);

        // Puts the rate back to 60 first, so that the 30 below can only come from the save.
        ScreenController.SetFps(60);
        ScreenController.LoadSavedSetting();
        Settle();
        Assert.Equal(30, Screen.FrameRateLimit);
    }

    /// <summary>The splash applies the quality with the rest; the process start only settles the size and rate.</summary>
    [Fact]
    public void The_process_start_applies_the_saved_size_and_rate_and_leaves_the_quality_alone()
    {
        new SaveSystemSettings(SaveData.Instance).Save(
            new()
            {
                graphicQuality = 0,
                resolution = 0,
                targetFrameRate = 0,
            }
        );
        // Taken before the screen is set up, since the check is that SetupScreen leaves this
        // quality as it was although the save names one.
        var quality = ScreenController.CurrentGraphicQualitySetting;
        Initializer.SetupScreen();
        Settle();
        Assert.Equal((30, quality), (Screen.FrameRateLimit, ScreenController.CurrentGraphicQualitySetting));
        Assert.Equal(0.8f, Screen.RenderScale, 0.01f);
    }

    [Fact]
    public void In_a_battle_the_graphics_are_refused_and_keep_their_values_through_a_reset()
    {
        // Saves false for inheritAuto, so its change to true below shows that the default button
        // did reset the other settings while the resolution stayed low.
        new SaveSystemSettings(SaveData.Instance).Save(new() { resolution = 0, inheritAuto = false });
        var system = Open(OptionTabType.System, SystemOptionModel.DisableGraphicsOption).SystemOptionModel;

        Tap("defaultButton");
        Tap("resolution1");

        Assert.Contains("Graphics cannot be changed from here.", Texts);
        Assert.DoesNotContain("Graphics are set from the options of the main menu.", Texts);
        Assert.Equal((ResolutionType.Low, true), (system.Resolution.CurrentValue, system.InheritAuto.CurrentValue));
    }

    [Fact]
    public void The_first_time_dialog_comes_once()
    {
        var firstTime = new FirstTimeOptionModel();
        Assert.True(firstTime.FirstTimeCondition);
        // The task stays open until the player confirms, so it is kept and checked after the tap
        // instead of being waited for here.
        var asking = firstTime.OpenFirstTimeOptionDialog();
        Settle();
        Settle();

        Tap("confirm");

        Assert.Equal((true, false), (asking.IsCompletedSuccessfully, firstTime.FirstTimeCondition));
    }

    [Fact]
    public void Loading_the_saved_sounds_leaves_the_models_own_master_switch()
    {
        new SaveSoundOptionData().SaveOption(new() { masterActive = false });
        using var sound = new SoundOptionModel();
        // The switch is set against the saved value before Load. It must stay true, while the
        // voice's actual volume comes out as 0 with the saved master off.
        sound.SetMasterActive(true);
        sound.Load();
        Assert.Equal((true, 0), (sound.MasterActive.CurrentValue, sound.Voice.ActualVolume.CurrentValue.volume));
    }

    [Fact]
    public void A_reload_takes_the_saved_graphics_even_while_they_are_hidden()
    {
        using var system = new SystemOptionModel(SaveData.Instance);
        // Hidden before the reload, so the test fails if Reload skips settings that the dialog
        // doesn't show.
        system.SetHideFlag(SystemOptionModel.DisableGraphicsOption);
        new SaveSystemSettings(SaveData.Instance).Save(new() { resolution = 0, inheritAuto = false });
        system.Reload();
        Assert.Equal((ResolutionType.Low, false), (system.Resolution.CurrentValue, system.InheritAuto.CurrentValue));
    }

    /// <summary>
    /// Covers steps 0 to 10. The volume is stored as a fraction, and a conversion back that cut off
    /// instead of rounding could turn a step into the one below.
    /// </summary>
    [Fact]
    public void Every_volume_step_survives_being_saved() =>
        Assert.All(
            Enumerable.Range(0, 11),
            step => Assert.Equal(step, SoundVolume.FromNormalizedVolume(new SoundVolume(step).normalized).volume)
        );

    /// <summary>
    /// The assets have to be loaded by Prepare before the presenter builds the dialog from the
    /// model.
    /// </summary>
    OptionDialogModel Open(OptionTabType tab, SystemOptionDisableFlag hidden = default)
    {
        var assets = DialogModelBase.CreateAssetManager();
        var model = new OptionDialogModel(assets, tab, hidden);
        game.Run(model.Prepare(assets));
        game.Run(OptionDialogPresenter.Create(model));
        Settle();
        return model;
    }

    void Tap(string name)
    {
        game.Tap(Shown(name));
        Settle();
    }
}
