namespace Velmar.Battles;

/// <summary>
/// How far the free camera steps back along its line of sight for every unit on the field to stand whole in the
/// picture: the framing of a unit at rest looks over its shoulder at its foe, which on its own leaves the unit's
/// teammates beside and behind the lens. The step is worked out for the screen's shape, through the view that the
/// camera renders with, and keeps the units clear of the HUD's bands and of the near plane.
/// </summary>
public static class CommandFraming
{
    /// <summary>
    /// The share of the half picture, from its middle, that the units may fill: above, the enemies' plates stand; below,
    /// the party's; and at the sides, the turn order and the command keys.
    /// </summary>
    const float Above = 0.6f;

    const float Below = 0.62f;
    const float Beside = 0.86f;

    /// <summary>Half a machine's breadth, and its height over its feet.</summary>
    const float HalfBreadth = 8;

    const float Height = 30;

    /// <summary>How near the lens a unit may come, so that none is cut by the near plane or fills the picture.</summary>
    const float Nearest = 40;

    /// <summary>The step back for a camera at this place, turned this way, with its own view and the screen's shape.</summary>
    public static float StepBack(
        BattleLocator locator,
        Vector3 position,
        Quaternion rotation,
        float fieldOfView,
        float aspect
    )
    {
        var step = 0f;
        // A plain loop over the positions: an idle frame allocates nothing.
        var positions = EnumHelper.AllPositions;
        for (var i = 0; i <= positions.Count; i++)
        {
            var at = i < positions.Count ? positions[i] : EUnitPosition.Support;
            if (
                locator.CharacterManager.GetArvAtPosition(at)
                    is not { InstanceObject: { IsActiveInHierarchy: true } model } unit
                || !unit.State.IsValid
                || unit.State.CheckIsDead()
            )
                continue;
            var feet = model.Position;
            var head = Math.Max(feet.Y + Height, (unit.UiTarget?.Position.Y ?? 0) + HalfBreadth);
            step = Math.Max(step, StepBack(feet, head, position, rotation, fieldOfView, aspect));
        }
        return step;
    }

    /// <summary>The step back that brings one unit, from its feet to the top of its head, whole into the picture.</summary>
    public static float StepBack(
        Vector3 feet,
        float head,
        Vector3 position,
        Quaternion rotation,
        float fieldOfView,
        float aspect
    )
    {
        var vertical = MathF.Tan(float.DegreesToRadians(BattleCameraFov.RenderedFieldOfView(fieldOfView, aspect)) / 2);
        var horizontal = vertical * aspect;
        var inverse = Quaternion.Conjugate(rotation);
        // A big enemy is broader as it is taller.
        var breadth = HalfBreadth * Math.Max(1, (head - feet.Y) / Height);
        return Math.Max(
            Needed(inverse.Rotate(feet - position), breadth, horizontal, vertical),
            Needed(inverse.Rotate(feet with { Y = head } - position), breadth, horizontal, vertical)
        );
    }

    /// <summary>The step back that brings a point, in the camera's own axes, inside the frame.</summary>
    static float Needed(Vector3 local, float breadth, float horizontal, float vertical)
    {
        var across = (MathF.Abs(local.X) + breadth) / (horizontal * Beside);
        var upright = local.Y >= 0 ? local.Y / (vertical * Above) : -local.Y / (vertical * Below);
        return Math.Max(Math.Max(across, upright), Nearest) - local.Z;
    }
}
