/*
 * Makes icons for scene cards, from the player's own cards or from the whole master table, and
 * draws them. An owned card is identified by its unique id, so two copies of the same card remain
 * separate icons; a master row has only its card id. The factory builds the data, the model turns
 * it into type marks, a grade and one chosen figure, and the presenter adds film holes for cards
 * with a movie. Preparing the model returns the figure to the level, so any other must be chosen
 * afterwards.
 */
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Contents;
using Velmar.Database;
using Velmar.SortAndFilters.Comparer;

namespace Velmar.Units;

/// <summary>A scene card that the player owns, or one of the master data.</summary>
/// <param name="id">The unique id of an owned card; the card id of any other.</param>
public sealed class SceneCardIconData(
    ScenecardParameter parameter,
    long id,
    bool isLock,
    int equippedCharacterId,
    long uniqueId,
    IconSize size
) : UnitIconData(IconType.SceneCard, size == IconSize.Small), IIconCustomOrder
{
    /// <summary>
    /// Offers only the small and medium pictures; a large one needs the constructor that takes an
    /// IconSize.
    /// </summary>
    public SceneCardIconData(
        ScenecardParameter parameter,
        long id,
        bool isLock = false,
        int equippedCharacterId = 0,
        long uniqueId = 0,
        bool isSmallSize = true
    )
        : this(parameter, id, isLock, equippedCharacterId, uniqueId, isSmallSize ? IconSize.Small : IconSize.Medium) { }

    public ScenecardParameter Parameter => parameter;

    public override long Id => id;

    public int SceneCardId => parameter.ScenecardId;

    /// <summary>0 unless it is owned.</summary>
    public long UniqueId => uniqueId;

    public override bool IsLock => isLock;

    public override int Rarity => parameter.Rarity;

    /// <summary>
    /// A constant, so it says nothing about the card. The type mark on the icon comes from
    /// Parameter.BattleType instead.
    /// </summary>
    public override int WeaponType => 1;

    public override int OverLimit => 0;

    public override bool IsShowNewIcon => false;

    public int EquippedCharacterId => equippedCharacterId;

    /// <summary>
    /// An id of 0 stands for a card that nobody wears.
    /// </summary>
    public bool IsEquippedCharacter => equippedCharacterId > 0;

    public int EvaluationRank => parameter.EvaluationRank;

    public int IsPulvo => parameter.IsPulvo;

    /// <summary>
    /// True from rarity 4 upwards; the presenter decides by it whether to show the film holes.
    /// </summary>
    public bool HasMovie => Rarity > 3;

    /// <summary>
    /// Looked up at the first read and then kept, so icons whose content is never asked for cost no
    /// lookup.
    /// </summary>
    public Content Content => field ??= Game.ContentFactory.GetContent(ContentCategory.SceneCard, SceneCardId, 1);

    public int Order { get; set; }

    /// <summary>
    /// The enum's value is itself a letter, so the cast yields the suffix: card 1203 at medium size
    /// ends in scene_card_1203_m. The base class knows only small or not small, which is why the
    /// full size is used here.
    /// </summary>
    public override string IconSpritePath => $"2D/Scenecard/{SceneCardId}/scene_card_{SceneCardId}_{(char)size}";
}

/// <summary>The icon of a scene card, with its grade.</summary>
public class SceneCardIconModel : UnitIconModelBase
{
    readonly ReactiveProperty<SceneCardIconData> sceneCardIconData;

    public SceneCardIconModel(SceneCardIconData data)
        : base(data)
    {
        // Must be filled before ChangeViewValue is called below, as that reads the card from this
        // property and not from the argument.
        sceneCardIconData = new(data);
        HideFlags = IconDecorHideFlags.LinkLevel;
        RarityModel.SetShowRarityTextIcon(true);
        ShowTypes(data);
        ChangeViewValue(ViewValueType.Level);
    }

    public enum ViewValueType
    {
        Level,
        PassiveSkillLevel,
        Series,
    }

    public ReadOnlyReactiveProperty<SceneCardIconData> SceneCardIconData => sceneCardIconData;

    /// <summary>Also goes back to showing the level.</summary>
    public override void Prepare(IAssetManager loader)
    {
        base.Prepare(loader);
        ChangeViewValue(ViewValueType.Level);
    }

