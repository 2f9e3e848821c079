using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// A unit's card: its HP and special gauges following the unit, its attribute, and for an enemy a preview of what it
/// will do next. The preview is worked out once, when the card is set up.
/// </summary>
public sealed partial class UnitHud : RectComponent
{
    readonly CompositeDisposable disposable = new();
    public BattleActionTypeBundle battleActionTypeBundle = BattleActionTypeBundle.Default;

    public EBattleAction? Preview { get; private set; }

    public async Task Setup(BattleLocator locator, EUnitPosition position)
    {
        disposable.Clear();
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit at {position}.");
        arv.Sprite =
            unit.Data.PilotAssetId > 0 ? await HudSprites.PilotThumbnail(locator, unit.Data.PilotAssetId) : null;
        arv.Node.IsActive = arv.Sprite is not null;
        unit.State.CurrentHp.Pairwise()
            .Subscribe(pair => UpdateHpDisplay(pair.Previous, pair.Current, unit.State.CurrentMaxHp.CurrentValue))
            .AddTo(disposable);
        unit.RageState.CurrentRageNormalizedObservable.Pairwise()
            .Subscribe(pair => UpdateRageDisplay(pair.Previous, pair.Current))
            .AddTo(disposable);
        shaderGauge.SetImmediately(
            (float)unit.State.CurrentHp.CurrentValue / Math.Max(1, unit.State.CurrentMaxHp.CurrentValue),
            0
        );
        rageGauge.SetImmediately(unit.RageState.CurrentRageNormalized, 0);
        HudSprites.SetAttributeMark(attribute, unit.Data.Attribute);
        battleAction.DestroyChildren();
        Preview = null;
        if (position.IsEnemy())
        {
            Preview = PredictAction(locator, position);
            battleAction.AddChild(Glyph(battleActionTypeBundle.GetSprite(Preview.Value), Theme.Red, 24).Fill());
        }
        turn.Text = "1";
    }

    public void SetTurnAgility(int order) => turn.Text = order.ToString(CultureInfo.InvariantCulture);

    public void ToggleBuff(bool shown) => buff.IsActive = shown;

    public void ToggleDebuff(bool shown) => debuff.IsActive = shown;

    public void TogglePassive(bool shown) => passive.IsActive = shown;

    /// <summary>What the enemy's AI would do next: its plain attack for a dead or absent one.</summary>
    public static EBattleAction PredictAction(BattleLocator locator, EUnitPosition position)
    {
        if (
            locator.CharacterManager.GetArvAtPosition(position) is not { } unit
            || unit.State.CheckIsDead()
            || unit.Ai is not { } ai
        )
            return EBattleAction.NormalAttack;
        var key = BattleAi.AiUniqueId(locator.BattleContext!.Wave, position);
        var skill = ai.PredictCommandInput(locator, key, position).SkillType;
        return skill switch
        {
            ECommandSkillType.SkillNormal => EBattleAction.NormalAttack,
            ECommandSkillType.SkillExtra => EBattleAction.Dangerous,
            ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond => EBattleAction.AttackSingle,
            _ => throw new ArgumentOutOfRangeException(
                nameof(skill),
                string.Format(CultureInfo.InvariantCulture, "Unhandled skill type: {0}", skill)
            ),
        };
    }

    void UpdateHpDisplay(int previous, int current, int max) =>
        shaderGauge.AnimateChange((float)(current - previous) / Math.Max(1, max)).Forget();

    void UpdateRageDisplay(float previous, float current)
    {
        rageGauge.SetImmediately(previous, 0);
        rageGauge.AnimateChange(current - previous).Forget();
    }

    /// <summary>The card drops into place from one card's height above, over a second.</summary>
    public Sequence Appear()
    {
        Node.IsActive = true;
        var rest = Node.AnchoredPosition;
        Node.AnchoredPosition = rest + new Vector2(0, Node.Rect.Height);
        return new Sequence().Append(Node.SlideTo(rest, 1)).SetLink(this);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
