/*
 * Logs lifecycle calls for the tests to compare with an expected order. The list is static and
 * shared by all instances, and nothing here empties it, so a test clears it before the part it
 * wants to check.
 */
using System.Collections.Generic;

namespace Tesselune.Engine.Tests.Core;

/// <summary>Writes each lifecycle call as "name:Event" into a shared log.</summary>
public class Recorder : Behaviour
{
    public static List<string> Log { get; } = new();

    /// <summary>
    /// Read at each call, so a label set after AddComponent comes too late for an Awake that
    /// already ran.
    /// </summary>
    public string Label = "r";

    protected override void Awake() => Log.Add(Label + ":Awake");

    protected override void OnEnable() => Log.Add(Label + ":OnEnable");

    protected override void Start() => Log.Add(Label + ":Start");

    protected override void Update() => Log.Add(Label + ":Update");

    protected override void LateUpdate() => Log.Add(Label + ":LateUpdate");

    protected override void OnDisable() => Log.Add(Label + ":OnDisable");

    protected override void OnDestroy() => Log.Add(Label + ":OnDestroy");

    protected override void OnApplicationPause(bool pauseStatus) => Log.Add(Label + ":Pause(" + pauseStatus + ")");

    protected override void OnApplicationFocus(bool hasFocus) => Log.Add(Label + ":Focus(" + hasFocus + ")");

    protected override void OnApplicationQuit() => Log.Add(Label + ":Quit");
}
