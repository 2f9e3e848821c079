namespace Velmar.Scenarios;

/// <summary>Turns its object round, a whole turn at a time, until it is stopped; a stopped turn still finishes.</summary>
sealed class AutoRotatePerformer(Vector3 direction, float duration) : Component
{
    Tween? sequence;
    bool canAnimationLoop;

    public void Play()
    {
        canAnimationLoop = true;
        if (sequence is null)
            Turn();
    }

    public void Stop() => canAnimationLoop = false;

    protected override void OnStart() => Play();

    void Turn()
    {
        var start = Node.LocalEulerAngles;
        sequence = Tween
            .Between(0f, 360f, duration, angle => Node.LocalEulerAngles = start + direction * angle)
            .SetEase(Ease.Linear)
            .SetLink(this)
            .OnComplete(() =>
            {
                sequence = null;
                if (canAnimationLoop)
                    Turn();
            });
    }
}

/// <summary>Starts an animated background at a random point each time it is shown, so that copies do not move in step.</summary>
sealed class ScenarioBgAnimatorRandamPlayer(Animator animator) : Component
{
    protected override void OnEnable() => animator.Play(animator.GetState().Name, 0, Chance.Value);
}
