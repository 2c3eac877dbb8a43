/*
 * Covers two helpers: reflection access to members by name, and assertions that throw with a
 * readable message. The reflection tests work on a private nested class whose members are all
 * private, so success shows that non-public members are reached. Both xUnit and the tested library
 * have a class called Assert, so Check names the judging one and Expect the one under test.
 */
using System;
using System.Reflection;
using Assertions;
using Modules.General.Reflection;
using Xunit;
using Check = Xunit.Assert;
using Expect = Assertions.Assert;

namespace Tesselune.Tests.Framework.Reflection;

public class ReflectionAndAssertionTests
{
    [Fact]
    public void MembersAreReachedByNameWhetherPublicOrNot()
    {
        var target = new Target();

        Check.Equal(5, ReflectionHelper.GetFieldValue<int>(typeof(Target), target, "_count"));
        ReflectionHelper.SetFieldValue(typeof(Target), target, "_count", 9);
        // Writing a missing field is ignored: nothing is thrown and the count stays 9, as the next
        // line shows through the property.
        ReflectionHelper.SetFieldValue(typeof(Target), target, "missing", 1);
        Check.Equal(9, ReflectionHelper.GetPropertyValue<int>(typeof(Target), target, "Count"));
        Check.Equal("static", ReflectionHelper.GetFieldValue<string>(typeof(Target), null, "s_label"));
        // A null type or an unknown field yields null, whereas an existing int field read as a
        // string throws, so a wrong type is not hidden.
        Check.Null(ReflectionHelper.GetFieldValue<string>(null, target, "_count"));
        Check.Null(ReflectionHelper.GetFieldValue<string>(typeof(Target), target, "missing"));
        Check.Throws<InvalidCastException>(() => ReflectionHelper.GetFieldValue<string>(typeof(Target), target, "_count"));
    }

    [Fact]
    public void CallablesAreBoundToTheirTarget()
    {
        var target = new Target();
        var get = ReflectionHelper.CreateDelegateToPropertyGet<Func<int>>(typeof(Target), target, "Count", true)!;
        var set = ReflectionHelper.CreateDelegateToPropertySet<Action<int>>(typeof(Target), target, "Count", true)!;
        var twice = ReflectionHelper.CreateDelegateToMethod<Func<int, int>>(typeof(Target), "Twice", BindingFlags.Instance | BindingFlags.NonPublic, true, target)!;
        // No delegate type is given here, so the helper must build one from the method's
        // signature; the check on Invoke expects two int parameters.
        var add = ReflectionHelper.CreateDelegateToMethod(typeof(Target), "Add", BindingFlags.Static | BindingFlags.NonPublic)!;

        set(3);
        // The getter sees the 3 written through the setter, which proves that both delegates are
        // bound to the same target.
        Check.Equal(3, get());
        Check.Equal(6, twice(3));
        Check.Equal(7, add.DynamicInvoke(3, 4));
        Check.Equal(new[] { typeof(int), typeof(int) }, Array.ConvertAll(add.GetType().GetMethod("Invoke")!.GetParameters(), p => p.ParameterType));
        // With the last argument false, a delegate type that does not fit the property gives null,
        // but a property that does not exist still throws.
        Check.Null(ReflectionHelper.CreateDelegateToPropertyGet<Func<string>>(typeof(Target), target, "Count", false));
        Check.ThrowsAny<Exception>(() => ReflectionHelper.CreateDelegateToPropertyGet<Func<int>>(typeof(Target), target, "Nothing", false));
    }

    [Fact]
    public void AssertionsPassSilentlyOrNameWhatTheyFound()
    {
        Expect.IsTrue(true);
        Expect.AreEquals(3, 3);
        Expect.IsNull(null);
        Expect.IsNotNull(new object());

        // Messages are compared whole, including line breaks and quotes. The expected value comes
        // second in AreEquals, so AreEquals(2, 3) reports 3 as expected and 2 as found.
        Check.Equal("Assertion exception.\nExpected: 'null'\nBut was: 'thing'", Check.Throws<AssertionException>(() => Expect.IsNull("thing")).Message);
        Check.Equal("Assertion exception.\nExpected: '3'\nBut was: '2'", Check.Throws<AssertionException>(() => Expect.AreEquals(2, 3)).Message);
        Check.Equal("Assertion exception.\nExpected: 'true'\nBut was: 'false'", Check.Throws<AssertionException>(() => Expect.IsTrue(false)).Message);
        // A null message selects the default text, while a supplied one replaces the whole
        // message.
        Check.Equal("Assertion exception was thrown explicitly.", Check.Throws<AssertionException>(() => Expect.Throw(null)).Message);
        Check.Equal("custom", Check.Throws<AssertionException>(() => Expect.IsNotNull(null, "custom")).Message);
    }

    [Fact]
    public void TraceLeavesOutHiddenFramesAndIsComputedOnce()
    {
        var error = Check.Throws<AssertionException>(() => Expect.IsTrue(false));

        var trace = error.StackTrace!;
        // The assertion's own frame must be missing while the calling test's frame remains, so the
        // trace starts at the caller's code.
        Check.DoesNotContain("Assertions.Assert.IsTrue", trace);
        Check.Contains(nameof(TraceLeavesOutHiddenFramesAndIsComputedOnce), trace);
        Check.EndsWith("\n", trace);
        // Same compares references, so the second read must return the very string built by the
        // first.
        Check.Same(trace, error.StackTrace);
    }

    // Its private members are reached only by reflection, by name.
#pragma warning disable IDE0051
    private sealed class Target
    {
        private static string s_label = "static";
        private int _count = 5;

        private int Count
        {
            get => _count;
            set => _count = value;
        }

        private static int Add(int a, int b) => a + b;

        /// <summary>
        /// The second term is always zero, so the result is just the doubled value: 3 gives 6.
        /// </summary>
        private int Twice(int value) => value * 2 + (s_label.Length * 0);
    }
#pragma warning restore IDE0051
}
