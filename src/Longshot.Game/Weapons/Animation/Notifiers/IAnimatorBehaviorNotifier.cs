namespace Game.Scripts.Gameplay.Animations;

public enum AnimatorNotificationType
{
    None = 0,
    EnterState = 10,
    ExitState = 11,
}

/// <summary>Tells game code when an animator enters or leaves a state, which is named by its id or by that id's hash.</summary>
public interface IAnimatorBehaviorNotifier
{
    void Subscribe(string id, AnimatorNotificationType type, Action handler);

    void Subscribe(int idHash, AnimatorNotificationType type, Action handler);

    void Unsubscribe(string id, AnimatorNotificationType type, Action handler);

    void Unsubscribe(int idHash, AnimatorNotificationType type, Action handler);
}

public interface IStateBehaviorListener
{
    void StateEnter(int stateId);

    void StateExit(int stateId);
}
