/*
 * Checks which instance the object pools hand back. Assets.Reuse takes a pooled instance of a
 * template or builds a new one, and Assets.Release returns it. The tests identify instances by
 * reference, so their results depend on the order of the calls.
 */
namespace Longshot.Tests.Core;

public sealed class PoolTests : GameTest
{
    private readonly GameObject _template = Templates.Build(() => new GameObject("Row"));

    [IsolatedFact]
    public void TheLastReleasedLivingInstanceIsReusedFirst()
    {
        GameObject[] rows = [Assets.Reuse(_template), Assets.Reuse(_template), Assets.Reuse(_template)];
        rows.ForEach(row => Assets.Release(row));
        // The pool now holds rows 0, 1 and a destroyed row 2, which must be skipped: row 1 comes
        // next, then row 0, then a new instance.
        rows[2].DestroyNow();

        Assert.Equal("Row already released", Assert.Throws<InvalidOperationException>(() => Assets.Release(rows[0])).Message);
        Assert.Equal([rows[1], rows[0]], [Assets.Reuse(_template), Assets.Reuse(_template)]);
        Assert.DoesNotContain(Assets.Reuse(_template), rows);
    }

    [IsolatedFact]
    public void ADelayedReleaseSparesAnInstanceThatHasANewUser()
    {
        var (reused, expired) = (Assets.Reuse(_template), Assets.Reuse(_template));
        Assets.Release(reused, 1f);
        Assets.Release(expired, 1f);
        Assets.Release(reused);
        // Takes back the instance just released, so its pending release must lapse while the other
        // one's still runs.
        Assets.Reuse(_template);

        Host.Run(2f);

        Assert.Equal((true, false), (reused.ActiveSelf, expired.ActiveSelf));
    }

    [IsolatedFact]
    public void AViewThatReleasesItselfWhenDisabledIsPooledOnce()
    {
        _template.AddComponent<SelfReleasing>();
        Assets.Release(Assets.Reuse(_template));

        // If the nested release had pooled the instance twice, both calls would return the same
        // object.
        Assert.NotSame(Assets.Reuse(_template), Assets.Reuse(_template));
    }

    [IsolatedFact]
    public void APoolListPrefersAPoolThatHasAFreeItem()
    {
        var list = new PoolList<GameObject>([_template, Templates.Build(() => new GameObject("Other"))], "Pools", size: 1);
        var other = list.GetFreeOrNew(template => template.Name == "Other")!;

        Assert.Equal("Row", list.GetFreeOrNew(_ => true)!.Name);
        Assert.Same(list.Release(other), list.GetFreeOrNew(_ => true));
        Assert.Null(list.GetFreeOrNew(_ => false));
    }

    private sealed class SelfReleasing : Component
    {
        protected override void OnDisable() => Assets.Release(GameObject);
    }
}
