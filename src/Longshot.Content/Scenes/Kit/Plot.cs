namespace Longshot.Content.Scenes;

/// <summary>
/// A frame in a location, on which things are built: x to the right, z away from the viewer, so that the front is -z. Props,
/// structures and earthworks are extensions of it, and return a plot so that places can be named on them:
/// <c>site.At(4, -6).Sandbags(3).LowCover("gate")</c>. Calls take effect in order, so shape ground before building on it.
/// </summary>
public sealed record Plot(Layout Layout, Vector3 Position, float Yaw, string SiteName)
{
    public Quaternion Rotation => Quaternion.Euler(0f, Yaw, 0f);

    public Terrain Terrain => Layout.Terrain;

    /// <summary>For choices that colliders or places depend on; drawings use their builder's own.</summary>
    public RandomStream Random => Layout.Random;

    /// <summary>The plot on the ground at a point of this one, turned further by the yaw.</summary>
    public Plot At(float x, float z, float yaw = 0f) => this with { Position = OnGround(x, z), Yaw = Yaw + yaw };

    /// <summary>The plot on the ground at a bearing and distance, looking outwards.</summary>
    public Plot Toward(float bearing, float distance) => At(0f, 0f, bearing).At(0f, distance);

    /// <summary>The plot at an offset from this one, wherever the ground is: on a roof, a deck or a wall.</summary>
    public Plot Offset(float x, float y, float z, float yaw = 0f) => this with { Position = ToWorld(new(x, y, z)), Yaw = Yaw + yaw };

    /// <summary>The same plot at an absolute height.</summary>
    public Plot AtHeight(float y) => this with { Position = Position with { Y = y } };

    /// <summary>The same plot as a site, whose name begins those of the places on it.</summary>
    public Plot Site(string name) => this with { SiteName = name };

    public Vector3 ToWorld(Vector3 local) => Position + Rotation * local;

    public Vector3 ToLocal(Vector3 world) => Quaternion.Conjugate(Rotation) * (world - Position);

    /// <summary>The world point of the terrain at a point of this plot.</summary>
    public Vector3 OnGround(float x, float z) => Terrain.Drop(ToWorld(new(x, 0f, z)));

    /// <summary>
    /// Notes a drawing in this frame, darkened towards its foot. It runs later and on any thread: touch only the builder.
    /// </summary>
    public Plot Draw(Action<MeshBuilder> draw, Prominence prominence = Prominence.Normal)
    {
        Layout.Drawings.Add(new Drawing(Position, Yaw, prominence, draw));
        return this;
    }

    public Plot DrawDetail(Action<MeshBuilder> draw) => Draw(draw, Prominence.Detail);

    /// <summary>A collider that stands on a point. Nothing is scattered under it.</summary>
    public Plot Solid(Vector3 foot, Vector3 size)
    {
        Layout.Solids.Add(new Solid(ToWorld(foot + Vector3.Up * (size.Y / 2f)), Rotation, size));
        Offset(foot.X, 0f, foot.Z).KeepClear(size.X, size.Z);
        return this;
    }

    /// <summary>A collider whose top face runs from one point to another: a ramp, a roof slope, a stretch of wall.</summary>
    public Plot Slab(Vector3 from, Vector3 to, float width, float thickness)
    {
        var rotation = Rotation * Quaternion.LookRotation(to - from);
        var center = ToWorld((from + to) / 2f) - rotation * Vector3.Up * (thickness / 2f);
        Layout.Solids.Add(new Solid(center, rotation, new Vector3(width, thickness, Vector3.Distance(from, to))));
        Layout.Headroom.Limit(ToWorld(from), ToWorld(to), width / 2f, Headroom.None);
        return this;
    }

    /// <summary>A box that is both drawn and solid.</summary>
    public Plot Block(Color color, Vector3 foot, Vector3 size) =>
        Solid(foot, size).Draw(m => m.Box(color, foot + Vector3.Up * (size.Y / 2f), size));

    /// <summary>Keeps scatter out of a rectangle about this plot, but for what is lower than <paramref name="allowed"/>.</summary>
    public Plot KeepClear(float width, float depth, float allowed = Headroom.None)
    {
        Layout.Headroom.Limit(this, width, depth, allowed);
        return this;
    }
}
