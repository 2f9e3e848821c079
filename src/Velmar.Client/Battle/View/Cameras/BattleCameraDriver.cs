/*
 * Drives the rig's animator through its parameters: the state chosen by a sequence becomes an
 * integer that the controller's conditions compare, while unit counts, wave and acting enemy go in
 * beside it. Because a state change advances the animator at once, UpdateProperties has to run
 * before ChangeState wherever the shot depends on the counts. Swapping the controller replays both
 * in that order from the remembered state. The defeat shake stands apart from the animator and
 * writes only the camera's lens shift.
 */
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>The states of the battle camera's animation.</summary>
public enum ECameraState
{
    /// <summary>
    /// Each number is both the value that the rig's conditions test and the prefix of the state's
    /// name, so Wave gives "100_WAVE".
    /// </summary>
    SceneStart = 0,
    Wave = 100,
    FreeCamera = 310,
    PlayersBuff = 420,
    PlayerSingleBuff = 421,
    EnemyBuff = 440,
    PlayerDie = 520,
    EnemyMultiDamage = 610,
    EnemyMultiDamageBazooka = 611,
    PlayerMultiDamageRanged = 620,
    PlayerMultiDamageBazooka = 621,
    SinglePlayerAttackedRangedWeaponNormal = 622,
    PlayerMultiDamageMelee = 623,
    SinglePlayerAttackedRangedWeaponCommand = 624,
    NextTurn = 710,
}

/// <summary>How the picture shakes when an enemy is defeated.</summary>
public sealed class CameraLensShakeShiftParameters
{
    public float duration = 0.6f;
    public float strength = 0.02f;
    public int vibrato = 18;
}

/// <summary>
/// Moves the battle camera through its authored animation: a sequence names a state, and the driver hands it, with the
/// counts of units, the wave and the acting enemy, to the camera rig's animator.
/// </summary>
public sealed class BattleCameraDriver : Component
{
    Animator animator = null!;

    /// <summary>The camera whose lens shift shakes.</summary>
    Camera camera = null!;
    public CameraLensShakeShiftParameters EnemyDefeatShakeParameters = new();
    public const string StateHash = "State";
    public const string PlayerUnitsHash = "PlayerUnits";
    public const string EnemyUnitsHash = "EnemyUnits";
    public const string WaveHash = "Wave";
    public const string ActingEnemyHash = "ActingEnemy";
    /// <summary>
    /// Must equal the name of the controller's free state, since the cross-fade finds it by this
    /// text.
    /// </summary>
    public const string FreeCameraStateHash = "310_FREE_CAMERA";
    ECameraState currentState;
    Tween? cameraShakeTween;
    AnimatorController? baseAnimatorController;

    public ECameraState CurrentState => currentState;

    public void ChangeState(ECameraState targetState)
    {
        Node.IsActive = true;
        animator.SetInt(StateHash, (int)targetState);
        // The smallest step makes the animator take the new state now instead of at its next
        // regular update.
        animator.Advance(float.Epsilon);
        currentState = targetState;
    }

    public void SetFreeCameraImmediately()
    {
        // Sets the parameter first, so that the controller's condition agrees with the state
        // forced below.
        ChangeState(ECameraState.FreeCamera);
        animator.CrossFade(FreeCameraStateHash, 0, 0, 1);
        animator.Advance(float.Epsilon);
    }

    public void UpdateProperties(BattleLocator locator)
    {
        var valid = locator.CharacterManager.AllValidArv().ToList();
        var players = valid.Count(unit => unit.Position.IsPlayer());
        // One to four units map to 0 to 1, so three give 2/3. An empty side gives -1/3, and the
        // rig relies on a negative enemy value to pick its opening shot of the squad.
        animator.SetFloat(PlayerUnitsHash, (players - 1) / 3f);
        animator.SetFloat(EnemyUnitsHash, (valid.Count - players - 1) / 3f);
        animator.SetInt(WaveHash, locator.BattleContext?.Wave ?? 0);
        var acting = locator.BattleContext?.ActingArv ?? EUnitPosition.Player1;
        animator.SetFloat(
            ActingEnemyHash,
            (acting.IsEnemy() ? (acting.PositionNumber() - 1) / 3f : 0)
                + (locator.Presenter3d?.Layout?.ActingEnemyBlendAdjustment ?? 0)
        );
    }

    /// <summary>With none, the rig's own controller comes back. The state is kept across the swap.</summary>
    public void SetOverrideController(BattleLocator locator, AnimatorController? controller)
    {
        var target = controller ?? baseAnimatorController;
        // The controller already in use is left alone, so its parameters are not refreshed either.
        if (target is null || animator.Controller == target)
            return;
        animator.Controller = target;
        UpdateProperties(locator);
        ChangeState(currentState);
    }

    public void EnemyDefeatCameraShake(float delay) => Start(() => ShakeAfter(delay));

    public Tween CameraLensShiftShakeTween(CameraLensShakeShiftParameters parameters)
    {
        // Ends a running shake first, so that two tweens never write the lens shift together.
        cameraShakeTween?.Complete();
        var tween = cameraShakeTween = Tween.Between(
            0f,
            1f,
            parameters.duration,
            t => SetCameraLensShiftShake(t, parameters.strength, parameters.vibrato)
        );
        return tween;
    }

    /// <summary>Fades out to nothing at the end.</summary>
    public void SetCameraLensShiftShake(float t, float strength, int vibrato)
    {
        // Time moves the sample point: with vibrato 18, a runs from 360 to 378. Swapping the
        // coordinates gives the two axes different noise.
        var (a, b) = ((t + 20) * vibrato, (t + 30) * vibrato);
        camera.LensShift = new Vector2(2 * Noise.Perlin(a, b) - 1, 2 * Noise.Perlin(b, a) - 1) * ((1 - t) * strength);
    }

    protected override void OnCreate()
    {
        animator = Node.Require<Animator>();
        camera =
            Node.FindInChildren<Camera>(includeInactive: true)
            ?? throw new InvalidOperationException("The rig has no camera.");
        // Kept before any override, as the controller to which a null one returns.
        baseAnimatorController = animator.Controller;
    }

    async Task ShakeAfter(float delay)
    {
        await BattleTime.Delay(delay);
        // The parameters are read after the wait, so a change made meanwhile still counts.
        _ = CameraLensShiftShakeTween(EnemyDefeatShakeParameters);
    }
}
