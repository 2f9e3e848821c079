namespace Velmar;

/// <summary>The affiliation of a pilot.</summary>
public enum EBelongType
{
    Type1 = 1,
    Type2 = 2,
    Type3 = 3,
    Type4 = 4,
}
