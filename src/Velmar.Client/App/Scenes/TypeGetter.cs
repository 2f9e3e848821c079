namespace Velmar;

/// <summary>Lets master rows name this class as a screen's scene data. They can create no other.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneDataAttribute : Attribute;

/// <summary>Finds the scene-data classes that master rows name.</summary>
public static class TypeGetter
{
    static readonly Dictionary<string, Type> classes = typeof(TypeGetter)
        .Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(SceneDataAttribute), inherit: false))
        .ToDictionary(type => type.FullName!);

    /// <summary>The class of that full name, if it is marked <see cref="SceneDataAttribute"/>.</summary>
    public static Type? GetType(string className) => classes.GetValueOrDefault(className);

    /// <summary>An instance of the class with the fields that the JSON names; null when either text is empty.</summary>
    public static object? CreateSceneData(string? className, string? json) =>
        string.IsNullOrEmpty(className) || string.IsNullOrEmpty(json)
            ? null
            : FieldJson.Read(
                json,
                GetType(className) ?? throw new InvalidDataException($"'{className}' is no scene data.")
            );
}
