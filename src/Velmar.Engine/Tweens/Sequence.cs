namespace Velmar.Engine;

/// <summary>Tweens and callbacks on one time line. Each member reads its start values when its turn comes.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween Tween)> members = [];
    float length;
    float joinTime;
    float position = -1;

    public override float Duration => length;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        joinTime = length;
        return Join(tween);
    }

    /// <summary>Adds a tween beside the last step. Its delay also puts off every later join, so delays add up.</summary>
    public Sequence Join(Tween tween)
    {
        Insert(joinTime, tween);
        joinTime += tween.Delay;
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("A sequence cannot hold an endless tween; loop the sequence.", nameof(tween));
        tween.IsMember = true;
        var at = time + tween.Delay;
        members.Insert(members.FindLastIndex(member => member.At <= at) + 1, (at, tween));
        length = MathF.Max(length, at + (float)tween.Length);
        // A sequence goes with the first thing it moves, unless it is linked to something else.
        Owner ??= tween.Owner;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        joinTime = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(After(0, callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, After(0, callback));

    private protected override void BeginLap()
    {
        for (var index = members.Count - 1; index >= 0; index--)
        {
            var (at, tween) = members[index];
            if (position >= at && tween.Duration > 0)
                tween.MoveAsMember(0, isForward: false, withCallbacks: false);
            tween.Rewind();
        }
        position = -1;
    }

    private protected override void Apply(float time, bool withMemberCallbacks)
    {
        if (Curve is not null && length > 0)
            time = Curve(time / length) * length;
        (var previous, position) = (position, time);
        var isForward = time >= previous;
        for (var step = 0; step < members.Count && IsActive; step++)
        {
            var (at, tween) = members[isForward ? step : members.Count - 1 - step];
            if (Time.HasReached(MathF.Max(time, previous), at))
                tween.MoveAsMember(MathF.Max(0, time - at), isForward, isForward && withMemberCallbacks);
        }
    }
}
