/*
 * Offsets the master pose by one of two ready poses, scaled by a weight that eases towards its
 * target each frame.
 */
namespace Longshot.Engine.Animation;

public enum ReadyPose
{
    LowReady,
    HighReady,
}

/// <summary>Takes the weapon off the aim into a ready pose.</summary>
public class LocomotionLayer : RigLayer
{
    private const float ReadyRate = 8f;

    private float _ready;

    public PoseOffset LowReadyPose { get; set; }

    public PoseOffset HighReadyPose { get; set; }

    public ReadyPose ReadyPoseType { get; set; }

    public float ReadyPoseWeight { get; set; }

    protected override void Apply(CharacterRig rig, float seconds)
    {
        _ready = Smooth(_ready, ReadyPoseWeight, ReadyRate, seconds);
        // Only the weight is eased; a change of pose type shows at once, in proportion to the
        // current weight.
        rig.OffsetMaster(ReadyPoseType == ReadyPose.LowReady ? LowReadyPose : HighReadyPose, _ready);
    }
}
