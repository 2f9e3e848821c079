namespace Velmar.Database.Pulvo;

/// <summary>When a gacha is offered: from its start to before its end, either of which may be empty.</summary>
[Master]
public sealed partial class PulvoDisplayConditionTimeMaster([Key] int pulvoId, string startTime, string endTime)
{
    public void Validate(RecordValidator validator) => validator.CheckExists<PulvoMaster>(PulvoId);
}

/// <summary>What the player must hold for a gacha to be offered.</summary>
[Master]
public sealed partial class PulvoDisplayConditionHavingContentMaster(
    [Key] int pulvoId,
    int contentCategory,
    int contentId,
    int contentQuantity
)
{
    public void Validate(RecordValidator validator) => validator.CheckExists<PulvoMaster>(PulvoId);
}

/// <summary>For how many days after the tutorial a gacha is offered.</summary>
[Master]
public sealed partial class PulvoDisplayConditionDayFromTutorialClearMaster([Key] int pulvoId, int day)
{
    public void Validate(RecordValidator validator) => validator.CheckExists<PulvoMaster>(PulvoId);
}
