namespace Velmar;

/// <summary>Holds the battle's last frame while the result loads, and then gives way through a flash of one colour.</summary>
public abstract partial class BattleEndLoadingPerformer : RectComponent, ISceneLoadingPerformer
{
    const float FadeSeconds = 0.5f;
    const float PlayOutSeconds = 1;

    public void SetBattleBg(Texture? texture) =>
        (battleBgImage.Texture, battleBgImage.Color) = (texture, texture is null ? Color.Black : Color.White);

    public void ResetAnimation() => (Node.IsActive, rootGroup.Alpha, transitionGroup.Alpha) = (false, 0, 0);

    public Task PlayIn()
    {
        (rootGroup.Alpha, transitionGroup.Alpha, Node.IsActive) = (1, 0, true);
        return Task.CompletedTask;
    }

    /// <summary>The view stands for its own second, which the fade in and out just fills.</summary>
    public async Task PlayOut()
    {
        _ = new Sequence()
            .Append(transitionGroup.FadeTo(1, FadeSeconds))
            .AppendCallback(() => rootGroup.Alpha = 0)
            .Append(transitionGroup.FadeTo(0, FadeSeconds))
            .SetLink(this);
        await Wait.Seconds(PlayOutSeconds);
        ResetAnimation();
    }
}

public sealed class BattleSceneWinLoadingPerformer() : BattleEndLoadingPerformer(Theme.Plate);

public sealed class BattleSceneLoseLoadingPerformer() : BattleEndLoadingPerformer(Theme.Ink);
