using System.Text.Json;

namespace Velmar.LocalServer;

/// <summary>A shelf, whatever it holds.</summary>
interface IShelf
{
    void Save(DateTime now);
}

/// <summary>
/// The records of one type that one owner has. They are read as they are asked for and then changed in place: saving
/// compares each with the JSON that it came from, so nothing has to report a change.
/// </summary>
sealed class Shelf<T>(Store store, int owner) : IShelf
    where T : class
{
    static readonly string kind = typeof(T).FullName!;
    static readonly JsonSerializerOptions format = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    readonly List<T> changed = [];
    OrderedDictionary<string, Slot> slots = [];
    bool isReadWhole;

    /// <summary>What the saves so far have written. A removed record is there with its deletion time.</summary>
    public IReadOnlyList<T> Changed => changed;

    /// <summary>Null for a key with no record; setting null removes it.</summary>
    public T? this[string key]
    {
        get => SlotOf(key).Value;
        set => SlotOf(key).Value = value;
    }

    /// <summary>Oldest first.</summary>
    public List<T> All()
    {
        if (!isReadWhole)
            ReadWhole();
        return [.. slots.Values.Select(slot => slot.Value).OfType<T>()];
    }

    /// <summary>
    /// Oldest first, as they are now, to be read and not changed. A record that nothing has asked for is read apart
    /// from its slot, which stays unread: the save that follows compares only the records that were asked for. With
    /// nothing left unsaved, the records as stored are kept across requests until these rows are next written, so
    /// that a later whole read, such as each login's, neither queries nor parses them again.
    /// </summary>
    public List<T> Snapshot()
    {
        if (!isReadWhole)
            ReadWhole();
        List<T> records = [.. slots.Select(entry => entry.Value.Peek(entry.Key)).OfType<T>()];
        if (store.Recall(owner, kind) is null && !HasUnsaved)
        {
            List<(string, T)> stored = new(slots.Count);
            foreach (var (key, slot) in slots)
                if (slot.AsStored(key) is { } record)
                    stored.Add((key, record));
            store.Keep(owner, kind, new Recalled(stored));
        }
        return records;
    }

    public void Save(DateTime now)
    {
        foreach (var (key, slot) in slots)
        {
            if (!slot.HasChanged)
                continue;
            if (slot.Value is { } record)
                Write(key, slot, record, now.ToTimestamp());
            else
                Remove(key, slot, now.ToTimestamp());
        }
    }

    void Write(string key, Slot slot, T record, string now)
    {
        if (slot.Stored is null)
            Stamp(record, "CreatedAt", now);
        Stamp(record, "UpdatedAt", now);
        slot.Stored = JsonSerializer.Serialize(record, format);
        store.Execute(
            "INSERT INTO state VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET json = excluded.json",
            owner,
            kind,
            key,
            slot.Stored
        );
        store.CountWrite(owner, kind);
        if (!changed.Contains(record))
            changed.Add(record);
    }

    void Remove(string key, Slot slot, string now)
    {
        var record = JsonSerializer.Deserialize<T>(slot.Stored!, format)!;
        Stamp(record, "DeletedAt", now);
        slot.Stored = null;
        store.Execute("DELETE FROM state WHERE owner = $1 AND kind = $2 AND key = $3", owner, kind, key);
        store.CountWrite(owner, kind);
        changed.Add(record);
    }

    static void Stamp(T record, string member, string now)
    {
        if (typeof(T).GetProperty(member, typeof(string)) is { CanWrite: true } stamp)
            stamp.SetValue(record, now);
    }

    Slot SlotOf(string key)
    {
        if (!slots.TryGetValue(key, out var slot))
            slots[key] = slot = new(isReadWhole ? null : StoredAt(key), this, key);
        return slot;
    }

    string? StoredAt(string key) =>
        (string?)store.Scalar("SELECT json FROM state WHERE owner = $1 AND kind = $2 AND key = $3", owner, kind, key);

    void ReadWhole()
    {
        OrderedDictionary<string, Slot> whole;
        if (store.Recall(owner, kind) is Recalled recalled)
        {
            whole = new(recalled.Rows.Count + slots.Count);
            foreach (var (key, record) in recalled.Rows)
                whole.Add(key, new(record, this, key));
        }
        else
            // The rows are picked by their ids alone first, which come sorted from there: sorting the found rows
            // themselves would copy every record's JSON once more.
            whole = new(
                store.Query(
                    """
                    SELECT key, json FROM state
                    WHERE rowid IN (SELECT rowid FROM state WHERE owner = $1 AND kind = $2) ORDER BY rowid
                    """,
                    row =>
                    {
                        var key = row.GetString(0);
                        return KeyValuePair.Create(key, new Slot(row.GetString(1), this, key));
                    },
                    owner,
                    kind
                )
            );
        foreach (var (key, slot) in slots)
            whole[key] = slot;
        (slots, isReadWhole) = (whole, true);
    }

    /// <summary>Every stored record of a whole read, oldest first, as it was stored and parsed.</summary>
    sealed record Recalled(List<(string Key, T Record)> Rows);

    /// <summary>The row's table and key, as a query would name them.</summary>
    string PlaceOf(string key) => $"row of state with owner {owner}, kind {kind} and key '{key}'";

    static T Read(string stored, string place)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(stored, format) ?? throw new JsonException("It holds null.");
        }
        catch (JsonException error)
        {
            throw new DamagedDataException(place, error);
        }
    }

    /// <summary>How many times these records have been saved with changes since the file was opened.</summary>
    public long Writes => store.WritesOf(owner, kind);

    /// <summary>Whether a record that was read holds what it was not saved with.</summary>
    public bool HasUnsaved => slots.Values.Any(slot => slot.HasChanged);

    /// <summary>
    /// A stored record is read from its JSON when first asked for, and only a record that was read can have changed:
    /// a request that touches a few of many records compares those few when it is saved. A slot made from a record
    /// kept from an earlier whole read fetches its JSON only when the record is asked for to be changed.
    /// </summary>
    /// <param name="key">Names the row, with its shelf, when its JSON is damaged.</param>
    sealed class Slot(string? stored, Shelf<T> shelf, string key)
    {
        T? value;

        /// <summary>The record as stored, parsed to be read and not changed.</summary>
        T? peeked;

        bool isStoredKnown = true;

        /// <summary>A slot of a stored row whose record is known from an earlier whole read.</summary>
        public Slot(T recalled, Shelf<T> shelf, string key)
            : this((string?)null, shelf, key) => (peeked, isStoredKnown, IsRead) = (recalled, false, false);

        public string? Stored
        {
            get
            {
                if (!isStoredKnown)
                    (stored, isStoredKnown) = (shelf.StoredAt(key), true);
                return stored;
            }
            set => (stored, isStoredKnown) = (value, true);
        }

        public bool IsRead { get; private set; } = stored is null;

        public T? Value
        {
            get
            {
                if (!IsRead)
                    (value, IsRead) = (Stored is { } json ? Read(json, shelf.PlaceOf(key)) : null, true);
                return value;
            }
            set => (this.value, IsRead) = (value, true);
        }

        /// <summary>The value, read apart when it has not been read yet.</summary>
        public T? Peek(string key) =>
            IsRead ? value : peeked ??= Stored is { } json ? Read(json, shelf.PlaceOf(key)) : null;

        /// <summary>The stored record, which a record that was read is not: it may have been changed since.</summary>
        public T? AsStored(string key) =>
            !IsRead ? Peek(key)
            : Stored is { } json ? Read(json, shelf.PlaceOf(key))
            : null;

        public bool HasChanged => IsRead && Stored != (value is null ? null : JsonSerializer.Serialize(value, format));
    }
}
