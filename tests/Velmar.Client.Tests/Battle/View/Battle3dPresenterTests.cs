/*
 * Reads node positions and component states to check where the 3D battle screen puts its units,
 * shots, blasts and blurs. The constructor prepares the scene and sets up the wave's enemies, so a
 * test begins with both sides standing on their poses. Tests of movement start a sequence or
 * timeline themselves, step the game partway to look at its middle, then take it to its end and
 * look again. Clearances, angles and moments are compared with tolerances, while parents, cameras
 * and anchors are compared by identity. The game belongs to `shown`, and xUnit builds and disposes
 * a new instance of the class for each test case.
 */
using ShaderLib.Cameras;
using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>The battle screen prepared on a battlefield of the real pack, without its battle being played.</summary>
public sealed class Battle3dPresenterTests : IDisposable
{
    readonly ShownBattleGame shown = new();
    readonly BattleScene scene;

    TestGame game => shown.Game;

    /// <summary>
    /// The background has to be in the data before Prepare takes it, and the enemy setup needs the
    /// prepared scene's locator. That setup is run to its end here because the tests look for
    /// enemies straight away.
    /// </summary>
    public Battle3dPresenterTests()
    {
        var data = SampleBattles.Create(1);
        data.BackgroundId = ShownBattleGame.Battlefield;
        scene = shown.Prepare(data);
        game.Run(scene.battleLocator.CharacterManager.SetupEnemiesForCurrentWave());
    }

    public void Dispose() => shown.Dispose();

    /// <summary>
    /// Counts by name over the loaded scenes, so a background left behind beside its reload gives 2
    /// and one lost gives 0.
    /// </summary>
    static int Backgrounds() => Scenes.All.Count(loaded => loaded.Name == "background_0101");

    [Fact]
    public void Every_unit_stands_on_its_own_pose_facing_the_other_side()
    {
        var locator = scene.battleLocator;
        var layout = locator.Presenter3d!.Layout!;
        var units = locator.CharacterManager.AllValidArv().ToList();
        Assert.Equal(1, Backgrounds());
        Assert.Contains(units, unit => unit.Position.IsEnemy());
        foreach (var unit in units)
        {
            var pose = layout.PoseForPosition(unit.Position)!.Node;
            // Sharing the parent node matters more than standing at the same spot: a unit follows
            // its pose only while it hangs under it.
            Assert.Same(pose, unit.InstanceObject!.Parent);
            // Players look along positive X and enemies along negative X. With a forward of length
            // 1, the limit of 0.5 lets a pose turn up to 60 degrees from that axis, so poses may
            // be angled but not turned away.
            var facing = pose.Forward.X;
            Assert.True(unit.Position.IsPlayer() ? facing > 0.5f : facing < -0.5f, $"{unit.Position} faces {facing}");
        }
        var places = units.Select(unit => unit.InstanceObject!.Position).ToList();
        // Skipping i + 1 places leaves out the unit itself and the pairs already measured: three
        // units give 0-1, 0-2 and 1-2.
        foreach (var (a, i) in places.Select((place, i) => (place, i)))
        foreach (var b in places.Skip(i + 1))
            Assert.True(Vector3.Distance(a, b) > 12, "Two units stand inside each other.");
    }

    /// <summary>The battlefield neither takes nor casts shadows; the units cast theirs.</summary>
    [Fact]
    public void The_battlefield_takes_no_shadows_and_casts_none()
    {
        var field = Scenes.All.Single(loaded => loaded.Name == "background_0101");
        // Inactive renderers are included, so one that is switched on later is held to the same
        // rule.
        var renderers = field.Roots.SelectMany(root => root.FindAllInChildren<MeshRenderer>(includeInactive: true));
        // Assert.All passes on an empty sequence, so without this a battlefield with no meshes
        // would pass unseen.
        Assert.NotEmpty(renderers);
        Assert.All(
            renderers,
            renderer => Assert.Equal((false, false), (renderer.ReceivesShadows, renderer.CastsShadows))
        );
        var units = scene.battleLocator.CharacterManager.AllValidArv().Select(unit => unit.InstanceObject!);
        // One casting mesh is enough for a unit; its other skinned meshes may cast nothing.
        Assert.All(
            units,
            unit => Assert.Contains(unit.FindAllInChildren<SkinnedMeshRenderer>(), mesh => mesh.CastsShadows)
        );
    }

