/*
 * Hands out effect instances and takes them back into a pool keyed by view name. The overloads for
 * a hit and for a timeline clip first choose the view (the background's override, then the
 * compatibility swap, then the view itself) and end in the keyed overload, which reuses an idle
 * instance or creates one. ReturnEffectInstance files an instance under its node name, so that
 * name must not change while it is in use. OnLayoutChanged fills the hit points that
 * PrepareTimelineEffects looks up. Status loops are kept apart from the pool, one for each
 * position.
 */
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Owns every effect that the battle view shows. Instances are pooled by the name of their view, so that hits, statuses
/// and deaths reuse them; a timeline's effect tracks get theirs before it plays. One belongs to each battle view.
/// </summary>
public class BattleEffectManager
{
    /// <summary>
    /// The sizes here are starting capacities of the collections, not limits.
    /// </summary>
    public const int DEFAULT_EFFECT_INSTANCES_LIST_SIZE = 50;
    public const int DEFAULT_EFFECT_POOL_SIZE = 50;
    public const int DEFAULT_EFFECT_POSITION_MAX = 8;
    /// <summary>
    /// A clip with this position name goes to the layout's shared hit root instead of one unit's
    /// hit point.
    /// </summary>
    public const string HIT_EFFECT_LOCATION_NAME = "HitEffect";
    const int PoolListSize = 8;

    /// <summary>
    /// The keys are the position names by which a clip can address a unit's hit point.
    /// </summary>
    static readonly (EUnitPosition Position, string Key)[] hitPoints =
    [
        (EUnitPosition.Player1, "P1_HitEffect"),
        (EUnitPosition.Player2, "P2_HitEffect"),
        (EUnitPosition.Player3, "P3_HitEffect"),
        (EUnitPosition.Player4, "P4_HitEffect"),
        (EUnitPosition.Enemy1, "E1_HitEffect"),
        (EUnitPosition.Enemy2, "E2_HitEffect"),
        (EUnitPosition.Enemy3, "E3_HitEffect"),
        (EUnitPosition.Enemy4, "E4_HitEffect"),
    ];

    readonly Dictionary<string, string> positionOverrides = new(4);
    readonly Dictionary<string, Node> unitHitEffectPositions = new(DEFAULT_EFFECT_POSITION_MAX);
    /// <summary>
    /// Instances lent to the current timeline, held here until they are returned or a reset
    /// destroys them.
    /// </summary>
    readonly List<Node> timelineEffectInstances = new(DEFAULT_EFFECT_INSTANCES_LIST_SIZE);
    /// <summary>
    /// Holds idle instances only; one in use is in none of these lists. A list may be empty while
    /// its key remains.
    /// </summary>
    readonly Dictionary<string, List<Node>> effectPool = new(DEFAULT_EFFECT_POOL_SIZE);
    readonly BattleLocator locator;
    /// <summary>
    /// Loopers that were stopped and may still be ending; the next camera change hides them at
    /// once.
    /// </summary>
    readonly List<StatusEffectLooper> hideLoopEffectsOnCameraChange = [];
    readonly List<Node> playerDeathEffects = [];
    readonly List<Node> enemyDeathEffects = [];
    Node? smokeScreenEffectInstance;
    Node? commandCameraOnlyEffect;
    readonly Dictionary<EUnitPosition, StatusEffectLooper> statusEffectLoopers = new(DEFAULT_EFFECT_POSITION_MAX);
    /// <summary>
    /// Kept in a field so that Dispose unregisters the same delegate that the constructor
    /// registered.
    /// </summary>
    readonly Action onCameraChanged;
    readonly IDisposable lowMemory;

    public BattleEffectManager(BattleLocator locator)
    {
        this.locator = locator;
        onCameraChanged = OnCameraChanged;
        lowMemory = Application.LowMemory.Subscribe(_ => OnLowMemory());
        locator.SceneReset?.RegisterPreResetHandler(HandleReset);
        locator.CameraChangeTiming.RegisterPermanentCallback(onCameraChanged);
    }

    public int PooledCount => effectPool.Values.Sum(list => list.Count);

