namespace Velmar;

/// <summary>A choice for the home screen that is not a unit.</summary>
/// <param name="createdAt">When it was obtained; without it, it sorts before all that were.</param>
public abstract class DressupIconData(IconType type, int id, string name, string? createdAt) : IconDataBase(type)
{
    public override long Id => id;

    public string Name => name;

    public DateTime CreatedAt { get; } = Units.UnitSource.ParseObtained(createdAt);

    public override string? IconBackgroundSpriteName => null;
}

public sealed class BackGroundIconData(int backGroundId, string nameKey, string name, string? createdAt)
    : DressupIconData(IconType.BackGround, backGroundId, name, createdAt)
{
    public int BackGroundId => (int)Id;

    public string NameKey => nameKey;

    public override string IconSpritePath => $"2D/Backgrounds/background_dressup_{Id:D4}";
}

public sealed class BgmIconData(int bgmId, string name, string? createdAt)
    : DressupIconData(IconType.Bgm, bgmId, name, createdAt)
{
    public int BgmId => (int)Id;

    public override string? IconSpritePath => null;
}
