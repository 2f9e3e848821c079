/*
 * Shows a mission-clear notice, its icon chosen by the model's mission type.
 */
namespace Velmar.Toast;

public sealed class MissionClearToastPresenter
    : NoticeToastPresenter<MissionClearToastPresenter, MissionClearToastModel>
{
    const int Beginner = 1;
    const int Event = 6;
    const int SideStoryNormal = 8;
    const int SideStoryDaily = 9;

    /// <summary>
    /// A type without an arm, such as 2, falls to notice_mission, so a new type still gets an icon.
    /// </summary>
    protected override string IconName =>
        model.MissionType switch
        {
            Beginner => "notice_beginner",
            Event or SideStoryNormal or SideStoryDaily => "notice_event",
            _ => "notice_mission",
        };
}
