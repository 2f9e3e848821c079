using Velmar.Contents;
using Velmar.Items;

namespace Velmar.SortAndFilters.Comparer;

/// <summary>An order of items. Ties go by category, and then to the scarcer.</summary>
public abstract class ItemIconModelComparerBase(Comparison<ItemIconDataBase> key)
    : IconModelComparerBase<ItemIconDataBase>(
        key,
        Rising(icon => icon.Category),
        Rising(icon => icon.Quantity),
        Rising(icon => icon.Id)
    );

public sealed class ItemCategoryComparer() : ItemIconModelComparerBase(Rising(icon => icon.Category));

public sealed class ItemQuantityComparer() : ItemIconModelComparerBase(Rising(icon => icon.Quantity));

public sealed class ItemIdComparer() : ItemIconModelComparerBase(Rising(icon => icon.Id));

/// <summary>An order of pilots' pieces. Ties go to the rarer, and then to the higher id.</summary>
public abstract class PilotPieceIconModelComparerBase(Comparison<MaterialItemIconData> key)
    : IconModelComparerBase<MaterialItemIconData>(key, Falling(icon => icon.Rarity), Falling(icon => icon.Id));

public sealed class MaterialItemIconDataOrderComparer()
    : PilotPieceIconModelComparerBase(IconCustomOrderComparer.Comparer);

public sealed class ContentIdCompare()
    : IconModelComparerBase<ContentData>(Rising(icon => icon.Content.Id), Rising(icon => icon.Id));
