namespace Orvik;

/// <summary>Raises an event for the back key and any other that is listed, except during a scene transition.</summary>
public sealed class KeyListener : AgentObject<KeyListener>
{
    private static SafeEvent<Action<Key>>? on_key_pressed;

    // Replaced rather than changed, since a handler may add or remove keys.
    private static Key[] keys_to_check = [Key.Escape];

    public static event Action<Key> OnKeyPressed
    {
        add
        {
            CheckAgent();
            on_key_pressed += value;
            PollOnlyIfHeard();
        }

        remove
        {
            on_key_pressed -= value;
            PollOnlyIfHeard();
        }
    }

    public static void AddKey(Key key, Action<Key>? on_pressed = null)
    {
        keys_to_check = [.. keys_to_check.Union([key])];
        PollOnlyIfHeard();
        if (on_pressed is not null)
        {
            OnKeyPressed += on_pressed;
        }
    }

    public static void RemoveKey(Key key)
    {
        keys_to_check = [.. keys_to_check.Except([key])];
        PollOnlyIfHeard();
    }

    protected override void OnUpdate()
    {
        foreach (var key in keys_to_check)
        {
            if (Keyboard.WasPressed(key) && !SceneLoaderBase.IsLoadingLevel)
            {
                on_key_pressed?.Invoke(key);
            }
        }
    }

    private static void PollOnlyIfHeard() => agent?.Enabled = on_key_pressed && keys_to_check.Length > 0;
}
