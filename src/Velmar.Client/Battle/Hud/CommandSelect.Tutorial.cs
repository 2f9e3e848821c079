/*
 * Lets the rest of the assembly reach the panel's nodes and keys and ask whether it is ready.
 */
namespace Velmar.Battles;

public partial class CommandSelect
{
    internal RectNode Content => content;
    internal CommandSelectPerformer Performer => performer;
    internal RectNode SkillDetail => skillDetail;
    internal RectNode RageRoot => rageRoot;

    /// <summary>Waiting for the player's command, with nothing of the panel still moving.</summary>
    internal bool IsAwaitingCommand => content.IsActiveInHierarchy && IsShowSettled && !performer.IsPlaying;

    /// <summary>
    /// The constructor fills `skillButtons` with five keys, one per type; a type without one throws
    /// instead of giving null.
    /// </summary>
    internal CommandSelectSkillButton ButtonOf(ECommandSkillType type) =>
        Array.Find(skillButtons, button => button.SkillType == type)
        ?? throw new InvalidOperationException($"The command panel has no {type} button.");
}
