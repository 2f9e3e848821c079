/*
 * Checks the costs, the sufficiency test and the growth test that ArvGrowingRepository works out
 * from the player's cached data. Each test starts its own game, replaces the user lists it needs
 * in the shared UserDataCache, and then builds a repository and queries it. The expected material
 * ids and quantities belong to the content the game starts with, so a change to that content has
 * to be matched here.
 */
using Velmar.Apis.Users;
using Velmar.Enhance;

namespace Velmar.Client.Tests.Units;

public sealed class ArvGrowingRepositoryTests : IDisposable
{
    /// <summary>Its last step asks for 12 of one material, 4 of another and a copy of itself.</summary>
    const int Lancer = 10103;

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks the user data up at each use, so a test writes into whatever the cache holds once the
    /// game has started.
    /// </summary>
    static Apis.CommonResponse.UserData Cache => UserDataCache.Instance.UserData;

    /// <summary>
    /// The first case meets every need, the second is one short of the 4 needed of material 2311,
    /// and the third has the materials but no copy.
    /// </summary>
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    public void The_last_step_needs_its_materials_and_a_copy_that_may_be_locked(int second, bool copy, bool enough)
    {
        // Unique id 1 is the Arv being grown. It must not count as its own copy: in the third case
        // it is the only Lancer held, and the answer is false.
        Cache.UserArvParameters =
        [
            new()
            {
                ArvUniqueId = 1,
                ArvId = Lancer,
                OverlimitLevel = 3,
            },
            .. copy
                ?
                [
                    new UserArvParameter
                    {
                        ArvUniqueId = 2,
                        ArvId = Lancer,
                        IsLock = true,
                    },
                ]
                : Array.Empty<UserArvParameter>(),
        ];
        // Material 2304 is held at exactly the 12 needed, so holding the bare amount has to pass.
        Cache.UserMaterialParameters =
        [
            new() { MaterialId = 2304, Quantity = 12 },
            new() { MaterialId = 2311, Quantity = second },
        ];
        var repository = new ArvGrowingRepository();

        // The list states what the step asks for, not what is held, so it is the same in all three
        // cases. The copy comes last, as one content of the Arv category.
        Assert.Equal(
            [
                new(2304, 12, (int)ContentCategory.Material),
                new(2311, 4, (int)ContentCategory.Material),
                new(Lancer, 1, (int)ContentCategory.Arv),
            ],
            repository.GetOverLimitMaterials(LancerCosts, 3, 4, Lancer)!
        );
        Assert.Equal(enough, repository.IsEnoughMaterial(1, Lancer, LancerCosts, 3, 4));
        // From step 4 to step 4 there is nothing to buy, and that answers false even when every
        // material is there.
        Assert.False(repository.IsEnoughMaterial(1, Lancer, LancerCosts, 4, 4));
        // The cost group given is the one read, whichever the Arv's own is.
        Assert.Equal(
            [new(2301, 9, (int)ContentCategory.Material), new(2311, 3, (int)ContentCategory.Material)],
            repository.GetOverLimitMaterials(OtherCosts, 0, 1, Lancer)!
        );
    }

    /// <summary>The Lancer's overlimit cost group, and another one.</summary>
    const int LancerCosts = 10103,
        OtherCosts = 10101;

    /// <summary>A read of an Arv by its unique id fails as a search that finds nothing does.</summary>
    [Fact]
    public void An_arv_the_player_does_not_own_finds_no_matching_element()
    {
        Cache.UserArvParameters = [];
        var repository = new ArvGrowingRepository();

        Assert.Throws<InvalidOperationException>(() => repository.GetCurrentExp(7));
        Assert.Throws<InvalidOperationException>(() => repository.GetMaxExp(7));
    }

    [Fact]
    public void Growth_is_any_level_step_link_or_first_option_effect()
    {
        // The two Arvs differ only in their link level, so the change from false to true below can
        // come from nothing else.
        Cache.UserArvParameters =
        [
            new()
            {
                ArvUniqueId = 1,
                ArvId = Lancer,
                Level = 1,
            },
            new()
            {
                ArvUniqueId = 2,
                ArvId = Lancer,
                Level = 1,
                LinkSystemLevel = 1,
            },
        ];
        var repository = new ArvGrowingRepository();

        Assert.False(repository.HasEnhancedArv([1]));
        Assert.True(repository.HasEnhancedArv([1, 2]));
        // A null list of ids counts as nothing grown and does not throw.
        Assert.False(repository.HasEnhancedArv(null));
        Assert.Equal(0, repository.GetLinkLevelCost(isLinkLevelMax: true));
        Assert.Equal("VIII", NumberToRoman.GetRoman(8));
        // The lookup throws for a number it has no numeral for, while 0 is answered with a plain
        // "0".
        Assert.Throws<KeyNotFoundException>(() => NumberToRoman.GetRoman(11));
        Assert.Equal("0", NumberToRoman.GetRoman(0));
    }
}
