namespace Velmar.Battles;

/// <summary>The 3D battle view: the layout of poses, the hidden units and the effects.</summary>
public abstract partial class Battle3dPresenter : Component
{
    public abstract Battle3dLayout? Layout { get; }

    /// <summary>Where hidden unit models wait.</summary>
    public abstract Node HiddenObjectsContainer { get; }

    public abstract BattleEffectManager? EffectManager { get; }

    /// <summary>Replaces the layout by the one for that many enemies.</summary>
    public abstract void UpdateLayout(int enemyCount);
}

/// <summary>The poses of one arrangement of units.</summary>
public abstract partial class Battle3dLayout : Component
{
    public abstract BattleArvPose PoseForPosition(EUnitPosition position);

    public abstract BattleCameraParameters CameraParameters { get; }

    /// <summary>Takes the strong-attack marks off every enemy.</summary>
    public void HideAllDangerIcons()
    {
        foreach (
            var position in (EUnitPosition[])
                [EUnitPosition.Enemy1, EUnitPosition.Enemy2, EUnitPosition.Enemy3, EUnitPosition.Enemy4]
        )
            PoseForPosition(position).DangerIcon?.Get<DangerIcon>()?.Hide();
    }
}
