using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Velmar.Battles;

/// <summary>
/// The battle camera as the scene holds it: a rig whose animator takes a shot for each camera state, and under it the
/// command camera, which the free camera places itself in the states where the animation hands it the picture.
/// </summary>
public static class BattleCameraRig
{
    public const string RigName = "BattleCamera";
    public const string CameraName = "CommandCamera";

    /// <summary>Where the command camera stands when no shot says otherwise: behind the middle, over both sides.</summary>
    public static readonly Vector3 CommandPosition = new(0, 24, -78);
    public static readonly Vector3 CommandAngles = new(8, 0, 0);
    public const float CommandFieldOfView = 30;

    static readonly Property<bool> FreeIsActive = Property.Of<FreeCamera, bool>(
        camera => camera.isActive,
        (camera, value) => camera.isActive = value
    );
    static readonly Property<bool> FreeIsHybrid = Property.Of<FreeCamera, bool>(
        camera => camera.isHybridMotion,
        (camera, value) => camera.isHybridMotion = value
    );
    static readonly Property<float> FreeHybridLerp = Property.Of<FreeCamera, float>(
        camera => camera.hybridLerpAmount,
        (camera, value) => camera.hybridLerpAmount = value
    );
    static readonly Property<float> FieldOfView = Property.Of<Camera, float>(
        camera => camera.FieldOfView,
        (camera, value) => camera.FieldOfView = value
    );

    /// <summary>How much further back the shots from the middle stand while a big enemy holds the field.</summary>
    const float BigEnemyReach = 1.8f;

    /// <summary>The shots of a wave that a big enemy holds, made when the first such wave comes.</summary>
    public static AnimatorController BigEnemyController => field ??= CreateController(BigEnemyReach);

    /// <summary>The rig with its camera, its animation and its driver, ready to go under the 3D content.</summary>
    public static (BattleCameraDriver Driver, FreeCamera FreeCamera, Camera Camera) Build(Node parent)
    {
        var rig = parent.AddChild(new Node(RigName));
        rig.Add(new Animator(CreateController()));
        var lens = rig.AddChild(
            new Node(CameraName) { LocalPosition = CommandPosition, LocalEulerAngles = CommandAngles }
        );
        var camera = lens.Add(
            new Camera
            {
                FieldOfView = CommandFieldOfView,
                NearClip = 2,
                FarClip = 2000,
                ClearColor = Color.Black,
            }
        );
        var free = lens.Add(new FreeCamera());
        var driver = rig.Add(new BattleCameraDriver());
        return (driver, free, camera);
    }

    /// <summary>
    /// A state for each camera state, entered as soon as the driver names it. The free states hand the picture to the
    /// free camera; every other one frames its shot of the field, moving slowly so that a held shot still lives.
    /// </summary>
    /// <param name="reach">
    /// How many times as far from what it looks at each shot from the middle of the field stands: a big enemy reaches
    /// over that middle, and a shot from there stood inside it.
    /// </param>
    public static AnimatorController CreateController(float reach = 1)
    {
        var (playersCenter, enemiesCenter) = (new Vector3(-27, 10, 10), new Vector3(27, 10, 10));
        AnimatorState Shot(ECameraState state, AnimationClip clip) =>
            new AnimatorState(StateName(state), clip).When(Condition.Is(BattleCameraDriver.StateHash, (int)state));
        AnimationClip Looking(string name, Vector3 from, Vector3 to, Vector3 target) =>
            Reaching(name, from, to, target, reach);
        AnimationClip OverShoulder(string name, Vector3 target, float side) =>
            Reaching(name, new(-side * 4, 26, -54), new(-side * 8, 24, -48), target, reach);
        var command = Framed("Command", CommandPosition, CommandPosition, CommandRotation());
        // Before the first foes take the field, as over a talk ahead of the opening, the first shot faces the squad
        // across the empty field: the command shot looks past the squad at the foes' side, and caught it end-on, in
        // one clump at the picture's edge.
        var (foes, noFoes) = (
            Condition.Where(BattleCameraDriver.EnemyUnitsHash, units => units >= 0),
            Condition.Where(BattleCameraDriver.EnemyUnitsHash, units => units < 0)
        );
        var squad = new AnimatorState(
            StateName(ECameraState.SceneStart) + "_SQUAD",
            LookingAt("Squad", new(46, 20, 46), new(42, 19, 43), new(-31, 12, 11))
        ).When(Condition.Is(BattleCameraDriver.StateHash, (int)ECameraState.SceneStart) & noFoes);
        // The states go in as an array: the read-only list that the compiler would build for them was compiled on
        // the first battle's way in.
        AnimatorState[] others =
        [
            Shot(ECameraState.Wave, Framed("Wave", new(0, 34, -104), CommandPosition, CommandRotation(), 2.4f)),
            Shot(ECameraState.FreeCamera, Free("Free", hybrid: false)),
            Shot(ECameraState.PlayersBuff, Looking("PlayersBuff", new(10, 22, -52), new(4, 20, -46), playersCenter)),
            Shot(ECameraState.PlayerSingleBuff, Free("PlayerSingleBuff", hybrid: true)),
            Shot(ECameraState.EnemyBuff, Looking("EnemyBuff", new(-10, 22, -52), new(-4, 20, -46), enemiesCenter)),
            Shot(ECameraState.PlayerDie, Looking("PlayerDie", new(6, 26, -58), new(2, 22, -50), playersCenter)),
            Shot(ECameraState.EnemyMultiDamage, OverShoulder("EnemyMultiDamage", enemiesCenter, -1)),
            Shot(ECameraState.EnemyMultiDamageBazooka, OverShoulder("EnemyMultiDamageBazooka", enemiesCenter, -1)),
            Shot(ECameraState.PlayerMultiDamageRanged, OverShoulder("PlayerMultiDamageRanged", playersCenter, 1)),
            Shot(ECameraState.PlayerMultiDamageBazooka, OverShoulder("PlayerMultiDamageBazooka", playersCenter, 1)),
            Shot(
                ECameraState.SinglePlayerAttackedRangedWeaponNormal,
                OverShoulder("SinglePlayerAttackedRangedWeaponNormal", playersCenter, 1)
            ),
            Shot(ECameraState.PlayerMultiDamageMelee, OverShoulder("PlayerMultiDamageMelee", playersCenter, 1)),
            Shot(
                ECameraState.SinglePlayerAttackedRangedWeaponCommand,
                OverShoulder("SinglePlayerAttackedRangedWeaponCommand", playersCenter, 1)
            ),
            Shot(ECameraState.NextTurn, Framed("NextTurn", CommandPosition, CommandPosition, CommandRotation())),
            squad,
        ];
        var start = new AnimatorState(StateName(ECameraState.SceneStart), command).When(
            Condition.Is(BattleCameraDriver.StateHash, (int)ECameraState.SceneStart) & foes
        );
        return new AnimatorController(start, others);
    }

