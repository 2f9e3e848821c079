/*
 * Runs the choice of targets for one skill at a time: Setup fills the screen and renews its
 * subscriptions, ShowUnitSelect fades it in, and Hide fades it out. A press on a panel goes
 * through ConfirmPanel and one on the all-target button through ConfirmAll, which passes random
 * skills to RandomSelect; each path ends in confirmedPosition. The flag isSelected, reset by
 * Setup, lets only the first press count and then blocks going back. A confirmation does not hide
 * the screen by itself.
 */
using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The screen on which the player chooses whom the acting unit's skill is used on: the acting unit's panel, the four
/// target panels, the skill's name, description and cool time, a button for all and random skills, and back. Every
/// confirmation is published on <see cref="ConfirmedPosition"/>.
/// </summary>
public sealed partial class TargetUnitSelect : RectComponent
{
    static readonly EUnitPosition[] Players =
    [
        EUnitPosition.Player1,
        EUnitPosition.Player2,
        EUnitPosition.Player3,
        EUnitPosition.Player4,
    ];

    readonly Subject<EUnitPosition[]> confirmedPosition = new();
    /// <summary>
    /// Holds the subscriptions of the current Setup. The next Setup clears it, which keeps the
    /// object usable; only OnDestroy disposes of it for good.
    /// </summary>
    readonly CompositeDisposable disposable = new();
    /// <summary>
    /// True from the first confirmation until the next Setup.
    /// </summary>
    bool isSelected;
    /// <summary>
    /// The unit, skill and target type are kept from Setup because ConfirmAll needs them later,
    /// when the button is pressed.
    /// </summary>
    ArvInstanceData? actingUnit;
    SkillData skillData;
    ESkillTargetType targetType;

    public Observable<EUnitPosition[]> ConfirmedPosition => confirmedPosition;

    public IReadOnlyList<TargetUnitSelectPresenter> Panels => unitSelectPresenters;

    public bool IsShown => root.IsActive;

    public bool IsAllTargetButtonEnabled => targetAllButton.Enabled;

    public string TargetText => targetText.Text;

    /// <summary>
    /// The scrim is switched on by the same callback that subscribes the back buttons, so its state
    /// tells whether back can be used.
    /// </summary>
    public bool IsBackReady => backLayer.IsActive;

    /// <summary>
    /// Gives each panel its unit: the enemies' in the order of the HUD's plates, which is that of the units on the
    /// field, or the players'. Each is named after the place that it stands for, as the plates are.
    /// </summary>
    async Task SetupPanels(BattleLocator locator, ESkillTargetType skillTargetType)
    {
        // Any target type that is not enemy-only gets the player positions. Either list needs at
        // least as many entries as there are panels, since the loop indexes it by panel.
        IReadOnlyList<EUnitPosition> positions = skillTargetType.IsTargetEnemyOnly()
            ? BattleScene.EnemiesLeftToRight
            : Players;
        for (var i = 0; i < unitSelectPresenters.Length; i++)
        {
            unitSelectPresenters[i].Node.Name = $"{positions[i]}";
            await unitSelectPresenters[i].Setup(locator, positions[i], skillTargetType);
        }
    }

