using Stowmere;
using Velmar.Dialogs;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The root of the battle HUD: one panel per occupied position, made and removed as units come and go, and the HUD
/// shown and hidden around every full-screen presentation. It shows which enemy the acting unit attacks by default,
/// and the enemies' re-action and strong-attack marks; it computes none of what it shows.
/// </summary>
public partial class Battle2dPresenter : RectComponent, IUnitPanels
{
    static readonly EUnitPosition[] PlayerPositions =
    [
        EUnitPosition.Player1,
        EUnitPosition.Player2,
        EUnitPosition.Player3,
        EUnitPosition.Player4,
    ];
    static readonly EUnitPosition[] EnemyPositions =
    [
        EUnitPosition.Enemy1,
        EUnitPosition.Enemy2,
        EUnitPosition.Enemy3,
        EUnitPosition.Enemy4,
    ];

    public BattleLocator locator = null!;

    readonly Dictionary<EUnitPosition, IUnitUiPresenter> arvUiPresenters = new(4);
    readonly CompositeDisposable subscriptions = new();
    Tween? upperShadowTweener;
    Tween? lowerShadowTweener;

    // The layout, set by the view.
    protected CanvasGroup[] hudCanvasGroupsElements = [];
    protected RectNode uiCanvas = null!;
    protected Graphic upperShadow = null!;
    protected Graphic lowerShadow = null!;
    protected ButtonComponent attributeButton = null!;
    protected RectNode[] unitUiLayoutGroups = [];
    protected CanvasGroup[] hideResultUiGroups = [];
    protected CanvasGroup buttons = null!;

    public RectNode UiCanvas => uiCanvas;

    public IReadOnlyDictionary<EUnitPosition, IUnitUiPresenter> ArvUiPresenters => arvUiPresenters;

    public IUnitUiPresenter GetUiPresenter(EUnitPosition position) => arvUiPresenters[position];

    /// <summary>
    /// Orders the portraits of the player's pilots for the battle's first wait on its assets, whose batch decodes them
    /// on the workers; the panels then find them decoded, where each panel's own load decoded its portrait on the main
    /// thread.
    /// </summary>
    public void OrderAhead(IAssetManager assets)
    {
        if (locator.BattleData is not { } data)
            return;
        foreach (var path in PathsOrderedAhead(data))
            if (assets.ExistsInCatalog(path))
                assets.Load<Sprite>(path, _ => { });
    }

    /// <summary>What <see cref="OrderAhead"/> orders, for a screen that decodes the battle's files before it.</summary>
    public static string[] PathsOrderedAhead(IBattleData data) =>
        [
            .. data
                .PlayerUnits.OfType<IBattleUnit>()
                .Where(unit => unit.PilotAssetId > 0)
                .Select(unit => EBattleSprite.UnitStatusPilotThumbnail.GetSpritePath(unit.PilotAssetId)),
        ];

    public async Task Initialize(bool isReset)
    {
        foreach (var position in PlayerPositions)
            await CreateArvUi(position);
        if (isReset)
        {
            attributeButton.Enabled = true;
            ShowResultUiGroups();
            return;
        }
        locator.SceneReset?.RegisterPreResetHandler(HandleReset);
        attributeButton
            .OnClick.Subscribe(_ => Start(() => AttributeInfoDialogPresenter.Create(new())))
            .AddTo(subscriptions);
        locator
            .BattleContext?.IsInputStandby.Subscribe(standby => attributeButton.Enabled = standby)
            .AddTo(subscriptions);
        locator
            .PlayerInput?.AutoModeState.Skip(1)
            .Subscribe(isAuto =>
            {
                if (isAuto || locator.BattleContext?.ActingArv.IsPlayer() != true)
                    HideAutoTargetFrame();
            })
            .AddTo(subscriptions);
        HideHud();
        HideButtons();
    }

