namespace Velmar.Dialogs;

/// <summary>How often a pop-up news item opens. A value outside these opens every time.</summary>
public enum PushInfoShowType
{
    EveryTime = 0,

    /// <summary>Only while the device has no record of having shown it.</summary>
    OncePeriod = 1,

    /// <summary>Again once the day's update time has passed since it last opened.</summary>
    OnceDay = 2,
}
