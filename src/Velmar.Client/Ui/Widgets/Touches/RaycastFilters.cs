namespace Velmar;

/// <summary>Draws nothing, and takes the touches in its rectangle.</summary>
public sealed class InvisibleGraphic : TouchArea;

/// <summary>Lets touches through wherever an image is fully transparent.</summary>
/// <param name="targetImage">With none, the first image here or below that takes touches.</param>
public sealed class RaycastAlphaMask(Image? targetImage = null) : RectComponent, IHitFilter
{
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (targetImage?.Sprite is null)
            return true;
        if (targetImage.AlphaAt(screenPoint) is { } alpha)
            return alpha > 0;
        // Its pixels cannot be read: from the next touch on, the rectangle decides.
        Destroy();
        return false;
    }

    bool IHitFilter.TakesHitAt(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);

    protected override void OnStart() =>
        targetImage ??= Node.FindAllInChildren<Image>().Find(image => image.TakesTouches);
}

/// <summary>
/// Makes its node's graphic a hole in the mask around it: a whole hole wherever the graphic is drawn with an alpha above
/// <see cref="alphaClip"/>, none elsewhere.
/// </summary>
public sealed class UnMask : MaskHole
{
    public UnMask() => AlphaClip = 0.01f;

    public float alphaClip
    {
        get => AlphaClip ?? 0;
        set => AlphaClip = value;
    }
}

/// <summary>On an overlay: lets a touch through if it lies in any of the overlay's holes.</summary>
public sealed class UnmaskRaycastFilter : RectComponent, IHitFilter
{
    public List<UnMask> UnMaskList { get; } = [];

    /// <summary>A pixel of a hole's sprite counts as hole when it is more opaque than this.</summary>
    public float Alpha { get; init; }

    /// <summary>
    /// True when the overlay takes the touch. Within a hole's rectangle only a pixel of its sprite as clear as
    /// <see cref="Alpha"/> closes it; beside the sprite, or with no pixels to read, the rectangle alone decides.
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !IsActiveAndEnabled
        || !UnMaskList.Exists(hole =>
            hole.IsActiveAndEnabled
            && hole.Node.ContainsScreenPoint(screenPoint)
            && (hole.Node.Get<Image>()?.AlphaAt(screenPoint, outside: float.PositiveInfinity) ?? float.PositiveInfinity)
                > Alpha
        );

    bool IHitFilter.TakesHitAt(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);
}
