using Velmar.Dialogs;

namespace Velmar.Quests.StageSelects;

/// <summary>
/// The map: a background wider than the screen that follows the icons with a parallax, the stages, the river that
/// their road follows, and their lines,
/// the marker, the episode's name and progress, the arrows to the other episodes, and the panels at the right.
/// </summary>
public sealed partial class StageSelectPresenter : ScenePresenterBase<StageSelectModel>, IDragHandler
{
    readonly MapRiver river;
    readonly QuestDetailPresenterBase[] QuestDetailPresenters;
    readonly List<MainQuestIconPresenter> icons = [];
    readonly List<ConnectLinePresenter> lines = [];
    readonly List<CanvasGroup> iconShades = [];
    readonly List<CanvasGroup> lineShades = [];
    float screenOffset;
    float maxRangeX;
    float minRangeX;
    float bgMoveRange;

    /// <summary>Where the stages stand when their whole road fits the screen, as it is shown on arrival.</summary>
    float? wholeRoadX;

    /// <summary>Whether the road is laid out in the room that an open panel leaves beside it.</summary>
    bool besidePanel;
    float iconMoveRange;
    Sequence? sequence;
    bool isSwiping;
    Vector2 lastCanvasSize;

    /// <summary>The width of a stage icon, by which the map stops short of its first and last stage.</summary>
    public int StageIconWidth { get; set; } = 146;

    /// <summary>The smallest that the road is drawn at to fit the screen: its stages stay easy to tap.</summary>
    const float LeastRoadScale = 0.7f;

    /// <summary>How far a stage's ring, with a boss's glow, reaches past either side of its icon.</summary>
    const float RingReach = 32;

    /// <summary>
    /// The smallest that the stages are drawn at beside an open panel, where their codes stay readable; the road closes
    /// up between them instead, as far as the whole chapter needs to stand in the room left of the panel.
    /// </summary>
    const float LeastScaleBesidePanel = 0.6f;

    /// <summary>How far the road closes up across beside a panel before its stages are drawn smaller too.</summary>
    const float CloseUpBesidePanel = 0.75f;

    /// <summary>How far the first stage may be pushed right of the focus line.</summary>
    public int OffsetX { get; set; } = 200;

    public override void Initialize(StageSelectModel sceneModel)
    {
        base.Initialize(sceneModel);
        selecting.Initialize(model.SelectingModel);
        for (var kind = 0; kind < QuestDetailPresenters.Length; kind++)
            QuestDetailPresenters[kind].Initialize(model.QuestDetailModels[kind]);
        backgroundButton.SetInteractable(false);
    }

