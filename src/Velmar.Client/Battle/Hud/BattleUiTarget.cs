namespace Velmar.Battles;

/// <summary>The on-screen marker over the enemy that the acting unit attacks by default.</summary>
public sealed partial class BattleUiTarget : RectComponent
{
    readonly CanvasGroup canvasGroup;
    readonly RectNode marker;
    Tween? spin;
    BattleLocator? locator;

    public EUnitPosition? Target { get; private set; }

    /// <summary>
    /// Marks the target while the player chooses a command by hand; during an action, or on auto, there is nothing to
    /// choose, and the marker goes.
    /// </summary>
    public void DisplayOnTarget(BattleLocator locator, EUnitPosition position)
    {
        if (
            locator.BattleContext is not { IsCurrentAutoMode: false, IsInputStandby.CurrentValue: true }
            || locator.CharacterManager.GetArvAtPosition(position) is null
        )
        {
            Hide();
            return;
        }
        this.locator = locator;
        Target = position;
        Node.IsActive = true;
        canvasGroup.Alpha = 1;
        // The marker's turning starts over from its first frame each time it is put on a target.
        spin?.Kill();
        marker.LocalEulerAngles = Vector3.Zero;
        spin = marker.SpinTo(new(0, 0, 360), 6).SetEase(Ease.Linear).SetLoops(Tween.Forever).SetLink(this);
        Follow();
    }

    public void Hide()
    {
        spin?.Kill();
        spin = null;
        Target = null;
        Node.IsActive = false;
        canvasGroup.Alpha = 0;
    }

    protected override void OnUpdate() => Follow();

    /// <summary>
    /// Over the enemy in the 3D view when there is one, else over its name plate. A target that falls, or whose place
    /// is cleared, takes the marker with it, so that no mark is left over a plate that stands for nobody.
    /// </summary>
    void Follow()
    {
        if (Target is not { } target || locator is null || Node.Parent is not RectNode canvas)
            return;
        var unit = locator.CharacterManager.GetArvAtPosition(target);
        if (unit is not { State.IsValid: true })
        {
            Hide();
            return;
        }
        if (unit.UiTarget is { } anchor && locator.CommandCamera is { } camera)
        {
            // The point aimed at stands the model's own height above its anchor.
            var aim = anchor.Position + new Vector3(0, unit.Controller?.TargetHeightAdjustment ?? 0, 0);
            var screen = BattleCameraFov.WorldToScreen(camera, aim);
            Node.LocalPosition = new(canvas.ScreenToLocal(new(screen.X, screen.Y)), 0);
        }
        else if (locator.Presenter2d?.ArvUiPresenters.GetValueOrDefault(target) is RectComponent plate)
        {
            var screen = plate.Node.LocalToScreen(plate.Node.Rect.Center);
            Node.LocalPosition = new(canvas.ScreenToLocal(screen) + new Vector2(0, -86), 0);
        }
    }
}
