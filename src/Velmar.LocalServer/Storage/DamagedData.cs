namespace Velmar.LocalServer;

/// <summary>A stored record, or the file itself, that cannot be read. No retry mends it, so its place is named once.</summary>
sealed class DamagedDataException(string place, Exception cause)
    : Exception($"The server's stored {place} cannot be read: {cause.Message}", cause)
{
    /// <summary>What is damaged, such as a record's table and key, which stays the same on every attempt.</summary>
    public string Place => place;
}
