namespace Velmar.Touches;

/// <summary>The fingers on the screen.</summary>
public interface ITouchUtility
{
    int GetTouchCount();

    /// <summary>In screen pixels.</summary>
    Vector2 GetTouchPosition(int index);
}

/// <summary>The held mouse button is one finger. The wheel is two, which glide apart or together for a moment.</summary>
public sealed class AppTouchUtility : ITouchUtility
{
    const float RestingSpread = 300;
    const float GlideSpeed = 20;

    float spread;
    float wantedSpread;
    bool isPinching;
    long lastFrame = -1;

    public int GetTouchCount()
    {
        FollowWheel();
        return Input.IsPointerHeld ? 1
            : isPinching ? 2
            : 0;
    }

    /// <summary>Only the first finger moves in a pinch, which so never reads as a two-finger swipe as well.</summary>
    public Vector2 GetTouchPosition(int index) =>
        GetTouchCount() switch
        {
            0 => Vector2.Zero,
            2 when index == 0 => Input.PointerPosition + new Vector2(spread, 0),
            _ => Input.PointerPosition,
        };

    void FollowWheel()
    {
        if (lastFrame == Time.FrameCount)
            return;
        lastFrame = Time.FrameCount;
        if (isPinching)
            spread = Maths.Lerp(spread, wantedSpread, GlideSpeed * Time.UnscaledDelta);
        else
            spread = wantedSpread = RestingSpread;
        wantedSpread *= Input.Pinch;
        isPinching = MathF.Abs(wantedSpread - spread) > 0.1f;
    }
}
