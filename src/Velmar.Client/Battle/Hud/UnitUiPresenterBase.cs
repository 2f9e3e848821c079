/*
 * Keeps one battle position's panel in step with its unit, and defines the interface through which
 * the panel is driven. Setup loads the pictures, subscribes to the unit's HP, rage and statuses,
 * and then calls hooks where a derived panel adds its own behaviour. From then on changes arrive
 * through those subscriptions: HP values go to SetValidUi for the looks and to UpdateHp for the
 * gauge and hit effect, while statuses feed the rotating name and the barrier marks. Dispose ends
 * the subscriptions but leaves the panel ready for another Setup. The layout fields must have been
 * filled by the derived class before Setup runs.
 */
using System.Globalization;
using Velmar.Dialogs;
using Velmar.Timelines;
using Velmar.Tutorials;

namespace Velmar.Battles;

/// <summary>The panel of one battle position, as the HUD presenter keeps it.</summary>
public interface IUnitUiPresenter
{
    EUnitPosition Position { get; }

    Node SceneObject { get; }

    /// <summary>
    /// Fires when a barrier status is added. The panel does not start its barrier loop at that
    /// point; the loop starts when BarrierAnimation is called.
    /// </summary>
    Observable<Unit> OnBarrierAnimation { get; }

    /// <summary>
    /// Can be called again for another unit, as it first drops the former subscriptions. Throws
    /// InvalidOperationException when the position holds no unit.
    /// </summary>
    Task Setup(BattleLocator locator, EUnitPosition position);

    void Dispose();

    /// <summary>
    /// Changes only the panel's alpha, so a hidden panel stays active and goes on following its
    /// unit.
    /// </summary>
    void SetDisplay(bool isDisplay);

    void CheckStateForChanges(BattleLocator locator);

    /// <summary>
    /// Completes after a short delay and not at the end of the entrance, so awaiting panels one
    /// after another staggers them.
    /// </summary>
    Task Appear();

    void ArrowActivate(bool isActivate, float duration);

    void PlayCoopText();

    void PlayComboText(ComboTextData[] data);

    Task AnimateConsumeCost();

    void BarrierAnimation();

    void Restore();

    void ShowIndicator();
}

/// <summary>
/// One combo step of an attack: when it shows, in battle seconds from the call, how many hits it adds, and whether it
/// also reaches the next stage of the attacker's consecutive hits. It is made from the delay, that flag and the count,
/// in that order.
/// </summary>
public readonly record struct ComboTextData(float Delay, bool IsUseEffect, int AddCount);

/// <summary>
/// What the player and enemy panels share: the unit's HP bar with its damage and recovery band, the dead and alert
/// looks, the status names and icons, the barrier loop, the acting marker, the entrance and the long tap for details.
/// </summary>
public abstract partial class UnitUiPresenterBase : RectComponent, IUnitUiPresenter
{
    /// <summary>
    /// The limit is inclusive: 25 HP of 100 is an alert, 26 is not.
    /// </summary>
    public const float AlertHp = 0.25f;
    public const float ActingMoveDuration = 0.2f;
    public const float ActingLineDuration = 2;
    public const float ActingLineStartPositionY = -50;
    public const float ActingLineEndPositionY = 60;
    public const float ActiveSizeWidth = 210;
    public const float ActiveSizeHeight = 90;
    public const float InactiveSizeWidth = 170;
    public const float InactiveSizeHeight = 90;
    public const float StatusEffectsFadeTime = 0.2f;
    public const float StatusEffectsInterval = 4;
    public const float StatusEffectsDisappearedTime = 0.1f;
    public static readonly Color AlertColor = new(1, 160 / 255f, 160 / 255f);
    static readonly Color DeadColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>The looks of the HP figure: as a rule, and at full HP.</summary>
    protected readonly HpNumberMaterial hpBaseMaterial = HudLook.HpBaseMaterial;
    protected readonly HpNumberMaterial hpMaxMaterial = HudLook.HpMaxMaterial;

    /// <summary>The attribute mark's tint: grey while the unit is dead.</summary>
    Color attributeTint = Color.White;

