namespace Longshot.Engine.Navigation;

/// <summary>
/// Walks its object to a destination and stops exactly on it. A path is ready as soon as it is asked for. An agent that has nowhere to
/// go leaves the transform alone, and disabling it drops its path.
/// </summary>
public sealed class NavAgent : Component
{
    private const float ClimbRatePerSecond = 18f;
    private const float TurnDegreesPerSecond = 540f;

    private static readonly List<NavAgent> Live = [];

    private NavPath? _path;
    private int _corner;
    private float _pace;
    private float _ground;

    static NavAgent() => FrameLoop.Join(FramePhase.Navigation, WalkAll);

    /// <summary>Metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second squared, for braking too.</summary>
    public float Acceleration { get; set; } = 24f;


    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    public bool IsOnMesh => IsActiveAndEnabled && NavPath.IsWalkable(Transform.Position);

    public bool HasPath => _path is not null;

    /// <summary>Of the last destination.</summary>
    public NavPathStatus PathStatus { get; private set; }

    public float RemainingDistance
    {
        get
        {
            var (distance, from) = (0f, Transform.Position);
            for (var i = _corner; i < _path?.Corners.Count; i++)
            {
                distance += Vector3.Distance(from, _path.Corners[i]);
                from = _path.Corners[i];
            }

            return distance;
        }
    }

    private bool IsOffTheGround => PathStatus == NavPathStatus.Partial && _corner == _path!.Corners.Count - 1;

    public NavPath CalculatePath(Vector3 destination) => NavPath.Find(Transform.Position, destination);

    /// <returns>False for an agent that is disabled or not on walkable ground.</returns>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        var path = CalculatePath(destination);
        (Destination, PathStatus) = (destination, path.Status);
        if (path.Status == NavPathStatus.Invalid)
        {
            ResetPath();
            return false;
        }

        (_path, _corner, _ground) = (path, 1, Transform.Position.Y);
        return true;
    }

    /// <summary>Stops at once.</summary>
    public void ResetPath() => (_path, _pace, Velocity) = (null, 0f, Vector3.Zero);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        Live.Remove(this);
        ResetPath();
    }

    private static void WalkAll()
    {
        foreach (var agent in Live)
        {
            if (agent._path is { } path && Time.DeltaTime > 0f)
            {
                agent.Walk(path, Time.DeltaTime);
            }
        }
    }

    private void Walk(NavPath path, float seconds)
    {
        _pace = MathF.Min(Maths.MoveTowards(_pace, Speed, Acceleration * seconds), MathF.Sqrt(2f * Acceleration * RemainingDistance));
        var (position, stride) = (Transform.Position, _pace * seconds);
        while (Vector3.Distance(position, Heading(path, position)) is var gap && gap <= stride)
        {
            (position, stride) = (Heading(path, position), stride - gap);
            _ground = path.Corners[_corner].Y;
            if (++_corner == path.Corners.Count)
            {
                Transform.Position = path.Corners[^1];
                ResetPath();
                return;
            }
        }

        var direction = Vector3.Normalize(Heading(path, position) - position);
        position += direction * stride;
        if (!IsOffTheGround)
        {
            // The ground is tracked exactly; the body follows it softly, which smooths stairs.
            _ground = NavGrid.GroundAt(position with { Y = _ground }) ?? _ground;
            position.Y = float.Lerp(position.Y, _ground, Maths.Decay(ClimbRatePerSecond, seconds));
        }

        (Transform.Position, Velocity) = (position, direction * _pace);
        if (direction.Flat.Normalized != Vector3.Zero)
        {
            Transform.Rotation = Quaternion.RotateTowards(
                Transform.Rotation, Quaternion.LookRotation(direction.Flat), TurnDegreesPerSecond * seconds);
        }
    }

    private Vector3 Heading(NavPath path, Vector3 from) =>
        IsOffTheGround ? path.Corners[_corner] : path.Corners[_corner] with { Y = from.Y };
}
