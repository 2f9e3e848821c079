using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>One target panel of the target selection: the unit, its HP, whether it may be chosen, and its marker.</summary>
public sealed partial class TargetUnitSelectPresenter : RectComponent
{
    public const float AlertHp = 0.25f;
    public static readonly Color AlertColor = new(1, 160 / 255f, 160 / 255f);
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    readonly Subject<Unit> onClick = new();
    bool isValid;
    BattleLocator? locator;

    public Observable<Unit> OnClick => onClick;

    public EUnitPosition Position { get; private set; }

    public bool IsShowing => Node.IsActive;

    public bool TakesTaps => baseGroup.BlocksTouches;

    public bool IsValid => isValid;

    public ECombinedCompatibilityType? Marker => markerPerformer.Shown;

    public bool IsAllMarker => markerPerformer.IsPointer;

    public float MarkerAlpha => markerPerformer.images.Group.Alpha;

    public bool IsCompatibilityShown => markerPerformer.images.CompatibilityIcon.Node.IsActive;

    public float SelectAlpha => selectRoot.Alpha;

    protected override void OnCreate() => button.OnClick.Subscribe(_ => onClick.OnNext(default)).AddTo(this);

    public async Task Setup(BattleLocator locator, EUnitPosition position, ESkillTargetType targetType)
    {
        this.locator = locator;
        var unit = locator.CharacterManager.GetArvAtPosition(position);
        Node.IsActive = unit is not null;
        if (unit is null)
            return;
        Position = position;
        HudSprites.SetAttributeMark(attribute, unit.Data.Attribute);
        isValid = TargetUnitSelect.IsValidTarget(locator, position);
        var state = unit.State;
        var max = Math.Max(1, state.CurrentMaxHp.CurrentValue);
        var hp = state.CurrentHp.CurrentValue;
        var isAlert = position.IsPlayer() && (float)hp / max <= AlertHp;
        var isPlayer = position.IsPlayer();
        if (isPlayer && unit.Data.PilotAssetId > 0)
            pilotThumbnail.Sprite = await HudSprites.PilotThumbnail(locator, unit.Data.PilotAssetId);
        else
            pilotThumbnail.Sprite = null;
        pilotThumbnail.Node.IsActive = pilotThumbnail.Sprite is not null;
        enemyLetter.Node.IsActive = !isPlayer;
        var isBoss = !isPlayer && unit.Data.Parameters.EnemyType.IsBoss();
        enemyLetter.Text = isBoss ? "" : HudLook.PositionLetter(position);
        bossIcon.IsActive = isBoss;
        pilotThumbnail.Color =
            !isValid ? Grey
            : isAlert ? AlertColor
            : Color.White;
        nameText.Text = unit.Data.Name;
        nameText.Color = isValid ? Theme.Text : Grey;
        hpDisplay.Text = isPlayer
            ? HudLook.Number(hp)
            : $"{BattleStatusCalculator.UnitHpRatioTrim(hp, max).ToString(CultureInfo.InvariantCulture)}%";
        hpDisplay.Color =
            !isValid ? Grey
            : hp == max ? Color.Lerp(Theme.Green, Color.White, 0.4f)
            : isAlert ? Color.Lerp(Theme.Red, Color.White, 0.3f)
            : Theme.Text;
        hpGauge.Fill!.Style =
            isPlayer ? (isAlert ? HudSprites.AlertGauge : HudSprites.PlayerGauge)
            : unit.Data.BattleGaugeType == EBattleGaugeType.Normal ? HudSprites.EnemyGauge
            : HudSprites.BossGauge;
        hpGauge.SetImmediately((float)hp / max, 0);
        rageRoot.IsActive = isPlayer;
        rageGauge.SetImmediately(unit.RageState.CurrentRageNormalized, 0);
        rageGauge.Fill!.Color = Color.White.WithAlpha(isValid ? 1 : 0.5f);
        plate.Style = isPlayer ? PlayerPlate : EnemyPlate;
        SetupEnableUi(locator, targetType);
        if (unit.Ai is { } ai)
            alertLabel.IsActive = ai.IsStrongActionTurn(locator, position, false);
        statusEffectPresenter.Initialize(locator, position);
        selectRoot.Alpha = isValid && targetType.IsTargetSingleOnly() ? 1 : 0;
    }

    public void SetupEnableUi(BattleLocator locator, ESkillTargetType targetType)
    {
        if (locator.CharacterManager.GetArvAtPosition(Position) is null)
            return;
        var takes =
            isValid && (targetType != ESkillTargetType.ActingArv || Position == locator.BattleContext?.ActingArv);
        // Hit-testing decides: a panel that takes no taps lets them through, whatever its button thinks.
        baseGroup.BlocksTouches = takes;
        validThumbnail.IsActive = !takes;
    }

    public void SetCanReAction(BattleLocator locator, bool canReActionValue)
    {
        if (locator.CharacterManager.GetArvAtPosition(Position) is null)
            return;
        canReAction.IsActive = canReActionValue && isValid;
    }

    public void PlayAnimation(ECombinedCompatibilityType compatibilityType) => markerPerformer.Play(compatibilityType);

    public void PlayAllAttackPointer(ECombinedCompatibilityType compatibilityType) =>
        markerPerformer.PlayAllAttackPointer(compatibilityType);

    public void AnimationKill() => markerPerformer.Kill();

    protected override void OnDestroy() => onClick.Dispose();
}