    public async Task Setup(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType skillType,
        ESkillTargetType skillTargetType
    )
    {
        // Dropping the earlier subscriptions first keeps one press from being handled once for
        // each Setup that has run.
        disposable.Clear();
        isSelected = false;
        targetType = skillTargetType;
        // Has to come before position is used: for a support skill the unit panel, damage ratio,
        // attribute and cool time are all those of the unit at Support, whatever place the caller
        // passed.
        if (skillType == ECommandSkillType.SkillSupport)
            position = EUnitPosition.Support;
        await unitUiPresenter.Setup(locator, position);
        var isRandom = skillTargetType.IsTargetRandom();
        actingUnit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit at {position}.");
        await SetupPanels(locator, skillTargetType);
        var reActions = PassiveSkillCalculator.CanReAction(locator)[skillType];
        foreach (var panel in unitSelectPresenters)
            panel.SetCanReAction(locator, reActions.Contains(panel.Position));
        var isAll = skillTargetType.IsTargetAllOnly();
        foreach (var panel in unitSelectPresenters)
        {
            // A panel without a living target gets no pointer, and the compatibility is not worked
            // out for it.
            if (!panel.IsShowing || !IsValidTarget(locator, panel.Position))
                continue;
            // Attributes matter only to a skill that does damage; with a damage ratio of 0 the
            // panel shows Normal whatever the two units' attributes are.
            var compatibility =
                BattleContextHelper.GetSkillDamageRatio(locator, position, panel.Position, skillType) > float.Epsilon
                    ? BattleCompatibility.GetAttributeCompatibility(
                        locator,
                        position,
                        panel.Position,
                        actingUnit.Data.GetWeaponAttribute(locator, skillType)
                    )
                    : ECombinedCompatibilityType.Normal;
            if (isAll || isRandom)
                panel.PlayAllAttackPointer(compatibility);
            else
                panel.PlayAnimation(compatibility);
        }
        // The button and the frame go together, and are switched off again for a single-target
        // skill, as the screen is reused between skills.
        targetAllButton.Enabled = isAll || isRandom;
        targetAllButton.Node.IsActive = isAll || isRandom;
        allTarget.IsActive = isAll || isRandom;
        if (isAll || isRandom)
            performer.PlayAllTarget();
        foreach (var panel in unitSelectPresenters)
            panel.OnClick.Subscribe(_ => ConfirmPanel(locator, panel)).AddTo(disposable);
        SubscribeBack(locator);
        var context = locator.BattleContext!;
        unitUiPresenter.CheckStateForChanges(locator);
        unitUiPresenter.ArrowActivate(context.ActingArv == position, 0);
        unitUiPresenter.Node.Get<CanvasGroup>()!.Alpha = 1;
        skillData = actingUnit.Data.GetSkillData(locator, skillType);
        targetAllButton.OnClick.Subscribe(_ => ConfirmAll(locator)).AddTo(disposable);
        // Only an id above 0 is looked up, since SkillLookup.Of raises an error for a missing row.
        if (skillData.SkillId > 0)
        {
            var lookup = SkillLookup.Of(actingUnit, skillData.SkillId);
            lookup.ShowIcon(skillIcon, SpriteTables.SkillIcon, actingUnit, skillData.Type);
            skillName.Text = lookup.Name;
            skillDetail.Text = lookup.Comment;
            // Other skill types hide the cool time. For these two the passives' value is taken off
            // the table's: 5 with a value of 1 shows 4.
            var hasCoolTime = skillData.Type is ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond;
            coolTimeRoot.IsActive = hasCoolTime;
            // Only a look: the once-only passives that shorten cool times are asked about, not spent.
            if (hasCoolTime)
                coolTime.Text = (
                    lookup.Master.CoolTime - PassiveSkillCalculator.GetCoolTimeValue(locator, position, false)
                ).ToString(CultureInfo.InvariantCulture);
        }
        targetText.Text = skillTargetType.GetTargetText();
        locator.BattleUiTarget?.Hide();
        locator.TurnDisplay?.EnabledAutoTargetFrame(false);
    }

    /// <summary>Back becomes possible only once the screen has fully appeared, and goes with its fade-out.</summary>
    void SubscribeBack(BattleLocator locator)
    {
        // Setup has to run before ShowUnitSelect, or the fade-in finds no subscriber and back
        // stays unavailable.
        performer
            .OnFadeIn.Subscribe(_ =>
            {
                backButton.OnClick.Subscribe(_ => BackCommandSelect(locator)).AddTo(disposable);
                backLayerButton.OnClick.Subscribe(_ => BackCommandSelect(locator)).AddTo(disposable);
                backLayer.IsActive = true;
            })
            .AddTo(disposable);
        performer.OnFadeOut.Subscribe(_ => backLayer.IsActive = false).AddTo(disposable);
    }

    public void ShowUnitSelect()
    {
        root.IsActive = true;
        performer.FadeIn();
        backButton.Enabled = true;
    }

    /// <summary>
    /// Back is disabled before the fade so that it can't be pressed again meanwhile. The root stays
    /// active until the fade ends, as switching it off earlier would cut the fade short.
    /// </summary>
    public async Task Hide()
    {
        backButton.Enabled = false;
        await performer.FadeOut();
        root.IsActive = false;
        foreach (var panel in unitSelectPresenters)
            panel.AnimationKill();
    }

