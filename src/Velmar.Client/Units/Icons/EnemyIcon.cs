/*
 * Turns a list of enemies into icons and draws them. The factory keeps one entry per enemy id, and
 * its refresh builds the icon data that every lookup reads, so a refresh must follow each change
 * of the list before icons are asked for. The model wraps one piece of data and publishes it when
 * the icon is selected; the presenter draws the model. Whether an enemy is unknown is worked out
 * at the refresh and only carried on the data: the presenter hides the face when SetUnknown is
 * called.
 */
using Velmar.Quests;

namespace Velmar.Units;

/// <summary>An enemy of a quest or of a dungeon floor.</summary>
/// <param name="id">Its place in its list.</param>
public sealed class EnemyIconData(IEnemyEntity enemyEntity, long id, bool isUnknownMode, bool isSmallSize)
    : UnitIconData(IconType.Arv, isSmallSize)
{
    public override long Id => id;

    public IEnemyEntity EnemyEntity => enemyEntity;

    public int EnemyId => enemyEntity.EnemyId;

    public AttributeType AttributeType => enemyEntity.Attribute;

    public bool IsArv => enemyEntity.IsArv;

    public int FrameType => enemyEntity.FrameType;

    /// <summary>The player has not met it yet.</summary>
    public bool IsUnknownMode => isUnknownMode;

    public override bool IsLock => false;

    /// <summary>
    /// A constant that picks no background, because IsEnemy is true here and the base class then
    /// uses the enemy background.
    /// </summary>
    public override int Rarity => 1;

    public override int WeaponType => 0;

    public override int OverLimit => 0;

    public override bool IsShowNewIcon => false;

    /// <summary>
    /// Only the getter is overridden, so assigning false through the inherited setter does not
    /// change what is read.
    /// </summary>
    public override bool IsEnemy => true;

    public override string IconSpritePath => IsSmallSize ? enemyEntity.SmallImagePath : enemyEntity.MediumImagePath;
}

/// <summary>One icon for each different enemy. It is looked up by the enemy's id, which is not the icon's.</summary>
public sealed class EnemyIconFactory : IIconFactory
{
    readonly bool isCleared;
    readonly bool isSmallSize;
    /// <summary>
    /// Keyed by enemy id, while the Id of each value is its place in the list. Enemies 501, 501 and
    /// 730 give the keys 501 and 730 with the Ids 0 and 1.
    /// </summary>
    readonly Dictionary<long, EnemyIconData> icons = [];
    List<IEnemyEntity> entities = [];

    public EnemyIconFactory(IEnumerable<IEnemyEntity>? entities, bool isCleared, bool isSmallSize)
    {
        (this.isCleared, this.isSmallSize) = (isCleared, isSmallSize);
        SetEntities(entities);
    }

    /// <summary>Keeps the first of each enemy, in their order; takes effect at the next refresh.</summary>
    public void SetEntities(IEnumerable<IEnemyEntity>? enemies) =>
        entities = [.. (enemies ?? []).DistinctBy(enemy => enemy.EnemyId)];

    /// <summary>
    /// Must run after SetEntities: GetAllIconData looks up each current enemy in the dictionary and
    /// throws for one that was not there at the last refresh.
    /// </summary>
    public void Refresh()
    {
        // Without this a second refresh would throw, since Add refuses a key that is already
        // present.
        icons.Clear();
        for (var place = 0; place < entities.Count; place++)
        {
            var enemy = entities[place];
            // An enemy is unknown only if the list is not cleared and its own IsViewProfile is
            // false, so a cleared list shows them all.
            icons.Add(enemy.EnemyId, new(enemy, place, !isCleared && !enemy.IsViewProfile, isSmallSize));
        }
    }

    /// <summary>In the order of the enemies.</summary>
    public IconDataBase[] GetAllIconData() => [.. entities.Select(enemy => icons[enemy.EnemyId])];

    /// <summary>
    /// Expects the enemy id; the Id of an icon is a place in the list and would find another enemy
    /// or none.
    /// </summary>
    public IconDataBase GetIconData(long id) =>
        icons.TryGetValue(id, out var icon) ? icon : throw new KeyNotFoundException($"There is no enemy {id} here.");

    public IconModelBase CreateIconModel(IconDataBase data) => new EnemyUnitIconModel((EnemyIconData)data);

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));
}

/// <summary>The icon of an enemy, with its attribute and its frame.</summary>
[ReadOnlyViews]
public sealed partial class EnemyUnitIconModel : UnitIconModelBase
{
    readonly ReactiveProperty<EnemyIconData> enemyIconData;
    readonly Subject<EnemyIconData> onSelect = new();
    readonly ReactiveProperty<bool> isSelect = new();

    public EnemyUnitIconModel(EnemyIconData data)
        : base(data)
    {
        enemyIconData = new(data);
        (upperLeftTypeIconName.Value, rightTypeIconName.Value) = (
            AttributeIcon((int)data.AttributeType),
            $"icon_frame_{data.FrameType}"
        );
        // Rarity is the same constant for all enemies, so its mark would tell the player nothing.
        HideFlags = IconDecorHideFlags.Rarity | IconDecorHideFlags.LinkLevel;
        imageOffset.Value = data.IsSmallSize ? 0 : LargeImageOffset;
    }

    public Observable<EnemyIconData> OnSelect => onSelect;

    public override void SetData(IconDataBase data)
    {
        // The base is updated first, then the typed copy that Select publishes. Data of another
        // kind fails at the cast, after the base has already been given it.
        base.SetData(data);
        enemyIconData.Value = (EnemyIconData)data;
    }

    /// <summary>
    /// Only tells the subscribers which enemy was chosen. The selected state stays as it is until
    /// UpdateSelect is called.
    /// </summary>
    public void Select() => onSelect.OnNext(enemyIconData.Value);

    public void UpdateSelect(bool isSelected) => isSelect.Value = isSelected;
}

/// <summary>A unit icon that marks bosses, and can hide who it is.</summary>
public sealed class EnemyUnitIconPresenter : UnitIconPresenter
{
    readonly RectNode bossIcon;
    readonly RectNode unknownFace;

    public EnemyUnitIconPresenter() =>
        Node.Holding(
            Tag(TextOf<UnitsText>("BossMark"), Theme.Crimson).At(Anchor.Bottom, y: 2).Hidden().As(out bossIcon),
            Pane(Surface.Frame(Theme.Line), Line("?", TextLook.KeyNumber)).Fill().Hidden().As(out unknownFace)
        );

    public IReadOnlyList<Node> KnownObjects => [Image.Node];

    public IReadOnlyList<Node> UnknownObjects => [unknownFace];

    public override void UpdateContent(IconModelBase icon)
    {
        base.UpdateContent(icon);
        // The pattern also fails for null and for data that is not an enemy, which hides the mark.
        Follow(icon.IconData, data => bossIcon.IsActive = data is EnemyIconData { EnemyEntity.IsBoss: true });
    }

    /// <summary>
    /// Switches both groups together, so that the picture and the question mark never show at once.
    /// </summary>
    public void SetUnknown(bool isUnknown)
    {
        KnownObjects.Foreach(node => node.IsActive = !isUnknown);
        UnknownObjects.Foreach(node => node.IsActive = isUnknown);
    }
}
