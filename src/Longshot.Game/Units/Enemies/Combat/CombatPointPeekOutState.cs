/*
 * Drives the cycle of a unit that fights from cover, while derived states supply the moves. Each
 * step is yielded, so one finishes before the next begins. Begin runs once, ahead of the first
 * hidden pause, and has to leave the unit hidden, since the cycle opens with LookOut and not with
 * Hide.
 */
namespace Veltrane.Quarn;

/// <summary>Hides, looks out, attacks and hides again.</summary>
public abstract class CombatPointPeekOutState(EnemyUnit unit, EnemyCombatPoint point, bool peekOutCorner = false)
    : CombatPointState(unit, point, peekOutCorner)
{
    private static readonly (float, float) HiddenSeconds = (1f, 4f);
    private static readonly (float, float) AimingSeconds = (0.5f, 1f);
    private static readonly (float, float) LingeringSeconds = (0.1f, 0.5f);

    public sealed override IEnumerator StateLogic()
    {
        yield return Begin();
        while (true)
        {
            yield return Pause(HiddenSeconds);
            yield return LookOut();
            yield return Pause(AimingSeconds);
            yield return Attack();
            yield return Pause(LingeringSeconds);
            yield return Hide();
            // Checked only after Hide, so a clip that ran dry in the attack is refilled in cover.
            if (Weapons.WeaponClip.IsEmpty)
            {
                yield return Reload();
            }
        }
    }

    protected abstract IEnumerator Begin();

    protected abstract IEnumerator LookOut();

    protected abstract IEnumerator Hide();

    protected virtual IEnumerator Attack() => AttackInPointBehavior.Attack(CombatLogic);

    protected virtual IEnumerator Reload() => CombatLogic.Reloading();
}
