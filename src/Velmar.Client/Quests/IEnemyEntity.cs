namespace Velmar.Quests;

/// <summary>An enemy of a quest, as it is shown before the battle.</summary>
public interface IEnemyEntity
{
    /// <summary>Otherwise it is a Qorv.</summary>
    bool IsArv { get; }

    /// <summary>The asset id of the Arv, or the id of the Qorv.</summary>
    int MachineId { get; }

    string MachineName { get; }

    string? PilotName { get; }

    bool IsBoss { get; }

    string SmallImagePath { get; }

    string MediumImagePath { get; }

    string HomeImagePath { get; }

    AttributeType Attribute { get; }

    int FrameType { get; }

    string? PilotImagePath { get; }

    int EnemyId { get; }

    int PilotId { get; }

    /// <summary>Whether the player may look at it before having beaten it.</summary>
    bool IsViewProfile { get; }
}
