/*
 * Checks the look-ups behind the result screen by asking one repository about the sample world's
 * tables and comparing the answers with known ids, weights and paths. xUnit builds a new instance
 * of the class for each test case, so the field initializers start a new game and repository each
 * time and Dispose ends that game. The tests read their answers straight from return values; only
 * the ticket count also depends on user data written beforehand.
 */
using Velmar.Apis.Users;
using Velmar.Pulvo;
using static Velmar.ContentCategory;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>
/// The result screen's look-ups over the sample world: 101 draws Arvs (10501 is featured, package 3 is a step-up with
/// fixed bonuses); 102 draws pilots and cards (1008001 is featured, package 2 has a bonus lottery of 70, 25 and 5).
/// </summary>
public sealed class PulvoResultRepositoryTests : IDisposable
{
    const int Arvs = 101;
    const int PilotsAndCards = 102;

    readonly TestGame game = TestContent.StartGame();
    readonly PulvoResultRepository repository = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_best_rarity_reads_each_content_from_its_own_table_and_only_drawn_kinds_are_taken()
    {
        // The two lists are read side by side: the category at an index names the table for the id
        // at that index. Nothing drawn gives 0, while an Item is refused with an exception.
        Assert.Equal(3, repository.GetMaxRarity([Pilot, SceneCard], [1002001, 50102]));
        Assert.Equal(4, repository.GetMaxRarity([Arv, Arv], [10103, 10501]));
        Assert.Equal(0, repository.GetMaxRarity([], []));
        Assert.Throws<ArgumentOutOfRangeException>(() => repository.GetMaxRarity([Item], [501]));
    }

    [Fact]
    public void A_featured_id_counts_whatever_was_drawn_with_it_and_an_unknown_step_is_an_error()
    {
        Assert.True(repository.IsPickUp(Arvs, 1, 1, 10501));
        Assert.False(repository.IsPickUp(Arvs, 1, 1, 10101));
        Assert.True(repository.GetIsPickUp(PilotsAndCards, 1, 1, [50101, 1008001]));
        Assert.False(repository.GetIsPickUp(PilotsAndCards, 1, 1, [1002001]));
        // Package 1 exists but has no step 9, and that fails even though 10501 is the featured id.
        Assert.Throws<KeyNotFoundException>(() => repository.GetIsPickUp(Arvs, 1, 9, [10501]));
    }

    /// <summary>Rarity 4 of the Arvs' set has two movies of weight 100, one for a featured draw and one not.</summary>
    [Theory]
    [InlineData(false, 0, new[] { "Movies/Pulvo/pulvo_video_1", "Movies/Pulvo/pulvo_video_2" })]
    [InlineData(true, 99, new[] { "Movies/Pulvo/pulvo_video_1", "Movies/Pulvo/pulvo_video_3" })]
    public void A_movie_is_chosen_among_those_of_the_rarity_and_the_featured_flag(
        bool isPickUp,
        int seed,
        string[] paths
    )
    {
        // The rarity and the flag leave one movie to draw from in each case, so the seed only
        // keeps the run repeatable.
        Chance.Seed(seed);
        var movie = repository.GetMovieData(Arvs, 4, isPickUp);

        Assert.Equal(paths, movie.Paths);
        Assert.Equal((true, 10), (movie.IsHighRarityTransition, movie.TransitionFrame));
        // A rarity without movies gives data with no paths, not an exception.
        Assert.Empty(repository.GetMovieData(Arvs, 5, isPickUp).Paths);
    }

    [Fact]
    public void Bonuses_come_as_a_lottery_with_chances_or_as_fixed_packages_and_a_package_without_any_is_refused()
    {
        // Only package 2 has a bonus, so package 1 adds nothing to the ids.
        var lottery = repository.GetBonusDrawingData(PilotsAndCards, [1, 2]);
        Assert.Equal([1], lottery.Ids);
        Assert.False(lottery.IsNormal);
        // Each rate is the row's weight over the sum: 70 / (70 + 25 + 5) is 70.000%.
        Assert.Equal(
            ["70.000%", "25.000%", "5.000%"],
            repository.GetBonusDrawingData(1, isNormal: false).Select(row => row.Rate)
        );
        // The flag must travel with the ids, because the second look-up needs it to tell fixed
        // packages from lotteries.
        var (ids, isNormal) = repository.GetBonusDrawingData(Arvs, [3]);
        Assert.Equal([1, 2, 3], ids);
        Assert.True(isNormal);
        Assert.All(repository.GetBonusDrawingData(ids[0], isNormal), row => Assert.Contains("×", row.Text));
        Assert.Throws<NotImplementedException>(() => repository.GetBonusDrawingData(Arvs, [1, 2]));
        Assert.True(repository.GetIsDisplayBonus(Arvs));
    }

    [Fact]
    public void Tickets_are_counted_only_for_a_gacha_that_is_priced_in_an_item()
    {
        UserDataCache.Instance.UserData.UserItemParameters = [new UserItemParameter { ItemId = 501, Quantity = 7 }];

        // 102 is priced in item 501, of which 7 are held; 101 has no item price and gives 0.
        Assert.Equal(
            (7, 0),
            (repository.GetHaveTicketQuantity(PilotsAndCards), repository.GetHaveTicketQuantity(Arvs))
        );
    }
}
