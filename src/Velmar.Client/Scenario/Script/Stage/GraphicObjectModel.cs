/*
 * Holds the state of the stage and turns script commands into routines on its models. A create
 * operation adds a model under its id, raises an event so that a presenter can build and bind a
 * view, and then runs the model's update, which reaches that view through the model's own events.
 * Later operations find the model by id and pass over one of the wrong kind. Presenters have to
 * subscribe before anything is created, since a sprite or background is announced only when its id
 * is new.
 */
using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>What a script has put on the stage, by "id". An operation on an unknown id does nothing.</summary>
class GraphicObjectModel : ScriptCommandModel<GraphicObjectModel>
{
    /// <summary>
    /// The share of colour a listener loses: SpriteModel multiplies by 1 - 0.5, so white (1, 1, 1)
    /// shows as (0.5, 0.5, 0.5), with its alpha kept.
    /// </summary>
    const float ListenerDarkness = 0.5f;

    public event Action<string, int>? OnCreateLayer;
    public event Action<SpriteModel>? OnCreateSprite;
    public event Action<SpriteModel>? OnCreateBackground;
    public event Action<CharacterModel>? OnCreateCharacter;

    /// <summary>
    /// Order by layer name, filled by PrepareLayer and read by CreateLayer. Names and orders are
    /// both unique.
    /// </summary>
    readonly Dictionary<string, int> layers = [];
    protected readonly OrderedDictionary<string, SpriteModel> spriteModels = [];
    readonly ITextAreaReceiver receiver;

    public GraphicObjectModel(ITextAreaReceiver receiver)
    {
        this.receiver = receiver;
        receiver.OnStartMessage += StartMessage;
        receiver.OnUpdateName += UpdateName;
    }

    public bool HasId(string id) => spriteModels.ContainsKey(id);

    public SpriteModel? GetSpriteModel(string id) => spriteModels.GetValueOrDefault(id);

    /// <summary>Nothing here; a stage of the game may follow the speaker.</summary>
    public virtual void StartMessage(string speakerId) { }

    /// <summary>Registers a character, which gets its view when it is first shown.</summary>
    public virtual void Prepare(CommandData command) => spriteModels.TryAdd(IdOf(command), new CharacterModel());

    /// <summary>
    /// Both checks run before the add, so a rejected layer leaves the table as it was.
    /// </summary>
    public virtual void PrepareLayer(string layerName, int order)
    {
        if (layers.ContainsKey(layerName))
            throw new ScenarioException(
                "A 2D layer name was given twice. Be sure to give each layer a unique name. layer:" + layerName
            );
        if (layers.ContainsValue(order))
            throw new ScenarioException(
                "A 2D layer order was given twice. Be sure to give orders that do not repeat. order:" + order
            );
        layers.Add(layerName, order);
    }

    public virtual void CreateLayer(string layerName)
    {
        if (layers.TryGetValue(layerName, out var order))
            OnCreateLayer?.Invoke(layerName, order);
    }

    public virtual IEnumerator CreateSprite(CommandData command, Sprite? sprite) =>
        Create(command, sprite, OnCreateSprite);

    public virtual IEnumerator CreateBackGround(CommandData command, Sprite? sprite) =>
        Create(command, sprite, OnCreateBackground);

    public virtual IEnumerator CreateCharacter(CommandData command, Sprite? sprite)
    {
        spriteModels.TryAdd(IdOf(command), new CharacterModel());
        // The event has to come before the update below, which reaches the view only through its
        // subscriptions. The presenter sets IsCreatedPresenter, so a second command for the same
        // id updates the view and does not build another. An id that belongs to a plain picture
        // fails this test and is just updated.
        if (spriteModels[IdOf(command)] is CharacterModel { IsCreatedPresenter: false } character)
            OnCreateCharacter?.Invoke(character);
        yield return spriteModels[IdOf(command)].UpdateSprite(command, sprite);
    }

    /// <summary>Without a sprite, the object keeps the one that it has.</summary>
    public virtual IEnumerator UpdateSprite(CommandData command, Sprite? sprite) =>
        With<SpriteModel>(command, model => model.UpdateSprite(command, sprite ?? model.Sprite));