    /// <summary>An idle instance of the key, re-parented keeping its local pose; or a new one, named after the key.</summary>
    public Node GetEffectInstance(string key, Template view, Node? parent)
    {
        if (effectPool.TryGetValue(key, out var idle) && idle.Count > 0)
        {
            // Returned instances are appended, so the one that has been idle longest goes out
            // first.
            var pooled = idle[0];
            idle.RemoveAt(0);
            pooled.IsActive = true;
            pooled.SetParent(parent);
            return pooled;
        }
        // A known key whose list has run empty keeps that list.
        if (idle is null)
            effectPool[key] = new(PoolListSize);
        var instance = view.Instantiate(parent);
        // ReturnEffectInstance reads the name as the pool key; under another name the instance
        // would never be found again for this key.
        instance.Name = key;
        // Pooled effects keep the timeline's time, not the battle speed's: the particle systems' and the frame effects'.
        foreach (var speed in instance.FindAllInChildren<Component>(includeInactive: true))
            if (speed is ParticleSystemBattleSpeed or EffectBattleSpeed)
                speed.Enabled = false;
        // The frame effect must not start by itself; PlayStatusEffect, for one, starts it after
        // placing the instance.
        if (instance.FindInChildren<FrameEffect>(includeInactive: true) is { } middleware)
            middleware.AutoRuns = false;
        return instance;
    }

    /// <summary>
    /// The overloads that choose a view end here, so an override in a derived class affects them as
    /// well.
    /// </summary>
    public virtual Node GetEffectInstance(Template view, Node? parent) => GetEffectInstance(view.Name, view, parent);

    /// <summary>An attack's hit effect, replaced by the background's own or by the one of the hit's compatibility.</summary>
    public Node GetEffectInstance(Template view, ECombinedCompatibilityType compatibilityType, Node? parent)
    {
        // The background's own effect beats the compatibility swap, and the given view is used
        // only when neither exists.
        var chosen =
            Override(view.Name)
            ?? TimelineContext.Instance.CompatibilitySwapEffects?.TryGetSwapEffect(compatibilityType, view.Name)
            ?? view;
        return GetEffectInstance(chosen, parent);
    }

    /// <summary>
    /// A swap is looked up only when both numbers are above zero: target 2 with hit 0 goes straight
    /// from the background's override to the clip's own effect.
    /// </summary>
    public Node GetEffectInstance(EffectClip clip, Node? parent)
    {
        var source = clip.SourceEffect ?? throw new InvalidOperationException("The effect clip has no effect.");
        var chosen =
            Override(source.Name)
            ?? (
                clip.TargetNumber > 0 && clip.HitNumber > 0
                    ? TimelineContext.Instance.GetSwapEffect(source.Name, clip.TargetNumber, clip.HitNumber, locator)
                    : null
            )
            ?? source;
        return GetEffectInstance(chosen, parent);
    }

    /// <summary>Frame effects are destroyed rather than pooled.</summary>
    public virtual void ReturnEffectInstance(Node? instance)
    {
        // A delayed return can arrive after a reset has destroyed the instance, so such a call
        // does nothing.
        if (instance is null || instance.IsDestroyed)
            return;
        // Inactive children are searched too, because an instance may already be hidden when it
        // comes back. A view with a frame effect is therefore instantiated anew for each request.
        if (instance.FindInChildren<FrameEffect>(includeInactive: true) is not null)
        {
            instance.Destroy();
            return;
        }
        instance.IsActive = false;
        instance.SetParent(locator.Presenter3d?.HiddenObjectsContainer);
        // The key can be gone if the pool was cleared while this instance was in use.
        if (!effectPool.TryGetValue(instance.Name, out var idle))
            effectPool[instance.Name] = idle = new(PoolListSize);
        idle.Add(instance);
    }

    /// <summary>
    /// The wait runs on BattleTime. The instance may be destroyed meanwhile, which
    /// ReturnEffectInstance tolerates.
    /// </summary>
    public async Task ReturnEffectInstanceAfterDelay(Node instance, float delayInSeconds)
    {
        await BattleTime.Delay(delayInSeconds);
        ReturnEffectInstance(instance);
    }

    /// <summary>
    /// Destroys the idle instances and forgets their keys. Instances in use are not touched and
    /// start a new list when they return.
    /// </summary>
    public void ClearEffectPool()
    {
        DestroyPooled();
        effectPool.Clear();
    }

    public void OnLayoutChanged()
    {
        if (
            locator.AssetManager?.BackgroundData?.CommandCameraEffect is { } effect
            && Layout?.WorldEffectRoot is { } root
        )
            commandCameraOnlyEffect = effect.Instantiate(root);
        // Cleared first, so that a position without a pose in the new layout does not keep a node
        // of the old one.
        unitHitEffectPositions.Clear();
        foreach (var (position, key) in hitPoints)
            CacheHitPosition(position, key);
    }

