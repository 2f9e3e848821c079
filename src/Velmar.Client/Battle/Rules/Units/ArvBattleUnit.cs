/*
 * Turns a unit's category, number and weapon ids into asset paths, and fits out its battle model
 * from loaded assets. GetTimelinePathsCore and SubAssetPaths list what a unit may need, while
 * GetTimelinePathCore picks one timeline from the state of the battle; timeline names come from
 * TimelineAssetName, so a change of format reaches both sides. Instantiate hands AddController and
 * FitOut to the base class, and FitOut attaches the weapons and returns the pilot's voice. It
 * fetches both as already loaded assets, under paths that SubAssetPaths lists. The enemy overrides
 * find a skill's weapon type and attribute by the motion in its row.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>The regular kind of unit: a player's Arv, or an enemy of the Arv kind.</summary>
public partial class ArvBattleUnit : BattleUnitBase
{
    const string KindWord = "arv";
    const string MirrorSuffix = "_mirror";
    const string BattleStartTimeline = "3D/Timelines/000/00/timeline_arv000_00_0000_t0001";

    static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Matches clip names that carry a four-digit weapon id, such as arv_001_02_sortie_0012_start:
    /// group 1 is sortie and group 2 the rest, _start.
    /// </summary>
    [GeneratedRegex("arv_.*_(sortie)_[0-9]{4}(.*$)")]
    private static partial Regex OriginalWeaponClip();

    [GeneratedRegex("arv_[0-9]{3}_[0-9]{2}_(.*)")]
    private static partial Regex UnitClip();

    public int BattleType;

    /// <summary>The deck slot's combat power.</summary>
    public int CombatPower;

    public override bool IsQorv => false;

    protected override string animationPrefix =>
        Format("3D/Motions/ARV/{0:D3}/{1:D2}/arv_{2:D3}_{3:D2}_", category, no, category, no);

    public override string OverrideControllerAssetName =>
        BattleAssetPathResolver.OverrideControllerArvAssetName(category, no, OriginalWeaponId);

    protected override SkillData GetEnemySkillData(ECommandSkillType skillType)
    {
        // An empty slot answers skill id 0, which is how the enemy's AI tells that it cannot use it.
        if (EnemySkill(skillType) is not { } skill)
            return new(skillType, 0, EWeaponAttribute.None, default);
        // The motion in the skill's row, not the command kind, picks the source of the weapon
        // type: the enemy's parameters for Normal, Qorv and Extra, the skill's own weapon for
        // Skill. A motion outside these four throws.
        var weaponType = (CommandInput.EEnemySkillMotion)skill.EnemySkillMotion switch
        {
            CommandInput.EEnemySkillMotion.Normal or CommandInput.EEnemySkillMotion.Qorv => (WeaponType)
                EnemyParam().NormalSkillWeaponType,
            CommandInput.EEnemySkillMotion.Skill => (WeaponType)
                Tables.WeaponParamMasterTable.FindByWeaponId(skill.EnemySkillWeaponId).WeaponType,
            CommandInput.EEnemySkillMotion.Extra => (WeaponType)EnemyParam().ExtraSkillWeaponType,
            _ => throw new ArgumentOutOfRangeException(nameof(skillType), skill.EnemySkillMotion, null),
        };
        return new(skillType, skill.EnemySkillId, EWeaponAttribute.None, weaponType);
    }

    protected override EWeaponAttribute GetEnemySkillWeaponAttributeCore(ECommandSkillType skillType)
    {
        // The slot must hold a skill: unlike GetEnemySkillData, this method has no answer for an
        // empty one.
        var skill = EnemySkill(skillType)!;
        var enemy = EnemyParam();
        // Qorv goes with Skill here and is looked up by weapon id, while GetEnemySkillData groups
        // it with Normal. A skill weapon id of 0 falls back to the enemy's original weapon.
        return (CommandInput.EEnemySkillMotion)skill.EnemySkillMotion switch
        {
            CommandInput.EEnemySkillMotion.Normal => WeaponAttribute.GetWeaponAttribute(
                (WeaponType)enemy.NormalSkillWeaponType
            ),
            CommandInput.EEnemySkillMotion.Skill or CommandInput.EEnemySkillMotion.Qorv =>
                WeaponAttribute.GetWeaponAttribute(
                    skill.EnemySkillWeaponId != 0 ? skill.EnemySkillWeaponId : enemy.OriginalWeapon
                ),
            CommandInput.EEnemySkillMotion.Extra => WeaponAttribute.GetWeaponAttribute(
                (WeaponType)enemy.ExtraSkillWeaponType
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(skillType), skill.EnemySkillMotion, null),
        };
    }

    // The slot refuses the normal and extra commands with their own texts; a kind that names no slot is no enemy skill.
    protected override int GetEnemySkillMasterCore(ECommandSkillType skillType) =>
        skillType
            is ECommandSkillType.SkillNormal
                or ECommandSkillType.SkillExtra
                or ECommandSkillType.SkillFirst
                or ECommandSkillType.SkillSecond
                or (>= ECommandSkillType.Skill3 and <= ECommandSkillType.Skill10)
            ? EnemySkill(skillType)?.EnemySkillId ?? 0
            : throw new InvalidOperationException($"An enemy has no skill of the kind {skillType}.");

    /// <summary>The name and path of a timeline; the kinds that depend on the skill's motion carry it in the name.</summary>
    public static string TimelineAssetName(
        int id,
        int number,
        int weaponGroupId,
        TimelineType timelineType,
        bool isMirror,
        ESkillMotionType motionType
    )
    {
        var kind = (int)timelineType;
        // For id 12, number 3, group 7 and a type of value 5, the first form gives
        // timeline_arv012_03_0007_t0005 and the last timeline_arv012_03_007_t0005. Only the middle
        // form writes the motion; string.Format ignores the argument that the others leave unused.
        var name = timelineType switch
        {
            TimelineType.BattleStart
            or TimelineType.NormalSkill
            or TimelineType.ExtraSkill
            or TimelineType.Win
            or TimelineType.Pulvo
            or TimelineType.FreeCameraNormal => "timeline_{0}{1:D3}_{2:D2}_{3:D4}_t{4:D4}",
            TimelineType.CommandSkillRanged or TimelineType.FreeCameraCommand =>
                "timeline_{0}{1:D3}_{2:D2}_{3:D3}_t{4:D4}_{5:D3}",
            _ => "timeline_{0}{1:D3}_{2:D2}_{3:D3}_t{4:D4}",
        };
        return Format(
            "3D/Timelines/{0:D3}/{1:D2}/{2}{3}",
            id,
            number,
            Format(name, KindWord, id, number, weaponGroupId, kind, (int)motionType),
            isMirror ? MirrorSuffix : ""
        );
    }

    public override string GetTimelineAssetName(
        int id,
        int number,
        int weaponGroupId,
        TimelineType timelineType,
        bool isMirror,
        ESkillMotionType motionType
    ) => TimelineAssetName(id, number, weaponGroupId, timelineType, isMirror, motionType);

    protected override string GetTimelinePathCore(
        BattleLocator locator,
        EUnitPosition position,
        TimelineType type,
        ESkillMotionType motionType
    )
    {
        if (type == TimelineType.BattleStart)
            return BattleStartTimeline;
        var (id, number, group) = (category, no, OriginalWeaponId);
        var mirror = type.IsMirrorableType() && position.IsEnemy();
        if (type is TimelineType.CommandSkill or TimelineType.CommandSkillRanged or TimelineType.FreeCameraCommand)
        {
            // The weapon is that of the unit acting now, which need not be this one, so a battle
            // context and a unit at its acting position must exist.
            var context = locator.BattleContext!;
            var acting = locator.CharacterManager.GetArvAtPosition(context.ActingArv)!.Data;
            var kind = context.CurrentCommand.SkillType;
            var slot = acting.GetSlotForSkill(locator, kind);
            // For a unit that uses command skills the slot is translated to the main or sub weapon
            // id. Otherwise the slot number is itself the weapon id, matching how AttachWeapons
            // stores enemy weapons.
            var weapon = BattleContextHelper.UsesCommandSkills(locator, context.ActingArv)
                ? slot == (int)EWeaponSlot.Main
                    ? ((BattleUnitBase)acting).MainWeaponId
                    : ((BattleUnitBase)acting).SubWeaponId
                : slot;
            var weaponType = (WeaponType)Tables.WeaponParamMasterTable.FindByWeaponId(weapon).WeaponType;
            // From here the group is a weapon type instead of a weapon id, so weapons of one type
            // share a timeline.
            group = (int)weaponType;
            // With a ranged weapon the free camera timeline comes from the shared folder 000/00
            // instead of the unit's own.
            if (type == TimelineType.FreeCameraCommand && weaponType.IsRangedType())
                (id, number) = (0, 0);
        }
        // The timeline follows the attacker's weapon type, not this unit's, so TimelineContext
        // must already hold the current attacker's.
        if (type == TimelineType.Damage)
            group = (int)TimelineContext.Instance.AttackerWeaponType;
        // The motion's number can end up in the file name, so the two deprecated values are first
        // mapped to the ones that replace them.
        motionType = motionType switch
        {
            ESkillMotionType.DEPRECATED_BuffDebuff => ESkillMotionType.SingleTargetBuff,
            ESkillMotionType.DEPRECATED_Attack => ESkillMotionType.Default,
            _ => motionType,
        };
        var path = GetTimelineAssetName(id, number, group, type, mirror, motionType);
        // A mirrored extra skill that the catalog lacks falls back to the unmirrored one. Without
        // an asset manager nothing can be checked, and the mirrored path is returned as it is.
        return
            type == TimelineType.ExtraSkill
            && mirror
            && locator.AssetManager is { } assets
            && !assets.ExistsInCatalog(path)
            ? GetTimelineAssetName(id, number, group, type, false, motionType)
            : path;
    }

    static readonly WeaponType[] weaponTypes = Enum.GetValues<WeaponType>();

    /// <summary>
    /// Enum.GetValues repeats a value that has several names; Distinct keeps such a motion from
    /// yielding its path twice.
    /// </summary>
    static readonly ESkillMotionType[] timelineMotions =
    [
        .. Enum.GetValues<ESkillMotionType>().Distinct().Order().Where(motion => motion.HasTimelineAsset()),
    ];

    protected override IEnumerable<string> GetTimelinePathsCore(bool isEnemy, TimelineType type)
    {
        var mirror = isEnemy && type.IsMirrorableType();
        string Path(int group, ESkillMotionType motion) =>
            GetTimelineAssetName(category, no, group, type, mirror, motion);
        int TypeOf(int weaponId) => Tables.WeaponParamMasterTable.FindByWeaponId(weaponId).WeaponType;
        switch (type)
        {
            case TimelineType.BattleStart:
                yield return Path(0, ESkillMotionType.Default);
                break;
            case TimelineType.CommandSkill:
                if (!isEnemy)
                {
                    yield return Path(TypeOf(MainWeaponId), ESkillMotionType.Default);
                    yield return Path(TypeOf(SubWeaponId), ESkillMotionType.Default);
                }
                foreach (var weapon in EnemyWeaponIds.Where(id => id > 0))
                    yield return Path(TypeOf(weapon), ESkillMotionType.Default);
                break;
            case TimelineType.CommandSkillRanged or TimelineType.FreeCameraCommand:
                // The weapon and motion of the command are not known here, so all pairs are
                // listed: 5 weapon types and 4 motions would give 20 paths.
                foreach (var weaponType in weaponTypes)
                foreach (var motion in timelineMotions)
                    yield return Path((int)weaponType, motion);
                break;
            case TimelineType.Damage:
                foreach (var weaponType in weaponTypes)
                    yield return Path((int)weaponType, ESkillMotionType.Default);
                break;
            default:
                yield return Path(OriginalWeaponId, ESkillMotionType.Default);
                break;
        }
    }

    protected override IEnumerable<string> GetSwapAnimationPathsCore(AnimationTrack animationTrackAsset)
    {
        foreach (var clip in animationTrackAsset.Clips)
        {
            if ((clip.Asset as AnimationClipAsset)?.Animation is not { } animation)
            {
                // The empty string holds the clip's place, so the results stay in step with the
                // track's clips, one for each.
                yield return "";
                continue;
            }
            var name = animation.Name;
            // This test must come first: a name like arv_001_02_sortie_0012_start also matches
            // UnitClip, which would keep the weapon id 0012. For a unit of category 3, no 1 and
            // weapon 34 it becomes 3D/Motions/ARV/003/01/arv_003_01_sortie_0034_start.
            if (OriginalWeaponClip().Match(name) is { Success: true } original)
                yield return Format(
                    "{0}{1}_{2:D4}{3}",
                    animationPrefix,
                    original.Groups[1].Value,
                    OriginalWeaponId,
                    original.Groups[2].Value
                );
            else if (UnitClip().Match(name) is { Success: true } own)
                yield return animationPrefix + own.Groups[1].Value;
            else
                yield return name;
        }
    }

    public override IEnumerable<string> SubAssetPaths()
    {
        var paths = new List<string>();
        // All four parts are listed without asking whether they exist; AttachWeapons builds only
        // parts 1 and 2.
        for (var k = 1; k <= 4; k++)
            paths.Add(BattleAssetPathResolver.OriginalWeaponLoadPath(OriginalWeaponId, k));
        if (MainWeaponId > 0)
            paths.Add(BattleAssetPathResolver.CustomWeaponLoadPath(MainWeaponId));
        if (SubWeaponId > 0)
            paths.Add(BattleAssetPathResolver.CustomWeaponLoadPath(SubWeaponId));
        // The pattern with var always matches and only names the path; Contains is what drops a
        // weapon already listed as main, sub or an earlier enemy weapon.
        foreach (var weapon in EnemyWeaponIds.Where(id => id > 0))
            if (BattleAssetPathResolver.CustomWeaponLoadPath(weapon) is var path && !paths.Contains(path))
                paths.Add(path);
        paths.Add(BattleAssetPathResolver.AiAssetPath(Ai));
        paths.Add(BattleAssetPathResolver.VoiceDataAssetPath(Pilot.characterId));
        paths.Add(OverrideControllerAssetName);
        return paths;
    }

    /// <summary>The model with its weapons in hand, its controller, AI, voice and states.</summary>
    public override ArvInstanceData Instantiate(
        BattleLocator locator,
        EUnitPosition position,
        Node? parent,
        IBattleAssetAgent? assetAgent
    ) =>
        InstantiateModel(
            locator,
            position,
            parent,
            assetAgent,
            AddController,
            (assets, agent, model, controller) => FitOut(locator, assets, agent, model, controller)
        );

    /// <summary>
    /// A controller or thruster list already on the model is kept, so a model's own settings win
    /// over the shared default.
    /// </summary>
    static ArvBattleController AddController(Node model)
    {
        var controller = model.GetOrAdd<ArvBattleController>();
        controller.IdleThrusterEffectList ??= BattleControllerBase.MachineThrusters;
        return controller;
    }

    /// <summary>An Arv holds its weapons at its hands' attach points, and speaks with its pilot's voice.</summary>
    BattleVoiceData? FitOut(
        BattleLocator locator,
        BattleAssetManager assets,
        IBattleAssetAgent? assetAgent,
        Node model,
        BattleControllerBase controller
    )
    {
        var right = model.DeepFind(TimelineStrings.AttachPointName(EWeaponPosition.R1));
        var left = model.DeepFind(TimelineStrings.AttachPointName(EWeaponPosition.L1));
        AttachWeapons(locator, assets, assetAgent, (ArvBattleController)controller, right, left);
        return assets.GetLoaded<BattleVoiceData>(
            BattleAssetPathResolver.VoiceDataAssetPath(Pilot.characterId),
            assetAgent
        );
    }

    void AttachWeapons(
        BattleLocator locator,
        BattleAssetManager assets,
        IBattleAssetAgent? agent,
        ArvBattleController controller,
        Node? right,
        Node? left
    )
    {
        // The asset must be loaded already. The node takes the last part of the path as its name:
        // a/b/sword gives sword, and a path without a slash is used whole.
        Node Build(string path, Node? under)
        {
            var weapon = assets.GetLoaded<Template>(path, agent)!.Instantiate(under);
            weapon.Name = path[(path.LastIndexOf('/') + 1)..];
            return weapon;
        }
        var original = Build(BattleAssetPathResolver.OriginalWeaponLoadPath(OriginalWeaponId, 1), right);
        var second = BattleAssetPathResolver.OriginalWeaponLoadPath(OriginalWeaponId, 2);
        // Part 2 is optional and goes in the left hand. The catalog is asked first because Build
        // counts on the asset being there.
        if (assets.ExistsInCatalog(second))
            controller.SetWeapon((int)EWeaponSlot.Default, [original, Build(second, left)]);
        else
            controller.SetWeapon((int)EWeaponSlot.Default, original);
        void CreateCustomWeapon(int slot, int weaponId)
        {
            // An enemy's weapon goes in the slot of its id, which may be one of the fixed slots already filled.
            if (weaponId <= 0 || controller.HasWeapon(slot))
                return;
            var path = BattleAssetPathResolver.CustomWeaponLoadPath(weaponId);
            var weapon = Build(path, right);
            // A twin sword is one asset built twice, once for each hand.
            if ((WeaponType)Tables.WeaponParamMasterTable.FindByWeaponId(weaponId).WeaponType == WeaponType.TwinSword)
                controller.SetWeapon(slot, [weapon, Build(path, left)]);
            else
                controller.SetWeapon(slot, weapon);
        }
        // Missing battle data counts as not PvP, so enemy weapons are attached then too. An id
        // listed twice is built once, because its slot is taken the second time.
        if (locator.BattleData?.SceneType != EBattleSceneType.Pvp)
            foreach (var weapon in EnemyWeaponIds)
                CreateCustomWeapon(weapon, weapon);
        CreateCustomWeapon((int)EWeaponSlot.Main, MainWeaponId);
        CreateCustomWeapon((int)EWeaponSlot.Sub, SubWeaponId);
        controller.ToggleVisibleWeapon(locator, (int)EWeaponSlot.Default, false);
    }
}
