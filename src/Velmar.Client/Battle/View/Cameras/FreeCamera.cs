using Velmar.Timelines;

namespace Velmar.Battles;

public enum EFrontalViewPattern
{
    ZoomOnFace = 0,
    FullBody = 1,
    OneMoreTurn = 2,
}

/// <summary>
/// The script-driven battle camera. After every other update of the frame it places the camera from a blend of two
/// settings: it frames the unit in focus against the one it faces, pushes in with an attack, takes frontal close-ups,
/// floats a little and shakes. The camera animation decides whether it places the camera at all.
/// </summary>
public sealed class FreeCamera : Component
{
    const EUnitPosition NoPrimaryTarget = (EUnitPosition)999;

    /// <summary>Set by the camera animation.</summary>
    public bool isActive;

    /// <summary>Set by the camera animation.</summary>
    public bool isHybridMotion;

    IFreeCameraSetting? previousSetting;
    IFreeCameraSetting? currentSetting;
    IFreeCameraSetting? hybridSetting;
    float settingLerpAmount = 1;

    /// <summary>Set by the camera animation.</summary>
    public float hybridLerpAmount;

    IFreeCameraSetting? focusSetting;
    float overrideSettingLerpAmount;
    Camera baseCamera = null!;
    Tween? transitionSwitchTween;
    Tween? overrideLerpTween;
    float offsetAmount;
    bool isRanged;
    bool isAttacked;
    Vector3 floatIntensity;
    Action updateDelegate = null!;
    EUnitPosition currentPrimaryTarget = EUnitPosition.Player1;
    Vector3 cameraShakeOffset;

    /// <summary>The shake that the camera was last given out of the free states, and where that left it.</summary>
    Vector3 appliedShake;
    Vector3 shakenPosition = new(float.NaN);
    Tween? cameraShakeTween;
    CameraClearFlags cameraClearFlags = CameraClearFlags.SolidColor;
    int cullingMask = ~0;
    Color? backgroundColor;
    bool toggleCameraShake = true;
    BattleLocator? locator;

    public Vector3 CameraShakeOffset => cameraShakeOffset;

    /// <summary>The blend of two settings at a share, both asked for the same moment of the attack.</summary>
    public static FreeCameraTransformData LerpCameraSettings(
        IFreeCameraSetting a,
        IFreeCameraSetting b,
        float t,
        float idleHitLerp,
        bool isRanged,
        bool isAttacked
    )
    {
        var (from, to) = (
            a.GetSnapshot(idleHitLerp, isRanged, isAttacked),
            b.GetSnapshot(idleHitLerp, isRanged, isAttacked)
        );
        var share = Math.Clamp(t, 0, 1);
        return new(
            Maths.LerpUnclamped(from.position, to.position, share),
            Quaternion.Lerp(from.rotation, to.rotation, share),
            float.Lerp(from.fieldOfView, to.fieldOfView, share)
        );
    }

    public void Initialize(BattleLocator locator)
    {
        this.locator = locator;
        floatIntensity = Parameters.perlinNoiseFloat;
        locator.SceneReset?.RegisterPreResetHandler(HandleReset);
        (cameraClearFlags, backgroundColor, cullingMask) = (
            locator.CameraClearFlags,
            baseCamera.ClearColor,
            baseCamera.CullingMask
        );
    }

    public void OnLayoutChanged(BattleLocator locator)
    {
        locator.CameraDriver?.ChangeState(ECameraState.SceneStart);
        ClearCameraSettings();
    }

    public Task HandleReset()
    {
        ClearCameraSettings();
        return Task.CompletedTask;
    }

    public void ClearCameraSettings()
    {
        transitionSwitchTween?.Kill();
        overrideLerpTween?.Kill();
        (isRanged, isAttacked) = (false, false);
        (previousSetting, currentSetting) = (Residual(), Residual());
        (settingLerpAmount, offsetAmount) = (1, 0);
    }

    /// <summary>The camera holds still where it is.</summary>
    public void ClearPrimaryReference()
    {
        previousSetting = currentSetting ?? Residual();
        currentSetting = Residual();
        settingLerpAmount = 1;
    }

    public void SinglePlayerBuffCamera(BattleLocator locator, EUnitPosition position)
    {
        updateDelegate = Main;
        if (locator.CommandCamera is { } command && Unit(locator, position).InstanceObject is { } model)
            hybridSetting = new OffsetHybridCameraSetting(command, new(model.Position.X, 0, model.Position.Z));
        locator.CameraDriver?.ChangeState(ECameraState.PlayerSingleBuff);
    }

