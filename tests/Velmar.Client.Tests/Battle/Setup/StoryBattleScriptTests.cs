/*
 * Exercises the scripted events of a story battle: when StoryBase fires them, how their conditions
 * are judged and what single actions do to time, gauges, sound and the battle's end. Tests set up
 * a RulesBench, then raise a timing through Raise or play an action directly, and step the bench
 * by hand to measure waits. Probe actions write their names into a shared list, which shows the
 * order and number of plays. The bool that comes back from an action or a timing says whether the
 * script took the battle over.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using static Velmar.Battles.ArvParameterCheck;
using static Velmar.Battles.TurnWaveNumberCheck;

namespace Velmar.Client.Tests.Battle.Setup;

public sealed class StoryBattleScriptTests
{
    /// <summary>Counts its plays into a shared log under its name, and answers as told, or fails.</summary>
    sealed class Probe(string name, List<string> log, bool result = false, bool fails = false) : StoryAction
    {
        /// <summary>
        /// The suffix keeps resets apart from plays, so a count of the bare name is not raised by
        /// HandleReset.
        /// </summary>
        public override void HandleReset(BattleLocator locator) => log.Add(name + " reset");

        public override Task<bool> Play(BattleLocator locator)
        {
            // The name is logged before the outcome is chosen, so a failing probe also leaves its
            // entry.
            log.Add(name);
            // The failure travels in the returned task and is not thrown by the call, as with a
            // real asynchronous action.
            return fails ? Task.FromException<bool>(new InvalidOperationException(name)) : Task.FromResult(result);
        }

        public override Task PrepareToLoadRequiredAssets(BattleLocator locator) => Task.CompletedTask;

        public override IEnumerable<(string Path, bool IsScript)>? GetAssetPaths() => null;
    }

    /// <summary>
    /// Sets neither conditions nor maxActivations; a test that needs the event to fire more than
    /// the default once must raise the limit itself.
    /// </summary>
    static StoryEvent Event(EStoryEventTiming timing, params StoryAction[] actions) =>
        new() { timing = timing, actions = actions };

    /// <summary>
    /// Runs the timing to its end and returns its answer: true when the script took over.
    /// </summary>
    static bool Raise(RulesBench bench, StoryBase story, EStoryEventTiming timing) =>
        bench.Run(story.OnTiming(timing, bench.Locator));

    /// <summary>
    /// Each row gives the limit and the plays expected from five raises; a limit of 0 means the
    /// event does not fire at all.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void AnEventFiresAsOftenAsItMayInOneBattleAndAgainAfterAReset(int maxActivations, int fired)
    {
        using var bench = new RulesBench();
        List<string> log = [];
        var story = new StoryBase { events = [Event(EStoryEventTiming.OnNewTurn, new Probe("turn", log))] };
        story.events[0].maxActivations = maxActivations;

        // Five raises exceed the highest limit of 3, so it is the limit that stops the event and
        // not the end of the loop.
        for (var turn = 0; turn < 5; turn++)
            Raise(bench, story, EStoryEventTiming.OnNewTurn);
        Assert.Equal(fired, log.Count(entry => entry == "turn"));

        // The reset clears the count of activations, which would otherwise keep a used-up event
        // silent.
        story.HandleReset(bench.Locator);
        Raise(bench, story, EStoryEventTiming.OnNewTurn);
        // One raise after the reset adds one play if the limit allows any: a limit of 3 gives 3 +
        // 1 = 4, a limit of 0 stays at 0.
        Assert.Equal(Math.Min(1, maxActivations) + fired, log.Count(entry => entry == "turn"));
    }

    [Fact]
    public void EventsOfATimingRunInOrderEachJudgedWhenItsTurnComesAndEitherMayTakeOver()
    {
        using var bench = new RulesBench();
        List<string> log = [];
        // Keeps the default limit of one activation, so it could not fire on turn 2 if the refused
        // attempt on turn 1 had been counted.
        var onSecondTurn = Event(EStoryEventTiming.OnNewTurn, new Probe("second turn", log));
        onSecondTurn.conditions =
        [
            new TurnWaveNumberCheck
            {
                turnOrWave = ETurnWaveCompareBase.Turn,
                method = ETurnWaveNumberComparisonMethod.Equal,
                compareValue = 2,
            },
        ];
        var story = new StoryBase
        {
            events =
            [
                Event(EStoryEventTiming.OnNewTurn, new Probe("first", log, result: true), new Probe("after", log)),
                Event(EStoryEventTiming.AfterWin, new Probe("win", log)),
                onSecondTurn,
            ],
        };
        // The first event must fire on both raises; with the default limit it would be missing
        // from the second.
        story.events[0].maxActivations = 5;

        bench.Context.TurnInWave = 1;
        // True comes from the probe "first", although "after" answers false later; one true is
        // enough for the whole timing. The AfterWin event between them is passed over.
        Assert.True(Raise(bench, story, EStoryEventTiming.OnNewTurn));
        bench.Context.TurnInWave = 2;
        Assert.True(Raise(bench, story, EStoryEventTiming.OnNewTurn));

        // A held-back event was not counted, so it still fires once its condition holds; a true action stops no other.
        Assert.Equal(["first", "after", "first", "after", "second turn"], log);
    }

    [Fact]
    public void AFailingActionStopsItsTimingWhichAnswersThatTheScriptTookOver()
    {
        using var bench = new RulesBench();
        List<string> log = [];
        var story = new StoryBase
        {
            events =
            [
                Event(EStoryEventTiming.BeforeWin, new Probe("broken", log, fails: true), new Probe("rest", log)),
                Event(EStoryEventTiming.BeforeWin, new Probe("later", log)),
            ],
        };

        // No probe answers true here: the failure itself makes the timing answer true, so the
        // battle does not go on as if the script had done nothing.
        Assert.True(Raise(bench, story, EStoryEventTiming.BeforeWin));
        // The failure ends more than its own event: "rest" in the same event and "later" in the
        // next one are both left out.
        Assert.Equal(["broken"], log);
        // The exception does not come out of Raise; it reaches the bench as one reported error.
        Assert.Single(bench.TakeErrors());
    }

    /// <summary>
    /// The unit's maximum is 10000, so 4900 is 49 percent and below 50, while 5000 is exactly 50.
    /// The row with 3333 shows that the percentage is not cut to a whole number: 33.33 does not
    /// equal 33.
    /// </summary>
    [Theory]
    [InlineData(4900, EValueType.Percent, EArvParameterComparisonMethod.LessThan, 50, true)]
    [InlineData(5000, EValueType.Percent, EArvParameterComparisonMethod.LessThan, 50, false)]
    [InlineData(5000, EValueType.Percent, EArvParameterComparisonMethod.EqualTo, 50, true)]
    [InlineData(3333, EValueType.Percent, EArvParameterComparisonMethod.EqualTo, 33, false)]
    [InlineData(6000, EValueType.Absolute, EArvParameterComparisonMethod.GreaterThan, 5999, true)]
    [InlineData(6000, EValueType.Absolute, EArvParameterComparisonMethod.EqualTo, 6000, true)]
    public void AUnitsHpIsComparedInPointsOrInPercentOfItsMaximum(
        int hp,
        EValueType valueType,
        EArvParameterComparisonMethod method,
        int value,
        bool holds
    )
    {
        using var bench = new RulesBench();
        var unit = bench.Place(EUnitPosition.Enemy1, RulesBench.Unit());
        // The unit starts with 10000 HP and the change is relative, so 4900 is reached by applying
        // 4900 - 10000 = -5100.
        unit.State.AffectHp(hp - 10000, bench.Locator, isAlreadyApplyDamageHp: false);
        var check = new ArvParameterCheck
        {
            position = EUnitPosition.Enemy1,
            parameter = EArvParameterComparisonBase.Hp,
            method = method,
            value = value,
            valueType = valueType,
        };

        Assert.Equal(holds, check.CheckConditionIsMet(bench.Locator));
        // A position without a unit makes the condition false and raises no error.
        Assert.False(new ArvParameterCheck { position = EUnitPosition.Enemy2 }.CheckConditionIsMet(bench.Locator));
    }

    [Fact]
    public void APercentageOfNothingAndUnknownKindsAreErrors()
    {
        using var bench = new RulesBench();
        // A maximum of 0 leaves the percentage nothing to divide by.
        var unit = bench.Place(EUnitPosition.Enemy1, RulesBench.Unit(stats => stats.With(s => s.hp = 0)));
        Assert.Equal(0, unit.State.CurrentMaxHp.CurrentValue);
        var check = new ArvParameterCheck
        {
            position = EUnitPosition.Enemy1,
            parameter = EArvParameterComparisonBase.Hp,
            method = EArvParameterComparisonMethod.LessThan,
            valueType = EValueType.Percent,
        };

        Assert.Throws<InvalidOperationException>(() => check.CheckConditionIsMet(bench.Locator));
        // The same unit with an undefined value type now fails with the other exception, so the
        // complaint about a zero maximum belongs to the percent case alone.
        check.valueType = (EValueType)9;
        Assert.Throws<ArgumentOutOfRangeException>(() => check.CheckConditionIsMet(bench.Locator));
        var turn = new TurnWaveNumberCheck { turnOrWave = (ETurnWaveCompareBase)9 };
        Assert.Throws<ArgumentOutOfRangeException>(() => turn.CheckConditionIsMet(bench.Locator));
    }

    [Fact]
    public void TheTurnIsCountedWithinTheWave()
    {
        using var bench = new RulesBench();
        (bench.Context.Wave, bench.Context.Turn, bench.Context.TurnInWave) = (2, 5, 1);
        // The battle is in turn 5 but the wave in turn 1, so this holds only if TurnInWave is the
        // number compared.
        var firstTurn = new TurnWaveNumberCheck
        {
            turnOrWave = ETurnWaveCompareBase.Turn,
            method = ETurnWaveNumberComparisonMethod.Equal,
            compareValue = 1,
        };
        // Wave 2 is greater than 1; the wave is read as it stands in the context.
        var laterWave = new TurnWaveNumberCheck
        {
            turnOrWave = ETurnWaveCompareBase.Wave,
            method = ETurnWaveNumberComparisonMethod.GreaterThan,
            compareValue = 1,
        };

        Assert.True(firstTurn.CheckConditionIsMet(bench.Locator));
        Assert.True(laterWave.CheckConditionIsMet(bench.Locator));
    }

    [Fact]
    public void ASubRoutineRunsEveryChildInTurnAndSideBySideChildrenEndWithTheLongest()
    {
        using var bench = new RulesBench();
        List<string> log = [];
        // The child that answers true comes first, to show that it does not cut off the one behind
        // it.
        var routine = new SubRoutineAction
        {
            storyActions = [new Probe("takes over", log, result: true), new Probe("still runs", log)],
        };
        // The routine passes on that one of its children took over, even though the last one
        // answered false.
        Assert.True(bench.Run(routine.Play(bench.Locator)));
        Assert.Equal(["takes over", "still runs"], log);

        bench.Step(0);
        // The longer wait is listed first, so the end is set by the longest child and not by the
        // last in the list.
        var together = new PlayASyncAction
        {
            storyActions = [new WaitAction { waitSeconds = 2 }, new WaitAction { waitSeconds = 1 }],
        };
        var play = together.Play(bench.Locator);
        // At 1.9 s only the one-second wait is over. At 2.1 s both are, whereas played one after
        // the other they would need 3 s.
        bench.Step(1.9f);
        Assert.False(play.IsCompleted);
        bench.Step(0.2f);
        Assert.True(play.IsCompletedSuccessfully);
        // Neither wait takes the battle over, so the joint answer is false.
        Assert.False(bench.Run(play));
    }

    [Fact]
    public void AWaitStandsStillWhileTheScriptPausesTheBattle()
    {
        using var bench = new RulesBench();
        bench.Step(0);
        bench.Locator.BattleTime = bench.Locator.Node.Get<BattleTime>();
        // Without waitSeconds there is nothing to wait for, and the task is finished when Play
        // returns.
        Assert.True(new WaitAction().Play(bench.Locator).IsCompleted);

        bench.Run(new PauseAction { isPause = true }.Play(bench.Locator));
        var wait = new WaitAction { waitSeconds = 0.5f }.Play(bench.Locator);
        // Four times the wait of 0.5 s goes by, yet none of it counts while the battle is paused.
        bench.Step(2);
        Assert.False(wait.IsCompleted);
        bench.Run(new PauseAction { isPause = false }.Play(bench.Locator));
        // After the pause the wait still needs its full 0.5 s, which this step covers.
        bench.Step(0.6f);
        Assert.True(wait.IsCompleted);
    }

    /// <summary>A cue waits its delay and its duration in battle time; the music channel plays nothing.</summary>
    [Theory]
    [InlineData(PlaySoundAction.ESoundChannel.Bgm, "")]
    [InlineData(PlaySoundAction.ESoundChannel.Se, "se_cursor")]
    public void ACueWaitsItsDelayAndDurationAndTheMusicChannelPlaysNothing(
        PlaySoundAction.ESoundChannel channel,
        string played
    )
    {
        using var bench = new RulesBench();
        // The manager must stand in the scene before the cue plays, since the test reads the
        // played cue from it.
        var sounds = bench.Spawn(new Velmar.Sounds.SoundManager());
        bench.Step(0);

        var play = new PlaySoundAction
        {
            cueKeyName = "se_cursor",
            channel = channel,
            delay = 1,
            waitDuration = 2,
        }.Play(bench.Locator);
        // Delay and duration add up to 1 + 2 = 3 s: still waiting at 2.9 s, finished at 3.1 s.
        // This holds for the music channel too, although it plays nothing.
        bench.Step(2.9f);
        Assert.False(play.IsCompleted);
        bench.Step(0.2f);

        Assert.False(bench.Run(play));
        Assert.Equal(played, sounds.GetSeSound().CueName);
    }

    [Fact]
    public void TheGaugeMovesOnlyForStandingUnitsAtThePositions()
    {
        using var bench = new RulesBench();
        var first = bench.Place(EUnitPosition.Enemy1, RulesBench.Unit());
        var second = bench.Place(EUnitPosition.Enemy2, RulesBench.Unit());
        // Starts above zero so that the deduction can be seen: 60 - 20 = 40.
        first.RageState.AffectDirectRageValue(60, bench.Locator);

        // Enemy3 is listed but empty and is skipped without an error; Enemy2 holds a unit but is
        // not listed, so its gauge stays at 0.
        bench.Run(
            new ExtraGaugeAction { positions = [EUnitPosition.Enemy1, EUnitPosition.Enemy3], rage = -20 }.Play(
                bench.Locator
            )
        );

        Assert.Equal(40, first.RageState.CurrentRage.CurrentValue);
        Assert.Equal(0, second.RageState.CurrentRage.CurrentValue);
    }

    [Fact]
    public void OnlyScriptsAndTimelinesAskToBeDownloaded()
    {
        // The actions that need assets are nested in a routine, so the search has to go into its
        // children.
        var routine = new SubRoutineAction
        {
            storyActions =
            [
                new PlayScriptAction { scriptPath = "Scripts/battles/ambush" },
                new WaitAction { waitSeconds = 1 },
                new PlayCustomTimelineAction { customTimelinePath = "3D/Timelines/Custom/000/rescue" },
            ],
        };
        var story = new StoryBase
        {
            events = [new() { actions = [routine] }, new() { actions = [new PlaySoundAction()] }],
        };

        // The paths come in the order of the script, with true marking a script and false a
        // timeline. The wait and the sound action add no entry.
        Assert.Equal(
            [("Scripts/battles/ambush", true), ("3D/Timelines/Custom/000/rescue", false)],
            story.GetAssetPaths()
        );
    }

    [Fact]
    public void AScriptAssetReadsWithTheDefaultsOfWhatItLeavesOut()
    {
        // The $type entries choose the classes to create, so renaming one of these classes or its
        // fields breaks the reading of existing assets.
        var story = (StoryBase)
            DataAssets.Read(
                """
                {"$type":"StoryBase","skipAnimations":[5],"events":[{"timing":160,
                 "conditions":[{"$type":"ActingArvPositionCheck","positions":[0]}],
                 "actions":[{"$type":"EndStageAction","type":2},{"$type":"SetSkipSelectTargetAction"}]}]}
                """
            );

        // The asset does not mention the result screen, so skipping it is the default.
        Assert.True(story.IsSkipResult);
        // The 5 in skipAnimations reads as WinLose; an animation that is not listed is still
        // shown.
        Assert.True(story.ShouldSkipAnimation(ESkippableAnimation.WinLose));
        Assert.False(story.ShouldSkipAnimation(ESkippableAnimation.Start));
        var only = Assert.Single(story.events);
        // The number 160 reads as AfterLose, and the missing maxActivations becomes 1.
        Assert.Equal((EStoryEventTiming.AfterLose, 1), (only.Timing, only.maxActivations));
        Assert.IsType<ActingArvPositionCheck>(Assert.Single(only.conditions));
        var end = Assert.IsType<EndStageAction>(only.actions[0]);
        // Only the type is given; isStop is left out and reads as true.
        Assert.Equal((EndStageAction.Type.Lose, true), (end.type, end.isStop));
        Assert.True(Assert.IsType<SetSkipSelectTargetAction>(only.actions[1]).isSkipSelectTarget);
        // A story made in code has no list of animations to skip, and asking it must still work.
        Assert.False(new StoryBase().ShouldSkipAnimation(ESkippableAnimation.Start));
    }

    /// <summary>
    /// With type None, isStop decides: false lets time run and the action ends at once, true stops
    /// time at 0 and the action stays pending. With Lose or Victory, time runs on at 1 although
    /// isStop is true, because the ending needs it to play.
    /// </summary>
    [Theory]
    [InlineData(EndStageAction.Type.None, false, 1f, true)]
    [InlineData(EndStageAction.Type.None, true, 0f, false)]
    [InlineData(EndStageAction.Type.Lose, true, 1f, false)]
    [InlineData(EndStageAction.Type.Victory, true, 1f, false)]
    public void EndingTheStageTakesTheBattleOverAndStopsTimeOnlyWhereNoEndingMustPlay(
        EndStageAction.Type type,
        bool isStop,
        float timeScale,
        bool endsAtOnce
    )
    {
        using var bench = new RulesBench();
        bench.Step(0);
        // The expected time scale is read from this component, so the locator must hold it before
        // the action plays.
        bench.Locator.BattleTime = bench.Locator.Node.Get<BattleTime>();

        var play = new EndStageAction { type = type, isStop = isStop }.Play(bench.Locator);
        bench.Step(0.1f);
        // Takes the errors reported so far without judging them; this test looks only at time and
        // completion.
        bench.TakeErrors();

        Assert.Equal(timeScale, bench.Locator.BattleTime!.PauseMultiplier);
        Assert.Equal(endsAtOnce, play.IsCompleted);
        // The answer can be read only from a finished play; the other rows are still pending here.
        if (endsAtOnce)
            Assert.True(bench.Run(play));
    }

    [Fact]
    public void CommandButtonsCanBeOverriddenBeforeTheFirstCommandIsAskedFor()
    {
        using var fixture = new Hud.Fixture(players: 1);
        var action = new OverrideCommandAvailabilityAction { mainSkillState = ECommandAvailabilityState.Hidden };

        var play = action.Play(fixture.Locator);

        // No command has been asked for yet, and the action finishes at once instead of waiting
        // for that to happen.
        Assert.True(play.IsCompletedSuccessfully);
        fixture.Run(play);
    }
}