    /// <summary>
    /// Without a pose no entry is made, and PrepareTimelineEffects then searches the timeline view
    /// for that name instead.
    /// </summary>
    public void CacheHitPosition(EUnitPosition position, string key)
    {
        if (Layout?.PoseForPosition(position) is { } pose)
            unitHitEffectPositions[key] = pose.HitEffectPosition;
    }

    /// <summary>Renames an attachment point for the next preparation only.</summary>
    public void RegisterPositionOverride(string position, string overridePosition) =>
        positionOverrides[position] = overridePosition;

    /// <summary>Gives each effect track of the timeline its instance, parented at the point its clip names.</summary>
    public Task PrepareTimelineEffects(Timeline timeline)
    {
        // Done first, so that the last timeline's instances are idle again and can serve this one.
        ReturnAllTimelineEffects();
        var layout = Layout ?? throw new InvalidOperationException("The battle view has no layout.");
        var (view, director, world) = (layout.TimelineView, layout.Director, layout.WorldEffectRoot);
        foreach (var track in timeline.Outputs)
        {
            if (!track.Name.Contains(TimelineStrings.EffectTrackNamePrefix, StringComparison.Ordinal))
                continue;
            // The name promises an effect track, so another type stops the preparation instead of
            // being skipped.
            if (track is not EffectTrack)
                throw new InvalidOperationException($"The track '{track.Name}' is named as an effect but is none.");
            foreach (var clip in track.Clips)
            {
                if (clip.Asset is not EffectClip effect)
                    continue;
                // Looked up once, not followed in a chain: with A renamed to B and B to C, a clip
                // at A goes to B.
                var location = positionOverrides.GetValueOrDefault(effect.PositionName, effect.PositionName);
                // The shared hit root is tried first, then the units' hit points, then a path in
                // the timeline view: position "Caster" with parent "Hand" is searched as
                // "Caster/Hand". If nothing is found, the world root is used below.
                var parent =
                    location == HIT_EFFECT_LOCATION_NAME ? layout.HitEffectRoot
                    : unitHitEffectPositions.TryGetValue(location, out var point) ? point
                    : view.DeepFind(location + "/" + effect.ParentName);
                var instance = GetEffectInstance(effect, null);
                // A pooled instance comes back active, so it is switched off before it is moved
                // into place.
                instance.IsActive = false;
                instance.SetParent(parent ?? world);
                // Clears the local pose left over from an earlier use.
                instance.ResetTransform();
                director.Bind(track, instance);
                timelineEffectInstances.Add(instance);
            }
        }
        positionOverrides.Clear();
        return Task.CompletedTask;
    }

    public void ReturnAllTimelineEffects()
    {
        foreach (var instance in timelineEffectInstances)
            ReturnEffectInstance(instance);
        // Emptied so that a second call cannot put the same instance into the pool twice.
        timelineEffectInstances.Clear();
    }

    /// <summary>The status's one-shot visual on the unit, given back after five seconds.</summary>
    public async Task PlayStatusEffect(EUnitStatus status, EUnitPosition position, float scale, float delay)
    {
        var view = locator.EffectLibrary.GetEffect(status);
        // Played before the check and the delay, so a status without a visual is still heard.
        locator.Sounds.PlaySound(SoundOf(status), 0);
        if (view is null)
            return;
        // The unit is looked up before the wait, so an empty position fails at once.
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit stands at {position}.");
        await BattleTime.Delay(delay);
        // A QorvPartsBattleUnit shows the effect on its parent's object rather than on its own.
        var anchor = unit.Data is QorvPartsBattleUnit part
            ? part.GetParentInstance(locator).InstanceObject
            : unit.InstanceObject;
        var instance = GetEffectInstance(view, anchor);
        // Set on each use, because a pooled instance still carries the scale of its last one.
        instance.LocalScale = new(scale);
        instance.FindInChildren<FrameEffect>(includeInactive: true)?.Start();
        // Started without waiting: the method completes when the effect begins, not five seconds
        // later.
        Scope.Current.Start(() => ReturnEffectInstanceAfterDelay(instance, 5));
    }

    /// <summary>
    /// Shows the running looper again while it is still up to date; otherwise it is replaced.
    /// </summary>
    public void PlayLoopStatusEffectsForPosition(EUnitPosition position)
    {
        if (statusEffectLoopers.TryGetValue(position, out var current) && !current.CheckNeedsUpdate(locator, position))
        {
            current.Show();
            return;
        }
        // Stops the old loop before the check below, so a unit that is gone or has lost its last
        // status ends up with none.
        StopStatusEffectsAtPosition(position);
        if (
            locator.CharacterManager.GetArvAtPosition(position)
            is not { State: { IsValid: true, CurrentStatuses.Count: > 0 } }
        )
            return;
        var looper = statusEffectLoopers[position] = new StatusEffectLooper(locator, position);
        looper.Play();
    }

