/*
 * Runs the model-side extras of one battle unit on top of BattleControllerBase. OnCreate hangs the
 * eye flashes on their bones. InitializeCore then finds the unit at the given position, works out
 * its eye-effect level, creates the inactive eye effects and starts the armour break controller.
 * Weapons come in separately through SetWeapon and are switched by ToggleVisibleWeapon, at once or
 * at the next camera change. The show, hide and play methods act on the instances those set-up
 * steps collected, so before set-up they find nothing to change.
 */
using ShaderLib.Graphic;
using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Values start at 1, so an unset value of 0 is none of these and makes SetupLimitReleaseEffect
/// throw.
/// </summary>
public enum EArvEyePosition
{
    Mono = 1,
    Right = 2,
    Left = 3,
}

/// <summary>A short flash of a unit's eyes, hung from one of its bones.</summary>
public sealed class ArvFlashEyeEffectData
{
    public Template? view;

    /// <summary>Name pattern of the bone.</summary>
    public string attachBone = "";
    public Vector3 offsetPosition;

    /// <summary>Euler degrees.</summary>
    public Vector3 offsetRotation;
    public Vector3 scale = Vector3.One;
}

/// <summary>Where a link-system eye effect sits on one eye of a model, at each of the two levels.</summary>
public sealed class ArvEyeEffectOffSet
{
    public EArvEyePosition eyePosition = EArvEyePosition.Mono;
    public Vector3 position;
    public Vector3 rotation;
    /// <summary>
    /// Used at eye-effect level 1; scale_2 is used at level 2, while position and rotation serve
    /// both.
    /// </summary>
    public Vector3 scale_1 = Vector3.One;
    public Vector3 scale_2 = Vector3.One;

    public EArvEyePosition EyePosition => eyePosition;
    public Vector3 Position => position;
    public Vector3 Rotation => rotation;
    public Vector3 Scale_1 => scale_1;
    public Vector3 Scale_2 => scale_2;
}

/// <summary>The offsets of a unit model within its timeline slot.</summary>
public sealed class ArvBattleData : Component
{
    public Vector3 offsetPosition;
    public Vector3 offsetRotation;
    public Vector3 offsetScale = Vector3.One;
}

/// <summary>
/// The controller of a regular unit's model: its weapons in numbered slots, one slot shown at a time; the eye effects
/// of its link level; the short eye flashes; and its armour break.
/// </summary>
public partial class ArvBattleController : BattleControllerBase
{
    public ArvFlashEyeEffectData[]? flashEyeEffects;
    /// <summary>
    /// Starts with one Mono entry, so a model with nothing configured is still searched for a
    /// single central eye.
    /// </summary>
    public ArvEyeEffectOffSet[] eyeEffectOffSets = [new()];
    readonly Dictionary<int, List<Node>> weapons = new(3);
    /// <summary>
    /// Maps each weapon piece to the parent it had when SetWeapon took it, which is where
    /// ToggleVisibleWeapon returns it after parking.
    /// </summary>
    readonly Dictionary<Node, Node?> attachPoints = new(3);
    readonly List<Node> flashEyeEffectInstances = new(2);
    readonly List<Node> eyeEffect = new(2);
    BattleLocator? locator;

    protected override void InitializeCore(BattleLocator locator, EUnitPosition position)
    {
        // Kept before the effects are set up, because SetupLimitReleaseEffect reads the scene type
        // from it. While it is null, an enemy is judged by its enemy record.
        this.locator = locator;
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit stands at {position}.");
        var set = locator.LinkSystemEyeEffectData.GetEyeEffectTypeSet(((ArvBattleUnit)unit.Data).Id);
        SetupLimitReleaseEffect(unit, set);
        SetupArmorBreak();
    }

    /// <summary>
    /// Chooses the unit's eye-effect level by its growth, or an enemy's by its record, and creates the effects. The
    /// support unit is a player's machine and has no enemy record, so it goes by its growth too.
    /// </summary>
    public void SetupLimitReleaseEffect(ArvInstanceData unit, LinkSystemEyeEffectDataSet? set)
    {
        int level;
        var parameters = unit.Data.Parameters;
        if (
            unit.Position.IsPlayerAndSupport()
            || (unit.Position.IsEnemy() && locator?.BattleData?.SceneType == EBattleSceneType.Pvp)
        )
        {
            // Takes the highest overlimit step of the unit's rarity whose MaxLevel the unit has
            // reached and that carries an effect. If, say, such steps have MaxLevel 60 and 80, a
            // unit at level 70 gets the first. With no such step the unit gets no eye effect.
            var step = DatabaseManager
                .Instance.ArvOverlimitMasterTable.All.Where(row =>
                    row.Rarity == parameters.Rarity && row.MaxLevel <= parameters.Level && row.DrennacoreEffectLevel > 0
                )
                .MaxBy(row => row.OverlimitLevel);
            if (step is null)
                return;
            level = step.DrennacoreEffectLevel;
        }
        else
        {
            level = DatabaseManager.Instance.EnemyMasterTable.FindByEnemyId(unit.Data.EnemyId).EyeEffectLevel;
        }
        // A unit without a model instance is passed over, since there is no eye to hang an effect
        // on.
        if (unit.InstanceObject is { } model)
            SetupLimitReleaseEffect(model, set, level);
    }

    public void SetupLimitReleaseEffect(Node model, LinkSystemEyeEffectDataSet? set, int eyeEffectLevel)
    {
        // One effect per configured eye; an eye whose node is not found in the model is skipped
        // and the others still get theirs.
        foreach (var offset in eyeEffectOffSets)
        {
            var pattern = offset.eyePosition switch
            {
                EArvEyePosition.Left => "eff_L_eye_01$",
                EArvEyePosition.Right => "eff_R_eye_01$",
                EArvEyePosition.Mono => "eff_eye_01$",
                _ => throw new InvalidOperationException(),
            };
            if (model.DeepFind(pattern) is { } eye)
                CreateEyeEffects(set, eye, offset, eyeEffectLevel);
        }
    }

