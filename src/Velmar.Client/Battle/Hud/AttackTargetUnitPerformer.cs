namespace Velmar.Battles;

/// <summary>
/// The marker of one target panel, in the colour of the attack's compatibility with that target: a ring that draws
/// itself and then breathes for a single target, or a pointer that drops in, one panel after another from the middle,
/// for a skill that strikes all or at random.
/// </summary>
public sealed class AttackTargetUnitPerformer : Component
{
    public const float FadeInOutAlpha = 0.6f;
    public const float TargetPointerAnimationTime = 0.12f;

    /// <summary>Seconds of delay for each unit of the panel's distance from the middle.</summary>
    public const float PositionStartTime = 0.0009f;
    public const float StartInterval = 0.2f;
    public const float CircleAnimationTime = 0.5f;
    public const float PerimeterAnimationTime = 0.15f;
    public const float CornerFadeTime = 0.2f;
    public const float CornerAnimationTime = 0.2f;
    public const float FadeInOutTime = 1.0f;
    public const float PerimeterInsideMove = 3;
    public const float RightPerimeterLineStartX = 47;
    public const float LeftPerimeterLineStartX = -47;
    public static readonly Vector3 CornerInsideMove = new(8, 8, 0);
    public static readonly Vector3 UpCornerStartPosition = new(64, 82, 0);
    public static readonly Vector3 BottomCornerStartPosition = new(-64, -82, 0);

    // The marker's images, laid out by the panel's view.
    public CanvasGroup canvasGroup = null!;
    public Shape circle = null!;
    public Label compatibilityIcon = null!;
    public RectNode rightPerimeterLine = null!;
    public RectNode leftPerimeterLine = null!;
    public Graphic cornerUp = null!;
    public Graphic cornerBottom = null!;
    public RectNode pointer = null!;
    public Graphic gray = null!;
    public BattleCompatibilityIconBundle compatibilityIconBundle = BattleCompatibilityIconBundle.Default;
    Tween? sequence;

    /// <summary>The compatibility that the marker shows; none while it shows nothing.</summary>
    public ECombinedCompatibilityType? Shown { get; private set; }

    /// <summary>The ring of a single target.</summary>
    public void Play(ECombinedCompatibilityType compatibilityType)
    {
        Kill();
        var look = ShowCompatibility(compatibilityType);
        circle.Style = circle.Style with { Border = look.CompatibilityColor };
        sequence = new Sequence()
            .AppendInterval(StartInterval)
            .AppendCallback(() => canvasGroup.Alpha = 1)
            .Join(circle.FillTo(1, CircleAnimationTime))
            .Join(rightPerimeterLine.SlideXTo(RightPerimeterLineStartX - PerimeterInsideMove, PerimeterAnimationTime))
            .Join(leftPerimeterLine.SlideXTo(LeftPerimeterLineStartX + PerimeterInsideMove, PerimeterAnimationTime))
            .Join(cornerBottom.FadeTo(1, CornerFadeTime).OnComplete(() => MoveCorner(cornerBottom, CornerInsideMove)))
            .Join(cornerUp.FadeTo(1, CornerFadeTime).OnComplete(() => MoveCorner(cornerUp, -CornerInsideMove)))
            .Join(gray.FadeTo(1, CircleAnimationTime))
            .OnComplete(() =>
                sequence = canvasGroup
                    .FadeTo(FadeInOutAlpha, FadeInOutTime)
                    .SetEase(Ease.Linear)
                    .SetLoops(Tween.Forever, LoopKind.Yoyo)
                    .SetLink(this)
            )
            .SetLink(this);
    }

    /// <summary>The pointer of a skill on all or at random; the ring's group stays clear.</summary>
    public void PlayAllAttackPointer(ECombinedCompatibilityType compatibilityType)
    {
        Kill();
        var look = ShowCompatibility(compatibilityType);
        pointer.Get<Graphic>()?.Color = look.CompatibilityColor;
        var delay = MathF.Abs(Node.LocalPosition.X) * PositionStartTime;
        sequence = new Sequence()
            .AppendInterval(delay)
            .Append(pointer.TweenOf(Property.Scale, Vector3.One, TargetPointerAnimationTime))
            .SetLink(this);
    }

    public void Kill()
    {
        sequence?.Kill();
        sequence = null;
        pointer.LocalScale = Vector3.Zero;
        canvasGroup.Alpha = 0;
        circle.FillAmount = 0;
        rightPerimeterLine.AnchoredPosition = rightPerimeterLine.AnchoredPosition with { X = RightPerimeterLineStartX };
        leftPerimeterLine.AnchoredPosition = leftPerimeterLine.AnchoredPosition with { X = LeftPerimeterLineStartX };
        (cornerUp.Alpha, cornerBottom.Alpha, gray.Alpha) = (0, 0, 0);
        cornerBottom.Node.LocalPosition = BottomCornerStartPosition;
        cornerUp.Node.LocalPosition = UpCornerStartPosition;
        compatibilityIcon.Node.IsActive = false;
        Shown = null;
    }

    BattleCompatibilityIconBundle.Data ShowCompatibility(ECombinedCompatibilityType type)
    {
        var look = compatibilityIconBundle.GetBundle(type);
        Shown = type;
        var icon = compatibilityIcon;
        icon.Node.IsActive = type != ECombinedCompatibilityType.Normal;
        icon.Text = look.TargetSelectIcon;
        icon.Color = look.CompatibilityColor;
        return look;
    }

    /// <summary>A corner moves in once it shows; the move is its own, so that a kill does not stop it.</summary>
    void MoveCorner(Graphic corner, Vector3 by) =>
        corner.Node.MoveLocallyTo(corner.Node.LocalPosition + by, CornerAnimationTime).SetLink(this);
}
