using ShaderLib;
using ShaderLib.Flocking;
using ShaderLib.Graphic;
using ShaderLib.Sample;

namespace Velmar.Debugging;

/// <summary>The test stage by itself, and with each of the effects that need a scene around them.</summary>
sealed class StageSamples : ISampleSet
{
    const string Stinger = "3D/Models/QORV/303/01/qorv_303_01";
    const string Mender = "3D/Models/QORV/303/02/qorv_303_02";

    public IEnumerable<Sample> Samples =>
        [
            Of(nameof(StageSample), 101),
            Of(
                "WaterSample",
                103,
                heading: (
                    "Water",
                    "The drowned city's water stirs and mirrors its towers and the sky around the lineup"
                ),
                overlook: true
            ),
            // Its picture waits until the felled enemy kneels, its armour broken.
            Of("ArmorBreakSample", 104, BreakArmour, overPanel: true, seenAfter: 3),
            Of("AbnormalStateSample", 104, Afflict, overPanel: true),
            Of("WireSample", 103, StringWires, overPanel: true),
            Of(
                "SplineSample",
                101,
                LayCourse,
                overPanel: true,
                ("Spline", "A drone follows a curve through its points over the lineup, at the speed set below")
            ),
            Of(
                "FlockSample",
                102,
                ReleaseFlock,
                heading: ("Flock", "Sixteen Mender drones fly as one swarm over the field, apart yet together")
            ),
            Of(
                "PendulumSample",
                3,
                HangPendulum,
                heading: ("Pendulum", "A Mender drone swings on its line from high above, under its own weight")
            ),
            Of(
                "TimelineTrackSample",
                102,
                TimelineTrackSample.Stage,
                overPanel: true,
                heading: (
                    "Timeline tracks",
                    "Kestrel's visor, the blow's sparks, bloom and shake and a blast, cued by one timeline"
                )
            ),
            Of(
                "DamageNumberSample",
                101,
                LandNumbers,
                heading: ("Damage numbers", "The numbers and words that a battle shows over each unit it strikes")
            ),
        ];

    /// <summary>Over each machine, again and again, one of the kinds of number and word that a battle shows.</summary>
    static async Task<RectNode> LandNumbers(StageSample sample)
    {
        sample.Root.Add(new Velmar.Battles.BattleTime());
        var materials = new Velmar.Battles.DamageNumberMaterials();
        await materials.Load(AssetManagerUtility.CreateAssetManager());
        var look = Velmar.Battles.DamageNumberSheets.CreateParameters();
        // By the machines' places: the words of no damage go to the ends of the lines, the longest to the last machine
        // on the right, whose neighbour has a short number, and the largest number to a machine of the front rank near
        // the middle. One number a machine, so that each reads as that machine's.
        Velmar.Battles.NumberPerformerModel[][] shows =
        [
            [
                new()
                {
                    amount = 1862,
                    style = Velmar.Battles.ENumberStyle.Weak,
                    isCritical = true,
                },
            ],
            [new() { amount = 2510, style = Velmar.Battles.ENumberStyle.SuperWeak }],
            [Velmar.Battles.NumberPerformerModel.CreateForRecovery(860, 0)],
            [new() { hitType = Velmar.Battles.DamageHitType.Miss }],
            [Velmar.Battles.NumberPerformerModel.CreateGuts(0)],
            [Velmar.Battles.NumberPerformerModel.CreateNoEffect(0)],
            [new() { amount = 312, style = Velmar.Battles.ENumberStyle.Resist }],
            [new() { amount = 987, isCritical = true }],
        ];
        // Every other machine from the left of the screen, whose number would otherwise run into its neighbours'.
        var staggered = sample.Machines.OrderBy(sample.ScreenX).Where((_, place) => place % 2 == 1).ToHashSet();
        foreach (var (index, machine) in sample.Machines.Index())
        {
            var performer = materials.CreatePerformer(sample.Root, $"Numbers_{index}", 3, look);
            // The heads of both ranks line up at the camera's height: each number stands just over the head of the
            // machine it names, the back rank's a little higher for their distance, and never over the machine. The
            // numbers of neighbours stand a line apart, so that those of machines close together read as two.
            var height = (machine.Position.Z > StageSample.BackRank ? 28 : 25) + (staggered.Contains(machine) ? 5 : 0);
            performer.SetWorldPosition(machine.Position + Vector3.UnitY * height);
            Scope.Current.Start(() => Repeat(performer, shows[index % shows.Length]));
        }
        return Box();
    }

