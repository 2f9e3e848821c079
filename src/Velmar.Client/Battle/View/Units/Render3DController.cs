using ShaderLib.Cameras;

namespace Velmar.Battles;

/// <summary>Hands up to three assistance lights to the unit shaders: where each comes from, and its colour.</summary>
public sealed class Render3DController : Component
{
    const int Slots = 3;

    public List<Light> assistanceLightsList = [];
    readonly Vector4[] assistanceLightDir = new Vector4[Slots];
    readonly Vector4[] assistanceLightColor = new Vector4[Slots];

    /// <summary>Lights that are missing or off are passed over, and the slots left are zero.</summary>
    protected override void OnLateUpdate()
    {
        var slot = 0;
        // A plain loop: this runs every frame, and a sequence operator would allocate each time.
        for (var index = 0; index < Math.Min(Slots, assistanceLightsList.Count); index++)
        {
            var light = assistanceLightsList[index];
            if (light is null || !light.Node.IsActiveInHierarchy)
                continue;
            var toward = -light.Node.Forward;
            assistanceLightDir[slot] = new(toward, 0);
            assistanceLightColor[slot] = light.Color.ToVector() * light.Intensity;
            slot++;
        }
        for (; slot < Slots; slot++)
            (assistanceLightDir[slot], assistanceLightColor[slot]) = (Vector4.Zero, Vector4.Zero);
        Shader.Globals.Set(ShaderProps.IDAssistanceLightDir, assistanceLightDir);
        Shader.Globals.Set(ShaderProps.IDAssistanceLightColor, assistanceLightColor);
    }
}