    public async Task CreateArvUi(EUnitPosition position)
    {
        if (locator.CharacterManager.GetArvAtPosition(position) is null)
            return;
        if (locator.ArvUiCanvasGroup is { } players)
            players.Alpha = 0;
        if (locator.EnemyArvUiCanvasGroup is { } enemies)
            enemies.Alpha = 0;
        if (arvUiPresenters.Remove(position, out var old))
        {
            old.Dispose();
            old.SceneObject.Destroy();
        }
        UnitUiPresenterBase panel = position.IsPlayer() ? new UnitUiPresenter() : new EnemyUnitUiPresenter();
        // Named after the place that it stands for, wherever the screen's shape puts it; by the enum's own ToString,
        // as an enum interpolated is formatted by code compiled on first call for each enum type.
        panel.Node.Name = position.ToString();
        var container = position.IsPlayer() ? locator.ArvUiContainer : locator.EnemyArvUiContainer;
        (container ?? Node).AddChild(panel.Node);
        try
        {
            await panel.Setup(locator, position);
        }
        catch
        {
            panel.Node.Destroy();
            throw;
        }
        panel.OnBarrierAnimation.Subscribe(_ => PlayBarrierAnimation()).AddTo(panel);
        arvUiPresenters[position] = panel;
        if (position.IsEnemy())
            SortEnemyUiPresenter();
    }

    public void RemoveEnemyUi(EUnitPosition position)
    {
        if (!arvUiPresenters.Remove(position, out var panel))
            return;
        panel.Dispose();
        panel.SceneObject.Destroy();
    }

    public Task HandleReset()
    {
        foreach (var panel in arvUiPresenters.Values)
            panel.SceneObject.Destroy();
        arvUiPresenters.Clear();
        return Task.CompletedTask;
    }

    public void Restore()
    {
        foreach (var panel in Panels())
            panel.Restore();
    }

    /// <summary>
    /// The panels' entrances one after another, players first; enemies may join while it runs. The rows, which a new
    /// panel leaves transparent, come in with them, also when no command choice follows to bring them in, as on auto.
    /// </summary>
    public async Task AnimateAppearArvPresenters()
    {
        Start(() => (locator.UnitUiPerformer?.FadeIn() ?? Task.CompletedTask));
        Start(() => (locator.EnemyUiPerformer?.FadeIn() ?? Task.CompletedTask));
        foreach (var panel in Panels())
            await panel.Appear();
        await BattleTime.Delay(0.4f);
    }

    public void UpdateArvPresenters()
    {
        foreach (var panel in Panels())
            panel.CheckStateForChanges(locator);
    }

    public void PlayBarrierAnimation()
    {
        foreach (var panel in Panels())
            panel.BarrierAnimation();
    }

    public void ShowIndicator(EUnitPosition position) =>
        Panels().FirstOrDefault(panel => panel.Position == position)?.ShowIndicator();

    public void ArvUiPresenterSetDisplay(EUnitPosition position, bool isDisplay) =>
        ((UnitUiPresenterBase)arvUiPresenters[position]).SetDisplay(isDisplay);

    public async Task AnimateConsumeCost(EUnitPosition playerPosition)
    {
        if (playerPosition.IsEnemy())
            return;
        if (Panels().FirstOrDefault(panel => panel.Position == playerPosition) is { } panel)
            await panel.AnimateConsumeCost();
    }

    /// <summary>Lays the enemies' plates out as the enemies stand on the field, left to right.</summary>
    public void SortEnemyUiPresenter()
    {
        var next = 0;
        foreach (var position in BattleScene.EnemiesLeftToRight)
            if (arvUiPresenters.TryGetValue(position, out var panel))
                panel.SceneObject.SiblingIndex = next++;
    }

    public void UpdateUnitLayoutGroup(bool isActivate)
    {
        var acting = locator.BattleContext?.ActingArv;
        foreach (var panel in Panels())
            panel.ArrowActivate(isActivate && panel.Position == acting, 0.2f);
        foreach (var row in unitUiLayoutGroups)
            row.RebuildLayout();
    }

    public void ShowHud()
    {
        upperShadowTweener?.Kill();
        lowerShadowTweener?.Kill();
        upperShadowTweener = upperShadow.FadeTo(1, 0.25f).SetClock(TweenClock.Manual).SetLink(this);
        lowerShadowTweener = lowerShadow.FadeTo(1, 0.25f).SetClock(TweenClock.Manual).SetLink(this);
        attributeButton.Node.IsActive = locator.Options?.DisplayAttributeCompatibility.CurrentValue ?? false;
        ShowButtons();
        foreach (var group in hudCanvasGroupsElements)
            (group.Alpha, group.IsInteractable) = (1, true);
    }

