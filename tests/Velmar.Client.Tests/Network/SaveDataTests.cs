/*
 * Checks the save store and the records kept through it: file names and contents, defaults,
 * delayed writes, damaged or replaced files, and accounts per server. A record is turned into JSON
 * by FieldJson, enciphered with AES, and written to a file in Store.Path named by the MD5 hash of
 * its path. PlainText and Encrypted go that way backwards and forwards without the store, so a
 * test can read or plant a file unknown to it. To see what was really saved, many tests build a
 * second accessor over the same store instead of asking the first.
 */
using System.Text;
using Morvik;
using Velmar.Defines;
using Velmar.Encryption;
using Velmar.Notifications;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Client.Tests.Network;

public sealed class SaveDataTests : IDisposable
{
    readonly TestGame game = new();

    /// <summary>
    /// Read at each use and not kept in a field, so it is whichever instance is current at that
    /// moment.
    /// </summary>
    static SaveData Store => SaveData.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_record_is_one_enciphered_file_named_by_its_path()
    {
        // The store does not tie a path to a type, so any small record will do under the deck's
        // path.
        Store.Save(SaveDataPath.BattleDeckData, new NotificationSettings());

        // Folder and file name are written out, not computed: a changed hash or path would leave
        // players' existing files unread, and must fail here. The folder holds this file alone, so
        // an ordinary record gets no copy beside it, unlike the account's.
        var file = Path.Combine(AppPaths.Persistent, "hydrogen", "6033258397902218ad9f2d0c3736989d");
        Assert.Equal([file], Directory.GetFiles(Store.Path));
        Assert.DoesNotContain("stamina", File.ReadAllText(file));
        Assert.Equal("""{"staminaCure":true}""", PlainText(SaveDataPath.BattleDeckData));
    }

