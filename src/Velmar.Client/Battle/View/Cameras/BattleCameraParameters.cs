namespace Velmar.Battles;

/// <summary>The distances, fields of view, eases and delays of a battle layout's cameras.</summary>
[DataAsset]
public sealed partial class BattleCameraParameters
{
    public float meleeMoveDistancePlayer = 0.8f;
    public float meleeMoveDistanceEnemy = 0.8f;
    public float meleeMultiMoveDistancePlayer = 0.3f;
    public float meleeMultiMoveDistanceEnemy = 0.3f;
    public float rangedMoveDistancePlayer = 0.1f;
    public float rangedMoveDistanceEnemy = 0.5f;

    /// <summary>The amplitude of the free camera's drift on each axis.</summary>
    public Vector3 perlinNoiseFloat = new(0.33f, 0, 0);
    public float enemyCameraFovZoom = -12;
    public float enemyCameraZoomDuration = 1;
    public Ease enemyCameraFovZoomEase = Ease.OutQuad;
    public float enemyRangedCameraFocusDuration = 0.6f;
    public float enemyRangedCameraFovZoom = 15;
    public Ease enemyRangedCameraBlendEase = Ease.InQuad;
    public float faceUpFromFov = 30;
    public float faceUpToFov = 20;
    public float faceUpTargetYAdjust;
    public Ease faceUpZoomEase = Ease.OutExpo;
    public float frontViewFromFov = 50;
    public float frontViewToFov = 40;
    public float frontViewTargetYAdjust = -5;
    public Ease frontViewZoomEase = Ease.OutExpo;
    public float oneMoreViewFromFov = 50;
    public float oneMoreViewToFov = 22.56f;
    public float oneMoreViewTargetYAdjust = -2.23f;
    public Ease oneMoreViewZoomEase = Ease.OutExpo;
    public float secondaryTargetYAdjustment = 10;
    public float reposeAfterSeconds = 2;
    public float deathPauseTime = 1;
    public float deathExplosionFreeCameraDelay = 1;
    public float turnThrusterDelay = 0.2f;
    public float playerAfterHitDelay = 0.9f;
    public float enemyAfterHitDelay = 0.9f;
    public float additionalDelayBeforeEnemyTurn = 0.3f;

    /// <summary>The share of the wait before a ranged push-in that moves to after it.</summary>
    public float freeCameraAttackZoomAdjust = 0.5f;

    /// <summary>Where a lone player unit stands while an enemy attacks it alone.</summary>
    public Vector3 enemyRangedSingleAttackPlayerPosition;
    public float enemyAttackDelay;

    /// <summary>Per-hit time offsets of a ranged attack on all targets, used in turn.</summary>
    public float[] multiRangedAttackDamageOffsets = [];
    public float singleStatusEffectDelay = 0.8f;
    public float desiredAngleToEnemy = 14;
    public float desiredDistanceFromPlayer = 60;
    public float cameraTargetChangeDuration = 0.5f;
    public float strongAttackCameraDuration = 2.5f;
    public float skillActivateCameraDuration = 2.2f;
    public float playerBarrierActivateDelay = 1.2f;
    public float enemyBarrierActivateDelay = 0.6f;
    public float exSkillBarrierActivateDelay = 0.6f;

    /// <summary>How far along the way to its target an attacker moves.</summary>
    public float GetDistanceRatio(bool isPlayer, bool isRanged, bool isMultiAttack) =>
        isRanged ? (isPlayer ? rangedMoveDistancePlayer : rangedMoveDistanceEnemy)
        : isMultiAttack ? (isPlayer ? meleeMultiMoveDistancePlayer : meleeMultiMoveDistanceEnemy)
        : isPlayer ? meleeMoveDistancePlayer
        : meleeMoveDistanceEnemy;
}
