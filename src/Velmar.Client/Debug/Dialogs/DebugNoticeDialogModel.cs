using Velmar.Apis.CommonResponse;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Notices;

namespace Velmar.Debugs;

/// <summary>Queues notices made by hand, as if a response had brought them, and shows the queue.</summary>
public sealed class DebugNoticeDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    const int ExchangeOpenMinutes = 60;

    public NoticeType NoticeType { get; set; } = NoticeType.Message;

    public NoticeMessage NoticeMessage { get; } = new("", "");

    /// <summary>The unlock and the mission that the next notice names.</summary>
    public int Id { get; set; }

    /// <summary>The notices added since the last show.</summary>
    public int Count { get; set; }

    public void Add()
    {
        Count++;
        var notice = new Notice(
            (int)NoticeType,
            NoticeMessage,
            null,
            new NoticeMissionClear(Id),
            new NoticeOpenSuddenExchange(
                1,
                ServerInfo.Instance.NowTime.CurrentValue.AddMinutes(ExchangeOpenMinutes).ToTimestamp()
            ),
            new NoticeUnlock(Id)
        );
        NoticeQueue.Instance.AddNotice((int)NoticeType, NoticeFactory.Instance.Create(notice));
    }

    public void Show()
    {
        if (Count <= 0)
            return;
        Close();
        Count = 0;
        Scope.Current.Start(() => NoticeQueue.Instance.ShowAll(AssetManagerUtility.CreateAssetManager()));
    }
}
