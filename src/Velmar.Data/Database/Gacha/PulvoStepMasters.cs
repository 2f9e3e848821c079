namespace Velmar.Database.Pulvo;

/// <summary>What a package does after its last step.</summary>
[Master]
public sealed partial class PulvoGimmickStepMaster(
    [Key, References<PulvoMaster>] int pulvoId,
    [Key, References<PulvoPackageMaster>(Field = nameof(PulvoPackageMaster.PulvoPackageId))] int pulvoPackageId,
    int stepLastLoopType,
    int stepLoopCount,
    int stepLoopResetType
);

/// <summary>One step of a package: its price, its draws and its bonuses.</summary>
/// <param name="additionalLotteryPackageId">A second lottery, drawn besides the main one.</param>
[Master]
public sealed partial class PulvoGimmickStepUpMaster(
    [Key, References<PulvoMaster>] int pulvoId,
    [Key, References<PulvoPackageMaster>(Field = nameof(PulvoPackageMaster.PulvoPackageId))] int pulvoPackageId,
    [Key] int step,
    int maxAnyExecCount,
    [References<PulvoPriceMaster>] int priceId,
    [References<PulvoLotteryPackageMaster>] int lotteryPackageId,
    int lotteryCount,
    [References<PulvoLotteryPackageMaster>(None = NoRow.Zero)] int additionalLotteryPackageId,
    int additionalLotteryCount,
    int limitExecCount,
    [References<PulvoGimmickStepBonusLotteryPackageMaster>(None = NoRow.Zero)] int bonusLotteryPackageId,
    [References<PulvoGimmickStepBonusPackageMaster>(None = NoRow.Zero)] int bonusPackageId
);

/// <summary>One content of a step's fixed bonus.</summary>
[Master]
public sealed partial class PulvoGimmickStepBonusPackageMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int bonusPackageId,
    [Key] int sequenceNumber,
    [References<PulvoBonusContentPackageMaster>] int bonusContentPackageId
);

/// <summary>The bonus lottery of a step.</summary>
[Master]
public sealed partial class PulvoGimmickStepBonusLotteryPackageMaster(
    [Key] int bonusLotteryPackageId,
    [References<PulvoBonusLotteryDrawingMaster>] int bonusLotteryDrawingId
);
