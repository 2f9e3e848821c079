using System.Globalization;
using Velmar.Apis.CommonResponse;
using Velmar.Database;
using Velmar.Toast;

namespace Velmar.Notices;

/// <summary>A mission has been cleared. One of a group that is not open to the player goes unmentioned.</summary>
public sealed class MissionClearNotice(NoticeMissionClear notice) : NoticeBase
{
    const int DefaultMissionType = 1;

    public override async Task Create()
    {
        // Without the resident toast layer, as in a game run without its start-up scene, there is nowhere to say it.
        if (!ToastManager.IsNotNull || Describe() is not var (missionType, text))
            return;
        var toast = new MissionClearToastModel(missionType, text, ToastSeconds);
        await MissionClearToastPresenter.Create(toast);
        await toast.OnCloseEnd.WaitAsync();
    }

    static bool IsActive(int groupId) =>
        UserDataCache.Instance.UserData.UserGameMissionGroups?.Any(group =>
            group.GameMissionGroupId == groupId && group.IsActive
        ) ?? false;

    (int MissionType, string Text)? Describe()
    {
        var (master, id) = (DatabaseManager.Instance, notice.GameMissionId);
        if (!master.GameMissionMasterTable.TryFindByGameMissionId(id, out var mission))
        {
            Log.Warning($"No mission master for GameMissionId:{id}");
            return (DefaultMissionType, string.Format(CultureInfo.InvariantCulture, "No master GameMissionId:{0}", id));
        }
        if (
            master.GameMissionGroupMasterTable.TryFindByGameMissionGroupId(mission.GameMissionGroupId, out var group)
            && !IsActive(group.GameMissionGroupId)
        )
            return null;
        if (!master.GameMissionTextMasterTable.TryFindByKey(mission.TitleKey, out var row))
            Log.Warning($"No mission text for GameMissionId:{id}");
        var text = row is null
            ? string.Format(CultureInfo.InvariantCulture, "No text GameMissionId:{0}", id)
            : row.Value;
        return (group?.MissionType ?? DefaultMissionType, text);
    }
}
