using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The timeline tools of every step: load a timeline onto the director, bind the units to its slots, enter the
/// timeline view, wait for its end or one of its notifications, and leave the view again. A battle without a 3D view
/// (headless) has no director; the tools then do nothing and the steps apply their results all the same.
/// </summary>
public abstract partial class BattleSequence
{
    const string NotFoundPrefix = "NOT FOUND: ";

    /// <summary>
    /// The director that plays the timeline at the path. A timeline that the pack lacks is no error: the label names it,
    /// and the placeholder director plays its short stand-in in its place.
    /// </summary>
    public static async Task<Director?> SetupDirector(
        BattleLocator locator,
        string timelinePath,
        bool requiresMotionSwap
    )
    {
        var timeline = await locator.GetTimelineAsset(timelinePath, requiresMotionSwap);
        if (locator.Presenter3d?.Layout is not { } layout)
            return null;
        if (timeline is not null)
        {
            layout.Director.Timeline = timeline;
            return layout.Director;
        }
        // The battle goes on, but a pack that lacks a timeline is broken, and a play must say so.
        Log.Error($"Missing timeline: {timelinePath}");
        SetText(layout.TimelinePlaceHolder?.Node, timelinePath);
        layout.Director.Timeline = new Timeline(NotFoundPrefix + timelinePath);
        if (layout.PlaceholderDirector is not { } placeholder)
            return layout.Director;
        placeholder.Timeline ??= Battle3dLayout.CreatePlaceholderTimeline();
        return placeholder;
    }

    protected Task<Director?> SetupDirector(BattleLocator locator, string timelinePath) =>
        SetupDirector(locator, timelinePath, false);

    /// <summary>The unit's own timeline of the kind.</summary>
    protected Task<Director?> SetupDirector(
        BattleLocator locator,
        EUnitPosition unit,
        TimelineType type,
        ESkillMotionType motionType
    )
    {
        if (locator.Presenter3d?.Layout is null)
            return Task.FromResult<Director?>(null);
        var value = locator.CharacterManager.GetArvAtPosition(unit)!;
        var path = value.Data.GetTimelinePath(locator, unit, type, motionType);
        return SetupDirector(locator, path, type.RequiresMotionSwap());
    }

    /// <summary>The unit's free-camera command timeline of the motion.</summary>
    protected Task<Director?> SetupDirector(BattleLocator locator, EUnitPosition arv, ESkillMotionType type) =>
        SetupDirector(locator, arv, TimelineType.FreeCameraCommand, type);

    /// <summary>
    /// Binds each unit to the slot of the loaded timeline it plays. Allowed to repose, it first hides every unit and seats
    /// each bound one on its slot's anchor.
    /// </summary>
    public static void PrepareArvForTimelineAtPosition(
        IEnumerable<TimelinePositionAdjustment> adjustments,
        TimelineBinder binder,
        BattleLocator locator,
        bool allowRepose
    )
    {
        if (locator.Presenter3d?.Layout?.Director.Timeline is null)
            return;
        if (allowRepose)
            foreach (var position in EnumHelper.AllPositions)
                locator.CharacterManager.HideUnit(position);
        // A body plays one slot, the first it is given: a Qorv struck on itself and on its parts at once would else be
        // seated on the last of them and driven by the tracks of all.
        var placed = new HashSet<ArvInstanceData>();
        foreach (var adjustment in adjustments)
            if (PlayerOf(adjustment.gamePosition, locator) is not { } unit || placed.Add(unit))
                PrepareArvForTimelineAtPosition(
                    adjustment.gamePosition,
                    adjustment.timelinePosition,
                    binder,
                    locator,
                    allowRepose
                );
    }

    /// <summary>The unit whose model plays a position in a timeline: a part of a Qorv with no model of its own, the body.</summary>
    static ArvInstanceData? PlayerOf(EUnitPosition gamePosition, BattleLocator locator) =>
        locator.CharacterManager.GetArvAtPosition(gamePosition) is { } value
            ? value.Data is QorvPartsBattleUnit part && value.InstanceObject is null
                ? part.GetParentInstance(locator)
                : value
            : null;

