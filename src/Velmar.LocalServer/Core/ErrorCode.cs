namespace Velmar.LocalServer;

/// <summary>
/// The errors that the server sends. Each is a row of the error table, which decides its dialog and holds many more codes
/// to choose from.
/// </summary>
enum ErrorCode
{
    UpdateRequired = 9003,
    ServerFault = 9006,
    Maintenance = 9007,
    InvalidRequest = 9011,
    UnknownEndpoint = 9012,
    SessionExpired = 9020,
    DamagedData = 9030,

    UnknownAccount = 10001,
    AccountBanned = 10007,
    RegistrationFailed = 10008,
    InvalidName = 10009,
    InvalidBirthday = 10011,
    NotEnoughStamina = 10012,
    StaminaFull = 10013,
    NotEnoughCoins = 10015,
    NotEnoughStones = 10016,
    UnitNotOwned = 12002,
    ArvLocked = 12004,
    ArvInDeck = 12005,
    FavouriteArv = 12045,
    NotEnoughItems = 14007,
    ItemNotUsable = 14010,
    NotSellable = 14011,
    QuestLocked = 15003,
    UnknownSerialCode = 29003,
    SerialCodeUsed = 29005,
    DeckNeedsUnit = 15012,
    DeckNotFound = 16001,
    UnitTwiceInDeck = 16003,
    InvalidDeckName = 16007,
    HalfUnitInDeck = 16008,
    ScenecardMaxLevel = 17001,
    ScenecardMaxPassiveSkill = 17002,
    ScenecardLocked = 17003,
    ScenecardInUse = 17004,
    TutorialOutOfStep = 31003,
    TitleNotOwned = 32001,

    SignInExpired = 39001,
    AlreadyLinked = 39003,
    NotLinked = 39005,
    FeatureLocked = 41005,
    NoBattle = 15008,
}