    public virtual IEnumerator UpdateScale(CommandData command) =>
        With<SpriteModel>(command, model => model.UpdateScale(command));

    public virtual IEnumerator UpdatePosition(CommandData command) =>
        With<SpriteModel>(command, model => model.UpdatePosition(command));

    /// <summary>
    /// An id that belongs to a plain picture is skipped, because only a CharacterModel passes the
    /// type test in With.
    /// </summary>
    public virtual IEnumerator UpdateFace(CommandData command, Sprite? sprite) =>
        With<CharacterModel>(command, model => model.UpdateFace(command, sprite));

    /// <summary>
    /// Without a duration the fade gets 0 seconds, and Steps.Over goes straight to its end.
    /// </summary>
    public virtual IEnumerator Hide(CommandData command) =>
        With<SpriteModel>(
            command,
            model => model.DisplayAnimation(isDisplay: false, command.HasDuration() ? command.GetDuration() : 0)
        );

    public virtual IEnumerator Show(CommandData command) =>
        With<SpriteModel>(
            command,
            model => model.DisplayAnimation(isDisplay: true, command.HasDuration() ? command.GetDuration() : 0)
        );

    public virtual IEnumerator SetEmoticon(CommandData command, Sprite? sprite) =>
        With<CharacterModel>(command, model => model.SetEmoticon(command, sprite));

    /// <summary>Only characters darken.</summary>
    public void SetDarkness(string id, float darkness) => (GetSpriteModel(id) as CharacterModel)?.SetDarkness(darkness);

    /// <summary>Dims everyone but the speaker.</summary>
    public void UpdateName(string speakerId)
    {
        // With characters "a" and "b", the speaker "a" gets 0 and "b" gets 0.5. A speaker who is
        // not on the stage darkens all the characters.
        foreach (var id in spriteModels.Keys)
            SetDarkness(id, id == speakerId ? 0 : ListenerDarkness);
    }

    public void ResetSpeakerDarkness()
    {
        foreach (var id in spriteModels.Keys)
            SetDarkness(id, 0);
    }

    /// <summary>Resets every object but keeps it. The caller runs the routines side by side.</summary>
    public virtual List<IEnumerator> ClearModel() =>
        [.. spriteModels.Values.Select(model => model.ClearModel()).OfType<IEnumerator>()];

    public virtual IEnumerator Release(CommandData command)
    {
        // The entry goes only after the model's own release routine, so the id stays taken until
        // then.
        yield return With<SpriteModel>(command, model => model.Release());
        if (command.HasId())
            spriteModels.Remove(IdOf(command));
    }

    public virtual IEnumerator UpdateMaterial(CommandData command, CanvasMaterial? material) =>
        With<SpriteModel>(
            command,
            model =>
            {
                // The model's present sprite is passed back in because SpriteModel.UpdateSprite
                // stores what it is given, and null would take the picture away.
                model.SetMaterial(material);
                return model.UpdateSprite(command, model.Sprite);
            }
        );

    public override IEnumerator Release()
    {
        // Iterates over a copy, since the dictionary may change while this routine is suspended,
        // and that would make a direct enumeration throw.
        foreach (var model in spriteModels.Values.ToArray())
            yield return model.Release();
        spriteModels.Clear();
    }

    static string IdOf(CommandData command) => command.GetId();

    IEnumerator Create(CommandData command, Sprite? sprite, Action<SpriteModel>? announce)
    {
        // Only a new id is announced. Creating "a" twice builds one view, and the second command
        // just updates its picture and placement.
        if (spriteModels.TryAdd(IdOf(command), new()))
            announce?.Invoke(spriteModels[IdOf(command)]);
        yield return spriteModels[IdOf(command)].UpdateSprite(command, sprite);
    }

    /// <summary>A line that names no object, or one not on the stage, ends without effect.</summary>
    IEnumerator With<T>(CommandData command, Func<T, IEnumerator?> work)
    {
        // The lookup waits until the routine is first stepped, so it sees the stage as it is then
        // and not as it was when With was called. The type test also turns away an unknown id,
        // whose model is null.
        if (command.HasId() && GetSpriteModel(IdOf(command)) is T model)
            yield return work(model);
    }
}
