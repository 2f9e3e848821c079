using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// From the command camera at rest, over the shoulder of the acting unit at its foe, the foes stand clear of each other:
/// one right behind another reads as a single machine under two plates.
/// </summary>
public sealed class BattleFieldSightTests(ITestOutputHelper output)
{
    /// <summary>Half a machine's breadth and the height of its head, which the framing looks at.</summary>
    const float HalfBreadth = 8;

    const float Head = 16;

    /// <summary>How much of a foe the foe before it may cover, across the picture.</summary>
    const float MostCovered = 0.4f;

    public static TheoryData<float> Shapes => new() { 1000f / 750, 1334f / 750, 1750f / 750 };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void NoFoeStandsBehindAnotherWhoeverActsAndWhateverItTargets(float aspect)
    {
        var layout = BattleScene.BuildLayout().Require<Battle3dLayout>();
        List<string> faults = [];
        foreach (var acting in layout.PlayerPositions.Append(layout.supportPosition!))
            for (var enemies = 1; enemies <= layout.EnemyPositions.Count; enemies++)
                foreach (var target in layout.EnemyPositions.Take(enemies))
                {
                    // While a unit is given its command its teammates are put away: the field is it and its foes.
                    List<BattleArvPose> foes = [.. layout.EnemyPositions.Take(enemies)];
                    var (lens, rotation) = Rest(layout, acting, target, [acting, .. foes], aspect);
                    if (Worst(foes, lens, rotation) is { Covered: > MostCovered } worst)
                        faults.Add(
                            $"{acting.Node.Name} at {target.Node.Name} of {enemies}: "
                                + $"{worst.Behind} {worst.Covered:P0} behind {worst.Before}"
                        );
                }
        foreach (var fault in faults)
            output.WriteLine(fault);
        Assert.Empty(faults);
    }

    /// <summary>The command camera's pose at rest: the framing against the foe, stepped back to show the field.</summary>
    static (Vector3 Lens, Quaternion Rotation) Rest(
        Battle3dLayout layout,
        BattleArvPose acting,
        BattleArvPose target,
        List<BattleArvPose> field,
        float aspect
    )
    {
        var parameters = layout.CameraParameters;
        var head = acting.Node.AddChild(new Node("Head") { LocalPosition = new(0, Head, 0) });
        var dynamic = new DynamicCameraSetting(
            acting.ViewPoint,
            head,
            acting.Node.Position,
            target.Node.Position with
            {
                Y = parameters.secondaryTargetYAdjustment,
            },
            parameters.desiredDistanceFromPlayer,
            parameters.desiredAngleToEnemy,
            0
        );
        // The swing round the unit toward its foe is a tween that runs with the game: here it is taken whole.
        dynamic.SetAngleOffset(dynamic.CheckDesiredCameraOffset(acting.Node.Position, dynamic.GetSecondaryTarget()));
        var shot = new OffsetCameraSetting(dynamic, acting.ViewPoint.OnFocusOffset, 0).GetSnapshot(0, false, false);
        head.Destroy();
        Vector3[] feet = [.. field.Select(pose => pose.Node.Position)];
        var move = CommandFraming.Fit(
            feet,
            [.. feet.Select(_ => 30f)],
            shot.position,
            shot.rotation,
            shot.fieldOfView,
            aspect
        );
        var rotation = shot.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, move.Aim);
        var lens =
            shot.position + rotation.Rotate(Vector3.UnitY) * move.Lift - rotation.Rotate(Vector3.UnitZ) * move.Back;
        return (lens, rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, move.Turn));
    }

    /// <summary>The pair in which the unit further off is the most covered, across the picture, by the nearer.</summary>
    static (string Behind, string Before, float Covered) Worst(
        List<BattleArvPose> units,
        Vector3 lens,
        Quaternion rotation
    )
    {
        var inverse = Quaternion.Conjugate(rotation);
        var seen = units
            .Select(pose => (pose.Node.Name, Local: inverse.Rotate(pose.Node.Position - lens)))
            .Select(unit => (unit.Name, unit.Local.Z, X: unit.Local.X / unit.Local.Z, Half: HalfBreadth / unit.Local.Z))
            .ToList();
        var worst = ("", "", 0f);
        foreach (var behind in seen)
        foreach (var before in seen.Where(other => other.Z < behind.Z))
        {
            var overlap =
                Math.Min(behind.X + behind.Half, before.X + before.Half)
                - Math.Max(behind.X - behind.Half, before.X - before.Half);
            if (Math.Max(0, overlap) / (2 * behind.Half) is var covered && covered > worst.Item3)
                worst = (behind.Name, before.Name, covered);
        }
        return worst;
    }
}
