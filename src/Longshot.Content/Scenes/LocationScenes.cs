namespace Longshot.Content.Scenes;

/// <summary>The scene of every <see cref="Location"/>.</summary>
internal sealed class LocationScenes : IContentPack
{
    public void Register()
    {
        foreach (var location in Location.All)
        {
            SceneManager.Register(location.SceneName, location.BuildIndex, scene => Build(location, scene));
        }
    }

    private static void Build(Location location, Transform scene)
    {
        AddScenery(location, new GameObject("Scenery", scene).Transform);
        AddColliders(location, new GameObject("Colliders", scene).Transform);
        AddLight(location.Day, new GameObject("Normal", scene));
        location.AddLife(scene);
    }

    private static void AddScenery(Location location, Transform parent)
    {
        foreach (var chunk in location.Scenery)
        {
            new GameObject("Land", parent).Add(new MeshRenderer { Mesh = chunk.Land, IsStatic = true, CastShadows = !chunk.Distant });
            if (chunk.Water.TriangleCount > 0)
            {
                new GameObject("Water", parent)
                    .Add(new MeshRenderer { Mesh = chunk.Water, Material = Material.Water, IsStatic = true, CastShadows = false });
            }
        }
    }

    private static void AddColliders(Location location, Transform parent)
    {
        new GameObject("Ground", parent) { Layer = GameLayers.Ground }.Add(new MeshCollider { Mesh = location.GroundMesh });
        foreach (var solid in location.Layout.Solids)
        {
            var box = new GameObject("Solid", parent);
            box.Transform.SetLocalPose(solid.Center, solid.Rotation);
            box.Add(new BoxCollider { Size = solid.Size });
        }
    }

    private static void AddLight(Light light, GameObject variant)
    {
        variant.Transform.LocalRotation = Quaternion.Euler(light.SunElevation, light.SunYaw, 0f);
        variant.Add(new SunLight
        {
            Color = light.Sun,
            Intensity = light.Intensity,
            AmbientSky = light.AmbientSky,
            AmbientGround = light.AmbientGround,
        });
        variant.Add(new Atmosphere { Sky = light.Sky, FogColor = light.Fog, FogStart = light.FogStart, FogEnd = light.FogEnd });
    }
}
