/*
 * Covers the content check on battle timelines and the recipe that makes them. Two tests build a
 * small pack with the check alone, read the faults, then add the BattleTimelines recipe to the
 * same build and expect it to pass. The others call the check's StagingProblems and
 * BindingProblems directly on timelines made by hand, or sample the animation that BattleStaging
 * produces.
 */
using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.ContentBuilder.Tests;

public class BattleTimelineCheckTests
{
    [Fact]
    public void A_pack_without_the_battle_timelines_fails_and_the_recipe_makes_it_pass()
    {
        // The empty files bring in the two model folders without any model, so the missing
        // timelines named below are wanted by the battle itself and not by a unit.
        using var workshop = new Workshop(("models/arvs/README.md", ""), ("models/qorvs/README.md", ""));
        var check = workshop.Build with { Checks = [new BattleTimelineCheck()] };

        var error = Assert.Throws<ContentException>(check.Run);

        Assert.Contains(
            error.Faults,
            fault => fault.Problem == $"The timeline '{TimelineStrings.StartTimelinePath}' is missing."
        );
        Assert.Contains(
            error.Faults,
            fault => fault.Problem == $"The timeline '{TimelineStrings.NextTurnTimelinePath(4)}' is missing."
        );
        (check with { Recipes = [.. check.Recipes, new BattleTimelines()] }).Run();
    }

    /// <summary>Qorvs and Skelks have no parameter rows, and their timelines are checked all the same.</summary>
    [Fact]
    public void A_qorv_lacking_a_timeline_that_its_skills_ask_for_fails_the_pack()
    {
        // Takes the file from the working copy under the same relative path, so the test follows
        // the real models and motions. Renaming one of them there breaks this test.
        static (string, string) Copy(string path) =>
            (path, File.ReadAllText(Path.Combine(ContentBuild.OfWorkingCopy().SourceFolder, path)));
        using var workshop = new Workshop(
            ("models/arvs/README.md", ""),
            Copy("models/qorvs/300301.model"),
            Copy("models/qorvs/skelk.model"),
            Copy("models/unit.model"),
            Copy("models/machine.model"),
            Copy("models/motions/300301.motion"),
            Copy("models/motions/skelk.motion"),
            Copy("models/motions/qorv.motion"),
            (
                "tables/Enemies/QorvParamMaster.csv",
                "qorv_id,name_key,flavor_key,skelk_group_id\n300301,QORVName_300301,QORVFlavor_300301,0\n"
            )
        );
        var check = workshop.Build with { Checks = [new BattleTimelineCheck()] };

        var error = Assert.Throws<ContentException>(check.Run);

        // The expected path comes from the battle unit's own naming method, so the check must ask
        // for the very name that the game would load.
        var command = QorvBattleUnit.TimelineAssetName(303, 1, 0, TimelineType.CommandSkill, false);
        Assert.Contains(error.Faults, fault => fault.Problem == $"The timeline '{command}' is missing.");
        (check with { Recipes = [.. check.Recipes, new BattleTimelines()] }).Run();
    }

    [Fact]
    public void A_timeline_of_the_timeline_camera_must_move_it_and_place_each_slot_that_it_shows()
    {
        // Both timelines show the same two slots. The bare one lacks shots and placements and gets
        // three problems; the staged one has a shot and places Player1, which leaves only Enemy_1
        // to report.
        TimelineTrack[] slots = [new ActivationTrack { Name = "Player_1" }, new ActivationTrack { Name = "Enemy_1" }];
        var bare = new Timeline("bare") { Tracks = [.. slots] };
        var staged = new Timeline("staged")
        {
            Tracks =
            [
                .. slots,
                new BattleStaging(mirror: false)
                    .Shot(0, new(0, 10, -40), Vector3.Zero)
                    .Place(EUnitPosition.Player1, 0, new(-10, 0, 0), 90)
                    .Track(1),
            ],
        };

        Assert.Equal(
            [
                "The timeline 'bare' has no camera shots.",
                "The timeline 'bare' never places its slot Player_1 on the stage.",
                "The timeline 'bare' never places its slot Enemy_1 on the stage.",
            ],
            BattleTimelineCheck.StagingProblems("bare", bare)
        );
        Assert.Equal(
            ["The timeline 'staged' never places its slot Enemy_1 on the stage."],
            BattleTimelineCheck.StagingProblems("staged", staged)
        );
    }

    [Fact]
    public void Only_effect_tracks_may_share_a_name()
    {
        // Each pair shares a name, but only the camera shakes give a problem, and it is one
        // problem for the pair, not one for each track.
        var timeline = new Timeline("twice")
        {
            Tracks =
            [
                new CameraShakeTrack { Name = TimelineStrings.CameraShakeStreamName },
                new CameraShakeTrack { Name = TimelineStrings.CameraShakeStreamName },
                new EffectTrack { Name = "ef_hit" },
                new EffectTrack { Name = "ef_hit" },
            ],
        };

        Assert.Equal(
            ["The timeline 'twice' has 2 tracks named CameraShake; only the first plays."],
            BattleTimelineCheck.BindingProblems("twice", timeline)
        );
    }

    [Fact]
    public void A_mirrored_staging_puts_the_actor_on_the_enemies_side_facing_the_players_and_the_camera_with_it()
    {
        static (Node Actor, Node Camera) Staged(bool mirror)
        {
            // Track(1) holds the whole staging in its first clip, whose animation moves both the
            // actor and the camera.
            var clip = (AnimationClipAsset)
                new BattleStaging(mirror)
                    .Place(EUnitPosition.Player1, 0, new(-20, 0, 0), 90)
                    .Shot(0, new(10, 10, -40), new(-20, 10, 0))
                    .Track(1)
                    .Clips[0]
                    .Asset;
            // Bind finds its targets among the stage's children by name, so these names must match
            // the slot and the camera that the staging animates.
            var stage = new Node("TimelineView");
            var (actor, camera) = (stage.AddChild(new Node("Player_1")), stage.AddChild(new Node("Camera")));
            clip.Animation!.Sample(clip.Animation.Bind(stage), 0);
            return (actor, camera);
        }

        var (player, playerCamera) = Staged(mirror: false);
        var (enemy, enemyCamera) = Staged(mirror: true);

        Assert.Equal((-20f, 20f), (player.Position.X, enemy.Position.X));
        // A turn of 90 degrees faces along positive X, and its mirror along negative X. The 0.99
        // leaves room for rounding.
        Assert.True(player.Forward.X > 0.99f && enemy.Forward.X < -0.99f, $"{player.Forward} and {enemy.Forward}");
        Assert.Equal(-playerCamera.Position.X, enemyCamera.Position.X);
        // The shot's points have X of 10 and -20, which mirror to -10 and 20, so the view must run
        // towards positive X, where the mirrored actor stands.
        Assert.True(enemyCamera.Forward.X > 0, "The mirrored camera looks away from its actor.");
    }
}
