/*
 * Drives flocks, splines, wires, lightning bolts, pendulums, culling, water and shadow settings
 * from code and reads their numbers back. A test that needs time builds a game of its own, adds
 * nodes to it, and advances it by hand with Step, StepSeconds or StepUntil. Effects act during
 * those steps, so the number of frames between an action and its assert is part of what is tested.
 * The few tests that step nothing check results that must be there as soon as the call returns.
 */
using ShaderLib;
using ShaderLib.Cameras;
using ShaderLib.Flocking;
using ShaderLib.Graphic;
using ShaderLib.Sample;
using ShaderLib.ShadowMapping;

namespace Velmar.Client.Tests.Graphics;

/// <summary>The effects that move things, judged without a picture.</summary>
public sealed class EffectMotionTests
{
    /// <summary>
    /// The camera keeps its default pose, and the first two rows show that it looks along positive
    /// Z. The third box is centred at x -20.5 so that it straddles the left edge of the view. The
    /// same distance upwards is wholly outside, as the view is wider than it is high.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, FrustumDetect.State.Inside)]
    [InlineData(0, 0, -20, FrustumDetect.State.Outside)]
    [InlineData(-20.5f, 0, 20, FrustumDetect.State.Intersect)]
    [InlineData(0, 20, 20, FrustumDetect.State.Outside)]
    public void BoundsAreSortedAgainstTheView(float x, float y, float z, FrustumDetect.State state)
    {
        using var game = new TestGame();
        var camera = game.Spawn(new Camera());
        // The box is never added to the game: Detect gets the renderer, projection, node and clip
        // distances as arguments.
        var box = TestStage.Block("box", new(x, y, z), new(2), Color.White, "Unlit/Opaque").Require<MeshRenderer>();
        Assert.Equal(state, FrustumDetect.Detect(box, camera.Projection, camera.Node, camera.NearClip, camera.FarClip));
    }

    /// <summary>Culling goes by the screen's shape, whatever shape the camera's own picture has.</summary>
    [Fact]
    public void CullingTestsTheViewOfTheScreenAndHidesOnlyWhatLiesOutsideIt()
    {
        using var game = new TestGame();
        // The row above with a box at height 20 and depth 20 is outside, so a picture a quarter as
        // wide as it is high reaches less than about 5 to the side at that depth. The box at x 6
        // would then be culled, and it stays active only if the screen's ratio is used instead.
        var camera = game.Spawn(new Camera { FixedAspect = 0.25f });
        var culling = camera.Node.Add(new FrustumCulling());
        var (aside, behind) = (
            game.Add(TestStage.Block("aside", new(6, 0, 20), new(2), Color.White, "Unlit/Opaque")),
            game.Add(TestStage.Block("behind", new(0, 0, -20), new(2), Color.White, "Unlit/Opaque"))
        );
        game.Step(2);
        Assert.Equal((float)Screen.Width / Screen.Height, culling.Ratio);
        Assert.Equal((true, false), (aside.IsActive, behind.IsActive));
    }

    /// <summary>
    /// Seven control points make two cubic curves that share point 3, the joint, with points 2 and
    /// 4 as its handles.
    /// </summary>
    [Fact]
    public void AnAlignedJointKeepsItsHandlesInLineAndALoopMovesBothEnds()
    {
        var spline = new BezierSpline([.. Enumerable.Range(0, 7).Select(x => new Vector3(x, 0, 0))]);
        new Node { LocalPosition = new(0, 0, 5) }.Add(spline);
        spline.SetControlPointMode(3, BezierControlPointMode.Aligned);
        // Point 2 lands 4 below the joint at (3, 0, 0). Point 4 turns to the opposite side but
        // keeps its own distance of 1, which gives (3, 1, 0).
        spline.SetControlPoint(2, new(3, -4, 0));
        // Control points are local to the node while GetPoint answers in world space, hence the z
        // of 5. Halfway along two curves is their joint.
        Assert.Equal((new Vector3(3, 1, 0), new Vector3(3, 0, 5)), (spline.GetControlPoint(4), spline.GetPoint(0.5f)));

        spline.Loop = true;
        // In a loop the first and last points are one place, so point 6 takes the new position.
        // The handles on both sides, 1 and 5, are shifted by the same (0, 2, 0) and keep their
        // offsets in x.
        spline.SetControlPoint(0, new(0, 2, 0));
        Assert.Equal(
            [new(1, 2, 0), new(5, 2, 0), new Vector3(0, 2, 0)],
            new[] { 1, 5, 6 }.Select(spline.GetControlPoint)
        );
    }

