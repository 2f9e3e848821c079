namespace Velmar.Battles;

/// <summary>
/// Keeps the battle's director at the battle's pace: its speed, its pauses and its hit slow-downs, or a tenth of that
/// while the last blow of a won battle is shown. Disabled, it leaves the director at the speed it was given.
/// </summary>
public sealed class DirectorBattleSpeed : Component
{
    const float SuperSlowFactor = 0.1f;

    public bool SuperSlowMotion { get; set; }

    protected override void OnUpdate()
    {
        if (Node.Get<Director>() is not { } director)
            return;
        var scale = BattleTime.CurrentSpeed;
        director.Speed = SuperSlowMotion ? scale * SuperSlowFactor : scale;
    }

    /// <summary>A disabled component plays the director at the plain pace.</summary>
    protected override void OnDisable()
    {
        if (Node.Get<Director>() is { } director)
            director.Speed = 1;
    }
}
