using Longshot.Content.Templates;

namespace Longshot.Content.Scenes;

/// <summary>The scene of every <see cref="Location"/>.</summary>
internal sealed class LocationScenes : IContentPack
{
    internal const float DetailMetres = 32f;

    public void Register()
    {
        foreach (var location in Location.All)
        {
            SceneManager.Register(location.SceneName, location.BuildIndex, scene => Build(location, scene));
        }
    }

    /// <summary>The place alone, without the controller that starts a level in it.</summary>
    internal static void AddPlace(Location location, Transform scene)
    {
        if (Screen.IsShown)
        {
            AddScenery(location, new GameObject("Scenery", scene).Transform);
        }

        AddColliders(location, new GameObject("Colliders", scene).Transform);
        LightingVariants.Add(scene, location.Day, location.Night);
        location.AddLife(scene);
    }

    private static void Build(Location location, Transform scene)
    {
        AddPlace(location, scene);
        ShotFeel.AddTo(scene);

        // The controller first: when the scene is left, it stops the level before the level's objects are disabled.
        var controller = new GameObject("Level controller", scene).Add(new LevelController());
        controller.levelBase = new GameObject("Level", scene).Add(new Level());
    }

    private static void AddScenery(Location location, Transform parent)
    {
        foreach (var chunk in location.Scenery)
        {
            new GameObject("Land", parent).Add(new MeshRenderer
            {
                Mesh = chunk.Land,
                IsStatic = true,
                CastShadows = chunk.Prominence == Prominence.Normal,
                DrawDistance = chunk.Prominence == Prominence.Detail ? DetailMetres : float.PositiveInfinity,
            });
            if (chunk.Water.TriangleCount > 0)
            {
                new GameObject("Water", parent)
                    .Add(new MeshRenderer { Mesh = chunk.Water, Material = Material.Water, IsStatic = true, CastShadows = false });
            }
        }

        foreach (var (position, particles) in location.Layout.Emitters)
        {
            var emitter = new GameObject("Emitter", parent);
            emitter.Transform.LocalPosition = position;
            emitter.Add(new ParticleSystem { Layers = [particles], Loop = true, PrewarmSeconds = particles.Lifetime.Max });
        }
    }

    internal static void AddColliders(Location location, Transform parent)
    {
        parent.GameObject.Add(new NavSurface { LayerMask = GameLayers.SceneryMask });

        // On the default layer like all scenery: the aim control tests with a wide box, which any other layer would stop short of
        // a low target, and the release would not fire.
        new GameObject("Ground", parent).Add(new MeshCollider { Mesh = location.GroundMesh });
        foreach (var solid in location.Layout.Solids)
        {
            var box = new GameObject("Solid", parent);
            box.Transform.SetLocalPose(solid.Center, solid.Rotation);
            box.Add(new BoxCollider { Size = solid.Size });
        }
    }
}
