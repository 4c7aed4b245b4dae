using Xunit;
using Xunit.Sdk;

namespace Longshot.Isolation;

/// <summary>A test that runs in a process of its own, so that it starts with fresh statics and leaves none behind.</summary>
[XunitTestCaseDiscoverer("Longshot.Isolation.IsolatedFactDiscoverer", "Longshot.Isolation")]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>As <see cref="IsolatedFactAttribute"/>, with one process per row. Arguments must survive JSON.</summary>
[XunitTestCaseDiscoverer("Longshot.Isolation.IsolatedTheoryDiscoverer", "Longshot.Isolation")]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;