    /// <summary>Frames the unit at the position against the one it faces, cutting to a near copy and easing into it.</summary>
    public async Task SetPrimaryReference(
        EUnitPosition position,
        BattleLocator locator,
        float transitionDuration,
        bool isBeginAttack
    )
    {
        cameraShakeTween?.Complete();
        (cameraShakeTween, isRanged, updateDelegate) = (null, false, Main);
        if (position.IsEnemy())
        {
            currentPrimaryTarget = NoPrimaryTarget;
            locator.CameraChangeTiming.OnCameraChanged();
            return;
        }
        var context = locator.BattleContext ?? throw new InvalidOperationException("The battle has no context.");
        var acting = context.ActingArv;
        isAttacked = acting.IsEnemy();
        var layout = Layout(locator);
        var secondary = isAttacked
            ? acting
            : FramedFoe(locator, layout, position)
                ?? context.GetPlayerAutoTargetEnemy(locator, acting)
                ?? (context.TargetArv.Length > 0 ? context.TargetArv[0] : FirstLivingEnemy(locator));
        if (currentPrimaryTarget == position)
            transitionDuration = 0;
        currentPrimaryTarget = position;
        locator.CameraChangeTiming.OnCameraChanged();

        var parameters = layout.CameraParameters;
        // The framed unit is a player, whose place every layout has; the one it faces may stand beyond the layout's.
        var primaryPose = layout.PoseForPosition(position)!;
        if (layout.PoseForPosition(secondary) is not { } secondaryPose)
        {
            MissingPose.Warn(secondary, "the framing against it");
            return;
        }
        var primaryTarget = Unit(locator, position).UiTarget ?? primaryPose.Node;
        var secondaryTarget = new Vector3(
            secondaryPose.Node.Position.X,
            parameters.secondaryTargetYAdjustment,
            secondaryPose.Node.Position.Z
        );
        var dynamic = new DynamicCameraSetting(
            primaryPose.ViewPoint,
            primaryTarget,
            primaryPose.Node.Position,
            secondaryTarget,
            parameters.desiredDistanceFromPlayer,
            parameters.desiredAngleToEnemy,
            isBeginAttack ? secondaryPose.FreeCameraAttackYCenterOffset : 0
        );
        float duration;
        Ease ease;
        if (acting.IsPlayerAndSupport())
        {
            currentSetting = new OffsetCameraSetting(dynamic, primaryPose.ViewPoint.OnFocusOffset, 0);
            (duration, ease) = (transitionDuration, Ease.Unset);
        }
        else
        {
            currentSetting = new ZoomedCameraSetting(dynamic, parameters.enemyCameraFovZoom);
            (duration, ease) = (parameters.enemyCameraZoomDuration, parameters.enemyCameraFovZoomEase);
        }
        await SwapSetting(dynamic, duration, ease);
    }

    public async Task SwapSetting(IFreeCameraSetting newSetting, float transitionDuration, Ease ease)
    {
        transitionSwitchTween?.Complete();
        previousSetting = currentSetting ?? Residual();
        currentSetting = newSetting;
        if (IsApproximatelyZero(transitionDuration))
        {
            settingLerpAmount = 1;
            return;
        }
        settingLerpAmount = 0;
        var tween = transitionSwitchTween = Tween
            .To(() => settingLerpAmount, value => settingLerpAmount = value, 1f, transitionDuration)
            .SetEase(ease)
            .SetClock(TweenClock.Manual);
        await tween;
    }

