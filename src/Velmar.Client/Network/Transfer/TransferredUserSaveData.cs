using Velmar.Saves;

namespace Velmar.Transfer;

/// <summary>Set from the moment an account is brought to this device until its privacy options have been asked again.</summary>
public sealed class TransferUser
{
    public bool IsTransferUser;
}

/// <summary>Saves that an account has just been brought here.</summary>
public sealed class TransferredUserSaveData(IFileDirector fileDirector)
    : SaveDataBase<TransferUser>(fileDirector, SaveDataPath.TransferredUserSaveDataPath)
{
    public void Transfer() => Replace(new() { IsTransferUser = true });
}
