using ShaderLib.Graphic;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The controller of a unit's model: what the presentation asks of it. The model's motions are states of its animator,
/// chosen by the parameters that these operations set; nothing here waits on a timer where the animator has an event.
/// </summary>
public abstract partial class BattleControllerBase : Component
{
    public const string AttackStance = "AttackStance";
    public const string HitCount = "HitCount";
    public const string ReposeParameter = "Repose";
    public const string IdleStateHash = "Idle";
    public const string ReadyStateHash = "ReadyStance";

    /// <summary>Scales the effects placed on the unit.</summary>
    public float effectScaleAdjustment = 1;

    /// <summary>The thrusters that burn while the unit stands idle; with none, it has no idle effects.</summary>
    public InstantiatableEffectList? IdleThrusterEffectList;

    /// <summary>Every machine's frame has a thruster point on its back, where its idle flame burns.</summary>
    public static readonly InstantiatableEffectList MachineThrusters = new(
        new InstantiatableEffectData { AttachPointName = "eff_thruster_01$" }
    );

    /// <summary>A Qorv that hovers has its point under its body, and a flame to lift its bulk.</summary>
    public static readonly InstantiatableEffectList QorvThrusters = new(
        new InstantiatableEffectData { AttachPointName = "eff_thruster_01$", Scale = new(4) }
    );

    readonly List<Renderer> renderers = [];
    readonly List<Renderer> childRenderers = [];
    readonly List<ParticleSystem> thrusterEffects = [];
    AnimationCancellation? hitCountCancellation;
    int hitCount;
    int idleEffectsRequest;
    bool didStopAnimator;
    Color rimColor = Color.White;
    float rimPower = 3;
    Texture? matCap;

    public BarrierPerformer? BarrierPerformer { get; private set; }

    /// <summary>The position it plays, once it is prepared for it.</summary>
    public EUnitPosition Position { get; private set; }

    /// <summary>The height of the model's head above its origin, where visuals over the head play.</summary>
    public float headHeightAdjustment;

    /// <summary>The height of the model's torso above its origin.</summary>
    public float torsoHeightAdjustment;

    /// <summary>The height of the point that attacks aim at.</summary>
    public float targetHeightAdjustment;

    public float HeadHeightAdjustment => headHeightAdjustment;

    public float TorsoHeightAdjustment => torsoHeightAdjustment;

    public float TargetHeightAdjustment => targetHeightAdjustment;

    public float EffectScaleAdjustment => effectScaleAdjustment;

    public Animator? Animator => Node.FindInChildren<Animator>(includeInactive: true);

    public IReadOnlyList<ParticleSystem> ThrusterEffects => thrusterEffects;

    public virtual void Initialize(BattleLocator locator, EUnitPosition position)
    {
        Position = position;
        ReadHeights();
        InstallAnimator(locator, position);
        if (locator.AssetManager?.BackgroundData is { PostProcessingSettings: var settings })
            SetMaterialData(settings.ArvRimLightColor, settings.ArvRimLightPower, settings.MatCapTexture);
        // Pieces hidden now, as the weapons not in hand, are drawn later: they too are switched and lit with the model.
        renderers.Clear();
        renderers.AddRange(Node.FindAllInChildren<Renderer>(includeInactive: true));
        childRenderers.Clear();
        childRenderers.AddRange(renderers.Where(renderer => !IsArmorBreakBolt(renderer)));
        // The model goes with a reset; from then on no frame writes to its renderers.
        locator.SceneReset?.RegisterPreResetHandler(() =>
        {
            childRenderers.Clear();
            return Task.CompletedTask;
        });
        ApplyMaterialData();
        InitializeCore(locator, position);
        CreateThrusterEffects(locator);
    }

    public void SetBarrierPerformer(BarrierPerformer performer) => BarrierPerformer = performer;

    /// <summary>The heights that the model's file gives; one that it leaves out keeps the value set here.</summary>
    void ReadHeights()
    {
        if (Node.FindInChildren<ModelHeights>(includeInactive: true) is not { } heights)
            return;
        (headHeightAdjustment, torsoHeightAdjustment, targetHeightAdjustment) = (
            heights.Of("head", headHeightAdjustment),
            heights.Of("torso", torsoHeightAdjustment),
            heights.Of("target", targetHeightAdjustment)
        );
    }

