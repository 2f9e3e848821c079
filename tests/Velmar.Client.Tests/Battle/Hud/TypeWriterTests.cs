/*
 * Checks the total that types itself out over seven labels, one for each character of the largest
 * text, 999,999. A label holds the full text with only its own character visible, so the
 * characters keep their places while each label fades in on its own.
 */
using Velmar.Battles;
using Velmar.Ui;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class TypeWriterTests
{
    [Fact]
    public void ALargeNumberIsHeldAtItsLimitAndTypesItselfOutCharacterByCharacter()
    {
        using var game = new TestGame();
        var writer = game.Spawn(new TypeWriterPresenter());

        var typing = writer.Perform(1234567, isCritical: true);
        // The comma is character 3, so label 3 hides the digits on both sides of it.
        Assert.Equal("<alpha=#00>999<alpha=#ff>,<alpha=#00>999", writer.Texts[3].Text);
        // Label 5 is fully in and label 6 has not begun, so characters follow one another.
        game.StepSeconds(0.36f);
        Assert.True(writer.Texts[5].Color.A > 0.99f);
        Assert.Equal(0, writer.Texts[6].Color.A);
        Assert.False(typing.IsCompleted);
        game.Run(typing, limitSeconds: 0.2f);
        Assert.All(writer.Texts, text => Assert.Equal((1f, Theme.Amber.R), (text.Color.A, text.Color.R)));
    }

    [Fact]
    public void AOneDigitNumberUsesOneLabelAndHidesTheRest()
    {
        using var game = new TestGame();
        var writer = game.Spawn(new TypeWriterPresenter());

        // Six labels have no character to show and must be switched off.
        game.Run(writer.Perform(5, isCritical: false), limitSeconds: 0.1f);

        Assert.Equal([true, false, false, false, false, false, false], writer.Texts.Select(text => text.Node.IsActive));
        Assert.Equal("<alpha=#00><alpha=#ff>5<alpha=#00>", writer.Texts[0].Text);
    }
}