    /// <summary>A close-up looks at its unit past every other place, so that no neighbour stands in the picture.</summary>
    [Fact]
    public void Every_close_up_sees_its_unit_past_the_other_places()
    {
        var layout = scene.battleLocator.Presenter3d!.Layout!;
        // OfType drops the positions that have no pose, and Distinct keeps a pose shared by
        // several positions from being measured twice.
        var poses = EnumHelper.AllPositions.Select(layout.PoseForPosition).OfType<BattleArvPose>().Distinct().ToList();
        // Height is left out, so a neighbour counts as in the way even where the line of sight
        // would pass above it.
        static Vector2 Ground(Vector3 point) => new(point.X, point.Z);
        foreach (var pose in poses)
        foreach (var view in new[] { pose.FrontalViewpointNear, pose.FrontalViewpointFar })
        {
            var (unit, eye) = (Ground(pose.Node.Position), Ground(view.Position));
            foreach (var other in poses.Where(other => other != pose).Select(other => Ground(other.Node.Position)))
            {
                // Finds the point nearest to the neighbour on the line from unit to eye, as a
                // share of its length. With the unit at (0, 0), the eye at (30, 0) and a neighbour
                // at (15, 12), the share is 450 / 900 = 0.5 and the clearance 12, which passes. A
                // neighbour at (-20, 5) gives -0.67, clamped to 0, so one behind the unit is
                // measured from the unit itself.
                var along = Math.Clamp(Vector2.Dot(other - unit, eye - unit) / (eye - unit).LengthSquared(), 0, 1);
                var clearance = Vector2.Distance(other, unit + (eye - unit) * along);
                Assert.True(clearance >= 10, $"{pose.Node.Name}'s {view.Name} passes {clearance} from {other}.");
            }
        }
    }

    [Fact]
    public void A_staged_timeline_spreads_the_units_it_shows_and_the_view_puts_each_back_on_its_place()
    {
        var locator = scene.battleLocator;
        var layout = locator.Presenter3d!.Layout!;
        var players = locator.CharacterManager.AllPlayersPosition().ToArray();
        // Taken before the timeline plays, since the staging may move the pose nodes themselves
        // and the end is compared with these places.
        var homes = players.Select(position => layout.PoseForPosition(position)!.Node.Position).ToArray();
        var turn = new CustomTimelineSequence(TimelineStrings.NextTurnTimelinePath(players.Length))
        {
            AllowRepose = true,
        };
        // Pairs by order and not by number: the first player present takes the first player slot,
        // the second the next, so the slots fill without gaps whichever positions are manned.
        foreach (var (position, slot) in players.Zip(EnumHelper.AllPlayerPositions))
            turn.RegisterPositionBinding(position, slot);
        var camera = layout.TimelineCamera.Node;
        var rest = camera.Position;

        var playing = turn.Play(locator);
        // Stops while the timeline is still playing, because the shot and the spread can be seen
        // only before the units are put back.
        game.StepSeconds(0.4f);
        Assert.True(camera.IsActive && Vector3.Distance(camera.Position, rest) > 5, "The camera takes no shot.");
        // Hides the field of the same name. The query runs at the ToList below, so it reads the
        // models as they stand in the middle of the timeline.
        var shown = players.Select(position => locator.CharacterManager.GetArvAtPosition(position)!.InstanceObject!);
        var places = shown.Select(model => model.Position).ToList();
        foreach (var (a, i) in places.Select((place, i) => (place, i)))
        foreach (var b in places.Skip(i + 1))
            Assert.True(Vector3.Distance(a, b) > 12, "Two units stand inside each other.");
        game.Run(playing);

        foreach (var (position, home) in players.Zip(homes))
        {
            var anchor = layout.PoseForPosition(position)!.Node;
            Assert.True(Vector3.Distance(anchor.Position, home) < 0.01f, $"{position} stays at {anchor.Position}.");
            // A unit could be back at the right spot under another node, so the parent is checked
            // as well as the anchor's place.
            Assert.Same(anchor, locator.CharacterManager.GetArvAtPosition(position)!.InstanceObject!.Parent);
        }
    }

