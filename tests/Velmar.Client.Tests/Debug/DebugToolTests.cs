/*
 * Checks the debug tools through their models and options: the option panel, the time dialog, the
 * list of test scenes, the clearing of downloads and the server switch. Many tests set
 * process-wide state, such as Settings.Current or the server handler, and then read a model that
 * depends on it, so the state has to be in place before the model is made. The settings are
 * captured as xUnit builds the instance for a test and go back in Dispose. The storage path, the
 * server url and the log listener are undone in finally blocks.
 */
using Velmar.Debugging;
using Velmar.Debugs;
using Velmar.Networks;
using static Velmar.ScreenController;

namespace Velmar.Client.Tests.Debug;

public sealed class DebugToolTests : IDisposable
{
    readonly TestGame game = new();
    readonly Settings settings = Settings.Current;

    public void Dispose()
    {
        Settings.Current = settings;
        game.Dispose();
    }

    /// <summary>
    /// Counts without a label, such as 1, 3 and 16, read as Disable instead of turning into an
    /// undefined label.
    /// </summary>
    [Theory]
    [InlineData(0, EMSAALabel.Disable)]
    [InlineData(1, EMSAALabel.Disable)]
    [InlineData(2, EMSAALabel.x2)]
    [InlineData(3, EMSAALabel.Disable)]
    [InlineData(4, EMSAALabel.x4)]
    [InlineData(8, EMSAALabel.x8)]
    [InlineData(16, EMSAALabel.Disable)]
    public void Msaa_reads_only_the_counts_it_names(int samples, EMSAALabel shown)
    {
        GraphicsDevice.AntiAliasing = samples;

        Assert.Equal(shown, DebugOptions.Instance.MSAALabel);
    }

    [Theory]
    [InlineData(EMSAALabel.x2, 2)]
    [InlineData(EMSAALabel.x8, 8)]
    [InlineData(EMSAALabel.Disable, 0)]
    [InlineData((EMSAALabel)5, 0)]
    public void Msaa_writes_a_count_and_anything_else_turns_it_off(EMSAALabel label, int samples)
    {
        // Starts from 4, a count that none of the cases expects, so a setter that does nothing
        // cannot pass.
        GraphicsDevice.AntiAliasing = 4;

        DebugOptions.Instance.MSAALabel = label;

        Assert.Equal(samples, GraphicsDevice.AntiAliasing);
    }

    [Fact]
    public void The_frame_rate_and_quality_options_store_what_they_are_given_and_ignore_what_is_no_value()
    {
        var options = DebugOptions.Instance;
        // Read before the options change, to show that choosing _30 only stores the option and
        // leaves the screen's own limit as it was.
        var frameRate = Screen.FrameRateLimit;

        options.GameFps = GameFps._30;
        options.GraphicQuality = ShaderLib.Cameras.GraphicQuality.Always;
        // The value 55 has no name in the enum, so the setter drops it and Always must still be
        // read below.
        options.GraphicQuality = (ShaderLib.Cameras.GraphicQuality)55;

        Assert.Equal(
            (GameFps._30, ShaderLib.Cameras.GraphicQuality.Always, frameRate),
            (options.GameFps, options.GraphicQuality, Screen.FrameRateLimit)
        );
        // The options instance is shared, so the frame rate is moved off _30 for whatever runs
        // next.
        options.GameFps = GameFps._60;
    }

    [Fact]
    public void The_panel_shows_every_option_by_its_label_with_the_crash_tests_in_their_own_group()
    {
        var groups = DebugOptionTable.Of(DebugOptions.Instance).ToList();

        // The order counts as well as the keys: the default group comes first, which lets the
        // checks below use the indexes 0 and 1.
        Assert.Equal([DebugOptionTable.DefaultGroup, "SDK"], groups.Select(group => group.Key));
        Assert.Equal(
            ["ThrowTestException", "ThrowTestException2", "ThrowTestException3", "ThrowTestException4"],
            groups[1].Select(entry => entry.Name)
        );
        Assert.Equal("FireTimeAfterSeconds", groups[0].First().Name);
        // ToDictionary throws on a repeated key, so this also requires entry names to be unique
        // across both groups. A label may differ from its name, as IsDisplayDebugInfo shows as
        // "Debug display", or repeat it, as LocalNotificationTest does.
        var labels = groups.SelectMany(group => group).ToDictionary(entry => entry.Name, entry => entry.Meta.Label);
        Assert.Equal(
            [
                "FireTimeAfterSeconds",
                "Debug display",
                "LocalNotificationTest",
                "HomeInAnime",
                "API error",
                "ARV status MAX",
                "Twitter",
            ],
            [
                labels["FireTimeAfterSeconds"],
                labels["IsDisplayDebugInfo"],
                labels["LocalNotificationTest"],
                labels["HomeInAnimation"],
                labels["CreateDebugRequestErrorDialog"],
                labels["ArvStatusMax"],
                labels["CreateDebugTwitterDialog"],
            ]
        );
        // Single throws unless exactly one entry of the default group has this name.
        Assert.True(groups[0].Single(entry => entry.Name == "Resolution").HasRange);
        Assert.All(groups.SelectMany(group => group), entry => Assert.NotEqual("", entry.Meta.Label));
    }

