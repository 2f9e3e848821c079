using Velmar.Apis.Pulvo;
using Velmar.Client.Tests.Ui;
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The rate details as they open over the gacha screen.</summary>
public sealed class PulvoLotteryDetailsViewTests : OverlayTest
{
    [Fact]
    public void The_rarities_are_headed_by_their_kinds_and_each_block_of_units_by_its_rarity_s_total()
    {
        var package = new LotteryPackage(
            [new(4, (int)ContentCategory.Arv, 1.5), new(4, (int)ContentCategory.Pilot, 1.5)],
            [new((int)ContentCategory.Arv, 10101, 1, 3, false)]
        );
        var repository = new PulvoTopRepository(FakeServer.Offline());

        game.Run(PulvoLotteryDetailsDialogPresenter.Create(new(101, new InfoData(package, null), repository)));

        Assert.Contains("Arv&Pilot", Texts);
        // The rarity's row above, and the same row heading its units.
        Assert.Equal(2, Texts.Count(text => text == "3.00"));
        Assert.Contains("3.000", Texts);
        Assert.DoesNotContain(repository.GetPulvoName(101), Texts);
    }
}
