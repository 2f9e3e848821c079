/*
 * Holds what the unit detail dialog shows, built from a deck slot or from a unit standing in a
 * battle, and turns raw stats into display text. The dialog model's constructors copy names,
 * weaknesses and pages at once; Prepare then loads the pictures and readies the skill page. Close
 * resumes battle time when there is a battle, while OnInformation swaps in the attribute chart and
 * later queues this same model again. The parameter model computes start and current values, and
 * each content model formats one value and marks its rise or fall.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Decks;
using Velmar.Timelines;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// A unit in battle: its pictures and names, attribute, frame, the attack kinds it is weak to, and on its pages the
/// effects in force and its parameters. It shows the unit as it was when opened; battle time stands still meanwhile.
/// </summary>
public sealed class BattleUnitDetailDialogModel : DialogModelBase
{
    /// <summary>
    /// Both pictures are null until Prepare has loaded them, and the pilot's stays null when there
    /// is no pilot.
    /// </summary>
    public Sprite? UnitThumbnail;
    public Sprite? PilotThumbnail;

    public string UnitName { get; }

    public string SubUnitName { get; }

    public string PilotName { get; }

    public AttributeType AttributeType { get; }

    public EArvFrameType FrameType { get; }

    public bool IsBoss { get; }

    public bool IsPlayer { get; }

    public bool ExistPilot { get; }

    /// <summary>None for an enemy, which has no pages.</summary>
    public TabListModel? TabListModel { get; }

    /// <summary>
    /// Null for an enemy, like SkillModel; a deck slot and a player's unit have both.
    /// </summary>
    public BattleUnitDetailDialogParameterModel? ParameterModel { get; }

    public BattleUnitDetailSkillModel? SkillModel { get; }

    public bool ShouldViewSubUnitName { get; }

    readonly bool isWeakBlow;
    readonly bool isWeakSlash;
    readonly bool isWeakShoot;
    readonly bool isWeakBomb;
    readonly bool isWeakBeam;

    /// <summary>The effects in force; only a battle has them.</summary>
    public BattleUnitDetailEffectItemModel[]? EffectItemModel { get; }

    /// <summary>0 hides it: a Qorv has none.</summary>
    public int CombatPower { get; }

    /// <summary>How well the slot's pilot handles its Arv; only a deck slot has one.</summary>
    public string Suitability { get; } = "";

    /// <summary>
    /// Set only by the battle constructor, as deckUnitData and assetManager are only by the deck
    /// one. Prepare tells the two cases apart by deckUnitData, Close by locator.
    /// </summary>
    readonly BattleLocator? locator;
    /// <summary>
    /// Prepare looks the unit up again by this position, so the unit must still stand there when
    /// the pictures load.
    /// </summary>
    readonly EUnitPosition position;
    readonly bool isDeckEditDialog;
    readonly DeckUnitData? deckUnitData;
    readonly IAssetManager? assetManager;

    /// <summary>
    /// Runs through the subscription that Close makes. Opening the attribute chart does not
    /// subscribe it, since OnInformation goes straight to the base's Close.
    /// </summary>
    public Action? OnCloseEndDialog { get; set; }

    /// <summary>
    /// Indexes into the three tabs, ordered effects, parameters, skills; the effects page is 0.
    /// </summary>
    const int ParameterTab = 1;
    const int SkillTab = 2;

    /// <summary>A deck slot's Arv and pilot, with the deck's bonuses: the parameters and the skills.</summary>
    public BattleUnitDetailDialogModel(
        DeckUnitData deckUnitData,
        SkillIconBundle skillIconBundle,
        IAssetManager assetManager,
        bool isShowSkillTab
    )
        : base(shouldBackgroundClose: true)
    {
        (this.deckUnitData, this.assetManager, isDeckEditDialog) = (deckUnitData, assetManager, true);
        var arv = deckUnitData.Arv ?? throw new InvalidOperationException("The slot has no Arv.");
        var pilot = deckUnitData.PilotData;
        (IsPlayer, CombatPower) = (true, deckUnitData.CombatPower);
        (UnitName, SubUnitName, PilotName) = (arv.Name, arv.NameDescription, pilot.Parameter?.Name ?? "");
        (AttributeType, FrameType) = ((AttributeType)arv.AttributeType, (EArvFrameType)arv.FrameType);
        ExistPilot = pilot.HasData;
        ShouldViewSubUnitName = true;
        (isWeakBlow, isWeakSlash, isWeakShoot, isWeakBomb, isWeakBeam) = (
            arv.WeakBlow,
            arv.WeakSlash,
            arv.WeakShoot,
            arv.WeakBomb,
            arv.WeakBeam
        );
        // The list starts at the effects tab, but a deck slot has no effects, so the next line
        // moves on to the parameters or the skills.
        TabListModel = new([new(), new(), new()], firstViewIndex: 0);
        TabListModel.SetTabIndex(isShowSkillTab ? SkillTab : ParameterTab, force: true);
        // Throws when the slot's Pilot is null, so this constructor needs a pilot as well as an
        // Arv.
        ParameterModel = new(deckUnitData);
        SkillModel = new(deckUnitData, skillIconBundle) { OnOpenDialog = Close };
        // Rank None gives the same empty text that a battle unit keeps by default.
        Suitability = deckUnitData.AptitudeRank == AptitudeRank.None ? "" : DeckRules.NameOf(deckUnitData.AptitudeRank);
    }

    /// <summary>The pages of a player's unit: the effects in force, the parameters and the skills.</summary>
    public BattleUnitDetailDialogModel(
        BattleLocator locator,
        EUnitPosition position,
        SkillIconBundle skillIconBundle,
        bool isShowSkillTab
    )
        : base(shouldBackgroundClose: true)
    {
        (this.locator, this.position) = (locator, position);
        var instance =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit stands at {position}.");
        var unit = instance.Data;
        IsPlayer = position.IsPlayer();
        // The pattern needs both an ArvBattleUnit and IsQorv false; whatever fails either test
        // gets 0.
        CombatPower = unit is ArvBattleUnit { IsQorv: false } arv ? arv.CombatPower : 0;
        (UnitName, SubUnitName, PilotName) = (unit.Name, unit.NameDescription, unit.PilotName);
        (AttributeType, FrameType) = (unit.Attribute, (EArvFrameType)unit.Parameters.FrameId);
        IsBoss = unit.Parameters.EnemyType.IsBoss();
        // Asset id 0 means no pilot, and Prepare relies on this flag to skip the pilot's picture.
        ExistPilot = unit.PilotAssetId != 0;
        // An enemy's second name is shown only in a Pvp battle; a null BattleData counts as not
        // Pvp.
        ShouldViewSubUnitName = IsPlayer || locator.BattleData?.SceneType == EBattleSceneType.Pvp;
        (isWeakBlow, isWeakSlash, isWeakShoot, isWeakBomb, isWeakBeam) = (
            unit.Parameters.WeakBlow,
            unit.Parameters.WeakSlash,
            unit.Parameters.WeakShoot,
            unit.Parameters.WeakBomb,
            unit.Parameters.WeakBeam
        );
        EffectItemModel = BattleUnitDetailEffectItemModel.ListOf(instance);
        // An enemy ends here with its tabs, parameters and skills null, so readers of those must
        // check first, as Prepare does.
        if (!IsPlayer)
            return;
        TabListModel = new([new(), new(), new()], firstViewIndex: 0);
        // Without the flag a battle unit stays on the effects page, where a deck slot would open
        // on its parameters.
        if (isShowSkillTab)
            TabListModel.SetTabIndex(SkillTab, force: true);
        ParameterModel = new(instance);
        // The Close handed over here also resumes battle time, which it does not for a deck slot,
        // whose locator is null.
        SkillModel = new(locator, instance, skillIconBundle) { OnOpenDialog = Close };
    }

    public bool IsDeckEditDialog => isDeckEditDialog;

    /// <summary>
    /// Maps an attack kind to its flag. Other values of the enum throw rather than read as no
    /// weakness.
    /// </summary>
    public bool IsWeakWeaponCompatibility(EWeaponAttribute kind) =>
        kind switch
        {
            EWeaponAttribute.Blow => isWeakBlow,
            EWeaponAttribute.Slash => isWeakSlash,
            EWeaponAttribute.Shoot => isWeakShoot,
            EWeaponAttribute.Bomb => isWeakBomb,
            EWeaponAttribute.Beam => isWeakBeam,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only attack kinds have a weakness."),
        };

    /// <summary>
    /// Loads the pictures and readies the skill page's assets. A deck slot takes the first branch,
    /// on the asset manager it was given, and returns; a battle unit uses the battle's own manager.
    /// </summary>
    public async Task Prepare()
    {
        if (deckUnitData is { Arv: { } arv })
        {
            var deckAssets = assetManager!;
            UnitThumbnail = await deckAssets.LoadImmediatelyAsync<Sprite>(
                ResourcePath.GetArvBattleDetailImagePath(arv.AssetId)
            );
            if (deckUnitData.PilotData.HasData)
                PilotThumbnail = await deckAssets.LoadImmediatelyAsync<Sprite>(deckUnitData.PilotData.IconPath);
            // Wait follows Prepare so that it covers whatever the skill model requested from this
            // manager.
            SkillModel!.Prepare(deckAssets);
            await deckAssets.Wait();
            return;
        }
        var battle = locator!.CharacterManager.GetArvAtPosition(position)!.Data;
        var battleAssets =
            locator.AssetManager ?? throw new InvalidOperationException("The battle has no asset manager.");
        // The order of the arms matters: a Qorv's part needs its part number in the path, and if
        // it also counts as IsQorv, the second arm placed first would take it without one.
        var picture = battle switch
        {
            QorvPartsBattleUnit part => EBattleSprite.DetailQorvThumbnail.GetSpritePath(
                battle.Resource2dAssetId,
                part.PartsNo
            ),
            { IsQorv: true } => EBattleSprite.DetailQorvThumbnail.GetSpritePath(battle.Resource2dAssetId),
            _ => EBattleSprite.DetailArvThumbnail.GetSpritePath(battle.Resource2dAssetId),
        };
        UnitThumbnail = await battleAssets.LoadImmediatelyAsync<Sprite>(picture);
        if (ExistPilot)
            PilotThumbnail = await battleAssets.LoadImmediatelyAsync<Sprite>(
                EBattleSprite.DetailPilotThumbnail.GetSpritePath(battle.PilotAssetId)
            );
        // An enemy has no skill page, so its pictures are all there is to load.
        if (SkillModel is null)
            return;
        SkillModel.Prepare(battleAssets.BaseAssetManager);
        await battleAssets.BaseAssetManager.Wait();
    }

    public override void Close()
    {
        // Subscribed before the base closes, so that an end raised during closing is still seen.
        // Take(1) limits it to one run for each Close, and OnCloseEndDialog is read only when the
        // end comes, so it may be set until then.
        OnCloseEnd.Take(1).Subscribe(_ => OnCloseEndDialog?.Invoke());
        base.Close();
        locator?.BattleTime?.Resume();
    }

    /// <summary>The attribute chart in this dialog's place, which comes back when the chart is closed.</summary>
    public void OnInformation()
    {
        var chart = new AttributeInfoDialogModel(() =>
        {
            // The base's Close has been called on this model by the time the chart closes, so its
            // subjects are made anew before it is queued for a second showing.
            RecreateSubjects();
            Scope.Current.Start(() => BattleUnitDetailDialogPresenter.Queue(this));
        });
        Scope.Current.Start(() => AttributeInfoDialogPresenter.Queue(chart));
        // The base's Close rather than this class's, so battle time stays stopped while the chart
        // is up.
        base.Close();
    }
}

/// <summary>The unit's parameters as they stand, each against what it had when the battle began.</summary>
public sealed class BattleUnitDetailDialogParameterModel
{
    /// <summary>
    /// A deck slot as it would enter a battle: with its passive skills, scene cards and the deck's bonuses. Nothing is
    /// compared, so no row is marked.
    /// </summary>
    public BattleUnitDetailDialogParameterModel(DeckUnitData deckUnitData)
    {
        IsDeckEditScene = true;
        var arv = deckUnitData.Arv ?? throw new InvalidOperationException("The slot has no Arv.");
        var pilot = deckUnitData.Pilot ?? throw new InvalidOperationException("The slot has no pilot.");
        var stats = Decks.SideMenuStatsModel.BeforeDeckEffects(arv, pilot, deckUnitData);
        var effects = deckUnitData.StatusEffectParameterData;
        MaxHp = Plain(effects.Raise(ESkillType.MaxHp, stats.Hp));
        // A RageRate of 2550 becomes 25.5 and shows as 26%, since whole percents are rounded up.
        Rage = new(arv.RageRate / 100f, arv.RageRate / 100f, isPercent: true, changeEffect: false, showDecimal: false);
        Attack = Plain(effects.Raise(ESkillType.Attack, stats.Attack));
        Agility = Plain(effects.Raise(ESkillType.Agility, stats.Agility));
        // The critical chance alone is capped: a raised value of 12500 becomes 125 in Ratio, then
        // 100, and shows as 100.00%. The other ratios may pass 100.
        CriticalRate = Percent(CapCriticalRate(Ratio(ESkillType.CriticalChance, stats.CriticalRate)));
        CriticalMultiplier = Percent(Ratio(ESkillType.CriticalDamageRatio, stats.CriticalMultiplier));
        BlowPowerRatio = Percent(Ratio(ESkillType.BlowPower, stats.BlowPowerRatio));
        SlashPowerRatio = Percent(Ratio(ESkillType.SlashPower, stats.SlashPowerRatio));
        ShootPowerRatio = Percent(Ratio(ESkillType.ShootPower, stats.ShootPowerRatio));
        BombPowerRatio = Percent(Ratio(ESkillType.BombPower, stats.BombPowerRatio));

        // A ratio is shown in percent, to two decimals, with the multipliers' share as it is.
        float Ratio(ESkillType kind, int value) => effects.RaiseUnrounded(kind, value) / 100;

        // Plain shows a whole number, Percent two decimals and a percent sign; both pass one value
        // as base and current.
        static BattleUnitDetailParameterContentModel Plain(float value) => new(value, value, false, false, false);

        static BattleUnitDetailParameterContentModel Percent(float value) => new(value, value, true, false, true);
    }

    /// <summary>
    /// Compares a battle unit's start with its present state. Start and Now give the amount that
    /// effects add to a value, so each result is added to the stat and does not replace it.
    /// </summary>
    public BattleUnitDetailDialogParameterModel(ArvInstanceData unit)
    {
        var (stats, state) = (unit.Data.Parameters, unit.State);
        float Start(ESkillType kind, float value) =>
            StatusEffectCalculator.GetStartStatusEffectParameterRatio(unit, kind, value);
        float Now(ESkillType kind, float value) => StatusEffectCalculator.StatusEffectParameterRatio(unit, kind, value);
        // Amounts are in ten-thousandths, and an effect not in force counts as 0. With 2500 for
        // low HP and none for high HP this is 1 + 0.25 = 1.25.
        var highAndLow =
            1
            + (StatusEffectCalculator.IsApplyLowHpPowerUp(state)?.Amount ?? 0) / 10000f
            + (StatusEffectCalculator.IsApplyHighHpPowerUp(state)?.Amount ?? 0) / 10000f;
        var cooperation = StatusEffectCalculator.GetPowerUpByCooperation(state);
        MaxHp = new(
            stats.Hp,
            state.CurrentMaxHp.CurrentValue,
            isPercent: false,
            changeEffect: true,
            showDecimal: false
        );
        // The base is the full HP, but changeEffect is false, so a wounded unit's HP is not marked
        // as lowered.
        CurrentHp = new(
            stats.Hp,
            state.CurrentHp.CurrentValue,
            isPercent: false,
            changeEffect: false,
            showDecimal: false
        );
        Rage = new(
            0,
            unit.RageState.CurrentRage.CurrentValue,
            isPercent: true,
            changeEffect: false,
            showDecimal: false
        );
        // Only the current value takes the cooperation and HP multipliers, so these alone can mark
        // the attack as raised. With attack 1000, Now 200, cooperation 1 and highAndLow 1.25 it
        // shows 1500.
        Attack = new(
            MathF.Ceiling(stats.Attack + Start(ESkillType.Attack, stats.Attack)),
            MathF.Ceiling(cooperation * highAndLow * (stats.Attack + Now(ESkillType.Attack, stats.Attack))),
            isPercent: false,
            changeEffect: true,
            showDecimal: false
        );
        Agility = new(
            MathF.Ceiling(stats.Agility + Start(ESkillType.Agility, stats.Agility)),
            MathF.Ceiling(stats.Agility + Now(ESkillType.Agility, stats.Agility)),
            isPercent: false,
            changeEffect: true,
            showDecimal: false
        );
        CriticalRate = Ratio(stats.CriticalRate, ESkillType.CriticalChance, capped: true);
        CriticalMultiplier = Ratio(stats.CriticalMultiplier, ESkillType.CriticalDamageRatio);
        BlowPowerRatio = Ratio(stats.BlowPowerRatio, ESkillType.BlowPower);
        SlashPowerRatio = Ratio(stats.SlashPowerRatio, ESkillType.SlashPower);
        ShootPowerRatio = Ratio(stats.ShootPowerRatio, ESkillType.ShootPower);
        BombPowerRatio = Ratio(stats.BombPowerRatio, ESkillType.BombPower);
        // Hitting has no stat of its own here: it starts from 100, and the effects are taken on
        // 10000, which stands for 100 percent. If Now gives -2000, the row reads 80.00% and is
        // marked down.
        HitRatio = new(100, 100 + Now(ESkillType.HitRateDecrease, 10000) / 100, true, true, true);
        // Evading starts from 0, so the effects' share is the whole value: 1500 from Now reads
        // 15.00%.
        AvoidanceRatio = new(0, Now(ESkillType.Avoidance, 10000) / 100, true, true, true);

        // Stats and effect amounts are in hundredths of a percent. A value of 5000 with Start 0
        // and Now 1000 gives base 50 and current 60, shown as 60.00% and marked up. The cap
        // touches the current value alone.
        BattleUnitDetailParameterContentModel Ratio(int value, ESkillType kind, bool capped = false)
        {
            var now = (value + Now(kind, value)) / 100;
            return new((value + Start(kind, value)) / 100, capped ? CapCriticalRate(now) : now, true, true, true);
        }
    }

    public BattleUnitDetailParameterContentModel MaxHp { get; }

    /// <summary>None for a deck slot, as are the hit and evasion ratios.</summary>
    public BattleUnitDetailParameterContentModel? CurrentHp { get; }
    public BattleUnitDetailParameterContentModel Rage { get; }
    public BattleUnitDetailParameterContentModel Attack { get; }
    public BattleUnitDetailParameterContentModel Agility { get; }
    public BattleUnitDetailParameterContentModel CriticalRate { get; }
    public BattleUnitDetailParameterContentModel CriticalMultiplier { get; }
    public BattleUnitDetailParameterContentModel BlowPowerRatio { get; }
    public BattleUnitDetailParameterContentModel SlashPowerRatio { get; }
    public BattleUnitDetailParameterContentModel ShootPowerRatio { get; }
    public BattleUnitDetailParameterContentModel BombPowerRatio { get; }
    public BattleUnitDetailParameterContentModel? HitRatio { get; }
    public BattleUnitDetailParameterContentModel? AvoidanceRatio { get; }

    const float maxCriticalRate = 100;

    public bool IsDeckEditScene { get; }

    /// <summary>
    /// An upper bound only: 125 gives 100, and 60 stays 60.
    /// </summary>
    public static float CapCriticalRate(float value) => MathF.Min(maxCriticalRate, value);
}

/// <summary>One parameter: its text, and whether it stands above or below what it was.</summary>
public sealed class BattleUnitDetailParameterContentModel
{
    public BattleUnitDetailParameterContentModel(
        float baseParameter,
        float currentParameter,
        bool isPercent,
        bool changeEffect,
        bool showDecimal
    )
    {
        // Keeps the value as passed in, while the text may be rounded or cut at 100.
        RawParameter = currentParameter;
        // 12.5 becomes 12.50% with decimals, 13% as a whole percent and 13 as a plain number. Only
        // the whole percent stops at 100.
        Parameter =
            isPercent && showDecimal ? string.Format("{0:0.00}", currentParameter) + "%"
            : isPercent ? string.Format("{0}", Math.Min((int)MathF.Ceiling(currentParameter), 100)) + "%"
            : string.Format("{0}", (int)MathF.Ceiling(currentParameter));
        // Without changeEffect the marks stay false and the colour white, whatever the base. The
        // comparison below uses the values and not the text, so 50.001 against 50 is marked up
        // though it reads 50.00%.
        if (!changeEffect)
            return;
        (IsUp, IsDown) = (currentParameter > baseParameter, currentParameter < baseParameter);
        ParameterColor =
            IsUp ? UpColor
            : IsDown ? DownColor
            : Color.White;
    }

    public float RawParameter { get; }

    public string Parameter { get; }

    public bool IsUp { get; }

    public bool IsDown { get; }

    public Color ParameterColor { get; } = Color.White;

    /// <summary>
    /// Both colours also paint the arrows in BattleUnitDetailParameterContentPresenter, so a
    /// changed value and its arrow match.
    /// </summary>
    public static readonly Color UpColor = Color.FromBytes(240, 80, 16);
    public static readonly Color DownColor = Color.FromBytes(1, 110, 202);
}
