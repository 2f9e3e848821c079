/*
 * Covers the icon lists behind the dress-up editor and the tune part of its Arv and pilot page.
 * Lists() fills the shared user data and a repository with known dates, and the tests read the
 * order of ids from the repository's icons or from the page's rows. The sampling tests press the
 * listen button on the page model and then look at the sample and music players of the shared
 * SoundManager, stepping the game to let time pass. The game and the assets come from the base
 * class.
 */
using Velmar.Apis.Home.Favorite;
using Velmar.DressupEdit;
using Velmar.Homes;
using Velmar.SortAndFilters;
using Velmar.Sounds;
using Velmar.Units;

namespace Velmar.Client.Tests.HomeScreen;

public sealed class DressupListTests : PackServingTests
{
    /// <summary>
    /// The pilot that Lists() gives the user, and the one in the stored dress-up data.
    /// </summary>
    const int Ilse = 1001001;

    [Fact]
    public void The_unit_lists_keep_when_each_choice_was_obtained_and_sort_by_it()
    {
        var lists = Lists();

        // Obtained with no date at all sorts first, as the earliest.
        Assert.Equal([10103L, 10102, 10101], Sorted(lists.ArvIconRepository, SortKeyType.ArvObtainedDate));
        Assert.Equal([50103L, 50102, 50101], Sorted(lists.SceneCardIconRepository, SortKeyType.SceneCardObtainedDate));
        // The date text given in Lists() has to arrive as a DateTime on the icon's parameter.
        var arv = (ArvIconData)lists.ArvIconRepository.GetIconData(10101);
        Assert.Equal((1, new DateTime(2030, 3, 1, 10, 0, 0)), (arv.Parameter.Level, arv.Parameter.CreatedAt));

        // A card's icon shows none of its values: its parameter stands on one placeholder bonus and one skill.
        var card = ((SceneCardIconData)lists.SceneCardIconRepository.GetIconData(50101)).Parameter;
        Assert.Equal(
            (50101L, 1, 5, 3),
            (card.UniqueId, card.Level, card.BonusParameters.Count, card.PassiveSkills.Count)
        );
        Assert.All(card.BonusParameters, bonus => Assert.Null(bonus.ParamTypeMaster));
        Assert.All(card.PassiveSkills, skill => Assert.Equal(1, skill.Id));
    }

    [Fact]
    public void The_unit_icons_of_the_lists_keep_only_the_awakening_count_among_their_marks()
    {
        var lists = Lists();

        foreach (
            var icons in new[] { lists.ArvIconRepository, lists.PilotIconRepository, lists.SceneCardIconRepository }
        )
        {
            // Takes the first entry, so Lists() must leave none of the three repositories empty,
            // or the index throws.
            var icon = (UnitIconModelBase)icons.CreateIconModel(icons.GetAllIconData()[0]);
            Assert.Equal(
                (494, false, false),
                (
                    (int)icon.HideFlags,
                    icon.IsShowNewIcon.CurrentValue,
                    icon.RarityModel.IsShowRarityTextIcon.CurrentValue
                )
            );
        }
    }

    [Theory]
    // The stored tune is what the screen plays: its button does nothing.
    [InlineData(1, 2, "", 2)]
    // The chosen tune's button takes the choice back, and plays nothing.
    [InlineData(2, 2, "", 1)]
    // Any other is sampled, and the choice stays.
    [InlineData(10, 2, "Bgm_M010", 2)]
    public void A_tunes_listen_button_samples_only_a_tune_that_is_neither_stored_nor_chosen(
        int tapped,
        int chosen,
        string sampled,
        int chosenAfter
    )
    {
        // The stored tune is 1. The copy below differs from it by the chosen tune alone, so a
        // choice taken back shows as BgmId 1.
        var before = new DressupData(10101, Ilse, 1, 1, 50101, (int)HomeDisplayType.ArvPilot);
        var after = new DressupData(before) { BgmId = chosen };
        var page = new ArvPilotEditModel(before, after, new DressupEditUnitListRepository());

        page.BgmPreviewButtonOnClick(new BgmIconData(tapped, "", null));

        // The cue name is made from the tune's number, padded to three digits: 10 gives Bgm_M010.
        // The choice is compared in the same step, because a sample must leave it at 2.
        Assert.Equal((sampled, chosenAfter), (SoundManager.Instance.GetSampleBgmSound().CueName, after.BgmId));
    }