    /// <summary>A record that cannot be written lets its caller know, and the store holds nothing for it.</summary>
    [Fact]
    public void A_save_that_the_file_system_refuses_fails_for_its_caller()
    {
        // A folder standing where the file should go makes the write fail without any change of
        // permissions.
        Directory.CreateDirectory(Path.Combine(Store.Path, Md5Utility.GetHash(SaveDataPath.BattleDeckData)));

        Assert.ThrowsAny<IOException>(() => Store.Save(SaveDataPath.BattleDeckData, new NotificationSettings()));
        // The exception is the whole report; the failure is not logged as an error as well.
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>A first run's settings, as files written by earlier versions of the game hold them.</summary>
    [Theory]
    [InlineData(
        typeof(SoundOptionData),
        """{"masterActive":true,"musicOption":{"volume":0.5,"isMute":false},"seOption":{"volume":0.5,"isMute":false},"voiceOption":{"volume":0.5,"isMute":false}}"""
    )]
    [InlineData(
        typeof(SystemSettings),
        """{"graphicQuality":3,"resolution":2,"targetFrameRate":1,"inheritAuto":true,"inheritSpeed":true,"displayAttributeCompatibility":true,"skipSelectTarget":true,"skipExtraSkillForPlayer":false,"skipExtraSkillForEnemy":false}"""
    )]
    [InlineData(typeof(ScenarioOptionData), """{"TextSpeedIndex":5}""")]
    [InlineData(typeof(StoryMovieQualityData), """{"type":0}""")]
    [InlineData(typeof(InfoVersionData), """{"infoVersion":0,"isNotShowToday":false,"showPushInfoDictionary":[]}""")]
    [InlineData(typeof(PvpSeasonData), """{"SeasonId":0,"CurrentSeasonToastSeen":""}""")]
    [InlineData(typeof(SaveApplicationVersionData), """{"ApplicationVersion":""}""")]
    [InlineData(typeof(SaveUpdatedAssetStatusData), """{"IsUpdated":false}""")]
    [InlineData(
        typeof(RestorableBattleData),
        """{"serializedBattleData":"","IsForceDelete":false,"ServerUpdatedAt":""}"""
    )]
    [InlineData(typeof(Saves.Consent.ConsentData), """{"regulationVersion":-1}""")]
    [InlineData(typeof(EnvironmentUserList), """{"environmentData":[]}""")]
    [InlineData(typeof(SelectedSortKeyOptionData), """{"selectedSortKey":0}""")]
    [InlineData(typeof(EnhanceMaterialItemAutoSelectOptionData), """{"useSkillItem":false,"highPriority":false}""")]
    [InlineData(typeof(UnitConvertAutoSelectOptionData), """{"unitAutoSelectOptionDataList":[]}""")]
    [InlineData(
        typeof(ArvFilterSelectOptionData),
        """{"listFilterSelectOptionDataList":[],"enhanceFilterSelectOptionDataList":[],"evolveFilterSelectOptionDataList":[],"awakingFilterSelectOptionDataList":[],"supportEditFilterSelectOptionDataList":[],"deckEditFilterSelectOptionDataList":[],"homeSettingFilterSelectOptionDataList":[]}"""
    )]
    [InlineData(
        typeof(CharacterFilterSelectOptionData),
        """{"pilotListFilterSelectOptionDataList":[],"pilotEnhanceFilterTypeSelectOptionDataList":[],"supportEditFilterSelectOptionDataList":[],"deckEditFilterSelectOptionDataList":[],"homeSettingFilterSelectOptionDataList":[]}"""
    )]
    [InlineData(
        typeof(QuestDeckFilterSelectOptionData),
        """{"arvListFilterSelectOptionDataList":[],"pilotListFilterSelectOptionDataList":[],"mainWeaponFilterSelectOptionDataList":[],"subWeaponFilterSelectOptionDataList":[]}"""
    )]
    public void A_new_record_holds_its_defaults_under_its_field_names(Type record, string json) =>
        Assert.Equal(json, FieldJson.Write(Activator.CreateInstance(record)));

    /// <summary>A filter record is saved by field, and holds the caller's lists themselves.</summary>
    [Fact]
    public void Filters_are_saved_by_field_and_held_as_the_callers_own_lists()
    {
        var filters = new TitleFilterSelectOptionData();
        filters.titleFilterSelectOptionDataList.Add(new(FilterDefine.FilterType.TitleCategory, [new(3, true)]));
        var save = new SaveTitleFilterSelectOption(Store);

        save.SaveOption(filters);

        // The held record shares the list itself, so a later change to the caller's list shows in
        // it too. The sort key option in the next test is copied instead.
        Assert.Same(filters.titleFilterSelectOptionDataList, save.Data.titleFilterSelectOptionDataList);
        Assert.Equal(
            """{"titleFilterSelectOptionDataList":[{"type":17,"itemSelectOptionDataList":[{"number":3,"onSelect":true}]}]}""",
            PlainText(SaveDataPath.TitleFilterSelectOptionSavePath)
        );
    }

    /// <summary>Saving an option copies its values into the record that is held; the caller's record stays its own.</summary>
    [Fact]
    public void A_saved_option_is_copied_into_the_held_record()
    {
        var save = new SaveSelectedSortKeyOption(SaveDataPath.ArvSelectedSortKeyOptionSavePath);
        var held = save.Data;
        var chosen = new SelectedSortKeyOptionData { selectedSortKey = 3 };

        save.SaveOption(chosen);
        // Changed after the save: were the caller's record held, the key read below would be 5 and
        // not 3.
        chosen.selectedSortKey = 5;

        Assert.Same(held, save.Data);
        Assert.Equal(3, save.Data.selectedSortKey);
        Assert.Equal("""{"selectedSortKey":3}""", PlainText(SaveDataPath.ArvSelectedSortKeyOptionSavePath));
    }

    /// <summary>Each unit type keeps one entry, in the order first saved; a type never saved has none.</summary>
    [Fact]
    public void Conversion_choices_are_kept_per_unit_type_in_the_order_first_saved()
    {
        var save = new SaveUnitConvertAutoSelectOptionData();
        save.SaveOptions(1, [1, 2, 3]);
        save.SaveOptions(2, [4, 5, 6]);
        // Type 1 is saved a second time: its choices are replaced where they stand, so it stays
        // ahead of type 2.
        save.SaveOptions(1, [7, 8, 9]);

        Assert.Equal(
            """{"unitAutoSelectOptionDataList":[{"unitType":1,"autoSelectOptions":[7,8,9]},{"unitType":2,"autoSelectOptions":[4,5,6]}]}""",
            PlainText(SaveDataPath.UnitConvertAutoSelectOptionData)
        );
        Assert.False(new SaveUnitConvertAutoSelectOptionData().TryGetData(3, out var none));
        Assert.Null(none);
        // A record whose list is null answers that it has no entry, and does not throw.
        Assert.False(new UnitConvertAutoSelectOptionData { unitAutoSelectOptionDataList = null }.TryGetData(1, out _));
    }

    [Fact]
    public void A_record_reads_what_was_saved_and_a_new_one_once_its_file_is_deleted()
    {
        // Builds a new record at each call, so the comparison below is of the JSON text and not of
        // one object with itself.
        TitleFilterSelectOptionData Filter(bool on) =>
            new() { titleFilterSelectOptionDataList = [new(FilterDefine.FilterType.TitleCategory, [new(3, on)])] };
        new SaveTitleFilterSelectOption(Store).SaveOption(Filter(on: true));
        Assert.Equal(FieldJson.Write(Filter(on: true)), FieldJson.Write(new SaveTitleFilterSelectOption(Store).Data));

        Store.Delete(SaveDataPath.TitleFilterSelectOptionSavePath);
        Assert.Equal(
            FieldJson.Write(new TitleFilterSelectOptionData()),
            FieldJson.Write(new SaveTitleFilterSelectOption(Store).Data)
        );
    }

    [Fact]
    public void A_record_saved_behind_is_read_before_it_reaches_the_disk_and_a_delete_waits_for_it()
    {
        const string path = SaveDataPath.EnvironmentSaveDataPath;
        // Within this scope the save may be left for later, so the checks that follow must hold
        // whether or not the file has been written yet.
        using (WriteBehind.Begin())
            new EnvironmentUserSaveData(Store).SetUuid("mine");

        Assert.True(Store.Exists(path));
        Assert.Equal("mine", new EnvironmentUserSaveData(Store).Data.Uuid);
        Assert.True(Store.TryLoadCopy<EnvironmentUserList>(path, out var copy));
        Assert.Equal("mine", copy.Uuid);

        // The delete has to let the pending write finish first, or that write would land
        // afterwards and bring the record back. The empty folder shows that the account's copy has
        // gone as well.
        Store.Delete(path);
        Assert.False(Store.Exists(path));
        Assert.Empty(Directory.GetFiles(Store.Path));
    }

    /// <summary>
    /// The outcome of every asset check is written, the same as the one its record last held too: another record of
    /// the same file may have written since.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_asset_checks_outcome_is_written_at_every_check(bool isUpdated)
    {
        // With true, the file goes true, false, true. The last save equals what this accessor
        // already holds, so skipping it as unchanged would leave the other accessor's false in the
        // file.
        var held = new SaveUpdatedAssetStatus(Store, SaveDataPath.UpdatedAsset);
        held.SaveParameter(isUpdated);
        new SaveUpdatedAssetStatus(Store, SaveDataPath.UpdatedAsset).SaveParameter(!isUpdated);

        held.SaveParameter(isUpdated);

        Assert.Equal(isUpdated, new SaveUpdatedAssetStatus(Store, SaveDataPath.UpdatedAsset).Data.IsUpdated);
    }

    /// <summary>Each save of the auto-round setting is written, the same values included.</summary>
    [Fact]
    public void The_auto_round_setting_is_written_at_every_save()
    {
        var file = Path.Combine(Store.Path, Md5Utility.GetHash(SaveDataPath.AutoRoundSettingSaveDataPath));
        new AutoRoundSetting(Store).SaveSetting();
        Assert.True(File.Exists(file));
        // The file's time is set far back, so that a second write shows however coarse the file
        // system's clock is.
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(file, longAgo);

        new AutoRoundSetting(Store).SaveSetting();
        Assert.NotEqual(longAgo, File.GetLastWriteTimeUtc(file));

        var started = new AutoRoundSetting(Store);
        started.SetBattleStarted(true);
        started.SaveSetting();
        Assert.True(new AutoRoundSetting(Store).Data.IsBattleStarted);
    }

    [Fact]
    public void The_deck_shown_is_written_each_time_it_is_chosen()
    {
        new BattleDeckSaveData(Store).Save(AttributeType.Red, 0);
        Assert.True(Store.Exists(SaveDataPath.BattleDeckData));

        new BattleDeckSaveData(Store).Save(AttributeType.Blue, 2);
        var read = new BattleDeckSaveData(Store).Data;
        Assert.Equal((AttributeType.Blue, 2), (read.AttributeType, read.index));
        // Going back to an earlier choice is written as well, taking the index from 2 to 0.
        new BattleDeckSaveData(Store).Save(AttributeType.Red, 0);
        Assert.Equal(0, new BattleDeckSaveData(Store).Data.index);
    }

    [Fact]
    public void Reminders_survive_a_restart()
    {
        var reminders = new NotificationDataDictionary();
        reminders.Overwrite(NotificationType.RecoveryStamina, new("Old", "", new(2030, 1, 1)));
        // Replaces the reminder above, as Overwrite keeps one for each type; the loaded list
        // therefore has a single entry.
        reminders.Overwrite(NotificationType.RecoveryStamina, new("Full", "Play", new(2030, 4, 2, 3, 4, 5)));
        new LocalNotificationSaveData(Store).Save(reminders);

        // The restart is played by a new accessor that loads from the store. The fire time comes
        // back exact to the second.
        var reminder = Assert.Single(new LocalNotificationSaveData(Store).Load().List).Value;
        Assert.Equal(("Full", new DateTime(2030, 4, 2, 3, 4, 5)), (reminder.title, reminder.FireDate));
    }

    [Fact]
    public void Removing_a_reminder_from_a_file_that_holds_two_of_its_type_removes_the_first()
    {
        NotificationPairData[] both =
        [
            new(NotificationType.RecoveryStamina, new("First", "", new(2030, 1, 1))),
            new(NotificationType.RecoveryStamina, new("Second", "", new(2030, 1, 2))),
        ];
        Store.Save(SaveDataPath.LocalNotificationSavePath, new TwoReminders { list = both });
        var reminders = new LocalNotificationSaveData(Store).Load();

        reminders.Remove(NotificationType.RecoveryStamina);

        Assert.Equal("Second", Assert.Single(reminders.List).Value.title);
    }

    sealed class TwoReminders
    {
        /// <summary>
        /// The field's name is its name in the JSON, so it must stay the one that the reminders are
        /// loaded from.
        /// </summary>
        public NotificationPairData[] list = [];
    }

    /// <summary>
    /// An empty file, a text that is not Base64, and well-formed Base64 that holds no enciphered
    /// record: each fails at a different point, yet all must end the same way.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not Base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void A_damaged_file_fails_its_load_and_is_kept_aside_and_reported_while_its_record_starts_afresh(
        string content
    )
    {
        const string path = SaveDataPath.EnvironmentSaveDataPath;
        var file = Path.Combine(Store.Path, Md5Utility.GetHash(path));
        File.WriteAllText(file, content);
        Assert.Throws<InvalidDataException>(() => Store.Load<EnvironmentUserList>(path));
        Assert.False(Store.Exists(path));
        // Taking the report clears it, so the second call gives false and the player is told once.
        Assert.Equal((true, false), (Store.TakeDamaged(path), Store.TakeDamaged(path)));

        // The same damage again, now met through the accessor, which starts an empty record where
        // Load throws.
        File.WriteAllText(file, content);
        Assert.Equal("", new EnvironmentUserSaveData(Store).Data.Uuid);
        Assert.False(Store.Exists(path));

        // Both damaged files are still there with their contents, so the second did not overwrite
        // the first.
        Assert.Equal([content, content], Directory.GetFiles(Store.Path).Select(File.ReadAllText));
    }

