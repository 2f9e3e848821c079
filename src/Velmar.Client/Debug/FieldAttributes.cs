namespace Velmar;

/// <summary>Marks a number that holds flags of an enumeration, for tools that show it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagsAttribute(Type enumType) : Attribute
{
    public Type EnumType => enumType;
}

/// <summary>Marks a member that a view must set, for tools that check it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TestNotNullAttribute : Attribute;
