using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>The message windows of a script. A command without "id" means the focused one.</summary>
class TextAreaModel(string userName, ITextAreaController textAreaController) : ScriptCommandModel<TextAreaModel>
{
    public const string DefaultId = "_default_textarea_id";

    readonly OrderedDictionary<string, TextAreaItemModel> itemModels = [];

    /// <summary>The areas whose release is under way, which a second removal leaves to the first.</summary>
    readonly HashSet<TextAreaItemModel> releasing = [];

    /// <summary>The area whose message is showing or waiting for a tap, which keeps the input whatever is focused since.</summary>
    TextAreaItemModel? speaking;

    public event Action<TextAreaItemModel>? OnCreate;

    public string FocusedId { get; protected set; } = DefaultId;

    public IReadOnlyDictionary<string, TextAreaItemModel> ItemModels => itemModels;

    public bool HasId(string id) => itemModels.ContainsKey(id);

    public void RegisterItemModel(string id, TextAreaItemModel itemModel)
    {
        itemModel.UserName = userName;
        itemModels.Add(id, itemModel);
    }

    public virtual TextAreaItemModel CreateDefaultTextAreaItem(Rect rect)
    {
        RegisterItemModel(DefaultId, new());
        return itemModels[DefaultId];
    }

    /// <summary>The first creation of an id wins.</summary>
    public virtual IEnumerator? Create(CommandData command)
    {
        var id = command.GetId();
        if (HasId(id))
            return null;
        RegisterItemModel(id, new(id, command));
        if (command.HasFocused() && command.GetFocused())
            FocusedId = id;
        OnCreate?.Invoke(itemModels[id]);
        return null;
    }

    public virtual IEnumerator? UpdateInterval(CommandData command) =>
        InArea(command, area => area.UpdateInterval(command));

    /// <summary>Here "id" is the speaker, and the area is always the focused one.</summary>
    public virtual IEnumerator? UpdateName(CommandData command)
    {
        var area = itemModels[FocusedId];
        area.SetSpeakerId(command.HasId() ? command.GetId() : "");
        return area.UpdateName(command, textAreaController);
    }

    public virtual IEnumerator? UpdateMessage(CommandData command) =>
        InArea(command, area => Speak(area, area.UpdateMessage(command.GetContent(), textAreaController)));

    public virtual IEnumerator? Show(CommandData command) => InArea(command, area => area.Show(command));

    public virtual IEnumerator? Hide(CommandData command) => InArea(command, area => area.Hide(command));

    public virtual IEnumerator? Clear(CommandData command) =>
        Find(command.HasId() ? command.GetId() : FocusedId)?.Clear(command);

    public virtual IEnumerator? Focus(CommandData command)
    {
        if (command.HasId() && command.GetId() is var unknown && !HasId(unknown))
            return null;
        FocusedId = command.HasId() ? command.GetId() : DefaultId;
        foreach (var (id, area) in itemModels)
            area.Focus(id == FocusedId);
        return null;
    }

    /// <summary>
    /// A skip resets the focus to the default area before it completes the message that is waiting, so the input goes
    /// to the area that shows the message, and to the focused one only when none does.
    /// </summary>
    public override void OnInput() => (speaking ?? Find(FocusedId))?.OnInput();

    public virtual IEnumerator? Release(CommandData command) =>
        command.HasId() && command.GetId() is var id && HasId(id) ? Remove(id) : null;

    /// <summary>Leaves only the default area, empty.</summary>
    public override IEnumerator Release()
    {
        foreach (var id in itemModels.Keys.Where(id => id != DefaultId).ToArray())
            yield return Remove(id);
        Find(DefaultId)?.Clear(null);
    }

    TextAreaItemModel? Find(string id) => itemModels.GetValueOrDefault(id);

    IEnumerator Remove(string id)
    {
        // Looked up as it begins, when another removal of the same area may have begun, or ended, since it was asked.
        if (Find(id) is not { } area || !releasing.Add(area))
            yield break;
        yield return area.Release();
        releasing.Remove(area);
        if (speaking == area)
            speaking = null;
        itemModels.Remove(id);
        if (FocusedId == id)
            FocusedId = DefaultId;
    }

    IEnumerator Speak(TextAreaItemModel area, IEnumerator message)
    {
        speaking = area;
        yield return message;
        if (speaking == area)
            speaking = null;
    }

    IEnumerator InArea(CommandData command, Func<TextAreaItemModel, IEnumerator?> work)
    {
        var id = command.HasId() ? command.GetId() : FocusedId;
        // A command that started together with this one may be about to create it.
        if (!HasId(id))
            yield return null;
        if (itemModels.GetValueOrDefault(id) is not { } area)
        {
            // The script names a window that it never made, or that a skip passed by: there is nothing to show it in.
            Log.Info($"The {command.Name} command names a textArea id that was never created. id:{id}");
            yield break;
        }
        yield return work(area);
    }
}
