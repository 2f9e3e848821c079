namespace Velmar.Battles;

/// <summary>Marks the root of a background scene that is the background proper.</summary>
public sealed class BattleBackground : Component;

/// <summary>Marks a stand-in for a pose in a scene: which pose object, and which pose it is.</summary>
public sealed class PoseDummy : Component
{
    public BattleArvPose? poseObject;
    public EBattlePose poseType;
}
