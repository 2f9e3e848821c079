/*
 * Binds the abstract tweens to concrete properties: a canvas group's alpha, a graphic's colour, a
 * node's size and a shadow's distance. Each class finds its target in OnCreate, reads it through
 * Current and writes it through SetValue, while the base class works out the range and runs the
 * motion.
 */
using Performeances.Assets;

namespace Performeances.TweenComponent;

/// <summary>Fades the canvas group of its node.</summary>
public sealed class TweenCanvasGroupAlpha(TweenFloatAsset asset) : TweenFloat(asset)
{
    CanvasGroup canvasGroup = null!;

    public override float Current => canvasGroup.Alpha;

    public override void SetValue(float value) => canvasGroup.Alpha = value;

    protected override void OnCreate()
    {
        // Has to come before base.OnCreate, which reads Current to record Original and would meet
        // a null field in the other order. The same holds for the classes below.
        canvasGroup = Node.Require<CanvasGroup>();
        base.OnCreate();
    }
}

/// <summary>Tints the graphic of its node.</summary>
public sealed class TweenImageColor(TweenColorAsset asset) : TweenColor(asset)
{
    Graphic image = null!;

    public override Color Current => image.Color;

    public override void SetValue(Color value) => image.Color = value;

    protected override void OnCreate()
    {
        image = Node.Require<Graphic>();
        base.OnCreate();
    }
}

/// <summary>Resizes its node.</summary>
public sealed class TweenRectTransformSizeDelta(TweenVector2Asset asset) : TweenVector2(asset)
{
    RectNode rectTransform = null!;

    public override Vector2 Current => rectTransform.SizeDelta;

    public override void SetValue(Vector2 value) => rectTransform.SizeDelta = value;

    protected override void OnCreate()
    {
        // The cast makes a RectNode a precondition: on another kind of node, creation throws an
        // InvalidCastException.
        rectTransform = (RectNode)Node;
        base.OnCreate();
    }
}

/// <summary>Moves the shadow of its node.</summary>
public sealed class TweenShadowEffectDistance(TweenVector2Asset asset) : TweenVector2(asset)
{
    Shadow shadow = null!;

    public override Vector2 Current => shadow.Distance;

    public override void SetValue(Vector2 value) => shadow.Distance = value;

    protected override void OnCreate()
    {
        shadow = Node.Require<Shadow>();
        base.OnCreate();
    }
}
