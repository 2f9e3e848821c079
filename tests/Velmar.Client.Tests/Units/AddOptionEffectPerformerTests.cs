using Velmar.ArvGrowing;

namespace Velmar.Client.Tests.Units;

public sealed class AddOptionEffectPerformerTests
{
    [Theory]
    [InlineData("Attack +6%", "Attack", "+6%")]
    [InlineData("Critical damage +5%", "Critical damage", "+5%")]
    [InlineData("Speed -3", "Speed", "-3")]
    [InlineData("HP 1,200", "HP", "1,200")]
    // A text with no amount at its end keeps its whole name, and no amount is made up.
    [InlineData("None", "None", "")]
    [InlineData("Guard on a first hit", "Guard on a first hit", "")]
    [InlineData("", "", "")]
    public void SplitsTheAmountOffTheEndOfAnEffectsText(string text, string name, string amount) =>
        Assert.Equal((name, amount), AddOptionEffectPerformer.NameAndAmount(text));
}
