using System;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class GameResetTests : EngineTestBase
{
    [Fact]
    public void EveryStaticEventOfTheGameIsEmptyAfterAReset()
    {
        var fields = typeof(Tesselune.Shell.Game).Assembly.GetTypes()
            .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.IsInitOnly && !f.IsLiteral)
            .ToArray();
        foreach (var field in fields)
        {
            field.SetValue(null, Dummy(field.FieldType));
        }

        EngineLoop.Reset();

        var left = fields.Where(f => f.GetValue(null) is not null).Select(f => f.DeclaringType!.FullName + "." + f.Name).ToList();
        Assert.True(left.Count == 0, string.Join("\n", left));
    }

    private static Delegate Dummy(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile();
    }
}
