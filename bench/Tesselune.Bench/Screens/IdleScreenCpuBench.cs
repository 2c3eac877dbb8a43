using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Tesselune.Engine.Desktop;

namespace Tesselune.Bench.Screens;

/// <summary>
/// A screen left alone in its window: the Release game started as a returning player (privacy answered, tutorial
/// seen) in the gallery or in play on the first artwork, and each invocation two seconds of wall time in which the
/// game process's CPU time is read from /proc (all its threads). The time BenchmarkDotNet shows is the fixed wall
/// time; the figure is the "Game CPU s/s" column. Redraw "changed" leaves frames that would show the same picture
/// undrawn, "always" draws every frame (the skip off). The warm-up iterations cover the screen's opening motion.
/// The target is under 0.3 cores on either screen with unchanged frames left undrawn. Needs an X display (run it under
/// Xvfb on a machine without one); the X server's own work is not counted.
/// </summary>
[Config(typeof(Columns))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 1)]
public class IdleScreenCpuBench
{
    private const int SC_CLK_TCK = 2;
    private static readonly TimeSpan s_window = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(30);

    private readonly List<double> _samples = new();
    private string _data = null!;
    private Process? _game;
    private double _ticksPerSecond;

    [Params("Gallery", "Gameplay")]
    public string Scene { get; set; } = "Gallery";

    [Params("changed", "always")]
    public string Redraw { get; set; } = "changed";

    private string Key => GameCpuColumn.Key(nameof(IdleScreenCpuBench), (nameof(Redraw), Redraw), (nameof(Scene), Scene));

    [GlobalSetup]
    public void Setup()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            throw new InvalidOperationException(nameof(IdleScreenCpuBench) + " needs a window: " + problem);
        }

        File.Delete(GameCpuColumn.SamplesFile(Key));
        _ticksPerSecond = ClockTicks();
        var app = ReleaseGame.Build();
        _data = ReleaseGame.ReturningPlayerData(app, tutorialSeen: true);
        _game = ReleaseGame.Start(app, "--data-dir", _data, "--scene", Scene, "--redraw", Redraw);
        WaitForWindow(_game);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ReleaseGame.End(_game);
        ReleaseGame.DeleteData(_data);
        File.WriteAllLines(GameCpuColumn.SamplesFile(Key), _samples.ConvertAll(s => s.ToString("R", CultureInfo.InvariantCulture)));
    }

    /// <summary>Returns the game's CPU seconds per second of this invocation's wall time.</summary>
    [Benchmark]
    public double TwoSecondsIdle()
    {
        var game = _game!;
        var clock = Stopwatch.StartNew();
        var before = CpuTicks(game.Id);
        Thread.Sleep(s_window);
        var after = CpuTicks(game.Id);
        var wall = clock.Elapsed.TotalSeconds;
        if (game.HasExited)
        {
            throw new InvalidOperationException("The game ended while it was measured.");
        }

        var perSecond = (after - before) / _ticksPerSecond / wall;
        _samples.Add(perSecond);
        return perSecond;
    }

    // User and system time of every thread of the process, dead ones included, in clock ticks.
    private static long CpuTicks(int processId)
    {
        var stat = File.ReadAllText("/proc/" + processId.ToString(CultureInfo.InvariantCulture) + "/stat");

        // The command name in parentheses may hold spaces; the fields are counted after its closing one.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static double ClockTicks()
    {
        var ticks = Sysconf(SC_CLK_TCK);
        return ticks > 0 ? ticks : 100;
    }

    // The screen is built by the time its window exists; the warm-up iterations let its opening settle.
    private static void WaitForWindow(Process game)
    {
        var display = X11.XOpenDisplay(IntPtr.Zero);
        try
        {
            var clock = Stopwatch.StartNew();
            while (X11.WindowsOf(display, game.Id).Count == 0)
            {
                if (game.HasExited || clock.Elapsed > s_limit)
                {
                    throw new InvalidOperationException("The game showed no window within " + s_limit.TotalSeconds + " s.");
                }

                Thread.Sleep(20);
            }
        }
        finally
        {
            X11.XCloseDisplay(display);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "sysconf")]
    private static extern long Sysconf(int name);

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(new GameCpuColumn());
        }
    }
}
