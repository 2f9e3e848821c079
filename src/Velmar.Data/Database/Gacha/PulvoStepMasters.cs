namespace Velmar.Database.Pulvo;

/// <summary>What a package does after its last step.</summary>
[Master]
public sealed partial class PulvoGimmickStepMaster(
    [Key] int pulvoId,
    [Key] int pulvoPackageId,
    int stepLastLoopType,
    int stepLoopCount,
    int stepLoopResetType
)
{
    public void Validate(RecordValidator validator)
    {
        validator.CheckExists<PulvoMaster>(PulvoId);
        validator.CheckExists(PulvoPackageId, (PulvoPackageMaster row) => row.PulvoPackageId);
    }
}

/// <summary>One step of a package: its price, its draws and its bonuses.</summary>
/// <param name="additionalLotteryPackageId">A second lottery, drawn besides the main one.</param>
[Master]
public sealed partial class PulvoGimmickStepUpMaster(
    [Key] int pulvoId,
    [Key] int pulvoPackageId,
    [Key] int step,
    int maxAnyExecCount,
    int priceId,
    int lotteryPackageId,
    int lotteryCount,
    int additionalLotteryPackageId,
    int additionalLotteryCount,
    int limitExecCount,
    int bonusLotteryPackageId,
    int bonusPackageId
)
{
    public void Validate(RecordValidator validator)
    {
        validator.CheckExists<PulvoMaster>(PulvoId);
        validator.CheckExists(PulvoPackageId, (PulvoPackageMaster row) => row.PulvoPackageId);
        validator.CheckExists<PulvoPriceMaster>(PriceId);
        validator.CheckExists<PulvoLotteryPackageMaster>(LotteryPackageId);
        validator.CheckExistsUnlessZero<PulvoGimmickStepBonusPackageMaster>(BonusPackageId);
        validator.CheckExistsUnlessZero<PulvoGimmickStepBonusLotteryPackageMaster>(BonusLotteryPackageId);
    }
}

/// <summary>One content of a step's fixed bonus.</summary>
[Master]
public sealed partial class PulvoGimmickStepBonusPackageMaster(
    [Key] int bonusPackageId,
    [Key] int sequenceNumber,
    int bonusContentPackageId
)
{
    public void Validate(RecordValidator validator) =>
        validator.CheckExists<PulvoBonusContentPackageMaster>(BonusContentPackageId);
}

/// <summary>The bonus lottery of a step.</summary>
[Master]
public sealed partial class PulvoGimmickStepBonusLotteryPackageMaster(
    [Key] int bonusLotteryPackageId,
    int bonusLotteryDrawingId
)
{
    public void Validate(RecordValidator validator) =>
        validator.CheckExists<PulvoBonusLotteryDrawingMaster>(BonusLotteryDrawingId);
}
