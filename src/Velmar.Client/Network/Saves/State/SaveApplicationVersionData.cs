namespace Velmar.Saves;

/// <summary>The version of the game that last ran here.</summary>
public sealed class SaveApplicationVersionData
{
    public string ApplicationVersion = "";
}

/// <summary>Saves the game's version, so that a battle saved by another one can be told.</summary>
public sealed class SaveApplicationVersion(IFileDirector fileDirector, string path)
    : SaveDataBase<SaveApplicationVersionData>(fileDirector, path)
{
    public void SaveVersion(string version) => Replace(new() { ApplicationVersion = version });
}