    /// <summary>
    /// A sample lasts five seconds and fades for one; a press on the tune sampling now, fading too, lets it end, while
    /// another tune ends it at once and takes its place. The screen's music comes back when the last one ends.
    /// </summary>
    [Theory]
    [InlineData(10, 6.2f, "", 1f)]
    [InlineData(11, 6.2f, "Bgm_M011", 1f)]
    [InlineData(11, 12.2f, "")]
    // The five seconds are the player's, however slowly the game runs; the fade's pause is the game's.
    [InlineData(10, 8f, "", 0.5f)]
    public void A_sample_is_not_started_again_by_its_own_press_and_gives_way_to_another_tune(
        int pressedAfterFiveSeconds,
        float seconds,
        string sampling,
        float timeScale = 1
    )
    {
        // The time scale is static, so it is put back in the finally block even when an assertion
        // throws; otherwise later tests would run at this speed.
        Time.Scale = timeScale;
        try
        {
            Sample(pressedAfterFiveSeconds, seconds, sampling);
        }
        finally
        {
            Time.Scale = 1;
        }
    }

    /// <summary>
    /// Counts the seconds from the first press; the second press comes at 5.2, inside the fade of
    /// the first sample. With tune 10 again, the fade ends at about 6 and 6.2 finds silence. With
    /// tune 11, a new sample starts at 5.2: it still plays at 6.2 and is over by 12.2, seven
    /// seconds later. At half speed the fade of one game second takes two of the player's, so it
    /// ends at about 7, before the check at 8.
    /// </summary>
    void Sample(int pressedAfterFiveSeconds, float seconds, string sampling)
    {
        var sounds = SoundManager.Instance;
        // Twenty seconds outlast the longest case of 12.2, so a sample that stops was stopped by
        // the player and did not run out.
        var tune = AudioClip.Encode(new float[20 * AudioClip.SampleRate], channels: 1);
        var sheet = new CueSheet([
            .. new[] { 1, 10, 11 }.Select(id => new Cue($"Bgm_M{id:D3}", SoundCategory.Bgm, tune)),
        ]);
        sounds.RegisterAcbFile("Tunes", sheet.Encode(withWaveBank: false).Header);
        var before = new DressupData(10101, Ilse, 1, 1, 50101, (int)HomeDisplayType.ArvPilot);
        var page = new ArvPilotEditModel(before, new DressupData(before), new DressupEditUnitListRepository());
        var (sample, music) = (sounds.GetSampleBgmSound(), sounds.GetBgmSound());
        // The music must already be playing, or its return after the sample could not be seen.
        music.Play("Bgm_M001", isLoop: true);

        page.BgmPreviewButtonOnClick(new BgmIconData(10, "", null));
        // Makes sure that a sample began at all; without this, a press that did nothing would pass
        // the cases that expect silence.
        Assert.True(sample.IsCuePlaying("Bgm_M010"));
        game.StepSeconds(5.2f);
        page.BgmPreviewButtonOnClick(new BgmIconData(pressedAfterFiveSeconds, "", null));
        game.StepSeconds(seconds - 5.2f);

        Assert.Equal(sampling, sample.IsPlaying() ? sample.CueName : "");
        // Exactly one of the two players sounds at the end: the music if the sample is over, the
        // sample otherwise.
        Assert.Equal(sampling == "", music.IsPlaying());
    }