    public void StopStatusEffectsAtPosition(EUnitPosition position)
    {
        if (!statusEffectLoopers.Remove(position, out var looper))
            return;
        // The looper ends in its own time, but a camera change before that hides it.
        hideLoopEffectsOnCameraChange.Add(looper);
        Scope.Current.Start(() => looper.End(locator));
    }

    /// <summary>
    /// The looper stays registered and can be shown again, unlike after
    /// StopStatusEffectsAtPosition.
    /// </summary>
    public void HideStatusEffectsForPosition(EUnitPosition position) =>
        statusEffectLoopers.GetValueOrDefault(position)?.Hide();

    public void HideAllStatusLoops()
    {
        foreach (var looper in statusEffectLoopers.Values)
            looper.Hide();
    }

    public void ShowAllStatusLoops()
    {
        foreach (var looper in statusEffectLoopers.Values)
            looper.Show();
    }

    /// <summary>
    /// While the delay runs, the list lets HideAfterDeathEffects find the instance and hide it
    /// early; it still returns to the pool only here.
    /// </summary>
    public async Task RegisterDeathEffect(Node instance, bool isPlayer, float autoReturnDelay)
    {
        var list = isPlayer ? playerDeathEffects : enemyDeathEffects;
        list.Add(instance);
        await BattleTime.Delay(autoReturnDelay);
        if (instance.IsDestroyed)
            return;
        // Does nothing if HideAfterDeathEffects has already emptied the list.
        list.Remove(instance);
        ReturnEffectInstance(instance);
    }

    /// <summary>The smoulder left where a unit fell; a player's goes at the next camera cut.</summary>
    public void AddAfterDeathEffect(BattleLocator locator, EUnitPosition position) =>
        Scope.Current.Start(() => AddAfterDeath(locator, position));