    public void HideHud()
    {
        upperShadowTweener?.Kill();
        lowerShadowTweener?.Kill();
        upperShadowTweener = upperShadow.FadeTo(0, 0.25f).SetClock(TweenClock.Manual).SetLink(this);
        lowerShadowTweener = lowerShadow.FadeTo(0, 0.25f).SetClock(TweenClock.Manual).SetLink(this);
        attributeButton.Node.IsActive = false;
        HideButtons();
        foreach (var group in hudCanvasGroupsElements)
            (group.Alpha, group.IsInteractable) = (0, false);
    }

    public bool IsHudShown => hudCanvasGroupsElements.All(group => group.Alpha > 0);

    public void ShowButtons() => (buttons.Alpha, buttons.BlocksTouches) = (1, true);

    public void HideButtons() => (buttons.Alpha, buttons.BlocksTouches) = (0, false);

    public void ShowResultUiGroups()
    {
        foreach (var group in hideResultUiGroups)
            (group.Alpha, group.IsInteractable) = (1, true);
    }

    public void HideResultUiGroups()
    {
        foreach (var group in hideResultUiGroups)
            (group.Alpha, group.IsInteractable) = (0, false);
    }

    public void RefreshCompatibilityDisplay(bool shouldDisplay) => attributeButton.Node.IsActive = shouldDisplay;

    public void SetCanReAction()
    {
        var answering = PassiveSkillCalculator.CanReAction(locator).Values.SelectMany(list => list).ToHashSet();
        foreach (var panel in EnemyPanels())
            panel.SetCanReAction(answering.Contains(panel.Position));
    }

    public void ReSetCanReAction()
    {
        foreach (var panel in EnemyPanels())
            panel.SetCanReAction(false);
    }

    public void SetStrongActionTurn(BattleLocator locator)
    {
        foreach (var position in EnemyPositions)
        {
            if (locator.CharacterManager.GetArvAtPosition(position) is not { } unit)
                continue;
            ((EnemyUnitUiPresenter)arvUiPresenters[position]).SetStrongActionTurn(locator, unit);
            locator.TurnDisplay?.SetStrongActionTurn(locator, unit);
        }
    }

    public void UpdateAutoTarget(bool showUiTarget)
    {
        if (locator.BattleContext is not { } context)
            return;
        var target = context.GetPlayerAutoTargetEnemy(locator, context.ActingArv);
        foreach (var panel in EnemyPanels())
            panel.EnabledAutoTargetFrame(target == panel.Position);
        if (target is { } shown && showUiTarget)
            locator.BattleUiTarget?.DisplayOnTarget(locator, shown);
        locator.CommandSelect?.UpdateAutoTarget(target);
        locator.TurnDisplay?.UpdateAutoTargetFrame(target);
        locator.FreeCamera?.RefreshSecondaryTarget(locator);
    }

    public void HideAutoTargetFrame()
    {
        foreach (var panel in EnemyPanels())
            panel.EnabledAutoTargetFrame(false);
        locator.TurnDisplay?.EnabledAutoTargetFrame(false);
        locator.BattleUiTarget?.Hide();
        locator.Presenter3d?.Layout?.HideAllDangerIcons();
    }

    /// <summary>A snapshot: enemy panels may be added while a caller awaits between panels.</summary>
    IUnitUiPresenter[] Panels() =>
        [
            .. arvUiPresenters
                .OrderBy(entry => entry.Key.IsPlayer() ? 0 : 1)
                .ThenBy(entry => entry.Key)
                .Select(entry => entry.Value),
        ];

