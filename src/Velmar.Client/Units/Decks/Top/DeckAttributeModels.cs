/*
 * Holds the attribute of the shown deck and the selected list as reactive values. The classes that
 * can change keep a private ReactiveProperty, started from the constructor's type, and expose its
 * read-only side, so a change has to go through their set method. A subscriber gets the current
 * type at once, and setting the same type again announces nothing.
 */
namespace Velmar.Decks;

/// <summary>The list that the shown deck belongs to.</summary>
public interface IDeckAttributeModel
{
    ReadOnlyReactiveProperty<AttributeType> AttributeType { get; }

    bool EnableSelectAttribute { get; }

    void SetType(AttributeType type);
}

public sealed class DeckAttributeTypeModel(AttributeType firstType) : IDeckAttributeModel
{
    readonly ReactiveProperty<AttributeType> attributeType = new(firstType);

    public ReadOnlyReactiveProperty<AttributeType> AttributeType => attributeType;

    public bool EnableSelectAttribute => true;

    public void SetType(AttributeType type) => attributeType.Value = type;
}

/// <summary>The choice among the six lists.</summary>
public interface IDeckSelectAttributeListModel
{
    bool Enable { get; }

    /// <summary>Null for a local deck, which is in no list.</summary>
    ReadOnlyReactiveProperty<AttributeType>? CurrentType { get; }

    void SetSelectType(AttributeType type);
}

public sealed class DeckSelectAttributeListModel(AttributeType firstType) : IDeckSelectAttributeListModel, IDisposable
{
    readonly ReactiveProperty<AttributeType> currentType = new(firstType);

    public bool Enable => true;

    public ReadOnlyReactiveProperty<AttributeType> CurrentType => currentType;

    public void SetSelectType(AttributeType type) => currentType.Value = type;

    public void Dispose() => currentType.Dispose();
}

/// <summary>
/// Stands for a deck that is in no list: a selection is ignored, and since CurrentType is null, a
/// reader has to check it before subscribing.
/// </summary>
public sealed class InactiveDeckSelectAttributeListModel : IDeckSelectAttributeListModel
{
    public bool Enable => false;

    public ReadOnlyReactiveProperty<AttributeType>? CurrentType => null;

    public void SetSelectType(AttributeType type) { }
}
