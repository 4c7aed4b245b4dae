/*
 * Pins the exact text that ObjectInspector prints, for a list that contains itself and for a
 * record with a null field.
 */
namespace Longshot.Tests.Saving;

/// <summary>The printout of a structure's fields, which the save's diagnostics use.</summary>
public sealed class InspectorTests : StateTest
{
    [IsolatedFact]
    public void TheInspectorPrintsFieldsAndStopsAtLoops()
    {
        var loop = new List<object>();
        // The list is its own element 0, so a printer that did not remember visited objects would
        // recurse without end.
        loop.Add(loop);
        Assert.Equal("List`1 (collection)\n  [0]:     [Already visited]\n", ObjectInspector.PrintObjectFields(loop));
        Assert.Equal(
            "DataPlayer\n  id (UInt32):     7\n  name (String):     null\n", ObjectInspector.PrintObjectFields(new DataPlayer { id = 7 }));
    }
}