    /// <summary>
    /// Holds what lasts from one Setup to the next. It is cleared and not disposed, because a
    /// disposed CompositeDisposable would at once dispose anything added later.
    /// </summary>
    protected readonly CompositeDisposable disposable = new();
    readonly Subject<Unit> onBarrierAnimation = new();
    /// <summary>
    /// In order of arrival, which is the order in which the names take turns.
    /// </summary>
    readonly List<StatusEffect> statusEffects = [];
    /// <summary>
    /// Kept by status and outside disposable, so that one barrier's watch can end when that barrier
    /// goes while the other subscriptions live on.
    /// </summary>
    readonly Dictionary<StatusEffect, IDisposable> barrierWatches = [];
    protected BattleLocator? locator;
    protected BattleUnitState? unitState;
    /// <summary>
    /// The index of the next name to show. It may run past the end of the list; RotateStatusName
    /// wraps it before use.
    /// </summary>
    int displayStatusEffectIndex;
    Tween? statusNameRotation;
    Tween? barrierLoop;
    Tween? actingFrameMove;
    Tween? actingLineLoop;
    Sequence? entrance;
    bool hasDamageBarrier;
    bool hasAttackBarrier;

    // The layout, set by each panel's view.
    protected CanvasGroup panelGroup = null!;
    protected RectNode content = null!;
    protected RectNode frame = null!;
    protected RectNode actingFrame = null!;
    protected RectNode actingLine = null!;
    protected ShaderGaugePerformer hpGauge = null!;
    protected Graphic frameImage = null!;
    protected RectNode attributeMark = null!;
    protected Image pilotThumbnail = null!;

    /// <summary>The machine's picture, on a panel that shows one.</summary>
    protected Image? arvThumbnail;
    protected Label statusEffectText = null!;
    protected CanvasGroup statusEffectTextGroup = null!;
    protected BattleStatusEffectPresenter statusEffectPresenter = null!;
    protected ButtonComponent button = null!;
    protected UnitUiDamagePerformer? damagePerformer;
    protected CanvasGroup hpNumberGroup = null!;
    protected CanvasGroup barrierRoot = null!;
    protected CanvasGroup attackBarrier = null!;
    protected CanvasGroup damageBarrier = null!;
    protected Label attackBarrierCount = null!;
    protected Label damageBarrierDisplay = null!;
    protected ShaderGaugePerformer damageBarrierGauge = null!;

    /// <summary>
    /// Seconds that the barrier marks stay up, and then that the HP number does, in each round of
    /// the barrier loop.
    /// </summary>
    public float barrierFadeTime = 2;
    public float fadeAnimationDuration = 0.25f;
    public float moveAnimationDuration = 0.3f;
    public float nextDelayDuration = 0.08f;
    public Vector2 appearAnimationStartOffset = new(0, -40);

    public EUnitPosition Position { get; private set; }

    public Node SceneObject => Node;

    public Observable<Unit> OnBarrierAnimation => onBarrierAnimation;

    /// <summary>The panel's size while its unit acts, and otherwise.</summary>
    protected virtual Vector2 ActingSize => new(ActiveSizeWidth, ActiveSizeHeight);

    protected virtual Vector2 RestingSize => new(InactiveSizeWidth, InactiveSizeHeight);

    /// <summary>The height the frame rises to while its unit acts.</summary>
    protected abstract float ActingMoveY { get; }

    /// <summary>
    /// Looked up afresh at each use, so it is null before Setup and whenever the position holds no
    /// unit.
    /// </summary>
    protected ArvInstanceData? Unit => locator?.CharacterManager.GetArvAtPosition(Position);

