namespace Game.Scripts.Gameplay.Objects;

/// <summary>The aim control takes anything under one of these for a target.</summary>
public interface IStagedObject
{
    /// <summary>The level cannot be won until this has been dealt with.</summary>
    bool IsNecessary { get; }
}

/// <summary>A level object that comes alive when its stage begins. The end of the stage does not deactivate it.</summary>
public abstract class StagedObject : Component, IStagedObject
{
    public const string TutorialIndicatorPath = "UI/TutorialItemIndicator";

    internal bool isNecessariStaged;
    internal Health _health = new(1f, 1f);

    private UIFollowItem? _tutorialIndicator;

    public event Action? OnActivate;

    /// <summary>Raised at every deactivation, so twice by an object that is destroyed and then switched off.</summary>
    public event Action? OnDeactivate;

    /// <inheritdoc cref="OnDeactivate"/>
    public event Action<StagedObject>? OnDeactivated;

    public bool IsAlive => _health.IsAlive;

    public virtual bool IsNecessary => isNecessariStaged;

    public bool IsActivated { get; private set; }

    /// <summary>Destroyed in play, as opposed to removed with its level.</summary>
    public bool IsWrecked { get; private set; }

    /// <summary>A wreck stays as it is: active again, it could never be dealt with and its stage would not end.</summary>
    public void Activate()
    {
        if (!GameObject.ActiveInHierarchy || IsWrecked)
        {
            return;
        }

        TagService.Ensure<IsActiveTag>(GameObject);
        ActivateLogic();
        IsActivated = true;
        OnActivate?.Invoke();
    }

    protected sealed override void OnWake() => Initialize();

    protected sealed override void OnDisable() => DeactivateLogic();

    protected virtual void Initialize()
    {
    }

    protected abstract void ActivateLogic();

    protected virtual void OnDeactivateLogic()
    {
    }

    protected void DeactivateLogic()
    {
        DeactivateTutorial();
        TagService.Del<IsActiveTag>(GameObject);
        IsActivated = false;
        OnDeactivateLogic();
        OnDeactivate?.Invoke();
        OnDeactivated?.Invoke(this);
    }

    protected void DeactivateAsWreck()
    {
        IsWrecked = true;
        DeactivateLogic();
    }

    /// <summary>Shows a marker over <paramref name="trs"/>, unless the player has completed this tutorial in any run.</summary>
    protected void ActivateTutorial(VarName tutorialParameter, Transform trs, Vector3 offset)
    {
        if (GameContext.Instance.LMemory.GetOrBool(tutorialParameter))
        {
            return;
        }

        DeactivateTutorial();
        StartRoutine(TutorialAimIndicatorFor(trs, offset));
    }

    protected void SetCompleteTutorial(VarName tutorialParameter)
    {
        DeactivateTutorial();
        GameContext.Instance.LMemory.SetBool(tutorialParameter, true);
    }

    protected void DeactivateTutorial()
    {
        if (!_tutorialIndicator.Exists())
        {
            return;
        }

        if (UI.TryGetWindow<TransformContainerWindow>(out var container))
        {
            container.RemoveTransform(_tutorialIndicator.Transform);
        }

        _tutorialIndicator.GameObject.Destroy();
        _tutorialIndicator = null;
    }

    private static UIFollowItem CreateUITutorialIndicatorFor(Transform target)
    {
        var marker = Assets.Create<UIFollowItem>(TutorialIndicatorPath);
        var container = UI.GetOrCreate<TransformContainerWindow>();
        container.AddTransform(marker.Transform);
        container.Show();
        marker.SetTarget(target);
        return marker;
    }

    // A routine, so that a marker that cannot be made is logged and does not fail the object.
    private IEnumerator TutorialAimIndicatorFor(Transform trs, Vector3 offset)
    {
        _tutorialIndicator = CreateUITutorialIndicatorFor(trs);
        _tutorialIndicator.SetWorldLocalOffset(offset);
        yield break;
    }
}
