/*
 * Checks the sound system from single channels up to the sheets that whole screens load.
 * SoundManager hands out the music, sample, voice and effect channels, which play cues from sheets
 * registered with the shared Mixer. SheetOf builds a sheet in memory and Serve puts one on the
 * test server, so a sheet can be registered directly, read from a file or downloaded.
 * SoundBundleManager adds a screen's bundles on Load and, on Release, drops those that no screen
 * in the given history needs.
 */
using Velmar.Client.Tests.Assets;
using Velmar.Defines;
using Velmar.Networks;
using Velmar.Sounds;

namespace Velmar.Client.Tests.Sound;

public sealed class SoundServiceTests : AssetLibraryTest
{
    /// <summary>
    /// One second of a sine wave with a peak of 0.5. Its RMS is 0.5 / √2, about 0.354, which is why
    /// the loudness check below accepts 0.3 to 0.4.
    /// </summary>
    static readonly AudioClip second = AudioClip.Encode(
        [.. Enumerable.Range(0, AudioClip.SampleRate).Select(frame => 0.5f * MathF.Sin(frame / 10f))],
        channels: 1
    );

    readonly SoundManager sounds;

    /// <summary>
    /// The manager is spawned into the game so that stepping the game also advances fades and
    /// playback.
    /// </summary>
    public SoundServiceTests() => sounds = Game.Spawn(new SoundManager());

    [Fact]
    public void A_channel_ignores_unregistered_sheets_and_keeps_its_cue_name_through_a_cross_fade()
    {
        sounds.RegisterAcbFile("Sheet", SheetOf("A", "B").Encode(withWaveBank: false).Header);
        var channel = sounds.GetBgmSound();
        channel.Play("A", cueSheet: "Sheet");
        // The sheet is not registered, so this call must change nothing. The 1000 ms read next is
        // the length of A, which is still the channel's cue.
        channel.Play("B", cueSheet: "Absent");
        Assert.Equal(1000, channel.GetVoiceCueInfo()!.Length);

        // Looped because the clip lasts 1 s and the test steps 2 s, after which the channel must
        // still be sounding.
        channel.CrossFade("B", isLoop: true);
        Game.StepSeconds(2);
        // After the cross-fade the channel still goes by the cue it was played with, so it answers
        // to A although B is now heard.
        Assert.True(channel.IsCuePlaying("A"));
        // Loudness is measured only once the analyser is attached; before that it reads 0 even
        // while sound plays.
        Assert.Equal(0, channel.GetRms(0));
        channel.AttachToAnalyzer();
        Assert.InRange(channel.GetRms(0), 0.3f, 0.4f);

        channel.Suspend();
        Assert.False(channel.IsPlaying());
        channel.Resume();
        // With a fade of 500 ms the channel still counts as playing after 0.4 s and has stopped
        // after 0.6 s.
        channel.Stop(fadeOutTime: 500);
        Game.StepSeconds(0.4f);
        Assert.True(channel.IsPlaying());
        Game.StepSeconds(0.2f);
        Assert.Equal(CueStatus.Stop, channel.Status);
    }

    [Fact]
    public void A_battle_s_music_stops_at_once_or_fades_and_refuses_a_change_it_does_not_know()
    {
        sounds.RegisterAcbFile("Sheet", SheetOf("A").Encode(withWaveBank: false).Header);
        var channel = sounds.GetBgmSound();
        var battle = new Velmar.Battles.BattleSounds();
        channel.Play("A", cueSheet: "Sheet", isLoop: true);
        // The checks bracket the length of the fade: still playing after 0.5 s, stopped by 0.5 +
        // 0.6 = 1.1 s. The cue loops, so it can't simply have run out.
        battle.StopBgm(Velmar.Battles.BattleSounds.ChangeType.Fade);
        Game.StepSeconds(0.5f);
        Assert.True(channel.IsPlaying());
        Game.StepSeconds(0.6f);
        Assert.Equal(CueStatus.Stop, channel.Status);

        // The cast makes a value that StopBgm has no case for. It must throw and name its
        // argument, not quietly leave the music playing.
        var unknown = Assert.Throws<ArgumentOutOfRangeException>(() =>
            battle.StopBgm((Velmar.Battles.BattleSounds.ChangeType)3)
        );
        Assert.Equal("changeType", unknown.ParamName);
    }

