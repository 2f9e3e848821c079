namespace Velmar.Battles;

/// <summary>Lets an effect that plays on its own clock follow the battle's speed and pause.</summary>
public sealed class ParticleSystemBattleSpeed : Component
{
    protected override void OnUpdate()
    {
        foreach (var system in Node.FindAllInChildren<ParticleSystem>())
            system.Speed = BattleTime.CurrentSpeed;
    }
}