    /// <summary>The state's name: its number and its name in capitals, as the free state's name is known.</summary>
    public static string StateName(ECameraState state)
    {
        if (state == ECameraState.FreeCamera)
            return BattleCameraDriver.FreeCameraStateHash;
        var words = state.ToString();
        var name = new StringBuilder(words.Length * 2)
            .Append(((int)state).ToString("D3", CultureInfo.InvariantCulture))
            .Append('_');
        for (var i = 0; i < words.Length; i++)
        {
            if (i > 0 && char.IsUpper(words[i]))
                name.Append('_');
            name.Append(char.ToUpperInvariant(words[i]));
        }
        return name.ToString();
    }

    /// <summary>The free camera places the camera; in the hybrid form it follows the rig's shot, moved to a unit.</summary>
    static AnimationClip Free(string name, bool hybrid)
    {
        var clip = new AnimationClip(name)
            .Animate(CameraName, FreeIsActive, (0f, true))
            .Animate(CameraName, FreeIsHybrid, (0f, hybrid));
        if (!hybrid)
            return clip;
        // A unit's buff is seen from in front of it and a little to its side, framed as though it stood at the middle.
        var (from, to) = (new Vector3(30, 16, -34), new Vector3(24, 15, -28));
        return clip.Animate(CameraName, FreeHybridLerp, (0f, 0f), (1.2f, 1f, Ease.OutQuad))
            .Animate(CameraName, Property.Position, (0f, from), (2.2f, to, Ease.OutQuad))
            .Animate(
                CameraName,
                Property.Rotation,
                (0f, LookAt(from, new(0, 12, 0))),
                (2.2f, LookAt(to, new(0, 12, 0)))
            )
            .Animate(CameraName, FieldOfView, (0f, 34f));
    }

    /// <summary>A shot from one place to another, looking one way all along.</summary>
    static AnimationClip Framed(string name, Vector3 from, Vector3 to, Quaternion rotation, float duration = 2) =>
        new AnimationClip(name)
            .Animate(CameraName, FreeIsActive, (0f, false))
            .Animate(CameraName, FreeIsHybrid, (0f, false))
            .Animate(CameraName, Property.Position, (0f, from), (duration, to, Ease.OutQuad))
            .Animate(CameraName, Property.Rotation, (0f, rotation))
            .Animate(CameraName, FieldOfView, (0f, CommandFieldOfView));

    /// <summary>
    /// A shot that looks at a point all along, from places <paramref name="reach"/> times as far from it. An over-the-
    /// shoulder shot sees a side whole from behind the middle, edging in, with the other side out of the frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static AnimationClip Reaching(string name, Vector3 from, Vector3 to, Vector3 target, float reach) =>
        LookingAt(name, target + (from - target) * reach, target + (to - target) * reach, target);

    /// <summary>A shot that drifts from one place to another, looking at a point all along.</summary>
    static AnimationClip LookingAt(string name, Vector3 from, Vector3 to, Vector3 target, float fieldOfView = 34) =>
        new AnimationClip(name)
            .Animate(CameraName, FreeIsActive, (0f, false))
            .Animate(CameraName, FreeIsHybrid, (0f, false))
            .Animate(CameraName, Property.Position, (0f, from), (2.5f, to, Ease.OutQuad))
            .Animate(
                CameraName,
                Property.Rotation,
                (0f, LookAt(from, target)),
                (2.5f, LookAt(to, target), Ease.OutQuad)
            )
            .Animate(CameraName, FieldOfView, (0f, fieldOfView));

    /// <summary>
    /// Kept out of <see cref="CreateController"/>: the vector arithmetic that turning angles into a rotation inlines
    /// cannot be compiled ahead, and it took the whole of that method with it to be compiled on the first battle's way in.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Quaternion CommandRotation() => Quaternion.Euler(CommandAngles);

    static Quaternion LookAt(Vector3 from, Vector3 target) => Quaternion.Look(target - from, Vector3.UnitY);
}
