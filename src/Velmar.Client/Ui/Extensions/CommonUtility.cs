namespace Velmar;

/// <summary>Helpers that belong to no type.</summary>
public class CommonUtility
{
    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
