namespace Velmar.ArvGrowing;

/// <summary>
/// The view of the node strip: a scrolling well of lists, drawn at the scale that fits the strip's own units
/// (<see cref="OverLimitGroupModel.ScrollRectHeight"/> high) into the well. A drag that moves away from the open node
/// closes it, and once a drag has come to rest the nearest node opens and is centred, as far as the strip's ends
/// allow: the first node never rises off the well's foot, nor the last drops from its top, so that no empty band
/// stands beyond either, and a strip shorter than the well stands in its middle.
/// </summary>
public sealed class OverLimitGroupPresenter : RectComponent
{
    public const float ScrollEndDiff = 0.001f;

    /// <summary>How far the middle of the first and last nodes keep from the well's edges, in view units.</summary>
    const float EndRoom = 60;

    readonly RectNode content;
    readonly ScrollArea scrollArea;
    readonly OverLimitScrollRect scrollRect;
    readonly CompositeDisposable lists = [];
    OverLimitGroupModel model = null!;
    Tween? scrollTween;
    bool isScrollAnimating;
    bool isMovedThisFrame;
    bool isMovedLastFrame;
    float position;
    float previousPosition;

    /// <summary>Where the strip was last sent to rest, within its ends.</summary>
    float restingPosition;
    (float Position, float Duration)? pendingScroll;

    public OverLimitGroupPresenter(float width, float height)
    {
        (Width, Height) = (width, height);
        content = Box().Along(Anchor.Top);
        Build(
            Box(
                    Box(content)
                        .Fill()
                        .Touchable()
                        .Clipped()
                        .With(scrollArea = new(content))
                        .With(scrollRect = new(scrollArea))
                        .Named("nodeStrip")
                )
                .Size(width, height)
        );
    }

    public float Width { get; }

    public float Height { get; }

    /// <summary>Strip units to view units.</summary>
    public float Scale => Height / OverLimitGroupModel.ScrollRectHeight;

    public ScrollArea ScrollArea => scrollArea;

    public OverLimitScrollRect ScrollRect => scrollRect;

    /// <summary>The strip's first node, at its start; a tap opens or closes it.</summary>
    public OverLimitNodePresenter? FirstNode =>
        content.FindAllInChildren<OverLimitNodePresenter>().FirstOrDefault(node => node.Model is { IsActive: true });

    public void Initialize(OverLimitGroupModel group) => model = group;

    public void Run()
    {
        CreateList();
        model
            .ScrollBarPosition.Subscribe(target =>
            {
                // The strip is moving for itself from here on: the move does not close the node that it centres.
                scrollTween?.Kill();
                (pendingScroll, isScrollAnimating) = (target, true);
            })
            .AddTo(this);
        scrollArea.Scrolled.Subscribe(normalized => OnScrolled(normalized.Y)).AddTo(this);
    }

    /// <summary>Builds a list view for each list of the strip, the lowest at the bottom.</summary>
    public void CreateList()
    {
        lists.Clear();
        content.DestroyChildren();
        content.Height = model.ScrollContentSize * Scale;
        var listHeight = OverLimitGroupModel.OverLimitListHeight;
        var template = model.Bundle.GetOverLimitListPresenterView();
        foreach (var (i, list) in model.OverLimitListModels.Index())
        {
            var view = ((RectNode)template.Build()).Get<OverLimitListPresenter>()!;
            content.Holding(view.Node.At(Anchor.Bottom, 0, (listHeight / 2 + listHeight * i) * Scale));
            view.Initialize(list, Width, Scale);
            view.Run();
        }
    }

    void OnScrolled(float normalized)
    {
        if (isScrollAnimating)
        {
            (isMovedThisFrame, isMovedLastFrame) = (false, false);
            return;
        }
        position = normalized;
        if (MathF.Abs(position - previousPosition) > ScrollEndDiff)
            isMovedThisFrame = true;
        if (MathF.Abs(position - restingPosition) > OverLimitGroupModel.ResetScrollValue && model.SelectIndex >= 0)
            model.ResetNodeClickNotice();
    }

    protected override void OnUpdate()
    {
        if (model is null)
            return;
        if (scrollRect.IsDragEnd && !isMovedThisFrame)
        {
            scrollRect.IsDragEnd = false;
            model.SelectNodeFromPosition(scrollArea.NormalizedPosition.Y);
        }
    }

    protected override void OnLateUpdate()
    {
        // A strip on a hidden tab has no length yet, nor its well a height: it scrolls once both are laid out.
        if (pendingScroll is { } target && scrollArea.MaxOffset > 0 && Shown > 0)
        {
            pendingScroll = null;
            restingPosition = WithinEnds(target.Position);
            var tween = scrollTween = scrollArea.ScrollTo(new(0, restingPosition), target.Duration);
            tween.Completed = () => isScrollAnimating = false;
        }
        (isMovedLastFrame, isMovedThisFrame) = (isMovedThisFrame, false);
        previousPosition = position;
    }

