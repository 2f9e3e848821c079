using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// One arrangement of the battle's units: a pose for each position, the timeline camera and director, the roots of
/// effects and the camera tuning. A layout is made from a template for each wave.
/// </summary>
public partial class Battle3dLayout : Component
{
    public BattleCameraParameters cameraParameters = new();
    public float actingEnemyBlendAdjustment;

    /// <summary>Installed on the battle camera's animator while this layout is in use; none keeps the camera's own.</summary>
    public AnimatorController? freeCameraAnimator;
    public BattlePoseManager? poseManager;
    public Camera timelineCamera = null!;
    public Node timelineView = null!;
    public NotificationReceiver notificationReceiver = null!;
    public Director director = null!;
    public Node worldEffectRoot = null!;
    public Node hitEffectRoot = null!;
    public Node deathEffectRoot = null!;
    public BlurCompositeController? blurController;
    public BattleArvPose[] playerPositions = [];
    public Node? playersCenter;
    public BattleArvPose[] enemyPositions = [];
    public Node? enemiesCenter;
    public BattleArvPose? supportPosition;

    /// <summary>Names a timeline that failed to load, while the placeholder director plays in its place.</summary>
    public Label? timelinePlaceholder;
    public Director? placeholderDirector;

    public virtual BattleCameraParameters CameraParameters => cameraParameters;

    public AnimatorController? FreeCameraAnimator => freeCameraAnimator;

    public BattlePoseManager? PoseManager => poseManager;

    public BlurCompositeController? BlurController => blurController;

    public IReadOnlyList<BattleArvPose> PlayerPositions => playerPositions;

    public Node? PlayersCenter => playersCenter;

    public IReadOnlyList<BattleArvPose> EnemyPositions => enemyPositions;

    public Node? EnemiesCenter => enemiesCenter;

    public BattleArvPose? SupportPosition => supportPosition;

    public Label? TimelinePlaceHolder => timelinePlaceholder;

    public Director? PlaceholderDirector => placeholderDirector;

    /// <summary>The pose of a position, or none for an enemy place beyond the layout's poses or a missing support pose.</summary>
    public virtual BattleArvPose? PoseForPosition(EUnitPosition position) =>
        position switch
        {
            >= EUnitPosition.Player1 and <= EUnitPosition.Player4 => playerPositions[position - EUnitPosition.Player1],
            EUnitPosition.Enemy1 => enemyPositions[0],
            >= EUnitPosition.Enemy2 and <= EUnitPosition.Enemy4 => position - EUnitPosition.Enemy1
            < enemyPositions.Length
                ? enemyPositions[position - EUnitPosition.Enemy1]
                : null,
            EUnitPosition.Support => supportPosition,
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, null),
        };

    /// <summary>Takes the strong-attack marks off every enemy.</summary>
    public void HideAllDangerIcons()
    {
        foreach (var pose in enemyPositions)
            pose.DangerIcon?.Get<DangerIcon>()?.Hide();
    }
}