    [Fact]
    public void The_key_not_found_test_logs_one_value_before_it_fails()
    {
        List<string> lines = [];
        void Note(LogEntry entry) => lines.Add(entry.Message);
        Log.Written += Note;
        try
        {
            Assert.Throws<KeyNotFoundException>(DebugOptions.Instance.ThrowTestException3);
        }
        finally
        {
            Log.Written -= Note;
        }

        // Exactly one message came out before the exception, and none followed it.
        Assert.Equal(["1"], lines);
    }

    [Fact]
    public void The_time_dialog_offers_the_years_around_the_server_date_and_sends_only_fourteen_characters()
    {
        // The list of years is centred on the server's year with two on either side, so 2031 gives
        // 2029 to 2033. The time is set first so that the model finds it when it is made.
        ServerInfo.Instance.SetServerTime(new(2031, 5, 6, 7, 8, 9));
        var model = new DebugChangeTimeDialogModel(new DummyRequestFactory());
        List<string> composed = [];
        model.ChangeDirectInput.Subscribe(composed.Add);

        // The units are cut off and the parts joined: 2031, 02, 31, 07, 08 and 09 become
        // 20310231070809. The day is not matched against the month, so the 31st of February passes
        // through.
        model.ChangeDropdown("2031", "02", "31", "07 h", "08 min", "09 s");
        // Thirteen characters are one too few, so the execute button stays inactive. The flag is
        // copied at once because the next input changes it.
        model.OnChangeDirectInput("2031023107080");
        var isShortActive = model.ActiveExecuteButton.CurrentValue;
        model.OnChangeDirectInput("20310231070809");

        Assert.Equal(["2029", "2030", "2031", "2032", "2033"], model.YearsOptionData);
        // Only the dropdown change is published to ChangeDirectInput. The two typed texts raise
        // nothing there, hence the single item.
        Assert.Equal(["20310231070809"], composed);
        Assert.Equal((false, true), (isShortActive, model.ActiveExecuteButton.CurrentValue));
        Assert.Equal(
            ("01", "31", "00 h", "59 s"),
            (model.MonthsOptionData[0], model.DaysOptionData[^1], model.HoursOptionData[0], model.SecondsOptionData[^1])
        );
    }

    [Fact]
    public void With_the_tools_off_no_test_scene_is_listed_found_or_opened()
    {
        Settings.Current = settings.Switched(false);

        Assert.Empty(TestScenes.All);
        Assert.Null(TestScenes.Find("ApiTester"));
        Assert.Contains("off", Assert.Throws<KeyNotFoundException>(() => TestScenes.Require("ApiTester")).Message);
        Assert.NotEmpty(TestScenes.Registered);

        // The setting is read at each lookup, not at registration: the same Find that returned
        // null above now succeeds, while Registered was filled even with the tools off.
        Settings.Current = settings.Switched(true);
        Assert.Equal("Scenes/Debug/ApiTester", TestScenes.Find("ApiTester")?.Path);
    }

    /// <summary>
    /// The first case fails because the name is not the last part of the path, the second because
    /// the path lies outside Scenes/Debug.
    /// </summary>
    [Theory]
    [InlineData("ModelView", "Scenes/Debug/ModelViewer")]
    [InlineData("ModelView", "Scenes/ModelView")]
    public void A_test_scene_lies_under_the_debug_scenes_and_is_named_by_its_path(string name, string path) =>
        Assert.Throws<ArgumentException>(() => TransitionManager.TestSceneOf(name, path, () => new Node()));

