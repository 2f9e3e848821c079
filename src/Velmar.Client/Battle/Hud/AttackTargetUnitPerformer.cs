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

    /// <summary>The marker's images, laid out by the panel's view.</summary>
    public sealed record MarkerImages(
        CanvasGroup Group,
        Shape Circle,
        Label CompatibilityIcon,
        RectNode RightPerimeterLine,
        RectNode LeftPerimeterLine,
        Graphic CornerUp,
        Graphic CornerBottom,
        RectNode Pointer,
        Graphic Gray
    );

    public MarkerImages images = null!;
    public BattleCompatibilityIconBundle compatibilityIconBundle = BattleCompatibilityIconBundle.Default;
    Tween? sequence;

    /// <summary>The ring of a single target.</summary>
    public void Play(ECombinedCompatibilityType compatibilityType)
    {
        Kill();
        var look = ShowCompatibility(compatibilityType);
        var i = images;
        i.Circle.Style = i.Circle.Style with { Border = look.CompatibilityColor };
        sequence = new Sequence()
            .AppendInterval(StartInterval)
            .AppendCallback(() => i.Group.Alpha = 1)
            .Join(i.Circle.FillTo(1, CircleAnimationTime))
            .Join(i.RightPerimeterLine.SlideXTo(RightPerimeterLineStartX - PerimeterInsideMove, PerimeterAnimationTime))
            .Join(i.LeftPerimeterLine.SlideXTo(LeftPerimeterLineStartX + PerimeterInsideMove, PerimeterAnimationTime))
            .Join(
                i.CornerBottom.FadeTo(1, CornerFadeTime).OnComplete(() => MoveCorner(i.CornerBottom, CornerInsideMove))
            )
            .Join(i.CornerUp.FadeTo(1, CornerFadeTime).OnComplete(() => MoveCorner(i.CornerUp, -CornerInsideMove)))
            .Join(i.Gray.FadeTo(1, CircleAnimationTime))
            .OnComplete(() =>
                sequence = i
                    .Group.FadeTo(FadeInOutAlpha, FadeInOutTime)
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
        var pointer = images.Pointer;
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
        var i = images;
        i.Pointer.LocalScale = Vector3.Zero;
        i.Group.Alpha = 0;
        i.Circle.FillAmount = 0;
        i.RightPerimeterLine.AnchoredPosition = i.RightPerimeterLine.AnchoredPosition with
        {
            X = RightPerimeterLineStartX,
        };
        i.LeftPerimeterLine.AnchoredPosition = i.LeftPerimeterLine.AnchoredPosition with
        {
            X = LeftPerimeterLineStartX,
        };
        (i.CornerUp.Alpha, i.CornerBottom.Alpha, i.Gray.Alpha) = (0, 0, 0);
        i.CornerBottom.Node.LocalPosition = BottomCornerStartPosition;
        i.CornerUp.Node.LocalPosition = UpCornerStartPosition;
        i.CompatibilityIcon.Node.IsActive = false;
    }

    BattleCompatibilityIconBundle.Data ShowCompatibility(ECombinedCompatibilityType type)
    {
        var look = compatibilityIconBundle.GetBundle(type);
        var icon = images.CompatibilityIcon;
        icon.Node.IsActive = type != ECombinedCompatibilityType.Normal;
        icon.Text = look.TargetSelectIcon;
        icon.Color = look.CompatibilityColor;
        return look;
    }

    /// <summary>A corner moves in once it shows; the move is its own, so that a kill does not stop it.</summary>
    void MoveCorner(Graphic corner, Vector3 by) =>
        corner.Node.MoveLocallyTo(corner.Node.LocalPosition + by, CornerAnimationTime).SetLink(this);
}
