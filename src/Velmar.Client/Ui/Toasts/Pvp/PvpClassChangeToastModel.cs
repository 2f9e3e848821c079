/*
 * Carries a season's figures to the toast that shows them, with a view time of 2 rather than
 * staying until closed. The verdict's text is looked up once, as the model is constructed.
 */
namespace Velmar.Toast;

/// <summary>How the last season ended for the player.</summary>
public sealed class PvpClassChangeToastModel(
    PvpClassChangeToastModel.SeasonResultType seasonResultType,
    int seasonPoint,
    int seasonRanking,
    string seasonClassName,
    int seasonClass,
    string classBackgroundSpriteName
) : ToastModelBase(viewTime: 2)
{
    /// <summary>
    /// Needs an entry for each result type: the indexer in SeasonResult throws for a missing one,
    /// and the model can't be constructed.
    /// </summary>
    static readonly Dictionary<SeasonResultType, string> seasonResultStrings = new()
    {
        [SeasonResultType.promotion] = PvpText.ClassChangePromotion,
        [SeasonResultType.maintain] = PvpText.ClassChangeMaintain,
        [SeasonResultType.relegation] = PvpText.ClassChangeRelegation,
    };

    public enum SeasonResultType
    {
        promotion,
        maintain,
        relegation,
    }

    public string SeasonResult { get; } = GetText<PvpText>(seasonResultStrings[seasonResultType]);
    public SeasonResultType SeasonResultTypeEnum => seasonResultType;
    public int SeasonPoint => seasonPoint;
    public int SeasonRanking => seasonRanking;
    public string SeasonClassName => seasonClassName;
    public int SeasonClass => seasonClass;
    public string ClassBackgroundImage => classBackgroundSpriteName;
}
