namespace Velmar.Defines;

/// <summary>Constants of the items.</summary>
public static class ItemDefine
{
    /// <summary>What an item or a time-limited item is used for.</summary>
    public enum ItemCategory
    {
        ArvExp = 1,
        ArvSkill = 2,
        ArvLinkLevel = 3,
        WeaponRandomSkill = 4,
        PulvoTicket = 5,
        StaminaCure = 6,
        CharacterExp = 7,
        ArvOptionEffect = 8,
        PilotOptionEffect = 9,
        SceneCardExp = 10,
        SceneCardSkill = 11,
        PulvoPoint = 12,
        ExchangeItem = 13,
        BossBattleCoin = 14,
    }
}
