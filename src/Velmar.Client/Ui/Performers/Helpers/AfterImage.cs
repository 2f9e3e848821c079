namespace Performeances;

/// <summary>A fading trail of copies behind a moving node, which must carry a canvas group.</summary>
/// <param name="buildCopy">Builds what the node shows, without this component.</param>
/// <param name="count">The images in the trail, the node itself included.</param>
/// <param name="inter">The fixed steps between one image and the next.</param>
/// <param name="alphaDiff">Added to the alpha for each copy; negative for a trail that fades.</param>
public sealed class AfterImage(Func<Node> buildCopy, int count, int inter, float alphaDiff) : Component
{
    bool init;
    readonly List<Node> transformList = [];
    readonly List<Vector3> positionList = [];
    readonly List<Vector3> angleList = [];
    int frame;

    protected override void OnStart()
    {
        var alpha = Node.Require<CanvasGroup>().Alpha;
        if (init)
            return;
        transformList.Add(Node);
        while (transformList.Count < count)
        {
            transformList.Add(Node.AddChild(buildCopy()));
            transformList[^1].GetOrAdd<CanvasGroup>().Alpha = alpha += alphaDiff;
        }
        init = true;
    }

    protected override void OnEnable()
    {
        positionList.Clear();
        angleList.Clear();
        foreach (var copy in transformList.Skip(1))
            (copy.Position, copy.Rotation) = (Node.Position, Node.Rotation);
    }

    protected override void OnFixedUpdate()
    {
        if (frame++ % inter != 0)
            return;
        Record(positionList, Node.Position);
        Record(angleList, Node.EulerAngles);
    }

    protected override void OnLateUpdate()
    {
        for (var index = 1; index < positionList.Count; index++)
            (transformList[index].Position, transformList[index].EulerAngles) = (positionList[index], angleList[index]);
    }

    void Record(List<Vector3> samples, Vector3 newest)
    {
        samples.Insert(0, newest);
        if (samples.Count > count)
            samples.RemoveAt(count);
    }
}