    /// <summary>A frontal close-up of the unit, held until the framing is set again.</summary>
    public async Task FrontViewUnit(
        BattleLocator locator,
        EUnitPosition position,
        bool useMotion,
        EFrontalViewPattern pattern,
        float duration
    )
    {
        locator.CameraChangeTiming.OnCameraChanged();
        if (Layout(locator).PoseForPosition(position) is null)
        {
            MissingPose.Warn(position, "the frontal view of the unit");
            return;
        }
        focusSetting = new FrontalViewCameraSetting(locator, position, pattern);
        if (useMotion)
            Start(() => Unit(locator, position).Controller?.PlayReadyStanceMotion(0));
        var parameters = Parameters;
        var ease = pattern switch
        {
            EFrontalViewPattern.ZoomOnFace => parameters.faceUpZoomEase,
            EFrontalViewPattern.FullBody => parameters.frontViewZoomEase,
            _ => parameters.oneMoreViewZoomEase,
        };
        overrideLerpTween?.Kill();
        if (IsApproximatelyZero(duration))
        {
            overrideSettingLerpAmount = 1;
        }
        else
        {
            overrideSettingLerpAmount = 0;
            overrideLerpTween = Tween
                .To(() => overrideSettingLerpAmount, value => overrideSettingLerpAmount = value, 1f, duration)
                .SetEase(ease)
                .SetClock(TweenClock.Manual);
        }
        updateDelegate = Override;
        await BattleTime.Delay(duration);
        focusSetting = null;
    }

