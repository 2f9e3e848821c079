using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// How an action is staged on the battle screen as a player sees it, undrawn and at a fixed step: the camera learns who
/// acts, and the flames on which the machines stand idle go out while a machine acts and burn again once it is done.
/// </summary>
public sealed class ActionStagingTests : IDisposable
{
    const float Limit = 300;

    readonly ShownBattleGame shown = new();

    TestGame game => shown.Game;

    public void Dispose() => shown.Dispose();

    BattleScene Start(RuntimeBattleSceneData data, bool auto)
    {
        data.BackgroundId = ShownBattleGame.Battlefield;
        return shown.Start(data, auto);
    }

    /// <summary>
    /// The hive hovers on a flame of its own size, and the drones it calls on theirs; the hive falls with its flame out.
    /// </summary>
    [Fact]
    public void A_hovering_Qorv_and_its_drones_stand_on_their_flames_until_they_fall()
    {
        var enemies = Velmar.Database.DatabaseManager.Instance.EnemyMasterTable;
        var data = SampleBattles.Quest(7);
        data.PlayerUnits = SampleBattles.Deck(8, level: 60);
        data.EnemyWaves = [SampleBattles.Wave(1, [enemies.FindByEnemyId(30020140)])];
        var scene = Start(data, auto: true);
        var roster = scene.battleLocator.CharacterManager;
        game.StepUntil(() => roster.AllValidArv().Any(unit => unit.Position.IsEnemy()), limitSeconds: Limit);
        var hive = roster.AllValidArv().Single(unit => unit.Position.IsEnemy());
        var flame = Assert.Single(hive.Controller!.ThrusterEffects);
        Assert.Equal(4, flame.Node.LocalScale.X, 3);

        game.StepUntil(() => roster.AllValidArv().Count(unit => unit.Position.IsEnemy()) > 1, limitSeconds: Limit);
        ParticleSystem[] flames =
        [
            .. roster
                .AllValidArv()
                .Where(unit => unit.Data is QorvBattleUnit { IsSkelk: true })
                .Select(unit => Assert.Single(unit.Controller!.ThrusterEffects)),
        ];
        Assert.NotEmpty(flames);
        // A drone on the field, shown for a moment, burns.
        var shown = new float[flames.Length];
        game.StepUntil(
            () =>
            {
                for (var i = 0; i < flames.Length; i++)
                    shown[i] = flames[i].Node.IsActiveInHierarchy ? shown[i] + TestGame.FrameTime : 0;
                return flames.Where((_, i) => shown[i] > 0.2f).Any(drone => drone.ParticleCount > 0);
            },
            limitSeconds: Limit
        );

        // From the start of its fall, on its own timeline.
        var director = scene.battleLocator.Presenter3d!.Layout!.director;
        game.StepUntil(
            () =>
                hive.State.CheckIsDead()
                && director.IsPlaying
                && director.Timeline?.Name.Contains($"t{(int)TimelineType.Down:D4}") == true,
            limitSeconds: 20 * 60
        );
        var (burned, seen) = (false, 0f);
        game.StepUntil(
            () =>
            {
                seen += TestGame.FrameTime;
                burned |= seen > 0.5f && flame.Node.IsActiveInHierarchy && flame.ParticleCount > 0;
                return seen > 3 || scene.battleLocator.PlayerInput!.IsEndGame;
            },
            limitSeconds: 20
        );
        Assert.False(burned, "The fallen hive still burned.");

        scene.Node.Destroy();
        game.Step();
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>The camera's shots are told which enemy acts before its action is shown.</summary>
    [Fact]
    public void The_camera_learns_the_acting_enemy_as_its_action_begins()
    {
        var scene = Start(SampleBattles.Create(1), auto: true);
        var locator = scene.battleLocator;
        var rig = locator.CameraDriver!.Node.Require<Animator>();
        var history = locator.BattleData!.History;
        game.StepUntil(
            () => history.HistoryOfType<SkillHistory>().Any(skill => skill.source.IsEnemy()),
            limitSeconds: Limit
        );

        var actor = history.HistoryOfType<SkillHistory>().First(skill => skill.source.IsEnemy()).source;
        var expected = (actor.PositionNumber() - 1) / 3f + locator.Presenter3d!.Layout!.ActingEnemyBlendAdjustment;
        Assert.Equal(expected, rig.GetFloat(BattleCameraDriver.ActingEnemyHash), 4);

        scene.Node.Destroy();
        game.Step();
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_machine_puts_out_its_thrusters_for_its_action_and_lights_them_again_at_its_next_turn()
    {
        var scene = Start(SampleBattles.Create(1), auto: false);
        var locator = scene.battleLocator;
        var (context, roster, panel) = (locator.BattleContext!, locator.CharacterManager, locator.CommandSelect!);

        game.StepUntil(() => panel.ShowReady, limitSeconds: Limit);
        var actor = roster.GetArvAtPosition(context.ActingArv)!;
        var thruster = Assert.Single(actor.Controller!.ThrusterEffects);
        // The flame hangs from the point on the machine's back.
        Assert.Equal("eff_thruster_01", thruster.Node.Parent!.Name);
        Assert.True(thruster.ParticleCount > 0);
        // Every machine on the field has its own.
        Assert.All(
            roster.AllValidArv().Where(unit => unit.Data is ArvBattleUnit),
            unit => Assert.Single(unit.Controller!.ThrusterEffects)
        );

        var model = actor.InstanceObject!;
        var attack = panel.SkillButtons.First(button => button.SkillType == ECommandSkillType.SkillNormal);
        // Chosen at once, as on auto, before the flames lit at the start of the turn have come on.
        game.Run(panel.OnSkillButton(attack));
        // What burned when the action began dies away in a moment; nothing new may follow while its blow plays.
        var director = locator.Presenter3d!.Layout!.director;
        game.StepUntil(() => director.IsPlaying, limitSeconds: Limit);
        var (acting, burnedWhileActing) = (0f, false);
        game.StepUntil(
            () =>
            {
                acting += TestGame.FrameTime;
                burnedWhileActing |= acting > 0.5f && model.IsActiveInHierarchy && thruster.ParticleCount > 0;
                return !director.IsPlaying;
            },
            limitSeconds: Limit
        );
        Assert.True(acting > 1, $"The blow took {acting} s.");
        Assert.False(burnedWhileActing, "The flame burned on through the action.");
        Assert.False(actor.State.CheckIsDead());

        // Its flames stay out until its next turn comes round, and are lit again then.
        game.StepUntil(() => context.ActingArv != actor.Position, limitSeconds: Limit);
        game.StepSeconds(1);
        Assert.NotEqual(actor.Position, context.ActingArv);
        roster.ShowAllPlayers();
        game.StepSeconds(0.1f);
        Assert.True(thruster.ParticleCount == 0, "The flame came back before the machine's next turn.");
        for (var turns = 0; ; turns++)
        {
            Assert.True(turns < 8, "The machine's next turn never came.");
            game.StepUntil(() => panel.ShowReady, limitSeconds: Limit);
            if (context.ActingArv == actor.Position)
                break;
            game.Run(
                panel.OnSkillButton(
                    panel.SkillButtons.First(button => button.SkillType == ECommandSkillType.SkillNormal)
                )
            );
        }
        game.StepSeconds(locator.Presenter3d!.Layout!.CameraParameters.turnThrusterDelay + 0.5f);
        Assert.True(thruster.ParticleCount > 0, "The flame stayed out at the machine's next turn.");

        scene.Node.Destroy();
        game.Step();
        Assert.Empty(game.TakeErrors());
    }
}
