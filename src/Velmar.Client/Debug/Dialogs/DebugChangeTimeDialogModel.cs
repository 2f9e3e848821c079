using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Velmar.Apis.Debug.Time;
using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.Debugs;

/// <summary>
/// Composes a date and time and asks the server to move this player's clock there; then, unless asked not to, the game
/// starts again from the title, since every screen holds times of the old clock. The years offered lie around the
/// server's own date.
/// </summary>
public sealed partial class DebugChangeTimeDialogModel : DialogModelBase
{
    /// <summary>How many years before and after the server's year are offered.</summary>
    public const int YearsAround = 2;

    public const int EndMonth = 12;
    public const int EndDay = 31;
    public const int EndHour = 23;
    public const int EndMinute = 59;
    public const int EndSecond = 59;

    /// <summary>yyyyMMddHHmmss.</summary>
    public const int TimeTextCount = 14;

    readonly Subject<string> changeDirectInput = new();
    readonly ReactiveProperty<bool> activeExecuteButton = new(false);
    readonly IRequest request;
    readonly Regex regex = NonDigit();
    string changeTime = "";

    public DebugChangeTimeDialogModel(IRequestFactory requestFactory)
        : base(shouldBackgroundClose: true)
    {
        request = requestFactory.Create();
        (StartYear, EndYear) = (NowDateTime.Year - YearsAround, NowDateTime.Year + YearsAround);
        YearsOptionData = [.. Numbers(StartYear, EndYear, "{0}")];
        MonthsOptionData = [.. Numbers(1, EndMonth, "{0:D2}")];
        DaysOptionData = [.. Numbers(1, EndDay, "{0:D2}")];
        HoursOptionData = [.. Numbers(0, EndHour, "{0:D2} h")];
        MinutesOptionData = [.. Numbers(0, EndMinute, "{0:D2} min")];
        SecondsOptionData = [.. Numbers(0, EndSecond, "{0:D2} s")];
    }

    public int StartYear { get; }
    public int EndYear { get; }

    public Observable<string> ChangeDirectInput => changeDirectInput;

    public ReadOnlyReactiveProperty<bool> ActiveExecuteButton => activeExecuteButton;

    public bool IsTopTransition { get; set; } = true;

    public List<string> YearsOptionData { get; }
    public List<string> MonthsOptionData { get; }
    public List<string> DaysOptionData { get; }
    public List<string> HoursOptionData { get; }
    public List<string> MinutesOptionData { get; }
    public List<string> SecondsOptionData { get; }

    public DateTime NowDateTime => ServerInfo.Instance.NowTime.CurrentValue;

    public string NowTime => NowDateTime.ToTimestamp();

    public string ServerTime => ServerInfo.Instance.ServerTime.CurrentValue.ToTimestamp();

    public void ChangeDropdown(string year, string month, string day, string hour, string minute, string second) =>
        changeDirectInput.OnNext(
            string.Concat(((string[])[year, month, day, hour, minute, second]).Select(part => regex.Replace(part, "")))
        );

    public void OnChangeDirectInput(string time)
    {
        changeTime = time;
        activeExecuteButton.Value = time.Length == TimeTextCount;
    }

    /// <summary>The server refuses a date that does not exist, and its error says so; nothing changes then.</summary>
    public async Task ChangeTime()
    {
        var text = new StringBuilder();
        foreach (var (index, character) in changeTime.Index())
            text.Append(
                    index switch
                    {
                        4 or 6 => "-",
                        8 => " ",
                        10 or 12 => ":",
                        _ => "",
                    }
                )
                .Append(character);
        await request.Send(new TimeChangeRequest(text.ToString(), false));
        if (IsTopTransition)
            await TransitionInstructor.Instance.LoadScene(SceneDefine.Top, isHistoryReset: true);
    }

    static IEnumerable<string> Numbers(int from, int to, string format) =>
        Enumerable
            .Range(from, to - from + 1)
            .Select(number => string.Format(CultureInfo.InvariantCulture, format, number));

    [GeneratedRegex("[^0-9]")]
    private static partial Regex NonDigit();
}
