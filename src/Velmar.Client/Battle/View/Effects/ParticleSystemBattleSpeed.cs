namespace Velmar.Battles;

/// <summary>
/// Lets the particle systems below an object follow the battle's speed and pause. The systems are those that were
/// active when it was made; the speed is written when it changes, and on the first frame.
/// </summary>
public sealed class ParticleSystemBattleSpeed : Component
{
    readonly List<ParticleSystem> mainModules = [];
    float previousBattleSpeed = -1;

    protected override void OnCreate() => mainModules.AddRange(Node.FindAllInChildren<ParticleSystem>());

    protected override void OnUpdate()
    {
        var speed = BattleTime.CurrentSpeed;
        if (IsApproximately(speed, previousBattleSpeed))
            return;
        foreach (var system in mainModules)
            system.Speed = speed;
        previousBattleSpeed = speed;
    }

    static bool IsApproximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
