namespace Velmar.Defines;

/// <summary>What kind of thing an icon shows.</summary>
public enum IconType
{
    Item,
    Arv,
    Weapon,
    Pilot,
    Parts,
    SceneCard,
    BackGround,
    Bgm,
    Title,
    Material,
    DungeonFloor,
}
