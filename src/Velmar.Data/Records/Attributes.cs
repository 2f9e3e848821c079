namespace Velmar.Records;

/// <summary>Marks a payload or element record, whose wire members are its primary constructor's parameters.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
sealed class ApiRecordAttribute : Attribute
{
    /// <summary>Whether a record without members is an empty map on the wire rather than an empty array.</summary>
    public bool AsMap { get; set; }
}

/// <summary>Marks the request record of an endpoint whose response has no payload.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
class RequestAttribute(string path) : Attribute
{
    public string Path => path;

    /// <summary>The response's name, where it is not the request's with "Response" for "Request".</summary>
    public string? Response { get; set; }
}

/// <summary>Marks the request record of an endpoint that answers with a payload.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
sealed class RequestAttribute<TPayload>(string path) : RequestAttribute(path);

/// <summary>
/// Declares a quest mode's battle records in <paramref name="namespace"/>: the requests that start, win, lose and retire
/// its battle on paths under <paramref name="path"/>, their answers, and what the start and the win give. The modes'
/// records are alike but the protocol gives each mode its own, so each mode has its own types.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
sealed class BattleRecordsAttribute(string @namespace, string path) : Attribute
{
    public string Namespace => @namespace;

    public string Path => path;

    /// <summary>The name of the start's first member, the id of the quest that the battle is fought in.</summary>
    public string QuestId { get; set; } = "questId";

    /// <summary>
    /// What the mode's win gives beyond every mode's, each entry as <c>"after: type name, type name"</c>: the members
    /// follow the named one. Their types are read under the contents', decks' and battles' namespaces.
    /// </summary>
    public string[] WinGives { get; set; } = [];
}

/// <summary>Marks the row of a master table.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
sealed class MasterAttribute : Attribute
{
    public bool Settable { get; set; }

    /// <summary>
    /// Whether rows may share a primary key. Such rows keep the order of their source, a lookup by the key finds one
    /// of them, and readers that want them all take them in a scan.
    /// </summary>
    public bool KeysRepeat { get; set; }

    /// <summary>
    /// Whether only the game server reads the table. It is left out of the client's database and of the master file
    /// that the client downloads; the server reads it from its own copy, with the client's tables beside it.
    /// </summary>
    public bool ServerOnly { get; set; }
}

/// <summary>
/// Marks a record struct whose positional members are columns that several records share. A member of a record whose
/// type is such a set stands for its columns, in its place and with their marks: each column is a member of the record,
/// with a property and a wire key of its own, as if the record had declared it.
/// </summary>
[AttributeUsage(AttributeTargets.Struct, Inherited = false)]
sealed class ColumnsAttribute : Attribute;

/// <summary>
/// Repeats a column set: an array member of a set's type stands for <paramref name="count"/> copies of its columns, the
/// names of the i-th copy ending in <c>_i</c> (<c>contentId_1</c>, <c>contentQuantity_1</c>, <c>contentId_2</c> ...).
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class SlotsAttribute(int count) : Attribute
{
    public int Count => count;
}

/// <summary>Marks a member of the primary key.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class KeyAttribute : Attribute;

/// <summary>Gives the table a secondary order in which values may repeat.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class IndexAttribute : Attribute;

/// <summary>Gives the table a secondary order with one row a value.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class UniqueIndexAttribute : Attribute;

/// <summary>Gives a member a wire key other than its name in snake case.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class WireKeyAttribute(string key) : Attribute
{
    public string Key => key;
}

/// <summary>
/// Marks a member that names a row of another table, by the first member of that table's primary key unless
/// <see cref="Field"/> says otherwise. The content check warns of a value that names no row, and the master data
/// check refuses it where the mark <see cref="IsRequired"/>. An array member names a row with each of its elements, and
/// so does a text member marked <see cref="IsList"/> with each id of its list. A member may carry several marks, each
/// with its own <see cref="When"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter, AllowMultiple = true)]
sealed class ReferencesAttribute<TRow> : Attribute
    where TRow : class
{
    /// <summary>The value that names no row, and is therefore not checked.</summary>
    public NoRow None { get; set; }

    /// <summary>The member of <typeparamref name="TRow"/> that holds the value, where it is not the key.</summary>
    public string? Field { get; set; }

    /// <summary>A member of this row that the second member of <typeparamref name="TRow"/>'s key must match.</summary>
    public string? With { get; set; }

    /// <summary>A number that the key's next member must equal (after <see cref="With"/>, if any); 0 for none.</summary>
    public int AndKey { get; set; }

    /// <summary>A member of this row whose value decides which table the reference goes to.</summary>
    public string? When { get; set; }

    /// <summary>The values of <see cref="When"/> for which this mark holds.</summary>
    public int[]? Is { get; set; }

    /// <summary>
    /// Whether the master data check refuses a value that names no row: the record's rules require the row, or every
    /// reader of the value fails without it. Otherwise only the content check warns of it.
    /// </summary>
    public bool IsRequired { get; set; }

    /// <summary>
    /// The member is a text that lists ids (<see cref="IdList"/>): each piece must be an id that names a row.
    /// </summary>
    public bool IsList { get; set; }

    /// <summary>
    /// Where the record's rules are tested in another order than its members are declared: the checks run by
    /// ascending order, and in the members' order among equals. 0 by default.
    /// </summary>
    public int Order { get; set; }

    /// <summary>Where the record's rules test this mark after the record's own <c>Validate</c>, not before it.</summary>
    public bool AfterRules { get; set; }

    /// <summary>
    /// The name of the record's rule that this mark's test is, where the record names its rules: the test is written as
    /// a method of that name, which the rules call. Marks that give one name make one rule, tested in their order.
    /// </summary>
    public string? Check { get; set; }
}

/// <summary>
/// Marks the id of a content of the category that another member of the row holds: an item, an Arv, a pilot and so
/// on. The content check warns of a category that does not exist, and of an id that names no row of its category's
/// table; a category whose content has no table (coins, stamina) takes any id. Where the mark <see cref="IsRequired"/>,
/// the master data check refuses what the content rule of <c>ContentValidator.Validate</c> refuses.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class ContentAttribute(string category) : Attribute
{
    public string Category => category;

    /// <summary>The category that names nothing, and is therefore not checked.</summary>
    public NoRow None { get; set; }

    /// <summary>Whether the record's rules apply the content rule to the pair.</summary>
    public bool IsRequired { get; set; }

    /// <summary>The name of the record's rule that applies the content rule, as <c>References</c>' own.</summary>
    public string? Check { get; set; }
}

/// <summary>
/// Declares that a member whose name looks like a reference (an id, a key or a group) names no row of any table, and
/// says why. The content check fails on such a member that carries neither a mark nor this.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class NamesNothingAttribute(string why) : Attribute
{
    public string Why => why;
}

/// <summary>
/// Declares that a member names a row in a way that no mark can say, and that the record's <c>Validate</c> checks it
/// (a slot whose table its type decides, with a rule of its own), and says how.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class ValidatedAttribute(string how) : Attribute
{
    public string How => how;
}

/// <summary>Which value of a referencing member names nothing.</summary>
enum NoRow
{
    /// <summary>Every value names a row.</summary>
    Never,

    /// <summary>0 names nothing.</summary>
    Zero,

    /// <summary>0 and below name nothing.</summary>
    BelowOne,

    /// <summary>A null or empty text names nothing.</summary>
    Empty,
}
