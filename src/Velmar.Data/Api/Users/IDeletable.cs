namespace Velmar.Apis.Users;

/// <summary>An entry of one of the player's lists, which the server removes by sending it with a deletion time.</summary>
public interface IDeletable
{
    string? DeletedAt { get; }
}
