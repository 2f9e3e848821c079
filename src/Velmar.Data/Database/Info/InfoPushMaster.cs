using Velmar.Database.Transition;

namespace Velmar.Database.Info;

/// <summary>An announcement that opens over the home screen. One with a banner's id shows only with that banner.</summary>
/// <param name="transitionId">Below 1, the dialog has only its close button.</param>
/// <param name="showType">How often it opens, a <c>PushInfoShowType</c>: 0 every time, 1 once, 2 once a day.</param>
[Master]
public sealed partial class InfoPushMaster(
    [Key] int infoPushId,
    int operatingSystem,
    int priority,
    [NamesNothing("the number of its picture under the info folder")] int imageId,
    string? openAt,
    string? closeAt,
    [References<TransitionMaster>(None = NoRow.BelowOne)] int transitionId,
    int showType
);