    [Fact]
    public void Closing_the_sound_options_stops_a_music_sample_that_still_plays()
    {
        sounds.RegisterAcbFile("Sheet", SheetOf("A").Encode(withWaveBank: false).Header);
        var sample = sounds.GetSampleBgmSound();
        // Looped, so that only disposing the model can end the sample.
        sample.Play("A", cueSheet: "Sheet", isLoop: true);
        new Options.SoundOptionModel().Dispose();
        Assert.False(sample.IsPlaying());
    }

    [Fact]
    public void The_voice_sample_cuts_the_voice_that_plays_even_without_a_sheet_of_its_own()
    {
        sounds.RegisterAcbFile("Sheet", SheetOf("A").Encode(withWaveBank: false).Header);
        var voice = sounds.GetVoiceSound();
        voice.Play("A", cueSheet: "Sheet");
        // The samples read the player's favourites through a repository, which start-up's settings stand behind.
        RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
        UserDataCache.Instance.UserData.CommonUserParameter = new();
        using var options = new Options.SoundOptionModel();
        // Nothing is served for the voice sample, so preparing completes without a sheet for it.
        // PlaySample must cut the current voice even so.
        Game.Run(options.Prepare(Connect()));
        options.Voice.PlaySample();
        Assert.False(voice.IsPlaying());
    }

    [Fact]
    public void Effects_take_idle_channels_and_then_cut_the_first()
    {
        sounds.RegisterAcbFile("Sheet", SheetOf("A", "B").Encode(withWaveBank: false).Header);
        // Plays A once for each effect channel, which leaves none idle whatever their number.
        foreach (var _ in sounds.GetSeSounds())
            new SeComponent("A").Play();
        Assert.Null(sounds.GetSeSound("B"));

        // With every channel busy, B takes the first one and cuts the A that was playing there.
        // The others go on.
        new SeComponent("B").Play();

        Assert.All(sounds.GetSeSounds(), channel => Assert.True(channel.IsPlaying()));
        Assert.Same(sounds.GetSeSounds()[0], sounds.GetSeSound("B"));
    }

    /// <summary>The arena's sounds are the arena sheet's: a cue of that name in another sheet stays silent.</summary>
    [Theory]
    [InlineData("SePvp_Result_HighScore")]
    [InlineData("SePvp_VS")]
    [InlineData("SePvp_Mask_Rlease")]
    public void The_arena_sounds_play_from_the_arena_sheet_only(string cue)
    {
        var performer = new Toast.PvpBattleFinalResultToastPerformer(new(), new(), new());
        performer.SetIsHighScore(true);
        // Each cue name is matched with the call that should play it, and the high score cue falls
        // to the default arm.
        Action play = cue switch
        {
            "SePvp_VS" => Pvps.PvpMiddlePerformer.BattleStartSound,
            "SePvp_Mask_Rlease" => Pvps.PvpMiddlePerformer.MaskReleaseSound,
            _ => performer.PlayHighScoreSound,
        };
        // The cue is first registered under the common sheet. If the sound were looked up by cue
        // name alone it would play here, so silence shows that the arena sheet is asked for by
        // name.
        sounds.RegisterAcbFile("SeCommon", SheetOf(cue).Encode(withWaveBank: false).Header);

        play();
        Assert.Null(sounds.GetSeSound(cue));

        sounds.RegisterAcbFile("SePvp", SheetOf(cue).Encode(withWaveBank: false).Header);
        play();
        Assert.NotNull(sounds.GetSeSound(cue));
    }

