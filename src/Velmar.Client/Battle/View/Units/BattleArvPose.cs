namespace Velmar.Battles;

/// <summary>
/// The anchor of one battle position in a layout: units stand under it, and cameras, hit effects and the danger icon
/// take their points from it.
/// </summary>
public partial class BattleArvPose : Component
{
    public FreeCameraViewpoint? viewPoint;
    public Node? hitEffectPosition;
    public Vector3 hitEffectDefaultLocalPosition;
    public Node? frontalViewpointNear;
    public Node? frontalViewpointFar;
    public Vector3 multiHitCameraOffset;
    public float freeCameraAttackYCenterOffset;
    public Node? dangerIcon;

    public FreeCameraViewpoint ViewPoint => viewPoint ??= Node.GetOrAdd<FreeCameraViewpoint>();

    /// <summary>Where hit effects on the position appear; its first local position is kept as its default.</summary>
    public Node HitEffectPosition
    {
        get
        {
            var point = hitEffectPosition ?? Node;
            if (hitEffectDefaultLocalPosition.LengthSquared() < 1e-10f)
                hitEffectDefaultLocalPosition = point.LocalPosition;
            return point;
        }
    }

    public Vector3 HitEffectDefaultLocalPosition
    {
        get
        {
            _ = HitEffectPosition;
            return hitEffectDefaultLocalPosition;
        }
    }

    public Node FrontalViewpointNear => frontalViewpointNear ?? Node;
    public Node FrontalViewpointFar => frontalViewpointFar ?? Node;
    public Vector3 MultiHitCameraOffset => multiHitCameraOffset;
    public float FreeCameraAttackYCenterOffset => freeCameraAttackYCenterOffset;
    public Node? DangerIcon => dangerIcon;

    /// <summary>Moves the anchor to a point, or by it, until the next camera change puts it back where it was.</summary>
    public void TemporarilyOverridePosition(BattleLocator locator, Vector3 point, bool addToCurrentPosition)
    {
        var before = Node.Position;
        Node.Position = addToCurrentPosition ? before + point : point;
        locator.CameraChangeTiming.RegisterOneTimeCallback(() => Node.Position = before);
    }
}

/// <summary>A place and a turn in the world.</summary>
public readonly record struct Pose(Vector3 position, Vector3 eulerAngles);

public enum EBattlePose
{
    CommandSelect = 2,
    BossFight = 3,
    Base = 110,
    BasePlayer1 = 111,
    BasePlayer2 = 112,
    BasePlayer3 = 113,
    BasePlayer4 = 114,
    BaseEnemy1 = 211,
    BaseEnemy2 = 212,
    BaseEnemy3 = 213,
    BaseEnemy4 = 214,
    BaseSupport = 311,
}

/// <summary>A named pose of the layout.</summary>
public sealed class BattlePose : Component
{
    public EBattlePose pose;

    public EBattlePose Pose => pose;

    public Pose GetPose() => new(Node.Position, Node.EulerAngles);
}

/// <summary>The named poses of a layout, looked up by kind.</summary>
public sealed class BattlePoseManager : Component
{
    public List<BattlePose> allPoses = [];

    /// <summary>The zero pose when the layout has none of the kind.</summary>
    public Pose GetPose(EBattlePose pose) => allPoses.Find(entry => entry.Pose == pose)?.GetPose() ?? default;
}

/// <summary>The colours by which the battle's background overrides those of its effects. It lives across scenes.</summary>
public static class BattleOverrideColorManager
{
    public const int DefaultDictionarySize = 2;

    public static Dictionary<EBattleOverrideColor, Color> CurrentColorOverrides { get; } = new(DefaultDictionarySize);

    public static void LoadOverrides(BackgroundData background)
    {
        CurrentColorOverrides.Clear();
        foreach (var entry in background.ColorOverrides)
            CurrentColorOverrides.Add(entry.color, entry.overrideColor);
    }

    public static void ClearOverrides() => CurrentColorOverrides.Clear();

    public static Color? GetColor(EBattleOverrideColor color) =>
        CurrentColorOverrides.TryGetValue(color, out var found) ? found : null;
}

/// <summary>Gives an effect's particles the dust colours of the background when it starts.</summary>
public sealed class ParticleSystemOverrideColor : Component
{
    public ParticleSystem[]? particleSystems;
    public EBattleOverrideColor[] overrideColors = [];

    protected override void OnStart()
    {
        if (particleSystems is not { Length: > 0 } || overrideColors.Length == 0)
            return;
        var (from, to, applied) = (Color.Clear, Color.Clear, false);
        foreach (var kind in overrideColors)
        {
            if (BattleOverrideColorManager.GetColor(kind) is not { } color)
                continue;
            _ = kind switch
            {
                EBattleOverrideColor.ParticleSystemDustStartColorA => from = color,
                EBattleOverrideColor.ParticleSystemDustStartColorB => to = color,
                _ => throw new ArgumentOutOfRangeException(nameof(overrideColors), kind, null),
            };
            applied = true;
        }
        if (!applied)
            return;
        foreach (var system in particleSystems)
            system.StartColor = new ColorRange(from, to);
    }
}
