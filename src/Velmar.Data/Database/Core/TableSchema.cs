using System.Globalization;

namespace Velmar.Database;

/// <summary>A master table as tools see it: its name, its columns and its primary key.</summary>
public sealed class TableSchema
{
    readonly HashSet<string> declared;

    internal TableSchema(
        Type recordType,
        int keyCount,
        string keyLabel,
        string[] declared,
        bool keysRepeat = false,
        bool serverOnly = false
    )
    {
        KeysRepeat = keysRepeat;
        IsServerOnly = serverOnly;
        RecordType = recordType;
        Record = RecordSchema.Of(recordType)!;
        KeyMembers = [.. Members.Take(keyCount)];
        KeyLabel = keyLabel;
        this.declared = [.. declared];
    }

    /// <summary>Whether rows may share a primary key; such rows keep the order they came in.</summary>
    public bool KeysRepeat { get; }

    /// <summary>Whether the table is the game server's own, kept out of the client's database and master file.</summary>
    public bool IsServerOnly { get; }

    /// <summary>The name under which the master file holds the table.</summary>
    public string Name => RecordType.Name;
    public Type RecordType { get; }
    public RecordSchema Record { get; }
    public IReadOnlyList<RecordMember> Members => Record.Members;
    public IReadOnlyList<RecordMember> KeyMembers { get; }

    /// <summary>The primary key's name in messages: <c>Rank</c> or <c>(GroupId, SubId)</c>.</summary>
    public string KeyLabel { get; }

    /// <summary>
    /// The members whose names look like references (<see cref="ReferenceNames"/>) but whose declaration says neither
    /// what row they name nor that they name none. A one-member primary key is the row's own name.
    /// </summary>
    public IEnumerable<RecordMember> UndeclaredReferences =>
        from member in Members
        where ReferenceNames.LooksLikeReference(member.WireKey) || ReferenceNames.LooksLikeReference(member.Name)
        where !declared.Contains(member.Name) && !(KeyMembers.Count == 1 && KeyMembers[0] == member)
        select member;

    /// <summary>Builds a row from one value a member, in wire order; null stands for 0 and false too.</summary>
    public object CreateRow(params IReadOnlyList<object?> values) => Record.CreateRecord(values);

    /// <summary>Builds a row from each member's text. A null cell, or an empty one for a number, is the zero value.</summary>
    /// <exception cref="FormatException">A cell does not fit its column, which the message names.</exception>
    public object ParseRow(Func<RecordMember, string?> cell) =>
        CreateRow([.. Members.Select(member => Parse(member, cell(member)))]);

    /// <summary>A row's primary key in messages: <c>7</c> or <c>(7, 2)</c>.</summary>
    public string KeyText(object row) => Tuple(KeyOf(row));

    /// <summary>Rows in the order of the master file; rows with equal keys keep theirs.</summary>
    internal IEnumerable<object> Sort(IEnumerable<object> rows) =>
        rows.OrderBy(KeyOf, Comparer<object?[]>.Create(CompareKeys));

    static int CompareKeys(object?[] left, object?[] right)
    {
        foreach (var (first, second) in left.Zip(right))
        {
            var order = first is int number
                ? number.CompareTo(second)
                : string.CompareOrdinal((string?)first, (string?)second);
            if (order != 0)
                return order;
        }
        return 0;
    }

    static object? Parse(RecordMember member, string? text)
    {
        if (member.Type == typeof(string))
            return text;
        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (member.Type == typeof(bool) && text is "0" or "1")
            return text == "1";
        try
        {
            return member.Type.IsPrimitive
                ? Convert.ChangeType(text, member.Type, CultureInfo.InvariantCulture)
                : throw new FormatException();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new FormatException($"{member.WireKey}: \"{text}\" is not a valid {member.Type.Name}.", error);
        }
    }

    object?[] KeyOf(object row) => Record.ValuesOf(row)[..KeyMembers.Count];

    string Tuple<T>(IEnumerable<T> items) =>
        KeyMembers.Count == 1 ? $"{items.Single()}" : $"({string.Join(", ", items)})";
}
