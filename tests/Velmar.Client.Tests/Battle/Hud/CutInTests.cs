/*
 * Checks a battle's cut-ins: how long a spoken line stays and which line is picked, when a cut-in
 * hands control back and when its view closes, and how the cooperation text gathers. The skill
 * tests set the acting unit and its targets on the fixture's context before they call Play. Time
 * then moves only by the steps a test asks for, so each assertion looks at a chosen moment. Play's
 * task and IsShown are checked apart, because the task ends before the view closes.
 */
using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class CutInTests
{
    /// <summary>
    /// The voice gets 0.3 seconds added and the sum is held between 1 and 2: 1.2 gives 1.5, 3.0
    /// gives 3.3 and is cut to 2.0, 0.2 gives 0.5 and is raised to 1.0.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.5f)]
    [InlineData(3.0f, 2.0f)]
    [InlineData(0.2f, 1.0f)]
    public void ALineStaysAsLongAsItsVoiceWithinTheLimits(float voice, float shown) =>
        Assert.Equal(shown, CutInCommandSkillPerformer.FitSerifTime(voice, 0.3f, 1.0f, 2.0f), 3);

    /// <summary>
    /// With the limits crossed, 0.1 + 0.3 = 0.4 goes up to 1.5 and the most, 1.0, does not pull it
    /// back. Math.Clamp would throw on such limits.
    /// </summary>
    [Fact]
    public void BelowTheLeastTheLeastWinsEvenOverTheMost() =>
        Assert.Equal(1.5f, CutInCommandSkillPerformer.FitSerifTime(0.1f, 0.3f, 1.5f, 1.0f));

    /// <summary>
    /// Sides count from the one who acts: an enemy's damage to the player side is spoken as aimed
    /// at the enemy. The recovery line needs a target on the actor's own side too, so the last row,
    /// a recovery aimed across, gets the line for the enemy.
    /// </summary>
    [Theory]
    [InlineData(EActiveSkillType.HpRecovery, true, true, EBattleVoice.CommandSkillRecoverPlayer)]
    [InlineData(EActiveSkillType.Damage, false, true, EBattleVoice.CommandSkillTheEnemy)]
    [InlineData(EActiveSkillType.StatusEffect, true, true, EBattleVoice.CommandSkillThePlayer)]
    [InlineData(EActiveSkillType.HpRecovery, true, false, EBattleVoice.CommandSkillTheEnemy)]
    public void TheLineSuitsWhatTheSkillDoesAndWhomItAims(
        EActiveSkillType type,
        bool isPlayerSide,
        bool isTargetPlayerSide,
        EBattleVoice voice
    )
    {
        var cutIn = new CutInCommandSkillPerformer(isExtraSkill: false);
        var elements = isPlayerSide ? cutIn.playerEffectElements : cutIn.enemyEffectElements;

        Assert.Equal(voice, CutInCommandSkillPerformer.VoiceFor(elements, type, isPlayerSide, isTargetPlayerSide));
    }

    /// <summary>The caller goes on after three seconds of battle time; the view stays one more, all faster at speed.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void ASkillCutInLetsTheBattleGoOnBeforeItsViewCloses(float speed)
    {
        using var fixture = new Fixture(players: 1);
        fixture.Context.ActingArv = Player1;
        fixture.Context.TargetArv = [Enemy1];
        var clock = fixture.Hud.Node.Parent!.Get<BattleTime>()!;
        clock.SpeedMultiplier = speed;
        fixture.Step(0);
        try
        {
            var cutIn = (CutInCommandSkillPerformer)fixture.Locator.CommandSkillPerformer!;
            var playing = cutIn.Play(fixture.Locator, Player1, EActiveSkillType.Damage);
            // Dividing by the speed keeps the checks at 2.9, 3.1 and 4.1 seconds of battle time,
            // on either side of the hand-back at 3 and the closing at 4. At speed 2 the steps are
            // 1.45, 0.1 and 0.5.
            fixture.Step(2.9f / speed);
            Assert.False(playing.IsCompleted);
            Assert.True(cutIn.IsShown && cutIn.IsPlayerSideShown);
            fixture.Step(0.2f / speed);
            Assert.True(playing.IsCompletedSuccessfully);
            Assert.True(cutIn.IsShown);
            fixture.Step(1f / speed);
            Assert.False(cutIn.IsShown);
        }
        finally
        {
            // This runs after a failed assertion too, and before the fixture is disposed.
            clock.SpeedMultiplier = 1;
            fixture.Step(0);
        }
    }

    /// <summary>A pilot without a line still shows the line's plate, empty, for the shortest time.</summary>
    [Fact]
    public void ASkillCutInWithoutALineShowsTheEmptyLine()
    {
        using var fixture = new Fixture(players: 1);
        fixture.Context.ActingArv = Player1;
        fixture.Context.TargetArv = [Enemy1];
        var cutIn = (CutInCommandSkillPerformer)fixture.Locator.CommandSkillPerformer!;

        var playing = cutIn.Play(fixture.Locator, Player1, EActiveSkillType.Damage);
        fixture.Step(0.7f);

        Assert.Equal("", cutIn.Serif);
        Assert.True(cutIn.playerEffectElements.SerifGroup.Node.IsActive);
        Assert.Equal(1, cutIn.playerEffectElements.SerifGroup.Alpha, 2);
        fixture.Run(playing, 5);
        fixture.Step(2);
    }

    [Fact]
    public void ASkillCutInWithoutATargetFailsBeforeItShows()
    {
        using var fixture = new Fixture(players: 1);
        fixture.Context.ActingArv = Player1;
        fixture.Context.TargetArv = [];
        var cutIn = fixture.Locator.ExSkillPerformer!;

        var playing = cutIn.Play(fixture.Locator, Player1);

        // No step comes between Play and this check, so the failure must already be in the
        // returned task, as the inner exception of its AggregateException.
        Assert.IsType<InvalidOperationException>(playing.Exception?.InnerException);
        Assert.False(cutIn.IsShown);
    }

    /// <summary>
    /// A cut-in shows its own view and touches nothing else: the battle log and the numbers on the field stay as they
    /// stand.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACutInLeavesTheLogAndTheNumbersOfTheFieldAlone(bool isCounterattack)
    {
        using var fixture = new Fixture(players: 1);
        fixture.Context.ActingArv = Player1;
        fixture.Context.TargetArv = [Enemy1];
        var view = NumberField.On(fixture.Locator);
        BattleSequence.ShowUnitNumber(fixture.Locator, fixture[Enemy1], NumberPerformerModel.CreateForRecovery(120, 0));
        fixture.Step(0.3f);
        var log = fixture.Locator.LogController!.Node.Get<CanvasGroup>()!;

        if (isCounterattack)
            fixture.Locator.CounterAttackPerformer!.Play(fixture.Locator, Player1).Forget();
        else
            fixture.Locator.CommandSkillPerformer!.Play(fixture.Locator, Player1, EActiveSkillType.Damage).Forget();
        fixture.Step(0.1f);
        // The number is 0.4 seconds old here, 0.3 before the cut-in and 0.1 into it.
        Assert.True(NumberField.ShowsAny(view));
        Assert.Equal(1, log.Alpha);
        fixture.Step(5);
        Assert.Equal(1, log.Alpha);
    }

    /// <summary>The twin cut-ins hand back at their clip's "OnNextAction" and close at its "OnCompleted".</summary>
    [Fact]
    public void ACounterattackCutInEndsOnItsAnimationsEvents()
    {
        using var fixture = new Fixture(players: 1);
        var cutIn = fixture.Locator.CounterAttackPerformer!;

        var playing = cutIn.Play(fixture.Locator, Enemy1);
        // The checks at 0.5, 1.1 and 2.1 seconds put the hand-back between the first two and the
        // closing between the last two.
        fixture.Step(0.5f);
        Assert.False(playing.IsCompleted);
        Assert.True(cutIn.IsPlaying);
        fixture.Step(0.6f);
        Assert.True(playing.IsCompletedSuccessfully);
        Assert.True(cutIn.IsShown);
        fixture.Step(1f);
        Assert.False(cutIn.IsShown);
        Assert.False(cutIn.IsPlaying);
    }

    [Fact]
    public void ACooperationRunCutShortStillCountsAndTheNextStartsAtRest()
    {
        using var game = new Velmar.Testing.TestGame();
        var coop = game.Spawn(new CoopTextPerformer());
        var lit = 0;
        using var _ = coop.OnEffectStart.Subscribe(_ => lit++);

        coop.Run();
        var rest = coop.MainTextSpacing;
        game.StepSeconds(0.5f);
        coop.Run();
        // The second run has not lit its effect at 0.9 seconds, so the first, cut at 0.5, had not
        // reached its own either. The count of 1 comes from the second Run making up for the run
        // it cuts short.
        Assert.Equal((rest, 1), (coop.MainTextSpacing, lit));
        game.StepSeconds(0.9f);
        Assert.Equal(1, lit);
        game.StepSeconds(0.2f);
        Assert.Equal(2, lit);
        game.StepSeconds(0.5f);
        Assert.False(coop.IsRunning);
        Assert.Equal(2, lit);
    }

    /// <summary>The spread word is not shrunk to fit either: its letters keep their size as they gather.</summary>
    [Fact]
    public void TheCooperationWordKeepsInsideItsBoxWhileItsLettersDrawTogether()
    {
        using var game = new Velmar.Testing.TestGame();
        var coop = new CoopTextPerformer();
        game.Show(coop.Node);
        coop.Run();
        var rest = coop.MainTextSpacing;
        var overflowing = new List<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            // Labels that do not fit are collected, not asserted at once, so a failure lists the
            // frames and widths together.
            foreach (var label in coop.Node.FindAllInChildren<TextGraphic>())
                if (label.Overflows || label.PreferredWidth > label.Node.Rect.Width)
                    overflowing.Add($"frame {frame}: {label.PreferredWidth:0} of {label.Node.Rect.Width:0}");
            // The spacing must be under a fifth of its start by the 41st step; without this,
            // letters that never gathered could pass the test.
            if (frame == 40)
                Assert.True(
                    rest > coop.MainTextSpacing * 5,
                    $"the letters gather from {rest} to {coop.MainTextSpacing}"
                );
        }
        Assert.Empty(overflowing);
    }
}