    [Fact]
    public void A_fallen_unit_blows_up_over_its_place_and_leaves_a_smoulder_when_it_is_gone()
    {
        var locator = scene.battleLocator;
        var layout = locator.Presenter3d!.Layout!;
        var enemy = locator.CharacterManager.AllValidArv().First(unit => unit.Position.IsEnemy());
        var model = enemy.InstanceObject!;
        var place = layout.PoseForPosition(enemy.Position)!.Node.Position;
        // Builds a new list at each call, so the same helper shows the blast midway and the
        // smoulder at the end.
        Node[] Burning() => [.. layout.DeathEffectRoot.Children.Where(effect => effect.IsActive)];

        var removing = CheckDeadUnitsSequence.RemoveUnits([enemy], locator, 0);
        game.StepSeconds(0.5f);
        var blast = Assert.Single(Burning());
        // The blast is centred 8 units above the pose, at the height of the body and not on the
        // ground.
        Assert.True(Vector3.Distance(place + new Vector3(0, 8, 0), blast.Position) < 0.01f);
        // The model has to be still there half a second in, covered by the blast; it goes only by
        // the end of the removal.
        Assert.True(model.IsActive);
        game.Run(removing);

        Assert.False(model.IsActive);
        // The blast may still be active at this point, so it is left out by identity and exactly
        // one other effect must remain.
        var smoulder = Assert.Single(Burning(), effect => effect != blast);
        // Height is not compared, so the smoulder may lie at any level over the place.
        Assert.Equal((place.X, place.Z), (smoulder.Position.X, smoulder.Position.Z));
    }