    /// <summary>
    /// A missing background or layout ends quietly and a missing pose only warns, but a background
    /// without the effect gives a failed task.
    /// </summary>
    Task AddAfterDeath(BattleLocator locator, EUnitPosition position)
    {
        if (locator.AssetManager?.BackgroundData is not { } background || Layout is not { } layout)
            return Task.CompletedTask;
        if (background.AfterDeathEffectView is not { } view)
            return Task.FromException(
                new InvalidOperationException("The battle's background has no after-death effect.")
            );
        if (layout.PoseForPosition(position) is not { } place)
        {
            MissingPose.Warn(position, "the smoulder of its fall");
            return Task.CompletedTask;
        }
        var instance = GetEffectInstance(view, layout.DeathEffectRoot);
        var pose = place.Node.Position;
        // Takes the place's X and Z but a fixed height of 1: a pose at (3, 0.4, -2) gives (3, 1,
        // -2).
        instance.Position = new(pose.X, 1, pose.Z);
        Scope.Current.Start(() => RegisterDeathEffect(instance, position.IsPlayer(), 10));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Only hides the instances; RegisterDeathEffect returns each one when its delay is over.
    /// </summary>
    public void HideAfterDeathEffects(bool forPlayer, bool forEnemy)
    {
        foreach (var (chosen, list) in new[] { (forPlayer, playerDeathEffects), (forEnemy, enemyDeathEffects) })
        {
            if (!chosen)
                continue;
            foreach (var instance in list)
                if (!instance.IsDestroyed)
                    instance.IsActive = false;
            list.Clear();
        }
    }

    public void ToggleSmokeScreenEffect(bool setActive) => Scope.Current.Start(() => ToggleSmokeScreen(setActive));

    /// <summary>
    /// Registered to run before a scene reset. Instances lent to a timeline are destroyed here
    /// rather than returned to the pool.
    /// </summary>
    public Task HandleReset()
    {
        smokeScreenEffectInstance?.Destroy();
        commandCameraOnlyEffect?.Destroy();
        (smokeScreenEffectInstance, commandCameraOnlyEffect) = (null, null);
        ClearEffectPool();
        foreach (var instance in timelineEffectInstances)
            instance.Destroy();
        timelineEffectInstances.Clear();
        return Task.CompletedTask;
    }

    /// <summary>Lets the idle instances go, keeping their names; an idle smoke screen goes too.</summary>
    public void OnLowMemory()
    {
        foreach (var idle in effectPool.Values)
        {
            foreach (var instance in idle)
                instance.Destroy();
            // Empties the inner list only; the dictionary is not changed, so the loop over its
            // values stays valid.
            idle.Clear();
        }
        // A visible smoke screen is kept. Once the field is null, the next toggle creates a new
        // one.
        if (smokeScreenEffectInstance is { IsActive: false } smoke)
        {
            smoke.Destroy();
            smokeScreenEffectInstance = null;
        }
    }

    public void Dispose()
    {
        lowMemory.Dispose();
        locator.CameraChangeTiming.UnregisterPermanentCallback(onCameraChanged);
        ClearEffectPool();
    }

    void OnCameraChanged()
    {
        foreach (var looper in hideLoopEffectsOnCameraChange)
            looper.Hide();
        hideLoopEffectsOnCameraChange.Clear();
        // Enemies' effects stay through the cut and run out their delay.
        HideAfterDeathEffects(forPlayer: true, forEnemy: false);
    }

    async Task ToggleSmokeScreen(bool setActive)
    {
        if (smokeScreenEffectInstance is null)
        {
            if (locator.AssetManager?.BackgroundData is not { } background || locator.CommandCamera is not { } camera)
                return;
            var view =
                background.FullScreenEffect
                ?? throw new InvalidOperationException("The battle's background has no full-screen effect.");
            // A child of the command camera, so it moves with it. The instance is kept between
            // toggles and placed only once.
            smokeScreenEffectInstance = view.Instantiate(camera.Node);
            (smokeScreenEffectInstance.LocalRotation, smokeScreenEffectInstance.LocalPosition) = (
                Quaternion.Identity,
                background.FullScreenEffectOffset
            );
        }
        var smoke = smokeScreenEffectInstance;
        var systems = smoke.FindAllInChildren<ParticleSystem>();
        if (setActive)
        {
            smoke.IsActive = true;
            foreach (var system in smoke.FindAllInChildren<ParticleSystem>())
                system.Loops = true;
            smoke.FindInChildren<ParticleSystem>()?.Play();
            return;
        }
        // Emission stops first and the node is hidden after the root particle system's duration,
        // which gives live particles time to fade. Without a system on the root the delay is 0.
        foreach (var system in systems)
            (system.Emits, system.Loops) = (false, false);
        await BattleTime.Delay(smoke.Get<ParticleSystem>()?.Duration ?? 0);
        // A reset may have destroyed the smoke during the wait.
        if (!smoke.IsDestroyed)
            smoke.IsActive = false;
    }

    void DestroyPooled()
    {
        foreach (var instance in effectPool.Values.SelectMany(idle => idle))
            if (!instance.IsDestroyed)
                instance.Destroy();
    }

    /// <summary>
    /// Gives null when there is no background, no entry of that name or no replacement in the
    /// entry, so callers can chain the next choice with ??.
    /// </summary>
    Template? Override(string viewName) =>
        locator.AssetManager?.BackgroundData is { ExistsOverrideEffectData: true } background
            ? Array.Find(background.OverrideEffectData, entry => entry.TargetName == viewName)?.OverrideAsset
            : null;

    /// <summary>
    /// Read afresh each time, so it follows the presenter's current layout; null while there is
    /// none.
    /// </summary>
    Battle3dLayout? Layout => locator.Presenter3d?.Layout;

    /// <summary>
    /// A status without a sound of its own gets the general buff or debuff sound, as IsBuff
    /// decides.
    /// </summary>
    static EBattleSound SoundOf(EUnitStatus status) =>
        status switch
        {
            EUnitStatus.DamageHp => EBattleSound.DamageHp,
            EUnitStatus.HpRecovery or EUnitStatus.ContinueHpRecovery => EBattleSound.HpRecovery,
            EUnitStatus.RageDecrease => EBattleSound.RageDecrease,
            EUnitStatus.HitRateDecrease => EBattleSound.HitRateDecrease,
            EUnitStatus.Sleep => EBattleSound.Sleep,
            EUnitStatus.Fear => EBattleSound.Fear,
            EUnitStatus.Restraint => EBattleSound.Restraint,
            EUnitStatus.Fainted => EBattleSound.Fainted,
            EUnitStatus.DamageWhenRecovery => EBattleSound.DamageWhenRecovery,
            EUnitStatus.FixedDamageHp => EBattleSound.FixedDamageHp,
            _ => status.IsBuff() ? EBattleSound.Buff : EBattleSound.Debuff,
        };
}
