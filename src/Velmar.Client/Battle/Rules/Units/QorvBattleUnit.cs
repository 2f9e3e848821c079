/*
 * Supplies the skills, asset paths and model of a big enemy's body or drone, working from its
 * category, its number and the master tables. Timeline paths are all built by TimelineAssetName,
 * and animation paths start from animationPrefix. SubAssetPaths walks the drone group and the
 * summon effects of the skills; it returns the paths to load and, on the way, fills SkelkDataList,
 * which SummonableMachineIds reads. Instantiate passes AddController on to InstantiateModel.
 * IsSkelk steers both the thrusters and IsParent, so it has to be set before either is used.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Velmar.Database.QORV;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>A drone that a big enemy can bring: its Qorv id and model.</summary>
public readonly record struct SkelkData(int MachineId, int Category, int Number);

/// <summary>A big enemy's body, or a drone. Its parts are units of their own (<see cref="QorvPartsBattleUnit"/>).</summary>
public partial class QorvBattleUnit : BattleUnitBase
{
    /// <summary>
    /// The invariant culture keeps asset paths the same whatever the player's locale.
    /// </summary>
    static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Group 1 is what follows the category and number: "attack" in "qorv_007_02_attack".
    /// </summary>
    [GeneratedRegex("qorv_[0-9]{3}_[0-9]{2}_(.*)")]
    private static partial Regex QorvClip();

    /// <summary>Its Qorv row has no drone group: it is a drone itself.</summary>
    public bool IsSkelk;

    public EUnitPosition[] PartsPositions = [];

    public int[] PartsParamIds = [];

    /// <summary>The drones its summons can bring, filled by <see cref="SubAssetPaths"/>; the same drone may repeat.</summary>
    public List<SkelkData> SkelkDataList = [];

    public override bool IsQorv => true;

    public virtual bool IsParts => false;

    /// <summary>Neither a part nor a drone.</summary>
    public bool IsParent => !IsParts && !IsSkelk;

    /// <summary>
    /// Category 7, number 2 gives "3D/Motions/QORV/007/02/qorv_007_02_"; a clip's own suffix is
    /// appended to it.
    /// </summary>
    protected override string animationPrefix =>
        Format("3D/Motions/QORV/{0:D3}/{1:D2}/qorv_{2:D3}_{3:D2}_", category, no, category, no);

    public override string OverrideControllerAssetName =>
        BattleAssetPathResolver.OverrideControllerQorvAssetName(category, no);

    /// <summary>
    /// A slot with no skill gives skill id 0 here, where GetEnemySkillMasterCore throws.
    /// </summary>
    protected override SkillData GetEnemySkillData(ECommandSkillType skillType)
    {
        var key = SlotKey(skillType);
        return new(
            skillType,
            enemySkillMasters.GetValueOrDefault(key)?.EnemySkillId ?? 0,
            EWeaponAttribute.None,
            WeaponType.Mace
        );
    }

    protected override EWeaponAttribute GetEnemySkillWeaponAttributeCore(ECommandSkillType skillType) =>
        EWeaponAttribute.Slash;

    /// <summary>
    /// The range pattern compares enum values, so Skill3 to Skill10 must stay contiguous, with no
    /// other kind between them.
    /// </summary>
    protected override int GetEnemySkillMasterCore(ECommandSkillType skillType) =>
        skillType switch
        {
            ECommandSkillType.SkillNormal => NormalSkillId,
            ECommandSkillType.SkillExtra => ExtraSkillId,
            ECommandSkillType.SkillFirst
            or ECommandSkillType.SkillSecond
            or (>= ECommandSkillType.Skill3 and <= ECommandSkillType.Skill10) => EnemySkill(skillType)?.EnemySkillId
                ?? throw new InvalidOperationException($"The big enemy has no skill of the kind {skillType}."),
            _ => throw new InvalidOperationException($"A big enemy has no skill of the kind {skillType}."),
        };

    public override string GetTimelineAssetName(
        int id,
        int number,
        int weaponGroupId,
        TimelineType timelineType,
        bool isMirror,
        ESkillMotionType motionType
    ) => TimelineAssetName(id, number, weaponGroupId, timelineType, isMirror);

    /// <summary>The path of a big enemy's timeline; its kinds do not depend on a skill's motion.</summary>
    public static string TimelineAssetName(
        int id,
        int number,
        int weaponGroupId,
        TimelineType timelineType,
        bool isMirror
    )
    {
        // The group number is padded to four digits for these five kinds and to three for the
        // rest: group 1 becomes "0001" or "001". The placeholders are filled by the inner Format
        // call below.
        var name = timelineType
            is TimelineType.BattleStart
                or TimelineType.NormalSkill
                or TimelineType.ExtraSkill
                or TimelineType.Win
                or TimelineType.FreeCameraNormal
            ? "timeline_qorv{0:D3}_{1:D2}_{2:D4}_t{3:D4}"
            : "timeline_qorv{0:D3}_{1:D2}_{2:D3}_t{3:D4}";
        // For id 7, number 2, group 1 and a kind with the short padding, this gives
        // "3D/Timelines/007/02/timeline_qorv007_02_001_t", then the kind's value in four digits,
        // then "_mirror" if asked for.
        return Format(
            "3D/Timelines/{0:D3}/{1:D2}/{2}{3}",
            id,
            number,
            Format(name, id, number, weaponGroupId, (int)timelineType),
            isMirror ? "_mirror" : ""
        );
    }

    protected override string GetTimelinePathCore(
        BattleLocator locator,
        EUnitPosition position,
        TimelineType type,
        ESkillMotionType motionType
    ) => GetTimelineAssetName(category, no, 0, type, false, ESkillMotionType.Default);

    protected override IEnumerable<string> GetTimelinePathsCore(bool isEnemy, TimelineType type)
    {
        // Both conditions are needed: an enemy still gets the plain path for a kind that cannot be
        // mirrored.
        var mirror = isEnemy && type.IsMirrorableType();
        string Path(int group) => GetTimelineAssetName(category, no, group, type, mirror, ESkillMotionType.Default);
        switch (type)
        {
            case TimelineType.BattleStart:
                yield return Path(0);
                break;
            // The weapon type's value serves as the group number, so there is one damage timeline
            // per type.
            case TimelineType.Damage:
                foreach (var weaponType in Enum.GetValues<WeaponType>())
                    yield return Path((int)weaponType);
                break;
            case TimelineType.CommandSkill:
                yield return Path(1);
                yield return Path(1);
                break;
            default:
                yield return Path(1);
                break;
        }
    }

    protected override IEnumerable<string> GetSwapAnimationPathsCore(AnimationTrack animationTrackAsset)
    {
        // Yields one entry per clip, in track order, so results can be matched to clips by index.
        // "qorv_001_01_attack" on category 7, number 2 becomes the prefix for 007/02 plus
        // "attack". A clip without an animation gives an empty string, and a name that does not
        // match gives the bare prefix.
        foreach (var clip in animationTrackAsset.Clips)
            yield return (clip.Asset as AnimationClipAsset)?.Animation is { } animation
                ? animationPrefix
                    + (QorvClip().Match(animation.Name) is { Success: true } match ? match.Groups[1].Value : "")
                : "";
    }

    /// <summary>The AI ids of the drones that the enemy skill's summon effects bring; repeats are kept.</summary>
    public int[] GetSummonAiIds(int skillId)
    {
        // Id 0 means no skill, so the table is not searched for it.
        if (skillId == 0)
            return [];
        var skill = Tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(skillId);
        var ids = new List<int>();
        foreach (var effectId in skill.EnemySkillEffectIds)
        {
            if (effectId == 0)
                continue;
            var effect = Tables.EnemyActiveSkillEffectMasterTable.FindBySkillEffectId(effectId);
            // CustomizeValue_1 is read as a drone group only for summon effects, so this test must
            // come before DronesOf.
            if (!((EActiveSkillType)effect.ActiveSkillEffectId).IsSummonSkill())
                continue;
            foreach (var drone in DronesOf(effect.CustomizeValue_1))
                ids.Add(DroneParam(drone).AiId);
        }
        return [.. ids];
    }

    static IEnumerable<QorvSkelkGroupMaster> DronesOf(int groupId) =>
        Tables.QorvSkelkGroupMasterTable.All.Where(row => row.SkelkGroupId == groupId);

    /// <summary>
    /// Goes from the drone's enemy row to its variable parameters, and from there to the enemy
    /// parameters that hold its AI id and model.
    /// </summary>
    static Database.Battles.EnemyParamMaster DroneParam(QorvSkelkGroupMaster drone) =>
        Tables.EnemyParamMasterTable.FindByParamId(
            Tables
                .QorvVariableParamMasterTable.FindByParamId(
                    Tables.EnemyMasterTable.FindByEnemyId(drone.EnemyId).QorvVariableParamId
                )
                .EnemyParamId
        );

    /// <summary>
    /// The machine ids of the drones it can call, as <see cref="SubAssetPaths"/> finds them; a battle whose assets
    /// were not asked for yet works them out here.
    /// </summary>
    public IEnumerable<int> SummonableMachineIds()
    {
        // Called only for its effect on SkelkDataList, which works because SubAssetPaths builds
        // its list at once; as an iterator it would fill nothing here. SubAssetPaths appends, so
        // the empty-list test also keeps this method from adding the same drones twice.
        if (SkelkDataList.Count == 0 && IsParent)
            _ = SubAssetPaths();
        return SkelkDataList.Select(drone => drone.MachineId);
    }

    public override IEnumerable<string> SubAssetPaths()
    {
        var paths = new List<string> { BattleAssetPathResolver.AiAssetPath(Ai), OverrideControllerAssetName };
        var aiIds = new List<int>();
        var group = Tables.QorvParamMasterTable.FindByQorvId(Id).SkelkGroupId;
        // Without a drone group, only the unit's own AI and controller paths are returned.
        if (group > 0)
            foreach (var drone in DronesOf(group))
            {
                aiIds.AddRange(GetSummonAiIds(NormalSkillId).Where(id => id >= 1));
                aiIds.AddRange(GetSummonAiIds(ExtraSkillId).Where(id => id >= 1));
                // The model, controller and SkelkDataList entry are added once per drone row and
                // summoned AI id: two rows and a skill that summons three give six entries. The
                // normal and extra skills above add AI ids only.
                foreach (var skillId in EnemySkillMasterIds ?? [])
                foreach (var aiId in GetSummonAiIds(skillId))
                {
                    // An AI id below 1 has no asset to load, but the drone's model is still added.
                    if (aiId >= 1)
                        aiIds.Add(aiId);
                    var param = DroneParam(drone);
                    var (c, n) = (param.UnitCategory, param.UnitNo);
                    paths.Add(Format("3D/Models/QORV/{0:D3}/{1:D2}/qorv_{2:D3}_{3:D2}", c, n, c, n));
                    paths.Add(BattleAssetPathResolver.OverrideControllerQorvAssetName(c, n));
                    SkelkDataList.Add(new(Tables.EnemyMasterTable.FindByEnemyId(drone.EnemyId).QorvId, c, n));
                }
            }
        // Distinct removes repeated AI ids only; model and controller paths may still repeat in
        // the result.
        paths.AddRange(aiIds.Distinct().Select(BattleAssetPathResolver.AiAssetPath));
        return paths;
    }

    /// <summary>The body's or drone's model with its controller, its AI and its states; it speaks with no voice.</summary>
    public override ArvInstanceData Instantiate(
        BattleLocator locator,
        EUnitPosition position,
        Node? parent,
        IBattleAssetAgent? assetAgent
    ) => InstantiateModel(locator, position, parent, assetAgent, AddController, fitOut: null);

    /// <summary>A drone idles with a machine's thrusters, a body with a Qorv's.</summary>
    QorvBattleController AddController(Node model)
    {
        var controller = model.GetOrAdd<QorvBattleController>();
        // A list already set on the model's controller is kept.
        controller.IdleThrusterEffectList ??= IsSkelk
            ? BattleControllerBase.MachineThrusters
            : BattleControllerBase.QorvThrusters;
        return controller;
    }
}
