using Xunit;
using Xunit.Sdk;

namespace Longshot.Isolation;

/// <summary>
/// A test that runs in a process of its own, so that it starts with fresh statics and leaves none behind. Where the machine does
/// not meet its needs, it is reported as skipped, with the reason.
/// </summary>
[XunitTestCaseDiscoverer("Longshot.Isolation.IsolatedFactDiscoverer", "Longshot.Isolation")]
public sealed class IsolatedFactAttribute : FactAttribute
{
    public IsolatedFactAttribute(params Need[] needs) => Skip = Needs.Unmet(needs);
}

/// <summary>As <see cref="IsolatedFactAttribute"/>, with one process per row. Arguments must survive JSON.</summary>
[XunitTestCaseDiscoverer("Longshot.Isolation.IsolatedTheoryDiscoverer", "Longshot.Isolation")]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;
