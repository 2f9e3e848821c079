namespace Velmar.LocalServer;

/// <summary>What became of granted contents.</summary>
sealed class Receipt
{
    public List<Content> Received { get; } = [];

    /// <summary>What did not fit.</summary>
    public List<Content> SentToBox { get; } = [];

    public List<UserArvParameter> Arvs { get; } = [];

    public List<UserPilotParameter> Pilots { get; } = [];

    public List<UserScenecardParameter> Scenecards { get; } = [];
}