    /// <summary>
    /// Does nothing once a target is confirmed. Otherwise it starts Hide without waiting for it, so
    /// the units' panels and the command selection return while this screen is still fading.
    /// </summary>
    public void BackCommandSelect(BattleLocator locator)
    {
        if (isSelected)
            return;
        backLayer.IsActive = false;
        Start(() => Hide());
        locator.ArvUiContainer?.IsActive = true;
        if (locator.EnemyArvUiCanvasGroup is { } enemies)
            (enemies.Alpha, enemies.IsInteractable) = (1, true);
        locator.CommandSelect?.Show(true);
    }

    /// <summary>
    /// Draws the targets of a random skill, with repeats, from the battle's stream. When every draw fell on a unit
    /// that can no longer be targeted, the first one that can is taken, so that the command never ends empty.
    /// </summary>
    public void RandomSelect(
        BattleLocator locator,
        ArvInstanceData instanceData,
        SkillData skillData,
        ESkillTargetType skillTargetType
    )
    {
        // The number of draws comes from the skill's first effect at the unit's link level; a
        // skill without an id draws once.
        var count =
            skillData.SkillId > 0 ? SkillLookup.Of(instanceData, skillData.SkillId).Effect.TargetSelectValue : 1;
        var characters = locator.CharacterManager;
        var candidates = skillTargetType switch
        {
            ESkillTargetType.RandomPlayersAndEnemies => characters.AllPlayersAndEnemiesPosition(),
            ESkillTargetType.RandomPlayer => characters.AllPlayersPosition(),
            ESkillTargetType.RandomEnemy => characters.AllEnemiesPosition(),
            _ => throw new ArgumentOutOfRangeException(nameof(skillTargetType), skillTargetType, null),
        };
        // Each draw is independent, so four draws among three candidates repeat at least one. A
        // negative count is treated as 0.
        var drawn = new EUnitPosition[Math.Max(0, count)];
        for (var i = 0; i < drawn.Length; i++)
            drawn[i] = candidates[BattleRandom.Next(0, candidates.Count)];
        // One valid draw is enough to keep them all: a draw on a fallen unit beside one on a
        // living unit stays in the result. If all fall on invalid units, the whole set is replaced
        // by a single position, the first valid one in candidate order. With no valid candidate
        // the draws stand.
        if (drawn.Length > 0 && !drawn.Any(position => IsValidTarget(locator, position)))
        {
            var first = candidates.Where(position => IsValidTarget(locator, position)).Take(1).ToArray();
            if (first.Length > 0)
                drawn = first;
        }
        confirmedPosition.OnNext(drawn);
    }

    /// <summary>Alive, and for a big enemy's part, with its body alive too.</summary>
    public static bool IsValidTarget(BattleLocator locator, EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position) is { } unit
        && TargetUnitSelectPresenter.GetQorvPartsValid(locator, unit);

    /// <summary>
    /// Choosing an enemy also makes it the acting unit's auto target, written only when it differs
    /// and before publishing, so that subscribers already see the new target. Choosing a player
    /// leaves the auto target alone.
    /// </summary>
    void ConfirmPanel(BattleLocator locator, TargetUnitSelectPresenter panel)
    {
        if (isSelected)
            return;
        // Set before publishing, so a press that arrives while subscribers are running is ignored.
        isSelected = true;
        var context = locator.BattleContext!;
        if (panel.Position.IsEnemy() && context.GetPlayerAutoTargetEnemy(locator, context.ActingArv) != panel.Position)
            context.SetPlayerAutoTargetEnemy(locator, context.ActingArv, panel.Position);
        confirmedPosition.OnNext([panel.Position]);
    }

    void ConfirmAll(BattleLocator locator)
    {
        if (isSelected)
            return;
        isSelected = true;
        // A skill on all publishes one whole side, while a random one leaves both the drawing and
        // the publishing to RandomSelect. Setup enables the button for these two kinds only, so
        // the final branch guards against a target type that is neither.
        if (targetType.IsTargetAllOnly())
            confirmedPosition.OnNext([
                .. targetType.IsTargetEnemyOnly()
                    ? locator.CharacterManager.AllEnemiesPosition()
                    : locator.CharacterManager.AllPlayersPosition(),
            ]);
        else if (targetType.IsTargetRandom())
            RandomSelect(locator, actingUnit!, skillData, targetType);
        else
            throw new InvalidOperationException($"A skill aimed at {targetType} has no all-target button.");
    }

    public TargetUnitSelectPerformer Performer => performer;

    protected override void OnDestroy()
    {
        disposable.Dispose();
        confirmedPosition.Dispose();
    }
}
