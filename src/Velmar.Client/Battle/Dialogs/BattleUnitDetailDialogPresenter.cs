/*
 * Copies the detail dialog's model onto its widgets and connects the two buttons. Run fills the
 * header, the weakness icons and the effect list of the unit's side, then sets up the tabbed pages
 * or hides them. Pages are set up only for a player's unit whose model carries both tabs and
 * parameters, and the skill page is filled only when there is a skill model. The other classes are
 * the parts it fills: the parameter page hands each value to a row presenter, and an effect row is
 * drawn from one item of the list given to the scroll view.
 */
using Velmar.Battles;
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class BattleUnitDetailDialogPresenter
    : DialogPresenterBase<BattleUnitDetailDialogPresenter, BattleUnitDetailDialogModel>
{
    /// <summary>
    /// Half grey at full opacity, so the icon of a weapon kind that the unit is not weak to is
    /// dimmed but still visible.
    /// </summary>
    static readonly Color NotWeak = new(0.5f, 0.5f, 0.5f, 1);

    readonly Image unitThumbnail;
    readonly Image pilotThumbnail;
    readonly Label unitName;
    readonly Label subUnitName;
    readonly Label pilotName;
    readonly RectNode pilotRoot;
    readonly AtlasImage attributeIcon;
    readonly AtlasImage frameTypeIcon;
    readonly AttributeBundle attributeBundle = SpriteTables.Attribute;
    readonly RectNode bossIcon;
    readonly ScrollView playerStatusEffectScrollView;
    readonly ScrollView enemyStatusEffectScrollView;
    readonly RectNode playerNoneEffect;
    readonly RectNode enemyNoneEffect;
    readonly ArvFrameBundle frameBundle = SpriteTables.ArvFrame;
    readonly WeaponAttributeBundle weaponAttributeBundle = SpriteTables.WeaponAttribute;
    /// <summary>
    /// Ordered by EWeaponAttribute without None: the kind numbered n sits at n - 1. The layout must
    /// supply an icon for each kind, or the loop in Run goes out of range.
    /// </summary>
    readonly AtlasImage[] weaponCompatibilityIcons;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent informationButton;
    readonly TabListPresenter tabListPresenter;
    readonly BattleUnitDetailDialogParameterPresenter parameterPresenter;
    readonly BattleUnitDetailSkillPresenter skillPresenter;
    /// <summary>
    /// The position in this array is the tab index that shows the page, so reordering the pages
    /// changes which tab opens which.
    /// </summary>
    readonly RectNode[] pages;
    readonly RectNode displayPlayerOnly;
    readonly RectNode displayEnemyOnly;
    readonly RectNode combatPowerRoot;
    readonly Label combatPower;
    readonly RectNode resultTab;

    protected override void Run()
    {
        // Deck editing has no battle state to list, so the result tab and both effect lists are
        // switched off. Nothing here switches them on again.
        if (model.IsDeckEditDialog)
        {
            resultTab.IsActive = false;
            playerStatusEffectScrollView.Node.IsActive = false;
            enemyStatusEffectScrollView.Node.IsActive = false;
        }
        (unitThumbnail.Sprite, pilotThumbnail.Sprite) = (model.UnitThumbnail, model.PilotThumbnail);
        (unitName.Text, subUnitName.Text, pilotName.Text) = (model.UnitName, model.SubUnitName, model.PilotName);
        (subUnitName.Node.IsActive, pilotRoot.IsActive) = (model.ShouldViewSubUnitName, model.ExistPilot);
        attributeIcon.Sprite = attributeBundle.GetBundleData(model.AttributeType).AttributeIcon;
        frameTypeIcon.Sprite = frameBundle.GetBundleData(model.FrameType).FrameIcon;
        bossIcon.IsActive = model.IsBoss;
        // None has no icon and is filtered out before the subtraction; the kind numbered 1 then
        // takes icon 0. White leaves a weak kind's sprite untinted.
        foreach (var kind in Enum.GetValues<EWeaponAttribute>().Where(kind => kind != EWeaponAttribute.None))
        {
            var icon = weaponCompatibilityIcons[(int)kind - 1];
            icon.Sprite = weaponAttributeBundle.GetBundle(kind)?.BattleDetailWeakIcon;
            icon.Color = model.IsWeakWeaponCompatibility(kind) ? Color.White : NotWeak;
        }
        // A null list leaves both sides' "none" nodes as the layout has them. An empty one skips
        // the scroll view and shows the "none" node of the unit's own side; the other side is not
        // touched.
        if (model.EffectItemModel is { } effects)
        {
            var (list, none) = model.IsPlayer
                ? (playerStatusEffectScrollView, playerNoneEffect)
                : (enemyStatusEffectScrollView, enemyNoneEffect);
            if (effects.Length > 0)
                list.UpdateContents(effects);
            none.IsActive = effects.Length == 0;
        }
        // Falls to the else branch, which hides each page, when the unit is not a player's or when
        // either the tabs or the parameters are missing.
        if (model is { IsPlayer: true, TabListModel: { } tabs, ParameterModel: { } parameters })
        {
            // Skills are optional: without them the tabs and the parameter page still work, and
            // the skill page is left unfilled.
            if (model.SkillModel is { } skills)
                skillPresenter.Initialize(skills);
            tabListPresenter.Initialize(tabs);
            parameterPresenter.Initialize(parameters);
            tabListPresenter.Run();
            // Switches each page on every change of index, so at most one is active: index 1
            // leaves only pages[1] on, and an index past the end leaves none. The subscription is
            // tied to this presenter.
            tabs.TabIndex.Subscribe(index =>
                {
                    foreach (var (page, node) in pages.Index())
                        node.IsActive = page == index;
                })
                .AddTo(this);
            // Comes after the subscription and the tab list's Run, so a model that already holds
            // another index than the first opens on that page.
            tabListPresenter.SetTabIndex(tabs.TabIndex.CurrentValue);
        }
        else
            foreach (var page in pages)
                page.IsActive = false;
        (displayPlayerOnly.IsActive, displayEnemyOnly.IsActive) = (
            model.IsPlayer || model.IsDeckEditDialog,
            !(model.IsPlayer || model.IsDeckEditDialog)
        );
        // Zero stands for no combat power to show: the text is still written, but its root is
        // hidden.
        combatPowerRoot.IsActive = model.CombatPower != 0;
        combatPower.Text = Formats.Count(model.CombatPower);
        closeButton.OnClick.Subscribe(this, model.Close);
        informationButton.OnClick.Subscribe(this, model.OnInformation);
    }
}

