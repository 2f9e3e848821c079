using Velmar.Database.Transition;

namespace Velmar.Database.Homes;

/// <summary>The particle effects that the home screen lays over a background, and their colour (0 to 255).</summary>
[Master]
public sealed partial class HomeBackgroundMaster(
    [Key] int backgroundId,
    string frontEffectName,
    string backEffectName,
    int effectColorR,
    int effectColorG,
    int effectColorB
);

/// <summary>A banner of the home screen, shown from its start until just before its end, highest priority first.</summary>
[Master]
public sealed partial class HomeBannerMaster(
    [Key] int bannerId,
    string bannerPath,
    string startTime,
    string endTime,
    [References<TransitionMaster>(None = NoRow.Zero)] int transitionId,
    int priority,
    [References<HomeBannerHideConditionMaster>(None = NoRow.Zero)] int hideConditionGroupId
);

/// <summary>One condition under which a banner is hidden.</summary>
[Master]
public sealed partial class HomeBannerHideConditionMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int hideConditionGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    int hideConditionType,
    [NamesNothing("read by nothing, and its type names no table")] int hideConditionTargetId
);

/// <summary>The time of day, both ends included, in which a category of voice lines is spoken.</summary>
[Master]
public sealed partial class HomeTimeCategoryMaster([Key] int timeCategory, string startTime, string endTime);

/// <summary>An occasion on which characters speak.</summary>
[Master]
public sealed partial class VoiceCategoryMaster([Key] int voiceCategory);
