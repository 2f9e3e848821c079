namespace Velmar.Apis.Users;

/// <summary>The player's stack of one kind of thing: how many are held, and when the server made, changed or removed it.</summary>
public interface IHeldStack : IDeletable
{
    int Quantity { get; set; }
    string? CreatedAt { get; set; }
    string? UpdatedAt { get; set; }
    new string? DeletedAt { get; set; }
}
