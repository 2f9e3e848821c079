namespace Velmar.Database.Pulvo;

/// <summary>What a package does after its last step.</summary>
[Master]
public sealed partial class PulvoGimmickStepMaster(
    [Key, References<PulvoMaster>(IsRequired = true)] int pulvoId,
    [Key, References<PulvoPackageMaster>(IsRequired = true, Field = nameof(PulvoPackageMaster.PulvoPackageId))]
        int pulvoPackageId,
    int stepLastLoopType,
    int stepLoopCount,
    int stepLoopResetType
);

/// <summary>One step of a package: its price, its draws and its bonuses.</summary>
/// <param name="additionalLotteryPackageId">A second lottery, drawn besides the main one.</param>
[Master]
public sealed partial class PulvoGimmickStepUpMaster(
    [Key, References<PulvoMaster>(IsRequired = true)] int pulvoId,
    [Key, References<PulvoPackageMaster>(IsRequired = true, Field = nameof(PulvoPackageMaster.PulvoPackageId))]
        int pulvoPackageId,
    [Key] int step,
    int maxAnyExecCount,
    [References<PulvoPriceMaster>(IsRequired = true)] int priceId,
    [References<PulvoLotteryPackageMaster>(IsRequired = true)] int lotteryPackageId,
    int lotteryCount,
    [References<PulvoLotteryPackageMaster>(None = NoRow.Zero)] int additionalLotteryPackageId,
    int additionalLotteryCount,
    int limitExecCount,
    [References<PulvoGimmickStepBonusLotteryPackageMaster>(IsRequired = true, None = NoRow.Zero, Order = 1)]
        int bonusLotteryPackageId,
    [References<PulvoGimmickStepBonusPackageMaster>(IsRequired = true, None = NoRow.Zero)] int bonusPackageId
);

/// <summary>One content of a step's fixed bonus.</summary>
[Master]
public sealed partial class PulvoGimmickStepBonusPackageMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int bonusPackageId,
    [Key] int sequenceNumber,
    [References<PulvoBonusContentPackageMaster>(IsRequired = true)] int bonusContentPackageId
);

/// <summary>The bonus lottery of a step.</summary>
[Master]
public sealed partial class PulvoGimmickStepBonusLotteryPackageMaster(
    [Key] int bonusLotteryPackageId,
    [References<PulvoBonusLotteryDrawingMaster>(IsRequired = true)] int bonusLotteryDrawingId
);