    /// <summary>The count-up under the arena's scores is the common sheet's, whatever other sheet names it too.</summary>
    [Fact]
    public void The_arena_count_up_plays_from_the_common_sheet_only()
    {
        const string cue = "SeCommon_CountUp";
        sounds.RegisterAcbFile("SePvp", SheetOf(cue).Encode(withWaveBank: false).Header);
        // CountUpSound is a coroutine. One MoveNext runs it to its first yield, which is far
        // enough to start the sound, so no counting has to be waited for.
        new BarePerformer().CountUpSound(1).MoveNext();
        Assert.Null(sounds.GetSeSound(cue));

        // Once the common sheet has the cue too, the sound is heard. The arena sheet stays
        // registered, so the cue now exists in both.
        sounds.RegisterAcbFile("SeCommon", SheetOf(cue).Encode(withWaveBank: false).Header);
        new BarePerformer().CountUpSound(1).MoveNext();
        Assert.NotNull(sounds.GetSeSound(cue));
    }

    /// <summary>
    /// A concrete performer with an empty Initialize, so that the base class's count-up can be run
    /// without a result screen around it.
    /// </summary>
    sealed class BarePerformer : Pvps.PvpResultPerformerBase
    {
        public override void Initialize() { }
    }

    [Fact]
    public void A_sheet_stays_while_any_screen_of_the_history_needs_it()
    {
        Serve(SoundFilePath.Bgm("Bgm_M046"));
        Serve(SoundFilePath.SystemSe("SeQuest"));
        var assets = Connect();
        var bundles = new SoundManager.SoundBundleManager();
        // Visits three screens in turn. Both story screens need the same bundle with Bgm_M046, and
        // QuestTop brings in SeQuest.
        foreach (var screen in new[] { SceneDefine.StoryTop, SceneDefine.StoryList, SceneDefine.QuestTop })
            bundles.Load(screen, assets);
        Game.Run(assets.Wait());
        Assert.NotNull(Mixer.FindSheet("SeQuest"));

        // Release takes the history that remains, not the screens that were left. StoryDetail
        // never loaded anything here, but it belongs to the story set and so keeps Bgm_M046, while
        // no remaining screen needs SeQuest.
        bundles.Release([SceneDefine.Home, SceneDefine.StoryDetail], assets);
        Assert.Equal((true, false), (Mixer.FindSheet("Bgm_M046") is not null, Mixer.FindSheet("SeQuest") is not null));

        bundles.Release([SceneDefine.Home], assets);
        Assert.Null(Mixer.FindSheet("Bgm_M046"));
    }