    /// <summary>Turns the framing toward the middle of the acting player's targets.</summary>
    public async Task LookBeforeAttack(BattleLocator locator, bool instantly)
    {
        if (locator.BattleContext is not { } context || context.ActingArv.IsEnemy() || context.TargetArv.Length == 0)
            return;
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var target in context.TargetArv)
        {
            sum += Unit(locator, target).UiTarget?.Position ?? Vector3.Zero;
            count++;
        }
        // Two wings of a line of four would otherwise pull the view past the first enemy.
        if (
            context.TargetArv.Contains(EUnitPosition.Enemy1)
            && context.TargetArv.Contains(EUnitPosition.Enemy4)
            && !Unit(locator, EUnitPosition.Enemy1).Data.IsQorv
        )
        {
            sum += Unit(locator, EUnitPosition.Enemy1).UiTarget?.Position ?? Vector3.Zero;
            count++;
        }
        await LookAtPosition(locator, sum / count, instantly);
    }

    public async Task LookAtPosition(BattleLocator locator, Vector3 target, bool instantly)
    {
        if (currentSetting is not DynamicCameraSetting dynamic)
            return;
        target.Y = 0;
        if (dynamic.UpdateAngleOffset(target, instantly ? 0 : Parameters.cameraTargetChangeDuration))
            await TurnActingUnit(locator, target, instantly);
    }

    /// <summary>The acting unit turns to face the point, over the time that the framing takes to follow a target.</summary>
    async Task TurnActingUnit(BattleLocator locator, Vector3 target, bool instantly)
    {
        if (locator.BattleContext is not { } context || Unit(locator, context.ActingArv).Controller is not { } actor)
            return;
        target.Y = 0;
        var turn = Parameters.cameraTargetChangeDuration;
        if (instantly)
        {
            actor.Node.LookAt(target);
        }
        else if (MathF.Abs(settingLerpAmount - 1) < 1e-6f)
        {
            actor.Repose();
            var from = actor.Node.Rotation;
            var to = Quaternion.Look(target - actor.Node.Position, Vector3.UnitY);
            _ = Tween.To(() => 0f, share => actor.Node.Rotation = Quaternion.Slerp(from, to, share), 1f, turn);
            await BattleTime.Delay(turn);
        }
    }

    /// <summary>
    /// Turns the acting player to its target while the player chooses a command. The framing holds still: set against
    /// the foe furthest to the unit's side (<see cref="FramedFoe(Vector3, ReadOnlySpan{Vector3})"/>), it shows every
    /// foe whichever is chosen, where swung round to a target further off it hid those between behind the unit.
    /// </summary>
    public void RefreshSecondaryTarget(BattleLocator locator)
    {
        if (
            locator.BattleContext is not { } context
            || context.ActingArv.IsEnemy()
            || !context.IsInputStandby.CurrentValue
            || offsetAmount > float.Epsilon
        )
            return;
        var target =
            context.GetPlayerAutoTargetEnemy(locator, context.ActingArv)
            ?? (context.TargetArv.Length > 0 ? context.TargetArv[0] : FirstEnemyInBattle(locator));
        if (Unit(locator, target).UiTarget is { } point)
            Start(() => TurnActingUnit(locator, point.Position, false));
    }

    /// <summary>
    /// Of the foes, the one that a player's framing at rest sets beside the unit: the one furthest to the right as the
    /// unit faces them. The framing looks past the unit at it from behind and to its right, so every other foe stands
    /// further off across the picture than it, rather than behind the unit.
    /// </summary>
    public static int FramedFoe(Vector3 unit, ReadOnlySpan<Vector3> foes)
    {
        var middle = Vector3.Zero;
        foreach (var foe in foes)
            middle += foe;
        var facing = middle / Math.Max(foes.Length, 1) - unit;
        var (framed, rightmost) = (0, float.NegativeInfinity);
        for (var i = 0; i < foes.Length; i++)
        {
            // The angle to the right of the facing: the field's x runs away from the players, its z to their left.
            var to = foes[i] - unit;
            var angle = MathF.Atan2(to.X * facing.Z - to.Z * facing.X, to.X * facing.X + to.Z * facing.Z);
            if (angle > rightmost)
                (framed, rightmost) = (i, angle);
        }
        return framed;
    }

    /// <summary>The living foe that the unit at the position is framed against at rest, if any stands.</summary>
    static EUnitPosition? FramedFoe(BattleLocator locator, Battle3dLayout layout, EUnitPosition position)
    {
        var enemies = EnumHelper.AllEnemyPositions;
        Span<Vector3> places = stackalloc Vector3[enemies.Count];
        Span<EUnitPosition> standing = stackalloc EUnitPosition[enemies.Count];
        var count = 0;
        foreach (var enemy in enemies)
        {
            if (locator.CharacterManager.GetArvAtPosition(enemy) is not { State.IsValid: true } unit)
                continue;
            if (unit.State.CheckIsDead())
                continue;
            if (layout.PoseForPosition(enemy) is not { } pose)
                continue;
            (places[count], standing[count]) = (pose.Node.Position, enemy);
            count++;
        }
        if (count == 0 || layout.PoseForPosition(position) is not { } own)
            return null;
        return standing[FramedFoe(own.Node.Position, places[..count])];
    }

    public void ResetLerpAmount() { }

    /// <summary>Schedules the push-in of an attack on its timing; the action returned completes it at once.</summary>
    public Action FreeCameraAttackMotion(
        BattleFreeCameraAttackTiming timing,
        bool isRanged,
        bool didEndBattle,
        float zoomTimeAdjust
    )
    {
        (this.isRanged, offsetAmount) = (isRanged, 0);
        var shift = isRanged ? timing.beginMoveForward * zoomTimeAdjust : 0;
        var sequence = new Sequence()
            .AppendInterval(timing.beginMoveForward - shift)
            .Append(Tween.To(() => offsetAmount, value => offsetAmount = value, 1f, timing.AdvanceDuration));
        if (!didEndBattle)
            sequence
                .AppendInterval(shift + timing.AttackMotionDuration)
                .Append(Tween.To(() => offsetAmount, value => offsetAmount = value, 0f, timing.RetreatDuration))
                .AppendInterval(timing.EndWaitDuration);
        sequence.SetClock(TweenClock.Manual);
        return () => sequence.Complete();
    }

    public void CameraShake(BattleLocator locator, ECameraShakeType type, float delay)
    {
        if (locator.CameraShakeData.GetParameters(type) is { } shake)
            CameraShake(delay, shake.Duration, shake.Strength, shake.Vibrato, shake.Randomness, shake.IgnoreZAxis);
    }

    public void CameraShake(
        float delay,
        float duration,
        float strength,
        int vibrato,
        float randomness,
        bool ignoreZAxis
    ) => Start(() => Shake(delay, duration, strength, vibrato, randomness, ignoreZAxis));

    public void ToggleCameraShake(bool enabled)
    {
        toggleCameraShake = enabled;
        if (enabled)
            cameraShakeTween?.Complete();
    }

    public Vector3 GetCameraShake() => cameraShakeOffset;

    public void SetCameraShake(Vector3 offset) => cameraShakeOffset = offset;

    public void Show()
    {
        Node.IsActive = true;
        // A sky box is drawn by the sky itself, so the camera clears to nothing beneath it.
        baseCamera.ClearColor = cameraClearFlags == CameraClearFlags.Skybox ? null : backgroundColor;
        baseCamera.CullingMask = cullingMask;
    }

    /// <summary>The camera renders a black picture.</summary>
    public void Hide()
    {
        Node.IsActive = true;
        (baseCamera.ClearColor, baseCamera.CullingMask) = (Color.Black, 0);
    }

    protected override void OnCreate()
    {
        baseCamera = Node.Require<Camera>();
        updateDelegate = Main;
    }

    protected override void OnLateUpdate()
    {
        if (!isActive)
        {
            // A shot that has ended leaves the camera where it put it, so the shake of the last frame is taken off
            // before this frame's goes on: held still, the camera must not wander off with every frame of a shake.
            var shot = Node.Position == shakenPosition ? shakenPosition - appliedShake : Node.Position;
            Node.Position = shot + cameraShakeOffset;
            (shakenPosition, appliedShake) = (Node.Position, cameraShakeOffset);
            return;
        }
        appliedShake = Vector3.Zero;
        updateDelegate();
    }

    void Main()
    {
        if (isHybridMotion)
        {
            Hybrid();
            return;
        }
        if (previousSetting is null || currentSetting is null)
            return;
        var blend = LerpCameraSettings(
            previousSetting,
            currentSetting,
            settingLerpAmount,
            offsetAmount,
            isRanged,
            isAttacked
        );
        var (position, rotation) = (blend.CameraPosition, blend.CameraRotation);
        if (locator is not null && FramedShare() is > 0 and var share)
        {
            var move = CommandFraming.Fit(
                locator,
                position,
                rotation,
                blend.FieldOfView,
                baseCamera.Aspect,
                CommandFraming.Room.Battle(baseCamera.Aspect)
            );
            rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, move.Aim * share);
            position +=
                (rotation.Rotate(Vector3.UnitY) * move.Lift - rotation.Rotate(Vector3.UnitZ) * move.Back) * share;
            rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, move.Turn * share);
        }
        Place(position + Float() * settingLerpAmount + cameraShakeOffset, rotation, blend.FieldOfView);
    }

    /// <summary>
    /// How much of the step back that shows the whole field the blend takes: all of it while a player's unit is framed
    /// at rest against its foe, none once its blow has pushed in, and a share of it while the framing eases in from
    /// one that shows something else.
    /// </summary>
    float FramedShare()
    {
        if (isAttacked)
            return 0;
        var (from, to) = (ShowsField(previousSetting) ? 1f : 0, ShowsField(currentSetting) ? 1f : 0);
        return float.Lerp(from, to, Math.Clamp(settingLerpAmount, 0, 1)) * (1 - Math.Clamp(offsetAmount, 0, 1));
    }

    static bool ShowsField(IFreeCameraSetting? setting) => setting is DynamicCameraSetting or OffsetCameraSetting;

    void Override()
    {
        if (focusSetting?.GetSnapshot(overrideSettingLerpAmount, isRanged, isAttacked) is { } snapshot)
            Place(snapshot.position + Float() + cameraShakeOffset, snapshot.rotation, snapshot.fieldOfView);
    }

    void Hybrid()
    {
        if (hybridSetting?.GetSnapshot(hybridLerpAmount, isRanged, isAttacked) is { } snapshot)
            Place(snapshot.position, snapshot.rotation, snapshot.fieldOfView);
    }

    void Place(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        (Node.Position, Node.Rotation) = (position, rotation);
        baseCamera.FieldOfView = fieldOfView;
    }

    /// <summary>A slow drift, so that a camera at rest still breathes.</summary>
    Vector3 Float()
    {
        var t = (float)Engine.Time.Now * 0.5f;
        return new(
            (2 * Noise.Perlin(0, t) - 1) * floatIntensity.X,
            (2 * Noise.Perlin(t, 0) - 1) * floatIntensity.Y,
            (2 * Noise.Perlin(t, t) - 1) * floatIntensity.Z
        );
    }

    async Task Shake(float delay, float duration, float strength, int vibrato, float randomness, bool ignoreZAxis)
    {
        await BattleTime.Delay(delay);
        if (!toggleCameraShake)
            return;
        cameraShakeOffset = Vector3.Zero;
        cameraShakeTween?.Kill();
        cameraShakeTween = Tween
            .Shake(
                () => cameraShakeOffset,
                value => cameraShakeOffset = value,
                duration,
                new Vector3(strength, strength, ignoreZAxis ? 0 : strength),
                vibrato,
                randomness: randomness
            )
            .SetClock(TweenClock.Manual);
    }

    ResidualCameraSetting Residual() => new(Node, baseCamera.FieldOfView);

    BattleCameraParameters Parameters => locator?.Presenter3d?.Layout?.CameraParameters ?? new();

    static Battle3dLayout Layout(BattleLocator locator) =>
        locator.Presenter3d?.Layout ?? throw new InvalidOperationException("The battle view has no layout.");

    static ArvInstanceData Unit(BattleLocator locator, EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position)
        ?? throw new InvalidOperationException($"No unit stands at {position}.");

    static EUnitPosition FirstLivingEnemy(BattleLocator locator) =>
        locator.CharacterManager.AllArv().First(unit => !unit.State.CheckIsDead() && unit.Position.IsEnemy()).Position;

    /// <summary>The first foe still in the battle: a retired side stands on the field but is no one to aim at.</summary>
    static EUnitPosition FirstEnemyInBattle(BattleLocator locator) =>
        locator
            .CharacterManager.AllValidArv(EBattleAiTargetSearchGroup.Enemy)
            .First(unit => !unit.State.CheckIsDead() && unit.Position.IsEnemy())
            .Position;

    static bool IsApproximatelyZero(float value) => MathF.Abs(value) < 8 * float.Epsilon;
}