    static async Task Repeat(Velmar.Battles.NumberPerformer3D performer, Velmar.Battles.NumberPerformerModel[] models)
    {
        while (!performer.IsDestroyed)
        {
            performer.PerformModels(models, isPursuit: false);
            await Wait.Seconds(1.5f);
        }
    }

    /// <param name="overPanel">Whether the dress's panel stands along the foot of the screen, over the ground.</param>
    /// <param name="heading">The title and the line of what the sample shows, where its panel says neither.</param>
    /// <param name="seenAfter">The seconds after which the sample shows its subject at work.</param>
    /// <param name="overlook">Whether the camera looks down on the lineup, for a subject that lies around it.</param>
    static Sample Of(
        string name,
        int stageId,
        Func<StageSample, Task<RectNode>>? dress = null,
        bool overPanel = false,
        (string Title, string Summary)? heading = null,
        float seenAfter = 2,
        bool overlook = false
    ) =>
        new(
            name,
            async () =>
            {
                await Sample.SetStage();
                await new StageSample(AssetManagerUtility.CreateAssetManager()).Show(
                    name,
                    stageId,
                    dress,
                    overPanel,
                    heading,
                    overlook
                );
            }
        )
        {
            BestSeenAfter = seenAfter,
        };

    static Task<RectNode> PanelFor(DebugMode mode) => Task.FromResult(new EffectUIController(mode).Node);

    static LineRenderer LineOf(Color color, float width) =>
        new()
        {
            SharedMaterial = new(Shader.Find("Unlit/Blended")),
            Color = color,
            Width = width,
        };

    /// <summary>
    /// An enemy felled as a battle fells one: it goes down, and as it falls its armour breaks, with lightning over it,
    /// among the others still standing whole; the panel's Play and Stop break and mend it again.
    /// </summary>
    static async Task<RectNode> BreakArmour(StageSample stage)
    {
        const int Felled = 4;
        var machine = stage.Machines[Felled];
        // Only the felled enemy can break here: the others give up their breaks before the panel gathers every break
        // of the scene, so that its keys act on that one alone.
        foreach (var other in stage.Machines.Where(other => other != machine))
            other.FindInChildren<ARVArmorBreakController>()!.Destroy();
        var armour = machine.FindInChildren<ARVArmorBreakController>()!;
        var stem = $"3D/Motions/{stage.StemOf(machine)}";
        var ready = new AnimatorState("Ready", await stage.Load<AnimationClip>($"{stem}_ready"));
        var down = new AnimatorState("Down", await stage.Load<AnimationClip>($"{stem}_down"));
        machine.Get<Animator>()!.Destroy();
        var animator = machine.Add(new Animator(new(ready, down)));
        Scope.Current.Start(async () =>
        {
            await Wait.Seconds(0.3f);
            // The killing blow lands, and the armour breaks as the machine goes down, as the battle breaks it.
            animator.Play("Down");
            armour.Play();
        });
        var panel = await PanelFor(DebugMode.ArmarBreak);
        return Box(stage.TagsOverHeads(index => index == Felled ? Tag("Armour broken", Theme.Red) : null), panel)
            .Fill();
    }

    /// <summary>The statuses that the machines suffer in turn, each in its colour, named as a battle names them.</summary>
    static readonly (int Status, Color Color)[] afflictions =
    [
        (1462, Theme.Green),
        (1022, Theme.Amber),
        (1052, Theme.Cyan),
    ];

    static async Task<RectNode> Afflict(StageSample stage)
    {
        var states = stage.Machines.Select(machine => machine.FindInChildren<AbnormalStateController>()!).ToArray();
        foreach (var (index, state) in states.Index())
            state.SetParameters(
                new() { StateColor = afflictions[index % afflictions.Length].Color, StateInterval = PulseHalf }
            );
        Scope.Current.Start(() => Pulse(states));
        var panel = await PanelFor(DebugMode.AbnormalState);
        return Box(stage.TagsOverHeads(AfflictionTag, tagWidth: 100), panel).Fill();
    }

    static RectNode AfflictionTag(int index)
    {
        var (status, color) = afflictions[index % afflictions.Length];
        return Tag(GetText<StatusEffectNameText>($"StatusName_{status}"), color);
    }

    /// <summary>
    /// Seconds of a status pulse's fade in, and again of its fade out: slow, so that the colour shows for most of a
    /// pulse.
    /// </summary>
    const float PulseHalf = 1.5f;

    /// <summary>The pulse that the panel's Play key starts, again and again, from the moment the machines stand.</summary>
    static async Task Pulse(AbnormalStateController[] states)
    {
        while (!states[0].IsDestroyed)
        {
            await Wait.Seconds(0.25f);
            foreach (var state in states)
                state.Play();
            await Wait.Seconds(PulseHalf * 2);
        }
    }