    /// <summary>
    /// The bundles each screen loads, and the screens that keep each one: a bundle goes when the history holds none of
    /// them.
    /// </summary>
    [Fact]
    public void Each_screen_loads_and_keeps_the_bundles_of_its_sets()
    {
        // Each set serves two purposes: its screens load the bundle on entry and also keep it
        // while they are in the history.
        SceneDefine[] quest =
        [
            SceneDefine.BattlePrepare,
            SceneDefine.QuestTop,
            SceneDefine.StageSelect,
            SceneDefine.EnhanceQuestTop,
            SceneDefine.EnhanceQuestSelect,
            SceneDefine.EpisodeSelect,
            SceneDefine.BossBattleQuestTop,
            SceneDefine.BossBattleQuestDetail,
            SceneDefine.DungeonTop,
            SceneDefine.DungeonDetail,
            SceneDefine.DungeonUnitUsedStatus,
            SceneDefine.BossBattleEventTop,
            SceneDefine.BossBattleEventPointReward,
            SceneDefine.BossBattleEventMission,
            SceneDefine.BossBattleEventQuest,
        ];
        SceneDefine[] pvp =
        [
            SceneDefine.PvpBattleResult,
            SceneDefine.PvpMiddle,
            SceneDefine.PvpOpponent,
            SceneDefine.PvpPartyDeckTop,
            SceneDefine.PvpPartyEdit,
            SceneDefine.PvpTop,
        ];
        // Used for two bundles, so each screen here loads both UnitSoundBundle and
        // CharacterGrowingSoundBundle.
        SceneDefine[] unit =
        [
            SceneDefine.DeckEdit,
            SceneDefine.DeckTop,
            SceneDefine.ArvDetails,
            SceneDefine.UnitTop,
            SceneDefine.CharacterDetail,
            SceneDefine.ArvGrowing,
            SceneDefine.UnitGrowingList,
            SceneDefine.ArvViewer,
            SceneDefine.CharacterGrowing,
            SceneDefine.UnitList,
            SceneDefine.SceneCardGrowing,
            SceneDefine.ScenecardEquipment,
        ];
        // In the order in which a screen of several sets loads them.
        (Type Bundle, SceneDefine[] Screens)[] sets =
        [
            (typeof(PulvoSoundBundle), [SceneDefine.Pulvo, SceneDefine.PulvoResult]),
            (typeof(ExchangeSoundBundle), [SceneDefine.Exchange]),
            (typeof(QuestSoundBundle), quest),
            (typeof(DeckSoundBundle), [SceneDefine.DeckEdit]),
            (typeof(HomeSoundBundle), [SceneDefine.Home, SceneDefine.CharacterDetail, SceneDefine.DressupEdit]),
            (typeof(PvpSoundBundle), pvp),
            (typeof(UnitSoundBundle), unit),
            (typeof(CharacterGrowingSoundBundle), unit),
            (typeof(BattleResultSoundBundle), [SceneDefine.BattleResult]),
            (typeof(TopSoundBundle), [SceneDefine.Top]),
            (typeof(StorySoundBundle), [SceneDefine.StoryTop, SceneDefine.StoryList, SceneDefine.StoryDetail]),
            (typeof(MissionSoundBundle), [SceneDefine.GameMissionTop]),
            (typeof(BeginnerMissionSoundBundle), [SceneDefine.BeginnerMissionTop]),
        ];
        var assets = Connect();
        var screens = Enum.GetValues<SceneDefine>();

        // A new manager for each screen, so the list holds that screen's bundles and nothing left
        // from the one before. A screen in no set must load none.
        foreach (var screen in screens)
        {
            var bundles = new SoundManager.SoundBundleManager();
            bundles.Load(screen, assets);
            // Compared as text that starts with the screen's name, so a failure says where it
            // happened. Order counts too: DeckEdit must give DeckSoundBundle, UnitSoundBundle,
            // CharacterGrowingSoundBundle.
            Assert.Equal(
                $"{screen}: {string.Join(", ", sets.Where(set => set.Screens.Contains(screen)).Select(set => set.Bundle.Name))}",
                $"{screen}: {string.Join(", ", bundles.SoundBundles.Select(bundle => bundle.GetType().Name))}"
            );
        }
        // Tries each bundle against every possible screen as the whole remaining history.
        // PulvoSoundBundle, loaded by Pulvo, must stay when only PulvoResult remains and go when
        // only Home does.
        foreach (var (bundle, keep) in sets)
        foreach (var screen in screens)
        {
            var bundles = new SoundManager.SoundBundleManager();
            // The first screen of a set is one that loads its bundle, so it serves to bring the
            // bundle in. It may load others as well, which is why the check looks for this type
            // alone.
            bundles.Load(keep[0], assets);
            bundles.Release([screen], assets);
            Assert.Equal(
                $"{bundle.Name} in {screen}: {keep.Contains(screen)}",
                $"{bundle.Name} in {screen}: {bundles.SoundBundles.Any(loaded => loaded.GetType() == bundle)}"
            );
        }
    }

