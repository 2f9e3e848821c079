namespace Velmar.Apis.Unit;

/// <summary>Visits the unit top screen.</summary>
[Request<UnitTopData>("unit/top")]
public sealed partial class UnitTopRequest;

/// <summary>The campaigns that are running.</summary>
[ApiRecord]
public sealed partial class UnitTopData(int[] openCampaignIds);
