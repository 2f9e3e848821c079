using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.SortAndFilters.Comparer;

namespace Velmar.Units;

/// <summary>An Arv that the player owns, or one of the master data.</summary>
public sealed class ArvIconData : UnitIconData, IIconCustomOrder
{
    readonly ArvParamMaster row;
    readonly long id;
    readonly bool isLock;
    readonly long uniqueId;
    readonly int level;
    UserArvParameter? owned;
    ArvParameterFactory? factory;
    ArvParameter? parameter;

    /// <param name="id">The unique id of an owned Arv; the Arv id of any other.</param>
    public ArvIconData(ArvParameter parameter, long id, bool isLock = false, long uniqueId = 0, bool isSmallSize = true)
        : base(IconType.Arv, isSmallSize) =>
        (this.parameter, row, this.id, this.isLock, this.uniqueId, level) = (
            parameter,
            parameter.ArvParamMaster,
            id,
            isLock,
            uniqueId,
            parameter.Level
        );

    /// <summary>
    /// An owned Arv whose stats are worked out when first asked for: a list of thousands sorted by rarity or level reads
    /// only the record and its row, and works out the stats of those it shows.
    /// </summary>
    /// <param name="factory">Works out the stats, once they are asked for.</param>
    public ArvIconData(UserArvParameter owned, ArvParamMaster row, ArvParameterFactory factory, bool isSmallSize)
        : base(IconType.Arv, isSmallSize) =>
        (this.owned, this.factory, this.row, id, isLock, uniqueId, level) = (
            owned,
            factory,
            row,
            owned.ArvUniqueId,
            owned.IsLock,
            owned.ArvUniqueId,
            owned.Level
        );

    public ArvParameter Parameter
    {
        get
        {
            if (parameter is null)
                (parameter, owned, factory) = (factory!.Create(owned!), null, null);
            return parameter;
        }
    }

    public override long Id => id;

    public int ArvId => row.ArvId;

    /// <summary>The level that the stats are at, read without working them out.</summary>
    public int Level => parameter?.Level ?? level;

    /// <summary>0 unless it is owned.</summary>
    public long UniqueId => uniqueId;

    public override bool IsLock => isLock;

    public override int Rarity => row.Rarity;

    public override int OverLimit => Parameter.OverLimitLevel;

    public override int WeaponType => 0;

    public override bool IsShowNewIcon => false;

    public int IsPulvo => row.IsPulvo;

    /// <summary>Made when asked for, not kept: a collection holds a record of each Arv, twice over, and sells few.</summary>
    public Content Content => Game.ContentFactory.GetContent(ContentCategory.Arv, ArvId, 1);

    public int Order { get; set; }

    public override string IconSpritePath =>
        IsSmallSize ? ResourcePath.GetArvIconPath(row.AssetId) : ResourcePath.GetArvUnitImagePath(row.AssetId);
}

/// <summary>The icon of an Arv, with one of its figures under the picture.</summary>
public class ArvIconModel : UnitIconModelBase
{
    readonly ReactiveProperty<ArvIconData> arvIconData;

    public ArvIconModel(ArvIconData data)
        : base(data)
    {
        arvIconData = new(data);
        LinkLevelModel = new(isVisible: true, data.Parameter.LinkSystemLevel);
        (upperLeftTypeIconName.Value, lowerLeftTypeIconName.Value) = (
            AttributeIcon(data.Parameter.AttributeType),
            BattleTypeIcon(data.Parameter.BattleType)
        );
        imageOffset.Value = data.IsSmallSize ? 0 : LargeImageOffset;
        RarityModel.SetShowRarityTextIcon(true);
        ChangeViewValue(ViewValueType.Level);
    }

    public enum ViewValueType
    {
        Level,
        Hp,
        Attack,
        Defence,
        Agility,
        Combat,
        DifficultyRank,
        BattleType,
        Frame,
    }

    public ReadOnlyReactiveProperty<ArvIconData> ArvIconData => arvIconData;

    public override void SetData(IconDataBase data)
    {
        base.SetData(data);
        arvIconData.Value = (ArvIconData)data;
    }

    public void ChangeViewValue(string text) => valueText.Value = text;

    /// <summary>Shows a figure of the Arv itself, without passive skills or scene cards.</summary>
    public void ChangeViewValue(ViewValueType type)
    {
        var arv = arvIconData.Value.Parameter;
        valueText.Value = type switch
        {
            ViewValueType.Level => LevelText(arv.Level),
            ViewValueType.Hp => $"{arv.Hp}",
            ViewValueType.Attack => $"{arv.Attack}",
            ViewValueType.Defence => $"{arv.Defence}",
            ViewValueType.Agility => $"{arv.Agility}",
            ViewValueType.Combat => Formats.Count(arv.CombatPower),
            ViewValueType.DifficultyRank => GetText<ArvDifficultyRankText>(
                string.Format("ARVDifficultyRankName_{0}", arv.DifficultyRank.ToString("D5"))
            ),
            ViewValueType.BattleType => BattleTypeName(arv.BattleType),
            ViewValueType.Frame => DatabaseManager
                .Instance.ArvFrameNameTextMasterTable.FindByKey(arv.FrameMaster.FrameNameKey)
                .Value,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }
}

/// <summary>Icons of the player's Arvs, in the server's order, or of every Arv.</summary>
public class ArvIconFactory(ReferenceType type, bool isSmallSize = true) : UnitIconFactory<ArvIconData>(type)
{
    readonly ArvParameterFactory parameters = new();

    public override IconModelBase CreateIconModel(IconDataBase data) => new ArvIconModel((ArvIconData)data);

    protected override IEnumerable<ArvIconData> Owned(UserData user)
    {
        var source = UnitSource.Current;
        var (factory, rows) = (new ArvParameterFactory(source), source.Master.ArvParamMasterTable);
        return from owned in user.UserArvParameters ?? []
            select new ArvIconData(owned, rows.FindByArvId(owned.ArvId), factory, isSmallSize);
    }

    protected override IEnumerable<ArvIconData> EveryRow() =>
        from row in DatabaseManager.Instance.ArvParamMasterTable.All
        select new ArvIconData(
            parameters.CreateGrown(row.ArvId, new(OverLimitLevel: 1, AwakeningLevel: 1)),
            row.ArvId,
            isSmallSize: isSmallSize
        );
}