    public async Task Setup(BattleLocator locator, EUnitPosition position)
    {
        Position = position;
        disposable.Clear();
        this.locator = locator;
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit at {position}.");
        // Awaited before anything is subscribed, so no HP or status change reaches the panel until
        // the pictures are dealt with.
        await LoadThumbnail(unit);
        MonitorUnitState(unit);
        CheckStateForChanges(locator);
        HudSprites.SetAttributeMark(attributeMark, unit.Data.Attribute);
        // The mark is made anew, after the HP's first look: it takes that look's tint again.
        TintAttributeMark();
        button.SetLongTapEnabled(true);
        // The details open on their first tab; closing the skill dialog from there opens them
        // again on the skill tab. That second call passes null as its callback, so the chain ends
        // after one return.
        button
            .OnLongTap.Subscribe(_ =>
                Start(() =>
                    CreateDetailDialog(position, () => Start(() => CreateDetailDialog(position, null, true)), false)
                )
            )
            .AddTo(disposable);
        statusEffectPresenter.Initialize(locator, position);
        // Comes last, so an override finds the HP looks, statuses and icons already in place and
        // may add its subscriptions to disposable.
        SetupCore(locator, position);
    }

    public void Dispose()
    {
        disposable.Clear();
        // These watches are not in disposable, so clearing that does not reach them.
        foreach (var watch in barrierWatches.Values)
            watch.Dispose();
        barrierWatches.Clear();
        DisposeCore();
    }

    public void SetDisplay(bool isDisplay) => panelGroup.Alpha = isDisplay ? 1 : 0;

    public void CheckStateForChanges(BattleLocator locator)
    {
        if (locator.CharacterManager.GetArvAtPosition(Position) is not null)
            CheckStateForChangesCore(locator);
    }

    public async Task Appear()
    {
        entrance?.Kill();
        panelGroup.Alpha = 0;
        // The slide's target is read from the content itself, so the content must be at its
        // resting place when this is called. With the default offset it starts 40 units away on
        // the Y axis.
        var rest = content.AnchoredPosition;
        content.AnchoredPosition = rest + appearAnimationStartOffset;
        entrance = new Sequence()
            .Join(panelGroup.FadeTo(1, fadeAnimationDuration))
            .Join(content.SlideTo(rest, moveAnimationDuration).SetEase(Ease.OutCubic))
            .SetClock(TweenClock.Manual)
            .SetLink(this);
        // With the defaults this waits 0.08 seconds of a 0.3-second slide, so the caller goes on
        // while the panel is still moving.
        await BattleTime.Delay(nextDelayDuration);
    }

    public void ArrowActivate(bool isActivate, float duration)
    {
        actingFrame.IsActive = isActivate;
        Node.SizeDelta = isActivate ? ActingSize : RestingSize;
        actingFrameMove?.Kill();
        actingFrameMove = frame.SlideYTo(isActivate ? ActingMoveY : 0, ActingMoveDuration).SetLink(this);
        // Stopped before the early return, so a line that is being hidden does not keep an endless
        // tween running.
        actingLineLoop?.Kill();
        actingLine.IsActive = isActivate;
        if (!isActivate)
            return;
        // The killed loop may have left the line anywhere on its way, so it is put back to the
        // start; only Y changes. The run of 110 units in 2 seconds is linear, which gives a steady
        // 55 units a second.
        actingLine.AnchoredPosition = actingLine.AnchoredPosition with { Y = ActingLineStartPositionY };
        actingLineLoop = actingLine
            .SlideYTo(ActingLineEndPositionY, ActingLineDuration)
            .SetEase(Ease.Linear)
            .SetLoops(Tween.Forever)
            .SetClock(TweenClock.Manual)
            .SetLink(this);
    }

    public virtual void PlayCoopText() { }

    public virtual void PlayComboText(ComboTextData[] data) { }

    public abstract Task AnimateConsumeCost();

    /// <summary>The pilot's picture shakes as a skill's HP cost is paid, in battle time.</summary>
    protected async Task ShakeForConsumeCost()
    {
        // The former shake is completed and not just dropped, so that it reaches its end before
        // the new one reads the portrait's position.
        costShake?.Kill(complete: true);
        var portrait = pilotThumbnail.Node;
        costShake = Tween
            .Shake(
                () => portrait.LocalPosition,
                value => portrait.LocalPosition = value,
                0.5f,
                new(20, 20, 0),
                rate: 10,
                fadesOut: true,
                randomness: 90
            )
            .SetClock(TweenClock.Manual)
            .SetLink(this);
        await costShake;
    }

