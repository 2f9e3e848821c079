using Velmar.Battles;
using Velmar.Ui;

namespace Velmar.Client.Tests.Battle.Scene;

public sealed class BattleAheadTests
{
    /// <summary>
    /// The status page made ready for a battle outlasts the changes that do not draw it: a battle that takes it over
    /// keeps it until its keeps go, and a preparation left for another screen lets it go at once.
    /// </summary>
    [Fact]
    public void WhatIsMadeReadyForABattleGoesUnlessTheBattleTakesItOver()
    {
        using var game = TestContent.StartGame();
        Screen.Capture().Dispose();
        var page = (Picture)Atlases.Common.Find(SpriteTables.StatusEffectIcon.Data[0].SmallIcon.Name)!.Texture;

        game.Run(BattleAhead.Prepare());
        var kept = BattleAhead.TakeOver(Scope.App);
        BattleAhead.LetGo();
        Assert.False(page.LetGoWhileHidden());
        Array.ForEach(kept, keep => keep.Dispose());
        Assert.True(page.LetGoWhileHidden());

        game.Run(BattleAhead.Prepare());
        Assert.False(page.LetGoWhileHidden());
        BattleAhead.LetGo();
        Assert.Equal(0, BattleAhead.ProgramsHeld);
        Assert.True(page.LetGoWhileHidden());
    }
}