/// <summary>The parameter page: each row in the colour of its change, with its arrow.</summary>
public sealed partial class BattleUnitDetailDialogParameterPresenter : RectComponent
{
    readonly BattleUnitDetailParameterContentPresenter maxHp;
    readonly BattleUnitDetailParameterContentPresenter currentHp;
    readonly BattleUnitDetailParameterContentPresenter rage;
    readonly BattleUnitDetailParameterContentPresenter attack;
    readonly BattleUnitDetailParameterContentPresenter agility;
    readonly BattleUnitDetailParameterContentPresenter criticalRate;
    readonly BattleUnitDetailParameterContentPresenter criticalMultiplier;
    readonly BattleUnitDetailParameterContentPresenter blowPowerRatio;
    readonly BattleUnitDetailParameterContentPresenter slashPowerRatio;
    readonly BattleUnitDetailParameterContentPresenter shootPowerRatio;
    readonly BattleUnitDetailParameterContentPresenter bombPowerRatio;
    readonly BattleUnitDetailParameterContentPresenter hitRatio;
    readonly BattleUnitDetailParameterContentPresenter avoidanceRatio;
    /// <summary>
    /// Initialize only switches these off. A presenter once used for deck editing does not get them
    /// back from a later battle model.
    /// </summary>
    readonly RectNode[] hideOnDeckEdit;

    /// <summary>What every dialog shows; a battle adds the HP and rage of the moment and the changes to hitting and evading.</summary>
    public void Initialize(BattleUnitDetailDialogParameterModel model)
    {
        maxHp.Initialize(model.MaxHp);
        attack.Initialize(model.Attack);
        agility.Initialize(model.Agility);
        criticalRate.Initialize(model.CriticalRate);
        criticalMultiplier.Initialize(model.CriticalMultiplier);
        blowPowerRatio.Initialize(model.BlowPowerRatio);
        slashPowerRatio.Initialize(model.SlashPowerRatio);
        shootPowerRatio.Initialize(model.ShootPowerRatio);
        bombPowerRatio.Initialize(model.BombPowerRatio);
        // The return also guards the null-forgiving reads below: current HP, hit and avoidance may
        // be null while editing a deck, and a row given null would throw. Rage is left out with
        // them.
        if (model.IsDeckEditScene)
        {
            foreach (var node in hideOnDeckEdit)
                node.IsActive = false;
            return;
        }
        rage.Initialize(model.Rage);
        currentHp.Initialize(model.CurrentHp!);
        hitRatio.Initialize(model.HitRatio!);
        avoidanceRatio.Initialize(model.AvoidanceRatio!);
    }
}

/// <summary>One parameter: its text in the colour of its change, with its arrow.</summary>
public sealed partial class BattleUnitDetailParameterContentPresenter : RectComponent
{
    readonly Label number;
    readonly RectNode up;
    readonly RectNode down;

    /// <summary>
    /// Colour and arrows are decided by the model and nothing is compared here. Both arrows are
    /// written on each call, so a row filled again does not keep an old one.
    /// </summary>
    public void Initialize(BattleUnitDetailParameterContentModel model)
    {
        (number.Text, number.Color) = (model.Parameter, model.ParameterColor);
        (up.IsActive, down.IsActive) = (model.IsUp, model.IsDown);
    }
}

/// <summary>One effect in force: its stack, name and detail, the turns left and the uses left.</summary>
public sealed partial class BattleUnitDetailEffectItemPresenter : ScrollItemPresenterBase
{
    readonly Label effectName;
    readonly RichLabel effectDetail;
    readonly BattleStatusEffectIcon passiveStatusEffectIcon;
    readonly Label restTurn;
    readonly RectNode turns;
    readonly Label useCount;
    readonly RectNode times;

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // The cast throws for any other kind of row; consecutive-hits rows pass because they
        // derive from this model. Each element is written on each call, so nothing stays from an
        // earlier effect. The count's text depends on a non-zero UseCount and the times node on
        // IsDisplayTimes: a beacon count of 3 shows the number without the times node.
        var row = (BattleUnitDetailEffectItemModel)model;
        passiveStatusEffectIcon.Initialize(row.StatusEffect, row.StatusEffectNumber, row.StatusEffectNumberIsMax);
        (effectName.Text, effectDetail.Text) = (row.EffectName, row.EffectDetail);
        (restTurn.Text, turns.IsActive) = ($"{row.RestTurn}", row.IsDisplayTurn);
        (useCount.Text, useCount.Node.IsActive, times.IsActive) = (
            $"{row.UseCount}",
            row.UseCount != 0,
            row.IsDisplayTimes
        );
    }
}
