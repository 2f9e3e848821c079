using System.Collections;
using Velmar.Records;

namespace Velmar.Data.Tests.Records;

/// <summary>Makes records in which every member is set, each to a value of its own.</summary>
sealed class SampleRecords
{
    readonly HashSet<Type> underConstruction = [];
    int serial;

    public static IEnumerable<Type> Types =>
        typeof(RecordCodec).Assembly.GetTypes().Where(type => !type.IsGenericType && RecordSchema.Of(type) != null);

    /// <summary>Goes through the properties, so that it owes nothing to the formatter under test.</summary>
    public object Make(Type type)
    {
        serial++;
        if (RecordSchema.Of(type) is { } schema)
        {
            var record = Activator.CreateInstance(type)!;
            // A record may hold records of its own type; those stay empty.
            if (!underConstruction.Add(type))
                return record;
            foreach (var member in schema.Members)
                type.GetProperty(member.Name)!.SetValue(record, Make(member.Type));
            underConstruction.Remove(type);
            return record;
        }
        if (type.GetElementType() is { } element)
        {
            var array = Array.CreateInstance(element, 1);
            array.SetValue(Make(element), 0);
            return array;
        }
        if (type.GenericTypeArguments is [var key, var value])
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            dictionary[Make(key)] = Make(value);
            return dictionary;
        }
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => -serial,
            TypeCode.Int64 => (1L << 40) + serial,
            TypeCode.UInt32 => uint.MaxValue - (uint)serial,
            TypeCode.Single => serial + 0.25f,
            TypeCode.Double => serial + 0.1,
            TypeCode.Boolean => true,
            _ => $"機体 \"{serial}\"\v",
        };
    }

    /// <summary>Every value in a record with the path that leads to it.</summary>
    public static IEnumerable<(string Path, object? Value)> Leaves(object? value, string path) =>
        value switch
        {
            null or string or ValueType => [(path, value)],
            IDictionary map => map.Keys.Cast<object>().SelectMany(key => Leaves(map[key], $"{path}[{key}]")),
            Array array => array.Cast<object?>().SelectMany((item, index) => Leaves(item, $"{path}[{index}]")),
            _ => RecordSchema
                .Of(value.GetType())!
                .Members.SelectMany(member =>
                    Leaves(value.GetType().GetProperty(member.Name)!.GetValue(value), $"{path}.{member.Name}")
                ),
        };
}
