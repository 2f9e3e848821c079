/*
 * Holds what a sheet needs to be shown: its icons, pictures, pilot and lines. The constructor
 * looks up the pilot's lines, Initialize builds the icon models from the reward table, and Prepare
 * loads the assets. They must run in that order, since the subclasses create ReceivedDialogModel
 * in Initialize and Prepare uses it. EndPerformance then tells the waiting list that the sheet is
 * done, and Dispose releases the sounds. One subclass adds the days left, the other a date range.
 */
using System.Globalization;
using Stowmere;
using Velmar.Database.LoginBonus;
using Velmar.Homes;
using Velmar.Sounds;
using Velmar.Voices;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.LoginBonus;

/// <summary>A pilot's two login bonus lines: one for today's reward, one for tomorrow's.</summary>
public sealed record LoginBonusVoiceData(VoiceTextEntity GettingVoice, VoiceTextEntity NextVoice);

/// <summary>Finds the login bonus lines of a pilot.</summary>
public static class LoginBonusVoiceProvider
{
    static readonly VoiceFactory voiceFactory = new();

    /// <summary>Nothing for a pilot with fewer than two lines that are current; the kind of bonus changes nothing.</summary>
    public static LoginBonusVoiceData? Get(int characterId, LoginBonusType type)
    {
        // The order of ids decides the roles: the lowest id is the line for today, the second the
        // one for tomorrow, and further lines are ignored.
        var lines = voiceFactory
            .FindByCharacterIdAndVoiceCategory(
                characterId,
                VoiceCategory.FromType(VoiceInductionCategory.LoginBonus),
                ignoreDate: false
            )
            .OrderBy(line => line.VoiceId)
            .ToList();
        return lines.Count < 2 ? null : new(lines[0], lines[1]);
    }
}

/// <summary>
/// One sheet of daily rewards: the days before today received, today's to be stamped, tomorrow's highlighted. On the
/// last day of a sheet that loops, a fresh copy follows whose first day is next.
/// </summary>
public abstract class LoginBonusModelBase : IDisposable
{
    readonly LoginBonusMaster master;
    readonly LoginBonusSoundBundle soundBundle = new();
    readonly Subject<Unit> onAnimationAllComplete = new();
    readonly bool isCharacterEnabled;
    readonly int characterId;
    readonly LoginBonusVoiceData? voices;
    readonly List<LoginBonusItemIconModel> iconModels = [];
    readonly List<LoginBonusItemIconModel> nextSheetIconModels = [];
    IAssetManager? assetManager;

    protected LoginBonusModelBase(
        int currentDay,
        LoginBonusType type,
        LoginBonusMaster master,
        ILoginBonusRepository repository
    )
    {
        (CurrentDay, Type, this.master, Repository) = (currentDay, type, master, repository);
        // An id of 0 means a sheet without a pilot: no lines are looked up, and Prepare loads no
        // skeleton.
        isCharacterEnabled = master.CharacterId != 0;
        if (isCharacterEnabled)
        {
            characterId = CharacterId.FromFullID(master.CharacterId).FullID;
            voices = LoginBonusVoiceProvider.Get(characterId, type);
        }
    }

    public int CurrentDay { get; }

    /// <summary>
    /// Beginners' sheets read Special here too, because SpecialLoginBonusModel passes that for
    /// both.
    /// </summary>
    public LoginBonusType Type { get; }

    public int LoginBonusId => master.LoginBonusId;

    public string AssetsBundlePath => master.AssetsBundlePath;

    public IReadOnlyList<LoginBonusItemIconModel> LoginBonusItemIconModelList => iconModels;

    public IReadOnlyList<LoginBonusItemIconModel> NextSheetLoginBonusItemIconModelList => nextSheetIconModels;

    public LoginBonusItemIconModel? TodayIconModel { get; private set; }

    /// <summary>
    /// Null on the last day of a sheet that does not loop.
    /// </summary>
    public LoginBonusItemIconModel? NextDayIconModel { get; private set; }

    /// <summary>
    /// Depends on the icons standing in order of day, as the factory's sorted dictionary gives
    /// them, and is false before Initialize fills them. A looping sheet of 7 days gives true on day
    /// 7 alone.
    /// </summary>
    public bool IsNextSheetAnimation => iconModels.Count > 0 && CurrentDay == iconModels[^1].Day && master.IsLoop > 0;

    public Sprite? TitleImage { get; private set; }

    public Sprite? BackgroundImage { get; private set; }

    public bool IsCharacterEnabled => isCharacterEnabled;

    public HomeSkeletonModel HomeSkeletonModel { get; } = new();

    public LoginBonusReceivedDialogModel ReceivedDialogModel { get; protected set; } = null!;

    public Observable<Unit> OnAnimationAllComplete => onAnimationAllComplete;

    protected ILoginBonusRepository Repository { get; }

