using Performeances.Assets;

namespace Performeances.TweenComponent;

/// <summary>Fades the canvas group of its node.</summary>
public sealed class TweenCanvasGroupAlpha(TweenFloatAsset asset) : TweenFloat(asset)
{
    public override float Current => Node.Require<CanvasGroup>().Alpha;

    public override void SetValue(float value) => Node.Require<CanvasGroup>().Alpha = value;
}

/// <summary>Tints the graphic of its node.</summary>
public sealed class TweenImageColor(TweenColorAsset asset) : TweenColor(asset)
{
    public override Color Current => Node.Require<Graphic>().Color;

    public override void SetValue(Color value) => Node.Require<Graphic>().Color = value;
}

/// <summary>Resizes its node.</summary>
public sealed class TweenRectTransformSizeDelta(TweenVector2Asset asset) : TweenVector2(asset)
{
    public override Vector2 Current => ((RectNode)Node).SizeDelta;

    public override void SetValue(Vector2 value) => ((RectNode)Node).SizeDelta = value;
}

/// <summary>Moves the shadow of its node.</summary>
public sealed class TweenShadowEffectDistance(TweenVector2Asset asset) : TweenVector2(asset)
{
    public override Vector2 Current => Node.Require<Shadow>().Distance;

    public override void SetValue(Vector2 value) => Node.Require<Shadow>().Distance = value;
}
