namespace Velmar.Networks;

/// <summary>Random identifiers for requests.</summary>
public static class RequestToken
{
    public static string CreateRandom() => Guid.NewGuid().ToString("N");
}
