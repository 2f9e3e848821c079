using Velmar.Units.OptionEffect;

namespace Velmar.Client.Tests.Units;

public sealed class OptionEffectRateTests
{
    [Fact]
    public void ARateKeepsItsFractionOfAPercent()
    {
        using var game = TestContent.StartGame();

        var rows = new OptionEffectListModel(lotteryGroupId: 11, optionEffectGetRate: 2550).ItemModels;

        Assert.Equal(["74.500%", "3.570%"], rows.Take(2).Select(row => row.Percent));
    }
}
