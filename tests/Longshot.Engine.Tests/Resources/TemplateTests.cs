/*
 * Checks how a component's tree is copied and how ResourceStore hands out templates. The private
 * Gadget holds the kinds of reference a copy has to deal with: a wired field, a list, a
 * dictionary, a delegate, an asset and a ring that loops. A source is filled, copied with
 * Instantiate, and the copy is compared with it: what pointed into the source's tree must point
 * into the copy's, and what pointed outside must stay as it was.
 */
namespace Longshot.Engine.Tests.Resources;

public sealed class TemplateTests : EngineTest
{
    [IsolatedFact]
    public void ACopyLeadsIntoItselfSharesAssetsAndStartsWithoutRunTimeState()
    {
        var outsider = new GameObject("outsider").Transform;
        var source = new GameObject("root").AddComponent<Gadget>();
        var child = new GameObject("child", source.Transform).Transform;
        source._part = child;
        source.Slots = [new Slot(child), new Slot(outsider)];
        // The node is the key here, so the copy needs an entry under its own child; the value
        // alone would not show that.
        source.ByNode[child] = 7;
        // The lambda captures the child. Run from the copy, it must rename the copied child and
        // leave the source's name alone, so the captured variable has to be redirected too.
        source.Callback = () => child.Name = "called";
        source.Shape = new Curve((0f, 1f));
        // Raises Uses to 1 in the source, so that the 0 expected in the copy means something.
        source.Use();

        var copy = source.Instantiate();
        copy.Callback!();

        var copiedChild = copy.Transform.GetChild(0);
        Assert.Same(copiedChild, copy._part);
        Assert.Equal([copiedChild, outsider], copy.Slots.Select(slot => slot.Node));
        Assert.Equal(7, copy.ByNode[copiedChild]);
        Assert.Equal(("child", "called"), (child.Name, copiedChild.Name));
        Assert.Same(source.Shape, copy.Shape);
        Assert.Equal(0, copy.Uses);
    }

    [IsolatedFact]
    public void TheStoreBuildsOnceAndAnswersByPathAndType()
    {
        ResourceStore.Register("Things/Gadget", () => new GameObject("gadget").AddComponent<Gadget>());
        ResourceStore.Register("Things/Curve", () => new Curve((0f, 1f)));
        ResourceStore.Register("ThingsElse/Curve", () => new Curve((0f, 1f)));

        // The two paths differ in case and the two types name the object and its component, yet
        // both calls must lead to one built template.
        Assert.Same(ResourceStore.Load<GameObject>("Things/Gadget"), ResourceStore.Load<Gadget>("things/gadget")!.GameObject);
        Assert.Null(ResourceStore.Load<Curve>("Things/Gadget"));
        Assert.Null(ResourceStore.Load<Curve>("Things/Missing"));
        // The folder is matched as a whole name: "ThingsElse/Curve" begins with the same letters
        // but must not be found.
        Assert.Equal("Curve", Assert.Single(ResourceStore.LoadAll<Curve>("Things")).AssetName);
        // A built template stays out of scene searches, even those that include inactive objects.
        Assert.Empty(SceneManager.FindAll<Gadget>(includeInactive: true));
    }

    [IsolatedFact]
    public void AStoredTemplateWhoseDataLoopsIsReadiedOnBuildingAndCopiesIntoItself()
    {
        ResourceStore.Register("Things/Looped", () =>
        {
            var gadget = new GameObject("looped").AddComponent<Gadget>();
            var ring = new Ring { Node = new GameObject("inner", gadget.Transform).Transform };
            // The ring is its own successor, so a walk through the data ends only if it remembers
            // what it has visited, and the copy must close on itself rather than on the source.
            ring.Next = ring;
            gadget.Ring = ring;
            gadget.Slots = [new Slot(ring.Node), new Slot(ring.Node)];
            return gadget;
        });

        var copy = ResourceStore.Require<Gadget>("Things/Looped").Instantiate();

        var inner = copy.Transform.GetChild(0);
        Assert.Same(copy.Ring, copy.Ring!.Next);
        Assert.Same(inner, copy.Ring.Node);
        Assert.All(copy.Slots, slot => Assert.Same(inner, slot.Node));
    }

    private sealed record Slot(Transform Node);

    private sealed class Ring
    {
        public Ring? Next { get; set; }

        public Transform? Node { get; set; }
    }

    private sealed class Gadget : Component
    {
        [Wired] internal Transform _part = null!;

        public List<Slot> Slots { get; set; } = [];

        public Dictionary<Transform, int> ByNode { get; set; } = [];

        public Action? Callback { get; set; }

        public Curve? Shape { get; set; }

        public Ring? Ring { get; set; }

        public int Uses { get; private set; }

        public void Use() => Uses++;
    }
}
