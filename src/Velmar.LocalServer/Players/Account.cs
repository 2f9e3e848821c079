namespace Velmar.LocalServer;

/// <summary>What the server knows of a player that the game is never sent as a record.</summary>
sealed class Account
{
    public string FriendCode { get; set; } = "";

    public string? DeviceName { get; set; }

    public string? DeviceId { get; set; }

    public string? AdvertisementId { get; set; }

    /// <summary>The legal texts that were accepted, packed as the regulation table packs them.</summary>
    public int RegulationVersion { get; set; }

    public Sanction? Sanction { get; set; }

    public TimeSpan ClockShift { get; set; }

    /// <summary>Starts above the ids that the tutorial gives its own stand-in units.</summary>
    public long LastUniqueId { get; set; } = 1000;
}

enum BanState
{
    Warned = 1,
    Banned = 2,
}

/// <summary>A warning or a ban, and when it lapses.</summary>
sealed record Sanction(BanState State, string Notice, DateTime Until);
