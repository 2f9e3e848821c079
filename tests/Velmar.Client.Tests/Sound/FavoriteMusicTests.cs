/*
 * Checks which background music the game picks and that its sheet stays registered. The first
 * class loads the favourite's sheet through the asset library and then releases another bundle
 * that names it. The second resolves cues from tune ids, from the player's favourite and from the
 * current screen, each time against a one-row BgmParamMaster table. Favourites live in
 * UserDataCache or are handed to BgmResolver, both shared state, so a test sets them before it
 * asks.
 */
using Velmar.Defines;
using Velmar.Networks;
using Velmar.Sounds;

namespace Velmar.Client.Tests.Sound;

public sealed class FavoriteMusicTests : PackServingTests
{
    [Fact]
    public void A_feature_bundle_that_also_names_the_favourite_sheet_leaves_it_registered()
    {
        // The favourite has to be set before RegisterFavoriteBgm reads it, and the sheet is there
        // only once the assets have been waited for. Id 46 leads to the sheet Bgm_M046.
        UserDataCache.Instance.UserData.CommonUserParameter = new() { FavoriteBgmId = 46 };
        SoundManager.Instance.GetCommonSoundBundle().RegisterFavoriteBgm(assets);
        game.Run(assets.Wait());
        Assert.NotNull(Mixer.FindSheet("Bgm_M046"));

        // The same sheet, listed without its wave bank.
        new Listing(new SoundFilePath("Sounds/Bgm/acb/Bgm_M046")).Release(assets);

        // The favourite's registration still needs the sheet, so a release by a bundle that merely
        // lists the same path must not take it out of the mixer.
        Assert.NotNull(Mixer.FindSheet("Bgm_M046"));
    }

    /// <summary>
    /// A bundle of nothing but the given music paths, so that its release touches no effect or
    /// voice sheet.
    /// </summary>
    sealed class Listing(params SoundFilePath[] bgm) : SoundBundleBase
    {
        public override IEnumerable<SoundFilePath> BgmPaths => bgm;
        public override IEnumerable<SoundFilePath> SePaths => [];
        public override IEnumerable<SoundFilePath> VoicePaths => [];
    }
}