    [Fact]
    public void The_cache_clear_deletes_every_download_and_a_second_finds_nothing()
    {
        var persistent = AppPaths.Persistent;
        var folder = Directory.CreateTempSubdirectory("velmar-cache-");
        // Points storage at a temporary folder before AssetSavePath is read, so that the clear
        // deletes there and not in the real downloads.
        AppPaths.Persistent = folder.FullName;
        try
        {
            var store = Directory.CreateDirectory(AssetManagerUtility.AssetSavePath);
            var deep = store.CreateSubdirectory("a/b");
            File.WriteAllText(Path.Combine(deep.FullName, "bundle"), "x");
            var locked = Path.Combine(store.FullName, Stowmere.RuntimeConst.EncryptedCatalogFileName);
            File.WriteAllText(locked, "catalog");
            // Windows refuses to delete a file marked read-only, so the clear has to cope with the
            // attribute to remove the whole folder.
            File.SetAttributes(locked, FileAttributes.ReadOnly);

            CacheClear.ClearDownloadFile();
            // The folder is gone by now, and this call has to return without throwing.
            CacheClear.ClearDownloadFile();

            Assert.False(Directory.Exists(store.FullName));
        }
        finally
        {
            AppPaths.Persistent = persistent;
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Deleting_the_files_of_a_folder_leaves_its_sub_folders_alone()
    {
        var folder = Directory.CreateTempSubdirectory("velmar-files-");
        try
        {
            var top = Path.Combine(folder.FullName, "top");
            File.WriteAllText(top, "x");
            File.SetAttributes(top, FileAttributes.ReadOnly);
            var below = Path.Combine(folder.CreateSubdirectory("below").FullName, "kept");
            File.WriteAllText(below, "x");

            // Removes the folder's own files, the read-only one included, and does not descend, so
            // the file in the sub-folder stays.
            CacheClear.DeleteFiles(folder.FullName);

            Assert.Equal((false, true), (File.Exists(top), File.Exists(below)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_server_switch_opens_on_the_server_in_use_and_allows_only_another()
    {
        var servers = new Morvik.DebugServerSettingsHandler(
            new(new("Release", "release"), [new("A", "http://a"), new("B", "http://b")])
        );
        // Index 1 makes B the server in use. The model opens with its next index on that server,
        // and CanSwitch is false as long as the next and the current server are the same.
        servers.SwitchDebugServerUrl(1);
        Morvik.RequestServerInfo.Instance.SettingsHandler = servers;

        var model = new ServerSwitchingDialogModel();
        // Copied into a tuple because the SetIndex calls below change these values.
        var opened = (model.CurrentServerName, model.NextIndex.CurrentValue, model.CanSwitch.CurrentValue);
        model.SetIndex(0);
        var chosen = (model.NextServerName.CurrentValue, model.CanSwitch.CurrentValue);
        // With two servers the valid indexes are 0 and 1, so 5 is ignored and the 0 chosen before
        // stands.
        model.SetIndex(5);

        Assert.Equal(("B", 1, false), opened);
        Assert.Equal(("A", true), chosen);
        Assert.Equal(0, model.NextIndex.CurrentValue);
    }

    [Fact]
    public void The_server_switch_shows_the_built_in_server_at_the_address_it_listens_on()
    {
        // EmbeddedUrl stands in the settings for an address known only at run time. The model
        // shows the url given to SetServerUrl in its place, and still recognises the entry as the
        // current server.
        var builtIn = new Morvik.ServerSettings.Item("Release", Morvik.ServerSettings.EmbeddedUrl);
        Morvik.RequestServerInfo.Instance.SettingsHandler = new Morvik.DebugServerSettingsHandler(
            new(builtIn, [builtIn, new("A", "http://a")])
        );
        Morvik.RequestServerInfo.Instance.SetServerUrl("http://127.0.0.1:40123");
        try
        {
            var model = new ServerSwitchingDialogModel();

            Assert.Equal(["http://127.0.0.1:40123", "http://a"], model.Urls);
            Assert.Equal(("Release", "http://127.0.0.1:40123"), (model.CurrentServerName, model.CurrentServerUrl));
            Assert.False(model.CanSwitch.CurrentValue);
        }
        finally
        {
            // The url sits in a shared instance, so it is set to null even when an assertion
            // fails.
            Morvik.RequestServerInfo.Instance.SetServerUrl(null);
        }
    }

    [Fact]
    public void The_server_switch_shows_a_server_that_the_settings_do_not_list_and_stays_there()
    {
        // The server in use is missing from the empty list, so the model adds one entry for it
        // under a fixed name. With nothing else to choose, the next server equals the current one
        // and CanSwitch stays false.
        Morvik.RequestServerInfo.Instance.SettingsHandler = new Morvik.ReleaseServerSettingsHandler(
            new(new("Release", "http://elsewhere"), [])
        );

        var model = new ServerSwitchingDialogModel();

        Assert.Equal(["http://elsewhere"], model.Urls);
        Assert.Equal(("Unlisted server", "http://elsewhere"), (model.CurrentServerName, model.CurrentServerUrl));
        Assert.Equal("Unlisted server", model.NextServerName.CurrentValue);
        Assert.False(model.CanSwitch.CurrentValue);
    }
}
