using Velmar.Networks;
using Velmar.SubTutorials;

namespace Velmar.Tutorials;

/// <summary>
/// The one tutorial object: knows how far the player is in the opening tutorial, runs the steps that scripts name,
/// and owns the overlay with which a step darkens the screen and lets touches through only where it points.
/// </summary>
public sealed partial class TutorialManager : SingletonComponent<TutorialManager>
{
    /// <summary>How dark the front layer is: half, so that the screen round the lit key still reads.</summary>
    const float FrontAlpha = 0.5f;

    internal const float CursorSize = 56;

    /// <summary>The downward cursor turned a quarter clockwise, to point left at a hole beside it.</summary>
    static readonly Quaternion pointingLeft = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);

    /// <summary>The downward cursor turned round, to point up at a hole over it.</summary>
    static readonly Quaternion pointingUp = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    readonly Dictionary<string, Func<string[], Task>> commandDictionary = [];
    readonly List<UnMask> unmaskList = [];
    readonly Canvas uiCanvas;
    readonly RectNode unmaskBackground;
    readonly RectNode unmaskFront;
    readonly Shape unmaskDarkness;
    readonly RectNode unmaskRoot;
    readonly UnmaskRaycastFilter unmaskRaycastFilter;
    readonly RectNode tutorialCursor;
    readonly TutorialMessage tutorialMessage;
    readonly ButtonComponent screenTapButton;
    readonly ButtonComponent skipButton;
    readonly CanvasGroup skipGroup;
    readonly DefinedText skipCaption;
    bool? isSkipOverHeader;
    readonly RectNode scenarioRoot;
    int defaultCameraDepth;

    const float RefusalToastSeconds = 2;

    /// <summary>How many times the overlay has been hidden whole, as a tutorial does when it begins and when it ends.</summary>
    int overlayResets;
    SubTutorialType playContentsUnlockId = SubTutorialType.None;

    /// <summary>The tutorial that plays now, whose script's steps belong to it.</summary>
    TutorialLifetime? playing;

    /// <summary>The tutorial that the running step belongs to: it flows on with the step through its waits.</summary>
    static readonly AsyncLocal<TutorialLifetime?> stepLifetime = new();

    /// <summary>
    /// Cancelled when the tutorial of the running step ends; never for code that no tutorial's script started.
    /// </summary>
    public CancellationToken StepToken => stepLifetime.Value?.Token ?? CancellationToken.None;

    /// <summary>Whether the running step belongs to a tutorial that has ended: it may not touch the overlay.</summary>
    bool IsStaleStep => stepLifetime.Value?.IsOver == true;

    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public ITutorialRepository TutorialRepository { get; set; } = null!;

    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public ISubTutorialRepository SubTutorialRepository { get; private set; } = null!;

    public TutorialProgress TutorialProgress => TutorialRepository?.Step ?? TutorialProgress.Start;

    public bool IsEndOpeningTutorial =>
        TutorialRepository is not null && TutorialProgress >= TutorialProgress.Tutorial7_Login;

    /// <summary>Whether a tutorial has the screen, and so the back key is refused. A running skip alone does not count.</summary>
    public bool IsPlaying =>
        isPlayOpeningTutorial || playContentsUnlockId != SubTutorialType.None || isJustOpeningTutorialEnd;

    public bool IsPlayContentsUnlockTutorial => playContentsUnlockId != SubTutorialType.None;

    /// <summary>
    /// Whether a lesson runs with none of its steps on the screen, as while it leads to the next screen: only its skip
    /// key shows, over a screen that its next step is about to point into.
    /// </summary>
    internal bool IsBetweenSteps =>
        skipButton.Node.IsActiveInHierarchy
        && !unmaskFront.IsActiveInHierarchy
        && !tutorialCursor.IsActiveInHierarchy
        && !tutorialMessage.Node.IsActiveInHierarchy
        && !scenarioRoot.Subtree().Any(node => node.IsActiveInHierarchy && node.Components.OfType<Graphic>().Any());

    /// <summary>
    /// Whether a lesson's talk window has come up and its line has not yet begun: the window stands as an empty box,
    /// with neither the speaker's face nor a word in it, over the screen it is about to talk about.
    /// </summary>
    internal bool IsTalkWaitingForItsLine =>
        scenarioRoot
            .Subtree()
            .Any(node =>
                node.IsActiveInHierarchy
                && node.Components.OfType<Scenario.Scripts.ScenarioText>().Any(text => text.Text.Length == 0)
                && CanvasGroup.AlphaAt(node) > 0
            );

    /// <summary>
    /// Whether a tutorial has the screen, so that nothing but its own steps may lead away from it: the back key, and
    /// the way to a feature that a notice offers meanwhile, are refused with <see cref="SayNotDuringTutorial"/>.
    /// </summary>
    public static bool IsHoldingScreen => IsNotNull && Instance.IsPlaying;

    public static Task SayNotDuringTutorial() =>
        Toast.TextToastPresenter.Create(new("Cannot be used during the tutorial.", RefusalToastSeconds));

    /// <summary>The feature tutorial that is playing, or none.</summary>
    public SubTutorialType PlayContentsUnlockId => playContentsUnlockId;

    /// <summary>Whether the tutorial is only being tried out, and so tells the server nothing. Never, in this build.</summary>
    public bool IsDebug => false;

    /// <summary>Whether each asset a tutorial fetches is written to the log. Never, in this build.</summary>
    public bool IsExportAssetLog => false;

    /// <summary>Whether a tutorial reads bundles from a local copy instead of the asset server. Never, in this build.</summary>
    public bool IsUseCopyAssetBundle => false;

    /// <summary>The overlay's camera; none, since the overlay draws on the screen over every camera.</summary>
    public Camera? GetTutorialCamera() => uiCanvas.Camera;

    public Canvas GetTutorialCanvas() => uiCanvas;

    /// <summary>The camera that draws the element: that of the nearest canvas above it with one, or none.</summary>
    public static Camera? GetCamera(Node element) => element.FindInParents<Canvas>()?.Camera;

    public TutorialMessage GetTutorialMessage() => tutorialMessage;

    TutorialBattleTypeCursor? tutorialBattleTypeCursor;

    /// <summary>The battle-type cursor, made on first use; the commands show and hide it.</summary>
    public TutorialBattleTypeCursor GetTutorialBattleTypeCursor()
    {
        if (tutorialBattleTypeCursor is null)
        {
            tutorialBattleTypeCursor = new();
            ((RectNode)Node).AddChild(tutorialBattleTypeCursor.Node);
            var view = tutorialBattleTypeCursor.Node;
            (view.LocalPosition, view.LocalRotation, view.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
        }
        return tutorialBattleTypeCursor;
    }

    /// <summary>Called after each login, since a repository keeps the token that it was made with.</summary>
    public Task Initialize()
    {
        TutorialRepository = new TutorialRepository(AppAttribution.Instance);
        SubTutorialRepository = new SubTutorialRepository(RequestFactory.Instance);
        return Task.CompletedTask;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitializeView();
        skipButton.OnClick.Subscribe(_ => Start(() => OnSkipButton())).AddTo(this);
        defaultCameraDepth = uiCanvas.SortOrder;
        TutorialGeneralCommand.Initialize(this);
    }

    protected override void OnLateUpdate()
    {
        if (!skipButton.Node.IsActive)
            return;
        // Between screens the skip waits unseen: over the loading cover it stood at its place off the header, and
        // over the next screen's fade it stood in the header's corner before the header came in.
        var isBetweenScreens = TransitionInstructor.Instance.IsProcessing;
        (skipGroup.Alpha, skipGroup.IsInteractable) = isBetweenScreens ? (0, false) : (1, true);
        var overHeader = CommonHeaderPresenter.Instance is { IsShown: true };
        if (overHeader == isSkipOverHeader)
            return;
        isSkipOverHeader = overHeader;
        PlaceSkip(overHeader);
    }

    /// <summary>
    /// Replaces any earlier command of that name. The command belongs to its owner, the screen or dialog whose widgets
    /// it drives, and goes when the owner is destroyed, unless a newer one has replaced it meanwhile.
    /// </summary>
    public void AddCommand(Destructible owner, string name, Func<string[], Task> command)
    {
        commandDictionary[name] = command;
        owner.DestroyToken.Register(() =>
        {
            if (commandDictionary.TryGetValue(name, out var current) && current == command)
                commandDictionary.Remove(name);
        });
    }

    public void AddCommand(Destructible owner, string name, Func<Task> command) =>
        AddCommand(owner, name, _ => command());

    public void AddCommand(Destructible owner, TutorialCommandKey key, Func<string[], Task> command) =>
        AddCommand(owner, $"{key}", command);

    public void AddCommand(Destructible owner, TutorialCommandKey key, Func<Task> command) =>
        AddCommand(owner, $"{key}", command);

    /// <summary>
    /// A name that no screen has registered completes at once: its screen is not the current one. The step belongs to
    /// the tutorial that plays, and is cancelled when that ends.
    /// </summary>
    public Task ExecuteCommand(string name, string[]? parameters = null)
    {
        if (!commandDictionary.TryGetValue(name, out var command))
            return Task.CompletedTask;
        var outer = stepLifetime.Value;
        stepLifetime.Value = playing ?? outer;
        try
        {
            return command(parameters ?? []);
        }
        finally
        {
            stepLifetime.Value = outer;
        }
    }

    /// <summary>Plays a tutorial under a lifetime of its own, whose end cancels the steps that it left waiting.</summary>
    internal async Task Live(Func<Task> tutorial)
    {
        var lifetime = playing = new TutorialLifetime();
        try
        {
            await tutorial();
        }
        finally
        {
            // The last step of the opening starts the next step's tutorial before it ends itself.
            if (playing == lifetime)
                playing = null;
            lifetime.End();
        }
    }

    public Task ExecuteCommand(TutorialCommandKey key, string[]? parameters = null) =>
        ExecuteCommand($"{key}", parameters);

    public bool HasCommand(string name) => commandDictionary.ContainsKey(name);

    /// <summary>
    /// The caption is read as the key is shown, in a running tutorial, and not as the overlay is made: the overlay
    /// is made before the text tables are loaded.
    /// </summary>
    void ShowSkip(bool shown)
    {
        if (shown && skipCaption.Text == "")
        {
            (skipCaption.TypeName, skipCaption.Key) = (nameof(TutorialText), TutorialText.TutorialSkip);
            skipCaption.Text = GetText<TutorialText>(TutorialText.TutorialSkip);
        }
        skipButton.Node.SetActive(shown);
    }

    /// <summary>Hides the whole overlay, and puts it back under the dialogs should a step have lifted it.</summary>
    public void InitializeView()
    {
        overlayResets++;
        unmaskBackground.SetActive(false);
        SetActiveUnmask(false);
        tutorialCursor.SetActive(false);
        tutorialMessage.Node.SetActive(false);
        skipButton.Node.SetActive(false);
        screenTapButton.Node.SetActive(false);
    }

    /// <summary>
    /// With the holes on, a touch reaches the screen beneath only inside a shown hole; with them off and the
    /// background shown, every touch is swallowed.
    /// </summary>
    public void SetActiveUnmask(bool value)
    {
        if (IsStaleStep)
            return;
        if (value)
        {
            SetActiveUnmaskUnmaskBackground(true);
            unmaskBackground.Get<Graphic>()!.TakesTouches = false;
            unmaskFront.SetActive(true);
            return;
        }
        foreach (var hole in unmaskList)
            hole.Node.SetActive(false);
        unmaskBackground.Get<Graphic>()!.TakesTouches = true;
        unmaskFront.SetActive(false);
    }

    public void SetActiveUnmaskUnmaskBackground(bool value)
    {
        if (!IsStaleStep && unmaskBackground.IsActive != value)
            unmaskBackground.SetActive(value);
    }

    /// <summary>Dark, or clear with the holes still the only way through.</summary>
    public void SetUnmaskFrontImage(bool value) =>
        unmaskDarkness.Color = unmaskDarkness.Color.WithAlpha(value ? FrontAlpha : 0);

    /// <summary>A free hole of the pool, fitted over the widget when one is given, and shown.</summary>
    public RectNode GetUnmask(RectNode? baseRectTransform)
    {
        var hole = unmaskList.Find(hole => !hole.Node.IsActive);
        if (hole is null)
        {
            hole = new UnMask();
            unmaskRoot.AddChild(Of(hole, "Unmask"));
            unmaskList.Add(hole);
            unmaskRaycastFilter.UnMaskList.Add(hole);
        }
        UpdateUnmask(hole.Node, baseRectTransform);
        hole.Node.SetActive(!IsStaleStep);
        return hole.Node;
    }

    /// <summary>
    /// Gives the hole the widget's size, pivot, anchors and shape, and puts it over the widget on the screen, whichever
    /// canvas draws the widget. Screens whose widgets move call this again.
    /// </summary>
    public void UpdateUnmask(RectNode unmask, RectNode? rectTransform)
    {
        if (rectTransform is null)
            return;
        (unmask.AnchorMin, unmask.AnchorMax) = (Anchor.Center, Anchor.Center);
        unmask.SizeDelta = rectTransform.Rect.Size;
        SetPivotWithKeepingPosition(unmask, rectTransform.Pivot);
        SetAnchorWithKeepingPosition(unmask, rectTransform.AnchorMin, rectTransform.AnchorMax);
        foreach (var graphic in unmask.GetAll<Graphic>().ToArray())
            graphic.Destroy();
        unmask.Add(ShapeOf(rectTransform));
        PlaceOver(unmask, rectTransform);
    }

    /// <summary>
    /// Moves the hole to where the widget now shows, measured through the screen: this engine's canvases draw without a
    /// camera to project by, and the widget may be drawn scaled, by another canvas or while its dialog grows in, so the
    /// hole takes the widget's drawn size, keeping its own pivot and anchors.
    /// </summary>
    /// <param name="growth">How much wider and taller than the widget the hole is.</param>
    public void PlaceOver(RectNode unmask, RectNode widget, Vector2 growth = default)
    {
        var screen = widget.ScreenRect;
        var (min, max) = (unmaskRoot.ScreenToLocal(screen.Min), unmaskRoot.ScreenToLocal(screen.Max));
        var (low, high) = (Vector2.Min(min, max) - growth / 2, Vector2.Max(min, max) + growth / 2);
        var size = high - low;
        var sizeDelta = size - unmaskRoot.Rect.Size * (unmask.AnchorMax - unmask.AnchorMin);
        var pivotAt = new Vector3(low + unmask.Pivot * size, 0);
        if (unmask.SizeDelta != sizeDelta)
            unmask.SizeDelta = sizeDelta;
        if (unmask.LocalPosition != pivotAt)
            unmask.LocalPosition = pivotAt;
    }

    /// <summary>
    /// The pointing cursor, on the element's middle when one is given, and shown: this engine's layouts put an
    /// element's pivot at the corner it is placed from, which would point beside it.
    /// </summary>
    public RectNode GetCursor(RectNode? baseRectTransform)
    {
        tutorialCursor.LocalPosition = Vector3.Zero;
        tutorialCursor.LocalScale = Vector3.One;
        tutorialCursor.LocalRotation = Quaternion.Identity;
        if (baseRectTransform is not null && tutorialCursor.Parent is RectNode overlay)
            tutorialCursor.LocalPosition = new Vector3(
                overlay.ScreenToLocal(baseRectTransform.LocalToScreen(baseRectTransform.Rect.Center)),
                0
            );
        tutorialCursor.SetActive(!IsStaleStep);
        return tutorialCursor;
    }

    /// <summary>
    /// Completes at the next tap anywhere on the screen, which lands on the overlay; cancelled by the token, and as the
    /// step, with its tutorial.
    /// </summary>
    public async Task WaitScreenTap(CancellationToken token = default)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(token, StepToken);
        either.Token.ThrowIfCancellationRequested();
        screenTapButton.Node.SetActive(true);
        try
        {
            await screenTapButton.OnClick.FirstAsync(either.Token);
        }
        finally
        {
            screenTapButton.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Until a touch anywhere goes down, or is found held already: it lands on the overlay's tap area, so nothing beneath
    /// it is pressed, and the step ends without waiting for the finger to lift.
    /// </summary>
    public async Task WaitScreenTouch(CancellationToken token = default)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(token, StepToken);
        either.Token.ThrowIfCancellationRequested();
        screenTapButton.Node.SetActive(true);
        try
        {
            await Wait.Until(() => Input.IsPointerHeld || Input.WasPointerPressed, either.Token);
        }
        finally
        {
            screenTapButton.Node.SetActive(false);
        }
    }

    /// <summary>
    /// A step's wait on its screen, looked at each frame until it holds: cancelled when the owner of the step's command,
    /// the screen or dialog whose widgets it drives, is destroyed, and as the step, with its tutorial.
    /// </summary>
    public async Task Until(Destructible owner, Func<bool> condition)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(owner.DestroyToken, StepToken);
        await Wait.Until(condition, either.Token);
    }

    /// <summary>Lifts the overlay over dialogs, for steps that point into one.</summary>
    public void SetCameraDepth(int value)
    {
        if (!IsStaleStep)
            uiCanvas.SortOrder = value;
    }

    public void ResetCameraDepth() => uiCanvas.SortOrder = defaultCameraDepth;

    /// <inheritdoc cref="Spotlight(RectNode, Func{CancellationToken, Task}, string?, bool, PointerPlace?, Vector2)"/>
    public Task Spotlight(
        RectNode widget,
        Func<Task> until,
        string? message = null,
        PointerPlace? place = null,
        Vector2 holeGrowth = default
    ) => Spotlight(widget, _ => until(), message, place: place, holeGrowth: holeGrowth);

    /// <summary>
    /// The usual step of a screen: darken all but the widget, point at it, say a line beside it when there is one,
    /// and wait for what the step waits for; then clear the overlay, however the wait ended. The wait is given the
    /// step's token, and the step is cancelled when its tutorial ends.
    /// </summary>
    /// <param name="isMessageUnder">
    /// The message stands under the widget rather than over the cursor: for a key at the end of a row a little way
    /// under a screen's tabs, where a message above the cursor would stand over the tabs, and one beside it over the
    /// figures that the key changes.
    /// </param>
    /// <param name="place">
    /// Where the step itself puts the cursor and its line, from the hole's centre, in place of the overlay's own rule.
    /// </param>
    /// <param name="holeGrowth">How much wider and taller than the widget the hole is.</param>
    public async Task Spotlight(
        RectNode widget,
        Func<CancellationToken, Task> until,
        string? message = null,
        bool isMessageUnder = false,
        PointerPlace? place = null,
        Vector2 holeGrowth = default
    )
    {
        var token = StepToken;
        token.ThrowIfCancellationRequested();
        var wasBlocking = unmaskBackground.IsActive;
        var resets = overlayResets;
        SetActiveUnmask(true);
        var hole = GetUnmask(widget);
        PlaceOver(hole, widget, holeGrowth);
        GetCursor(hole);
        var hasMessage = !string.IsNullOrEmpty(message);
        var isInDialog = widget.FindInParents<Dialogs.DialogPresenterBase>() is not null;
        if (hasMessage)
        {
            tutorialMessage.SetWidth(TutorialMessage.Width);
            tutorialMessage.SetMessage(message!);
            tutorialMessage.Node.SetActive(true);
        }
        void Point()
        {
            if (place is { } given)
                PlacePointer(hole, hasMessage, given);
            else
                PlacePointer(hole, hasMessage, isInDialog, isMessageUnder);
        }
        // The widget may still be settling into its layout, or scroll: the hole follows it.
        using var following = Observable
            .EveryUpdate()
            .Where(_ => resets == overlayResets)
            .Subscribe(_ =>
            {
                PlaceOver(hole, widget, holeGrowth);
                Point();
            });
        Point();
        try
        {
            await until(token).WaitAsync(token);
        }
        finally
        {
            // A step whose tutorial has ended, or given way to another, meanwhile, leaves the overlay to whoever
            // hid it: blocking the screen again would hold it with no tutorial to let go of it.
            if (resets == overlayResets && !IsStaleStep)
            {
                SetActiveUnmask(false);
                // A tutorial that blocked the screen around its steps goes on blocking it.
                SetActiveUnmaskUnmaskBackground(wasBlocking);
                tutorialCursor.SetActive(false);
                tutorialMessage.Node.SetActive(false);
            }
        }
    }

    /// <summary>
    /// The cursor just above the hole, and the message above the cursor, kept on the screen. A key of a dialog, on a
    /// step with no message, is pointed at from its right where the screen has room there: the figures that it acts
    /// on stand just above it, which a cursor from above would cover. A hole as tall as a screen's body, such as a
    /// whole card, leaves no room above it but the header's: the message and the cursor stand inside its top instead,
    /// over the lit card, rather than over the header's title and the cursor. A small hole just under the header, such
    /// as a tab, is pointed at from below, as a cursor from above would stand over the header's figures.
    /// </summary>
    void PlacePointer(RectNode hole, bool hasMessage, bool isInDialog, bool isMessageUnder = false)
    {
        var room = ((RectNode)Node).Rect.Size / 2 - new Vector2(Theme.Margin);
        var (centre, size) = BoxOf(hole);
        var top = centre.Y + size.Y / 2;
        var right = centre.X + size.X / 2;
        var isBeside = isInDialog && !hasMessage && right + CursorSize * 1.2f <= room.X;
        var box = hasMessage ? tutorialMessage.Node.SizeDelta : Vector2.Zero;
        var spoken = box.Y + CursorSize + Theme.Unit * 4;
        var isWithin = hasMessage && top + CursorSize * 1.1f + Theme.Unit * 2 + box.Y > room.Y && size.Y >= 2 * spoken;
        var headerFoot = room.Y + Theme.Margin - Theme.HeaderHeight;
        var isUnder = !isBeside && !isWithin && top <= headerFoot && top + CursorSize * 1.1f > headerFoot;
        var bottom = centre.Y - size.Y / 2;
        var cursor =
            isBeside ? new Vector3(right + CursorSize * 0.6f, centre.Y, 0)
            : isWithin ? new Vector3(centre.X, top - spoken + CursorSize / 2, 0)
            : isUnder ? new Vector3(centre.X, bottom - CursorSize * 0.6f, 0)
            : new Vector3(centre.X, top + CursorSize * 0.6f, 0);
        var turn =
            isBeside ? pointingLeft
            : isUnder ? pointingUp
            : Quaternion.Identity;
        if (tutorialCursor.LocalPosition != cursor)
            tutorialCursor.LocalPosition = cursor;
        if (tutorialCursor.LocalRotation != turn)
            tutorialCursor.LocalRotation = turn;
        if (!hasMessage)
            return;
        if (isMessageUnder && !isBeside && !isWithin && !isUnder)
        {
            PlaceMessageUnder(hole, room);
            return;
        }
        var reach = Vector2.Max(room - box / 2, Vector2.Zero);
        // Centred over a cursor near a side, the box would be pushed against that side, over the keys that screens
        // keep along their edges: it ends at the cursor instead, towards the middle of the screen. So it does, too,
        // inside a lit panel off the middle, whose icon and heading stand in its corner by the edge.
        var isAside = Math.Abs(cursor.X) > reach.X || isWithin && Math.Abs(cursor.X) > box.X / 2;
        var across = isAside ? cursor.X - MathF.Sign(cursor.X) * box.X / 2 : cursor.X;
        var rise = CursorSize / 2 + Theme.Unit * 2 + box.Y / 2;
        var at = new Vector3(
            Math.Clamp(across, -reach.X, reach.X),
            Math.Clamp(cursor.Y + (isUnder ? -rise : rise), -reach.Y, reach.Y),
            0
        );
        if (tutorialMessage.Node.LocalPosition != at)
            tutorialMessage.Node.LocalPosition = at;
    }

    /// <summary>The cursor lifted from the hole's centre, and the message moved from the cursor, as the step gives them.</summary>
    void PlacePointer(RectNode hole, bool hasMessage, PointerPlace place)
    {
        var cursor = new Vector3(BoxOf(hole).Centre + new Vector2(0, place.CursorLift), 0);
        if (tutorialCursor.LocalPosition != cursor)
            tutorialCursor.LocalPosition = cursor;
        if (tutorialCursor.LocalRotation != Quaternion.Identity)
            tutorialCursor.LocalRotation = Quaternion.Identity;
        var at = cursor + new Vector3(place.MessageOffset, 0);
        if (hasMessage && tutorialMessage.Node.LocalPosition != at)
            tutorialMessage.Node.LocalPosition = at;
    }

    /// <summary>
    /// The message under the hole, its right end at the hole's: a row's key stands at its right end, after its name and
    /// figures, which a message on the left would hide, and the panel whose figures the key changes stands on its
    /// right, which a message there would hide. Under it stand the rows that the step does not use.
    /// </summary>
    void PlaceMessageUnder(RectNode hole, Vector2 room)
    {
        tutorialMessage.SetWidth(TutorialMessage.UnderWidth);
        var box = tutorialMessage.Node.SizeDelta;
        var (centre, size) = BoxOf(hole);
        var (right, bottom) = (centre.X + size.X / 2, centre.Y - size.Y / 2);
        var at = new Vector3(right - box.X / 2, bottom - Theme.Unit * 2 - box.Y / 2, 0);
        var reach = Vector2.Max(room - box / 2, Vector2.Zero);
        var clamped = new Vector3(Math.Clamp(at.X, -reach.X, reach.X), Math.Clamp(at.Y, -reach.Y, reach.Y), 0);
        if (tutorialMessage.Node.LocalPosition != clamped)
            tutorialMessage.Node.LocalPosition = clamped;
    }

    /// <summary>
    /// The hole's centre on the overlay, whatever pivot it took from its widget: the cursor points there, as this
    /// engine's layouts put a widget's pivot at the corner it is placed from, beside what the player is to press.
    /// </summary>
    public static Vector3 CentreOf(RectNode hole) => hole.LocalPosition + new Vector3(hole.Rect.Center, 0);

    static (Vector2 Centre, Vector2 Size) BoxOf(RectNode hole) => (CentreOf(hole).XY, hole.Rect.Size);

    /// <summary>The message box at a place on the overlay, moved in as far as it takes to stay on the screen.</summary>
    public void PlaceMessage(Vector3 at)
    {
        var (box, room) = (tutorialMessage.Node.SizeDelta, ((RectNode)Node).Rect.Size / 2 - new Vector2(Theme.Margin));
        var reach = Vector2.Max(room - box / 2, Vector2.Zero);
        var clamped = new Vector3(Math.Clamp(at.X, -reach.X, reach.X), Math.Clamp(at.Y, -reach.Y, reach.Y), 0);
        if (tutorialMessage.Node.LocalPosition != clamped)
            tutorialMessage.Node.LocalPosition = clamped;
    }

    /// <summary>Changes the pivot and moves the anchored position so that the rectangle stays where it is.</summary>
    public static void SetPivotWithKeepingPosition(RectNode rectTransform, Vector2 targetPivot)
    {
        var shift = (targetPivot - rectTransform.Pivot) * rectTransform.SizeDelta;
        var position = rectTransform.AnchoredPosition;
        rectTransform.Pivot = targetPivot;
        rectTransform.AnchoredPosition = position + shift;
    }

    /// <summary>Changes the anchors and makes up for them in size and position, so that the rectangle stays where it is.</summary>
    public static void SetAnchorWithKeepingPosition(
        RectNode rectTransform,
        Vector2 targetMinAnchor,
        Vector2 targetMaxAnchor
    )
    {
        if (rectTransform.Parent is not RectNode parent)
        {
            Log.Error("Parent cannot find.");
            return;
        }
        var size = parent.Rect.Size;
        var (dMin, dMax) = (
            (targetMinAnchor - rectTransform.AnchorMin) * size,
            (targetMaxAnchor - rectTransform.AnchorMax) * size
        );
        var (pivot, sizeDelta, position) = (
            rectTransform.Pivot,
            rectTransform.SizeDelta,
            rectTransform.AnchoredPosition
        );
        (rectTransform.AnchorMin, rectTransform.AnchorMax) = (targetMinAnchor, targetMaxAnchor);
        rectTransform.SizeDelta = sizeDelta + dMin - dMax;
        rectTransform.AnchoredPosition = position - (dMax * pivot + dMin * (Vector2.One - pivot));
    }

    /// <summary>The widget's own outline when it is drawn as a shape or a sprite, so the light falls on it alone.</summary>
    static Graphic ShapeOf(RectNode widget) =>
        widget.Get<Graphic>() switch
        {
            Image { Sprite: not null } image => new Image { Sprite = image.Sprite, Fit = image.Fit },
            Shape shape => new Shape(shape.Style with { Fill = Color.White }),
            _ => new Shape(new ShapeStyle(Contour.Rectangle, Color.White)),
        };
}

/// <summary>
/// A step's own place for the pointer: the cursor raised by <paramref name="CursorLift"/> from the lit widget's centre,
/// and the message's centre moved by <paramref name="MessageOffset"/> from the cursor.
/// </summary>
public readonly record struct PointerPlace(float CursorLift, Vector2 MessageOffset = default);