    /// <summary>
    /// Lets a new payment end the shake before it. The damage performer shakes the same pilot node
    /// through a sequence of its own, which this does not touch.
    /// </summary>
    Tween? costShake;

    public virtual void ShowIndicator() { }

    public void BarrierAnimation()
    {
        // A killed loop leaves its alphas at any value between 0 and 1, so all four are reset to
        // the plain look with only the HP number showing. Without a barrier, that look stays.
        barrierLoop?.Kill();
        (barrierRoot.Alpha, attackBarrier.Alpha, damageBarrier.Alpha, hpNumberGroup.Alpha) = (0, 0, 0, 1);
        if (!hasDamageBarrier && !hasAttackBarrier)
            return;
        const float Fade = 0.2f;
        var wait = barrierFadeTime;
        var loop = new Sequence();
        // Both marks share the time one would have: with a wait of 2, each holds for 0.9 seconds
        // around a 0.2-second cross-fade, and 0.9 + 0.2 + 0.9 = 2. A round thus lasts 4.4 seconds
        // in either branch. The wait must be at least 0.2 for the intervals not to turn negative.
        if (hasDamageBarrier && hasAttackBarrier)
            loop.Append(barrierRoot.FadeTo(1, Fade))
                .Join(attackBarrier.FadeTo(1, Fade))
                .Join(hpNumberGroup.FadeTo(0, Fade))
                .AppendInterval(wait * 0.5f - 0.1f)
                .Append(attackBarrier.FadeTo(0, Fade))
                .Join(damageBarrier.FadeTo(1, Fade))
                .AppendInterval(wait * 0.5f - 0.1f)
                .Append(barrierRoot.FadeTo(0, Fade))
                .Join(damageBarrier.FadeTo(0, Fade))
                .Join(hpNumberGroup.FadeTo(1, Fade))
                .AppendInterval(wait);
        else
        {
            // Exactly one flag is set here, since neither and both have been handled above.
            var shown = hasDamageBarrier ? damageBarrier : attackBarrier;
            loop.Append(barrierRoot.FadeTo(1, Fade))
                .Join(shown.FadeTo(1, Fade))
                .Join(hpNumberGroup.FadeTo(0, Fade))
                .AppendInterval(wait)
                .Append(barrierRoot.FadeTo(0, Fade))
                .Join(shown.FadeTo(0, Fade))
                .Join(hpNumberGroup.FadeTo(1, Fade))
                .AppendInterval(wait);
        }
        barrierLoop = loop.SetLoops(Tween.Forever).SetLink(this);
    }

    public void Restore()
    {
        if (Unit is not { } unit)
            return;
        // Shows the consecutive-hits statuses the unit already holds; other passive statuses are
        // passed over.
        foreach (var (status, _) in unit.State.CurrentPassiveStatuses)
            if (status.PassiveSkillType == EPassiveSkillEffectType.AddStatusConsecutiveHits)
                statusEffectPresenter.AddStatusConsecutiveHits(status);
    }

    /// <summary>
    /// Sets the gauge without animation. It must run before HP changes are followed, because
    /// UpdateHp moves the gauge by differences and needs a true starting point.
    /// </summary>
    public virtual void SyncStartingState()
    {
        if (unitState is { } state)
            hpGauge.SetImmediately(HpFraction(state.CurrentHp.CurrentValue, state), 0);
    }

    public void SetValidUi(int hpValue)
    {
        if (unitState is not { } state)
            return;
        var isDead = hpValue < 1;
        // Only player units have the alert look. At least 1 is used as the divisor, so a maximum
        // of 0 does not divide by zero.
        var isAlert = Position.IsPlayer() && (double)hpValue / Math.Max(1, state.CurrentMaxHp.CurrentValue) <= AlertHp;
        var grey = isDead ? DeadColor : Color.White;
        // Only the hue changes; the frame keeps the alpha its layout gave it.
        frameImage.Color = grey.WithAlpha(frameImage.Color.A);
        attributeTint = grey;
        TintAttributeMark();
        // Death is tested first, because 0 HP also lies below the alert limit.
        pilotThumbnail.Color =
            isDead ? DeadColor
            : isAlert ? AlertColor
            : Color.White;
        arvThumbnail?.Color = pilotThumbnail.Color;
        statusEffectText.Node.IsActive = !isDead;
        statusEffectPresenter.Node.IsActive = !isDead;
        button.Enabled = !isDead;
        // The hook runs for a living unit only, so a derived panel hears nothing from here when
        // the unit is dead.
        if (!isDead)
            SetValidUiCore(true);
    }