public sealed class BgmCueTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>In a world with one tune, 7: an id below 1 is no music and never asks the table.</summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    [InlineData(7, "Bgm_M007")]
    [InlineData(3, null)]
    public void A_tune_id_names_its_cue_or_no_music(int bgmId, string? cue)
    {
        // One row is enough to tell the cases apart: id 7 is found, id 3 is a valid id without a
        // row, and 0 and -5 must be answered before any lookup.
        Velmar.Database.DatabaseManager.Instance.Preload(
            Velmar.Database.MasterFileWriter.Write([
                new Velmar.Database.BGM.BgmParamMaster { BgmId = 7, CueName = "Bgm_M007" },
            ]),
            Velmar.Records.RecordCodec.Resolver
        );

        // A null cue in the test data stands for the expected exception. Id 3 throws for want of a
        // row, whereas 0 and -5 return an empty name.
        if (cue is null)
            Assert.Throws<KeyNotFoundException>(() => BgmResolver.GetCueNameFromBgmId(bgmId));
        else
            Assert.Equal(cue, BgmResolver.GetCueNameFromBgmId(bgmId));
    }

    [Fact]
    public void The_option_sample_is_the_music_of_the_player_s_dress_up()
    {
        Velmar.Database.DatabaseManager.Instance.Preload(
            Velmar.Database.MasterFileWriter.Write([
                new Velmar.Database.BGM.BgmParamMaster { BgmId = 7, CueName = "Bgm_M007" },
            ]),
            Velmar.Records.RecordCodec.Resolver
        );
        // The bundle reads the favourite through a repository that relies on these request
        // settings, so they come before the bundle is made.
        RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
        UserDataCache.Instance.UserData.CommonUserParameter = new() { FavoriteBgmId = 7 };

        var bundle = new OptionSoundBundle();

        Assert.Equal("Bgm_M007", bundle.GetSampleBgmCueName());
        // The sample tune must be the only music the bundle lists, so the whole sequence is
        // compared and not just searched.
        Assert.Equal(["Sounds/Bgm/acb/Bgm_M007"], bundle.BgmPaths.Select(path => path.AcbPath));
    }

    /// <summary>Each screen's music: the favourite on the menu-like screens, a feature's tune on its own, none on those that start theirs.</summary>
    [Fact]
    public void Each_screen_plays_the_music_of_the_screen_table()
    {
        Velmar.Database.DatabaseManager.Instance.Preload(
            Velmar.Database.MasterFileWriter.Write([
                new Velmar.Database.BGM.BgmParamMaster { BgmId = 9, CueName = "Bgm_M009" },
            ]),
            Velmar.Records.RecordCodec.Resolver
        );
        // Tune 9 is no screen's fixed music in the table below, so a result of Bgm_M009 can only
        // have come from the favourite.
        BgmResolver.SetFavoriteBgm(9);
        // Each cue maps to the screens that play it. A screen belongs in one row only, because the
        // lookup below takes the first row that contains it.
        var table = new Dictionary<string, SceneDefine[]>
        {
            ["Bgm_M009"] =
            [
                SceneDefine.QuestTop,
                SceneDefine.UnitTop,
                SceneDefine.UserProfile,
                SceneDefine.Title,
                SceneDefine.Menu,
                SceneDefine.GameMissionTop,
                SceneDefine.BeginnerMissionTop,
            ],
            ["Bgm_M015"] =
            [
                SceneDefine.StageSelect,
                SceneDefine.EnhanceQuestTop,
                SceneDefine.EnhanceQuestSelect,
                SceneDefine.EpisodeSelect,
            ],
            ["Bgm_M117"] = [SceneDefine.Top],
            ["Bgm_M046"] = [SceneDefine.StoryTop, SceneDefine.StoryList, SceneDefine.StoryDetail],
            ["Bgm_M048"] = [SceneDefine.Pulvo],
            ["Bgm_M001"] = [SceneDefine.Exchange],
            ["Bgm_M043"] = [SceneDefine.BossBattleQuestTop, SceneDefine.BossBattleQuestDetail],
            ["Bgm_M078"] = [SceneDefine.DungeonTop, SceneDefine.DungeonDetail, SceneDefine.DungeonUnitUsedStatus],
            ["Bgm_M037"] =
            [
                SceneDefine.PvpBattleStart,
                SceneDefine.PvpMiddle,
                SceneDefine.PvpOpponent,
                SceneDefine.PvpPartyDeckTop,
                SceneDefine.PvpPartyEdit,
                SceneDefine.PvpTop,
            ],
            ["Bgm_M053"] =
            [
                SceneDefine.BossBattleEventTop,
                SceneDefine.BossBattleEventPointReward,
                SceneDefine.BossBattleEventMission,
                SceneDefine.BossBattleEventQuest,
            ],
        };
        // Screens that start their own music, or none.
        table[""] =
        [
            SceneDefine.Home,
            SceneDefine.BattlePrepare,
            SceneDefine.Battle,
            SceneDefine.BattleResult,
            SceneDefine.PulvoResult,
            SceneDefine.PvpBattleResult,
            SceneDefine.ArvDetails,
            SceneDefine.UnitList,
            SceneDefine.UnitGrowingList,
            SceneDefine.DeckTop,
        ];
        // The screens to check come from the table itself, so a SceneDefine value that no row
        // lists goes unchecked.
        var screens = table.Values.SelectMany(row => row).ToArray();
        // Both sides pair the screen with its cue, so a failure shows which screen has the wrong
        // music.
        Assert.Equal(
            from screen in screens
            select (screen, table.First(row => row.Value.Contains(screen)).Key),
            from screen in screens
            select (screen, BgmResolver.CueOf(screen))
        );
    }
}
