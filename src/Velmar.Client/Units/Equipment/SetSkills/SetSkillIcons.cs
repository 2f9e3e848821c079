using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Networks;

namespace Velmar.Decks;

/// <summary>A released series, numbered in series-id order among the released ones.</summary>
public sealed class SetSkillIconData(int index, ScenecardSeriesMaster firstTier) : IconDataBase(IconType.Item)
{
    public int Index => index;

    public string NameKey => firstTier.NameKey;

    public int SeriesId => firstTier.SeriesId;

    public int PassiveSkillId => firstTier.PassiveSkillId;

    public bool IsRare => firstTier.IsRare;

    public override long Id => index;

    public override string? IconSpritePath => null;

    public override string? IconBackgroundSpriteName => null;
}

/// <summary>A series as the catalogue shows it: its name, and whether it is a favourite.</summary>
[ReadOnlyViews]
public sealed partial class SetSkillIconModel(SetSkillIconData data) : IconModelBase(data)
{
    readonly ReactiveProperty<bool> isFavorite = new();

    /// <summary>Whether its tiers and cards are the ones open.</summary>
    readonly ReactiveProperty<bool> isSelected = new();

    public int Index => data.Index;

    /// <summary>The series' name as it reads.</summary>
    public ReadOnlyReactiveProperty<string> NameKey { get; } =
        new ReactiveProperty<string>(GetText<ScenecardSeriesNameText>(data.NameKey));

    public ReadOnlyReactiveProperty<int> SeriesId { get; } = new ReactiveProperty<int>(data.SeriesId);

    public ReadOnlyReactiveProperty<int> PassiveSkillId { get; } = new ReactiveProperty<int>(data.PassiveSkillId);

    public void SetSelected(bool selected) => isSelected.Value = selected;
}

/// <summary>The released series, built afresh from the master data and the server's clock.</summary>
public sealed class SetSkillIconFactory : IIconFactory
{
    readonly Dictionary<long, SetSkillIconData> iconData = [];

    /// <summary>A series counts from the release of its first tier.</summary>
    public void Refresh()
    {
        iconData.Clear();
        foreach (
            var firstTier in DatabaseManager.Instance.ScenecardSeriesMasterTable.All.DistinctBy(tier => tier.SeriesId)
        )
            if (ServerInfo.Instance.ValidUnderTime(firstTier.ReleasedAt))
                iconData[iconData.Count] = new(iconData.Count, firstTier);
    }

    public IconDataBase[] GetAllIconData() => [.. iconData.Values];

    public IconDataBase GetIconData(long id) => iconData[id];

    public IconModelBase CreateIconModel(IconDataBase data) => new SetSkillIconModel((SetSkillIconData)data);

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new SetSkillScrollItemModel((SetSkillIconModel)CreateIconModel(data));
}

/// <summary>Where the catalogue's series come from.</summary>
public interface ISetSkillListRepository
{
    IIconRepository SetSkillIconRepository { get; }

    void Refresh();
}

/// <inheritdoc/>
public sealed class SetSkillListRepository : ISetSkillListRepository
{
    public IIconRepository SetSkillIconRepository { get; } = new IconRepository(new SetSkillIconFactory());

    public void Refresh() => SetSkillIconRepository.Refresh();
}
