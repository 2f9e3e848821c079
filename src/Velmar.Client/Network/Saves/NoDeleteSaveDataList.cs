namespace Velmar.Saves;

/// <summary>A developer's list of records to spare when saves are cleared by hand. The game itself does not read it.</summary>
public sealed class NoDeleteSaveDataList
{
    public List<NoDeleteSaveData> list = [];

    public void Add() => list.Add(new());

    public void Delete()
    {
        if (list.Count > 0)
            list.RemoveAt(list.Count - 1);
    }
}

/// <summary>An entry of <see cref="NoDeleteSaveDataList"/>.</summary>
public sealed class NoDeleteSaveData
{
    public bool isSelect = true;
    public string path = "";
    public string title = "";
}
