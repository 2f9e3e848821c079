namespace Velmar.Battles;

/// <summary>
/// A player unit's panel: the pilot's portrait, the HP number and bar, the special gauge with its full-gauge glow,
/// the HP cost of a skill, the combo counter and the flash of a new cooperation count.
/// </summary>
public sealed partial class UnitUiPresenter : UnitUiPresenterBase
{
    readonly ShaderGaugePerformer rageGauge;
    readonly Label hpDisplay;
    readonly Shape hpGaugeFill;
    readonly Shape rageGaugeFill;
    readonly RectNode rageGaugeUpEffect;
    readonly RectNode constEffect;
    readonly CanvasGroup rageAddEffectGroup;
    readonly UnitIconComboTextPerformer comboTextPerformer;
    readonly CoopTextPerformer coopTextPerformer;
    readonly UiSimpleAnimateIn indicator;
    CompositeDisposable? statusEffectDisposable;
    IDisposable? cooperationDisposable;
    bool isRageMaxEffectPlaying;
    IDisposable? everyUpdateDispose;
    Tween? rageAddTween;

    /// <summary>The hits of the current combo; it starts again when the panel is set up.</summary>
    public int Count => comboTextPerformer.Count;

    public UnitIconComboTextPerformer ComboText => comboTextPerformer;

    protected override float ActingMoveY => 20;

    public bool IsRageMaxEffectPlaying => isRageMaxEffectPlaying;

    protected override async Task LoadThumbnail(ArvInstanceData unit)
    {
        var arv = EBattleSprite.UnitStatusArvThumbnail.GetSpritePath(unit.Data.Resource2dAssetId);
        await UnitHud.TrySetImageSprite(locator!, arvThumbnail!, arv);
        var pilot = unit.Data.PilotAssetId;
        if (pilot > 0)
            await UnitHud.TrySetImageSprite(
                locator!,
                pilotThumbnail,
                EBattleSprite.UnitStatusPilotThumbnail.GetSpritePath(pilot)
            );
        pilotThumbnail.Node.IsActive = pilot > 0;
    }

    protected override void MonitorUnitStateCore(BattleUnitState state, BattleUnitRageState rage)
    {
        rageGauge.SetImmediately(rage.CurrentRageNormalized, 0);
        isRageMaxEffectPlaying = rage.CurrentRageNormalized * 100 >= 100;
        state.CurrentHp.Subscribe(ShowHp).AddTo(disposable);
        rage.CurrentRageNormalizedObservable.SubscribeChanges(
                (previous, current) =>
                {
                    if (previous < current)
                        PlayRageAddAnimation((previous, current));
                }
            )
            .AddTo(disposable);
    }

    protected override void SetupCore(BattleLocator locator, EUnitPosition position)
    {
        constEffect.IsActive = false;
        coopTextPerformer.Initialize();
        comboTextPerformer.Initialize();
        var unit = locator.CharacterManager.GetArvAtPosition(position)!;
        statusEffectDisposable?.Dispose();
        statusEffectDisposable = new();
        unit.State.StatusAdded.Where(effect => effect.SkillType == ESkillType.Cooperation)
            .Subscribe(effect =>
            {
                cooperationDisposable?.Dispose();
                cooperationDisposable = effect.SaveValue_1.Subscribe(_ => coopTextPerformer.Run());
            })
            .AddTo(statusEffectDisposable);
        unit.State.StatusRemoved.Where(effect => effect.SkillType == ESkillType.Cooperation)
            .Subscribe(_ =>
            {
                cooperationDisposable?.Dispose();
            })
            .AddTo(statusEffectDisposable);
        rageGauge.OnEndAnimationAmount.Subscribe(UpdateRageEffect).AddTo(disposable);
        unit.RageState.CurrentRage.Subscribe(_ => isRageMaxEffectPlaying = unit.RageState.IsMax).AddTo(disposable);
        everyUpdateDispose = Observable
            .EveryUpdate()
            .Subscribe(_ =>
            {
                if (isRageMaxEffectPlaying != rageGaugeUpEffect.IsActive)
                    rageGaugeUpEffect.IsActive = isRageMaxEffectPlaying;
            })
            .AddTo(disposable);
    }

    protected override void DisposeCore() => statusEffectDisposable?.Dispose();

    /// <summary>The cooperation text's subscription outlives a dispose; it ends with its status or with the panel.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        cooperationDisposable?.Dispose();
    }

    public override void UpdateRage((float Previous, float Current) change)
    {
        rageGauge.SetImmediately(change.Previous, 0);
        Start(() => rageGauge.AnimateChange(change.Current - change.Previous));
    }

    public void UpdateRageEffect(float fill) => isRageMaxEffectPlaying = fill * 100 >= 100;

    /// <summary>For the panel's own animations: the full gauge's glow, whatever the gauge holds.</summary>
    public void PlayRageGaugeUpEffect() => isRageMaxEffectPlaying = true;

    public void StopRageGaugeUpEffect() => isRageMaxEffectPlaying = false;

    /// <summary>The special gauge flashes as it rises.</summary>
    public void PlayRageAddAnimation((float Previous, float Current) change)
    {
        rageAddTween?.Kill();
        rageAddEffectGroup.Alpha = 1;
        rageAddTween = rageAddEffectGroup.FadeTo(0, 0.45f).SetEase(Ease.OutQuad).SetLink(this);
    }

    void ShowHp(int hp)
    {
        var max = Math.Max(1, unitState!.CurrentMaxHp.CurrentValue);
        hpDisplay.Text = Formats.Count(hp);
        if (hp < 1)
        {
            everyUpdateDispose?.Dispose();
            rageGaugeUpEffect.IsActive = false;
        }
        var isAlert = (float)hp / max <= AlertHp;
        hpGaugeFill.Style = isAlert ? HudSprites.AlertGauge : HudSprites.PlayerGauge;
        hpDisplay.Color =
            hp < 1 ? new(0.5f, 0.5f, 0.5f)
            : hp == max ? Color.Lerp(Theme.Green, Color.White, 0.4f)
            : isAlert ? Color.Lerp(Theme.Red, Color.White, 0.3f)
            : Theme.Text;
        rageGaugeFill.Color = Color.White.WithAlpha(hp < 1 ? 0.5f : 1);
    }

    /// <summary>The portrait shakes as the skill's HP cost is paid, and the cost's mark lights for a second.</summary>
    public override async Task AnimateConsumeCost()
    {
        await ShakeForConsumeCost();
        constEffect.IsActive = true;
        await BattleTime.Delay(1);
        constEffect.IsActive = false;
    }

    /// <summary>Every step of an attack's combo, each after its own delay.</summary>
    public override void PlayComboText(ComboTextData[] data)
    {
        foreach (var step in data)
            Start(() => RunComboStep(step));
    }

    /// <summary>Flares the sign that an enemy's blow is aimed at this unit; the blow does not wait for it.</summary>
    public override void ShowIndicator() => Start(() => indicator.Appear());

    public UiSimpleAnimateIn Indicator => indicator;

    async Task RunComboStep(ComboTextData data)
    {
        await BattleTime.Delay(data.Delay);
        comboTextPerformer.AddCount(data.AddCount, data.IsUseEffect);
        if (data.IsUseEffect && locator is { } battle)
            statusEffectPresenter.AddStatusConsecutiveHits(
                PassiveSkillCalculator.GetConsecutiveHitsStatusEffect(battle, Position)
            );
    }
}
