namespace Velmar.UnitTop;

/// <summary>Opens the unit hub on a page of the caller's choosing.</summary>
public sealed class UnitTopSceneData
{
    public UnitTopSceneModel.PageType FirstPage { get; private init; }

    public static UnitTopSceneData Create(UnitTopSceneModel.PageType firstPage) => new() { FirstPage = firstPage };
}