    public virtual void UpdateRage((float Previous, float Current) change) { }

    /// <summary>Gives every shape of the attribute mark the tint of the unit's present look.</summary>
    void TintAttributeMark()
    {
        foreach (var graphic in attributeMark.FindAllInChildren<Graphic>(includeInactive: true))
            graphic.Color = attributeTint;
    }

    /// <summary>The unit's details, over a battle whose time stands still until the dialog closes.</summary>
    public async Task CreateDetailDialog(EUnitPosition position, Action? onCloseSkillDialog, bool isShowSkillTab)
    {
        // Does nothing during a tutorial or before the first Setup.
        if (TutorialManager.Instance?.IsPlaying == true || locator is null)
            return;
        var detail = new BattleUnitDetailDialogModel(locator, position, SpriteTables.SkillIcon, isShowSkillTab);
        // Prepared before the battle time is suspended, so the battle runs on while the details
        // load.
        await detail.Prepare();
        locator.BattleTime?.Suspend();
        if (detail.SkillModel is { } skills)
            skills.OnCloseDialog = () => onCloseSkillDialog?.Invoke();
        await BattleUnitDetailDialogPresenter.Queue(detail);
    }

    protected abstract Task LoadThumbnail(ArvInstanceData unit);

    protected virtual void SetupCore(BattleLocator locator, EUnitPosition position) { }

    protected virtual void DisposeCore() { }

    protected virtual void CheckStateForChangesCore(BattleLocator locator) { }

    /// <summary>
    /// Runs within Setup, before SetupCore, when unitState is set and disposable has been cleared;
    /// overrides may add to it.
    /// </summary>
    protected virtual void MonitorUnitStateCore(BattleUnitState state, BattleUnitRageState rage) { }

    protected virtual void UpdateHpCore((int Previous, int Current) change) { }

    protected virtual void SetValidUiCore(bool isValid) { }

    /// <summary>
    /// Clamped so that HP above the maximum gives a full bar: 150 of 100 yields 1, and 30 of 100
    /// yields 0.3.
    /// </summary>
    protected static float HpFraction(int hp, BattleUnitState state) =>
        Math.Clamp((float)hp / Math.Max(1, state.CurrentMaxHp.CurrentValue), 0, 1);

    void MonitorUnitState(ArvInstanceData unit)
    {
        var state = unit.State;
        // Set ahead of the subscriptions because their handlers read it, and the first of them
        // runs as soon as it is subscribed.
        unitState = state;
        SyncStartingState();
        state.CurrentHp.Subscribe(SetValidUi).AddTo(disposable);
        state.CurrentHp.SubscribeChanges((previous, current) => UpdateHp((previous, current))).AddTo(disposable);
        unit.RageState.CurrentRageNormalizedObservable.SubscribeChanges(
                (previous, current) => UpdateRage((previous, current))
            )
            .AddTo(disposable);
        statusEffects.Clear();
        // Statuses the unit already has go through the same handler as new ones. The loop runs
        // over a copy, so a change to the unit's own list meanwhile cannot break it.
        foreach (var effect in state.CurrentStatuses.ToList())
            OnStatusAdded(effect);
        state.StatusAdded.Subscribe(OnStatusAdded).AddTo(disposable);
        state.StatusRemoved.Subscribe(OnStatusRemoved).AddTo(disposable);
        MonitorUnitStateCore(state, unit.RageState);
    }

