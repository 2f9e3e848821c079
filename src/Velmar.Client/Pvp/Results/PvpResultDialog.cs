/*
 * Gathers what the battle details dialog shows and turns it into scroll cards. The constructor
 * keeps the battle's figures and works out the streak multiplier; Prepare then builds the cards,
 * publishes them through a reactive property and waits for the asset manager. The general card
 * comes first, followed by one card for every two units, each unit with an icon looked up among
 * the player's Arvs or, failing that, the deck's. Both kinds of card are one model class whose two
 * constructors set the flags that tell the presenter which half to show.
 */
using System.Globalization;
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Pvps;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>
/// How one battle's score came about: the outcome, the battle or the streak, the coins, and a general card and a
/// card for each pair of the player's units.
/// </summary>
public sealed class PvpResultDialogModel : DialogModelBase
{
    /// <summary>
    /// Holds an empty array until InitializeScrollItems assigns the finished one, so a subscriber
    /// sees no cards before Prepare has run.
    /// </summary>
    readonly ReactiveProperty<ScrollItemModelBase[]> resultUnitScrollItemModels = new([]);
    readonly CompositeDisposable disposable = [];
    readonly IAssetManager assetManager;
    /// <summary>
    /// Spread into an array by the constructor, because it is searched again for each unit without
    /// an owned match as well as for the link level.
    /// </summary>
    readonly ArvIconModel[] arvIconModels;

    public PvpResultDialogModel(
        IAssetManager assetManager,
        int battleNumber,
        bool isWin,
        int pvpCoin,
        int generalCoin,
        int battleStreak,
        int pvpScore,
        PvpScoreBreakdownData scoreBreakdownData,
        PvpUnitScoreBreakdown[] unitScoreBreakdownArray,
        IEnumerable<ArvIconModel> arvIconModels
    )
        : base(shouldBackgroundClose: true)
    {
        this.assetManager = assetManager;
        (BattleNumber, IsWin, PvpCoinValue, GeneralCoinValue, BattleStreak, PvpScore) = (
            battleNumber,
            isWin,
            pvpCoin,
            generalCoin,
            battleStreak,
            pvpScore
        );
        (GeneralScoreBreakdownData, PvpUnitScoreBreakdowns, this.arvIconModels) = (
            scoreBreakdownData,
            unitScoreBreakdownArray,
            [.. arvIconModels]
        );
        // A streak of 1 drops the coefficient and gives start / 10000, a streak of 3 adds the
        // coefficient twice, and a streak of 0 takes it off once.
        BattleStreakBonus = StreakBonus(battleStreak);
    }

    public int BattleNumber { get; }

    public bool IsWin { get; }

    public int PvpCoinValue { get; }

    public int GeneralCoinValue { get; }

    public int BattleStreak { get; }

    public float BattleStreakBonus { get; }

    public int PvpScore { get; }

    public int ScoreValue { get; }

    public int TurnScoreValue { get; }

    public int TurnCountValue { get; }

    public int RemainingHPScoreValue { get; }

    public int DamageScoreValue { get; }

    public int SpecialBonus { get; }

    public PvpScoreBreakdownData GeneralScoreBreakdownData { get; }

    public PvpUnitScoreBreakdown[] PvpUnitScoreBreakdowns { get; }

    public ReadOnlyReactiveProperty<ScrollItemModelBase[]> ResultUnitScrollItemModels => resultUnitScrollItemModels;

    /// <summary>The win-streak multiplier, for any streak: (start + coefficient × (streak − 1)) / 10000.</summary>
    public static float StreakBonus(int streak) =>
        (Define("ranking_win_bonus_start_border") + Define("ranking_win_bonus_coefficient") * (streak - 1)) / 10000f;

