using Velmar.Battles;
using Velmar.ContentBuilder;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// From the command camera at rest, over the shoulder of the acting unit, every foe stands in sight while the player
/// chooses a target, whoever acts and whichever foes still stand: none behind the acting unit, none right behind
/// another (one right behind another reads as a single machine under two plates), none under the turn order's column,
/// and all in the order of the HUD's plates, each plate over its own foe.
/// </summary>
public sealed class BattleFieldSightTests(ITestOutputHelper output)
{
    /// <summary>Half a machine's breadth and the height of its head, which the framing looks at.</summary>
    const float HalfBreadth = 8;

    const float Head = 16;

    /// <summary>How much of a foe the foe before it may cover, across the picture.</summary>
    const float MostCovered = 0.4f;

    /// <summary>How much of a foe the acting unit, which stands far nearer the lens and taller, may cover.</summary>
    const float MostCoveredByActing = 0.05f;

    const float Pitch = Battle2dPresenter.EnemyPlatePitch;

    public static TheoryData<float> Shapes => new() { 1000f / 750, 1334f / 750, 1750f / 750 };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryFoeStandsInSightWhoeverActsAndWhicheverFoesStand(float aspect)
    {
        var layout = Layout();
        var room = CommandFraming.Room.Battle(aspect);
        List<string> faults = [];
        foreach (var (field, foes, seen) in FieldsAtRest(layout, aspect))
        {
            foreach (var (foe, before, covered) in Covered(seen))
                if (covered > (before == seen[0].Name ? MostCoveredByActing : MostCovered))
                    faults.Add($"{field}: {foe} {covered:P0} behind {before}");
            var leftmost = seen.MinBy(unit => unit.X - unit.Half);
            if (leftmost.X - leftmost.Half < room.Left - 0.01f)
                faults.Add($"{field}: {leftmost.Name} under the turn order, at {leftmost.X - leftmost.Half:F2}");
            var plates = BattleScene.EnemiesLeftToRight.Where(position => foes.Any(foe => Is(foe, position)));
            string[] left = [.. seen.Skip(1).OrderBy(unit => unit.X).Select(unit => unit.Name)];
            if (!left.SequenceEqual(plates.Select(position => layout.PoseForPosition(position)!.Node.Name)))
                faults.Add($"{field}: the plates' order is not {string.Join(", ", left)}");
        }
        foreach (var fault in faults)
            output.WriteLine(fault);
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachPlateStandsOverItsOwnFoeWhoeverActsAndWhicheverFoesStand(float aspect)
    {
        // The HUD's canvas keeps its height on a wider screen than 16:9 and its width on a taller one.
        var width = Math.Max(750 * aspect, 1334);
        List<string> faults = [];
        foreach (var (field, _, units) in FieldsAtRest(Layout(), aspect))
        {
            var seen = units
                .Skip(1)
                .Select(foe => (foe.Name, X: foe.X * width / 2, Half: foe.Half * width / 2))
                .OrderBy(foe => foe.X)
                .ToList();
            var plates = new float[seen.Count];
            Battle2dPresenter.LayEnemyPlates([.. seen.Select(foe => foe.X)], plates, width, aspect);
            var last = seen.Count - 1;
            for (var i = 0; i <= last; i++)
            {
                var (own, plate) = (seen[i], plates[i]);
                // Foes that stand closer together than the plates' pitch cannot each have their plate right over
                // them: the row then spreads, but no plate reaches past a neighbour's foe.
                var roomy = (i == 0 || own.X - seen[i - 1].X >= Pitch) && (i == last || seen[i + 1].X - own.X >= Pitch);
                if (roomy && Math.Abs(plate - own.X) > own.Half)
                    faults.Add($"{field}: {own.Name}'s plate at {plate:F0}, it at {own.X:F0}");
                if ((i > 0 && plate <= seen[i - 1].X) || (i < last && plate >= seen[i + 1].X))
                    faults.Add($"{field}: {own.Name}'s plate at {plate:F0} past a neighbour");
            }
        }
        foreach (var fault in faults)
            output.WriteLine(fault);
        Assert.Empty(faults);
    }

    static Battle3dLayout Layout()
    {
        var layout = BattleScene.BuildLayout().Require<Battle3dLayout>();
        layout.cameraParameters = BattleFeel.CameraParameters();
        return layout;
    }

    /// <summary>
    /// Every field that the command camera frames at rest while a player chooses, whoever acts and whichever foes
    /// still stand, with its units as the picture shows them, the acting one first. While a unit is given its command
    /// its teammates are put away: the field is it and its foes.
    /// </summary>
    static IEnumerable<(
        string Field,
        List<BattleArvPose> Foes,
        List<(string Name, float Z, float X, float Half)> Seen
    )> FieldsAtRest(Battle3dLayout layout, float aspect)
    {
        foreach (var acting in layout.PlayerPositions.Append(layout.supportPosition!))
            for (var standing = 1; standing < 1 << layout.EnemyPositions.Count; standing++)
            {
                List<BattleArvPose> foes = [.. layout.EnemyPositions.Where((_, i) => (standing & 1 << i) != 0)];
                var framed = foes[FreeCamera.FramedFoe(acting.Node.Position, [.. foes.Select(Place)])];
                var (lens, rotation, view) = Rest(layout, acting, framed, [acting, .. foes], aspect);
                var field = $"{acting.Node.Name} before {string.Join(", ", foes.Select(foe => foe.Node.Name))}";
                yield return (field, foes, Seen([acting, .. foes], lens, rotation, view, aspect));
            }
    }

    static Vector3 Place(BattleArvPose pose) => pose.Node.Position;

    static bool Is(BattleArvPose pose, EUnitPosition position) =>
        pose.Node.Name == $"Enemy_{position - EUnitPosition.Enemy1 + 1}";

    /// <summary>The command camera's pose at rest: the framing against the foe, stepped back to show the field.</summary>
    static (Vector3 Lens, Quaternion Rotation, float View) Rest(
        Battle3dLayout layout,
        BattleArvPose acting,
        BattleArvPose framed,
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
            framed.Node.Position with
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
        Vector3[] feet = [.. field.Select(Place)];
        var move = CommandFraming.Fit(
            feet,
            [.. feet.Select(_ => 30f)],
            shot.position,
            shot.rotation,
            shot.fieldOfView,
            aspect,
            CommandFraming.Room.Battle(aspect)
        );
        var rotation = shot.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, move.Aim);
        var lens =
            shot.position + rotation.Rotate(Vector3.UnitY) * move.Lift - rotation.Rotate(Vector3.UnitZ) * move.Back;
        return (lens, rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, move.Turn), shot.fieldOfView);
    }

    /// <summary>
    /// Each unit across the picture, its middle and half breadth in shares of the half picture from its middle (left
    /// negative), and how far off it stands.
    /// </summary>
    static List<(string Name, float Z, float X, float Half)> Seen(
        List<BattleArvPose> units,
        Vector3 lens,
        Quaternion rotation,
        float view,
        float aspect
    )
    {
        var inverse = Quaternion.Conjugate(rotation);
        var vertical = MathF.Tan(float.DegreesToRadians(BattleCameraFov.RenderedFieldOfView(view, aspect)) / 2);
        var across = vertical * aspect;
        return
        [
            .. units
                .Select(pose => (pose.Node.Name, Local: inverse.Rotate(pose.Node.Position - lens)))
                .Select(unit =>
                    (unit.Name, unit.Local.Z, unit.Local.X / unit.Local.Z / across, HalfBreadth / unit.Local.Z / across)
                ),
        ];
    }

    /// <summary>For each unit, the share of its breadth across the picture that the unit before it covers most.</summary>
    static IEnumerable<(string Behind, string Before, float Covered)> Covered(
        List<(string Name, float Z, float X, float Half)> seen
    )
    {
        foreach (var behind in seen)
        {
            var worst = ("", 0f);
            foreach (var before in seen.Where(other => other.Z < behind.Z))
            {
                var overlap =
                    Math.Min(behind.X + behind.Half, before.X + before.Half)
                    - Math.Max(behind.X - behind.Half, before.X - before.Half);
                if (Math.Max(0, overlap) / (2 * behind.Half) is var covered && covered > worst.Item2)
                    worst = (before.Name, covered);
            }
            yield return (behind.Name, worst.Item1, worst.Item2);
        }
    }
}