    public override void SetData(IconDataBase data)
    {
        base.SetData(data);
        // Stores the new card and passes the same object on, so the type marks change along with
        // the data that subscribers see.
        ShowTypes(sceneCardIconData.Value = (SceneCardIconData)data);
    }

    public void ChangeViewValue(ViewValueType type)
    {
        var card = sceneCardIconData.Value.Parameter;
        // Both levels share one text format, while the series is a bare number. An unknown type
        // throws instead of leaving the previous text in place.
        valueText.Value = type switch
        {
            ViewValueType.Level => LevelText(card.Level),
            ViewValueType.PassiveSkillLevel => LevelText(card.PassiveSkill1.SkillLevel),
            ViewValueType.Series => $"{card.SeriesNum}",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }

    /// <summary>
    /// Used by the constructor and by SetData, so both fill the marks alike. A rank of 3 gives
    /// equip_rank_3_s; a rank below 1 gives an empty name.
    /// </summary>
    void ShowTypes(SceneCardIconData data) =>
        (lowerLeftTypeIconName.Value, rightTypeIconName.Value) = (
            BattleTypeIcon(data.Parameter.BattleType),
            data.EvaluationRank >= 1 ? string.Format("equip_rank_{0}_s", data.EvaluationRank) : ""
        );
}

/// <summary>A unit icon on which a card that has a movie looks like a strip of film.</summary>
public class SceneCardIconPresenter : UnitIconPresenter
{
    readonly RectNode splocketHole;

    /// <summary>
    /// Each presenter makes its own film, hidden until UpdateContent meets a card with a movie.
    /// </summary>
    public SceneCardIconPresenter()
        : this(Film().Hidden()) { }

    /// <summary>The holes along both sides of a strip of film, laid over a card's picture.</summary>
    public static RectNode Film() => Box(Perforation().Along(Anchor.Left), Perforation().Along(Anchor.Right));

    /// <summary>
    /// The film is needed twice, by the base constructor and by this class to switch it on and off.
    /// Taking it as a parameter lets both hold the same node.
    /// </summary>
    SceneCardIconPresenter(RectNode film)
        : base(film) => film.As(out splocketHole);

    public override void UpdateContent(IconModelBase icon)
    {
        base.UpdateContent(icon);
        // Data of another kind, or null, fails the pattern and hides the film.
        Follow(icon.IconData, data => splocketHole.IsActive = data is SceneCardIconData { HasMovie: true });
    }

    /// <summary>
    /// Seven holes of 4 by 6, each centred on its own growing box, so they spread over whatever
    /// height the strip gets.
    /// </summary>
    static RectNode Perforation() =>
        Column([.. Enumerable.Range(0, 7).Select(_ => Box(Pane(Surface.Flat(Theme.Plate)).Size(4, 6)).Grow())])
            .Padded(new(2, 8))
            .On(Surface.Veil)
            .Size(width: 14);
}

/// <summary>Icons of the player's scene cards, in the server's order, or of every card.</summary>
public class SceneCardIconFactory(ReferenceType type, IconSize size = IconSize.Small)
    : UnitIconFactory<SceneCardIconData>(type)
{
    readonly ScenecardParameterFactory parameters = new();

    public override IconModelBase CreateIconModel(IconDataBase data) => new SceneCardIconModel((SceneCardIconData)data);

    /// <summary>
    /// The unique id is passed twice, as the icon's Id and as UniqueId. The cards are not sorted,
    /// and a missing list gives no icons.
    /// </summary>
    protected override IEnumerable<SceneCardIconData> Owned(UserData user) =>
        from owned in user.UserScenecardParameters ?? []
        select new SceneCardIconData(
            parameters.Create(owned),
            owned.ScenecardUniqueId,
            owned.IsLock,
            owned.EquippedCharacterId,
            owned.ScenecardUniqueId,
            size
        );

    /// <summary>
    /// With no owner behind a row, the card is unlocked, unworn and has a unique id of 0, and its
    /// Id is the card id. The parameter comes from CreateListed, not from Create as for owned
    /// cards.
    /// </summary>
    protected override IEnumerable<SceneCardIconData> EveryRow() =>
        from row in DatabaseManager.Instance.ScenecardParamMasterTable.All
        select new SceneCardIconData(
            parameters.CreateListed(row),
            row.ScenecardId,
            isLock: false,
            equippedCharacterId: 0,
            uniqueId: 0,
            size
        );
}
