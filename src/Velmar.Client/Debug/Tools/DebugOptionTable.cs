using System.ComponentModel;
using System.Reflection;

namespace Velmar.Debugging;

/// <summary>One option of an options object as the debug panel shows it.</summary>
public sealed record DebugOptionEntry(
    string Name,
    DebugOptionAttribute Meta,
    PropertyInfo? Property,
    MethodInfo? Action
)
{
    public string Group => Meta.Category ?? DebugOptionTable.DefaultGroup;

    public bool HasRange => !double.IsNaN(Meta.Minimum) && !double.IsNaN(Meta.Maximum);
}

/// <summary>
/// The options of an object, read from their <see cref="DebugOptionAttribute"/>: its readable and writable properties and
/// its public parameterless methods, grouped by category, the default group first.
/// </summary>
public static class DebugOptionTable
{
    public const string DefaultGroup = "General";

    public static IEnumerable<IGrouping<string, DebugOptionEntry>> Of(object options)
    {
        var type = options.GetType();
        var members = type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            // Declaration order: a property by its getter, which is declared where the property is.
            .OrderBy(member =>
                member is PropertyInfo property ? property.GetMethod!.MetadataToken : member.MetadataToken
            )
            .Select(member => (member, meta: member.GetCustomAttribute<DebugOptionAttribute>()))
            .Where(found => found.meta is not null)
            .Select(found =>
                found.member switch
                {
                    PropertyInfo { CanRead: true, CanWrite: true } property => new DebugOptionEntry(
                        property.Name,
                        found.meta!,
                        property,
                        null
                    ),
                    MethodInfo method when method.GetParameters().Length == 0 => new DebugOptionEntry(
                        method.Name,
                        found.meta!,
                        null,
                        method
                    ),
                    var member => throw new InvalidOperationException(
                        $"{type.Name}.{member.Name} is neither a read-write property nor an action without arguments."
                    ),
                }
            );
        return members
            .OrderBy(entry => entry.Meta.Priority)
            .GroupBy(entry => entry.Group)
            .OrderBy(group => group.Key != DefaultGroup);
    }

    /// <summary>Tells of a value that the options object changed itself, by the property's name.</summary>
    public static Observable<string> Changes(object options) =>
        options is INotifyPropertyChanged notifying
            ? Observable
                .FromEvent<PropertyChangedEventHandler, PropertyChangedEventArgs>(
                    handler => (_, change) => handler(change),
                    handler => notifying.PropertyChanged += handler,
                    handler => notifying.PropertyChanged -= handler
                )
                .Select(change => change.PropertyName ?? "")
            : Observable.Empty<string>();
}
