using Velmar.Dialogs;

namespace Velmar.Quests.StageSelects;

/// <summary>
/// The map: a background wider than the screen that follows the icons with a parallax, the stages and their lines, the
/// marker, the episode's name and progress, the arrows to the other episodes, and the panels at the right.
/// </summary>
public sealed partial class StageSelectPresenter : ScenePresenterBase<StageSelectModel>, IDragHandler
{
    readonly QuestDetailPresenterBase[] QuestDetailPresenters;
    readonly List<MainQuestIconPresenter> iconPresenters = [];
    readonly List<ConnectLinePresenter> linePresenters = [];
    float screenOffset;
    float maxRangeX;
    float minRangeX;
    float bgMoveRange;
    float iconMoveRange;
    Sequence? sequence;
    bool isSwiping;
    Vector2 lastCanvasSize;

    /// <summary>The width of a stage icon, by which the map stops short of its first and last stage.</summary>
    public int StageIconWidth { get; set; } = 146;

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
                // A new page gives its focus before its icons: the range is taken from its own stages.
                SetupMoveRange();
                SetIconRootPosition(position, screenOffset);
            })
            .AddTo(this);
        model.OnFocus.Skip(1).Subscribe(AnimateFocus).AddTo(this);
        model.ProgressInfoModel.WhereNotNull().Subscribe(progressInfo.SetProgressInfo).AddTo(this);
        selecting.Run();
        foreach (var panel in QuestDetailPresenters)
            panel.Run();
        SetupMoveRange();
        SetIconRootPosition(model.InitialPosition.CurrentValue, screenOffset);
    }

    /// <summary>The map follows a resized window.</summary>
    protected override void OnUpdate()
    {
        var size = backgroundCanvas.Rect.Size;
        if (size == lastCanvasSize || model is null)
            return;
        lastCanvasSize = size;
        SetupMoveRange();
        SetIconRootPosition(model.InitialPosition.CurrentValue, screenOffset);
    }

    public void SetupMoveRange()
    {
        var width = ((RectNode)Node).Rect.Width;
        // A page with no stage has no road to hold: it is held as if one stood at the map's left end.
        var xs = model.StageIconData?.Position.Select(position => position.X).ToArray() is { Length: > 0 } known
            ? known
            : [0f];
        screenOffset = width * 0.3f;
        maxRangeX = screenOffset + OffsetX - xs.Min() - StageIconWidth * 0.5f;
        minRangeX = width - xs.Max() - StageIconWidth * 0.5f - (width - screenOffset);
        if (backgroundImage.Sprite is { } map)
        {
            var height = backgroundCanvas.Rect.Height;
            backgroundImage.Node.SizeDelta = new(map.Size.X * height / map.Size.Y, height);
        }
        bgMoveRange = backgroundImage.Node.Rect.Width - backgroundCanvas.Rect.Width;
        iconMoveRange = maxRangeX - minRangeX;
    }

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
        new(-(bgMoveRange * (1 - (iconPos.X - minRangeX) / iconMoveRange)), backgroundImage.Node.AnchoredPosition.Y);

    /// <summary>
    /// Moves the map as little as brings the stage chosen clear of the panel that opens with it: a stage half under
    /// the panel could not be tapped.
    /// </summary>
    public void AnimateFocus(Vector2 pos)
    {
        sequence?.Kill();
        var target = new Vector2(Math.Clamp(ClearOfPanel(pos), minRangeX, maxRangeX), pos.Y);
        sequence = new Sequence()
            .Append(iconsRoot.SlideTo(target, 0.5f))
            .Join(backgroundImage.Node.SlideTo(CalculateBackgroundPosition(target), 0.5f));
    }

    /// <summary>
    /// Where the icons stand when the stage focused at this point (minus its x) is clear of the panels' left edge,
    /// moved as little as may be.
    /// </summary>
    float ClearOfPanel(Vector2 pos)
    {
        var width = ((RectNode)Node).Rect.Width;
        var half = StageIconWidth / 2f;
        var room = width - Theme.Margin - QuestDetailPresenters.Max(panel => ((RectNode)panel.Node).Rect.Width);
        var (least, most) = (Theme.Margin + half, room - Theme.Margin - half);
        var centre = iconsRoot.AnchoredPosition.X - pos.X;
        var clear = least <= most ? Math.Clamp(centre, least, most) : (Theme.Margin + room) / 2;
        return clear + pos.X;
    }

    public void CreateStage(MainQuestIconModel[] iconModels)
    {
        while (iconPresenters.Count < iconModels.Length)
        {
            var icon = new MainQuestIconPresenter();
            icon.Node.Named($"Stage{iconPresenters.Count + 1}").At(Anchor.Left).SetParent(iconRoot);
            icon.Node.Pivot = Anchor.Center;
            iconPresenters.Add(icon);
        }
        while (linePresenters.Count < Math.Max(iconModels.Length - 1, 0))
        {
            var line = new ConnectLinePresenter();
            line.Node.At(Anchor.Left).SetParent(lineRoot);
            line.Node.Pivot = Anchor.Center;
            linePresenters.Add(line);
        }
        for (var index = 0; index < iconPresenters.Count; index++)
        {
            iconPresenters[index].Node.IsActive = index < iconModels.Length;
            if (index >= iconModels.Length)
                continue;
            iconPresenters[index].Initialize(iconModels[index]);
            iconPresenters[index].Run();
        }
        for (var index = 0; index < linePresenters.Count; index++)
        {
            linePresenters[index].Node.IsActive = index < model.LineModels.Count;
            if (index >= model.LineModels.Count)
                continue;
            linePresenters[index].Model = model.LineModels[index];
            linePresenters[index].Run();
        }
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
