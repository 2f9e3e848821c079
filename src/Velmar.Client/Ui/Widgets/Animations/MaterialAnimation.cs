namespace Velmar;

/// <summary>Animates shader properties by the clock, for its renderers alone: materials that others share stay as they are.</summary>
public sealed class MaterialAnimation(params MaterialAnimation.MaterialAnimationDataList[] materialAnimationList)
    : CommonAnimation
{
    /// <summary>If it is empty at the start, the renderer of this node is taken.</summary>
    public List<Renderer> TargetRendererList { get; } = [];

    protected override void OnStart()
    {
        base.OnStart();
        if (TargetRendererList.Count == 0 && Node.Get<Renderer>() is { } own)
            TargetRendererList.Add(own);
    }

    protected override void Pose(float seconds)
    {
        foreach (var renderer in TargetRendererList)
        foreach (var list in materialAnimationList)
            if (list.MaterialIndex == 0)
                list.Write(renderer.Overrides, seconds);
    }

    /// <param name="MaterialIndex">A renderer has one material, so only slot 0 reaches it.</param>
    public sealed record MaterialAnimationDataList(
        int MaterialIndex,
        FloatAnimationData[] FloatDataList,
        ColorAnimationData[] ColorDataList
    )
    {
        internal void Write(ShaderValues values, float seconds)
        {
            foreach (var number in FloatDataList)
                if (number is { Enable: true, PropertiyName: not "" })
                    values.Set(number.PropertiyName, number.ValueAt(seconds));
            foreach (var color in ColorDataList)
                if (color is { Enable: true, PropertiyName: not "" })
                    values.Set(color.PropertiyName, color.ValueAt(seconds));
        }
    }

    /// <summary>The shader property that one animated value goes to. An empty name animates nothing.</summary>
    public new abstract record CommonAnimationData : CommonAnimation.CommonAnimationData
    {
        public string PropertiyName { get; init; } = InterfaceShaders.ColorProperty;
    }

    public sealed record FloatAnimationData : CommonAnimationData
    {
        public float StartValue { get; init; }

        public float EndValue { get; init; } = 1;

        public Curve AnimationCurve { get; init; } = Curve.Smooth();

        public float ValueAt(float seconds) =>
            Maths.Lerp(StartValue, EndValue, Maths.Clamp01(AnimationCurve.Evaluate(ProgressAt(seconds))));
    }

    public sealed record ColorAnimationData(Keys<Color> GradientData) : CommonAnimationData
    {
        public Color ValueAt(float seconds) => GradientData.Evaluate(ProgressAt(seconds));
    }
}
