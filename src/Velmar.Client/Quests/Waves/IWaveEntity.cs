namespace Velmar.Quests;

/// <summary>One wave of a quest's battle, for display.</summary>
public interface IWaveEntity
{
    bool IsAppearanceBoss { get; set; }

    /// <summary>A bonus wave, which comes after the others when it comes at all.</summary>
    bool IsRare { get; set; }

    int WaveId { get; set; }

    int WaveNo { get; set; }

    /// <summary>In group order.</summary>
    IEnemyEntity[] Enemies { get; set; }
}

/// <inheritdoc cref="IWaveEntity"/>
public sealed class WaveEntity : IWaveEntity
{
    public bool IsAppearanceBoss { get; set; }

    public bool IsRare { get; set; }

    public int WaveId { get; set; }

    public int WaveNo { get; set; }

    public IEnemyEntity[] Enemies { get; set; } = [];
}
