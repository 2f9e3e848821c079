namespace Velmar.Battles;

/// <summary>
/// How far the free camera steps back along its line of sight, and rises or sinks across it, for every unit on the
/// field to stand whole in the picture: the framing of a unit at rest looks over its shoulder at its foe, which on its
/// own leaves the unit's teammates beside and behind the lens. The move is worked out for the screen's shape, through
/// the view that the camera renders with, and keeps the units clear of the HUD's bands and of the near plane.
/// </summary>
/// <remarks>
/// Stepping back alone would hold the units' feet where the framing put them, at the middle of the picture, and shrink
/// them until their heads came under the enemies' plates: on a wide screen, whose view is not widened, that left them
/// small over an empty floor. Rising with the step lets the units fill the room between the two bands instead.
/// </remarks>
public static class CommandFraming
{
    /// <summary>
    /// How the camera moves: first it turns about its own up by <paramref name="Aim"/> (radians, to the right when
    /// positive), then it steps back along its line of sight and up across it (down when negative), and last it turns
    /// again by <paramref name="Turn"/>. Only a room off the middle of the picture turns it at all: to face the units'
    /// middle, and then away from it, so that they stand in the room.
    /// </summary>
    public readonly record struct Move(float Back, float Lift, float Aim = 0, float Turn = 0);

    /// <summary>
    /// The room across the picture that the units may fill, its left and right edges in shares of the half picture
    /// from its middle (left negative). A battle's is the whole width but for the turn order and the command keys; a
    /// tool whose panels stand down one side gives the units the rest.
    /// </summary>
    public readonly record struct Room(float Left, float Right)
    {
        public static readonly Room Whole = new(-Beside, Beside);

        /// <summary>
        /// The battle's room on a screen of the shape: from clear of the turn order's column, which a taller screen
        /// draws larger across its narrower picture, to short of the command keys.
        /// </summary>
        public static Room Battle(float aspect) => new(2 * Battle2dPresenter.TurnOrderReach(aspect) - 1, Beside);
    }

    /// <summary>
    /// The share of the half picture, from its middle, that the units may fill: above, the enemies' plates stand; below,
    /// the command keys, whose top is the highest of the lower band's, and the party's panels; and at the sides, the
    /// turn order and the command keys.
    /// </summary>
    const float Above = 0.6f;

    const float Below = 0.56f;
    const float Beside = 0.86f;

    /// <summary>Half a machine's breadth, and its height over its feet.</summary>
    const float HalfBreadth = 8;

    const float Height = 30;

    /// <summary>How near the lens a unit may come, so that none is cut by the near plane or fills the picture.</summary>
    const float Nearest = 40;

    /// <summary>
    /// How far the camera may sink and rise: it keeps well over the floor, and looks over its side's heads without
    /// coming to look down on the field from above.
    /// </summary>
    const float LeastLift = -10;

    const float MostLift = 24;

    /// <summary>Every unit on the field, the support unit too, with room for each to be counted twice.</summary>
    const int MostUnits = 12;

    /// <summary>The move for a camera at this place, turned this way, with its own view and the screen's shape.</summary>
    public static Move Fit(
        BattleLocator locator,
        Vector3 position,
        Quaternion rotation,
        float fieldOfView,
        float aspect,
        Room? room = null
    )
    {
        Span<Vector3> feet = stackalloc Vector3[MostUnits];
        Span<float> heads = stackalloc float[MostUnits];
        var count = 0;
        // A plain loop over the positions: an idle frame allocates nothing.
        var positions = EnumHelper.AllPositions;
        for (var i = 0; i <= positions.Count && count < MostUnits; i++)
        {
            var at = i < positions.Count ? positions[i] : EUnitPosition.Support;
            if (
                locator.CharacterManager.GetArvAtPosition(at)
                    is not { InstanceObject: { IsActiveInHierarchy: true } model } unit
                || !unit.State.IsValid
                || unit.State.CheckIsDead()
            )
                continue;
            feet[count] = model.Position;
            heads[count] = Math.Max(model.Position.Y + Height, (unit.UiTarget?.Position.Y ?? 0) + HalfBreadth);
            count++;
        }
        return Fit(feet[..count], heads[..count], position, rotation, fieldOfView, aspect, room);
    }

