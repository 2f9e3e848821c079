namespace Velmar;

/// <summary>The kind of thing that a reward, a cost or a price names.</summary>
public enum ContentCategory
{
    GameCoin = 1,
    Item = 2,
    FreeStoreCoin = 3,
    PaidStoreCoin = 4,
    Arv = 5,
    Pilot = 6,
    Weapon = 8,
    UserExperience = 10,
    Stamina = 11,
    Background = 12,
    Material = 13,
    LimitedItem = 14,
    Bgm = 15,
    Title = 17,

    /// <summary>Free and paid stones counted together.</summary>
    MixStoreCoin = 18,
    WeaponSkillParts = 19,
    SceneCard = 21,
    EventPoint = 23,
}
