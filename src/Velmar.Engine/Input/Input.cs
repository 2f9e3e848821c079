namespace Velmar.Engine;

/// <summary>Keys by what they mean.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,

    /// <summary>Opens the developer tools, where they are switched on.</summary>
    Tools,
}

/// <summary>
/// The pointer and the keyboard. The window and scripts both feed it; what they feed takes effect at the start of the
/// next frame, and reaches widgets through hit-testing. The mouse is the first and only touch.
/// </summary>
public static class Input
{
    const float PinchPerNotch = 1.1f;

    static readonly Queue<Action> fed = [];
    static readonly HashSet<Key> keysThisFrame = [];
    static PointerRouter router = new();

    static Input()
    {
        GameLoop.Register(FramePhase.Input, Process);
        GameLoop.Resetting += static () =>
        {
            fed.Clear();
            (router, Focus, IsPointerHeld, PointerPosition) = (new(), null, false, default);
        };
    }

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool IsPointerHeld { get; private set; }

    public static bool WasPointerPressed { get; private set; }

    public static bool WasPointerReleased { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The wheel as a pinch: the factor by which two fingers would have spread in this frame.</summary>
    public static float Pinch => MathF.Pow(PinchPerNotch, Wheel);

    /// <summary>What takes the keyboard. While there is one, no key reaches <see cref="WasPressed"/>.</summary>
    public static IKeyboardHandler? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            (var previous, field) = (field, value);
            previous?.OnFocusLost();
        }
    }

    public static bool WasPressed(Key key) => keysThisFrame.Contains(key);

    public static void MovePointer(Vector2 position) =>
        fed.Enqueue(() =>
        {
            PointerDelta += position - PointerPosition;
            router.Move(PointerPosition = position);
        });

    public static void PressPointer() => fed.Enqueue(() => SetHeld(true));

    public static void ReleasePointer() => fed.Enqueue(() => SetHeld(false));

    public static void TurnWheel(float notches) =>
        fed.Enqueue(() =>
        {
            Wheel += notches;
            router.TurnWheel(notches);
        });

    public static void PressKey(Key key, bool withShift = false) =>
        fed.Enqueue(() =>
        {
            if (Focus is null)
                keysThisFrame.Add(key);
            else
                Focus.OnKey(key, withShift);
        });

    public static void EnterText(string text) => fed.Enqueue(() => Focus?.OnText(text));

    /// <summary>Shows what the IME is composing, which is not entered yet.</summary>
    public static void Compose(string text) => fed.Enqueue(() => Focus?.OnCompose(text));

    static void Process()
    {
        (WasPointerPressed, WasPointerReleased, Wheel, PointerDelta) = (false, false, 0, default);
        keysThisFrame.Clear();
        // A frame takes one press or release at most, so that code which polls misses neither.
        while (!WasPointerPressed && !WasPointerReleased && fed.TryDequeue(out var next))
            Log.Guard(next);
    }

    static void SetHeld(bool isHeld)
    {
        if (IsPointerHeld == isHeld)
            return;
        (IsPointerHeld, WasPointerPressed, WasPointerReleased) = (isHeld, isHeld, !isHeld);
        if (isHeld)
            router.Press();
        else
            router.Release();
    }
}
