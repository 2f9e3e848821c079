namespace Velmar.Rewards;

/// <summary>What the dialogs about a unit that is given as a reward show alike. Each model holds its own content.</summary>
public interface IUnitDetailDialogModel
{
    string Name { get; }
    string Flavor { get; }
    RarityModel RarityModel { get; }

    /// <summary>Orders the pictures, and waits for them.</summary>
    Task Prepare();
}

/// <summary>The rules that those dialogs share.</summary>
public static class UnitDetailDialog
{
    /// <summary>The highest rarity that the rarity mark shows.</summary>
    public const int MaxRarity = 5;
}
