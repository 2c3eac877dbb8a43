/*
 * Guards the rule that an engine reset leaves no subscriber behind in any settable static delegate
 * field of the game's layers. Reflection collects the fields, each gets its own dummy delegate,
 * the engine is reset, and the fields still holding their dummy are listed by name in the failure
 * message. New static events are covered without touching the test, as long as their type is in
 * one of the composition layers.
 */
using System;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;
using Tesselune.Composition;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class GameResetTests : EngineTestBase
{
    [Fact]
    public void EveryStaticEventOfTheGameIsEmptyAfterAReset()
    {
        // Private fields are included because a field-like event keeps its delegate in one. Open
        // generic types have no single field value to read, and readonly or constant fields cannot
        // be replaced, so these are skipped.
        var fields = CompositionRoot.Layers.SelectMany(layer => layer.GetTypes())
            .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.IsInitOnly && !f.IsLiteral)
            .ToArray();
        var dummies = fields.ToDictionary(f => f, f => Dummy(f.FieldType));
        foreach (var field in fields)
        {
            field.SetValue(null, dummies[field]);
        }

        EngineLoop.Reset();

        // A hook may come back as its default (a clock, say), but nothing put in before the reset may stay.
        var left = fields.Where(f => ReferenceEquals(f.GetValue(null), dummies[f])).Select(f => f.DeclaringType!.FullName + "." + f.Name).ToList();
        Assert.True(left.Count == 0, string.Join("\n", left));
    }

    /// <summary>
    /// Builds a delegate of any signature that does nothing or returns the default value. For a
    /// Func&lt;int, bool&gt; that is a lambda returning false.
    /// </summary>
    private static Delegate Dummy(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile();
    }
}
