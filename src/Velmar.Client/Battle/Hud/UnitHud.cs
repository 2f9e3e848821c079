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
    public BattleTurnBundle turnBundle = BattleTurnBundle.Default;

    public IBattleAssetAgent AssetAgent { get; } = new UnitHudAssetAgent();

    public EBattleAction? Preview { get; private set; }

    public async Task Setup(BattleLocator locator, EUnitPosition position)
    {
        disposable.Clear();
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit at {position}.");
        await TrySetImageSprite(
            locator,
            arv,
            EBattleSprite.UnitStatusArvThumbnail.GetSpritePath(unit.Data.Resource2dAssetId)
        );
        unit.State.CurrentHp.SubscribeChanges(
                (previous, current) => UpdateHpDisplay((previous, current), unit.State.CurrentMaxHp.CurrentValue)
            )
            .AddTo(disposable);
        unit.RageState.CurrentRageNormalizedObservable.SubscribeChanges(UpdateRageDisplay).AddTo(disposable);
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
        SetTurnAgility(EBossBattleTurnAgility.First);
    }

    /// <summary>Whether the unit acts first or second, as the boss battles show it.</summary>
    public void SetTurnAgility(EBossBattleTurnAgility turnAgility) => turn.SetSprite(turnBundle.GetSprite(turnAgility));

    /// <summary>The share of the gauge that a change of a value moves.</summary>
    public static float CalculateGaugeValue((int Previous, int Current) change, int maxValue) =>
        (float)(change.Current - change.Previous) / maxValue;

    /// <summary>Shows the sprite at the path, or hides the image when the battle's catalogue lacks it.</summary>
    public static async Task TrySetImageSprite(BattleLocator locator, Image image, string loadPath)
    {
        var sprite = await HudSprites.TryLoadSprite(locator, loadPath);
        image.Node.IsActive = sprite is not null;
        if (sprite is not null)
            image.Sprite = sprite;
    }

    /// <summary>
    /// A unit's two thumbnails, as a target's card and an enemy's plate show them: a machine's with its pilot's, or a
    /// big enemy's (or its part's) alone.
    /// </summary>
    public static async Task LoadThumbnails(BattleLocator locator, ArvInstanceData unit, Image arv, Image pilot)
    {
        if (unit.Data.IsQorv)
        {
            var art = unit.Data is QorvPartsBattleUnit part
                ? EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(part.Resource2dAssetId, part.PartsNo)
                : EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(unit.Data.Resource2dAssetId);
            await TrySetImageSprite(locator, arv, art);
            pilot.Node.IsActive = false;
            return;
        }
        await TrySetImageSprite(
            locator,
            arv,
            EBattleSprite.UnitStatusArvThumbnail.GetSpritePath(unit.Data.Resource2dAssetId)
        );
        await TrySetImageSprite(
            locator,
            pilot,
            EBattleSprite.UnitStatusPilotThumbnail.GetSpritePath(unit.Data.PilotAssetId)
        );
    }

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

    void UpdateHpDisplay((int Previous, int Current) hpChange, int maxValue) =>
        Start(() => shaderGauge.AnimateChange(CalculateGaugeValue(hpChange, Math.Max(1, maxValue))));

    void UpdateRageDisplay(float previous, float current)
    {
        rageGauge.SetImmediately(previous, 0);
        Start(() => rageGauge.AnimateChange(current - previous));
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