    /// <summary>
    /// The slots that the units an action strikes play in its timeline: each unit, in the order of its first hit, the
    /// next enemy slot, whichever side it stands on. Every struck unit plays one, so that each takes its own blows.
    /// </summary>
    public static TimelineTargetPosition[] StruckTargets(IEnumerable<BattleDamage> damageInfos) =>
        [
            .. damageInfos
                .Select(damage => damage.DamagedUnit)
                .Distinct()
                .Select((unit, index) => new TimelineTargetPosition(unit, EnumHelper.AllEnemyPositions[index])),
        ];

    /// <summary>Tells the roster which slot each struck unit plays: the clips' hit queries find the hits by it.</summary>
    public static void SetStruckTargetPositions(BattleCharacterManager roster, IEnumerable<BattleDamage> damageInfos)
    {
        foreach (var (unit, slot) in StruckTargets(damageInfos))
            roster.SetTimelinePosition(unit, slot);
    }

    /// <summary>A part of a Qorv that has no model of its own is played by the body it belongs to.</summary>
    public static void PrepareArvForTimelineAtPosition(
        EUnitPosition gamePosition,
        EUnitPosition timelinePosition,
        TimelineBinder binder,
        BattleLocator locator,
        bool allowRepose
    )
    {
        if (locator.Presenter3d?.Layout is not { Director.Timeline: { } timeline } layout)
            return;
        if (PlayerOf(gamePosition, locator) is not { } value)
            return;
        var trackName = TimelineStrings.PositionObjectName(timelinePosition);
        if (!timeline.Outputs.Any(track => track.Name == trackName))
            return;
        var model = value.InstanceObject;
        if (allowRepose && model is not null)
        {
            if (layout.PoseForPosition(timelinePosition) is { Node: var anchor })
            {
                model.SetParent(anchor);
                model.ResetTransform();
                anchor.ResetTransform();
            }
            else
                MissingPose.Warn(timelinePosition, "the seating of the unit");
        }
        if (model is not null)
            model.IsActive = true;
        value.Data.Bind(timelinePosition, binder);
        TimelineContext.Instance.AvailableActors |= timelinePosition.RequiredActor();
    }

    /// <summary>The timeline camera takes over, the HUD and the looping status visuals go, the stage takes its offset.</summary>
    protected async Task BeginTimelineView(BattleLocator locator, bool clearFreeCameraState)
    {
        if (locator.Presenter3d is not { Layout: { } layout } presenter)
            return;
        if (layout.Director.Timeline is { } timeline && presenter.EffectManager is { } effects)
            await effects.PrepareTimelineEffects(timeline);
        locator.Presenter2d?.HideHud();
        SwitchToTimelineCamera(locator, layout, true);
        if (locator.Content3d is { } content)
            content.LocalPosition = locator.AssetManager?.BackgroundData?.TimelineViewOffset ?? Vector3.Zero;
        if (clearFreeCameraState)
            locator.FreeCamera?.ClearPrimaryReference();
        presenter.EffectManager?.HideAllStatusLoops();
    }

    /// <summary>
    /// Puts the scene back as the command camera shows it: lights, cameras, anchors on their base poses and every valid
    /// unit on its own. The HUD stays hidden; the step that goes on decides when it comes back.
    /// </summary>
    protected void EndTimelineView(BattleLocator locator)
    {
        TimelineContext.Instance.AvailableActors = ERequiredActor.None;
        if (locator.Presenter3d is { Layout: { } layout } presenter)
        {
            if (locator is { MainLight: { } main, SecondLight: { } second })
                locator.AssetManager?.BackgroundData?.SetLightProperties(main, second);
            presenter.EffectManager?.ReturnAllTimelineEffects();
            layout.BlurController?.DisableBlur();
            SwitchToTimelineCamera(locator, layout, false);
            layout.Director.Timeline = null;
            locator.CharacterManager.ClearTimelinePositions();
            if (locator.Content3d is { } content)
                content.LocalPosition = Vector3.Zero;
            foreach (var position in EnumHelper.AllPositions)
            {
                if (layout.PoseManager is not { } poses || layout.PoseForPosition(position) is not { } anchor)
                    continue;
                var pose = poses.GetPose((EBattlePose)position.BasePose());
                anchor.Node.Position = pose.position;
                anchor.Node.EulerAngles = pose.eulerAngles;
            }
            ReturnUnitsToTheirPoses(locator, makeVisible: true);
        }
        EndNotificationWait();
        TimelineContext.Instance.SoundSourceArv = null;
    }

