namespace Velmar;

/// <summary>Scales the canvas on its node so that the whole reference area shows.</summary>
public sealed class ScreenScaler : RectComponent
{
    public static readonly Vector2 ReferenceResolution = new(1334, 750);

    public void ResizeFit() => Node.GetOrAdd<Canvas>().ReferenceSize = ReferenceResolution;

    protected override void OnCreate() => ResizeFit();
}
