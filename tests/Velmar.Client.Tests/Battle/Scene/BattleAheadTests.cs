using Velmar.Battles;
using Velmar.Ui;

namespace Velmar.Client.Tests.Battle.Scene;

public sealed class BattleAheadTests
{
    /// <summary>
    /// The HUD's page made ready for a battle outlasts the changes that do not draw it: a battle that takes it over
    /// keeps it until its keeps go, and a preparation left for another screen lets it go at once.
    /// </summary>
    [Fact]
    public void WhatIsMadeReadyForABattleGoesUnlessTheBattleTakesItOver()
    {
        using var game = TestContent.StartGame();
        Screen.Capture().Dispose();
        var page = (Picture)Atlases.Common.Find("timeline_bg_white")!.Texture;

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

    /// <summary>
    /// The status icons' page is not decoded for a battle that shows no status: only once the battle foresees one,
    /// and then it stays until the battle lets it go.
    /// </summary>
    [Fact]
    public void TheStatusPageIsDecodedOnlyOnceAStatusIsForeseen()
    {
        using var game = TestContent.StartGame();
        Screen.Capture().Dispose();
        var page = (Picture)Atlases.Common.Find(SpriteTables.StatusEffectIcon.Data[0].SmallIcon.Name)!.Texture;
        Assert.NotSame(page, Atlases.Common.Find("timeline_bg_white")!.Texture);

        game.Run(BattleAhead.Prepare());
        var kept = BattleAhead.TakeOver(Scope.App);
        Array.ForEach(kept, keep => keep.Dispose());
        Assert.False(page.LetGoWhileHidden());

        BattleAhead.ForeseeStatuses();
        BattleAhead.ForeseeStatuses();
        game.Run(page.DecodeAhead());
        Assert.False(page.LetGoWhileHidden());
        BattleAhead.LetGoOfStatusPages();
        Assert.True(page.LetGoWhileHidden());
    }
}