    /// <summary>
    /// The unit's own animator override, held since the scene started, goes on the model. One that was not loaded with
    /// the battle fails the unit's preparation.
    /// </summary>
    void InstallAnimator(BattleLocator locator, EUnitPosition position)
    {
        if (locator.AssetManager is not { } assets)
            return;
        var name = locator.OverrideControllerAssetName(position);
        if (assets.GetLoaded<AnimatorController>(name, locator.CharacterManager.AssetAgent) is not { } controller)
            return;
        if (Animator is { } animator)
            animator.Controller = controller;
        else
            Node.Add(new Animator(controller) { KeepsStateWhenDisabled = true });
    }

    /// <summary>
    /// The model follows the battle's speed and pause, until a death has frozen it. Its rim light and matcap are
    /// written again each frame: a timeline track that lets go of a renderer clears all its overrides, these too.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!didStopAnimator && Animator is { } animator)
            animator.Speed = BattleTime.CurrentSpeed;
        foreach (var renderer in childRenderers)
            ApplyMaterialData(renderer);
    }

    /// <summary>The bolt of a broken armour hangs under the model with a look of its own.</summary>
    static bool IsArmorBreakBolt(Renderer renderer) => renderer.Node.Name == LightningBoltController.NodeName;

    protected virtual void InitializeCore(BattleLocator locator, EUnitPosition position) { }

    /// <summary>After the delay in battle time, plays or stops the idle thrusters.</summary>
    public virtual async Task ToggleIdleEffects(bool effectsOn, float delay)
    {
        var request = ++idleEffectsRequest;
        await BattleTime.Delay(delay);
        // A switch made while this one waited has the last word: the flames lit late at the start of a turn must not
        // come back on during the action that was chosen at once.
        if (request != idleEffectsRequest)
            return;
        foreach (var thruster in thrusterEffects)
        {
            // A model that is hidden and shown again keeps its flames as they were last switched.
            thruster.PlaysOnEnable = effectsOn;
            if (effectsOn)
                thruster.Play();
            else
                thruster.Stop();
        }
    }

    /// <summary>
    /// Hangs each listed thruster on its point of the model, with the battle's own thruster where an entry names none.
    /// A point the model lacks is passed over.
    /// </summary>
    public virtual void CreateThrusterEffects(BattleLocator locator)
    {
        thrusterEffects.Clear();
        if (IdleThrusterEffectList is null)
            return;
        foreach (var effect in IdleThrusterEffectList.Data)
        {
            if (
                (effect.OverrideView ?? locator.DefaultThrusterEffect) is not { } view
                || Node.DeepFind(effect.AttachPointName) is not { } attach
            )
                continue;
            var thruster = view.Instantiate(attach);
            (thruster.LocalPosition, thruster.LocalEulerAngles, thruster.LocalScale) = (
                effect.Position,
                effect.Rotation,
                effect.Scale
            );
            if (thruster.FindInChildren<ParticleSystem>(includeInactive: true) is { } system)
                thrusterEffects.Add(system);
        }
    }

    /// <summary>Clears the stance, waits the delay (or a frame), and takes the stance, so that the animator sees the change.</summary>
    public virtual async Task PlayReadyStanceMotion(float delay)
    {
        ResetHitCount();
        Animator?.SetBool(AttackStance, false);
        await (delay > float.Epsilon ? BattleTime.Delay(delay) : NextFrame());
        Animator?.SetBool(AttackStance, true);
    }

    public virtual void PlayReadyStanceMotionImmediately(bool fromStart)
    {
        ResetHitCount();
        Animator?.CrossFade(ReadyStateHash, 0, 0, fromStart ? 0 : 1);
        Animator?.SetBool(AttackStance, true);
    }

    public virtual void ToggleVisibleWeapon(BattleLocator locator, int slot, bool waitForCameraChange) { }

    /// <summary>
    /// Starts the attacker's advance toward the target by the share of the way, its blow and its retreat, on the attack
    /// timeline's own timing; the action returned ends all of it at once.
    /// </summary>
    public virtual Action FreeCameraAttackMotion(
        BattleLocator locator,
        EUnitPosition position,
        Vector3 target,
        BattleFreeCameraAttackTiming timing,
        float distanceRatio,
        bool battleEnded
    )
    {
        var mover = locator.Presenter3d?.Layout?.PoseForPosition(position)?.Node ?? Node;
        var home = mover.Position;
        // An enemy turns to the one it strikes, and back to its own facing once it has retreated.
        var facing = Node.Rotation;
        var turns = position.IsEnemy();
        LookAtPosition(position, target with { Y = 0 });
        // The unit lunges across the field by the share of the way, and sinks by that share towards the ground,
        // whatever the height of the point on the target that it aims at.
        var reach = new Vector3(
            home.X + (target.X - home.X) * distanceRatio,
            home.Y * (1 - distanceRatio),
            home.Z + (target.Z - home.Z) * distanceRatio
        );
        var advance = new Sequence()
            .AppendInterval(timing.BeforeAdvanceWaitDuration)
            .Append(Tween.To(() => mover.Position, value => mover.Position = value, reach, timing.AdvanceDuration));
        // After the battle's last blow the unit stays where the blow took it.
        void TurnBack()
        {
            if (turns && !Node.IsDestroyed)
                Node.Rotation = facing;
        }
        if (!battleEnded)
            advance
                .AppendInterval(timing.AttackMotionDuration)
                .Append(Tween.To(() => mover.Position, value => mover.Position = value, home, timing.RetreatDuration))
                .AppendInterval(timing.EndWaitDuration)
                .OnComplete(TurnBack);
        advance.SetClock(TweenClock.Manual);
        return () =>
        {
            advance.Kill();
            mover.Position = battleEnded ? reach : home;
            if (!battleEnded)
                TurnBack();
        };
    }

    public virtual void PlayDamageMotion(BattleLocator locator, bool died)
    {
        hitCount++;
        hitCountCancellation?.ShouldCancel = true;
        var cancellation = hitCountCancellation = new();
        Animator?.SetInt(HitCount, hitCount);
        var parameters = locator.Presenter3d?.Layout?.CameraParameters ?? new();
        if (died)
            Start(() => PauseAfter(parameters.deathPauseTime, cancellation));
        else
            Start(() => ClearHitCountAfterDelay(parameters.reposeAfterSeconds, cancellation));
    }

    public virtual void SetStrongAttackSignMotion(bool isStrongAttack) { }

    /// <summary>Lets go of the stance; a hit chain under way runs on to its own clearing.</summary>
    public void PlayIdleMotion(BattleLocator locator, bool waitForCameraChange)
    {
        void Idle() => Animator?.SetBool(AttackStance, false);
        if (waitForCameraChange)
            locator.CameraChangeTiming.RegisterOneTimeCallback(Idle);
        else
            Idle();
    }

    /// <summary>Stands the unit in the end pose of its idle state at once.</summary>
    public void PlayIdleMotionImmediately()
    {
        Animator?.CrossFade(IdleStateHash, 0, 0, 1);
        Animator?.SetBool(AttackStance, false);
    }

    /// <summary>A new hit chain starts from nothing.</summary>
    public void ReadyStanceInitialize() => ResetHitCount();

    /// <summary>Freezes the model after the seconds of battle time, unless a later hit took over.</summary>
    public Task StopAnimatorAfterSeconds(float seconds, AnimationCancellation cancellation) =>
        PauseAfter(seconds, cancellation);

    public async Task ClearHitCountAfterDelay(float seconds, AnimationCancellation cancellation)
    {
        await BattleTime.Delay(seconds);
        if (!cancellation.ShouldCancel)
            ResetHitCount();
    }

    /// <summary>An enemy turns to look at the point; the others keep facing the way their pose does.</summary>
    public void LookAtPosition(EUnitPosition position, Vector3 point)
    {
        if (position.IsEnemy())
            Node.LookAt(point);
    }

    /// <summary>Places the model within its pose for a skill, until <see cref="ReleaseOffset"/>.</summary>
    public void SetOffset(Vector3 positionOffset, Vector3 rotationOffset, float scale)
    {
        Node.LocalPosition = positionOffset;
        Node.LocalRotation = Quaternion.Euler(rotationOffset);
        Node.LocalScale = Vector3.One * scale;
    }

    public void ReleaseOffset() =>
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public void SetVisibility(bool visible)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = visible;
    }

    /// <summary>
    /// Lets a unit that has held its ready stance to the end of it shift its weight for a moment, as it turns to a new
    /// target; it does nothing in any other state, nor while it is shifting already. Its caller does not wait for it.
    /// </summary>
    public void Repose() => Start(ShiftWeight);

    async Task ShiftWeight()
    {
        if (Animator is not { } animator || animator.GetBool(ReposeParameter))
            return;
        if (animator.GetState() is not { Name: ReadyStateHash, NormalizedTime: >= ReposeFromStanceTime })
            return;
        animator.SetBool(ReposeParameter, true);
        await BattleTime.Delay(ReposeSeconds);
        animator.SetBool(ReposeParameter, false);
    }

    /// <summary>How far into the ready stance a unit must be before it may shift its weight.</summary>
    const float ReposeFromStanceTime = 0.9f;

    /// <summary>The battle seconds that the shift of weight lasts.</summary>
    const float ReposeSeconds = 1.1f;

    public void SetMaterialData(Color rimColor, float rimPower, Texture? matCap)
    {
        (this.rimColor, this.rimPower, this.matCap) = (rimColor, rimPower, matCap);
        ApplyMaterialData();
    }

    void ApplyMaterialData()
    {
        foreach (
            var renderer in childRenderers.Count > 0
                ? childRenderers
                : Node.FindAllInChildren<Renderer>(includeInactive: true).Where(renderer => !IsArmorBreakBolt(renderer))
        )
            ApplyMaterialData(renderer);
    }

    void ApplyMaterialData(Renderer renderer)
    {
        renderer.Overrides.Set("_RimColor", rimColor);
        renderer.Overrides.Set("_RimPower", rimPower);
        if (matCap is not null)
            renderer.Overrides.Set("_MatCap", matCap);
    }

    void ResetHitCount()
    {
        hitCount = 0;
        Animator?.SetInt(HitCount, 0);
    }

    async Task PauseAfter(float seconds, AnimationCancellation cancellation)
    {
        await BattleTime.Delay(seconds);
        if (!cancellation.ShouldCancel && Animator is { } animator)
        {
            didStopAnimator = true;
            animator.Speed = 0;
        }
    }

    static Task NextFrame() => Wait.NextFrame();
}

