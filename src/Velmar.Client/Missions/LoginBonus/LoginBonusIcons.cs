using Velmar.Contents;
using Velmar.Database.LoginBonus;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.LoginBonus;

/// <summary>The reward of one day; in a dialog, one received content, whose id is then 0.</summary>
public sealed class LoginBonusData(long day, Content content) : ContentData(day, content);

/// <summary>A day of a sheet: its reward, and whether it has been received, is today, or comes next.</summary>
public sealed class LoginBonusItemIconModel : ContentModel
{
    readonly Subject<Unit> stampOnComplete = new();
    readonly Subject<Unit> nextDayOnComplete = new();

    public LoginBonusItemIconModel(ContentModel content, int day, int currentDay)
        : base(content.ContentData, content.IconModel, disableContentDetail: false, UnitDetailType.InitialStatus) =>
        (Day, CurrentDay) = (day, currentDay);

    public int Day { get; }

    public int CurrentDay { get; }

    public bool IsReceived { get; set; }

    public bool IsToday => Day == CurrentDay;

    public Observable<Unit> StampOnComplete => stampOnComplete;

    public Observable<Unit> NextDayOnComplete => nextDayOnComplete;

    public void StampAnimationComplete() => stampOnComplete.OnNext(Unit.Default);

    public void NextDayAnimationComplete() => nextDayOnComplete.OnNext(Unit.Default);
}

/// <summary>
/// The rewards of a sheet keyed by day, or those of a dialog keyed by their place. Each icon knows its day and today.
/// </summary>
public sealed class LoginBonusIconFactory : IIconFactory
{
    readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    readonly SortedDictionary<long, LoginBonusData> icons = [];
    readonly Func<IEnumerable<(long Key, LoginBonusData Data)>> load;

    public LoginBonusIconFactory(IReadOnlyDictionary<int, LoginBonusRewardMaster> rewards, int currentDay)
    {
        CurrentDay = currentDay;
        load = () =>
            rewards.Select(pair =>
                (
                    (long)pair.Key,
                    new LoginBonusData(
                        pair.Key,
                        Game.ContentFactory.GetContent(
                            pair.Value.ContentCategory,
                            pair.Value.ContentId,
                            pair.Value.Quantity
                        )
                    )
                )
            );
    }

    public LoginBonusIconFactory(IReadOnlyList<ServerContent> contents)
    {
        load = () =>
            contents.Select(
                (content, index) => ((long)index, new LoginBonusData(0, Game.ContentFactory.GetContent(content)))
            );
    }

    public int CurrentDay { get; }

    public void Refresh()
    {
        icons.Clear();
        contentModelFactory.Refresh();
        foreach (var (key, data) in load())
            icons[key] = data;
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    public IconDataBase GetIconData(long id) => icons[id];

    public IconModelBase CreateIconModel(IconDataBase data) =>
        new LoginBonusItemIconModel(contentModelFactory.Create((ContentData)data), (int)data.Id, CurrentDay);

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new LoginBonusScrollItemModel((LoginBonusItemIconModel)CreateIconModel(data));
}

/// <summary>A received reward in a dialog, which flashes in when asked to.</summary>
public sealed class LoginBonusScrollItemModel(LoginBonusItemIconModel iconModel) : IconScrollItemModel(iconModel)
{
    readonly Subject<Unit> inAnimation = new();
    readonly Subject<Unit> inAnimationEnd = new();
    int shownBy;

    public new LoginBonusItemIconModel IconModel => iconModel;

    public Observable<Unit> InAnimation => inAnimation;

    /// <summary>Once true, a cell that comes to show the row shows it whole.</summary>
    public bool HasAppeared { get; private set; }

    /// <summary>
    /// Says that a cell shows the row, until the result is disposed. A list binds only the rows in its view: a row
    /// that no cell shows has nothing to play, and appears at once.
    /// </summary>
    public IDisposable Show()
    {
        shownBy++;
        return Disposable.Create(() => shownBy--);
    }

    public async Task PlayInAnimation()
    {
        if (shownBy == 0)
        {
            CompleteInAnimation();
            return;
        }
        var ended = inAnimationEnd.FirstOrDefaultAsync();
        inAnimation.OnNext(Unit.Default);
        await ended;
    }

    public void CompleteInAnimation()
    {
        HasAppeared = true;
        inAnimationEnd.OnNext(Unit.Default);
        inAnimationEnd.OnCompleted();
    }
}