    /// <summary>The music each screen starts when it becomes current; "*" is the player's favourite, "" none.</summary>
    [Theory]
    [InlineData(SceneDefine.QuestTop, "*")]
    [InlineData(SceneDefine.UnitTop, "*")]
    [InlineData(SceneDefine.UserProfile, "*")]
    [InlineData(SceneDefine.Title, "*")]
    [InlineData(SceneDefine.Menu, "*")]
    [InlineData(SceneDefine.GameMissionTop, "*")]
    [InlineData(SceneDefine.BeginnerMissionTop, "*")]
    [InlineData(SceneDefine.StageSelect, "Bgm_M015")]
    [InlineData(SceneDefine.EnhanceQuestTop, "Bgm_M015")]
    [InlineData(SceneDefine.EnhanceQuestSelect, "Bgm_M015")]
    [InlineData(SceneDefine.EpisodeSelect, "Bgm_M015")]
    [InlineData(SceneDefine.Top, "Bgm_M117")]
    [InlineData(SceneDefine.StoryTop, "Bgm_M046")]
    [InlineData(SceneDefine.StoryList, "Bgm_M046")]
    [InlineData(SceneDefine.StoryDetail, "Bgm_M046")]
    [InlineData(SceneDefine.Pulvo, "Bgm_M048")]
    [InlineData(SceneDefine.Exchange, "Bgm_M001")]
    [InlineData(SceneDefine.BossBattleQuestTop, "Bgm_M043")]
    [InlineData(SceneDefine.BossBattleQuestDetail, "Bgm_M043")]
    [InlineData(SceneDefine.DungeonTop, "Bgm_M078")]
    [InlineData(SceneDefine.DungeonDetail, "Bgm_M078")]
    [InlineData(SceneDefine.DungeonUnitUsedStatus, "Bgm_M078")]
    [InlineData(SceneDefine.PvpBattleStart, "Bgm_M037")]
    [InlineData(SceneDefine.PvpMiddle, "Bgm_M037")]
    [InlineData(SceneDefine.PvpOpponent, "Bgm_M037")]
    [InlineData(SceneDefine.PvpPartyDeckTop, "Bgm_M037")]
    [InlineData(SceneDefine.PvpPartyEdit, "Bgm_M037")]
    [InlineData(SceneDefine.PvpTop, "Bgm_M037")]
    [InlineData(SceneDefine.BossBattleEventTop, "Bgm_M053")]
    [InlineData(SceneDefine.BossBattleEventPointReward, "Bgm_M053")]
    [InlineData(SceneDefine.BossBattleEventMission, "Bgm_M053")]
    [InlineData(SceneDefine.BossBattleEventQuest, "Bgm_M053")]
    [InlineData(SceneDefine.Home, "")]
    [InlineData(SceneDefine.BattlePrepare, "")]
    [InlineData(SceneDefine.Battle, "")]
    [InlineData(SceneDefine.PulvoResult, "")]
    [InlineData(SceneDefine.ArvDetails, "")]
    public void Each_screen_starts_its_own_music(SceneDefine screen, string cue)
    {
        // A screen without a declaration falls back to the default value, so it is compared like
        // one that declares no music.
        var bgm = SceneDeclaration.Find(screen)?.Bgm ?? default;
        Assert.Equal(cue, bgm.IsFavorite ? "*" : bgm.CueName);
    }

    [Fact]
    public void A_damaged_sheet_stays_silent_and_is_deleted_to_be_fetched_again_while_the_load_goes_on()
    {
        var sheet = SoundFilePath.SystemSe("SeCommon").AcbPath;
        // Three bytes can't be read as a sheet, so the download succeeds and only the reading
        // fails.
        Server.Add(sheet, [1, 2, 3]);
        var assets = Connect();

        sounds.Prepare(assets);
        Game.Run(assets.Wait());

        // The damage is dealt with inside the load: waiting completes, no error is logged, the
        // sheet is not registered, and the file no longer counts as downloaded, so a later load
        // fetches it again.
        Assert.Empty(Game.TakeErrors());
        Assert.Null(Mixer.FindSheet("SeCommon"));
        Assert.False(assets.HasDownloaded(sheet));
    }

