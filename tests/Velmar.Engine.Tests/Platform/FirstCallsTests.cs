/*
 * Checks how FirstCalls turns lines of the form type::method, with types in the runtime's
 * notation, into methods of closed types. A good line must give methods whose declaring type,
 * spelled back by Name, matches the expected text; a stale or malformed one must give an empty
 * result without throwing. Prepare then takes a whole list from a reader and has to get past the
 * bad lines in it.
 */
namespace Velmar.Engine.Tests;

public sealed class FirstCallsTests
{
    /// <summary>Names as the runtime gives them: shared code, nesting in a generic type, arrays and tuples as arguments.</summary>
    [Theory]
    [InlineData(
        "System.Linq.Enumerable+OrderedIterator`2[System.__Canon,System.Int64]::TryGetFirst",
        "System.Linq.Enumerable+OrderedIterator`2[System.Object,System.Int64]"
    )]
    [InlineData(
        "R3.ReactiveProperty`1+ObserverNode[System.DateTime]::Dispose",
        "R3.ReactiveProperty`1+ObserverNode[System.DateTime]"
    )]
    [InlineData(
        "System.Collections.Generic.Dictionary`2[System.ValueTuple`2[System.Int32,System.String],Velmar.Engine.Node[]]::.ctor",
        "System.Collections.Generic.Dictionary`2[System.ValueTuple`2[System.Int32,System.String],Velmar.Engine.Node[]]"
    )]
    [InlineData(
        "System.Collections.Generic.List`1[System.Int32]::System.Collections.Generic.ICollection<T>.get_IsReadOnly",
        "System.Collections.Generic.List`1[System.Int32]"
    )]
    public void A_line_names_the_methods_of_the_closed_type(string line, string type)
    {
        // One name can stand for several overloads, as a dictionary's .ctor does, so each method's
        // declaring type is compared.
        var methods = FirstCalls.Resolve(line, new());
        Assert.NotEmpty(methods);
        Assert.All(methods, method => Assert.Equal(type, Name(method.DeclaringType!)));
    }

    [Theory]
    [InlineData("Velmar.Engine.NoSuchType::Run")]
    [InlineData("System.String::NoSuchMethod")]
    [InlineData("System.Collections.Generic.List`1[System.Int32,System.Int32]::Add")]
    [InlineData("System.Collections.Generic.List`1[Velmar.Engine.NoSuchType]::Add")]
    [InlineData("System.Collections.Generic.List`1[System.Int32::Add")]
    [InlineData("System.Nullable::Equals")] // a generic method, whose arguments the line does not give
    [InlineData("dynamicClass::InvokeStub_Node.Add")]
    [InlineData("no method")]
    public void A_line_that_names_no_method_any_more_is_skipped(string line) =>
        Assert.Empty(FirstCalls.Resolve(line, new()));

    [Fact]
    public void A_list_is_compiled_past_its_stale_lines()
    {
        // The first and third lines resolve to nothing, so the count must come from the other two;
        // Sort alone has four overloads.
        using var list = new StringReader(
            "Velmar.Engine.NoSuchType::Run\n"
                + "System.Collections.Generic.List`1[System.ValueTuple`2[System.Int32,System.Single]]::Sort\n"
                + "garbage[\n"
                + "System.Collections.Generic.HashSet`1[System.__Canon]::.cctor\n"
        );
        Assert.True(FirstCalls.Prepare(list) >= 4);
    }

    /// <summary>
    /// Builds the name recursively, because FullName of a closed generic type adds assembly details
    /// to its arguments. A list of int gives System.Collections.Generic.List`1[System.Int32].
    /// </summary>
    static string Name(Type type) =>
        type.IsGenericType
            ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GetGenericArguments().Select(Name))}]"
            : type.FullName!;
}