    [Fact]
    public void A_damaged_account_file_is_put_back_from_the_copy_of_its_last_save_and_reported_once()
    {
        const string path = SaveDataPath.EnvironmentSaveDataPath;
        new EnvironmentUserSaveData(Store).SetUuid("mine");
        var file = Path.Combine(Store.Path, Md5Utility.GetHash(path));
        File.WriteAllText(file, "damaged");

        // Reading the account is enough to find the damage and put the copy back; no call for a
        // repair is needed.
        Assert.Equal("mine", EnvironmentUserList.Saved.Uuid);
        // Tuple items are evaluated from left to right: the first call takes the report and the
        // second finds none. A file that was restored is not reported as damaged.
        Assert.Equal(
            (true, false, false),
            (Store.TakeRestored(path), Store.TakeRestored(path), Store.TakeDamaged(path))
        );
        Assert.Equal("damaged", File.ReadAllText(file + ".damaged-1"));
        Assert.Equal("mine", EnvironmentUserList.Saved.Uuid);
    }

    [Fact]
    public void An_account_file_that_has_gone_while_its_copy_stayed_is_put_back_from_the_copy()
    {
        const string path = SaveDataPath.EnvironmentSaveDataPath;
        new EnvironmentUserSaveData(Store).SetUuid("mine");
        var file = Path.Combine(Store.Path, Md5Utility.GetHash(path));
        File.Delete(file);

        // The record counts as present while its copy remains, so a lost file is not taken for a
        // first run.
        Assert.True(Store.Exists(path));
        // A missing file is not a replaced one, so this answers false although the account does
        // come back from the copy.
        Assert.False(EnvironmentUserList.RestoreIfReplaced(Store));
        Assert.Equal("mine", EnvironmentUserList.Saved.Uuid);
        Assert.Equal(File.ReadAllBytes(file + ".last-good"), File.ReadAllBytes(file));
        Assert.False(Store.TakeDamaged(path));
    }