    /// <summary>
    /// LastPointCount serves here as the index of the last control point. The spline's node stands
    /// at the origin, so local control points compare directly with the target's position.
    /// </summary>
    [Fact]
    public void ASplinesEndFollowsItsTargetOnceTheTargetHasMoved()
    {
        using var game = new TestGame();
        var target = game.Add(new Node { LocalPosition = new(9, 0, 0) });
        var spline = game.Spawn(new BezierSpline());
        spline.SetTarget(target);
        game.Step();
        Assert.Equal(new Vector3(9, 0, 0), spline.GetControlPoint(spline.LastPointCount));
        // A shift this small does not count as a move, so the end must keep exactly its old
        // position. The shift of 1 that follows must be taken over within one frame.
        target.LocalPosition = new(9, 0, 0.000001f);
        game.Step();
        Assert.Equal(new Vector3(9, 0, 0), spline.GetControlPoint(spline.LastPointCount));
        target.LocalPosition = new(9, 0, 1);
        game.Step();
        Assert.Equal(new Vector3(9, 0, 1), spline.GetControlPoint(spline.LastPointCount));
    }

    /// <summary>
    /// The expected places agree with a value of 2 meaning two passes a second over a spline from x
    /// 1 to x 4. In 1.25 seconds that is 2.5 passes: Once has stopped at 4, PingPong has gone out
    /// and back to 1, and Loop is halfway at 2.5.
    /// </summary>
    [Theory]
    [InlineData(SplineAnimationMode.Once, 4, true)]
    [InlineData(SplineAnimationMode.PingPong, 1, true)]
    [InlineData(SplineAnimationMode.Loop, 2.5f, false)]
    public void AFollowerEndsWhereItsModeLeads(SplineAnimationMode mode, float x, bool result)
    {
        using var game = new TestGame();
        var follower = game.Spawn(new BezierSplineObject(game.Spawn(new BezierSpline())));
        List<bool> results = [];
        follower.OnFinishCallback += results.Add;
        follower.SetSplineAnimationMode(mode);
        follower.SetDuration(2);
        follower.PlayTrigger();
        game.StepSeconds(1.25f);
        // Once and PingPong have already reported true by now, and stopping them must not add a
        // second report. A loop has no end of its own, so the stop is what makes it report false.
        follower.StopTrigger();
        game.Step(2);
        Assert.Equal([result], results);
        Assert.Equal(x, follower.Node.Position.X, 0.25f);
    }

    /// <summary>
    /// Play is called again before every frame. If a repeated call restarted the sequence, the
    /// second wire's turn would keep being put off.
    /// </summary>
    [Fact]
    public void WiresStartOneAfterAnotherHoweverOftenTheyAreAskedTo()
    {
        using var game = new TestGame();
        var (root, target) = (game.Add(new Node()), game.Add(new Node { LocalPosition = new(3.7f, 0, 0) }));
        LineRenderer[] lines =
        [
            root.AddChild(new Node()).Add<LineRenderer>(),
            root.AddChild(new Node()).Add<LineRenderer>(),
        ];
        Array.ForEach(lines, line => line.Node.Add<BezierLineRenderer>().SetTarget(target));
        var wires = root.Add<WireController>();
        game.Step();

        // A wire that does not play keeps one point, hidden.
        Assert.Equal([5, 1], PointsAfter(6, wires.Play));
        // The frames add up, as nothing is reset between the calls: the second wire is still
        // waiting after 6 frames and has been drawn by 16.
        Assert.Equal([5, 5], PointsAfter(10, wires.Play));
        Assert.Equal([1, 1], PointsAfter(1, wires.Stop));
        Assert.All(lines, line => Assert.False(line.Enabled));

        // A wire taken off its node leaves its line with no tiling of its own.
        wires.Play();
        game.Step();
        Assert.False(lines[0].Overrides.IsEmpty);
        lines[0].Node.Get<BezierLineRenderer>()!.Destroy();
        game.Step();
        Assert.True(lines[0].Overrides.IsEmpty);

        // Calls the action before each step, so the counts are read after the last frame has acted
        // on it.
        int[] PointsAfter(int frames, Action eachFrame)
        {
            for (var frame = 0; frame < frames; frame++, game.Step())
                eachFrame();
            return [.. lines.Select(line => line.Points.Count)];
        }
    }

