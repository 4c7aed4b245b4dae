/*
 * Slides a panel between zero and an offset of its own size times slide_direction, and turns the
 * Rotator by half a turn alongside. OnWake finds the panel's transform and the scroller, and
 * OnStart collects the toggles and sets the starting state. ShowMenu then flips sliderShown and
 * starts its routines from the present position and angle, so a move can be turned back midway.
 */
namespace Orvik.Localization;

/// <summary>A panel that slides open by its own size, and scrolls its toggles to the current language as it does.</summary>
public class SlidingPanel : Component
{
    private const float OpenDegrees = 180f;

    internal bool default_hidden = true;
    [Wired(Optional = true)] internal RectTransform? Rotator;
    [Wired(Optional = true)] internal ScrollView? scroller;

    /// <summary>Set y = 1 to slide up or y = -1 to slide down.</summary>
    internal Vector2 slide_direction = Vector2.Zero;
    internal float sliderDeuration = 0.5f;

    private bool sliderShown;
    private bool isMoving;
    private RectTransform? Slider;
    private List<LangToggle> children = [];

    public virtual void Init()
    {
        if (scroller is null)
        {
            OrvikDebug.Localization.Warning("SlidingPanel have no ScrollRect in childrens");
        }

        children = scroller?.Content.GetComponentsInChildren<LangToggle>() ?? [];
        Rotator?.LocalRotation = Quaternion.Identity;
        (isMoving, sliderShown) = (false, !default_hidden);
        if (default_hidden)
        {
            Slider?.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Opens a closed panel and closes an open one, from wherever it is.</summary>
    public void ShowMenu()
    {
        // The running routines have to stop first, or old and new ones would write the same
        // position in turn.
        if (isMoving)
        {
            StopAllRoutines();
        }

        sliderShown = !sliderShown;
        if (sliderShown && children.FindIndex(toggle => toggle.lang == Languages.GetLanguage()) is >= 0 and var current)
        {
            NextFrameCall.Add(() => ScrollToActive(GetScrollPos(current)));
        }

        isMoving = true;
        if (Rotator is { } rotator)
        {
            Move(rotator.LocalEulerAngles, Vector3.UnitZ * OpenDegrees, angles => rotator.LocalEulerAngles = angles);
        }

        if (Slider is { } panel)
        {
            // A panel of 300 by 200 with direction (0, 1) opens at (0, 200). The default direction
            // of zero makes the open and closed positions the same.
            Move(panel.LocalPosition, new Vector3(panel.Size * slide_direction, 0f), position => panel.LocalPosition = position);
        }
    }

    /// <summary>
    /// Of five toggles, index 2 gives 2 / 4 = 0.5. Fewer than two give 1, which avoids a division
    /// by zero.
    /// </summary>
    public float GetScrollPos(int active_item) => children.Count < 2 ? 1f : active_item / (children.Count - 1f);

    /// <param name="pos">0 for the first toggle, 1 for the last.</param>
    public void ScrollToActive(float pos)
    {
        if (scroller is { Vertical: true })
        {
            // The vertical axis runs the other way, so the first toggle, at 0, becomes 1.
            scroller.VerticalNormalizedPosition = 1f - pos;
        }
        else
        {
            scroller?.HorizontalNormalizedPosition = pos;
        }
    }

    public void OnStopMove() => isMoving = false;

    protected override void OnWake()
    {
        Slider = Transform as RectTransform;
        scroller ??= GetComponentInChildren<ScrollView>();
    }

    protected override void OnStart() => Init();

    private void Move(Vector3 from, Vector3 whenOpen, Action<Vector3> apply) =>
        StartRoutine(new DoSmoothInstruction(from, sliderShown ? whenOpen : Vector3.Zero, sliderDeuration, apply).OnComplete(OnStopMove));
}
