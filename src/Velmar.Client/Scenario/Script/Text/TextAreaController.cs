namespace Scenario.Scripts.Commands;

/// <summary>The course of the reading, for whoever follows it. Each event carries the speaker's id.</summary>
interface ITextAreaReceiver
{
    event Action<string>? OnStartMessage;
    event Action<string>? OnEndMessage;
    event Action<string>? OnUpdateName;
}

/// <summary>What text areas report to, and ask whether to go on by themselves.</summary>
interface ITextAreaController
{
    void StartMessage(string id);
    void EndMessage(string id);
    void UpdateName(string id);
    void MoveNext(string id);
    bool CheckAutoPlaying();
}

/// <summary>Announces the course of the reading, and counts down for auto-play.</summary>
class TextAreaController : ITextAreaReceiver, ITextAreaController
{
    float interval;

    public event Action<string>? OnStartMessage;

    /// <summary>The message is fully shown.</summary>
    public event Action<string>? OnEndMessage;

    /// <summary>The reader has left the message.</summary>
    public event Action<string>? OnMoveNext;
    public event Action<string>? OnUpdateName;

    public bool IsAutoPlaying
    {
        get;
        set => Application.KeepsScreenAwake = field = value;
    }

    /// <summary>The seconds for which auto-play leaves a fully shown message.</summary>
    public float AutoPlayingInterval { get; set; } = 1;

    public float DefaultAutoPlayingInterval { get; set; } = 1;

    public void StartMessage(string id)
    {
        interval = AutoPlayingInterval;
        OnStartMessage?.Invoke(id);
    }

    public void EndMessage(string id) => OnEndMessage?.Invoke(id);

    public void UpdateName(string id) => OnUpdateName?.Invoke(id);

    public void MoveNext(string id) => OnMoveNext?.Invoke(id);

    /// <summary>Call it once a frame: it moves the countdown.</summary>
    public virtual bool CheckAutoPlaying() => IsAutoPlaying && (interval -= Time.Delta) < 0;
}
