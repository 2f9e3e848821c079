namespace Velmar.Battles;

/// <summary>Hand-made values of a big enemy's parts, for trying out battles against one.</summary>
public sealed class DummyQorvPartsData
{
    public DummyQorvPartsDataSet[] data = [];

    /// <summary>A copy of the first part with the id; there must be one.</summary>
    public DummyQorvPartsDataSet GetDummyData(int partsParamId) =>
        data.First(part => part.QorvPartsId == partsParamId) with
        { };

    public sealed record DummyQorvPartsDataSet
    {
        public int QorvPartsId { get; init; }
        public int PartsNo { get; init; }
        public AttributeType Attribute { get; init; }
        public int Hp { get; init; }
        public int Defense { get; init; }
        public bool WeakBlow { get; init; }
        public bool WeakSlash { get; init; }
        public bool WeakShoot { get; init; }
        public bool WeakBomb { get; init; }
        public bool WeakBeam { get; init; }
        public EBattleGaugeType GaugeType { get; init; }
    }
}

/// <summary>A hand-made drone, the unit that a big enemy summons.</summary>
public sealed class DummyQorvSkelkData
{
    public QorvBattleUnit? Data;
}
