namespace Velmar.Database;

/// <summary>A master table, whatever its record type.</summary>
public interface ITable
{
    TableSchema Schema { get; }
    IReadOnlyList<object> Rows { get; }

    /// <summary>A row's primary key: a value, or a tuple of the key's members.</summary>
    Func<object, object?> PrimaryKeyReader { get; }

    /// <summary>Reports repeated values of the primary key, and then of each unique index.</summary>
    void CheckUniqueKeys(MasterValidationResult result);

    /// <summary>Runs the marks and rules of each row that has any, each row with a validator made for it.</summary>
    void ValidateRows(
        ValidationTableSet tableSet,
        string primaryKeyLabel,
        Func<object, object?> primaryKeyReader,
        MasterValidationResult result
    );

    /// <summary>Runs the other marks and the advice of each row that has any.</summary>
    void AdviseRows(ValidationTableSet tableSet, MasterValidationResult result);
}

/// <summary>Immutable rows, which must come in ascending primary-key order: a table never sorts them.</summary>
public abstract class Table<TRow, TKey>(TRow[] sortedData) : ITable
    where TRow : class
{
    Action<MasterValidationResult>? checkUniqueIndexes;

    public int Count => sortedData.Length;
    public RangeView<TRow> All => Primary.All;
    public RangeView<TRow> AllReverse => All.Reverse;

    /// <summary>A row's primary key: one function, made when first asked for, that all tables of the type share.</summary>
    public Func<TRow, TKey> PrimaryKeySelector => KeySelector;
    public TableSchema Schema => MasterCatalog.Find(typeof(TRow));

    IReadOnlyList<object> ITable.Rows => sortedData;

    Func<object, object?> ITable.PrimaryKeyReader => row => PrimaryKeySelector((TRow)row);

    protected TableIndex<TRow, TKey> Primary => new(sortedData, PrimaryKeySelector);

    /// <summary>The rows in ascending primary-key order, as the file gave them.</summary>
    protected TRow[] SortedData => sortedData;

    public void CheckUniqueKeys(MasterValidationResult result)
    {
        ValidateUnique(result);
        checkUniqueIndexes?.Invoke(result);
    }

    public void ValidateRows(
        ValidationTableSet tableSet,
        string primaryKeyLabel,
        Func<object, object?> primaryKeyReader,
        MasterValidationResult result
    )
    {
        foreach (var row in sortedData)
        {
            if (row is not (IReferringRecord<TRow> or IValidatableRecord<TRow>))
                continue;
            var validator = new RecordValidator<TRow>(tableSet, row, result, primaryKeyLabel, primaryKeyReader);
            (row as IReferringRecord<TRow>)?.CheckReferences(validator, rules: true);
            (row as IValidatableRecord<TRow>)?.Validate(validator);
            (row as IReferringRecord<TRow>)?.CheckReferencesAfterRules(validator);
        }
    }

    public void AdviseRows(ValidationTableSet tableSet, MasterValidationResult result)
    {
        foreach (var row in sortedData)
        {
            if (row is not (IReferringRecord<TRow> or IAdvisedRecord<TRow>))
                continue;
            var validator = new RecordValidator<TRow>(
                tableSet,
                row,
                result,
                Schema.KeyLabel,
                ((ITable)this).PrimaryKeyReader
            );
            (row as IReferringRecord<TRow>)?.CheckReferences(validator, rules: false);
            (row as IAdvisedRecord<TRow>)?.Advise(validator);
        }
    }

    /// <summary>Reports every row whose primary key an earlier row has, under the key's label.</summary>
    public void ValidateUnique(MasterValidationResult resultSet)
    {
        if (!Schema.KeysRepeat)
            Primary.ValidateUnique(Schema.KeyLabel, resultSet);
    }

    protected abstract Func<TRow, TKey> KeySelector { get; }

    /// <summary>A secondary order, a sorted copy of the rows; rows with equal values keep their primary order.</summary>
    protected TableIndex<TRow, TValue> SortBy<TValue>(Func<TRow, TValue> selector)
    {
        var comparer = StringComparer.Ordinal as IComparer<TValue> ?? Comparer<TValue>.Default;
        for (var index = 1; index < sortedData.Length; index++)
        {
            if (comparer.Compare(selector(sortedData[index - 1]), selector(sortedData[index])) > 0)
                return new([.. sortedData.OrderBy(selector, comparer)], selector);
        }
        // Most indexes are on the primary key's first member: their copy is in order already.
        return new([.. sortedData], selector);
    }

    protected TableIndex<TRow, TValue> Unique<TValue>(string label, TableIndex<TRow, TValue> index)
    {
        checkUniqueIndexes += result => index.ValidateUnique(label, result);
        return index;
    }
}