    [Fact]
    public void The_tune_list_opens_by_number_and_its_sort_button_goes_between_number_and_date_obtained()
    {
        var before = new DressupData(10101, Ilse, 1, 1, 50101, (int)HomeDisplayType.ArvPilot);
        var page = new ArvPilotEditModel(before, new(before), Lists());
        game.Run(page.Prepare(assets));
        Assert.Equal([1L, 2, 10], Shown(page.BgmListModel));

        // By date, still rising: tune 2 has no date and comes first, then 10 from January and 1
        // from March.
        game.Run(page.NextBgmSort());
        Assert.Equal([2L, 10, 1], Shown(page.BgmListModel));
        game.Run(page.SetBgmSortOrder(true));
        Assert.Equal([1L, 10, 2], Shown(page.BgmListModel));
        // The change of key keeps the descending direction set just before, so the numbers now
        // fall.
        game.Run(page.NextBgmSort());
        Assert.Equal([10L, 2, 1], Shown(page.BgmListModel));
        // The marks are found again on the rebuilt rows.
        Assert.Same(Shown(page.BgmListModel, 1), page.ConfiguredBgmIconData.CurrentValue);
    }

    /// <summary>The stored tune's row keeps its preview key, greyed, so that it cannot be sampled from its own row.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tune_row_greys_its_preview_key_while_the_tune_is_the_stored_one(bool isEnabled)
    {
        var tune = new BgmIconModel(new BgmIconData(1, "Bgm_M001", null));
        var row = game.Spawn(new BgmIconPresenter());
        row.UpdateContent(tune);
        // Set after the row was bound to the tune, so the row must follow a later change and not
        // just read the value once.
        tune.SetPreviewButtonEnabled(isEnabled);
        game.Step();

        // Leaves out the button of the row itself. Comparing the rest with a list of one also
        // proves that there is a single other key.
        var keys = row.Node.FindAllInChildren<ButtonComponent>().Where(key => key != row.Button).ToList();
        Assert.Equal([isEnabled], keys.Select(key => key.IsInteractable));
        Assert.Equal(["Bgm_M001", "Listen"], row.Node.FindAllInChildren<Label>().Select(label => label.Text));
    }

    /// <summary>
    /// Fills a repository for the tests. The pilot's values go into the shared user data before
    /// Refresh, and the favourite lists are given in the order Arvs, backdrops, tunes, pilots,
    /// cards. The entries are deliberately not in date order, and one Arv, one tune and one card
    /// have an empty date.
    /// </summary>
    static DressupEditUnitListRepository Lists()
    {
        UserDataCache.Instance.UserData.UserPilotParameters =
        [
            new()
            {
                CharacterId = Ilse,
                Level = 1,
                OverlimitLevel = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var lists = new DressupEditUnitListRepository();
        lists.SetFavoriteListData(
            new HomeFavoriteListData(
                [new(10101, "2030-03-01 10:00:00"), new(10102, "2030-01-01 10:00:00"), new(10103, "")],
                [new(1, "")],
                [new(10, "2030-01-01 10:00:00"), new(1, "2030-03-01 10:00:00"), new(2, "")],
                [new(Ilse, "2030-01-01 10:00:00")],
                [new(50101, "2030-03-01 10:00:00"), new(50102, "2030-01-01 10:00:00"), new(50103, "")]
            )
        );
        lists.Refresh();
        return lists;
    }

    static long[] Shown(IconListModel list) =>
        [.. list.ItemModels.CurrentValue.Select(row => row.IconModel.IconData.CurrentValue.Id)];

    /// <summary>
    /// Returns the data object held by the row itself, so that a test can compare by reference. It
    /// throws if no row has the id.
    /// </summary>
    static IconDataBase Shown(IconListModel list, long id) =>
        list.ItemModels.CurrentValue.Select(row => row.IconModel.IconData.CurrentValue).First(data => data.Id == id);

    /// <summary>
    /// Sorts rising with the comparer for the key, apart from any page or saved direction. The sort
    /// is stable, so icons that compare as equal keep the repository's order.
    /// </summary>
    static long[] Sorted(IIconRepository icons, SortKeyType key)
    {
        var comparer = UnitSort.Instance.GetComparer(key);
        return
        [
            .. icons
                .GetAllIconData()
                .Select(icons.CreateIconModel)
                .Order(Comparer<IconModelBase>.Create(comparer.Compare))
                .Select(icon => icon.IconData.CurrentValue.Id),
        ];
    }
}