    /// <summary>
    /// To be called once, as both lists only grow. The contents are not used here; the subclasses
    /// pass them to the received dialog.
    /// </summary>
    public virtual void Initialize(IReadOnlyList<ServerContent> receiveContent)
    {
        var factory = new LoginBonusIconFactory(Repository.GetReward(LoginBonusId), CurrentDay);
        // Loads the icon data; without this call GetAllIconData would be empty.
        factory.Refresh();
        foreach (var data in factory.GetAllIconData())
        {
            var icon = (LoginBonusItemIconModel)factory.CreateIconModel(data);
            // On day 3, days 1 and 2 are received, 3 is today and 4 is next. Today's stays
            // unreceived, which leaves its stamp to be played.
            icon.IsReceived = icon.Day < CurrentDay;
            iconModels.Add(icon);
            // A second model of the same day for the fresh sheet, with IsReceived left false
            // whatever the first one says.
            nextSheetIconModels.Add((LoginBonusItemIconModel)factory.CreateIconModel(data));
            if (icon.IsToday)
                TodayIconModel = icon;
            else if (icon.Day == CurrentDay + 1)
                NextDayIconModel = icon;
        }
        // On the last day no icon carries the day after, so the mark goes to day 1 of the fresh
        // copy.
        if (IsNextSheetAnimation)
            NextDayIconModel = nextSheetIconModels.FirstOrDefault(icon => icon.Day == 1);
    }

    public async Task Prepare(IAssetManager assets)
    {
        // Kept for Dispose, which releases the sounds through the same manager.
        assetManager = assets;
        foreach (var icon in iconModels.Concat(nextSheetIconModels))
            icon.Prepare(assets);
        soundBundle.LoadAndRegister(assets);
        ReceivedDialogModel.Prepare(assets);
        // Both pictures arrive through callbacks, so their properties are null until those have
        // run.
        assets.Load<Sprite>($"{AssetsBundlePath}/title", sprite => TitleImage = sprite);
        assets.Load<Sprite>($"{AssetsBundlePath}/bg", sprite => BackgroundImage = sprite);
        if (isCharacterEnabled)
        {
            await HomeSkeletonModel.Prepare(assets, characterId);
            // The name is looked up by a key made from the person's id: 12 gives CharacterName_12.
            HomeSkeletonModel.SetCharacterName(
                GetText<CharacterNameText>(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "CharacterName_{0}",
                        CharacterId.FromFullID(characterId).PersonId
                    )
                )
            );
        }
    }

    /// <summary>
    /// The list calls this just before it announces the sheet.
    /// </summary>
    public virtual void Run() { }

    /// <summary>
    /// Releases the wait in LoginBonusListModel.Start; until it is called, the sheets behind this
    /// one do not begin.
    /// </summary>
    public void EndPerformance() => onAnimationAllComplete.OnNext(Unit.Default);

    public void PlayGetRewardTalk() => Talk(voices?.GettingVoice, soundBundle.GetBonusCueName());

    public void PlayNextRewardTalk() => Talk(voices?.NextVoice, soundBundle.GetNextBonusCueName());

    public static void StopTalk() => SoundManager.Instance.GetVoiceSound().Stop();

    public virtual void Dispose()
    {
        // A sheet that was never prepared has registered no sounds to release.
        if (assetManager is not null)
            soundBundle.Release(assetManager);
        onAnimationAllComplete.OnCompleted();
        HomeSkeletonModel.CompositeDisposable.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The line is the pilot's own; the sound is the sheet's, whoever presents it.</summary>
    void Talk(VoiceTextEntity? line, string cue)
    {
        // Without a line there is no sound either, even though the cue belongs to the sheet.
        if (line is null)
            return;
        HomeSkeletonModel.SetCharacterMessage(line.VoiceText);
        SoundManager.Instance.GetVoiceSound().Play(cue, cueSheet: soundBundle.GetCueSheet());
    }
}

/// <summary>The everyday sheet.</summary>
public sealed class NormalLoginBonusModel(int currentDay, LoginBonusMaster master, ILoginBonusRepository repository)
    : LoginBonusModelBase(currentDay, LoginBonusType.Normal, master, repository)
{
    /// <summary>The days left on a sheet that does not loop; none for one that does.</summary>
    public int RemainingDay { get; private set; }

    public override void Initialize(IReadOnlyList<ServerContent> receiveContent)
    {
        // Comes first, since the days left are counted from the icons it builds. Ten icons on day
        // 4 leave 6, and day 10 leaves 0.
        base.Initialize(receiveContent);
        ReceivedDialogModel = new(receiveContent);
        RemainingDay = IsLooping ? 0 : Math.Max(0, LoginBonusItemIconModelList.Count - CurrentDay);
    }

    bool IsLooping => Repository.GetLoginBonusMaster(LoginBonusId).IsLoop > 0;
}

/// <summary>A sheet of a limited period, or the beginners' one, which names its period.</summary>
public sealed class SpecialLoginBonusModel : LoginBonusModelBase
{
    public SpecialLoginBonusModel(int currentDay, LoginBonusMaster master, ILoginBonusRepository repository)
        : base(currentDay, LoginBonusType.Special, master, repository)
    {
        var pattern = GetText<LoginBonusText>(LoginBonusText.ReleaseDateFormart);
        ReleaseDateRange = string.Format(
            GetText<LoginBonusText>(LoginBonusText.ReleaseDateRangeFormart),
            DateOf(master.ReleaseDate, pattern),
            DateOf(master.ReleaseEndDate, pattern)
        );
    }

    public string ReleaseDateRange { get; }

    public override void Initialize(IReadOnlyList<ServerContent> receiveContent)
    {
        base.Initialize(receiveContent);
        ReceivedDialogModel = new(receiveContent);
    }

    /// <summary>
    /// A missing date becomes an empty text, so its place in the range stays blank and nothing is
    /// parsed.
    /// </summary>
    static string DateOf(string text, string pattern) =>
        string.IsNullOrEmpty(text) ? "" : Timestamps.Parse(text).ToString(pattern, CultureInfo.InvariantCulture);
}
