namespace Longshot.Engine.Animation;

/// <summary>A component that hears the clip events of the animator on its own object.</summary>
public interface IAnimationEventListener
{
    void AnimationEventsListener(string name);
}

/// <summary>A component on an animator's object that adjusts each pose right after it is written, in the order of the components.</summary>
public interface IPoseModifier
{
    void ModifyPose(float seconds);
}