    void UpdateHp((int Previous, int Current) change)
    {
        var state = unitState!;
        // A change in fractions of the bar: 80 to 50 HP of 100 gives -0.3. At 0 HP the whole
        // present fill is taken away, so no rounding remainder is left showing.
        var amount =
            change.Current == 0 ? -hpGauge.fillAmount
            : change.Current == change.Previous ? 0
            : (float)(change.Current - change.Previous) / Math.Max(1, state.CurrentMaxHp.CurrentValue);
        Start(() => hpGauge.AnimateChange(amount));
        UpdateHpCore(change);
        // Healing plays no hit. A blow that leaves 0 HP passes false, which shakes the portrait
        // without the flash.
        if (change.Current < change.Previous)
            damagePerformer?.Play(change.Current > 0);
    }

    void OnStatusAdded(StatusEffect effect)
    {
        statusEffects.Add(effect);
        // The first status shows its name and the second starts the rotation. Later ones need no
        // call, since each turn of the rotation reads the list anew.
        if (statusEffects.Count <= 2)
            RotateStatusName();
        if (effect.SkillType == ESkillType.DamageBarrier)
        {
            // The gauge shows SaveValue_1 as a share of SaveValue_2, so 300 against 1200 fills a
            // quarter, while the label gives the first value itself.
            barrierWatches[effect] = effect.SaveValue_1.Subscribe(value =>
            {
                damageBarrierGauge.SetImmediately((float)value / Math.Max(1, effect.SaveValue_2.Value), 0);
                damageBarrierDisplay.Text = value.ToString(CultureInfo.InvariantCulture);
            });
            // Set before the signal, so a listener that calls BarrierAnimation straight away
            // already finds the barrier counted.
            hasDamageBarrier = true;
            onBarrierAnimation.OnNext(default);
        }
        else if (effect.SkillType == ESkillType.AttackBarrier)
        {
            // Shows the uses left: a CustomizeValue_1 of 3 with 1 used reads 2.
            barrierWatches[effect] = effect.UseCount.Subscribe(count =>
                attackBarrierCount.Text = (effect.CustomizeValue_1 - count).ToString(CultureInfo.InvariantCulture)
            );
            hasAttackBarrier = true;
            onBarrierAnimation.OnNext(default);
        }
    }

    void OnStatusRemoved(StatusEffect effect)
    {
        statusEffects.Remove(effect);
        if (statusEffects.Count == 0)
            statusEffectText.Text = "";
        if (effect.SkillType is not (ESkillType.DamageBarrier or ESkillType.AttackBarrier))
            return;
        if (barrierWatches.Remove(effect, out var watch))
            watch.Dispose();
        if (effect.SkillType == ESkillType.DamageBarrier)
            hasDamageBarrier = false;
        else
            hasAttackBarrier = false;
        // Removal restarts the loop directly and not through the signal; when no barrier is left,
        // this brings back the plain HP number.
        BarrierAnimation();
    }

    void RotateStatusName()
    {
        if (statusEffects.Count == 0)
        {
            statusEffectText.Text = "";
            return;
        }
        if (displayStatusEffectIndex >= statusEffects.Count)
            displayStatusEffectIndex = 0;
        // Shows this name and moves the index on for the next turn: three statuses give 0, 1, 2,
        // and then 3 is wrapped to 0 above.
        statusEffectText.Text = statusEffects[displayStatusEffectIndex++].Name;
        // A lone name has nothing to alternate with, so no sequence is started; a second status
        // calls this method again.
        if (statusEffects.Count == 1)
            return;
        statusNameRotation?.Kill();
        // One turn takes 0.2 + 4 + 0.2 + 0.1 = 4.5 seconds. It calls the method again at its end
        // instead of looping, so statuses added or removed meanwhile count in the next turn.
        statusNameRotation = new Sequence()
            .Append(statusEffectTextGroup.FadeTo(1, StatusEffectsFadeTime))
            .AppendInterval(StatusEffectsInterval)
            .Append(statusEffectTextGroup.FadeTo(0, StatusEffectsFadeTime))
            .AppendInterval(StatusEffectsDisappearedTime)
            .OnComplete(RotateStatusName)
            .SetClock(TweenClock.Manual)
            .SetLink(this);
    }

    protected override void OnDestroy()
    {
        // The subscriptions end before the subject is disposed, so no status change can signal
        // through a disposed subject.
        Dispose();
        onBarrierAnimation.Dispose();
    }
}
