namespace Velmar.Database.Games;

/// <summary>A named constant of the game.</summary>
[Master]
public sealed partial class GameDefineMaster([Key] string defineKey, string value);

/// <summary>A set of versions of the legal documents; the greatest is current.</summary>
/// <param name="regulationVersion">Decimal pairs: global consent, privacy option, terms of service, privacy policy.</param>
[Master]
public sealed partial class GameRegulationMaster([Key] int regulationVersion, string? htmlPath);