/// <summary>A fixed place in front of a unit, looking at it as the view narrows.</summary>
public sealed class FrontalViewCameraSetting : IFreeCameraSetting
{
    readonly Vector3 cameraPosition;
    readonly Node cameraTarget;
    readonly float viewTargetYOffset;
    readonly float fromFOV;
    readonly float toFOV;

    public FrontalViewCameraSetting(BattleLocator locator, EUnitPosition position, EFrontalViewPattern pattern)
    {
        var layout =
            locator.Presenter3d?.Layout ?? throw new InvalidOperationException("The battle view has no layout.");
        var (parameters, pose) = (
            layout.CameraParameters,
            layout.PoseForPosition(position)
                ?? throw new InvalidOperationException($"The battle layout has no place for {position}.")
        );
        Node viewpoint;
        (viewTargetYOffset, fromFOV, toFOV, viewpoint) = pattern switch
        {
            EFrontalViewPattern.ZoomOnFace => (
                parameters.faceUpTargetYAdjust,
                parameters.faceUpFromFov,
                parameters.faceUpToFov,
                pose.FrontalViewpointNear
            ),
            EFrontalViewPattern.FullBody => (
                parameters.frontViewTargetYAdjust,
                parameters.frontViewFromFov,
                parameters.frontViewToFov,
                pose.FrontalViewpointFar
            ),
            EFrontalViewPattern.OneMoreTurn => (
                parameters.oneMoreViewTargetYAdjust,
                parameters.oneMoreViewFromFov,
                parameters.oneMoreViewToFov,
                pose.FrontalViewpointFar
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(pattern), pattern, null),
        };
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit stands at {position}.");
        cameraTarget = unit.UiTarget ?? throw new InvalidOperationException($"The unit at {position} has no head.");
        // The viewpoints are set for a unit of a machine's height; a head higher up, as a Qorv's, is seen from as
        // much further off, so that the camera does not stand inside its body.
        var feet = pose.Node.Position;
        var head = cameraTarget.Position.Y - feet.Y;
        var scale = Math.Max(1, head / FramedHeadHeight);
        // A Qorv's hull is far wider than a machine's chest, and its claws or tendrils reach out before its head:
        // the close-up of its head stands off as far as a machine's whole-body view, a little over the head, and over
        // a low head at least as high as a machine's, so as to look down past the claws rather than in among them.
        if (pattern == EFrontalViewPattern.ZoomOnFace && unit.Data is QorvBattleUnit { IsSkelk: false, IsParts: false })
        {
            var offset = (pose.FrontalViewpointFar.Position - feet) * scale;
            cameraPosition = feet + offset with { Y = Math.Max(head, FramedHeadHeight) + QorvFaceRise };
            return;
        }
        cameraPosition = feet + (viewpoint.Position - feet) * scale;
    }

    /// <summary>How far over a Qorv's head the camera of its close-up stands.</summary>
    const float QorvFaceRise = 6;

    /// <summary>The height of a machine's head over its feet, for which the close-ups are set.</summary>
    public const float FramedHeadHeight = 28;

    public CameraOrientationSnapshot GetSnapshot(float idleToHitLerp, bool isRanged, bool isAttacked)
    {
        var direction = cameraTarget.Position + new Vector3(0, viewTargetYOffset, 0) - cameraPosition;
        direction = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        return new(
            cameraPosition,
            Quaternion.Look(direction, Vector3.UnitY),
            float.Lerp(fromFOV, toFOV, Math.Clamp(idleToHitLerp, 0, 1))
        );
    }
}
