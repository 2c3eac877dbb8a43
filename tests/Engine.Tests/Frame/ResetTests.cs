/*
 * Checks that EngineLoop.Reset returns the engine's static state to its starting point. Reflection
 * walks the static fields of the engine assembly, so a newly added field is covered without
 * editing a test. One test plants a delegate in each handler field and expects null afterwards;
 * another takes a Snapshot, makes the engine Busy, resets and compares a second Snapshot. A static
 * that should survive a reset has to be named in one of the two sets below, or these tests fail.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;
using Tesselune.Engine.Gestures;
using Tesselune.Engine.UI;
using Xunit;

namespace Tesselune.Engine.Tests.Frame;

public sealed class ResetTests : EngineTestBase
{
    // What a reset keeps on purpose: hosts and tests choose the log and the error sink before they reset.
    private static readonly HashSet<string> s_keptStatics = new()
    {
        "EngineLog.MessageLogged",
        "EngineDiagnostics.s_errorSink",
        "ResetRegistry.s_holders",
    };

    // Caches by type that hold nothing of a world, and counters that never go back so old ids never match new ones.
    private static readonly HashSet<string> s_caches = new()
    {
        "BehaviourOverridesCache.s_cache",
        "World.s_objectListPool",
        "EngineObject.s_nextInstanceId",
        "SceneData.s_nextHandle",
        "Shader.GlobalVersion",
        "InputFeed.Activity",
    };

    [Fact]
    public void EveryStaticEventAndHandlerIsEmptyAfterAReset()
    {
        var fields = StaticFields().Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && !s_keptStatics.Contains(Name(f))).ToArray();
        // Guards against a filter that matches nothing, which would let the final check pass
        // without testing anything.
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            // Writes the field directly, which also reaches the private field behind an event that
            // could not be assigned from outside.
            field.SetValue(null, Dummy(field.FieldType));
        }

        EngineLoop.Reset();

        Assert.Empty(fields.Where(f => f.GetValue(null) is not null).Select(Name));
    }

    [Fact]
    public void HoldersJoinTheRegistryOnceAndTheOldResetHookJoinsItToo()
    {
        var runs = 0;
        // Kept in a variable so that the removal below matches the delegate that was added.
        Action hook = () => runs++;
        EngineLoop.Resetting += hook;
        Assert.Contains(nameof(ResetTests), ResetRegistry.Holders);
        EngineLoop.Reset();
        EngineLoop.Reset();
        EngineLoop.Resetting -= hook;
        EngineLoop.Reset();

        // The hook runs in the first two resets and is gone before the third. The registry lists
        // it under the name of the class that declares it, and drops that name on removal.
        Assert.Equal(2, runs);
        Assert.DoesNotContain(nameof(ResetTests), ResetRegistry.Holders);
        Assert.Empty(ResetRegistry.Holders.GroupBy(h => h).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Fact]
    public void AResetLeavesNoStaticValueAndNoSceneObjectBehind()
    {
        // The base class has just reset the engine, so this is the clean state that the second
        // reset must reproduce.
        var before = Snapshot();
        Busy();

        EngineLoop.Reset();

        var after = Snapshot();
        var changed = before.Keys.Where(k => !Equals(before[k], after[k])).Select(k => $"{k}: {before[k]} -> {after[k]}");
        Assert.Empty(changed);
        Assert.Empty(EngineObject.FindObjectsOfType<SceneObject>(includeInactive: true));
    }

    // A world in use: objects of every engine system, touches under way, settings changed, hooks joined.
    private static void Busy()
    {
        Screen.SetSize(1080, 2340);
        Time.timeScale = 0.5f;
        new SceneObject("events").AddComponent<EventSystem>();
        new SceneObject("source").AddComponent<TouchInputSource>().enabled = false;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        canvas.worldCamera = camera;
        var image = new SceneObject("image").AddComponent<Image>();
        image.transform.SetParent(canvas.transform, false);
        image.sceneObject.AddComponent<HorizontalLayoutGroup>();
        var pad = new SceneObject("pad");
        pad.AddComponent<BoxCollider2D>().size = new Vector2(1000f, 1000f);
        pad.AddComponent<TransformGesture>().Transformed += (_, _) => { };
        SceneRegistry.sceneLoaded += (_, _) => { };
        EngineLoop.InputStep += () => { };
        FramePhases.Join(FramePhase.Particles, () => { });
        FramePhases.JoinCamera(FramePhase.CameraPostRender, _ => { });
        EngineLoop.Step(0.016f);
        // The touch begins but never ends, and the size below changes after the last Step, so the
        // reset meets unfinished input and a change no frame has handled.
        InputFeed.Begin(0, new Vector2(100f, 100f));
        EngineLoop.Step(0.016f);
        image.rectTransform.sizeDelta = new Vector2(5f, 5f);
    }

    private static Dictionary<string, string> Snapshot()
    {
        var values = new Dictionary<string, string>();
        foreach (var field in StaticFields())
        {
            var name = Name(field);
            // Constants are skipped because they cannot change.
            if (s_keptStatics.Contains(name) || s_caches.Contains(name) || field.IsLiteral)
            {
                continue;
            }

            values[name] = Describe(field.GetValue(null));
        }

        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            // Joined systems are compared by number per phase, so a callback left behind in a
            // single phase shows up under that phase's name.
            values["phase " + phase] = FramePhases.CountOf(phase).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return values;
    }

    // Values by content; collections by size; other objects only by whether they are there.
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => s,
        ValueType v => v.ToString() ?? string.Empty,
        ICollection c => "count " + c.Count,
        _ => "set",
    };

    /// <summary>
    /// Open generic types are left out because their static fields have no value to read until the
    /// type arguments are known. Readonly fields count only when they hold a collection, whose
    /// contents can still change.
    /// </summary>
    private static IEnumerable<FieldInfo> StaticFields() => typeof(EngineLoop).Assembly.GetTypes()
        .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsInitOnly || typeof(ICollection).IsAssignableFrom(f.FieldType));

    /// <summary>
    /// Reduces a property's backing field to the property name, so
    /// "&lt;GlobalVersion&gt;k__BackingField" on Shader becomes "Shader.GlobalVersion", the form
    /// used in the two sets.
    /// </summary>
    private static string Name(FieldInfo field) => field.DeclaringType!.Name + "." + field.Name.Replace("<", string.Empty, StringComparison.Ordinal).Replace(">k__BackingField", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// SetValue needs a delegate of the field's exact type, so a lambda is built from its Invoke
    /// signature: the same parameters, and a body that does nothing or returns the default of the
    /// return type.
    /// </summary>
    private static Delegate Dummy(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile();
    }
}