    /// <summary>
    /// Seats every valid unit on its own pose again, with its first weapon in hand. The parts of a Qorv keep their
    /// places on the body.
    /// </summary>
    protected static void ReturnUnitsToTheirPoses(BattleLocator locator, bool makeVisible = false)
    {
        foreach (var value in locator.CharacterManager.AllValidArv().ToArray())
        {
            value.Data.ResetRootPosition();
            if (makeVisible)
                value.Controller?.SetVisibility(true);
            locator.CharacterManager.ShowUnit(value.Position);
            if (value.Data is QorvPartsBattleUnit)
                continue;
            if (value.InstanceObject is { } model)
                model.LocalPosition = Vector3.Zero;
            value.Controller?.ToggleVisibleWeapon(locator, 1, false);
        }
    }

    /// <summary>Ends an attack of the free camera: the command camera and the HUD come back, the units stay where they are.</summary>
    protected void EndFreeCameraTimeline(BattleLocator locator)
    {
        TimelineContext.Instance.AvailableActors = ERequiredActor.None;
        if (locator.Presenter3d is { Layout: { } layout } presenter)
        {
            presenter.EffectManager?.ReturnAllTimelineEffects();
            SwitchToTimelineCamera(locator, layout, false);
            layout.Director.Time = 0;
            layout.Director.Evaluate();
            layout.Director.Timeline = null;
            locator.CharacterManager.ClearTimelinePositions();
            foreach (var value in locator.CharacterManager.AllValidArv().ToArray())
                value.Controller?.ToggleVisibleWeapon(locator, 1, true);
            locator.Presenter2d?.ShowHud();
        }
        EndNotificationWait();
    }

    /// <summary>Plays the director's timeline from its start, its graph built afresh for what was bound to it.</summary>
    protected static void PlayFromStart(Director director)
    {
        director.RebuildGraph();
        director.Time = 0;
        director.Play();
    }

    /// <inheritdoc cref="PlayFromStart"/>
    /// <returns>Done when the timeline has played to its end.</returns>
    protected static Task PlayThrough(Director director)
    {
        PlayFromStart(director);
        return WaitUntilStop(director);
    }

    /// <summary>
    /// Completes once the director has reached its end, at once when it is there already. A director that does not
    /// advance keeps the wait open: its end is an event of the game, not a time.
    /// </summary>
    public static Task WaitUntilStop(Director director)
    {
        static bool AtEnd(Director director) => director.Duration - director.Time < float.Epsilon;
        return AtEnd(director) ? Task.CompletedTask : Wait.Until(() => AtEnd(director));
    }

    /// <summary>True when the notification comes before the timeline's end; the wait that loses runs on unheard.</summary>
    public static async Task<bool> WaitForPossibleNotification(
        BattleLocator locator,
        Director director,
        NotificationType notificationType
    )
    {
        var notified = locator.Presenter3d!.Layout!.TimelineNotificationReceiver.WaitFor(notificationType);
        var stopped = WaitUntilStop(director);
        return await Task.WhenAny(notified, stopped) == notified;
    }

    /// <summary>
    /// A binder on the layout's director with the battle's own objects, for the units' streams to join. A battle run
    /// without its 3D view has no timeline to bind: its binder binds nothing.
    /// </summary>
    protected static TimelineBinder CreateBinder(BattleLocator locator, bool isFreeCamera) =>
        locator.Presenter3d?.Layout is null || locator.TimelineBinder is not { } battleBinder
            ? new TimelineBinder(new Director())
            : battleBinder.CreateBinderBase(isFreeCamera);

    /// <summary>A subscription that lasts until the step leaves its timeline view.</summary>
    protected void HoldUntilTimelineEnds(IDisposable subscription)
    {
        notificationDisposable?.Dispose();
        notificationDisposable = subscription;
    }

    void EndNotificationWait()
    {
        notificationDisposable?.Dispose();
        notificationDisposable = null;
    }

    /// <summary>The timeline's camera and the command camera take turns; a timeline's camera track frames its shots.</summary>
    static void SwitchToTimelineCamera(BattleLocator locator, Battle3dLayout layout, bool toTimeline)
    {
        var timelineCamera = layout.TimelineCamera;
        timelineCamera.Node.IsActive = toTimeline;
        timelineCamera.Enabled = toTimeline;
        if (locator.CommandCamera is { } command)
            command.Enabled = !toTimeline;
        locator.CameraChangeTiming.OnCameraChanged();
    }
}
