namespace Velmar.Toast;

/// <summary>
/// Marks the picture of what a screen's result toasts report on, such as the unit on its growth screen: a band that
/// opens over the screen stands clear of it where the screen has the room, so that the unit stays in sight beside the
/// news of it.
/// </summary>
public sealed class ToastSubject : Component;

/// <summary>Where a band across the screen stands: in the middle, unless it would cover the subject of its news.</summary>
public static class BandPlacement
{
    /// <summary>What a band keeps between itself and the subject.</summary>
    public const float Gap = 16;

    /// <summary>How much of the subject a band moved to an end of the room brings into sight at the least.</summary>
    const float LeastInSight = 1 / 3f;

    /// <summary>
    /// The height of the band's middle over the room's middle. A band that would cover the subject moves as little as
    /// takes it clear, below or above it; where neither fits the room, it goes to the end of the room away from the
    /// subject, if that covers less of it.
    /// </summary>
    /// <param name="height">The band's height.</param>
    /// <param name="room">The lowest and highest that the band may reach, around the room's middle at 0.</param>
    /// <param name="subject">The span of the subject in the same units, if one is in sight.</param>
    public static float Middle(float height, (float Bottom, float Top) room, (float Bottom, float Top)? subject)
    {
        if (subject is not { } seen || Covered(0, height, seen) <= 0)
            return 0;
        var (lowest, highest) = (room.Bottom + height / 2, room.Top - height / 2);
        if (lowest > highest)
            return 0;
        var (below, above) = (seen.Bottom - Gap - height / 2, seen.Top + Gap + height / 2);
        float[] clear = [.. new[] { below, above }.Where(middle => middle >= lowest && middle <= highest)];
        if (clear.Length > 0)
            return clear.MinBy(MathF.Abs);
        // At an end of the room, the band is worth moving only for a good part of the subject brought into sight: a
        // stub of a head above a band at the foot reads worse than a band in the middle.
        var end = Covered(lowest, height, seen) <= Covered(highest, height, seen) ? lowest : highest;
        var inSight = (seen.Top - seen.Bottom) - Covered(end, height, seen);
        return inSight >= (seen.Top - seen.Bottom) * LeastInSight ? end : 0;
    }

    /// <summary>Puts a band's root where it stands over what its screen shows now.</summary>
    internal static void Place(RectNode root)
    {
        if (root.Parent is not RectNode screen)
            return;
        var room = screen.Rect;
        var middle = room.Center.Y;
        var subject = SubjectIn(screen);
        root.AnchoredPosition = root.AnchoredPosition with
        {
            Y = Middle(
                root.Rect.Height,
                (room.Y - middle, room.Top - Theme.HeaderHeight - middle),
                subject is { } span ? (span.Bottom - middle, span.Top - middle) : null
            ),
        };
    }

    /// <summary>The span that the subjects in sight take in the screen's space, if any is.</summary>
    static (float Bottom, float Top)? SubjectIn(RectNode screen)
    {
        (float Bottom, float Top)? span = null;
        foreach (var subject in Scenes.FindAll<ToastSubject>())
        {
            if (subject.Node is not RectNode picture)
                continue;
            var seen = picture.ScreenRect;
            var (a, b) = (screen.ScreenToLocal(seen.Min), screen.ScreenToLocal(seen.Max));
            if (float.IsNaN(a.Y) || float.IsNaN(b.Y) || seen.Height <= 0)
                continue;
            var (bottom, top) = (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
            span = span is { } known ? (MathF.Min(known.Bottom, bottom), MathF.Max(known.Top, top)) : (bottom, top);
        }
        return span;
    }

    static float Covered(float middle, float height, (float Bottom, float Top) subject) =>
        MathF.Max(0, MathF.Min(middle + height / 2, subject.Top) - MathF.Max(middle - height / 2, subject.Bottom));
}