    /// <summary>
    /// The first wire is destroyed after a frame with both in place and before Play, so the
    /// controller meets a gap where a wire used to be.
    /// </summary>
    [Fact]
    public void AWireGoneBeforeItsTurnIsSkippedWithItsDelay()
    {
        using var game = new TestGame();
        var (root, target) = (game.Add(new Node()), game.Add(new Node { LocalPosition = new(3.7f, 0, 0) }));
        var wires = new[] { root.AddChild(new Node()), root.AddChild(new Node()) }
            .Select(node =>
            {
                node.Add<LineRenderer>();
                var wire = node.Add<BezierLineRenderer>();
                wire.SetTarget(target);
                return wire;
            })
            .ToArray();
        var controller = root.Add<WireController>();
        game.Step();
        wires[0].Destroy();
        game.Step();

        controller.Play();
        // Three frames are enough only because the missing wire's delay is dropped too. In the
        // test above, the second wire still waits after six.
        game.Step(3);
        Assert.Equal(5, wires[1].Node.Get<LineRenderer>()!.Points.Count);
    }

    /// <summary>
    /// A bolt of no or one generation is the straight path; of two, its middle is bent aside, square to the path, by
    /// 0.1 to 1.1 times the first bend; of eight, 129 points; beyond eight, nothing. A path that starts where it ends
    /// stays on that point.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 4f)]
    [InlineData(1, 2, 4f)]
    [InlineData(2, 3, 4f)]
    [InlineData(8, 129, 4f)]
    [InlineData(9, 0, 4f)]
    [InlineData(8, 129, 0f)]
    public void ABoltBendsItsPathOnceForEachGenerationAfterTheFirst(int generations, int points, float length)
    {
        using var game = TestContent.StartGame();
        var (from, to) = (Vector3.Zero, new Vector3(length, 0, 0));
        var node = game.Add(LightningBoltController.CreateNode(new LightningData(from, to, 0, 0)));
        var (bolt, line) = (node.Require<LightningBoltController>(), node.Require<LineRenderer>());
        bolt.Generations = generations;
        bolt.Play();
        game.Step(3);

        // From the second generation on, each one splits every segment in two, giving 2^(n-1) + 1
        // points: 3 for two generations and 129 for eight.
        Assert.Equal(points, line.Points.Count);
        // An empty line has no first or last point to index below.
        if (points == 0)
            return;
        Assert.Equal((from, to), (line.Points[0], line.Points[^1]));
        if (length == 0)
            Assert.All(line.Points, point => Assert.Equal(from, point));
        if (generations != 2)
            return;
        // With two generations the only inner point is the middle one, so its offset from the
        // midpoint is the whole bend. For a length of 4 it must lie between 0.4 and 4.4 times
        // Amplitude.
        var bend = line.Points[1] - (from + to) / 2;
        Assert.InRange(bend.Length(), 0.1f * bolt.Amplitude * length, 1.1f * bolt.Amplitude * length);
        Assert.Equal(0, Vector3.Dot(bend, to - from), 3);
    }

