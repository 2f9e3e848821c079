/*
 * Holds extension methods that script views use to bind button presses, colour graphics and change
 * a node's local transform. The button bindings subscribe to Clicked and keep their state per
 * subscription, with a coroutine on the button itself to end a lock-out. The transform helpers
 * copy a vector from the node, or fill one, and assign it back whole.
 */
using System.Collections;

namespace Scenario.Scripts.Extensions;

/// <summary>Binds the buttons of script views.</summary>
static class UiButtonExtension
{
    const float LockOutSeconds = 0.1f;

    /// <param name="autoInvalid">Ignores presses for a moment after each one.</param>
    public static void OnClick(this Button? button, Action? call, bool autoInvalid = true)
    {
        if (button is null || call is null)
            return;
        button.Clicked.Subscribe(_ =>
        {
            // Locked before the call, so that a press during it is ignored. The unlock later
            // happens whatever the call did, so a call that disables its own button needs
            // autoInvalid to be false.
            if (autoInvalid)
                button.IsInteractable = false;
            call();
            if (!autoInvalid)
                return;
            // A button that the call hid cannot run the lock-out, and would stay locked when shown again.
            if (button.IsActiveAndEnabled)
                button.StartCoroutine(WaitButton(button, LockOutSeconds));
            else
                button.IsInteractable = true;
        });
    }

    public static IEnumerator WaitButton(Button button, float seconds)
    {
        yield return Routine.Seconds(seconds);
        button.IsInteractable = true;
    }

    public static void OnDoubleClick(this Button? button, Action? call, float dobleClickTime)
    {
        if (button is null || call is null)
            return;
        var lastClick = 0.0;
        // With a window of 0.3, a press at 5.0 is only remembered and one at 5.2 runs the call.
        // That second press leaves lastClick at 5.0, so the window is still measured from the
        // first.
        button.Clicked.Subscribe(_ =>
        {
            if (Time.Now - lastClick < dobleClickTime)
                call();
            else
                lastClick = Time.Now;
        });
    }
}

/// <summary>Colours a graphic that a view may lack.</summary>
static class UiGraphicExtension
{
    public static void SetColor(this Graphic? graphic, Color color) => graphic?.Color = color;
}

/// <summary>Changes single coordinates of a node. The vectors are built in one scratch vector: main thread only.</summary>
static class TransformExtension
{
    /// <summary>
    /// Carries nothing between calls: each method sets the whole vector before assigning it to the
    /// node.
    /// </summary>
    static Vector3 temp;

    extension(Node node)
    {
        public void ResetTransform()
        {
            temp = Vector3.Zero;
            node.LocalPosition = temp;
            node.LocalRotation = Quaternion.Identity;
            temp = Vector3.One;
            node.LocalScale = temp;
        }

        public void SetLocalPosition(float x, float y, float z)
        {
            (temp.X, temp.Y, temp.Z) = (x, y, z);
            node.LocalPosition = temp;
        }

        public void SetLocalPositionX(float x)
        {
            temp = node.LocalPosition;
            temp.X = x;
            node.LocalPosition = temp;
        }

        public void AddLocalPositionX(float x)
        {
            // From (3, 4, 0), adding 2 gives (5, 4, 0); y and z are kept.
            temp = node.LocalPosition;
            temp.X += x;
            node.LocalPosition = temp;
        }

        public void AddLocalPositionY(float y)
        {
            temp = node.LocalPosition;
            temp.Y += y;
            node.LocalPosition = temp;
        }

        public void SetLocalScale(float x, float y, float z)
        {
            (temp.X, temp.Y, temp.Z) = (x, y, z);
            node.LocalScale = temp;
        }

        public void SetLocalEulerAnglesZ(float z)
        {
            temp = node.LocalEulerAngles;
            temp.Z = z;
            node.LocalEulerAngles = temp;
        }
    }
}
