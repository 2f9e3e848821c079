using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>What the script last asked of one picture on the stage. A value that is null leaves the view as it is.</summary>
class SpriteModel : ScriptCommandModel<SpriteModel>
{
    public Sprite? Sprite { get; protected set; }
    public Vector2? Position { get; protected set; }
    public float? Scale { get; protected set; }
    public float? Angle { get; protected set; }

    /// <summary>As it is shown, darkness included.</summary>
    public Color? Color { get; protected set; } = Velmar.Engine.Color.White;

    public bool? Inversion { get; protected set; }
    public bool IsDisplay { get; private set; }

    /// <summary>The seconds of the next transition.</summary>
    public float Duration { get; protected set; }

    public CanvasMaterial? Material { get; private set; }

    public event Action<CanvasMaterial?>? OnMaterial;
    public event ExecutePresenter? OnUpdate;
    public event ExecutePresenter? OnDisplayAnimation;
    public event Action<SpriteModel>? OnUpdateDarkness;
    public event ExecutePresenter? OnClearModel;
    public event ExecutePresenter? OnRelease;
    public event Action? OnFirstSibling;
    public event Action? OnLastSibling;

    public Color NonDarkColor { get; private set; } = Velmar.Engine.Color.White;

    /// <summary>How far a listener is darkened while another speaks; 0 for the speaker.</summary>
    protected float darkness;

    public Node? SceneObject => Presenter?.SceneObject;

    public void SetColor(Color color) => (NonDarkColor, Color) = (color, (color * (1 - darkness)).WithAlpha(color.A));

    public void SetDarkness(float value)
    {
        darkness = value;
        SetColor(NonDarkColor);
        OnUpdateDarkness?.Invoke(this);
    }

    public void SetMaterial(CanvasMaterial? material)
    {
        Material = material;
        OnMaterial?.Invoke(material);
    }

    public void SetFirstSibling() => OnFirstSibling?.Invoke();

    public void SetLastSibling() => OnLastSibling?.Invoke();

    public override IEnumerator? Release()
    {
        Sprite = null;
        return OnRelease?.Invoke(this);
    }

    public virtual IEnumerator? ClearModel()
    {
        (Sprite, Position, Scale, Angle, Inversion, Duration) = (null, Vector2.Zero, 1, 0, false, 0);
        Color = NonDarkColor = Velmar.Engine.Color.White;
        return OnClearModel?.Invoke(this);
    }

    /// <summary>What the command does not mention stays as it is.</summary>
    public virtual IEnumerator? UpdateSprite(CommandData command, Sprite? sprite)
    {
        Position = command.HasPosition2() ? command.GetPosition2() : Position;
        Scale = command.HasScale() ? command.GetScale() : Scale;
        Angle = command.HasRotation() ? command.GetRotation() : Angle;
        Color = command.HasColor() ? command.GetColor() : Color;
        Inversion = command.HasInversion() ? command.GetInversion() : Inversion;
        (Sprite, Duration) = (sprite, command.HasDuration() ? command.GetDuration() : 0);
        return OnUpdate?.Invoke(this);
    }

    public virtual IEnumerator? UpdateScale(CommandData command)
    {
        Scale = command.HasScale() ? command.GetScale() : null;
        Duration = command.HasDuration() ? command.GetDuration() : 0;
        return OnUpdate?.Invoke(this);
    }

    public virtual IEnumerator? UpdatePosition(CommandData command)
    {
        Position = command.HasPosition2() ? command.GetPosition2() : null;
        Duration = command.HasDuration() ? command.GetDuration() : 0;
        return OnUpdate?.Invoke(this);
    }

    public virtual IEnumerator? UpdateColor(Color color)
    {
        SetColor(color);
        return OnUpdate?.Invoke(this);
    }

    /// <summary>What the command does not mention is forgotten.</summary>
    public virtual IEnumerator? UpdateBackground(CommandData command, Sprite? sprite)
    {
        Position = command.HasPosition2() ? command.GetPosition2() : null;
        Scale = command.HasScale() ? command.GetScale() : null;
        Angle = command.HasRotation() ? command.GetRotation() : null;
        Color = command.HasColor() ? command.GetColor() : null;
        (Sprite, Inversion) = (sprite, command.HasInversion() && command.GetInversion());
        return OnUpdate?.Invoke(this);
    }

    public virtual IEnumerator? DisplayAnimation(bool isDisplay, float duration)
    {
        (IsDisplay, Duration) = (isDisplay, duration);
        return OnDisplayAnimation?.Invoke(this);
    }
}

/// <summary>A picture with a face and an emoticon over it.</summary>
class CharacterModel : SpriteModel
{
    public bool IsCreatedPresenter { get; set; }

    public event Action<Sprite?>? OnUpdateFace;
    public event Action<EmoticonData>? OnUpdateEmoticon;

    public virtual IEnumerator? UpdateFace(CommandData command, Sprite? sprite)
    {
        OnUpdateFace?.Invoke(sprite);
        return null;
    }

    public virtual IEnumerator? SetEmoticon(CommandData command, Sprite? sprite)
    {
        OnUpdateEmoticon?.Invoke(new(sprite, command.HasPosition2() ? command.GetPosition2() : Vector2.Zero));
        return null;
    }

    /// <summary>A mark beside a character. The plain view uses only its sprite and position.</summary>
    public sealed record EmoticonData(
        Sprite? Sprite,
        Vector2 Position,
        float Rotation = 0,
        float Scale = 0,
        float Speed = 0
    );

    /// <summary>A face that is placed on the body, for models that do not cover the body with it.</summary>
    public sealed record FaceData(Sprite? Sprite, Vector2 Position, float Scale);
}
