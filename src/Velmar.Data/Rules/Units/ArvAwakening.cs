using Velmar.Database.ARV;

namespace Velmar.Units;

/// <summary>The awakening points of Arvs, as the growth screen shows them and the server takes them.</summary>
public sealed class ArvAwakening(IMasterTables master)
{
    /// <summary>The Arv's points in order; none for an Arv that cannot awaken.</summary>
    public IReadOnlyList<ArvAwakeningMaster> Points(int arvId) =>
        [.. master.ArvAwakeningMasterTable.FindRangeByArvIdAndAwakeningLevel((arvId, 1), (arvId, int.MaxValue))];

    public bool CanAwaken(int arvId) => Points(arvId).Count > 0;

    /// <summary>The point after the level reached, or none when the Arv is fully awakened.</summary>
    public ArvAwakeningMaster? Next(int arvId, int awakeningLevel) =>
        master.ArvAwakeningMasterTable.TryFindByArvIdAndAwakeningLevel((arvId, awakeningLevel + 1), out var row)
            ? row
            : null;

    /// <summary>What the points reached add to the Arv's stats.</summary>
    public (int Hp, int Attack) Bonus(int arvId, int awakeningLevel) =>
        Points(arvId)
            .Where(point => point.AwakeningLevel <= awakeningLevel)
            .Aggregate((Hp: 0, Attack: 0), (sum, point) => (sum.Hp + point.HpUp, sum.Attack + point.AttackUp));
}