    /// <summary>The line's texture is a sheet of cells, shown one a drawn frame, to the last and back.</summary>
    [Fact]
    public void ABoltShowsTheCellsOfItsSheetToTheLastAndBack()
    {
        using var game = TestContent.StartGame();
        var node = LightningBoltController.CreateNode(new LightningData(Vector3.Zero, Vector3.One, 0, 0));
        var bolt = node.Require<LightningBoltController>();
        (bolt.Rows, bolt.Columns) = (2, 2);
        game.Add(node);
        var line = node.Require<LineRenderer>();
        bolt.Play();
        // Sampling starts in the first frame that sets an override, so the list below begins at
        // the first cell.
        game.StepUntil(() => !line.Overrides.IsEmpty);

        List<Vector4> cells = [];
        for (var frame = 0; frame < 8; frame++, game.Step())
            cells.Add(line.Overrides.GetVector(ARVShaderHashes.MainTex_ST));

        // Scale in x and y, then offset: a cell of a 2 by 2 sheet covers half of each axis.
        Vector4 Cell(float x, float y) => new(0.5f, 0.5f, x, y);
        // Columns advance before rows. The cells run 0, 1, 2, 3, 2, 1, 0, 1, so neither end is
        // shown twice in a row and the cycle repeats after six frames.
        Assert.Equal(
            [
                Cell(0, 0),
                Cell(0.5f, 0),
                Cell(0, 0.5f),
                Cell(0.5f, 0.5f),
                Cell(0, 0.5f),
                Cell(0.5f, 0),
                Cell(0, 0),
                Cell(0.5f, 0),
            ],
            cells
        );
    }

    /// <summary>A bolt on a hidden unit goes on striking: each frame it draws a new shape and shows the next cell.</summary>
    [Fact]
    public void AHiddenBoltStillDrawsAndStepsItsSheetEachFrame()
    {
        using var game = TestContent.StartGame();
        var node = game.Add(LightningBoltController.CreateNode(new LightningData(Vector3.Zero, Vector3.One * 4, 0, 0)));
        var (bolt, line) = (node.Require<LightningBoltController>(), node.Require<LineRenderer>());
        bolt.Play();
        game.Step(3);
        node.IsActive = false;
        // The points are copied, since a bolt that refills the same list would otherwise be
        // compared with itself.
        var (cell, shape) = (line.Overrides.GetVector(ARVShaderHashes.MainTex_ST), line.Points.ToArray());
        game.Step();
        Assert.NotEqual(cell, line.Overrides.GetVector(ARVShaderHashes.MainTex_ST));
        Assert.NotEqual(shape, line.Points);
        Assert.Equal(129, line.Points.Count);
    }

    /// <summary>A bolt taken off its node leaves its line with no sheet cell of its own.</summary>
    [Fact]
    public void ABoltThatIsRemovedClearsItsLinesOverrides()
    {
        using var game = TestContent.StartGame();
        var node = game.Add(LightningBoltController.CreateNode(new LightningData(Vector3.Zero, Vector3.One, 0, 0)));
        var (bolt, line) = (node.Require<LightningBoltController>(), node.Require<LineRenderer>());
        bolt.Play();
        game.Step(3);
        // Without this check the last assert would also pass for a bolt that never set an
        // override.
        Assert.False(line.Overrides.IsEmpty);
        bolt.Destroy();
        game.Step();
        Assert.True(line.Overrides.IsEmpty);
    }

    /// <summary>
    /// Follows one bolt through save, storage and load, with a null put into the lists at each
    /// stage to show that it is dropped.
    /// </summary>
    [Fact]
    public void SavedBoltsAreRestoredOntoTheBonesOfACopy()
    {
        using var game = TestContent.StartGame();
        var (asset, original) = (new LightningBoltRestorationAsset(), game.Add(new Node("Kestrel")));
        original
            .AddChild(new Node("Arm"))
            .AddChild(LightningBoltController.CreateNode(new LightningData(Vector3.Zero, Vector3.One)))
            .Require<LightningBoltController>()
            .LightningDataArray.Add(null!);
        // Assert.True serves as the callback and fails on a false report. Should no report come at
        // all, the Single calls below fail on the empty asset.
        original.Add(new LightningBoltRestoration { RestorationAsset = asset }).SaveRestorationAsset(Assert.True);
        game.Step(3);
        // A path that the bolt has lost is not saved; what went missing from a stored list is not handed out.
        var saved = asset.LightningBoltContainerArray.Single().LightningBoltRestorationDataArray.Single();
        Assert.Equal((1, true), (saved.LightningDataArray.Count, saved.IsDone));
        // The indexes below rely on Add placing the newest container first: Heron at 0, Kestrel at
        // 1 and the null at 2.
        asset.Add(new([], "Heron"));
        asset.LightningBoltContainerArray[0].LightningBoltRestorationDataArray.Add(null!);
        asset.LightningBoltContainerArray.Add(null!);
        Assert.Equal([saved], asset.GetLightningBoltRestorationData());
        // The higher index goes first so that the lower one still points at Heron. Only Kestrel is
        // left to be stored.
        asset.LightningBoltContainerArray.RemoveAt(2);
        asset.LightningBoltContainerArray.RemoveAt(0);

        var stored = (LightningBoltRestorationAsset)DataAssets.Read(DataAssets.Write(asset));
        // A stored path that has gone missing is left out of the bolt it restores.
        stored.LightningBoltContainerArray[0].LightningBoltRestorationDataArray[0].LightningDataArray.Add(null!);
        var copy = game.Spawn(
            new LightningBoltRestoration
            {
                RestorationAsset = stored,
                Clone = true,
                rootName = "Kestrel",
            }
        );
        // The bone has to exist before the load, which hangs the restored bolt under the node of
        // the same name.
        var arm = copy.Node.AddChild(new Node("Arm"));
        Assert.True(game.Run(copy.LoadRestorationAssetTask()));
        Assert.Equal(Vector3.One, arm.FindInChildren<LightningBoltController>()!.LightningDataArray.Single().End);
    }