    /// <summary>
    /// Parsed with the invariant culture, so a decimal point reads the same under any system
    /// language; text that is not a number throws.
    /// </summary>
    public static float Define(string key) =>
        float.Parse(DatabaseManager.Instance.PvpDefineMasterTable.FindByKey(key).Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Building the cards hands the asset manager to each icon model, so the wait has to come after
    /// that step to cover what they ask of it.
    /// </summary>
    public async Task Prepare()
    {
        InitializeScrollItems();
        await assetManager.Wait();
    }

    void InitializeScrollItems()
    {
        // The table holds the ratio in ten-thousandths: a value of 15000 would reach the card as a
        // multiplier of 1.5.
        var multiplier = Define(IsWin ? "win_coefficient_ratio" : "lose_coefficient_ratio");
        List<ScrollItemModelBase> cards =
        [
            new PvpResultUnitCardModel(
                IsWin,
                PvpScore,
                GeneralScoreBreakdownData.TurnCount,
                GeneralScoreBreakdownData.HpScore,
                GeneralScoreBreakdownData.DamageScore,
                GeneralScoreBreakdownData.OpponentCombatPowerScore,
                multiplier / 10000,
                BattleStreakBonus,
                SpecialBonus,
                BattleStreak
            ),
        ];
        // Made into a list so that each unit's breakdown and icon are created once, however often
        // the loop below reads them.
        var units = PvpUnitScoreBreakdowns.Select(CreateUnitScoreBreakdown).ToList();
        // Five units give the pairs (0, 1), (2, 3) and (4, null): past the end ElementAtOrDefault
        // returns null, which switches the second half of that card off. With no units only the
        // general card remains.
        for (var index = 0; index < units.Count; index += 2)
            cards.Add(new PvpResultUnitCardModel(units[index], units.ElementAtOrDefault(index + 1)));
        // One assignment of a new array, so subscribers get the whole set in a single update
        // rather than card by card.
        resultUnitScrollItemModels.Value = [.. cards];
    }

    UnitScoreBreakdown CreateUnitScoreBreakdown(PvpUnitScoreBreakdown record) =>
        UnitScoreBreakdown.From(record, PrepareUnitModel(record.ArvId, record.Level));

    /// <summary>The player's own Arv at that level, with the deck's link level; else the deck's icon.</summary>
    ArvIconModel? PrepareUnitModel(int arvId, int level)
    {
        var icons = new IconRepository(new ArvIconFactory(ReferenceType.User));
        icons.Refresh();
        // Both the id and the level must match. An Arv whose level now differs from the battle's
        // is passed over, and the deck's icon stands in for it.
        var owned = icons
            .GetAllIconData()
            .OfType<ArvIconData>()
            .FirstOrDefault(data => data.ArvId == arvId && data.Parameter.Level == level);
        // Matched by id alone, since it serves as the link level's source and as the fallback
        // picture.
        var deckIcon = arvIconModels.FirstOrDefault(icon => icon.ArvIconData.CurrentValue.ArvId == arvId);
        ArvIconData? data;
        if (owned is not null)
        {
            // The link level is set before the icon data is built from this parameter; without a
            // deck icon the parameter keeps the level it came with.
            var parameter = ((ArvIconData)icons.GetIconData(owned.Id)).Parameter;
            if (deckIcon is not null)
                parameter.LinkSystemLevel = deckIcon.ArvIconData.CurrentValue.Parameter.LinkSystemLevel;
            data = new ArvIconData(parameter, owned.Id, owned.IsLock, owned.UniqueId);
        }
        else
            data = deckIcon?.ArvIconData.CurrentValue;
        // Neither the player's Arvs nor the deck has this one. A unit without an icon model still
        // shows its figures, as the card hides only the picture.
        if (data is null)
            return null;
        var model = new ArvIconModel(data);
        model.Prepare(assetManager);
        return model;
    }

    public void OnDispose() => disposable.Dispose();
}

/// <summary>A card of the details dialog: the general breakdown, or the lines of up to two units.</summary>
public sealed class PvpResultUnitCardModel : ScrollItemModelBase
{
    /// <summary>
    /// Makes the general card. Both unit breakdowns stay null, so the presenter fills no unit half.
    /// </summary>
    public PvpResultUnitCardModel(
        bool isWin,
        int winLoseScore,
        int turnNumber,
        int hpScore,
        int damageScore,
        float opponentPowerBonus,
        float winBonus,
        float consecutiveWinBonus,
        float specialBonus,
        int battleStreak
    )
    {
        (IsWin, WinLoseScore, TurnNumber, HpScore, DamageScore) = (
            isWin,
            winLoseScore,
            turnNumber,
            hpScore,
            damageScore
        );
        (OpponentPowerBonus, WinBonus, ConsecutiveWinBonus, SpecialBonus, BattleStreak) = (
            opponentPowerBonus,
            winBonus,
            consecutiveWinBonus,
            specialBonus,
            battleStreak
        );
        IsGeneralBreakdown = true;
    }

    /// <summary>
    /// The two flags come from the null checks, so they cannot disagree with the breakdowns, and
    /// IsGeneralBreakdown stays false.
    /// </summary>
    public PvpResultUnitCardModel(UnitScoreBreakdown? unitBreakdown_1, UnitScoreBreakdown? unitBreakdown_2) =>
        (UnitBreakdown_1, UnitBreakdown_2, IsUnit_1, IsUnit_2) = (
            unitBreakdown_1,
            unitBreakdown_2,
            unitBreakdown_1 is not null,
            unitBreakdown_2 is not null
        );

    public UnitScoreBreakdown? UnitBreakdown_1 { get; }

    public UnitScoreBreakdown? UnitBreakdown_2 { get; }

    public bool IsWin { get; }

    /// <summary>
    /// The dialog passes the battle's whole score here, and the card's presenter writes it on its
    /// total line.
    /// </summary>
    public int WinLoseScore { get; }

    public int TurnNumber { get; }

    public int TurnScore { get; }

    public int HpScore { get; }

    public int DamageScore { get; }

    public float OpponentPowerBonus { get; }

    public float WinBonus { get; }

    public float ConsecutiveWinBonus { get; }

    public int TotalScore { get; }

    public float SpecialBonus { get; }

    /// <summary>
    /// The card shows its streak line above 1; a unit card leaves this at 0.
    /// </summary>
    public int BattleStreak { get; }

    public bool IsGeneralBreakdown { get; }

    public bool IsUnit_1 { get; }

    public bool IsUnit_2 { get; }

    public void Prepare() { }
}