    public override void Run()
    {
        model.BackgroundImage.Subscribe(sprite => backgroundImage.Sprite = sprite).AddTo(this);
        model.InteractableBackgroundButton.Subscribe(on => backgroundButton.SetInteractable(on)).AddTo(this);
        backgroundButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.CloseDetail()));
        model
            .StageIconModels.Subscribe(iconModels =>
            {
                SetupMoveRange();
                CreateStage(iconModels);
            })
            .AddTo(this);
        model.EnableLeftArrow.Subscribe(shown => leftArrow.Node.IsActive = shown).AddTo(this);
        model.EnableRightArrow.Subscribe(shown => rightArrow.Node.IsActive = shown).AddTo(this);
        leftArrow.OnClick.Subscribe(this, () => Start(() => Page(model.ClickLeftArrow)));
        rightArrow.OnClick.Subscribe(this, () => Start(() => Page(model.ClickRightArrow)));
        model.LeftArrowText.Subscribe(text => prevEpisodeText.Text = text).AddTo(this);
        model.RightArrowText.Subscribe(text => nextEpisodeText.Text = text).AddTo(this);
        model
            .InitialPosition.Subscribe(position =>
            {
                // The road's width is the new page's, whichever of the two the model gives first.
                SetupMoveRange();
                ShowArrival(position);
            })
            .AddTo(this);
        model.OnFocus.Skip(1).Subscribe(AnimateFocus).AddTo(this);
        model.ProgressInfoModel.WhereNotNull().Subscribe(progressInfo.SetProgressInfo).AddTo(this);
        selecting.Run();
        foreach (var panel in QuestDetailPresenters)
            panel.Run();
        SetupMoveRange();
        ShowArrival(model.InitialPosition.CurrentValue);
    }

    /// <summary>The map follows a resized window, and clears the way for a panel.</summary>
    protected override void OnUpdate()
    {
        if (besidePanel && model?.SelectedQuestDetailModel is null && !IsTweenActive)
            LeavePanel();
        FadeUnderPanel();
        var size = backgroundCanvas.Rect.Size;
        if (size == lastCanvasSize || model is null)
            return;
        lastCanvasSize = size;
        SetupMoveRange();
        ShowArrival(model.InitialPosition.CurrentValue);
    }

    /// <summary>
    /// A stage that an open panel comes over fades as it goes under the panel's edge, with the lines that lead on from
    /// it, and shows again as the map brings it clear: half a stage by the panel, or one peeking out past its far side,
    /// reads as a fault, and cannot be tapped there.
    /// </summary>
    void FadeUnderPanel()
    {
        var edge = float.PositiveInfinity;
        foreach (var panel in QuestDetailPresenters)
            if (panel.Node.IsActiveInHierarchy)
                edge = Math.Min(edge, ((RectNode)panel.Node).ScreenRect.X);
        for (var index = 0; index < icons.Count; index++)
        {
            var box = ((RectNode)icons[index].Node).ScreenRect;
            Shade(iconShades[index], (edge - box.Right) / EdgeFade + 1);
        }
        for (var index = 0; index < lines.Count; index++)
        {
            var box = ((RectNode)lines[index].Node).ScreenRect;
            Shade(lineShades[index], (edge - box.X) / EdgeFade);
        }

        static void Shade(CanvasGroup shade, float share) =>
            (shade.Alpha, shade.BlocksTouches) = (Math.Clamp(share, 0, 1), share > 0);
    }

    /// <summary>
    /// The screen pixels over which a stage fades as its box goes under a panel, about the room around its face, and a
    /// line as its start does.
    /// </summary>
    const float EdgeFade = 16;

    /// <summary>
    /// The whole road where it fits the screen, so that no stage is cut by an edge; otherwise the stage to play next on
    /// the focus line.
    /// </summary>
    void ShowArrival(Vector2 initial)
    {
        if (wholeRoadX is { } whole)
            SetIconRootPosition(initial with { X = whole }, 0);
        else
            SetIconRootPosition(initial, screenOffset);
    }

    public void SetupMoveRange()
    {
        var width = ((RectNode)Node).Rect.Width;
        var xs = model.StageIconData?.Position.Select(position => position.X).ToArray() is { Length: > 0 } known
            ? known
            : [0f];
        var (first, last) = (xs.Min(), xs.Max());
        screenOffset = width * 0.3f;
        // A road a little wider than the screen is drawn a little smaller, down to a least size, to be seen whole. Its
        // size is measured with the rings about its end stages, a boss's glow the widest, which reach past their icons:
        // by the icons alone, a road drawn to fill the room had the last ring cut by the screen's edge. At the least
        // size the rings may reach into the margins, and the road is whole while its icons fit.
        var face = StageIconWidth + 2 * RingReach;
        var road = last - first + face;
        var (left, room) = (Theme.Margin, width - 2 * Theme.Margin);
        var scale = Math.Clamp(room / road, LeastRoadScale, 1);
        var along = scale;
        if (besidePanel)
        {
            room = PanelLeft(width) - 2 * Theme.Margin;
            scale = Math.Min(scale, Math.Max(room / (road * CloseUpBesidePanel), LeastScaleBesidePanel));
            along = last > first ? Math.Clamp((room - scale * face) / (last - first), 0, scale) : scale;
        }
        RoadScale = new(along, scale);
        maxRangeX = screenOffset + OffsetX - along * first - scale * StageIconWidth * 0.5f;
        minRangeX = screenOffset - along * last - scale * StageIconWidth * 0.5f;
        var fits = along * (last - first) + scale * StageIconWidth <= room + 0.5f;
        wholeRoadX = fits ? left + room / 2 - along * (last + first) / 2 : null;
        // Beside a panel a road that fits stays put, its every stage in sight; without one it may still be swiped.
        if (wholeRoadX is { } whole)
            (minRangeX, maxRangeX) = besidePanel
                ? (whole, whole)
                : (Math.Min(minRangeX, whole), Math.Max(maxRangeX, whole));
        if (backgroundImage.Sprite is { } map)
        {
            var height = backgroundCanvas.Rect.Height;
            backgroundImage.Node.SizeDelta = new(map.Size.X * height / map.Size.Y, height);
        }
        bgMoveRange = Math.Max(backgroundImage.Node.Rect.Width - backgroundCanvas.Rect.Width, 0);
        iconMoveRange = maxRangeX - minRangeX;
    }

    /// <summary>
    /// The road's scale across and up. Beside a panel it may close up more across than it shrinks, so its stages and
    /// their marker are scaled back to stand evenly at the scale up.
    /// </summary>
    Vector2 RoadScale
    {
        get;
        set
        {
            field = value;
            iconsRoot.LocalScale = new(value.X, value.Y, 1);
            var upright = new Vector3(value.X > 0 ? value.Y / value.X : 1, 1, 1);
            foreach (var icon in icons)
                icon.Node.LocalScale = upright;
            selecting.Node.LocalScale = upright;
        }
    } = Vector2.One;

    /// <summary>Where the panels' left edge stands: the widest of them, at the right margin.</summary>
    float PanelLeft(float width) =>
        width - Theme.Margin - QuestDetailPresenters.Max(panel => ((RectNode)panel.Node).Rect.Width);

    /// <summary>Stops a running focus without completing it.</summary>
    public void SetIconRootPosition(Vector2 pos, float offsetX)
    {
        sequence?.Kill();
        var x = Math.Clamp(pos.X + offsetX, minRangeX, maxRangeX);
        iconsRoot.AnchoredPosition = new(x, pos.Y);
        backgroundImage.Node.AnchoredPosition = CalculateBackgroundPosition(new(x, pos.Y));
    }

    /// <summary>At the icons' right end the map shows its right end, and at their left end its left.</summary>
    public Vector2 CalculateBackgroundPosition(Vector2 iconPos) =>
        new(
            iconMoveRange <= 0 ? 0 : -(bgMoveRange * (1 - (iconPos.X - minRangeX) / iconMoveRange)),
            backgroundImage.Node.AnchoredPosition.Y
        );

    /// <summary>
    /// Lays the road out beside the panel that opens with the stage chosen: the whole chapter where it fits there, or
    /// else the map moved as little as brings the stage chosen clear of the panel, into the room it leaves beside it;
    /// one already there stays where it is, with the map around it.
    /// </summary>
    public void AnimateFocus(Vector2 pos)
    {
        var before = RoadScale;
        besidePanel = true;
        SetupMoveRange();
        var x = wholeRoadX ?? ClearOfPanel(pos);
        AnimateLayout(before, new(Math.Clamp(x, minRangeX, maxRangeX), pos.Y));
    }

    /// <summary>Where the icons stand when the stage at this point is clear of the panel, moved as little as may be.</summary>
    float ClearOfPanel(Vector2 pos)
    {
        var half = RoadScale.Y * StageIconWidth / 2;
        var room = PanelLeft(((RectNode)Node).Rect.Width);
        var (least, most) = (Theme.Margin + half, room - Theme.Margin - half);
        var centre = iconsRoot.AnchoredPosition.X + RoadScale.X * pos.X;
        var clear = least <= most ? Math.Clamp(centre, least, most) : (Theme.Margin + room) / 2;
        return clear - RoadScale.X * pos.X;
    }

    /// <summary>Once the panel has gone the road opens out again, around the stage that was chosen.</summary>
    void LeavePanel()
    {
        var (before, chosen) = (RoadScale, model.SelectingModel.Position.CurrentValue);
        var onScreen = iconsRoot.AnchoredPosition.X + before.X * chosen.X;
        besidePanel = false;
        SetupMoveRange();
        var x = wholeRoadX ?? onScreen - RoadScale.X * chosen.X;
        AnimateLayout(before, new(Math.Clamp(x, minRangeX, maxRangeX), iconsRoot.AnchoredPosition.Y));
    }

    /// <summary>Moves the icons and the map, and scales the road from where it was to the layout just set up.</summary>
    void AnimateLayout(Vector2 scaleBefore, Vector2 target)
    {
        sequence?.Kill();
        var scale = RoadScale;
        RoadScale = scaleBefore;
        sequence = new Sequence()
            .Append(iconsRoot.SlideTo(target, 0.5f))
            .Join(backgroundImage.Node.SlideTo(CalculateBackgroundPosition(target), 0.5f))
            .Join(Tween.To(() => RoadScale, value => RoadScale = value, scale, 0.5f).SetLink(Node));
    }

    public void CreateStage(MainQuestIconModel[] iconModels)
    {
        while (icons.Count < iconModels.Length)
        {
            var icon = new MainQuestIconPresenter();
            var shade = new CanvasGroup();
            icon.Node.Named($"Stage{icons.Count + 1}").At(Anchor.Left).With(shade).SetParent(iconRoot);
            iconShades.Add(shade);
            icon.Node.Pivot = Anchor.Center;
            icons.Add(icon);
        }
        while (lines.Count < Math.Max(iconModels.Length - 1, 0))
        {
            var line = new ConnectLinePresenter();
            var shade = new CanvasGroup();
            line.Node.At(Anchor.Left).With(shade).SetParent(lineRoot);
            lineShades.Add(shade);
            line.Node.Pivot = Anchor.Center;
            lines.Add(line);
        }
        for (var index = 0; index < icons.Count; index++)
        {
            icons[index].Node.IsActive = index < iconModels.Length;
            if (index >= iconModels.Length)
                continue;
            icons[index].Initialize(iconModels[index]);
            icons[index].Run();
        }
        for (var index = 0; index < lines.Count; index++)
        {
            lines[index].Node.IsActive = index < model.LineModels.Count;
            if (index >= model.LineModels.Count)
                continue;
            lines[index].Model = model.LineModels[index];
            lines[index].Run();
        }
        river.Follow(iconModels.Where(icon => icon.IsMainRoute).Select(icon => icon.Position));
        // New stages stand upright in a road that is closed up across.
        RoadScale = RoadScale;
        mapName.Text = model.StageDescriptor;
    }

    /// <summary>Whether the point lies on a panel that is out.</summary>
    public bool IsTouchInDetail(Vector2 touchPos) =>
        QuestDetailPresenters.Any(panel =>
            panel.Node.IsActiveInHierarchy && ((RectNode)panel.Node).ContainsScreenPoint(touchPos)
        );

    public bool IsTweenActive => sequence is { IsActive: true };

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (!DialogManager.Instance.IsShow)
            isSwiping = !IsTouchInDetail(pointer.PressPosition);
    }

    /// <summary>Only the sideways part of a swipe moves the map.</summary>
    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (DialogManager.Instance.IsShow || !isSwiping || IsTweenActive)
            return;
        SetIconRootPosition(iconsRoot.AnchoredPosition + new Vector2(ToCanvas(pointer.Delta.X), 0), 0);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => isSwiping = false;

    /// <summary>The arrows stay still while the next page is built.</summary>
    async Task Page(Func<Task> turn)
    {
        leftArrow.SetInteractable(false);
        rightArrow.SetInteractable(false);
        try
        {
            await turn();
        }
        finally
        {
            leftArrow.SetInteractable(true);
            rightArrow.SetInteractable(true);
        }
    }

    /// <summary>Pointer movements come in screen pixels.</summary>
    float ToCanvas(float pixels)
    {
        var rect = (RectNode)Node;
        return rect.ScreenRect.Width <= 0 ? pixels : pixels * rect.Rect.Width / rect.ScreenRect.Width;
    }
}