    [Fact]
    public void A_sheet_read_on_the_workers_counts_from_its_order_and_one_removed_before_it_lands_stays_out()
    {
        // The three registrations share one header file and differ only in the name they register
        // under.
        var header = Path.Combine(AppPaths.Persistent, "sheet.acb");
        File.WriteAllBytes(header, SheetOf("A").Encode(withWaveBank: false).Header);

        // Each order counts as one use from the moment it is given, before a worker has read the
        // file. Two orders for the same name therefore need two removals.
        sounds.RegisterCueSheetFiles("Twice", header, "", onWorkers: true);
        sounds.RegisterCueSheetFiles("Twice", header, "", onWorkers: true);
        sounds.RegisterCueSheetFiles("Dropped", header, "", onWorkers: true);
        // Removed while its reading may still be under way. The finished read must not bring the
        // sheet back.
        sounds.RemoveCueSheet("Dropped");
        // The mixer can be checked only after the workers' reads have landed, which SheetsRead
        // waits for.
        Game.Run(sounds.SheetsRead());

        Assert.Equal((true, false), (Mixer.FindSheet("Twice") is not null, Mixer.FindSheet("Dropped") is not null));
        // The first removal takes the count from two to one and the sheet stays; the second brings
        // it to zero and the sheet goes.
        sounds.RemoveCueSheet("Twice");
        Assert.NotNull(Mixer.FindSheet("Twice"));
        sounds.RemoveCueSheet("Twice");
        Assert.Null(Mixer.FindSheet("Twice"));
    }

    [Fact]
    public void A_damaged_sheet_read_on_the_workers_stays_silent_and_is_deleted()
    {
        var header = Path.Combine(AppPaths.Persistent, "sheet.acb");
        // An unreadable file that is registered directly, without the asset library, so here the
        // sound manager has to delete it itself.
        File.WriteAllBytes(header, [1, 2, 3]);

        sounds.RegisterCueSheetFiles("Damaged", header, "", onWorkers: true);
        Game.Run(sounds.SheetsRead());

        Assert.Empty(Game.TakeErrors());
        Assert.Null(Mixer.FindSheet("Damaged"));
        Assert.False(File.Exists(header));
    }

    [Fact]
    public void Preparing_again_does_not_shrink_the_volumes()
    {
        var assets = Connect();
        sounds.Prepare(assets);
        // The volume must be set afresh each time. If the second call scaled the value left by the
        // first, the result would be below 0.5.
        sounds.Prepare(assets);
        Assert.Equal(0.5f, Mixer.Category(SoundCategory.VoiceAdv).Volume);
    }

    /// <summary>
    /// The sheet name joins the digits of a side script with the voice number in two places:
    /// 0101001 and 3 give 010100103. A main script, or a name without that pattern, adds no voice
    /// path.
    /// </summary>
    [Theory]
    [InlineData("Scripts/SIDE_0101001_a", "VoiceAdv_Side010100103")]
    [InlineData("Scripts/main_0101001_a", null)]
    [InlineData("brak", null)]
    public void Only_some_scripts_have_voices(string script, string? sheet)
    {
        var bundle = new AdvSoundBundle();
        bundle.AddVoice(script, 3);
        Assert.Equal(sheet is null ? [] : [sheet], bundle.VoicePaths.Select(path => path.CueSheetName));
    }

    /// <summary>
    /// The cues share one clip and the Bgm category even when they are named as effects, since
    /// these tests look only at names, channels and sheets.
    /// </summary>
    static CueSheet SheetOf(params string[] cues) =>
        new([.. cues.Select(name => new Cue(name, SoundCategory.Bgm, second))]);

    void Serve(SoundFilePath path)
    {
        // A wave bank is encoded only when the path has a place for one. Zip then pairs the path's
        // files with header and bank in that order and stops at the shorter list, so a path with a
        // single file serves the header alone.
        var (header, waveBank) = SheetOf(path.CueSheetName).Encode(withWaveBank: path.AwbPath != "");
        foreach (var (file, bytes) in path.Files.Zip([header, waveBank]))
            Server.Add(file, bytes, isPlain: true);
    }
}
