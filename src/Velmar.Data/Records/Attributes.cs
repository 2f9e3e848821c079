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

/// <summary>Marks the row of a master table.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
sealed class MasterAttribute : Attribute
{
    public bool Settable { get; set; }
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