/// <summary>Tells a pending motion change that a newer one took its place.</summary>
public sealed class AnimationCancellation
{
    public bool ShouldCancel { get; set; }
}

/// <summary>Shows a unit's barriers: a short effect as a barrier is given or absorbs a hit, made once and reused.</summary>
public partial class BarrierPerformer : Component
{
    /// <summary>How long a start effect plays before it is stopped, in battle time.</summary>
    public float disableDelay = 5;

    public Template? alphaBarrierStart;
    public Template? alphaBarrierEnd;
    public Template? betaBarrierStart;
    public Template? betaBarrierEnd;
    Node? alphaBarrierStartInstance;
    Node? alphaBarrierEndInstance;
    Node? betaBarrierStartInstance;
    Node? betaBarrierEndInstance;

    /// <summary>Shows the attack barrier breaking; not awaited by its callers.</summary>
    public Task EndAlphaBarrier() =>
        alphaBarrierEnd is null ? Task.CompletedTask : Play(alphaBarrierEndInstance ??= Instance(alphaBarrierEnd));

    /// <summary>Shows the damage barrier breaking; not awaited by its callers.</summary>
    public Task EndBetaBarrier() =>
        betaBarrierEnd is null ? Task.CompletedTask : Play(betaBarrierEndInstance ??= Instance(betaBarrierEnd));

    /// <summary>Shows an attack barrier after the delay; not awaited by its callers.</summary>
    public async Task ShowAlphaBarrier(float delay)
    {
        await BattleTime.Delay(delay);
        if (alphaBarrierStart is not null)
            await Play(alphaBarrierStartInstance ??= Instance(alphaBarrierStart));
    }

    /// <summary>Shows a damage barrier after the delay; not awaited by its callers.</summary>
    public async Task ShowBetaBarrier(float delay)
    {
        await BattleTime.Delay(delay);
        if (betaBarrierStart is not null)
            await Play(betaBarrierStartInstance ??= Instance(betaBarrierStart));
    }

    Node Instance(Template template)
    {
        var instance = template.Instantiate(Node);
        instance.Name = template.Name;
        return instance;
    }

    async Task Play(Node instance)
    {
        instance.IsActive = true;
        var effect = instance.FindInChildren<FrameEffect>(includeInactive: true);
        effect?.Reset();
        effect?.Start();
        await BattleTime.Delay(disableDelay);
        effect?.Stop();
        instance.IsActive = false;
    }
}