    /// <summary>
    /// Lays the enemies' plates out across the canvas, given where their enemies show on it, left to right: each as
    /// near over its own as the plates' breadth lets them stand, by least squares, clear of the turn order's column,
    /// which stands as high, and of the right edge. Both are in canvas units from the canvas's middle.
    /// </summary>
    /// <remarks>
    /// Shifted by its place in the row times the plates' pitch, each plate stands at least a pitch from the one
    /// before it when the shifted places rise from left to right; the nearest such places are the shifted enemies'
    /// own, where those run on from left to right, and the mean of a run of them where they fall back.
    /// </remarks>
    public static void LayEnemyPlates(ReadOnlySpan<float> enemies, Span<float> plates, float canvasWidth, float aspect)
    {
        var count = enemies.Length;
        Span<float> sums = stackalloc float[count];
        Span<int> sizes = stackalloc int[count];
        var runs = 0;
        for (var i = 0; i < count; i++)
        {
            (sums[runs], sizes[runs]) = (enemies[i] - i * EnemyPlatePitch, 1);
            runs++;
            while (runs > 1 && sums[runs - 2] / sizes[runs - 2] > sums[runs - 1] / sizes[runs - 1])
            {
                (sums[runs - 2], sizes[runs - 2]) = (
                    sums[runs - 2] + sums[runs - 1],
                    sizes[runs - 2] + sizes[runs - 1]
                );
                runs--;
            }
        }
        var half = UnitUiPresenterBase.ActiveSizeWidth / 2;
        var least = canvasWidth * (TurnOrderReach(aspect) - 0.5f) + half;
        var most = Math.Max(least, canvasWidth / 2 - EnemyRowRightMargin - half - (count - 1) * EnemyPlatePitch);
        var plate = 0;
        for (var run = 0; run < runs; run++)
        for (var i = 0; i < sizes[run]; i++, plate++)
            plates[plate] = Math.Clamp(sums[run] / sizes[run], least, most) + plate * EnemyPlatePitch;
    }

    /// <summary>How long the enemies' row takes to catch up most of the way with the camera's moves, in seconds.</summary>
    const float EnemyRowLag = 0.12f;

    int followedPlates;

    protected override void OnLateUpdate() => FollowEnemies();

    /// <summary>
    /// Moves the enemies' plates over the enemies as the command camera shows them, easing after its moves and shakes;
    /// a row that has gained or lost a plate is laid out at once.
    /// </summary>
    void FollowEnemies()
    {
        if (
            locator is not { CommandCamera: { IsActiveAndEnabled: true } camera }
            || enemyRow.Parent is not RectNode canvas
            || canvas.Rect.Height <= 0
        )
            return;
        Span<float> enemies = stackalloc float[EnemyPositions.Length];
        Span<float> plates = stackalloc float[EnemyPositions.Length];
        var (count, order) = (0, BattleScene.EnemiesLeftToRight);
        // By index: a foreach over the list's interface would take an enumerator from the heap every frame.
        for (var i = 0; i < order.Count; i++)
        {
            var position = order[i];
            if (!arvUiPresenters.ContainsKey(position))
                continue;
            // A plate whose enemy the camera cannot place holds the row where it stands.
            if (PointOnField(position) is not { } point)
                return;
            var screen = BattleCameraFov.WorldToScreen(camera, point.Position);
            if (screen.Z <= 0)
                return;
            enemies[count++] = canvas.ScreenToLocal(screen.XY).X - canvas.Rect.Center.X;
        }
        var width = canvas.Rect.Width;
        LayEnemyPlates(enemies[..count], plates[..count], width, width / canvas.Rect.Height);
        var share = count == followedPlates ? 1 - MathF.Exp(-Engine.Time.Delta / EnemyRowLag) : 1;
        followedPlates = count;
        var next = 0;
        for (var i = 0; i < order.Count; i++)
            if (arvUiPresenters.TryGetValue(order[i], out var panel) && panel.SceneObject is RectNode plate)
            {
                var from = share < 1 ? plate.AnchoredPosition.X : 0;
                plate.At(Anchor.Top, float.Lerp(from, plates[next++], share), 0);
            }
    }

    /// <summary>Where the unit at the position shows on the field: its head, or its model's feet.</summary>
    Node? PointOnField(EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position) is { } unit ? unit.UiTarget ?? unit.InstanceObject : null;

    EnemyUnitUiPresenter[] EnemyPanels() => [.. arvUiPresenters.Values.OfType<EnemyUnitUiPresenter>()];

    protected override void OnDestroy() => subscriptions.Dispose();
}