    /// <summary>How much of the strip the well shows, in view units: none until the well is laid out.</summary>
    float Shown => Math.Min((Node.Parent as RectNode)?.Rect.Height ?? Height, Height);

    /// <summary>
    /// The position nearest to the one asked for at which the well shows no more than <see cref="EndRoom"/> below
    /// the first node and above the last.
    /// </summary>
    float WithinEnds(float asked)
    {
        var last = model
            .OverLimitListModels.SelectMany(list => list.OverLimitNodeModels)
            .Where(node => node.IsActive)
            .Select(node => node.Index)
            .DefaultIfEmpty(0)
            .Max();
        var shown = Shown / Scale;
        var range = Math.Max(model.ScrollContentSize - OverLimitGroupModel.ScrollRectHeight, 1);
        var pull = (shown / 2 - EndRoom / Scale) / range;
        var (lowest, highest) = (model.PositionOf(0) + pull, model.PositionOf(last) - pull);
        return lowest > highest
            ? (model.PositionOf(0) + model.PositionOf(last)) / 2
            : Math.Clamp(asked, lowest, highest);
    }

    protected override void OnDestroy()
    {
        scrollTween?.Kill();
        lists.Dispose();
    }
}

/// <summary>The strip's scroll view, which also remembers that a drag has ended until the strip has come to rest.</summary>
public sealed class OverLimitScrollRect : Component
{
    public OverLimitScrollRect(ScrollArea area) => area.DragEnded.Subscribe(_ => IsDragEnd = true);

    public bool IsDragEnd { get; set; }
}

/// <summary>Ten nodes on a line: the base line as far as the strip goes, and over it the part that the unit has reached.</summary>
public sealed class OverLimitListPresenter : RectComponent
{
    public const int MaskDiffPos = 6;
    const float LineWidth = 6;

    readonly RectNode baseLine;
    readonly RectNode effectLine;
    readonly RectNode nodes;
    OverLimitListModel model = null!;
    Tween? lineTween;
    float halfSize;
    float scale = 1;

    public OverLimitListPresenter() =>
        Build(
            Box(
                Pane(Surface.Flat(Theme.Line)).Size(LineWidth, 0).At(Anchor.Bottom).As(out baseLine),
                Pane(Surface.Flat(Theme.Amber)).Size(LineWidth, 0).At(Anchor.Bottom).As(out effectLine),
                Box().Fill().As(out nodes)
            )
        );

    /// <param name="scale">View units to a strip unit.</param>
    public void Initialize(OverLimitListModel list, float width, float scale)
    {
        (model, this.scale) = (list, scale);
        Node.Size(width, OverLimitGroupModel.OverLimitListHeight * scale);
        var foot = OverLimitGroupModel.NodePosOffset * scale;
        (baseLine.AnchoredPosition, effectLine.AnchoredPosition) = (new(0, foot), new(0, foot));
    }

    public void Run()
    {
        var points = model.OverLimitSettingBundleData.Points;
        var foot = OverLimitGroupModel.NodePosOffset * scale;
        foreach (var (slot, node) in model.OverLimitNodeModels.Index())
        {
            var view = new OverLimitNodePresenter();
            nodes.Holding(view.Node.At(Anchor.Bottom, points[slot].X * scale, foot + points[slot].Y * scale));
            // The node's middle, not its foot, sits on its point.
            view.Node.Pivot = new(0.5f, 0.5f);
            view.Initialize(node);
            view.Run();
            if (slot == 0)
                halfSize = view.HalfSize;
        }
        model
            .BaseLineMaskLength.Subscribe(length =>
                baseLine.Height =
                    length >= OverLimitGroupModel.OverLimitListHeight
                        ? length * scale
                        : (length + MaskDiffPos) * scale + halfSize
            )
            .AddTo(this);
        model
            .MaskLength.Subscribe(mask =>
            {
                lineTween?.Kill();
                var end = mask.Length > 0 ? mask.Length * scale + halfSize : 0;
                lineTween = Tween.To(() => effectLine.Height, height => effectLine.Height = height, end, mask.Duration);
            })
            .AddTo(this);
    }

    protected override void OnDestroy() => lineTween?.Kill();
}

