using Velmar.Apis.CommonResponse;
using Velmar.Records;

namespace Velmar.Saves;

/// <summary>The deck of the battle last started, as the deck record of the user data.</summary>
public sealed class BattleUserDeckData
{
    public byte[] userDeck = [];
}

public sealed class BattleUserDeckSaveData(IFileDirector fileDirector)
    : SaveDataBase<BattleUserDeckData>(fileDirector, SaveDataPath.BattleUserDeckData)
{
    public void Save(UserDeck userDeck)
    {
        data.userDeck = RecordCodec.Encode(userDeck);
        Save();
    }

    /// <summary>Null when no battle was started since the record was cleared.</summary>
    public UserDeck? GetUserDeck() =>
        data.userDeck is { Length: > 0 } bytes ? RecordCodec.Decode<UserDeck>(bytes) : null;
}