    /// <summary>
    /// A load that restores nothing reports false at once. One that has an asset to read ends the save in progress
    /// first, as only one of them runs at a time; one that has none leaves it be.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Kestrel")]
    [InlineData(true, false, "Kestrel")]
    [InlineData(true, true, null)]
    [InlineData(true, true, "Heron")]
    public void ALoadThatRestoresNothingReportsFalse(bool saved, bool clone, string? rootName)
    {
        // Each row breaks one condition for a restore: an entry in the asset, Clone, or a rootName
        // that matches the entry.
        using var game = TestContent.StartGame();
        var asset = new LightningBoltRestorationAsset();
        var restoration = game.Spawn(
            new LightningBoltRestoration
            {
                RestorationAsset = asset,
                Clone = clone,
                rootName = rootName,
            }
        );
        var bolt = LightningBoltController.CreateNode(new LightningData(Vector3.Zero, Vector3.One));
        restoration.Node.AddChild(bolt);
        if (saved)
            asset.Add(new([bolt.Require<LightningBoltController>()], "Kestrel"));
        List<bool> saves = [];
        // The save needs frames to finish, so it is still running when the load is asked for.
        restoration.SaveRestorationAsset(saves.Add);

        List<bool> loads = [];
        restoration.LoadRestorationAsset(loads.Add);
        // No frame has been stepped since the load, so the report must have come within the call.
        Assert.Equal([false], loads);
        game.Step(3);
        // A save that was ended makes no report, not even false. One left alone completes and
        // reports true.
        Assert.Equal(saved ? [] : [true], saves);
    }

    /// <summary>
    /// Replace adopts the given list itself, not a copy, and clears the old one, so anyone still
    /// holding the old list sees it empty.
    /// </summary>
    [Fact]
    public void ReplacingTheSavedModelsEmptiesTheListHeldBefore()
    {
        using var game = TestContent.StartGame();
        var bolt = game.Add(LightningBoltController.CreateNode(new LightningData(Vector3.Zero, Vector3.One)));
        var asset = new LightningBoltRestorationAsset();
        asset.Add(new([bolt.Require<LightningBoltController>()], "Kestrel"));
        var before = asset.LightningBoltContainerArray;
        List<LightningBoltRestorationContainer> given = [new([bolt.Require<LightningBoltController>()], "Heron")];
        asset.Replace(given);
        Assert.Empty(before);
        Assert.Same(given, asset.LightningBoltContainerArray);
    }

    /// <summary>
    /// The component has no RestorationAsset, and the failure must reach the callback as false,
    /// once.
    /// </summary>
    [Fact]
    public void ASaveWithNowhereToSaveToFails()
    {
        using var game = TestContent.StartGame();
        var model = game.Add(new Node("Kestrel"));
        model.AddChild(LightningBoltController.CreateNode(new LightningData(Vector3.Zero, Vector3.One)));
        List<bool> reports = [];
        model.Add(new LightningBoltRestoration()).SaveRestorationAsset(reports.Add);
        game.Step(3);
        Assert.Equal([false], reports);
    }

