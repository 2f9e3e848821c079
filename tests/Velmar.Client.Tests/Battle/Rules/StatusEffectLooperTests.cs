/*
 * Checks how looping status effects are shown on a unit, when they must be rebuilt and when their
 * objects are given back, and how a barrier effect is timed. View.Install puts a small 3D scene
 * into the locator, made of a view, one pose, a layout and a counting effect manager, together
 * with visuals for the kinds a test names. It has to run before a StatusEffectLooper is built and
 * played. Time moves only through bench.Step, so a test starts a task, steps past a delay and then
 * looks at the result and the counters.
 */
using Velmar.Battles;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Rules;

/// <summary>A 3D view of one pose, whose effect manager counts the effect objects taken and given back.</summary>
public sealed class StatusEffectLooperTests
{
    [Fact]
    public void ALooperShowsTheNewestShownKindsFirstAndNeedsRebuildingWhenTheyChange()
    {
        using var bench = new RulesBench();
        // Only these two kinds get visuals, which is why Agility, added later, has nothing to
        // show.
        var view = View.Install(bench.Locator, ESkillType.Attack, ESkillType.Defense);
        var unit = bench.Place(Player1, RulesBench.Unit());
        var attack = RulesBench.Status(ESkillType.Attack, 100, target: Player1);
        unit.State.AddStatus(attack);
        unit.State.AddStatus(RulesBench.Status(ESkillType.Defense, 100, target: Player1, masterId: 2));

        var looper = new StatusEffectLooper(bench.Locator, Player1);
        looper.Play();

        // Two shown kinds, each with a start, a loop and an end effect, make 2 x 3 = 6 objects.
        Assert.Equal(6, view.Effects.Taken);
        // A kind without visuals changes nothing that is shown; losing a shown one does.
        unit.State.AddStatus(RulesBench.Status(ESkillType.Agility, 100, target: Player1, masterId: 3));
        Assert.False(looper.CheckNeedsUpdate(bench.Locator, Player1));
        // Attack has visuals, so its removal makes the looper's picture out of date.
        unit.State.RemoveStatusesOfType(bench.Locator, attack, isShowLog: false);
        Assert.True(looper.CheckNeedsUpdate(bench.Locator, Player1));
    }

    [Fact]
    public void EndingALooperGivesItsEffectsBackAfterThreeSeconds()
    {
        using var bench = new RulesBench();
        var view = View.Install(bench.Locator, ESkillType.Attack);
        var unit = bench.Place(Player1, RulesBench.Unit());
        unit.State.AddStatus(RulesBench.Status(ESkillType.Attack, 100, target: Player1));
        var looper = new StatusEffectLooper(bench.Locator, Player1);
        looper.Play();

        // The task is kept rather than awaited, since it can finish only while the bench steps.
        var ended = looper.End(bench.Locator);
        bench.Step(2.5f);
        // At 2.5 seconds nothing is back yet; at 3.5 the start, loop and end objects of the one
        // shown kind all are.
        Assert.Equal(0, view.Effects.Returned);
        bench.Step(1);
        Assert.True(ended.IsCompleted);
        Assert.Equal(3, view.Effects.Returned);
    }

    [Fact]
    public void AGivenBarrierShowsAfterItsDelayAndHidesAgain()
    {
        using var bench = new RulesBench();
        bench.Step(0);
        var performer = Scenes.Add(new Node("Barrier")).Add<BarrierPerformer>();
        performer.alphaBarrierStart = new EffectTemplate("alpha", new ParticleEffect(1), EffectForm.Frames);
        performer.disableDelay = 2;

        // The argument is a delay in seconds, so no child exists at first. By 1.5 seconds the
        // effect has been made and is active. At 3.5 the delay of 1 and the disableDelay of 2 have
        // both passed, and the node is switched off.
        var shown = performer.ShowAlphaBarrier(1);
        Assert.Empty(performer.Node.Children);
        bench.Step(1.5f);
        var effect = Assert.Single(performer.Node.Children);
        Assert.True(effect.IsActive);
        bench.Step(2);
        Assert.True(shown.IsCompleted);
        Assert.False(effect.IsActive);
    }

    internal sealed class View : Battle3dPresenter
    {
        /// <summary>
        /// Filled by Install; reading Layout before that would throw, so create a View through
        /// Install only.
        /// </summary>
        Pose pose = null!;

        public Effects Effects { get; private set; } = null!;

        public override Battle3dLayout? Layout => pose.Layout;

        public override Node HiddenObjectsContainer => Node;

        public override BattleEffectManager? EffectManager => Effects;

