/*
 * Builds a scene under one root node, turns sculptures into live models by writing them to glTF
 * bytes and reading those back, and renders the result into pictures. The constructor places the
 * scenery first, because the light that the shadow controller follows is found among its nodes.
 * Callers then place models and aim the camera before they shoot, as a picture shows the scene as
 * it stands at that moment.
 */
using ShaderLib.ShadowMapping;

namespace Velmar.ContentBuilder.Modelling;

/// <summary>Photographs models with the game's own renderer and shaders. It needs a rendering step.</summary>
sealed class Studio : IDisposable
{
    readonly Node floor = Scenes.Add(new Node("Studio"));
    readonly List<Model> models = [];
    readonly ShadowMapController shadows;

    /// <param name="set">The scenery, which brings the light.</param>
    public Studio(Script set)
    {
        Light =
            Place(Sculptor.Run(set)).FindInChildren<Light>()
            ?? throw new InvalidOperationException("The set has no light.");
        shadows = floor.Add(
            new ShadowMapController
            {
                LightAngle = null,
                ShadowThreshold = 0.8f,
                BlurDistance = 0.15f,
            }
        );
        shadows.SetMainLight(Light);
        Camera = floor
            .AddChild(new Node("Camera"))
            .Add(
                new Camera
                {
                    ClearColor = Color.Clear,
                    NearClip = 2,
                    FarClip = 2000,
                }
            );
        GraphicsDevice.AntiAliasing = 4;
    }

    public Camera Camera { get; }

    public Light Light { get; }

    public Node Place(Sculpture sculpture, Node? parent = null)
    {
        var asset = GltfWriter.Model("Model", sculpture);
        // Kept in the list so that the model outlives this call and is released on disposal.
        models.Add(GltfReader.Read(asset.Path, asset.Bytes));
        return models[^1].Instantiate(parent ?? floor);
    }

    public void Aim(Vector3 from, Vector3 at, float fieldOfView) =>
        (Camera.Node.Position, Camera.Node.Rotation, Camera.FieldOfView) = (
            from,
            Quaternion.Look(at - from),
            fieldOfView
        );

    /// <summary>The camera keeps this size afterwards, and can tell where things are in the picture.</summary>
    public Picture Shoot(int width, int height)
    {
        // The previous shot's target lives until here; before the first shot there is none.
        Camera.Target?.Dispose();
        Camera.Target = new(width, height);
        shadows.Initialize();
        // Drawn ahead of the camera, so that its picture has this scene's shadows.
        shadows.Render();
        Camera.Render();
        return Camera.Target.Read();
    }

    public void Dispose()
    {
        Camera.Target?.Dispose();
        floor.IsActive = false;
        floor.Destroy();
        // Released only after the nodes that were instantiated from them.
        models.ForEach(model => model.Dispose());
    }
}
