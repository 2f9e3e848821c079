namespace Velmar.Ui;

/// <summary>The canvas shaders that the client carries as .sksl files.</summary>
public static class InterfaceShaders
{
    public const string ColorProperty = "_Color";

    public static CanvasMaterial Material(string shaderName) =>
        new(CanvasShader.Embedded(typeof(InterfaceShaders).Assembly, shaderName));
}