        /// <summary>
        /// The scene has one fixed pose, so the number of enemies changes nothing.
        /// </summary>
        public override void UpdateLayout(int enemyCount) { }

        /// <summary>
        /// Builds the scene and registers it in the locator, replacing its 3D presenter and its
        /// loop effect data. The pose and the layout refer to each other, so both must exist before
        /// the links are complete.
        /// </summary>
        public static View Install(BattleLocator locator, params ESkillType[] shown)
        {
            var view = new Node("View").Add<View>();
            view.Effects = new Effects(locator);
            view.pose = view.Node.AddChild(new Node("Pose")).Add<Pose>();
            view.pose.Layout = view.Node.Add<Layout3d>();
            view.pose.Layout.AddTimelineParts();
            view.pose.Layout.Pose = view.pose;
            locator.Presenter3d = view;
            // One entry for each kind asked for, marked as a buff. The durations are short and
            // differ by phase.
            locator.LoopStatusEffects = new LoopStatusEffectBundle
            {
                data =
                [
                    .. shown.Select(kind => new StatusEffectViewSet
                    {
                        type = kind,
                        isBuff = true,
                        positionGroup = EStatusEffectHeightGroup.Feet,
                        startEffect = Effect("start"),
                        loopEffect = Effect("loop"),
                        endEffect = Effect("end"),
                        startEffectDuration = 0.5f,
                        singleLoopDuration = 1,
                        endEffectOverlapDuration = 0.25f,
                        endEffectDuration = 0.5f,
                    }),
                ],
            };
            return view;
        }

        static Template Effect(string name) => new EffectTemplate(name, new ParticleEffect(1), EffectForm.Frames);
    }

    internal sealed class Layout3d : Battle3dLayout
    {
        public Pose Pose { get; set; } = null!;

        /// <summary>
        /// The same pose serves whatever position is asked for, so units placed in several
        /// positions share it.
        /// </summary>
        public override BattleArvPose? PoseForPosition(EUnitPosition position) => Pose;

        public override BattleCameraParameters CameraParameters { get; } = new();

        public override Director Director => Node.GetOrAdd<Director>();

        public override Camera TimelineCamera => Node.GetOrAdd<Camera>();

        public override Node TimelineView => Node;

        public override Node WorldEffectRoot => Node;

        public override Node HitEffectRoot => Node;

        public override Node DeathEffectRoot => Node;

        public override Velmar.Timelines.NotificationReceiver TimelineNotificationReceiver =>
            Node.GetOrAdd<Velmar.Timelines.NotificationReceiver>();

        /// <summary>The parts that the battle's steps use while they play timelines.</summary>
        public void AddTimelineParts()
        {
            // This director sits on its own child node, apart from the one that the Director
            // property takes from the layout's node.
            placeholderDirector = Node.AddChild(new Node("Placeholder")).Add<Director>();
            timelinePlaceholder = Node.AddChild(new RectNode("Placeholder label")).Add<Label>();
            // The blur camera also gets a node of its own, so that it stays separate from
            // TimelineCamera.
            var blur = Node.AddChild(new Node("Blur"));
            blur.Add<Camera>();
            blur.Add<ShaderLib.Cameras.MotionBlurController>();
            blur.Add<ShaderLib.Cameras.RadialBlurController>();
            blurController = blur.Add<BlurCompositeController>();
            poseManager = Node.GetOrAdd<BattlePoseManager>();
            (playersCenter, enemiesCenter) = (Node, Node);
        }
    }

    internal sealed class Pose : BattleArvPose
    {
        public Layout3d Layout { get; set; } = null!;
    }

    /// <summary>
    /// Stands in for the effect manager by counting. Taken and Returned are independent totals, so
    /// a test can compare them to see whether what was taken came back.
    /// </summary>
    internal sealed class Effects(BattleLocator locator) : BattleEffectManager(locator)
    {
        public int Taken { get; private set; }

        public int Returned { get; private set; }

        /// <summary>Every effect object taken, in order.</summary>
        public List<Node> Instances { get; } = [];

        /// <summary>
        /// Builds a new node at each call and reuses none; with a null parent the node is left
        /// unattached.
        /// </summary>
        public override Node GetEffectInstance(Template view, Node? parent)
        {
            Taken++;
            var node = view.Build();
            Instances.Add(node);
            parent?.AddChild(node);
            return node;
        }

        /// <summary>
        /// A null instance counts as nothing returned. The node itself is neither detached nor
        /// destroyed, and it stays in Instances.
        /// </summary>
        public override void ReturnEffectInstance(Node? instance) => Returned += instance is null ? 0 : 1;
    }
}