    /// <summary>From the first machine's free hand to each enemy.</summary>
    static Task<RectNode> StringWires(StageSample stage)
    {
        var reel = new Node("Wires");
        foreach (var enemy in stage.Machines.Skip(4))
        {
            var wire = reel.AddChild(new Node("Wire"));
            wire.Add(LineOf(Theme.Amber, 0.3f));
            wire.Add(new BezierLineRenderer { Amplitude = 0, ControlPoint = new(0, 10, 0) })
                .SetTarget(enemy.DeepFind("Head"));
        }
        var wires = stage.Machines[0].DeepFind("L_Hand")!.AddChild(reel).Add<WireController>();
        // Shot as the panel's Play key shoots them, once the machines stand.
        Scope.Current.Start(async () =>
        {
            await Wait.Seconds(0.5f);
            wires.Play();
        });
        return PanelFor(DebugMode.Wire);
    }

    /// <summary>The pieces the course is drawn in, enough for its curves to look smooth.</summary>
    const int CourseSteps = 96;

    static async Task<RectNode> LayCourse(StageSample stage)
    {
        var course = new BezierSpline(
            new(-44, 22, 30),
            new(-30, 42, 40),
            new(-16, 26, 10),
            new(0, 18, 10),
            new(16, 10, 10),
            new(24, 38, 30),
            new(46, 24, 30)
        );
        var flier = new Node("Follower") { LocalPosition = course.GetControlPoint(0) };
        var drone = (await stage.Load<Template>(Stinger)).Instantiate(flier);
        (drone.LocalScale, drone.LocalPosition) = (new(0.5f), new(0, -5, 0));
        flier.Add(LineOf(Theme.Cyan, 0.5f));
        var follower = flier.Add(new BezierSplineObject(course));
        var way = stage.Root.AddChild(new Node("Course"));
        way.Add(course);
        // The whole course, faint, under the bright trail that the drone leaves along it.
        var line = way.AddChild(new Node("Way")).Add(LineOf(Theme.Cyan.WithAlpha(0.5f), 0.25f));
        line.Points.AddRange(
            Enumerable.Range(0, CourseSteps + 1).Select(step => course.GetPoint(step / (float)CourseSteps))
        );
        var flight = stage.Root.AddChild(flier).Add(new BezierSplineContainer(course, follower));
        // Set off as the panel's Play key sets it off, once the machines stand.
        Scope.Current.Start(async () =>
        {
            await Wait.Seconds(0.5f);
            flight.PlayTrigger();
        });
        return new BezierSplineDebugController(flight).Node;
    }

    static async Task<RectNode> ReleaseFlock(StageSample stage)
    {
        var drone = await stage.Load<Template>(Mender);
        Node CreateBoid()
        {
            var boid = new Node("Boid").Add<Boid>().Node;
            drone.Instantiate(boid).LocalScale = new(0.25f);
            return boid;
        }

        var rules = new FlockingParameter
        {
            initSpeed = 14,
            minSpeed = 10,
            maxSpeed = 20,
            neighborDistance = 9,
            separationWeight = 30,
            cohesionWeight = 0.6f,
            wallScale = 1,
            wallDistance = 14,
            wallWeight = 24,
            boxSize = new(90, 26, 50),
        };
        stage
            .Root.AddChild(new Node("Flock") { LocalPosition = new(0, 32, 30) })
            .Add(new FlockingSimulation(new("Boid", CreateBoid), rules) { BoidCount = 16 });
        return Box();
    }

    static async Task<RectNode> HangPendulum(StageSample stage)
    {
        // Hung from high over the field right of the middle, so that its line comes down from above the picture,
        // clear of the heading at the top left, and the drone swings over the machines' heads.
        var pivot = stage.Root.AddChild(new Node("Pivot") { LocalPosition = new(16, 90, 10) });
        var bob = stage.Root.AddChild(new Node("Bob") { LocalPosition = new(36, 40, 10) });
        var drone = (await stage.Load<Template>(Mender)).Instantiate(bob);
        (drone.LocalScale, drone.LocalPosition, drone.LocalEulerAngles) = (new(0.6f), new(0, -8, 0), new(0, 180, 0));
        pivot.Add(LineOf(Theme.Plate, 0.2f));
        var rope = pivot.Add(new BezierLineRenderer { Amplitude = 0, ControlPoint = Vector3.Zero });
        rope.SetTarget(bob);
        rope.Play();
        pivot.Add(new Pendulum(pivot, bob) { Radius = 0 });
        return Box();
    }
}
