using Velmar.Apis.Subtutorial.Complete;
using Velmar.Apis.Tutorial;

namespace Velmar.LocalServer;

/// <summary>The player's way through the opening tutorial and the help pages. Progress never goes backwards.</summary>
static class Tutorials
{
    const int FirstStep = 1;
    const int NamingStep = 6;
    const int LoginStep = 7;
    const int EndStep = 8;

    /// <summary>A sub-tutorial's number is its type times this, plus the id of its event.</summary>
    const int TypeFactor = 10_000_000;
    const int LastType = 99;

    public static bool IsInOpening(this Player player) => player.Tutorial.TutorialStep < LoginStep;

    /// <summary>
    /// The name given at the opening's naming step by a player who is made past the opening, as the developer tools
    /// make one: such a player has been through the naming step, and goes by a name of their own.
    /// </summary>
    public const string NameGivenAtOpening = "Tova Linden";

    public static void Begin(Player player)
    {
        player.Tutorial.OverwriteFrom(new(FirstStep, []));
        if (player.Call.Conditions.StartsPastTutorial)
            player.Common.Name = NameGivenAtOpening;
        if (
            player.Master.GameNumber(GameDefine.StartTutorialStep) >= LoginStep
            || player.Call.Conditions.StartsPastTutorial
        )
            Finish(player);
    }

    /// <summary>The first login is the tutorial's last step.</summary>
    public static void Close(Player player)
    {
        Refusal.Unless(!player.IsInOpening(), ErrorCode.TutorialOutOfStep);
        player.Tutorial.TutorialStep = EndStep;
    }

    public static void SkipAll(Player player)
    {
        if (player.IsInOpening())
        {
            player.Common.Name = NameGivenAtOpening;
            Finish(player);
        }
        int[] eventIds = [0, .. player.Master.EventMasterTable.All.Select(happening => happening.EventId)];
        player.Tutorial.SubtutorialCompleteData =
        [
            .. from type in Enumerable.Range(1, LastType) from eventId in eventIds select type * TypeFactor + eventId,
        ];
    }

    [Endpoint]
    static void GetStep(Player player, TutorialStepGetRequest _) => player.Report = Report.Basics;

    [Endpoint]
    static void UpdateStep(Player player, TutorialStepUpdateRequest request)
    {
        Refusal.Unless(request.Step is >= FirstStep and <= NamingStep, ErrorCode.TutorialOutOfStep);
        player.Tutorial.TutorialStep = Math.Max(player.Tutorial.TutorialStep, request.Step);
    }

    [Endpoint]
    static void Complete(Player player, TutorialCompleteRequest request)
    {
        if (!player.IsInOpening())
            return;
        Refusal.Unless(player.Tutorial.TutorialStep == NamingStep, ErrorCode.TutorialOutOfStep);
        if (!PlayerTexts.IsName(player.Master, request.Name))
        {
            // The game would send a refused request again for ever; this way it asks for another name.
            player.Call.SoftError = ErrorCode.InvalidName;
            return;
        }
        if (request.Name != TutorialCompleteRequest.SkipName)
            player.Common.Name = request.Name;
        Finish(player);
    }

    [Endpoint]
    static void CompleteSubtutorial(Player player, SubtutorialCompleteRequest request)
    {
        var (type, eventId) = Math.DivRem(request.SubtutorialNo, TypeFactor);
        Refusal.Unless(type is >= 1 and <= LastType);
        Refusal.Unless(eventId == 0 || player.Master.EventMasterTable.TryFindByEventId(eventId, out _));
        var target =
            request.TargetArvUniqueId == 0
                ? null
                : player.Arvs.Require(request.TargetArvUniqueId, ErrorCode.UnitNotOwned);
        var completed = player.Tutorial.SubtutorialCompleteData ?? [];
        if (completed.Contains(request.SubtutorialNo))
        {
            // A lesson's growth is made once; pages that are only read may be closed again.
            Refusal.Unless(!GrowthLessons.Grows(player, type), ErrorCode.TutorialOutOfStep);
            return;
        }
        player.Tutorial.SubtutorialCompleteData = [.. completed, request.SubtutorialNo];
        // What a lesson grows or draws is given once for its kind: the same lesson named with another event marks its
        // pages and gives nothing again.
        if (!completed.Any(number => number / TypeFactor == type))
            player.Raise(new SubtutorialCompleted(type, eventId, target));
    }

    static void Finish(Player player)
    {
        player.Tutorial.TutorialStep = LoginStep;
        StartingAccount.Equip(player);
        player.Raise(new TutorialCompleted());
    }
}
