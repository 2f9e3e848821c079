using System.Globalization;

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
    readonly Label comboCount;
    readonly CanvasGroup comboGroup;
    readonly CoopTextPerformer coopTextPerformer;
    CompositeDisposable? statusEffectDisposable;
    IDisposable? cooperationDisposable;
    bool isRageMaxEffectPlaying;
    Tween? comboFade;
    Tween? costShake;

    /// <summary>The hits of the current combo; it starts again when the panel is set up.</summary>
    public int Count { get; private set; }

    protected override float ActingMoveY => 10;

    public bool IsRageMaxEffectPlaying => isRageMaxEffectPlaying;

    protected override async Task LoadThumbnail(ArvInstanceData unit)
    {
        var pilot = unit.Data.PilotAssetId;
        pilotThumbnail.Sprite = pilot > 0 ? await HudSprites.PilotThumbnail(locator!, pilot) : null;
        pilotThumbnail.Node.IsActive = pilotThumbnail.Sprite is not null;
    }

    protected override void MonitorUnitStateCore(BattleUnitState state, BattleUnitRageState rage)
    {
        rageGauge.SetImmediately(rage.CurrentRageNormalized, 0);
        isRageMaxEffectPlaying = rage.CurrentRageNormalized * 100 >= 100;
        state.CurrentHp.Subscribe(ShowHp).AddTo(disposable);
    }

    protected override void SetupCore(BattleLocator locator, EUnitPosition position)
    {
        constEffect.IsActive = false;
        Count = 0;
        comboGroup.Alpha = 0;
        coopTextPerformer.Initialize();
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
    }

    protected override void DisposeCore()
    {
        statusEffectDisposable?.Dispose();
        cooperationDisposable?.Dispose();
    }

    protected override void OnUpdate() =>
        rageGaugeUpEffect.IsActive = isRageMaxEffectPlaying && unitState?.CheckIsDead() == false;

    public override void UpdateRage((float Previous, float Current) change)
    {
        var amount = change.Current - change.Previous;
        if (amount == 0)
            return;
        rageGauge.AnimateChange(amount).Forget();
    }

    void UpdateRageEffect(float fill) => isRageMaxEffectPlaying = fill >= 1;

    void ShowHp(int hp)
    {
        var max = Math.Max(1, unitState!.CurrentMaxHp.CurrentValue);
        hpDisplay.Text = HudLook.Number(hp);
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
    public async Task AnimateConsumeCost()
    {
        costShake?.Kill(complete: true);
        costShake = pilotThumbnail.Node.Shake(0.5f, new(20, 20, 0), 10).SetClock(TweenClock.Manual).SetLink(this);
        await costShake;
        constEffect.IsActive = true;
        await BattleTime.Delay(1);
        constEffect.IsActive = false;
    }

    public override void PlayComboText(ComboTextData data) => RunComboStep(data).Forget();

    /// <summary>Every step of an attack's combo, each after its own delay.</summary>
    public void PlayComboText(IEnumerable<ComboTextData> steps)
    {
        foreach (var step in steps)
            PlayComboText(step);
    }

    async Task RunComboStep(ComboTextData data)
    {
        await BattleTime.Delay(data.Delay);
        Count += data.AddCount;
        comboCount.Text = HudLook.Number(Count);
        comboFade?.Kill();
        comboGroup.Alpha = 1;
        comboFade = new Sequence().AppendInterval(2).Append(comboGroup.FadeTo(0, 0.25f)).SetLink(this);
        if (data.IsUseEffect && locator is { } battle)
            statusEffectPresenter.AddStatusConsecutiveHits(
                PassiveSkillCalculator.GetConsecutiveHitsStatusEffect(battle, Position)
            );
    }
}
