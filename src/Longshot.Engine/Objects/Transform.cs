using System.Runtime.InteropServices;

namespace Longshot.Engine;

/// <summary>An object's place in the hierarchy and in space. Scale multiplies axis by axis down the tree, so nothing shears.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    [Copied] private Vector3 _localPosition;
    [Copied] private Quaternion _localRotation = Quaternion.Identity;
    [Copied] private Vector3 _localScale = Vector3.One;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;
    private int _poseVersion;
    private bool _stale = true;

    /// <summary>Raised by the first change to the world pose since it was last read. A handler must only take note.</summary>
    internal event Action? Moved;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The children without allocation; not to be held while the hierarchy changes.</summary>
    public ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children, which is also the order of drawing in the interface. Writes are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not null)
            {
                Parent._children.Remove(this);
                Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
                Parent.OnChildrenChanged();
            }
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                Invalidate();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                Invalidate();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                Invalidate();
            }
        }
    }

    public Vector3 Position
    {
        get => Fresh()._position;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => Fresh()._scale;

    /// <summary>Changes whenever the world pose may have, so that followers can skip what stands still.</summary>
    public int PoseVersion => Fresh()._poseVersion;

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(WorldScale) * Matrix4x4.CreateFromQuaternion(_rotation);
            matrix.Translation = _position;
            return matrix;
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Transform GetChild(int index) => _children[index];

    /// <summary>A descendant, active or not, by a path such as "a/b".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in _children)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.Name)
                && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Becomes the last child of <paramref name="parent"/>, or a root of the scene that it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsChildOf(this)))
        {
            throw new InvalidOperationException($"'{Name}' can't go under '{parent.Name}', which is destroyed or below it.");
        }

        if (!keepWorldPose)
        {
            GameObject.Place(parent);
            return;
        }

        // The pose is settled before any enable callback can look at it.
        var (position, rotation, scale, scene) = (Position, Rotation, WorldScale, GameObject.Scene);
        Link(parent);
        SetPose(position, rotation);
        LocalScale = parent is null ? scale : Divide(scale, parent.WorldScale);
        GameObject.MoveTo(parent is null ? scene : null);
        GameObject.Place(parent);
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation) => (LocalPosition, LocalRotation) = (position, rotation);

    /// <summary>Turns z towards a world point; a point at the object's own place changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if ((point - Position).Normalized != Vector3.Zero)
        {
            Forward = point - Position;
        }
    }

    /// <summary>Adds Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(degrees));

    public Vector3 TransformPoint(Vector3 local) => Position + _rotation * (_scale * local);

    public Vector3 InverseTransformPoint(Vector3 world) => Divide(InverseTransformDirection(world - Position), _scale);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    internal void Link(Transform? parent)
    {
        if (parent != Parent)
        {
            Parent?._children.Remove(this);
            Parent?.OnChildrenChanged();
            Parent = parent;
            parent?._children.Add(this);
            parent?.OnChildrenChanged();
            Invalidate();
        }
    }

    /// <summary>Marks the world pose of this and all below it as out of date.</summary>
    protected void Invalidate()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        Moved?.Invoke();
        foreach (var child in ChildSpan)
        {
            child.Invalidate();
        }
    }

    /// <summary>A child came, went or changed its place among its siblings.</summary>
    private protected virtual void OnChildrenChanged()
    {
    }

    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        new(scale.X == 0f ? 0f : value.X / scale.X, scale.Y == 0f ? 0f : value.Y / scale.Y, scale.Z == 0f ? 0f : value.Z / scale.Z);

    private Transform Fresh()
    {
        if (_stale)
        {
            var local = LocalPosition;
            (_position, _rotation, _scale) = Parent?.Fresh() is { } parent
                ? (parent._position + parent._rotation * (parent._scale * local),
                    parent._rotation * _localRotation,
                    parent._scale * _localScale)
                : (local, _localRotation, _localScale);
            _poseVersion++;
            _stale = false;
        }

        return this;
    }
}
