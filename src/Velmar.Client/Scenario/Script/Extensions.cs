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
            call();
            if (!autoInvalid || !button.IsActiveAndEnabled)
                return;
            button.IsInteractable = false;
            button.StartCoroutine(WaitButton(button, LockOutSeconds));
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
        var lastClick = double.NegativeInfinity;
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

/// <summary>Changes single coordinates of a node.</summary>
static class TransformExtension
{
    extension(Node node)
    {
        public void SetLocalPosition(float x, float y, float z) => node.LocalPosition = new(x, y, z);

        public void SetLocalPositionX(float x) => node.LocalPosition = node.LocalPosition with { X = x };

        public void AddLocalPositionX(float x) => node.LocalPosition += x * Vector3.UnitX;

        public void AddLocalPositionY(float y) => node.LocalPosition += y * Vector3.UnitY;

        public void SetLocalScale(float x, float y, float z) => node.LocalScale = new(x, y, z);

        public void SetLocalEulerAnglesZ(float z) => node.LocalEulerAngles = node.LocalEulerAngles with { Z = z };
    }
}
