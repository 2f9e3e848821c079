namespace Velmar.Battles;

/// <summary>
/// The pulsing mark in the 3D view over an enemy whose next action is a strong one. It stands beside the unit's UI
/// anchor, offset along the camera's right and up, at a fixed distance from the camera so that it keeps its size.
/// </summary>
public sealed class DangerIcon : Component
{
    /// <summary>The mark's picture, in the common atlas.</summary>
    public const string SpriteName = "battle_danger";

    /// <summary>The marker, drawn facing the camera.</summary>
    public SpriteRenderer? iconSprite;

    public EUnitPosition unitPosition;
    public float fadeLoopDuration = 3;
    public float minimumAlpha = 0.5f;
    public float distanceFromCamera = 20;
    public Vector2 xyOffset = new(0.6f, 0.4f);
    Camera? commandCamera;
    public Vector3 targetWorldPosition;

    public bool IsShown => Node.IsActive;

    /// <summary>The mark's alpha at a time, in seconds of the engine's clock.</summary>
    public float AlphaAt(float time) =>
        minimumAlpha + (1 - minimumAlpha) * MathF.Abs(MathF.Sin(time * fadeLoopDuration));

    public void Show(BattleLocator locator)
    {
        if (locator.CharacterManager.GetArvAtPosition(unitPosition) is not { } unit)
            return;
        commandCamera = locator.CommandCamera;
        iconSprite?.Sprite ??= Atlases.Sprite(SpriteName);
        var anchor = unit.UiTarget?.Position ?? Vector3.Zero;
        targetWorldPosition = anchor + new Vector3(0, unit.Controller?.TargetHeightAdjustment ?? 0, 0);
        Node.IsActive = true;
    }

    public void Hide() => Node.IsActive = false;

    protected override void OnUpdate()
    {
        if (commandCamera is not { } camera)
            return;
        var point = targetWorldPosition + camera.Node.Right * xyOffset.X + camera.Node.Up * xyOffset.Y;
        var eye = camera.Node.Position;
        var ray = Vector3.Normalize(point - eye);
        Node.Position = eye + ray * distanceFromCamera;
        Node.Rotation = camera.Node.Rotation;
        iconSprite?.Color = Color.White.WithAlpha(AlphaAt((float)Time.Now));
    }
}
