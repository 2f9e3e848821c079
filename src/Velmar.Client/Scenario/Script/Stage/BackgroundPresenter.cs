namespace Scenario.Scripts;

/// <summary>
/// The picture behind the stage. It keeps its own size where that fills the stage, and grows, evenly and from its
/// centre, where a wider or taller screen would leave an edge bare.
/// </summary>
sealed class BackgroundPresenter : SpritePresenter
{
    protected override void SetSprite(Sprite? sprite)
    {
        base.SetSprite(sprite);
        Cover();
    }

    // The stage takes the window's shape, which may change at any time.
    protected override void OnLateUpdate() => Cover();

    void Cover()
    {
        if (image.Sprite is not { } sprite || Node.Parent is not RectNode stage)
            return;
        var (own, room) = (sprite.Size, stage.Rect.Size);
        if (own.X <= 0 || own.Y <= 0)
            return;
        var scale = MathF.Max(1, MathF.Max(room.X / own.X, room.Y / own.Y));
        image.Node.SizeDelta = own * scale;
    }
}
