using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Debugging;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

/// <summary>How a clip's target and hit numbers find one damage of the action.</summary>
public sealed class HitAddressingTests : IDisposable
{
    readonly TestGame game = new();
    readonly TimelineContext context = TimelineContext.Instance;

    public HitAddressingTests()
    {
        var locator = game.Spawn(new BattleLocator());
        locator.Inject(new HandMadeBattleData(), null, null);
        game.Run(locator.PrepareAfterInject(isReset: true));
        locator.CharacterManager.SetTimelinePosition(EUnitPosition.Enemy3, EUnitPosition.Enemy2);
        locator.CharacterManager.SetTimelinePosition(EUnitPosition.Enemy4, EUnitPosition.Enemy1);
        context.Locator = locator;
        context.CurrentDamage =
        [
            Hit(EUnitPosition.Enemy3, DamageHitType.Hit),
            Hit(EUnitPosition.Enemy2, DamageHitType.Miss),
            Hit(EUnitPosition.Enemy4, DamageHitType.Avoidance),
            Hit(EUnitPosition.Enemy3, DamageHitType.Barrier),
            Hit(EUnitPosition.Enemy3, DamageHitType.Hit, critical: true),
        ];
    }

    public void Dispose()
    {
        (context.Locator, context.CurrentDamage, context.AvailableActors) = (null, [], ERequiredActor.None);
        game.Dispose();
    }

    [Theory]
    [InlineData(2, 1, false, false)]
    [InlineData(2, 2, false, false)] // a barrier is no miss
    [InlineData(2, 3, false, true)]
    [InlineData(1, 1, true, false)] // the unit at Enemy2 plays no slot and is never counted
    [InlineData(1, 2, false, false)] // not addressed
    [InlineData(3, 1, false, false)]
    public void Hits_are_counted_per_slot_among_the_units_that_play_it(int target, int hit, bool miss, bool critical) =>
        Assert.Equal((miss, critical), (context.IsMiss(target, hit), context.IsCriticalHit(target, hit)));

    /// <summary>
    /// Target 2 takes a hit, a barrier and a critical; target 1 an avoidance. A hit beyond those that the slot's unit
    /// takes is no miss: its spark, sound and shake play.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false, false, false)] // a barrier is no miss
    [InlineData(2, 3, false, false, false)]
    [InlineData(2, 3, true, false, false)]
    [InlineData(2, 1, true, true, false)] // a critical effect on a hit that landed but was no critical
    [InlineData(1, 1, false, true, true)]
    [InlineData(1, 2, false, false, false)] // no such hit
    [InlineData(2, 4, false, false, false)]
    [InlineData(3, 1, false, false, false)] // no struck unit plays the slot
    public void Clips_on_a_missed_hit_stay_silent_and_critical_effects_wait_for_a_critical(
        int target,
        int hit,
        bool criticalOnly,
        bool hidden,
        bool silent
    )
    {
        context.AvailableActors = ERequiredActor.Player1 | ERequiredActor.Enemy1 | ERequiredActor.Enemy2;
        var director = new Director();
        var effect = (EffectBehaviour)
            new EffectClip
            {
                targetNumber = target,
                hitNumber = hit,
                isCriticalEffect = criticalOnly,
            }.CreatePlayable(director);
        Assert.Equal(hidden, effect.disabled);
        if (criticalOnly)
            return;
        var sound = (SoundPlayableBehaviour)
            new SoundPlayableAsset { targetNumber = target, hitNumber = hit }.CreatePlayable(director);
        var shake = (CameraShakeBehaviour)
            new CameraShakeClip { template = { targetNumber = target, hitNumber = hit } }.CreatePlayable(director);
        Assert.Equal((silent, silent), (!sound.isEnabled, !shake.Enabled));
    }

