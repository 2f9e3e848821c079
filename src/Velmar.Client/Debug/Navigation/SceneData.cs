namespace Velmar.SceneData;

/// <summary>What navigation test scene A is opened with: the text it shows.</summary>
public sealed class SceneAData(string text)
{
    public string text = text;

    public string Text => text;
}

/// <summary>What navigation test scene B is opened with: the text it shows.</summary>
public sealed class SceneBData(string text)
{
    public string text = text;

    public string Text => text;
}

/// <summary>What navigation test scene C is opened with: the text it shows.</summary>
public sealed class SceneCData(string text)
{
    public string text = text;

    public string Text => text;
}