/// <summary>
/// One level of the strip, shown closed or open. Reached levels are lit, the others grey; one that the player can
/// reach now carries a badge and pulses; a level that raises a passive skill is ringed.
/// </summary>
public sealed class OverLimitNodePresenter : RectComponent
{
    const float ClosedSize = 44;
    const float OpenSize = 54;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    readonly RectNode standard;
    readonly RectNode selected;
    readonly AtlasImage standardImage;
    readonly AtlasImage standardGlow;
    readonly AtlasImage selectedImage;
    readonly AtlasImage selectedGlow;
    readonly Label standardLevel;
    readonly Label selectedLevel;
    readonly RectNode badge;
    readonly OverLimitStatusUpPerformer pulse;
    readonly ButtonComponent button;
    readonly OverLimitEffectPerformer startEffect;
    readonly OverLimitSmallEffectPerformer smallEffect;
    bool isOpen;

    public OverLimitNodePresenter() =>
        Build(
            Box(
                    Box(
                            Box(Pane(Surface.Halo).Square(OpenSize + 10).At(Anchor.Center))
                                .Square(OpenSize)
                                .At(Anchor.Center)
                                .With(out pulse),
                            Box(
                                    AtlasSprite(out standardGlow).Square(ClosedSize + 16).At(Anchor.Center),
                                    AtlasSprite(out standardImage).Fill(),
                                    Line(out standardLevel, TextLook.Strong).Aligned(Anchor.Center)
                                )
                                .Square(ClosedSize)
                                .At(Anchor.Center)
                                .As(out standard),
                            Box(
                                    AtlasSprite(out selectedGlow).Square(OpenSize + 16).At(Anchor.Center),
                                    AtlasSprite(out selectedImage).Fill(),
                                    Line(out selectedLevel, TextLook.Strong).Aligned(Anchor.Center)
                                )
                                .Square(OpenSize)
                                .At(Anchor.Center)
                                .Hidden()
                                .As(out selected),
                            Pane(Surface.Badge).Square(14).At(Anchor.TopRight).Hidden().As(out badge)
                        )
                        .Fill()
                        .Named(GrowingOverLimitTabPresenter.OverLimitImage),
                    Embed(out startEffect).At(Anchor.Center),
                    Embed(out smallEffect).At(Anchor.Center)
                )
                .Square(OpenSize)
                .Pressable(out button)
        );

    public OverLimitNodeModel? Model { get; private set; }

    public ButtonComponent Button => button;

    /// <summary>Half the height of the closed node.</summary>
    public float HalfSize => ClosedSize / 2;

    public void Initialize(OverLimitNodeModel node)
    {
        Model = node;
        SetOpen(false);
    }

    public void Run()
    {
        var node = Model!;
        if (!node.IsActive)
        {
            Node.IsActive = false;
            return;
        }
        // The strip's own name for the node, which the lessons and the plays find it by.
        Node.Name = $"Step{node.Level}";
        (standardLevel.Text, selectedLevel.Text) = ($"{node.Level}", $"{node.Level}");
        standardImage.SetSprite(string.Format(node.ImageNameBase, "s"));
        selectedImage.SetSprite(string.Format(node.ImageNameBase, "m"));
        standardGlow.SetSprite(node.ImageGlowName);
        selectedGlow.SetSprite(node.ImageGlowName);
        button.OnClick.Subscribe(this, () => node.Click(!isOpen));
        node.IsSelect.Subscribe(SetOpen).AddTo(this);
        node.IsRelease.CombineLatest(node.IsEnoughMaterial, (_, _) => Unit.Default).Subscribe(_ => Apply()).AddTo(this);
        node.OnResetButton.Subscribe(_ => SetOpen(false)).AddTo(this);
        node.OnRestoreButton.Subscribe(_ => Apply()).AddTo(this);
        node.PlayReleaseEffectSubject.Subscribe(_ => Tint(isReleased: true)).AddTo(this);
        node.OnPlayStartEffect.Subscribe(_ => startEffect.Run()).AddTo(this);
        startEffect.OnCompleteFlareAsObservable.Subscribe(_ => node.EndStartEffect()).AddTo(this);
        node.OnPlaySmallEffect.Subscribe(_ => smallEffect.Run()).AddTo(this);
    }

    void SetOpen(bool open)
    {
        isOpen = open;
        Apply();
    }

    void Apply()
    {
        if (Model is not { IsActive: true } node)
            return;
        var (released, releasable) = (node.IsRelease.CurrentValue, node.IsEnoughMaterial.CurrentValue);
        (standard.IsActive, selected.IsActive) = (!isOpen, isOpen);
        badge.IsActive = !isOpen && releasable && !released;
        Tint(released);
        if (releasable && !released)
            pulse.StartPerform();
        else
            pulse.StopPerform();
        pulse.Node.IsActive = releasable && !released;
    }

    void Tint(bool isReleased)
    {
        var color = isReleased ? Color.White : Grey;
        standardImage.Color = selectedImage.Color = color;
        standardLevel.Color = selectedLevel.Color = color;
        if (isReleased)
            badge.IsActive = false;
    }
}