    public void CreateEyeEffects(
        LinkSystemEyeEffectDataSet? set,
        Node eyeTransform,
        ArvEyeEffectOffSet offset,
        int eyeEffectLevel
    )
    {
        // Only levels 1 and 2 have a template. Any other level, or a missing set, leaves the
        // template null and creates nothing.
        var (template, scale) = eyeEffectLevel switch
        {
            1 => (set?.EyeEffect_1, offset.scale_1),
            2 => (set?.EyeEffect_2, offset.scale_2),
            _ => (null, Vector3.One),
        };
        if (template is null)
            return;
        var instance = template.Instantiate(eyeTransform);
        (instance.LocalPosition, instance.LocalEulerAngles, instance.LocalScale) = (
            offset.position,
            offset.rotation,
            scale
        );
        // The particles are set to play on enabling and the instance is then switched off, so that
        // SetEyeEffects starts them merely by activating the instance. Inactive children are
        // included, or their particles would miss the setting.
        foreach (var particles in instance.FindAllInChildren<ParticleSystem>(includeInactive: true))
            particles.PlaysOnEnable = true;
        instance.IsActive = false;
        // Instances add up here; SetEyeEffects switches all of them together.
        eyeEffect.Add(instance);
    }

    public void ShowLimitReleaseEffect() => SetEyeEffects(true);

    /// <summary>
    /// Zero leaves the effects as they are and does not hide them; any other number shows them all.
    /// </summary>
    public void ShowLimitReleaseEffect(int eyeEffectsNumber)
    {
        if (eyeEffectsNumber != 0)
            SetEyeEffects(true);
    }

    public void PlayLimitReleaseEffect(int eyeEffectsNumber)
    {
        if (eyeEffectsNumber != 0)
            SetEyeEffects(true);
    }

    public void HideAllLimitReleaseEffect() => SetEyeEffects(false);

    public void PlayEyeFlash()
    {
        if (flashEyeEffects is null)
            return;
        // Rewinds every flash to time 0 before the second loop plays any, so a flash still running
        // starts over together with the rest.
        foreach (var flash in flashEyeEffectInstances)
            flash.Get<ParticleSystem>()?.Simulate(0, restart: true);
        foreach (var flash in flashEyeEffectInstances)
            flash.Get<ParticleSystem>()?.Play();
    }

    public void SetupArmorBreak() => Node.FindInChildren<ARVArmorBreakController>(includeInactive: true)?.Initialize();

    public bool HasWeapon(int slot) => weapons.ContainsKey(slot);

    public void SetWeapon(int slot, Node weapon) => SetWeapon(slot, [weapon]);

    /// <summary>Each weapon remembers the attach point it hangs from now.</summary>
    public void SetWeapon(int slot, List<Node> weapon)
    {
        // Add throws if the slot is taken, and below if a piece is already registered, so call
        // ClearWeapon before filling a slot again. Hang the pieces on their attach points first,
        // as their present parent is what gets recorded.
        weapons.Add(slot, weapon);
        foreach (var piece in weapon)
            attachPoints.Add(piece, piece.Parent);
    }

    /// <summary>
    /// Forgets the registrations only; the weapon nodes keep their parent and their visibility.
    /// </summary>
    public void ClearWeapon()
    {
        attachPoints.Clear();
        weapons.Clear();
    }

    /// <summary>Shows the slot's weapons on their attach points and parks the others; an unknown slot hides all.</summary>
    public override void ToggleVisibleWeapon(BattleLocator locator, int slot, bool waitForCameraChange)
    {
        // Reads the weapons when it runs, so a delayed call works on those registered at the
        // camera change. With slots 1 and 2 filled and slot 2 asked for, the pieces of 2 return to
        // their attach points and those of 1 go to the hidden container. Without a container, or a
        // recorded parent, a piece stays where it hangs and only its active flag changes.
        void Toggle()
        {
            var hidden = locator.Presenter3d?.HiddenObjectsContainer;
            foreach (var (key, pieces) in weapons)
            {
                foreach (var piece in pieces)
                {
                    var shown = key == slot;
                    piece.IsActive = shown;
                    if ((shown ? attachPoints.GetValueOrDefault(piece) : hidden) is { } parent)
                        parent.AddChild(piece);
                }
            }
        }
        if (waitForCameraChange)
            locator.CameraChangeTiming.RegisterOneTimeCallback(Toggle);
        else
            Toggle();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        flashEyeEffectInstances.Clear();
        if (flashEyeEffects is null)
            return;
        var layer = Layers.IndexOf("Arv");
        foreach (var entry in flashEyeEffects)
        {
            // An entry whose bone is not found, or that has no view, is skipped without stopping
            // the others.
            if (Node.DeepFind(entry.attachBone) is not { } bone || entry.view?.Instantiate(bone) is not { } flash)
                continue;
            (flash.LocalPosition, flash.LocalEulerAngles, flash.LocalScale) = (
                entry.offsetPosition,
                entry.offsetRotation,
                entry.scale
            );
            // The layer is set on the whole subtree, since particles may sit on child nodes.
            foreach (var node in flash.Subtree())
                node.Layer = layer;
            flashEyeEffectInstances.Add(flash);
        }
    }

    protected override void OnDestroy()
    {
        ClearWeapon();
        base.OnDestroy();
    }

    void SetEyeEffects(bool shown)
    {
        foreach (var effect in eyeEffect)
            effect.IsActive = shown;
    }
}