    /// <summary>
    /// Another account and an empty one both give way to the copy; the same account stays, whatever
    /// wrote the file.
    /// </summary>
    [Theory]
    [InlineData("another", true)]
    [InlineData("", true)]
    [InlineData("mine", false)]
    public void An_account_file_that_holds_another_account_for_this_server_gives_way_to_the_copy(
        string uuidInFile,
        bool isRestored
    )
    {
        const string path = SaveDataPath.EnvironmentSaveDataPath;
        new EnvironmentUserSaveData(Store).SetUuid("mine");
        var mine = File.ReadAllBytes(Path.Combine(Store.Path, Md5Utility.GetHash(path)));
        var foreign = new EnvironmentUserList();
        foreign.SetUuid(uuidInFile);
        // Written as another installation would, so that the copy is not told of it.
        var file = Path.Combine(Store.Path, Md5Utility.GetHash(path));
        File.WriteAllBytes(file, Encrypted(foreign));

        Assert.Equal(isRestored, EnvironmentUserList.RestoreIfReplaced(Store));
        Assert.Equal(isRestored ? "mine" : uuidInFile, EnvironmentUserList.Saved.Uuid);
        // The file that gave way is kept under a numbered name, and only when something was
        // restored.
        Assert.Equal(isRestored, File.Exists(file + ".replaced-1"));
        // File and copy now name the same account, so a second check finds nothing to do.
        Assert.False(EnvironmentUserList.RestoreIfReplaced(Store));
        if (isRestored)
            Assert.Equal(mine, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_file_put_in_place_before_any_account_was_saved_is_taken_as_it_is()
    {
        const string path = SaveDataPath.EnvironmentSaveDataPath;
        var brought = new EnvironmentUserList();
        brought.SetUuid("brought");
        File.WriteAllBytes(Path.Combine(Store.Path, Md5Utility.GetHash(path)), Encrypted(brought));

        // No account was saved through the store, so there is no copy to compare with and the file
        // stands.
        Assert.False(EnvironmentUserList.RestoreIfReplaced(Store));
        Assert.Equal("brought", EnvironmentUserList.Saved.Uuid);
    }

    /// <summary>The cipher that writes from bytes gives what the cipher of texts gives, at every length of padding.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(100_000)]
    public void Enciphering_bytes_gives_what_enciphering_their_text_gives(int length)
    {
        // The pattern is 11 characters long, so length / 8 + 1 repeats always reach the length:
        // for 17, three repeats give 33 characters, cut to 17. It mixes characters of one, two and
        // three bytes in UTF-8, so the lengths count characters and not bytes.
        var text = string.Concat(Enumerable.Repeat("{\"é外\":\"\\\n\"}", length / 8 + 1))[..length];
        var cipher = new AesEncryption(Settings.Current.SaveKey, Settings.Current.SaveIv);
        using var written = new PooledBuffer();

        cipher.Serialize(Encoding.UTF8.GetBytes(text), written);

        Assert.Equal(cipher.Serialize(text), Encoding.UTF8.GetString(written.WrittenSpan));
    }

    /// <summary>
    /// Gives the bytes that the store would write for the record, for tests that plant a file
    /// behind its back.
    /// </summary>
    static byte[] Encrypted<T>(T record) =>
        ByteUtility.GetBytes(
            new AesEncryption(Settings.Current.SaveKey, Settings.Current.SaveIv).Serialize(FieldJson.Write(record))
        );

    /// <summary>
    /// RetryMaxCount counts the tries after the first. With that many failures the last try
    /// succeeds; with one more, no try is left.
    /// </summary>
    [Theory]
    [InlineData(SaveData.RetryMaxCount, true)]
    [InlineData(SaveData.RetryMaxCount + 1, false)]
    public void A_load_is_tried_six_times(int failures, bool survives)
    {
        var store = new SaveData(new FlakyCipher(failures));
        store.Save("Flaky", new SelectedSortKeyOptionData { selectedSortKey = 4 });

        var error = Record.Exception(() => store.Load<SelectedSortKeyOptionData>("Flaky"));

        // When every try fails, the load throws and the file is no longer found under its path;
        // when one succeeds, neither happens.
        Assert.Equal((survives, survives), (error is null, store.Exists("Flaky")));
    }

    [Fact]
    public void Deleting_everything_keeps_the_account_and_four_other_records()
    {
        // Every path is filled first, so whatever is missing afterwards was removed by the call.
        foreach (var path in SaveDataPath.All)
            Store.Save(path, new NotificationSettings());

        SaveDataPath.DeleteAllLocalSaveData(Store);

        Assert.Equal(
            [
                "ApplicationVersion",
                "UpdatedAsset",
                "EnvironmentSaveDataPath",
                "BattleUserDeck",
                "TransferredUserSaveDataPath",
            ],
            SaveDataPath.All.Where(Store.Exists)
        );
    }

    [Fact]
    public void Each_server_keeps_its_own_account_whatever_address_it_is_reached_at()
    {
        var servers = new DebugServerSettingsHandler(Servers("a", "b"));
        RequestServerInfo.Instance.SettingsHandler = servers;
        new EnvironmentUserSaveData(Store).SetUuid("first");
        servers.SwitchDebugServerUrl(1);
        // The second server has no account yet, and the first one's must not show through.
        Assert.Equal("", EnvironmentUserList.Saved.Uuid);

        new EnvironmentUserSaveData(Store).SetUuid("second");
        // Saved for an address that is not among the servers: it neither changes the current
        // account nor appears in the list below.
        new EnvironmentUserSaveData(Store).SetUuid("nobody", "c");
        // Only the address in use changes; the account is still looked up under the chosen server,
        // "b".
        RequestServerInfo.Instance.SetServerUrl("http://127.0.0.1:5");

        Assert.Equal("second", EnvironmentUserList.Saved.Uuid);
        Assert.Equal([("a", "first"), ("b", "second")], EnvironmentUserList.Saved.GetEnvironmentUser());
    }

    [Fact]
    public void The_debug_handler_files_accounts_by_address_and_holds_its_choice_in_range()
    {
        var before = new DebugServerSettingsHandler(Servers("a", "b", "c"));
        // Past the end of three servers, so the last one, "c", is chosen and gets the account
        // saved next.
        before.SwitchDebugServerUrl(9);
        before.SetUuid("on c");
        before.Save();

        // The saved choice lies beyond this shorter list and is held to its last server, "d",
        // which has no account.
        var after = new DebugServerSettingsHandler(Servers("c", "d"));
        Assert.Equal(("d", ""), (after.ServerUrl, after.Uuid));
        // Below zero is held to the first server. "c" has moved from third place to first and
        // still has its account, as accounts are found by address and not by position.
        after.SwitchDebugServerUrl(-1);
        Assert.Equal(("c", "on c"), (after.ServerUrl, after.Uuid));
        // With no servers to choose from, the release address is used.
        Assert.Equal("release", new DebugServerSettingsHandler(Servers()).ServerUrl);
    }

    /// <summary>
    /// JSON cut off in the middle, JSON with a text where a number belongs, and a file of null
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("{\"index\":1,\"serverData\":[{\"serverUrl\":\"b\",\"uu")]
    [InlineData("{\"index\":\"one\"}")]
    [InlineData("\u0000\u0000\u0000")]
    public void A_damaged_choice_of_debug_servers_starts_afresh(string damaged)
    {
        AtomicFile.Write(DebugServerSettingsHandler.SavePath, Encoding.UTF8.GetBytes(damaged));

        var servers = new DebugServerSettingsHandler(Servers("a", "b"));

        Assert.Equal(("a", ""), (servers.ServerUrl, servers.Uuid));
    }

    /// <summary>
    /// Uses each text as both values of its entry; the release server is the same in every list.
    /// </summary>
    static ServerSettings Servers(params string[] urls) =>
        new(new("Release", "release"), [.. urls.Select(url => new ServerSettings.Item(url, url))]);

    /// <summary>
    /// Reads the file itself and deciphers it, so a test sees what is on the disk and not what the
    /// store holds in memory.
    /// </summary>
    static string PlainText(string path) =>
        Encoding.UTF8.GetString(
            new AesEncryption(Settings.Current.SaveKey, Settings.Current.SaveIv).Deserialize(
                File.ReadAllBytes(Path.Combine(Store.Path, Md5Utility.GetHash(path)))
            )
        );

    sealed class FlakyCipher(int failures) : IEncryption
    {
        public string Serialize(string text) => text;

        /// <summary>
        /// Throws on the first calls, as many as the count given, then passes the data through. The
        /// count belongs to the instance and is used up by its calls, so each test case needs a new
        /// cipher.
        /// </summary>
        public byte[] Deserialize(byte[] data) => failures-- > 0 ? throw new FormatException() : data;
    }
}