    /// <summary>
    /// The least step back, never forward, that brings every unit, from its feet to the top of its head, whole into the
    /// picture, with the least rise or fall that the step needs; a camera that frames them all already stays put.
    /// A room off the middle is fitted as one as wide in the middle, and the camera turns to bring it there.
    /// </summary>
    public static Move Fit(
        ReadOnlySpan<Vector3> feet,
        ReadOnlySpan<float> heads,
        Vector3 position,
        Quaternion rotation,
        float fieldOfView,
        float aspect,
        Room? room = null
    )
    {
        var (left, right) = room ?? Room.Whole;
        // A room in the middle keeps the framing's own aim, over the acting unit's shoulder.
        var aim = left + right == 0 ? 0 : Middle(feet, position, rotation);
        rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, aim);
        var vertical = MathF.Tan(float.DegreesToRadians(BattleCameraFov.RenderedFieldOfView(fieldOfView, aspect)) / 2);
        // The room's edges as angles off the line of sight: turned by the angle at their middle, a camera that fits the
        // units within half the angle between them each side of its line puts them in the room.
        var (leftmost, rightmost) = (MathF.Atan(vertical * aspect * left), MathF.Atan(vertical * aspect * right));
        var (up, down, across) = (vertical * Above, vertical * Below, MathF.Tan((rightmost - leftmost) / 2));
        var inverse = Quaternion.Conjugate(rotation);
        Span<Vector3> points = stackalloc Vector3[feet.Length * 2];
        var back = 0f;
        for (var i = 0; i < feet.Length; i++)
        {
            // A big enemy is broader as it is taller.
            var breadth = HalfBreadth * Math.Max(1, (heads[i] - feet[i].Y) / Height);
            // The feet are held by the near edge of the unit's footprint, half its breadth nearer the lens than its middle,
            // which stands lowest in the picture: held by their middle, the feet of a unit near the lens stood under
            // the lower band.
            points[2 * i] = inverse.Rotate(feet[i] - position) - Vector3.UnitZ * breadth;
            points[2 * i + 1] = inverse.Rotate(feet[i] with { Y = heads[i] } - position);
            foreach (var local in points.Slice(2 * i, 2))
                back = Math.Max(back, Math.Max((MathF.Abs(local.X) + breadth) / across, Nearest) - local.Z);
        }
        back = Math.Max(back, VerticalStep(points, up, down));
        return new(back, Lift(points, back, up, down), aim, -(rightmost + leftmost) / 2);
    }

    /// <summary>The turn that brings the camera to face the middle between the leftmost and the rightmost unit.</summary>
    static float Middle(ReadOnlySpan<Vector3> feet, Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var (least, most) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var foot in feet)
        {
            var local = inverse.Rotate(foot - position);
            var angle = MathF.Atan2(local.X, local.Z);
            (least, most) = (Math.Min(least, angle), Math.Max(most, angle));
        }
        return feet.IsEmpty ? 0 : (least + most) / 2;
    }

    /// <summary>
    /// The step at which some rise or fall within its bounds puts every point under the upper band and over the lower:
    /// each point must stand under the top at the rise, and each over the bottom.
    /// </summary>
    static float VerticalStep(ReadOnlySpan<Vector3> points, float up, float down)
    {
        var step = float.NegativeInfinity;
        foreach (var top in points)
        {
            step = Math.Max(step, (top.Y - MostLift) / up - top.Z);
            foreach (var bottom in points)
                step = Math.Max(step, (top.Y - bottom.Y - up * top.Z - down * bottom.Z) / (up + down));
        }
        foreach (var bottom in points)
            step = Math.Max(step, (LeastLift - bottom.Y) / down - bottom.Z);
        return step;
    }

    /// <summary>The rise nearest to none that, at the step, keeps every point between the bands.</summary>
    static float Lift(ReadOnlySpan<Vector3> points, float back, float up, float down)
    {
        var (least, most) = (LeastLift, MostLift);
        foreach (var point in points)
        {
            least = Math.Max(least, point.Y - up * (point.Z + back));
            most = Math.Min(most, point.Y + down * (point.Z + back));
        }
        return least > most ? (least + most) / 2 : Math.Clamp(0, least, most);
    }
}