    [Fact]
    public void A_reset_lets_go_of_the_old_background_and_not_of_the_same_one_loaded_again()
    {
        var presenter = scene.battleLocator.Presenter3d!;
        game.Run(presenter.HandleReset());
        // The background loaded here has the same name as the one just let go, so a release that
        // works by name could take the new one with it.
        game.Run(presenter.Initialize(scene.battleLocator.AssetManager!.BaseAssetManager, isReset: true));
        // The count waits two more steps, so that an unload finishing after the reset has its
        // chance to show.
        game.Step();
        game.Step();

        Assert.Equal(1, Backgrounds());
        Assert.NotNull(presenter.EffectManager);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blur_track_blurs_the_camera_that_shows_it_one_blur_at_a_time_and_lets_go_at_its_end(bool isFreeCamera)
    {
        var locator = scene.battleLocator;
        var layout = locator.Presenter3d!.Layout!;
        // The same track is tried on two cameras: the command camera when isFreeCamera is true,
        // the timeline camera otherwise.
        var camera = isFreeCamera ? locator.CommandCamera!.Node : layout.TimelineCamera.Node;
        var (motion, radial) = (camera.Require<MotionBlurController>(), camera.Require<RadialBlurController>());
        Assert.Contains(motion, camera.Require<PostProcessPlayerTransparent>().PostProcessList);
        Assert.Contains(radial, camera.Require<PostProcessPlayerTransparent>().PostProcessList);
        if (!isFreeCamera)
            Assert.Same(camera.Get<BlurCompositeController>(), layout.BlurController);
        // Both blurs have to be off beforehand, or the later checks could not tell that the track
        // switched them on.
        Assert.False(motion.IsEnabledAndSupported() || radial.IsEnabledAndSupported());
        var blur = new BlurTrack
        {
            Name = TimelineStrings.BlurTrackStreamName,
            Clips =
            [
                new(0, 0.5, new BlurClip { template = { type = EBlurType.Motion } }),
                new(
                    0.5,
                    0.5,
                    new BlurClip { template = { referenceTransformName = "^Enemy_1$/HitEffect", radialRange = 0.6f } }
                ),
            ],
        };
        layout.Director.Timeline = new Timeline("Blurs") { Tracks = [blur], FixedDuration = 1.5 };
        // Binding comes after the timeline is set, because it is that timeline's tracks that are
        // bound, and before Play, so that the first clip finds its camera.
        locator.TimelineBinder!.CreateBinderBase(isFreeCamera).BindAll();
        layout.Director.Play();

        // The clips cover 0 to 0.5 s and 0.5 to 1 s. The steps stop at 0.25 s in the motion clip,
        // 0.75 s in the radial one and 1.25 s after both.
        game.StepSeconds(0.25f);
        Assert.True(motion.IsEnabledAndSupported() && !radial.EnableRadialBlur);
        game.StepSeconds(0.5f);
        // The free camera finds no unit under its rig, so a radial clip has no centre there and changes nothing.
        if (!isFreeCamera)
        {
            Assert.True(radial.IsEnabledAndSupported() && !motion.EnableMotionBlur);
            Assert.Equal(0.6f, radial.RadialRange);
            var target = layout.PoseForPosition(EUnitPosition.Enemy1)!.HitEffectPosition!.Position;
            // Dividing pixels by the picture's size gives the share of width and height that
            // RadialCenter uses: pixel 480 of 1920 is 0.25. The tolerance of 0.01 is thus a
            // hundredth of the picture.
            var seen = layout.TimelineCamera.WorldToScreen(target).XY / layout.TimelineCamera.PixelRect.Size;
            Assert.True(
                Vector2.Distance(seen, radial.RadialCenter) < 0.01f,
                $"The blur spreads from {radial.RadialCenter}."
            );
        }
        game.StepSeconds(0.5f);
        // At 1.25 s the timeline of 1.5 s is still running, so it is the end of the clip that has
        // to switch the blur off, not the end of the timeline.
        Assert.False(motion.IsEnabledAndSupported() || radial.IsEnabledAndSupported());
    }

    /// <summary>A unit's streams join the battle's own in one binder: a slot's name binds the first track of it only.</summary>
    [Fact]
    public void A_unit_drives_the_first_track_of_its_slot_and_the_others_are_left_to_the_patterns()
    {
        var locator = scene.battleLocator;
        var layout = locator.Presenter3d!.Layout!;
        var slot = TimelineStrings.PositionObjectName(EUnitPosition.Player1);
        // Both tracks carry the slot's name, so only their order in the timeline tells them apart.
        var (first, second) = (new ActivationTrack { Name = slot }, new ActivationTrack { Name = slot });
        layout.Director.Timeline = new Timeline("Twice") { Tracks = [first, second], FixedDuration = 1 };

        var binder = locator.TimelineBinder!.CreateBinderBase(isFreeCamera: false);
        // Adds the unit's streams to the binder that already holds the battle's own. It has to
        // come before BindAll, which settles the tracks from what the binder holds by then.
        BattleSequence.PrepareArvForTimelineAtPosition(
            EUnitPosition.Player1,
            EUnitPosition.Player1,
            binder,
            locator,
            allowRepose: false
        );
        binder.BindAll();

        Assert.NotNull(layout.Director.BindingOf(first));
        Assert.Null(layout.Director.BindingOf(second));
    }

    [Fact]
    public void An_extra_skill_smears_the_picture_as_its_attacker_leaps_and_leaves_it_sharp_at_its_end()
    {
        var locator = scene.battleLocator;
        var layout = locator.Presenter3d!.Layout!;
        var motion = layout.TimelineCamera.Node.Require<MotionBlurController>();
        var actor = locator.CharacterManager.GetArvAtPosition(EUnitPosition.Player1)!;
        var skill = new CustomTimelineSequence(actor.Data.GetTimelinePaths(false, TimelineType.ExtraSkill).First());
        skill.RegisterPositionBinding(EUnitPosition.Player1, EUnitPosition.Player1);

        var playing = skill.Play(locator);
        // Looks at 0.6 s, before the leap, and again at 1.6 s, during it. The first look catches a
        // blur that is on from the start, which the second alone would let pass.
        game.StepSeconds(0.6f);
        Assert.False(motion.IsEnabledAndSupported());
        game.StepSeconds(1);
        Assert.True(motion.IsEnabledAndSupported(), "The leap is not smeared.");
        game.Run(playing);

        Assert.False(motion.IsEnabledAndSupported());
    }

    /// <summary>
    /// While a player chooses with no target yet, the acting unit turns to the first foe still in the battle: a side
    /// that has retired still stands on the field, but is no one to aim at.
    /// </summary>
    [Fact]
    public void Choosing_with_no_target_yet_turns_the_acting_unit_to_the_first_foe_still_in_the_battle()
    {
        var locator = scene.battleLocator;
        // The cast reaches the context that the battle loop manages, since the test sets the
        // acting unit, target and standby by hand.
        var (context, roster) = (
            (BattleLoopManager.ManagedBattleContext)locator.BattleContext!,
            locator.CharacterManager
        );
        // Retires the first enemy, so that simply taking the first one on the field would turn the
        // actor the wrong way.
        roster.AllArv().First(unit => unit.Position.IsEnemy()).State.Invalidate();
        // Looked up after the retirement, so this is the foe expected now. First throws if the
        // wave has no second enemy to aim at.
        var foe = roster.AllValidArv(EBattleAiTargetSearchGroup.Enemy).First(unit => !unit.State.CheckIsDead());
        locator.PlayerInput!.SetAutoMode(true);
        (context.ActingArv, context.TargetArv) = (EUnitPosition.Player1, []);
        context.SetInputStandby(true);

        locator.FreeCamera!.RefreshSecondaryTarget(locator);
        // The turn takes time, so the facing is read two seconds after the refresh.
        game.StepSeconds(2);

        var actor = roster.GetArvAtPosition(EUnitPosition.Player1)!.Controller!.Node;
        // Height is removed from both directions so that only the heading counts. A dot product
        // above 0.999 then means within about 2.6 degrees of the foe.
        var toward = Vector3.Normalize((foe.UiTarget!.Position - actor.Position) with { Y = 0 });
        Assert.True(Vector3.Dot(Vector3.Normalize(actor.Forward with { Y = 0 }), toward) > 0.999f, $"{actor.Forward}");
    }
}
