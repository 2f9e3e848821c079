namespace Velmar.Saves;

/// <summary>
/// A saved record. It reads its file once, when it is made, and so does not see what another object saves there later.
/// </summary>
public abstract class SaveDataBase<T>(IFileDirector fileDirector, string path)
    where T : new()
{
    protected T data = fileDirector.LoadOrNew<T>(path);

    public T Data => data;

    public void Save() => fileDirector.Save(path, data);

    /// <summary>Whether the store holds the record at all, saved or waiting to be.</summary>
    public bool IsSaved => fileDirector.Exists(path);

    public void Delete()
    {
        fileDirector.Delete(path);
        data = new();
    }

    /// <summary>Saves the given values as the whole record. It is a copy that is held, so the caller may go on editing.</summary>
    protected void Replace(T values)
    {
        FieldJson.Fill(data!, FieldJson.Write(values));
        Save();
    }
}

/// <summary>A saved record of a list's filter choices, which the list's filter reads and hands back whole.</summary>
public interface ISaveOption<T>
{
    T Data { get; }

    void SaveOption(T optionData);
}
