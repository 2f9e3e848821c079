/*
 * Checks the tracks that steer a timeline or its actors: branches, notifications, hidden weapons
 * and eye materials. Each test builds a track in code, puts it on a TrackStage and either plays
 * the director in steps or samples one time with At. Branches read the state from the shared
 * TimelineContext, so a test sets it before the playhead reaches the clip. Weapons and eyes are
 * also checked after the director stops, when the model must look as before.
 */
using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

public sealed class ControlTrackTests
{
    /// <summary>
    /// The label goes to one of two places: a jump names its target with it, while a marker clip
    /// carries it as its own name. Wait and End clips leave both empty.
    /// </summary>
    static BranchClip Branch(
        BranchBehaviour.ClipUsage usage,
        string label = "",
        BranchBehaviour.Condition condition = BranchBehaviour.Condition.Always,
        int state = 0
    ) =>
        new()
        {
            template =
            {
                clipUsage = usage,
                markerToJumpTo = usage == BranchBehaviour.ClipUsage.JumpToMarker ? label : "",
                condition = condition,
                state = state,
            },
            markerLabel = usage == BranchBehaviour.ClipUsage.Marker ? label : "",
        };

    [Fact]
    public void A_wait_holds_the_timeline_while_the_state_matches_and_a_jump_goes_to_the_first_label()
    {
        var track = new BranchTrack
        {
            Clips =
            [
                TrackStage.Clip(0, 0.5, Branch(BranchBehaviour.ClipUsage.Marker, "loop")),
                TrackStage.Clip(1, 0.5, Branch(BranchBehaviour.ClipUsage.Marker, "loop")),
                TrackStage.Clip(
                    2,
                    1,
                    Branch(BranchBehaviour.ClipUsage.Wait, condition: BranchBehaviour.Condition.State, state: 2)
                ),
                TrackStage.Clip(
                    4,
                    1,
                    Branch(BranchBehaviour.ClipUsage.JumpToMarker, "loop", BranchBehaviour.Condition.State, 5)
                ),
                TrackStage.Clip(4, 1, Branch(BranchBehaviour.ClipUsage.End)),
            ],
        };
        using var stage = new TrackStage(track);
        TimelineContext.Instance.State = 2;
        // Starts just before the wait at 2 s, with the state that the wait's condition asks for.
        stage.Director.Time = 1.9;
        stage.Director.Play();
        // The names shown in the timeline are derived from the branch's use and label.
        Assert.Equal(["●  loop", "●  loop", "■", "Y  loop", "END"], track.Clips.Select(clip => clip.DisplayName));
        // Two seconds go by, but the playhead stops where the wait begins.
        stage.Game.StepSeconds(2);
        Assert.InRange(stage.Director.Time, 2, 2.1);
        TimelineContext.Instance.State = 3;
        // A state that no longer matches does not release a timeline that is already held.
        stage.Game.StepSeconds(1);
        Assert.InRange(stage.Director.Time, 2, 2.1);

        // Something else resumes the timeline; at the jump, the state sends it back to the first label.
        TimelineContext.Instance.State = 5;
        // The hold is lifted by setting the speed back, not by the state.
        stage.Director.Speed = 1;
        // From just past 2 s this reaches the clips at 4 s. The jump's state of 5 matches, so it
        // wins over the End clip at the same time.
        stage.Game.StepSeconds(2.05f);
        // Two clips are labelled "loop", at 0 s and at 1 s; the playhead is back at the first.
        Assert.InRange(stage.Director.Time, 0, 0.5);
    }

    [Fact]
    public void A_wait_for_a_notification_ignores_those_already_passed()
    {
        var track = new NotificationTrack
        {
            Markers =
            [
                new NotificationMarker(0.2, NotificationType.HitDamage),
                new NotificationMarker(1, NotificationType.HitDamage),
            ],
        };
        using var stage = new TrackStage(track);
        var receiver = stage.Director.Node.Add<NotificationReceiver>();
        stage.Director.Play();
        stage.Game.StepSeconds(0.5f);
        // The wait begins at about 0.5 s, after the marker at 0.2 s, so only the one at 1 s can
        // complete it.
        var hit = receiver.WaitFor(NotificationType.HitDamage);
        var skip = receiver.WaitFor(NotificationType.ExSkillSkipStart);
        // At about 0.9 s the second marker has not been passed yet; the next step goes beyond it.
        stage.Game.StepSeconds(0.4f);
        Assert.False(hit.IsCompleted);
        stage.Game.StepSeconds(0.2f);
        Assert.True(hit.IsCompletedSuccessfully);
        // The track has no marker of this type, and the passing of another type does not complete
        // the wait.
        Assert.False(skip.IsCompleted);
    }

