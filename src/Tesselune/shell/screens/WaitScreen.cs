using System;
using System.Collections.Generic;
using System.Reflection;
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>A full screen shown and hidden by its class rather than by name; each class is on screen at most once.</summary>
public class WaitScreen : SceneScreen
{
    private static readonly List<Intention> s_activeWaiters = new();

    static WaitScreen()
    {
        EngineLoop.Resetting += () => s_activeWaiters.Clear();
    }

    /// <summary>Shows the wait screen of class T, unless one is already up or coming.</summary>
    public static void Show<T, TIn, TOut>()
        where T : WaitScreen
        where TIn : SceneTransition, new()
        where TOut : SceneTransition, new()
    {
        if (FindWaiter(typeof(T)) is not null)
        {
            return;
        }

        var sceneName = typeof(T).GetCustomAttribute<SceneNameAttribute>(true)?.SceneName;
        if (string.IsNullOrEmpty(sceneName))
        {
            throw new InvalidOperationException("WaitScreen: Use SceneName attribute on child class!");
        }

        var waiter = new Intention(typeof(T), new TIn { SceneName = sceneName }, new TOut());
        waiter.InTransition.Completed += scene => waiter.OutTransition.BindScene(scene);
        SceneManager.Instance!.LoadScene(waiter.InTransition);
        s_activeWaiters.Add(waiter);
    }

    /// <summary>Marks the wait screen of class T as closing; it leaves as soon as its scene is in.</summary>
    public static void Hide<T>()
        where T : WaitScreen
    {
        if (FindWaiter(typeof(T)) is { } waiter)
        {
            waiter.Closing = true;
        }
    }

    protected override void Start()
    {
        base.Start();
        PlaceCanvas(Game.Instance?.WorldCamera, -30f);
    }

    protected override void Update()
    {
        for (var i = s_activeWaiters.Count - 1; i >= 0; i--)
        {
            var waiter = s_activeWaiters[i];
            if (waiter.Closing && waiter.OutTransition.Scene.isLoaded)
            {
                s_activeWaiters.RemoveAt(i);
                SceneManager.Instance!.UnloadScene(waiter.OutTransition);
            }
        }
    }

    private static Intention? FindWaiter(Type type)
    {
        foreach (var waiter in s_activeWaiters)
        {
            if (waiter.Type == type)
            {
                return waiter;
            }
        }

        return null;
    }

    /// <summary>One wait screen on its way in, on screen or closing.</summary>
    public sealed class Intention
    {
        public Intention(Type type, SceneTransition inTransition, SceneTransition outTransition)
        {
            Type = type;
            InTransition = inTransition;
            OutTransition = outTransition;
        }

        public Type Type { get; }

        public SceneTransition InTransition { get; }

        public SceneTransition OutTransition { get; }

        public bool Closing { get; set; }
    }
}
