/*
 * Checks how ReflectionUtility looks up members of an object whose class has two base classes with
 * private fields of their own. Fields are listed from the root type down, and a lookup by name
 * stops at the first match in that order. The nested classes repeat one field name at two levels
 * to make that order visible.
 */
using Veltrane.Quarn.Core;

namespace Longshot.Tests.Core;

public sealed class ReflectionTests
{
    [Fact]
    public void MembersAreFoundFromTheRootTypeDownAndByTheirExactName()
    {
        var target = new Child();
        var fields = ReflectionUtility.GetAllFields(target, field => field.Name.EndsWith("Field", StringComparison.Ordinal));
        Assert.Equal(["_rootField", "_parentField", "_childField"], fields.Select(field => field.Name));
        // Parent and Child both declare this field, and the one nearer the root wins.
        Assert.Equal(typeof(Parent), ReflectionUtility.GetField(target, "_shared")!.DeclaringType);
        // Differs from the real name by one capital, so the lookup gives null.
        Assert.Null(ReflectionUtility.GetField(target, "_ChildField"));
        Assert.Empty(ReflectionUtility.GetAllFields(target, _ => false));
        Assert.Equal(typeof(Child), ReflectionUtility.GetProperty(target, "Own")!.DeclaringType);
        Assert.NotNull(ReflectionUtility.GetMethod(target, "Hidden"));
    }

    private class Root
    {
        private readonly int _rootField = 1;

        public override string ToString() => $"{_rootField}";
    }

    private class Parent : Root
    {
        private readonly int _parentField = 2;
        private readonly int _shared = 3;

        public override string ToString() => $"{_parentField}{_shared}";
    }

    private sealed class Child : Parent
    {
        private readonly int _childField = 4;
        private readonly int _shared = 5;

        public int Own => _childField + _shared;

        private static int Hidden() => 0;

        public override string ToString() => $"{Own}{Hidden()}";
    }
}
