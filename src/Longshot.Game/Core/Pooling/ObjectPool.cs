namespace Veltrane.Quarn.Core;

/// <summary>The instances of one template. It switches them on and off, and never re-parents them.</summary>
public sealed class ObjectPool : Component
{
    private readonly List<GameObject> _buffer = [];
    private readonly List<GameObject> _inactive = [];

    internal event Action<ObjectPool>? Destroyed;

    public GameObject Template { get; private set; } = null!;

    public ObjectPool Init(GameObject template)
    {
        Template = template;
        return this;
    }

    /// <summary>The instance released last, or a new one.</summary>
    public GameObject Reuse()
    {
        var instance = _inactive.Count > 0 ? _inactive[^1] : CreateInstance();
        _inactive.Remove(instance);
        instance.SetActive(true);
        Notify(instance, static listener => listener.OnReused());
        return instance;
    }

    public void Release(GameObject? instance)
    {
        if (!instance.Exists())
        {
            return;
        }

        if (!_buffer.Contains(instance))
        {
            throw new InvalidOperationException($"{instance.Name} doesn't belong to this pool");
        }

        if (_inactive.Contains(instance))
        {
            throw new InvalidOperationException($"{instance.Name} already released");
        }

        // A view that releases itself when it is disabled has done so by the time this returns.
        instance.SetActive(false);
        if (_inactive.AddUnique(instance))
        {
            instance.AsComponent<TemplateReference>().ReleaseCount++;
            Notify(instance, static listener => listener.OnReleased());
        }
    }

    /// <summary>Destroys the pool's object and every instance at the end of the frame.</summary>
    public new void Destroy() => GameObject.Destroy();

    protected override void OnDestroy()
    {
        foreach (var instance in _buffer)
        {
            instance.Destroy();
        }

        _buffer.Clear();
        _inactive.Clear();
        Destroyed?.Invoke(this);
    }

    private static void Notify(GameObject instance, Action<IPoolListener> message)
    {
        for (var i = 0; i < instance.Components.Count; i++)
        {
            if (instance.Components[i] is IPoolListener listener)
            {
                EngineLog.Guard(listener, message);
            }
        }
    }

    private GameObject CreateInstance()
    {
        var instance = Template.Instantiate(Transform);
        var reference = instance.AddComponentOnce<TemplateReference>();
        reference.Template = Template;
        reference.Destroyed += Forget;
        _buffer.Add(instance);
        return instance;
    }

    private void Forget(GameObject instance)
    {
        _buffer.Remove(instance);
        _inactive.Remove(instance);
    }
}
