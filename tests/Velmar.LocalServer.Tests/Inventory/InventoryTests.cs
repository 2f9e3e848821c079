using static Velmar.ContentCategory;

namespace Velmar.LocalServer.Tests;

public sealed class InventoryTests : IDisposable
{
    readonly ServerRig rig = new(SmallWorld.Rows());
    readonly TestClient client;

    public InventoryTests() => client = rig.NewPlayer();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(GameCoin, 0, 1200, 1000, 200)]
    [InlineData(FreeStoreCoin, 0, 1001, 1000, 1)]
    [InlineData(Item, SmallWorld.Tonic, 9, 10, 3)]
    [InlineData(ContentCategory.Stamina, 0, 200, 250, 50)]
    [InlineData(Arv, SmallWorld.Arv, 4, 3, 2)]
    [InlineData(Material, SmallWorld.Piece, int.MaxValue, int.MaxValue, 0)]
    [InlineData(Bgm, 7, 2, 1, 0)]
    public void What_does_not_fit_goes_to_the_present_box(
        ContentCategory category,
        int id,
        int granted,
        int held,
        int boxed
    )
    {
        client.Arrange(player => player.Grant(category, id, granted));

        Assert.Equal(held, client.Inspect(player => player.Held(category, id)));
        Assert.Equal(boxed, client.Inspect(player => player.Presents.Sum(present => present.ContentQuantity)));
        Assert.Equal(
            Math.Sign(boxed),
            client.LogIn().UserBadges!.Single(badge => badge.BadgeType == (int)BadgeType.PresentBox).Number
        );
    }

    [Fact]
    public void A_pilot_who_is_owned_arrives_as_pieces()
    {
        var receipt = client.Inspect(player => player.Grant(Pilot, SmallWorld.Pilot, 2));

        var pieces = Assert.Single(receipt.Received);
        Assert.Equal(
            ((int)Material, SmallWorld.Piece, 40),
            (pieces.ContentCategory, pieces.ContentId, pieces.ContentQuantity)
        );
    }

    [Fact]
    public void Scene_cards_are_rolled_from_their_tables_and_the_seed()
    {
        using var twin = new ServerRig(SmallWorld.Rows());
        var cards = Roll(client);

        Assert.Equal(
            cards.Select(card => card.BonusParamValue_1),
            Roll(twin.NewPlayer()).Select(card => card.BonusParamValue_1)
        );
        Assert.Equal([10, 20, 30], cards.Select(card => card.BonusParamValue_1).Distinct().Order());
        Assert.Single(cards, card => card.IsNew);
        Assert.All(
            cards,
            card =>
                Assert.Equal(
                    (2, 11 + 12, 0, 70, 1, 0),
                    (
                        card.Evaluation,
                        card.BonusParamTypeId_1 + card.BonusParamTypeId_2,
                        card.BonusParamTypeId_3,
                        card.PassiveSkillId_1,
                        card.PassiveSkillLv_1,
                        card.PassiveSkillLv_2
                    )
                )
        );

        static List<UserScenecardParameter> Roll(TestClient owner) =>
            owner.Inspect(player => player.Grant(SceneCard, SmallWorld.Card, 30).Scenecards);
    }

    [Fact]
    public void Stones_are_paid_from_the_free_ones_first()
    {
        client.Arrange(player => player.Stones.OverwriteFrom(new(30, 40)));

        var changes = client.Send(new StaminaCureRequest(0, (int)MixStoreCoin, 50)).UserData!;

        var stones = changes.UserPurchase!.UserPurchasePointQuantity!;
        Assert.Equal((0, 20, 200), (stones.Free, stones.Product, changes.Stamina));
        Assert.Equal(ErrorCode.StaminaFull, client.Refused(new StaminaCureRequest(0, (int)MixStoreCoin, 50)));
    }

    [Fact]
    public void Stamina_keeps_its_part_of_a_point_when_it_is_spent()
    {
        rig.Now += TimeSpan.FromHours(1);
        client.Arrange(player => player.Pay(ContentCategory.Stamina, 0, 50));
        rig.Now += TimeSpan.FromSeconds(479);
        client.Arrange(player => player.Pay(ContentCategory.Stamina, 0, 51));
        rig.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(1, client.Inspect(player => player.Held(ContentCategory.Stamina)));

        rig.Now += TimeSpan.FromDays(9);
        Assert.Equal(100, client.Inspect(player => player.Held(ContentCategory.Stamina)));
    }

    [Fact]
    public void An_expired_stack_counts_for_nothing()
    {
        client.Arrange(player => player.Grant(LimitedItem, SmallWorld.Tonic, 5));
        rig.Now += TimeSpan.FromDays(2);
        client.Arrange(player => player.Grant(LimitedItem, SmallWorld.Tonic, 1));

        var stack = Assert.Single(client.LogIn().UserLimitedItems!);
        Assert.Equal((1, "2030-04-05 12:00:00"), (stack.Quantity, stack.ExpireAt));
    }
}