    /// <summary>
    /// The values follow the order of the hands: left 01, right 01, right 02. R1 hides only the
    /// second, All hides the three of them.
    /// </summary>
    [Theory]
    [InlineData(EAttachPoint.R1, new[] { true, false, true })]
    [InlineData(EAttachPoint.All, new[] { false, false, false })]
    public void Weapons_hide_while_their_clip_plays_and_all_show_after(EAttachPoint point, bool[] shown)
    {
        var model = new Node("arv");
        var hands = new[] { "L_Weapon_Attach_01", "R_Weapon_Attach_01", "R_Weapon_Attach_02" }
            .Select(name => model.AddChild(new Node(name)))
            .ToArray();
        var track = new HideWeaponTrack
        {
            Clips = [TrackStage.Clip(0, 1, new HideWeaponClip { template = { AttachPoint = point } })],
        };
        using var stage = new TrackStage(track);
        stage.Game.Add(model);
        stage.Bind(track, model);

        stage.At(0.5);
        Assert.Equal(shown, hands.Select(hand => hand.IsActive));
        stage.Director.Stop();
        // Stopping in the middle of the clip must also bring the weapons back, not only passing
        // its end.
        Assert.Equal([true, true, true], hands.Select(hand => hand.IsActive));
    }

    /// <summary>Each playing starts from a copy of the clip's template and gathers the weapons of its own model.</summary>
    [Fact]
    public void Two_playings_of_one_weapon_clip_each_hide_only_their_own_model()
    {
        var clip = new HideWeaponClip { template = { AttachPoint = EAttachPoint.R1 } };
        var track = new HideWeaponTrack { Clips = [TrackStage.Clip(1, 1, clip)] };
        using var stage = new TrackStage(track);
        // A second director plays the same timeline object, so both share the track, the clip and
        // its template.
        var other = stage.Game.Spawn(new Director());
        other.Timeline = stage.Director.Timeline;
        var (first, second) = (new Node("first"), new Node("second"));
        var hands = new[] { first, second }.Select(model => model.AddChild(new Node("R_Weapon_Attach_01"))).ToArray();
        stage.Game.Add(first);
        stage.Game.Add(second);
        stage.Bind(track, first);
        other.Bind(track, second);

        // The first model's weapon is hidden at this point, which the next evaluation has to undo.
        stage.At(1.5);
        (other.Time, stage.Director.Time) = (1.5, 0.5);
        // The second director is now inside the clip and the first before its start at 1 s.
        // Evaluating both shows whether one playing touches the weapons of the other.
        other.Evaluate();
        stage.Director.Evaluate();

        // The first weapon is back and the second hidden, though both nodes bear the same name.
        Assert.Equal([true, false], hands.Select(hand => hand.IsActive));
        // The weapons found are kept in each playing's copy; stored in the shared template, they
        // would mix the two models.
        Assert.Empty(clip.template.toggleTransforms);
        other.Stop();
    }

    [Fact]
    public void The_eye_blends_toward_its_curve_and_shows_its_material_again_after()
    {
        var eye = new MeshRenderer(new Mesh()) { SharedMaterial = new(Shader.Find("Velmar/ARV/Eye")) };
        // The base that the blend starts from; the track writes to the renderer's overrides, not
        // to this material.
        eye.SharedMaterial.Set("_Intensity", 1f);
        var clip = new EyeClip
        {
            template =
            {
                doIntensity = true,
                intensityCurve = new(new Keyframe(0, 2), new Keyframe(1, 2)),
                doWeights = true,
                weightsCurve = new(new Keyframe(0, 0.5f), new Keyframe(1, 0.5f)),
            },
        };
        var track = new EyeTrack { Clips = [TrackStage.Clip(0, 3, clip, easeIn: 1)] };
        using var stage = new TrackStage(track);
        stage.Bind(track, stage.Game.Spawn(eye));

        stage.At(0.5);
        // At half weight the value lies midway between the material's 1 and the curve's 2.
        Assert.Equal(1.5f, eye.Overrides.GetFloat("_Intensity"), 4);
        stage.At(2);
        // The ease is over, so the intensity is the curve's own. The weights curve gives 0.5 but
        // the material receives 5.5, so that value is converted and not written as it stands.
        Assert.Equal((2f, 5.5f), (eye.Overrides.GetFloat("_Intensity"), eye.Overrides.GetFloat("_Weights")));
        stage.Director.Stop();
        // With the overrides gone, the material's own values show again.
        Assert.True(eye.Overrides.IsEmpty);
    }

    [Fact]
    public void A_unit_in_battle_gives_its_eye_track_the_eye_renderer()
    {
        var model = new Node("ARV_test");
        var eye = model.AddChild(new Node("eye_mdl")).Add(new MeshRenderer(new Mesh()));
        eye.SharedMaterial = new(Shader.Find("Velmar/ARV/Eye"));
        var clip = new EyeClip { template = { doIntensity = true } };
        // The track is bound by its name, so Eye_P_1 has to agree with the Player1 position used
        // below.
        var track = new EyeTrack { Name = "Eye_P_1", Clips = [TrackStage.Clip(0, 3, clip)] };
        using var stage = new TrackStage(track);
        stage.Game.Add(model);
        var unit = new ArvBattleUnit();
        // The unit must first collect its renderers from the model; only then can Bind offer them
        // to the binder, and BindAll assigns them to the tracks.
        unit.CacheBindingData(model);
        var binder = new TimelineBinder(stage.Director);
        unit.Bind(EUnitPosition.Player1, binder);
        binder.BindAll();

        stage.At(1);
        // The clip has no curve of its own and no ease, so 0.7 is what the template's default
        // gives at full weight.
        Assert.Equal(0.7f, eye.Overrides.GetFloat("_Intensity"), 4);
    }
}