    [Fact]
    public void AFlockKeepsItsNumberAndSpeedAndGivesUpOnATemplateWithNoBoid()
    {
        using var game = new TestGame();
        var flock = game.Spawn(new FlockingSimulation(new("boid", () => new Node().Add<Boid>().Node), new()));
        var broken = game.Spawn(new FlockingSimulation(new("stone", () => new Node()), new()));
        game.StepSeconds(2);
        // The count is changed on a running flock, and one frame must bring the children to match.
        // The speed limits of 2 and 5 are widened by 0.001 for rounding.
        flock.BoidCount = 10;
        game.Step();
        Assert.Equal((10, 0), (flock.Node.Children.Count, broken.Node.Children.Count));
        Assert.All(flock.BoidsArray, boid => Assert.InRange(boid.Velocity.Length(), 1.999f, 5.001f));
    }

    /// <summary>The mirror's texture is every shader's as soon as the water has made its reflection camera.</summary>
    [Fact]
    public void AWaterSurfaceHandsItsMirrorTextureToEveryShaderWhenItMakesItsCamera()
    {
        using var game = TestContent.StartGame();
        var camera = game.Spawn(new Camera());
        var water = game.Add(TestStage.Block("water", Vector3.Zero, new(20, 0.01f, 20), Color.Black, "Velmar/Water"));
        var reflection = water.Add(new OceanReflection());
        // Shader globals are shared, so a texture left by earlier use is cleared first. No frame
        // is stepped, which ties the new one to Initialize.
        Shader.Globals.Set("_gReflectionTex", (Texture?)null);
        reflection.Initialize(camera);
        Assert.NotNull(Shader.Globals.GetTexture("_gReflectionTex"));
    }

    /// <summary>Each frame the shadows take the panel's slider values, whatever set them meanwhile, and the labels say so.</summary>
    [Fact]
    public void TheEffectPanelsSlidersHoldTheShadowsEveryFrame()
    {
        using var game = TestContent.StartGame();
        var shadows = game.Spawn(new ShadowMapController { LightAngle = null });
        var panel = new EffectUIController(DebugMode.Wire);
        game.Show(((RectNode)panel.Node).Fill());
        game.Step(2);
        // Written past the panel, this value must be gone after one frame, replaced by the
        // slider's 0.98.
        shadows.ShadowThreshold = 0.5f;
        game.Step();
        Assert.Equal(0.98f, shadows.ShadowThreshold);
        Assert.Contains(panel.Node.FindAllInChildren<Label>(includeInactive: true), label => label.Text == "0.98");
    }

    /// <summary>The swing runs on the game's clock from its start, so a pendulum placed late catches up in its first frame.</summary>
    [Fact]
    public void APendulumPlacedLateSimulatesTheGameTimeSinceTheStartAtOnce()
    {
        using var game = new TestGame();
        game.StepSeconds(1);
        var bob = game.Add(new Node { LocalPosition = new(3, 0, 0) });
        game.Spawn(new Pendulum(game.Add(new Node()), bob) { Radius = 0 });
        game.Step();
        // One frame of swing from rest would barely lower the bob. Falling more than 1 shows that
        // the second before it was placed was simulated too.
        Assert.True(bob.Position.Y < -1, $"The bob stands at {bob.Position}.");
        // The rope is as long as the bob's starting distance of 3, and the catch-up must not
        // stretch it beyond rounding.
        Assert.InRange(bob.Position.Length(), 0, 3.001f);
    }

    [Fact]
    public void ABobSwingsThroughAndNeverLeavesItsRope()
    {
        using var game = new TestGame();
        var bob = game.Add(new Node { LocalPosition = new(3, 0, 0) });
        game.Spawn(new Pendulum(game.Add(new Node()), bob) { Radius = 0 });
        var farthest = 0f;
        for (var frame = 0; frame < 150; frame++, game.Step())
        {
            Assert.InRange(bob.Position.Length(), 0, 3.001f);
            // The bob starts at x 3, so the lowest x is its farthest reach on the other side.
            // Passing -2.5 shows that it swings through and keeps most of its height.
            farthest = MathF.Min(farthest, bob.Position.X);
        }
        Assert.True(farthest < -2.5f);
    }
}
