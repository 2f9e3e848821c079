using Velmar.ArvGrowing;
using Velmar.Database.ARV;
using Velmar.Networks;
using Velmar.Units;
using AwakeningApi = Velmar.Apis.Arv.Awakening;

namespace Velmar.Enhance;

/// <summary>
/// The awakening points of Arvs, as the awakening panel asks about them: each point is an awakening level, reached in
/// order, and an Arv without points has an effect id of 0 and none to show.
/// </summary>
public partial class ArvGrowingRepository
{
    static ArvAwakening Awakenings => new(Tables);

    /// <summary>The ids of the points of the Arv whose awakening the effect id names, in order.</summary>
    public int[] GetAwakeningEffectIds(int awakeningEffectId) =>
        [.. Awakenings.Points(awakeningEffectId).Select(point => point.AwakeningLevel)];

    /// <summary>Reached, the one to reach next, or beyond it.</summary>
    public ArvAwakeningPointModel.ReleaseState GetPointState(long uniqueId, int pointId) =>
        Owned(uniqueId).AwakeningLevel is var reached && pointId <= reached
            ? ArvAwakeningPointModel.ReleaseState.Previous
        : pointId == reached + 1 ? ArvAwakeningPointModel.ReleaseState.Current
        : ArvAwakeningPointModel.ReleaseState.Next;

    public bool GetIsLastAwakeningPoint(int awakeningEffectId, int pointId) =>
        GetAwakeningEffectIds(awakeningEffectId) is [.., var last] && last == pointId;

    /// <summary>The coins of the point at that level; 0 past the last.</summary>
    public int GetAwakeningPriceCost(int arvId, int level) => Point(arvId, level)?.CostGamecoin ?? 0;

    /// <summary>The copies that the point consumes; 0 past the last.</summary>
    public int GetAwakeningUseMaterialCount(int arvId, int pointId) => Point(arvId, pointId)?.UseArvCount ?? 0;

    /// <summary>The player's other Arvs of that kind, whether they may be spent or not.</summary>
    public int GetAwakeningHaveMaterialCount(int arvId) =>
        (User.UserArvParameters ?? []).Count(arv => arv.ArvId == arvId) - 1;

    /// <summary>Whether enough copies of the Arv are free to be spent on the point: none locked or in a deck.</summary>
    public bool GetHaveAwakeningItem(long uniqueId, int pointId)
    {
        var arv = Owned(uniqueId);
        return FreeCopies(arv.ArvUniqueId, arv.ArvId).Length >= GetAwakeningUseMaterialCount(arv.ArvId, pointId);
    }

    /// <summary>The copies of the Arv that an awakening may take, in the order in which they would be offered.</summary>
    public long[] FreeCopies(long uniqueId, int arvId)
    {
        var decked = GetDeckArvIds().Concat(GetPvpDeckArvIds()).ToHashSet();
        return
        [
            .. (User.UserArvParameters ?? [])
                .Where(arv =>
                    arv.ArvId == arvId
                    && arv.ArvUniqueId != uniqueId
                    && !arv.IsLock
                    && !decked.Contains(arv.ArvUniqueId)
                )
                .Select(arv => arv.ArvUniqueId),
        ];
    }

    /// <summary>Whether the point has a second line, of attack, besides the one of HP.</summary>
    public bool GetIsActiveAwakeningParameter_2(ArvParameter parameter, int pointId) =>
        Point(parameter.ArvId, pointId) is { AttackUp: > 0 };

    public string GetAwakeningParameterName(ArvParameter parameter, ArvAwakeningParameterModel.ParameterType type) =>
        GetText<UnitsText>(type == ArvAwakeningParameterModel.ParameterType.Parameter_1 ? "ResultHp" : "ResultAttack");

    /// <summary>What the point adds on that line, or empty where it adds nothing.</summary>
    public string GetAwakeningParameterValue(
        ArvParameter parameter,
        ArvAwakeningParameterModel.ParameterType type,
        int pointId
    ) =>
        Point(parameter.ArvId, pointId) is { } point
        && (type == ArvAwakeningParameterModel.ParameterType.Parameter_1 ? point.HpUp : point.AttackUp)
            is > 0
                and var up
            ? $"+{Formats.Count(up)}"
            : "";

    /// <summary>The number of the Arv's last point, which the panel shows as the highest level.</summary>
    public int GetAwakeningLevelMax(int arvId) => Awakenings.Points(arvId).Count;

    /// <summary>Takes the Arv to its next point, spending the copies named.</summary>
    public async Task Awakening(long uniqueId, long[] consumedUniqueIds) =>
        await Request.Send(new AwakeningApi.AwakeningRequest(uniqueId, consumedUniqueIds));

    static ArvAwakeningMaster? Point(int arvId, int level) =>
        Tables.ArvAwakeningMasterTable.TryFindByArvIdAndAwakeningLevel((arvId, level), out var point) ? point : null;
}