    /// <summary>
    /// A skill that strikes the unit at Enemy3 twice and the one at Enemy1 once, placed in its timeline as the skill's
    /// action places them: each stands on a slot of its own and shows the sparks of its blows, a blow beyond those it
    /// takes being no miss; a slot that no struck unit plays shows none.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)] // the second unit struck
    [InlineData(2, 2, true)] // it is struck once, and the blow is no miss
    [InlineData(3, 1, false)] // nobody is struck there
    public void Each_unit_that_an_action_strikes_shows_the_sparks_of_its_own_blows(int target, int hit, bool shown)
    {
        var locator = context.Locator!;
        var view = StatusEffectLooperTests.View.Install(locator);
        locator.Node.AddChild(view.Node);
        view.Layout!.Director.Timeline = new Timeline("Extra")
        {
            Tracks =
            [
                .. new[] { EUnitPosition.Player1 }
                    .Concat(EnumHelper.AllEnemyPositions)
                    .Select(slot => new ActivationTrack { Name = TimelineStrings.PositionObjectName(slot) }),
            ],
        };
        foreach (var position in new[] { EUnitPosition.Player1, EUnitPosition.Enemy1, EUnitPosition.Enemy3 })
            game.Run(locator.CharacterManager.CreateEnemy(position, RulesBench.Unit()));
        locator.CharacterManager.ClearTimelinePositions();
        context.AvailableActors = ERequiredActor.None;
        context.CurrentDamage =
        [
            Hit(EUnitPosition.Enemy3, DamageHitType.Hit),
            Hit(EUnitPosition.Enemy1, DamageHitType.Hit),
            Hit(EUnitPosition.Enemy3, DamageHitType.Hit),
        ];

        BattleSequence.PrepareArvForTimelineAtPosition(
            TimelinePositionAdjustment.SourceAndTargets(
                EUnitPosition.Player1,
                BattleSequence.StruckTargets(context.CurrentDamage)
            ),
            new TimelineBinder(locator.Presenter3d!.Layout!.Director),
            locator,
            allowRepose: false
        );
        BattleSequence.SetStruckTargetPositions(locator.CharacterManager, context.CurrentDamage);

        var slot = EnumHelper.AllEnemyPositions[target - 1];
        var effect = (EffectBehaviour)
            new EffectClip
            {
                requiredActors = slot.RequiredActor(),
                targetNumber = target,
                hitNumber = hit,
            }.CreatePlayable(new Director());
        Assert.Equal(shown, !effect.disabled);
    }

    /// <summary>A Qorv struck on itself and on a part that has no model of its own plays the first slot alone.</summary>
    [Fact]
    public void A_body_struck_on_itself_and_on_a_part_plays_one_slot()
    {
        var locator = context.Locator!;
        var view = StatusEffectLooperTests.View.Install(locator);
        locator.Node.AddChild(view.Node);
        view.Layout!.Director.Timeline = new Timeline("Extra")
        {
            Tracks =
            [
                .. EnumHelper.AllEnemyPositions.Select(slot => new ActivationTrack
                {
                    Name = TimelineStrings.PositionObjectName(slot),
                }),
            ],
        };
        game.Run(locator.CharacterManager.CreateEnemy(EUnitPosition.Enemy1, RulesBench.Unit()));
        game.Run(
            locator.CharacterManager.CreateEnemy(
                EUnitPosition.Enemy2,
                new QorvPartsBattleUnit { ParentPosition = EUnitPosition.Enemy1 }
            )
        );
        context.AvailableActors = ERequiredActor.None;

        BattleSequence.PrepareArvForTimelineAtPosition(
            [new(EUnitPosition.Enemy2, EUnitPosition.Enemy1), new(EUnitPosition.Enemy1, EUnitPosition.Enemy2)],
            new TimelineBinder(locator.Presenter3d!.Layout!.Director),
            locator,
            allowRepose: true
        );

        Assert.Equal(ERequiredActor.Enemy1, context.AvailableActors);
    }

    /// <summary>Outside an action, as in a unit's viewer, a timeline's sparks show as they are made.</summary>
    [Fact]
    public void Without_the_hits_of_an_action_an_addressed_spark_shows()
    {
        context.AvailableActors = ERequiredActor.Enemy1;
        context.CurrentDamage = [];
        var effect = (EffectBehaviour)new EffectClip { targetNumber = 1, hitNumber = 2 }.CreatePlayable(new Director());
        Assert.False(effect.disabled);
    }

    [Fact]
    public void A_hit_that_is_not_addressed_feels_like_the_default()
    {
        var bundle = context.Locator!.HitVariations;
        Assert.Same(bundle.DefaultVariation, context.GetVariation(1, 2));
    }

    static BattleDamage Hit(EUnitPosition unit, DamageHitType type, bool critical = false) =>
        new(
            unit,
            100,
            critical,
            type,
            null,
            0,
            ECompatibilityType.Normal,
            ECompatibilityType.Normal,
            EBarrierActivity.NoBarrier,
            [],
            "",
            0
        );
}
